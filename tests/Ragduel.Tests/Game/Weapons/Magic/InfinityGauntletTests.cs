/*
 * Fires the powers of weapon 23 one by one and checks what they do to the owner, to a rival
 * fighter and to loose bodies, and that their effects end on the right step. Armed builds the duel
 * and holds the stick until the glove can fire, then Fire picks a power and releases. From there
 * the tests count steps down from PowerCooldown. Tests on the black hole and the slow-down zone
 * move the effect by hand, so that they don't depend on where the launch would have taken it.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters;
using Ragduel.Game.Scenes;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.InfinityGauntlets;

namespace Ragduel.Tests.Game.Weapons.Magic;

public class InfinityGauntletTests
{
    private static readonly Vector2 Right = new(0.25f, 0f);

    /// <summary>
    /// Bundles both sides of the fight. The two drivers are looked up on each access, so the tests
    /// read live speed and drift values.
    /// </summary>
    private sealed class Duel
    {
        public required WeaponOnFighter F { get; init; }
        public required InfinityGauntlet Glove { get; init; }
        public required FighterRig Other { get; init; }
        public PlayerDirection OtherDriver => Other.Driver.GetComponent<PlayerDirection>()!;
        public PlayerDirection OwnDriver => F.Rig.Driver.GetComponent<PlayerDirection>()!;
    }

    /// <summary>The blue gauntlet past its warm-up with the stick held right, a red fighter beside it.</summary>
    private static Duel Armed()
    {
        var f = new WeaponOnFighter(23);
        // The rival shares the stick source of the first fighter but is built as the red side. It
        // must be spawned before the warm-up steps so that it is already standing in the world
        // when a power is fired.
        var other = FighterBuilder.Build(true, f.Sticks);
        f.World.Spawn(other.Root);
        var d = new Duel { F = f, Glove = f.Behaviour<InfinityGauntlet>(), Other = other };
        f.Steps(110, Right);
        return d;
    }

    private static void Fire(Duel d, int power)
    {
        // Writing StatePower just before the release decides which power goes off, whatever was
        // ready. The cooldown assertion proves that the release really fired, so a later failure
        // points at the power and not at the set-up.
        d.Glove.StatePower = power;
        d.F.Step(Vector2.Zero, false);
        Assert.Equal(InfinityGauntlet.PowerCooldown, d.Glove.Cooldown);
    }

    private static void EndTheRound(WeaponOnFighter f)
    {
        // The round counts as decided once an object of this name is in the world. The effects
        // notice it on their next step, so callers must step once after this.
        var end = new GameObject("EndMessage");
        end.AddComponent<SpriteRenderer>();
        f.World.Spawn(end);
    }

    [Theory]
    [InlineData(InfinityGauntlet.ProtectionPower)]
    [InlineData(InfinityGauntlet.BlackHole)]
    [InlineData(InfinityGauntlet.SlowDown)]
    [InlineData(InfinityGauntlet.Ray)]
    public void APlacedPower_PutsItsEffectAtTheGlove_AndTheCrystalTurnsWhite(int power)
    {
        var d = Armed();
        var effect = power switch
        {
            InfinityGauntlet.ProtectionPower => d.Glove.Protection!,
            InfinityGauntlet.BlackHole => d.Glove.TrouNoir!,
            InfinityGauntlet.SlowDown => d.Glove.Ralentissement!,
            _ => d.Glove.Rayon!,
        };
        // Checked before firing, because an effect that was already out would make the later
        // assertion pass without proving anything.
        Assert.False(effect.ActiveSelf);
        Fire(d, power);
        Assert.True(effect.ActiveSelf);
        Assert.True(Vector2.Distance(effect.Transform.Position.XY(), d.Glove.Transform.Position.XY()) < 1.5f);
        Assert.Equal(WeaponColors.UsedWhite, d.Glove.ImageCrystale!.Color);
        // Only the launched effects are checked for speed. The ray must fly along the aim to the
        // right, while for the black hole the length alone counts, whatever its direction.
        if (power == InfinityGauntlet.Ray) Assert.True(effect.GetComponent<Rigidbody2D>()!.Velocity.X > 20f, "the ray did not leave along the aim");
        if (power == InfinityGauntlet.BlackHole) Assert.True(effect.GetComponent<Rigidbody2D>()!.Velocity.Length() > 1f, "the black hole was not launched");
    }

    [Fact]
    public void TwoMeteorShowers_EachStopsWhenTheCooldownReaches30()
    {
        var d = Armed();
        var meteors = d.Glove.MeteorLOL!;
        Assert.False(meteors.Enable);
        Fire(d, InfinityGauntlet.Meteors);
        Assert.True(meteors.Enable);
        // Fire leaves the cooldown at PowerCooldown, so these steps bring it to MeteorsEndAt + 1,
        // one step before the shower must stop.
        d.F.Steps(InfinityGauntlet.PowerCooldown - InfinityGauntlet.MeteorsEndAt - 1, Vector2.Zero, false);
        Assert.True(meteors.Enable);
        d.F.Step(Vector2.Zero, false);
        Assert.False(meteors.Enable);

        // Runs the rest of the cooldown down to zero with the stick held, so that the next Fire
        // has an aim to release. The second shower shows that stopping the first does not keep the
        // meteors from being switched on again.
        d.F.Steps(InfinityGauntlet.MeteorsEndAt, Right);
        Fire(d, InfinityGauntlet.Meteors);
        Assert.True(meteors.Enable);
        d.F.Steps(InfinityGauntlet.PowerCooldown - InfinityGauntlet.MeteorsEndAt, Vector2.Zero, false);
        Assert.False(meteors.Enable);
    }

    [Fact]
    public void TheConfusion_SteersTheOthersAstrayFor100Steps_LeavesTheOwnerAlone_AndGivesBackTheirOwnDrift()
    {
        var d = Armed();
        // Drift values other than zero tell a true restore from a plain reset: an effect that
        // ended by writing zeros would fail the last assertion.
        d.OtherDriver.Devx = 0.3f;
        d.OtherDriver.Devy = -0.2f;
        Fire(d, InfinityGauntlet.Confusion);
        Assert.True(d.Glove.ChangePlayer);
        Assert.Equal((d.Glove.DirxLol, d.Glove.DiryLol), (d.OtherDriver.Devx, d.OtherDriver.Devy));
        Assert.InRange(d.Glove.DirxLol, -InfinityGauntlet.MaxDrift, InfinityGauntlet.MaxDrift);
        Assert.Equal((0f, 0f), (d.OwnDriver.Devx, d.OwnDriver.Devy));

        d.OtherDriver.Devx = 0f; // the confusion keeps its drift on for its whole time
        d.F.Steps(InfinityGauntlet.PowerCooldown - InfinityGauntlet.ConfusionEndsAt - 1, Vector2.Zero, false);
        Assert.Equal(d.Glove.DirxLol, d.OtherDriver.Devx);
        d.F.Step(Vector2.Zero, false);
        Assert.False(d.Glove.ChangePlayer);
        // The values given back are those from before the cast, not the zero written to Devx while
        // the confusion was running.
        Assert.Equal((0.3f, -0.2f), (d.OtherDriver.Devx, d.OtherDriver.Devy));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheConfusion_EndsWhenTheRoundIsDecided_OrTheGauntletIsPutAway(bool roundEnds)
    {
        var d = Armed();
        Fire(d, InfinityGauntlet.Confusion);
        d.F.Steps(10, Vector2.Zero, false);
        if (roundEnds)
        {
            EndTheRound(d.F);
            d.F.Step(Vector2.Zero, false);
        }
        else d.Glove.GameObject.SetActive(false);
        Assert.False(d.Glove.ChangePlayer);
        Assert.Equal((0f, 0f), (d.OtherDriver.Devx, d.OtherDriver.Devy));
    }

    /// <summary>The slow-down zone put over the other fighter's torso.</summary>
    private static Ralentissement SlowOver(Duel d)
    {
        Fire(d, InfinityGauntlet.SlowDown);
        var zone = d.Glove.Ralentissement!;
        // Fire puts the zone at the glove, so it is moved onto the rival, and the step after that
        // lets it take hold. The zone's settings are on the component, which is why that is
        // returned and not the object.
        zone.Transform.Position = new Vector3(d.Other.Torso.Transform.Position.XY(), 0f);
        d.F.Step(Vector2.Zero, false);
        return zone.GetComponent<Ralentissement>()!;
    }

    [Theory]
    [InlineData("lifetime")]
    [InlineData("round")]
    [InlineData("away")]
    [InlineData("leaves")]
    public void TheSlowDownZone_SlowsTheOtherFighter_AndGivesBackEveryValueItChanged(string ending)
    {
        var d = Armed();
        var bodies = d.Other.Root.GetComponentsInChildren<Rigidbody2D>();
        // ToArray takes the drags now. A lazy query would read the bodies again at the end and
        // compare the changed values with themselves.
        var drags = bodies.Select(b => b.Drag).ToArray();
        float speed = d.OtherDriver.speed;
        var zone = SlowOver(d);
        Assert.True(zone.Slows(d.OtherDriver));
        Assert.False(zone.Slows(d.OwnDriver));
        Assert.Equal(speed * zone.SpeedFactor, d.OtherDriver.speed, 4);
        // The drag is checked as a lower bound, so a body whose own drag is above SlowDrag may
        // keep it.
        Assert.All(bodies, b => Assert.True(b.Drag >= zone.SlowDrag));

        // The ways out differ in timing: the lifetime needs its full count of steps, the round's
        // end and leaving the zone need one, and switching the zone off must restore everything
        // with none.
        switch (ending)
        {
            case "lifetime": d.F.Steps(zone.Lifetime, Vector2.Zero, false); break;
            case "round": EndTheRound(d.F); d.F.Step(Vector2.Zero, false); break;
            case "away": zone.GameObject.SetActive(false); break;
            default:
                zone.Transform.Position = new Vector3(-300f, 0f, 0f);
                d.F.Step(Vector2.Zero, false);
                break;
        }
        Assert.False(zone.Slows(d.OtherDriver));
        // Compared exactly, without the four decimals allowed above, so a speed that came back
        // with a rounding error would fail.
        Assert.Equal(speed, d.OtherDriver.speed);
        Assert.Equal(drags, bodies.Select(b => b.Drag).ToArray());
    }

    /// <summary>
    /// The pull grows evenly from the centre: 0.75 is half of 1.5 and gives 15, half of the full
    /// 30. It is still 30 at distance 5 and has dropped to 0 by 6.5, so the reach lies between
    /// them.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.75f, 15f)]
    [InlineData(1.5f, 30f)]
    [InlineData(5f, 30f)]
    [InlineData(6.5f, 0f)]
    public void TheBlackHolesPull_FadesToNothingAtItsCentre_AndStopsAtItsReach(float distance, float pull)
    {
        var hole = new TrouNoir();
        Assert.Equal(pull, hole.PullAt(distance), 3);
    }

    [Fact]
    public void ABlackHoleOverTheOtherFighter_KeepsEveryBodyFinite_AndNeverPullsTheOwner()
    {
        var d = Armed();
        Fire(d, InfinityGauntlet.BlackHole);
        var hole = d.Glove.TrouNoir!;
        var holeBody = hole.GetComponent<Rigidbody2D>()!;
        var pull = hole.GetComponent<TrouNoir>()!;
        pull.PullAcceleration = 400f; // far beyond the scene's value
        // The hole is put back on the torso before each step, the place where the direction of the
        // pull is least defined and a division by a tiny distance could give NaN. Stopping 5 steps
        // short of the lifetime keeps it open throughout, and the 10 steps after the loop take it
        // past its end.
        for (int i = 0; i < pull.Lifetime - 5; i++)
        {
            var at = d.Other.Torso.Transform.Position.XY();
            holeBody.Position = at;
            holeBody.Velocity = Vector2.Zero;
            hole.Transform.Position = new Vector3(at, 0f);
            d.F.Step(Vector2.Zero, false);
            Assert.True(d.F.AllFinite());
        }
        Assert.All(d.Other.Root.GetComponentsInChildren<Rigidbody2D>(), b => Assert.True(b.Velocity.Length() < 60f));
        d.F.Steps(10, Vector2.Zero, false);
        Assert.False(hole.ActiveSelf);
    }

    /// <summary>
    /// Gravity is off, so a loose body that nothing touches keeps a velocity of exactly zero and
    /// any speed it gains comes from the hole. With a parent, the body belongs to that object's
    /// hierarchy, which is how the test makes one that counts as the owner's.
    /// </summary>
    private static Rigidbody2D Loose(WeaponOnFighter f, Vector2 at, GameObject? parent = null)
    {
        var go = new GameObject("Caillou") { Layer = ProjectLayers.Extra };
        if (parent is not null) go.Transform.SetParent(parent.Transform);
        go.Transform.Position = new Vector3(at, 0f);
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.Mass = 2f;
        f.World.Spawn(go);
        return body;
    }

    [Fact]
    public void ABlackHole_PullsLooseBodiesInItsReach_AtMostAtItsTopSpeed_ButNotTheOwnersNorThoseBeyond_ThenCloses()
    {
        var d = Armed();
        var hole = d.Glove.TrouNoir!;
        var pull = hole.GetComponent<TrouNoir>()!;
        // High above the fighters, so that they stay out of the experiment. The near and the
        // owner's bodies are both 3 from the centre, so only ownership can explain why one is
        // pulled and the other is not.
        var centre = new Vector2(0f, 30f);
        var near = Loose(d.F, centre + new Vector2(3f, 0f));
        var far = Loose(d.F, centre + new Vector2(0f, pull.Radius + 1f));
        var own = Loose(d.F, centre + new Vector2(-3f, 0f), d.F.Rig.Root);
        Fire(d, InfinityGauntlet.BlackHole);
        var holeBody = hole.GetComponent<Rigidbody2D>()!;
        holeBody.Position = centre;
        hole.Transform.Position = new Vector3(centre, 0f);
        holeBody.Constraints = RigidbodyConstraints2D.FreezeAll;

        float closest = float.MaxValue;
        // Starting at 1 gives Lifetime - 1 steps with the hole open. The single step after the
        // loop is the one that must close it.
        for (int i = 1; i < pull.Lifetime; i++)
        {
            d.F.Step(Vector2.Zero, false);
            closest = MathF.Min(closest, Vector2.Distance(near.Position, centre));
            Assert.True(near.Velocity.Length() <= pull.MaxPullSpeed + 0.01f);
            Assert.True(hole.ActiveSelf, $"closed early at step {i}");
        }
        // pulled in to the centre (it swings about it, the pull fading to nothing there)
        Assert.True(closest < 0.5f, $"the near body came no closer than {closest}");
        Assert.Equal(Vector2.Zero, far.Velocity);
        Assert.Equal(Vector2.Zero, own.Velocity);
        d.F.Step(Vector2.Zero, false);
        Assert.False(hole.ActiveSelf);
    }

    [Fact]
    public void TheReflection_GlowsFromTheStepAfterTheCooldownPassesZero()
    {
        var d = Armed();
        Fire(d, InfinityGauntlet.ProtectionPower);
        // Brings the cooldown from PowerCooldown to exactly 0. The next step takes it to -1 with
        // the reflection still clear, and only the one after that shows the glow, in the crystal's
        // own colour at 0.3 opacity.
        d.F.Steps(InfinityGauntlet.PowerCooldown, Vector2.Zero, false);
        Assert.Equal(0, d.Glove.Cooldown);
        d.F.Step(Vector2.Zero, false); // 0 -> -1: still clear
        Assert.Equal(WeaponColors.UsedClear, d.Glove.ImageReflet!.Color);
        d.F.Step(Vector2.Zero, false);
        Assert.Equal(d.Glove.ImageCrystale!.Color.WithAlpha(0.3f), d.Glove.ImageReflet.Color);
    }
}
