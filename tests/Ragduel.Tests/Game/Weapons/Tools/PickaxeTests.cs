/*
 * Checks the pickaxe, whose use brings out one of three things: a thrown stick of dynamite, a rock
 * or a punching piston. Ready warms the weapon up with the aim held and can force the variant;
 * Release then lifts the stick for the one step that uses it. From there the tests follow the
 * cooldown and the logos, where each object is put, and how the piston and the fuse run their
 * course.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.Pickaxes;

namespace Ragduel.Tests.Game.Weapons.Tools;

public class PickaxeTests
{
    private static readonly Vector2 Right = new(0.25f, 0f);

    /// <summary>
    /// The variant is forced only after the warm-up steps, because the weapon makes its own first
    /// draw when it starts and would replace a value set earlier.
    /// </summary>
    private static (WeaponOnFighter F, Pioche P) Ready(int? variant = null)
    {
        var f = new WeaponOnFighter(27);
        var p = f.Behaviour<Pioche>();
        f.Steps(WeaponTrigger.WarmUpSteps + 5, Right);
        if (variant is { } v) p.StatePower = v;
        return (f, p);
    }

    private static void Release(WeaponOnFighter f) => f.Step(Vector2.Zero, touching: false);

    /// <summary>
    /// Any number other than the dynamite and rock variants falls through to the piston's logo, so
    /// pass only a variant that was really drawn.
    /// </summary>
    private static GameObject LogoOf(Pioche p, int variant) => variant switch
    {
        Pioche.DynamiteVariant => p.TntLogo!, Pioche.RockVariant => p.RockLogo!, _ => p.PistonLogo!,
    };

    [Fact]
    public void TheNextVariant_IsDrawnWhenTheCooldownReachesZero_NotAtTheRelease()
    {
        var (f, p) = Ready();
        int used = p.StatePower;
        Assert.True(p.Logo!.ActiveSelf && LogoOf(p, used).ActiveSelf, "the drawn variant is announced before the use");
        Release(f);
        Assert.Equal(Pioche.UseCooldown, p.Cooldown);
        Assert.Equal(used, p.StatePower);
        Assert.False(p.Logo.ActiveSelf);
        Assert.False(LogoOf(p, used).ActiveSelf);
        Assert.False(p.AbilityReady, "the ready sign is out while it cools");
        // Redraws at 0 only: force a known stale value and watch it survive until then.
        p.StatePower = 7;
        // No draw can give 7, so finding it at cooldown 1 proves that nothing was drawn on the
        // way, where a value from 0 to 2 could have come up again by chance. The next step reaches
        // zero and must bring it back into range.
        f.Steps(Pioche.UseCooldown - 1, Vector2.Zero, touching: false);
        Assert.Equal(1, p.Cooldown);
        Assert.Equal(7, p.StatePower);
        f.Step(Vector2.Zero, touching: false);
        Assert.InRange(p.StatePower, 0, 2);
        Assert.True(p.Logo.ActiveSelf && LogoOf(p, p.StatePower).ActiveSelf);
        Assert.True(p.AbilityReady);
    }

    [Fact]
    public void AnInitialCooldown_DrawsASecondVariant_AndTheFirstLogoStaysShownBesideIt()
    {
        // The fixed seed makes the draws the same on each run.
        var f = new WeaponOnFighter(27, seed: 3);
        var p = f.Behaviour<Pioche>();
        f.Step(Vector2.Zero, touching: false); // start: the first draw
        int first = p.StatePower;
        // The cooldown is set by hand with no use before it, so reaching zero draws again while
        // nothing has put out the first logo.
        p.Cooldown = 20;
        f.Steps(20, Vector2.Zero, touching: false);
        Assert.Equal(0, p.Cooldown);
        Assert.True(LogoOf(p, first).ActiveSelf, "the first logo stays until its variant is used");
        Assert.True(LogoOf(p, p.StatePower).ActiveSelf);
    }

    [Fact]
    public void Dynamite_IsThrownFromThePickaxe_AlongTheLastAim()
    {
        var (f, p) = Ready(Pioche.DynamiteVariant);
        Release(f);
        var tnt = p.Tnt!;
        Assert.True(tnt.ActiveSelf);
        var v = tnt.GetComponent<Rigidbody2D>()!.Velocity;
        Assert.True(v.X > 8f, $"thrown along +x at {v}");
        Assert.False(p.TntLogo!.ActiveSelf);
    }

    [Fact]
    public void Rock_IsSetTwoUnitsAlongThePickaxesMinusX_Upright()
    {
        var (f, p) = Ready(Pioche.RockVariant);
        // Worked out before the release, from the pose the pickaxe has then. The offset is turned
        // with the pickaxe: at a heading of 90 degrees, (-SetAside, 0) becomes (0, -SetAside). The
        // tolerance of 0.3 leaves room for movement during the step.
        var expected = p.Transform.Position.XY() + Mathf.Rotate(new Vector2(-Pioche.SetAside, 0f), p.Transform.Rotation);
        Release(f);
        var rock = p.Rock!;
        Assert.True(rock.ActiveSelf);
        Assert.True(Vector2.Distance(expected, rock.Transform.Position.XY()) < 0.3f, $"rock at {rock.Transform.Position}, expected {expected}");
        Assert.Equal(0f, rock.Transform.Rotation, 1);
    }

    [Fact]
    public void Piston_IsSetBesideThePickaxe_TurnedHalfATurn_AndPunchesBackThroughItsPlace()
    {
        var (f, p) = Ready(Pioche.PistonVariant);
        // Heading and place are read before the release, since the fighter and its pickaxe go on
        // moving while the piston is out.
        float heading = p.Transform.Rotation;
        var pickaxeAt = p.Transform.Position.XY();
        Release(f);
        var piston = p.Piston!;
        Assert.True(piston.ActiveSelf);
        // Wrapping the difference lets a half turn count as equal whichever way round the angle is
        // stored.
        Assert.Equal(0f, Mathf.WrapAngle(piston.Transform.Rotation - heading - 180f), 1);
        var start = piston.Transform.Position.XY();
        Assert.Equal(Pioche.SetAside, Vector2.Distance(start, pickaxeAt), 1);
        f.Steps(PistonPunch.ExtendSteps, Vector2.Zero, touching: false);
        var toward = Vector2.Normalize(pickaxeAt - start);
        // The dot product measures travel along the line back to the pickaxe's old place only. It
        // is positive when the piston moves toward that place, so a punch the other way would give
        // -Stroke and fail.
        Assert.Equal(PistonPunch.Stroke, Vector2.Dot(piston.Transform.Position.XY() - start, toward), 1);
        f.Steps(PistonPunch.HoldSteps + PistonPunch.RetractSteps, Vector2.Zero, touching: false);
        Assert.True(piston.ActiveSelf, "drawn back, the piston shows for the step it arrives");
        f.Step(Vector2.Zero, touching: false);
        Assert.False(piston.ActiveSelf, "the piston is put away once drawn back");
    }

    /// <summary>
    /// The rows sit on the borders of the three phases and in the middle of the two moving ones.
    /// The halves are whole-number divisions, so an odd step count would put such a row off the
    /// true middle.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(PistonPunch.ExtendSteps / 2, 0.5f)]
    [InlineData(PistonPunch.ExtendSteps, 1f)]
    [InlineData(PistonPunch.ExtendSteps + PistonPunch.HoldSteps, 1f)]
    [InlineData(PistonPunch.ExtendSteps + PistonPunch.HoldSteps + PistonPunch.RetractSteps / 2, 0.5f)]
    [InlineData(PistonPunch.ExtendSteps + PistonPunch.HoldSteps + PistonPunch.RetractSteps, 0f)]
    public void PistonStroke_ShootsOut_Holds_AndDrawsBack(int age, float extension) =>
        Assert.Equal(extension, PistonPunch.Extension(age), 3);

    [Fact]
    public void EachUse_TakesTheSameObjectBack_SoAtMostOneOfEachExists()
    {
        var (f, p) = Ready(Pioche.RockVariant);
        Release(f);
        var rock = p.Rock!;
        // Transform and body are both moved, so that the two agree on the far place.
        rock.Transform.Position = new Vector3(8f, 3f, 0f);
        rock.GetComponent<Rigidbody2D>()!.Position = new Vector2(8f, 3f);
        f.Steps(Pioche.UseCooldown + 2, Right);
        // Forced again, because the cooldown has reached zero during the steps above and a new
        // variant has been drawn.
        p.StatePower = Pioche.RockVariant;
        Release(f);
        Assert.Same(rock, p.Rock);
        Assert.True(Vector2.Distance(rock.Transform.Position.XY(), p.Transform.Position.XY()) < Pioche.SetAside + 0.3f, "taken back beside the pickaxe");
        // Inactive objects are searched too, so a second rock that was merely put away would also
        // be found.
        Assert.Single(f.World.FindAll(rock.Name, includeInactive: true));
    }

    [Fact]
    public void Dynamite_GoesOffAtTheEndOfItsFuse_ShowingTheBlast_AndTakesHealthWithinReach()
    {
        var (f, p) = Ready(Pioche.DynamiteVariant);
        var tnt = p.Tnt!;
        var fuse = tnt.GetComponent<Dynamite>()!;
        var hit = tnt.GetComponent<CollisionWeapon>()!;
        var barObject = new GameObject("barre test");
        var bar = barObject.AddComponent<barre>();
        // The bar is only read for its health here, so its own stepping is switched off.
        bar.Enabled = false;
        f.World.Spawn(barObject);
        var target = new GameObject("torse test");
        var torso = target.AddComponent<Rigidbody2D>();
        torso.GravityScale = 0f;
        f.World.Spawn(target);
        // The hit is pointed by hand at the stand-alone bar and torso, which makes them the
        // opponent whose health the blast takes.
        hit.AutreJoueur = bar;
        hit.CorpsDeAutreStick = torso;
        Release(f);
        // The torso is placed after the release, one unit above where the stick now is, which is
        // within the blast's reach.
        torso.Position = tnt.GetComponent<Rigidbody2D>()!.Position + new Vector2(0f, 1f);
        float before = bar.Hp;
        // Frozen, the stick stays beside its target for the whole fuse.
        tnt.GetComponent<Rigidbody2D>()!.Constraints = RigidbodyConstraints2D.FreezeAll;
        // Starts at 1 to count the release step. The loop ends with one step of fuse left, or at
        // its cap if the fuse does not run down; the range check then fails a fuse that is too
        // short or too long by more than one step.
        int burnt = 1;
        for (; fuse.Fuse > 1 && burnt < Dynamite.FuseSteps + 1; burnt++)
        {
            f.Step(Vector2.Zero, touching: false);
            Assert.True(tnt.ActiveSelf, "the fuse still burns");
        }
        Assert.InRange(burnt, Dynamite.FuseSteps - 1, Dynamite.FuseSteps);
        f.Step(Vector2.Zero, touching: false);
        Assert.False(tnt.ActiveSelf, "the stick is spent");
        Assert.True(fuse.Blast!.ActiveSelf, "the blast shows");
        Assert.Equal(before - Dynamite.BlastDamage, bar.Hp, 3);
    }
}
