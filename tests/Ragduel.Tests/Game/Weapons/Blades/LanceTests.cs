/*
 * Checks the lance's flurry, in which a release drives the hand joint's anchor out and back with
 * the rotation frozen, and the handling push that turns the lance while aiming. Released aims,
 * lets go and hands over the fighter and its Lance, and the tests then count steps from that
 * release. The flurry lasts 70 steps inside a cooldown of 200, and its aim is locked for the first
 * 50. Tests of physical effect compare against a start position or against a run with speed set to
 * 0.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.Lances;

namespace Ragduel.Tests.Game.Weapons.Blades;

public class LanceTests
{
    private static readonly Vector2 Right = new(0.25f, 0f);
    private static readonly Vector2 Up = new(0f, 0.25f);

    private static (WeaponOnFighter F, Lance L) Released(Vector2 aim)
    {
        var f = new WeaponOnFighter(20);
        var l = f.Behaviour<Lance>();
        f.HoldAndRelease(aim);
        return (f, l);
    }

    [Fact]
    public void TheFlurry_StrokesTheAnchorOutAndBack_WithTheRotationFrozen_ForSeventySteps()
    {
        // The set-up is written out instead of using Released because the sound count has to be
        // read just before the release step.
        var f = new WeaponOnFighter(20);
        var l = f.Behaviour<Lance>();
        var audio = (NullAudioOutput)f.World.Audio.Output;
        f.Steps(110, Right);
        int soundsBefore = audio.PlayCount;
        f.Step(Vector2.Zero, false);
        var joint = l.JointManche!;
        Assert.Equal(RigidbodyConstraints2D.FreezeRotation, l.rb!.Constraints);
        Assert.False(l.AbilityReady);

        int forward = 0;
        // Starting as true makes the stroke begun in the release step count as a forward stroke on
        // the first pass.
        bool wasBack = true;
        float low = float.MaxValue, high = float.MinValue;
        // The loop runs 69 steps, all inside the flurry; the step after it is the 70th and ends
        // it.
        for (int i = 1; i < 70; i++)
        {
            // The direction is read before the step, since the step moves the anchor by the
            // direction already set and may flip it afterwards. Reading it later would pair the
            // travel of a turning step with the wrong speed.
            bool back = l.AvantArriere;
            float was = joint.Anchor.Y;
            f.Step(Vector2.Zero, false);
            Assert.Equal(0f, joint.Anchor.X);
            Assert.Equal(back ? -l.NewAnchorSpeed / Lance.BackSlowdown : l.NewAnchorSpeed, joint.Anchor.Y - was, 4);
            low = MathF.Min(low, joint.Anchor.Y);
            high = MathF.Max(high, joint.Anchor.Y);
            // A stroke is counted only on the change from not forward to forward, so the many
            // steps of one stroke add 1.
            if (wasBack && !l.AvantArriere && l.avant) forward++;
            wasBack = l.AvantArriere || !l.avant;
            Assert.True(l.InFlurry);
        }
        Assert.InRange(forward, 4, 8);
        // One stroke sound per forward stroke (the first began in the release step itself).
        Assert.Equal(forward, audio.PlayCount - soundsBefore);
        Assert.Equal("lance_thrust", audio.LastClip);
        // A stroke turns only once it is past a limit, so it crosses each by up to one step's travel.
        Assert.InRange(high, Lance.AnchorFar, Lance.AnchorFar + l.NewAnchorSpeed);
        Assert.InRange(low, Lance.AnchorRest - l.NewAnchorSpeed / Lance.BackSlowdown, Lance.AnchorRest + 0.05f);

        // The cooldown figure follows from 200 - 70 = 130.
        f.Step(Vector2.Zero, false); // the 70th step: the cooldown reads 130
        Assert.False(l.InFlurry);
        Assert.Equal(new Vector2(0f, Lance.AnchorRest), joint.Anchor);
        Assert.Equal(RigidbodyConstraints2D.None, l.rb.Constraints);
    }

    /// <summary>
    /// The stick points up from the first step after the release. At 49 steps the power is still
    /// (1, 0), the unit vector of the old aim; at 51 it has become (0, 1).
    /// </summary>
    [Theory]
    [InlineData(49, 0.25f, 0f)] // still the aim held before the release
    [InlineData(51, 0f, 0.25f)] // the last twenty steps follow the stick
    public void TheThrust_KeepsTheAimOfTheRelease_ForTheFirstFiftySteps(int steps, float x, float y)
    {
        var (f, l) = Released(Right);
        f.Steps(steps, Up);
        Assert.Equal(Mathf.Normalized(new Vector2(x, y)), l.YoyoPower);
    }

    [Fact]
    public void ForwardStrokes_ThrustTheLanceAlongTheAim()
    {
        var (f, l) = Released(Right);
        var hand = f.Rig.Hand.GetComponent<Rigidbody2D>()!;
        // Measuring from the hand leaves out any drift of the whole fighter, so only the lance's
        // own thrust counts.
        float Reach() => l.rb!.Position.X - hand.Position.X;
        float start = Reach(), farthest = start;
        for (int i = 0; i < 30; i++)
        {
            f.Step(Vector2.Zero, false);
            // The maximum is kept because the last of the 30 steps may fall in a back stroke.
            farthest = MathF.Max(farthest, Reach());
        }
        Assert.True(farthest > start + 0.5f, $"the lance reached from {start} to {farthest} ahead of the hand");
    }

    [Fact]
    public void ALancePutAwayMidFlurry_PutsItsAnchorBackAtRest_AndFreesItsRotation()
    {
        var (f, l) = Released(Right);
        f.Steps(7, Vector2.Zero, false);
        // Makes sure the anchor is away from rest, otherwise the checks after the switch-off would
        // pass without anything being restored.
        Assert.NotEqual(Lance.AnchorRest, l.JointManche!.Anchor.Y);
        l.GameObject.SetActive(false);
        Assert.Equal(new Vector2(0f, Lance.AnchorRest), l.JointManche.Anchor);
        Assert.Equal(RigidbodyConstraints2D.None, l.rb!.Constraints);
    }

    [Fact]
    public void TheLance_IsFreeAgain200StepsAfterTheRelease()
    {
        var (f, l) = Released(Right);
        f.Steps(199, Vector2.Zero, false);
        Assert.False(l.AbilityReady);
        f.Step(Vector2.Zero, false);
        Assert.True(l.AbilityReady);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHandlingPush_SwingsTheLanceTowardTheAim(bool pushed)
    {
        var f = new WeaponOnFighter(20);
        var l = f.Behaviour<Lance>();
        // With speed at 0 the same aim is held without the push, which shows that gravity or the
        // joint alone does not raise the lance.
        if (!pushed) l.speed = 0f;
        f.Steps(40, new Vector2(0f, 0.25f));
        var pointing = -l.Transform.Up; // the cone points along the lance's own −y
        // A Y above 0.7 means the tip is within about 45 degrees of straight up.
        Assert.Equal(pushed, pointing.Y > 0.7f);
    }

    [Fact]
    public void TheForwardStrokes_DragTheFighterAlongTheAim()
    {
        static float Drift(bool thrusting)
        {
            var (f, l) = Released(Right);
            l.speed = thrusting ? 2000f : 0f; // the stick is centred: the handling push is nothing either way
            var torso = f.Rig.Torso.GetComponent<Rigidbody2D>()!;
            float start = torso.Position.X;
            // Sixty steps stay inside the 70-step flurry, so the drift is read while the strokes
            // are still going.
            f.Steps(60, Vector2.Zero, false);
            return torso.Position.X - start;
        }
        float thrust = Drift(true), none = Drift(false);
        // Only the excess over the run without thrusts counts, because a fighter can drift for
        // other reasons.
        Assert.True(thrust > none + 0.15f, $"the fighter drifted {thrust} with the thrusts, {none} without");
    }
}
