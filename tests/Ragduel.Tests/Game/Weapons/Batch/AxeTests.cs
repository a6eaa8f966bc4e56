/*
 * Drives the axe, weapon number 19, on a simulated fighter and checks its leap ability step by
 * step: the climb, the slam, the rock raised from the ground and the return to a usable state.
 * Held builds the world and hands back the fighter with its Hache behaviour, Leap performs the
 * hold and release that starts the ability, and the tests then step the world while reading
 * Cooldown, which runs down from Hache.AbilityCooldown to zero. Tests about exact moments skip the
 * leap: they write Cooldown or Impact themselves and call OnTriggerEnter2D directly.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.Axes;

namespace Ragduel.Tests.Game.Weapons.Batch;

public class AxeTests
{
    /// <summary>
    /// Each call builds a world of its own, so a test can run two axes side by side without one
    /// touching the other.
    /// </summary>
    private static (WeaponOnFighter F, Hache Axe) Held(bool red = false)
    {
        var f = new WeaponOnFighter(19, red);
        return (f, f.Behaviour<Hache>());
    }

    /// <summary>
    /// The aim is mirrored for red, so both sides leap forward. The call takes 111 steps, 110 held
    /// and one for the release, and returns with the cooldown just started.
    /// </summary>
    private static void Leap(WeaponOnFighter f, bool red = false) => f.HoldAndRelease(new Vector2(red ? -0.25f : 0.25f, 0f));

    /// <summary>
    /// The last row shows that the passing layer follows the layer the axe has when it leaps, not
    /// the fighter's side: a red axe on the blue layer must go to the blue passing layer.
    /// </summary>
    [Theory]
    [InlineData(false, ProjectLayers.BlueWeapon, ProjectLayers.BlueWeaponPassing)]
    [InlineData(true, ProjectLayers.RedWeapon, ProjectLayers.RedWeaponPassing)]
    [InlineData(true, ProjectLayers.BlueWeapon, ProjectLayers.BlueWeaponPassing)] // a red axe in two-player survival
    public void TheLeap_PutsTheAxeOnItsAbilityLayerAndFreezesTheBody_UntilCooldown150(bool red, int start, int during)
    {
        var (f, axe) = Held(red);
        // One step runs before the layer is written, so nothing done in the first step can replace
        // the starting layer under test.
        f.Step(Vector2.Zero, touching: false);
        axe.GameObject.Layer = start;
        Leap(f, red);
        Assert.Equal(Hache.AbilityCooldown, axe.Cooldown);
        var torso = axe.Corps!;
        // State is checked before each step and the loop stops once the cooldown has come down to
        // RestoreAt, so the asserts after it see the very step on which layer and rotation are
        // given back.
        while (axe.Cooldown > Hache.RestoreAt)
        {
            Assert.Equal(during, axe.GameObject.Layer);
            Assert.True((torso.Constraints & RigidbodyConstraints2D.FreezeRotation) != 0, $"free to turn at {axe.Cooldown}");
            f.Step(Vector2.Zero, touching: false);
        }
        Assert.Equal(start, axe.GameObject.Layer);
        // Only the rotation bit is masked out, so other constraints on the torso would not matter
        // here.
        Assert.Equal(RigidbodyConstraints2D.None, torso.Constraints & RigidbodyConstraints2D.FreezeRotation);
    }

    /// <summary>Leaps with the stick at <paramref name="stick"/> through the leap and the slam; returns the top height
    /// gained, the height lost again by the end of the slam and the sideways drift of the body.</summary>
    private static (float Rise, float Fall, float Drift) LeapWith(Vector2 stick)
    {
        var (f, axe) = Held();
        var torso = axe.Corps!;
        Leap(f);
        // Heights are measured from after the release step. The top starts at the same height, so
        // the rise cannot come out negative.
        float startX = torso.Position.X, startY = torso.Position.Y, top = startY;
        while (axe.Cooldown > Hache.SlamUntil)
        {
            // A centred stick is passed as lifted and any other as held, so steering counts as a
            // real touch.
            f.Step(stick, touching: stick != Vector2.Zero);
            top = MathF.Max(top, torso.Position.Y);
        }
        return (top - startY, top - torso.Position.Y, torso.Position.X - startX);
    }

    [Fact]
    public void WithTheStickCentred_TheLeapGoesUp_ThenTheSlamDrivesDown_AndTheStickSteersItSideways()
    {
        var (rise, fall, drift) = LeapWith(Vector2.Zero);
        Assert.True(rise > 1.5f, $"the leap rose only {rise}");
        Assert.True(rise < 7f, $"the leap flew {rise} high, out of the arena's view");
        Assert.True(fall > 1f, $"the slam brought the fighter down only {fall}");
        // The leap itself is aimed to the right, so the centred run may drift too. Steering is
        // therefore judged against that run and not against zero.
        var (_, _, steered) = LeapWith(new Vector2(0.25f, 0f));
        Assert.True(steered > drift + 1f, $"held right it drifted {steered}, centred {drift}");
    }

    [Fact]
    public void TheSlam_DrivesTheFighterAndTheAxeDownFasterThanAFall()
    {
        float EndOfSlamSpeed(bool slam)
        {
            var (f, axe) = Held();
            // Both the fighter's slam and the axe's dive are zeroed before the leap, which leaves
            // the climb as it is and gives a plain fall to compare with.
            if (!slam) axe.SlamImpulse = axe.AxeDive = Vector2.Zero;
            Leap(f);
            while (axe.Cooldown > Hache.SlamUntil + 10) f.Step(Vector2.Zero, touching: false);
            return axe.Corps!.Velocity.Y + axe.rb!.Velocity.Y;
        }
        // Down is negative, so the slam must give the smaller sum of torso and axe speed: if the
        // plain fall gives -3, the slam has to be below -5.
        Assert.True(EndOfSlamSpeed(slam: true) < EndOfSlamSpeed(slam: false) - 2f, "the slam adds no drive down");
    }

    /// <summary>
    /// The rows sit on both edges of the window: 245 against 244 where it opens, 1 against 0 where
    /// it closes. At 0 no leap is running, so ordinary contact with the ground raises nothing.
    /// </summary>
    [Theory]
    [InlineData(250, false)]
    [InlineData(245, false)] // the first 26 steps of the leap raise no rock
    [InlineData(244, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void AGroundTouch_RaisesTheRock_OnlyFromCooldown244(int cooldown, bool raises)
    {
        var (f, axe) = Held();
        axe.Cooldown = cooldown;
        axe.OnTriggerEnter2D(f.Ground.GetComponent<Collider2D>()!);
        Assert.Equal(raises, axe.Montagne!.ActiveSelf);
        Assert.Equal(raises, axe.Impact);
    }

    [Fact]
    public void TheRock_RisesOncePerLeap_UprightUnderTheAxeHead_AndNotFromNonGround()
    {
        var (f, axe) = Held();
        var rock = axe.Montagne!;
        // 200 lies inside the window that lets a rock rise, so the refusal below can only come
        // from what was touched. The wall shares the ground's layer and differs in its tag.
        axe.Cooldown = 200;
        var wall = f.Solid("Mur", "Untagged", new Vector2(3f, 1f), new Vector2(1f, 1f));
        axe.OnTriggerEnter2D(wall.GetComponent<Collider2D>()!);
        Assert.False(rock.ActiveSelf);

        axe.OnTriggerEnter2D(f.Ground.GetComponent<Collider2D>()!);
        Assert.True(rock.ActiveSelf);
        Assert.Equal(0f, rock.Transform.Rotation);
        Assert.Equal(axe.Fer!.Position.X, rock.Transform.Position.X, 3);
        Assert.Equal(axe.Fer.Position.Y - AxeBuilder.RockSink, rock.Transform.Position.Y, 3);

        // A rock still standing from before is not moved by a new leap's touch.
        var standing = rock.Transform.Position;
        // With the mark of this leap cleared, only the rock that is still standing can refuse the
        // touch. The axe head is moved 2 units so that a rock placed anew would show.
        axe.Impact = false;
        axe.Fer.Position += new System.Numerics.Vector3(2f, 0f, 0f);
        axe.OnTriggerEnter2D(f.Ground.GetComponent<Collider2D>()!);
        Assert.Equal(standing, rock.Transform.Position);
        Assert.False(axe.Impact);
        axe.Impact = true;
        rock.SetActive(false); // sunk away early: still no second rock for this leap
        axe.OnTriggerEnter2D(f.Ground.GetComponent<Collider2D>()!);
        Assert.False(rock.ActiveSelf);
    }

    [Fact]
    public void ALeapOnFlatGround_RaisesOneRock_ThatGrowsAndHurtsOnlyTheOpponent()
    {
        var (f, axe) = Held();
        var rock = axe.Montagne!;
        Leap(f);
        int raised = 0;
        // Counts changes from inactive to active over the whole cooldown, so a rock that sank and
        // rose again would be counted twice.
        for (int i = 0; i < Hache.AbilityCooldown; i++)
        {
            bool was = rock.ActiveSelf;
            f.Step(Vector2.Zero, touching: false);
            if (!was && rock.ActiveSelf) raised++;
        }
        Assert.Equal(1, raised);
        Assert.True(rock.GetComponent<CollisionWeapon>()!.AttackOnlyEnnemy);
        Assert.True(f.AllFinite());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(-0.25f)]
    public void TheRock_RisingUnderTheSlammingFighter_LeavesNoPieceInsideIt(float sideways)
    {
        var (f, axe) = Held();
        var rock = axe.Montagne!.GetComponent<Collider2D>()!;
        // The release needs a stick held off-centre, so the row with 0 leaps with 0.25 and centres
        // the stick only afterwards.
        f.HoldAndRelease(new Vector2(sideways == 0f ? 0.25f : sideways, 0f));
        var bodies = f.World.FindObjectsOfType<Rigidbody2D>().Where(b => b.BodyType == RigidbodyType2D.Dynamic).ToList();
        var inside = new Dictionary<Rigidbody2D, int>();
        for (int i = 0; i < Hache.AbilityCooldown; i++)
        {
            f.Step(new Vector2(sideways, 0f), touching: false);
            foreach (var b in bodies)
            {
                // Counts steps in a row and drops to 0 as soon as the centre of mass is outside.
                // Ten are allowed while the rock pushes a piece out; the eleventh fails.
                inside[b] = rock.OverlapPoint(b.WorldCenterOfMass) ? inside.GetValueOrDefault(b) + 1 : 0;
                Assert.True(inside[b] <= 10, $"step {i}: \"{b.GameObject.Name}\" inside the rock for {inside[b]} steps");
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheReadySign_GoesOutOnTheLeap_AndComesBackWhenFree(bool red)
    {
        var (f, axe) = Held(red);
        Leap(f, red);
        Assert.False(axe.AbilityReady);
        // One step short of the full cooldown leaves a single step to run, so the sign must still
        // be out; the next step brings it back.
        f.Steps(Hache.AbilityCooldown - 1, Vector2.Zero, touching: false);
        Assert.False(axe.AbilityReady);
        f.Step(Vector2.Zero, touching: false);
        Assert.True(axe.AbilityReady);
    }

    [Fact]
    public void TheHandlingPush_DrivesTheArm_WithTheAimOfTheStepBefore()
    {
        var (pushed, axe) = Held();
        var (still, stillAxe) = Held();
        // Both worlds use the same seed and get the same input, so with the push switched off in
        // one of them, any difference between the arms comes from the push.
        stillAxe.maniment = 0f;
        foreach (var f in new[] { pushed, still }) { f.Steps(3, Vector2.Zero, touching: false); f.Step(new Vector2(0f, 0.25f)); }
        // The first step with the stick up still pushed with the centred aim of the step before: no difference yet.
        Assert.Equal(still.Rig.Arm.GetComponent<Rigidbody2D>()!.Velocity, axe.Bras!.Velocity);
        foreach (var f in new[] { pushed, still }) f.Step(new Vector2(0f, 0.25f));
        Assert.True(axe.Bras.Velocity.Y > still.Rig.Arm.GetComponent<Rigidbody2D>()!.Velocity.Y + 0.01f, "the arm took no push up");
    }
}
