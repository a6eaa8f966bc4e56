/*
 * Checks the stretch ability of the circular saw, weapon number 18: a release makes the parts
 * below the saw SCi.Stretch times as high for 85 steps, and the saw is ready again after 220. The
 * nested Saw fixture prepares a saw with an awkward blade height and an extra nested part, then
 * records sizes and tooth places. Tests release, step, switch off or write the cooldown, and
 * AssertAsBefore compares with that record exactly, so a saw that restored its sizes by dividing
 * would fail.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.CircularSaws;

namespace Ragduel.Tests.Game.Weapons.Blades;

public class CircularSawTests
{
    private static readonly Vector2 Right = new(0.25f, 0.05f);

    /// <summary>A height whose fivefold does not divide back to itself in single precision.</summary>
    private const float Uneven = 0.46f;

    private sealed class Saw
    {
        public readonly WeaponOnFighter F = new(18);
        public readonly SCi Behaviour;
        public readonly Transform Blade, Nested;
        public readonly Dictionary<Transform, Vector3> Before = new();
        public readonly Dictionary<Transform, Vector3> TeethAt = new();

        /// <summary>
        /// The blade's height and the nested part must be in place before Note runs, since the
        /// record taken here is what later checks accept as the true sizes.
        /// </summary>
        public Saw()
        {
            Behaviour = F.Behaviour<SCi>();
            Blade = Behaviour.Transform.Find("Lame")!;
            Blade.LocalScale = new Vector3(1f, Uneven, 1f);
            // A part under another part: stretched by both.
            var nested = new GameObject("Sous-piece");
            nested.Transform.SetParent(Blade, worldPositionStays: false);
            Nested = nested.Transform;
            Note(Behaviour.Transform);
            foreach (var tooth in Behaviour.KeepShape) TeethAt[tooth] = tooth.LocalPosition;
        }

        /// <summary>
        /// Walks the saw itself and everything below it. The handle is a separate object and is not
        /// recorded.
        /// </summary>
        private void Note(Transform t)
        {
            Before[t] = t.LocalScale;
            for (int i = 0; i < t.ChildCount; i++) Note(t.GetChild(i));
        }

        /// <summary>
        /// Compares without tolerance: even the last-digit error of multiplying by 5 and dividing
        /// again must show.
        /// </summary>
        public void AssertAsBefore()
        {
            foreach (var (t, scale) in Before) Assert.Equal(scale, t.LocalScale);
            foreach (var (t, place) in TeethAt) Assert.Equal(place, t.LocalPosition);
        }
    }

    [Fact]
    public void ARelease_StretchesEveryPartBelowTheSaw_FiveTimesItsHeight_AndLeavesTheSawItself()
    {
        Assert.NotEqual(Uneven, Uneven * 5f / 5f); // the fixture: dividing back would leave a rounding behind
        var saw = new Saw();
        var teeth = saw.Behaviour.KeepShape;
        Assert.Equal(16, teeth.Length);
        var places = teeth.ToDictionary(t => t, t => t.LocalPosition);
        var sign = saw.Behaviour.Transform.Find("Pret")!;
        saw.F.HoldAndRelease(Right);

        Assert.True(saw.Behaviour.Stretched);
        Assert.False(saw.Behaviour.AbilityReady);
        foreach (var (t, scale) in saw.Before)
        {
            // The saw itself, its teeth and everything of the ready sign keep their size.
            bool keeps = t == saw.Behaviour.Transform || places.ContainsKey(t) || t == sign || t.Parent == sign;
            // The teeth are exempt from the size change because they only move; the ready sign is
            // exempt together with its direct children.
            if (keeps) Assert.Equal(scale, t.LocalScale);
            else Assert.Equal(scale with { Y = scale.Y * SCi.Stretch }, t.LocalScale);
        }
        // The teeth move out with the stretched rim, each along the stretch only.
        foreach (var (t, place) in places) Assert.Equal(place with { Y = place.Y * SCi.Stretch }, t.LocalPosition);
        // The nested part is stretched itself and sits under a stretched blade, so its world
        // height is 0.46 * 5 * 5 = 11.5.
        Assert.Equal(Uneven * 5f * 5f, saw.Nested.LossyScale.Y, 4);
        var handle = saw.F.Parts.Second!;
        Assert.Equal(Vector3.One, handle.Transform.LocalScale);
    }

    [Fact]
    public void TheStretch_Lasts85Steps_ThenEveryPartHasExactlyItsOwnSizeAgain()
    {
        var saw = new Saw();
        saw.F.HoldAndRelease(Right);
        // Step 84 is the last stretched one and the next restores the sizes, which fixes the end
        // to a single step.
        saw.F.Steps(84, Vector2.Zero, false);
        Assert.True(saw.Behaviour.Stretched);
        saw.F.Step(Vector2.Zero, false);
        Assert.False(saw.Behaviour.Stretched);
        saw.AssertAsBefore();
    }

    [Fact]
    public void TheSaw_IsFreeAgain220StepsAfterTheRelease()
    {
        var saw = new Saw();
        saw.F.HoldAndRelease(Right);
        // The release step starts the cooldown and is not counted, so 219 further steps are still
        // too few and the 220th frees the saw.
        saw.F.Steps(219, Vector2.Zero, false);
        Assert.False(saw.Behaviour.AbilityReady);
        saw.F.Step(Vector2.Zero, false);
        Assert.True(saw.Behaviour.AbilityReady);
        saw.AssertAsBefore();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(60)]
    public void ASawPutAwayWhileStretched_GivesEveryPartItsOwnSizeBack(int stepsIn)
    {
        var saw = new Saw();
        saw.F.HoldAndRelease(Right);
        saw.F.Steps(stepsIn, Vector2.Zero, false);
        // The sizes must be back at once, with no step in between, because a switched-off saw gets
        // no later chance to restore them.
        saw.Behaviour.GameObject.SetActive(false);
        saw.AssertAsBefore();
        saw.Behaviour.GameObject.SetActive(true);
        // 100 steps outlast the 85 of a stretch, so a leftover end of the stretch that changed
        // sizes a second time would be caught.
        saw.F.Steps(100, Vector2.Zero, false);
        saw.AssertAsBefore();
    }

    [Fact]
    public void ACooldownStartingAboveTheStretchsEnd_NeverShrinksAPart()
    {
        var saw = new Saw();
        // No release comes before this, so nothing is stretched. Counting from 200 down to 100
        // passes the point where a stretch ends, 220 - 85 = 135, and restoring there must change
        // nothing.
        saw.Behaviour.Cooldown = 200;
        saw.F.Steps(100, Vector2.Zero);
        saw.AssertAsBefore();
    }

    [Fact]
    public void AReleaseWhileStillStretched_StretchesFromTheTrueSizes_NotTheStretchedOnes()
    {
        var saw = new Saw();
        saw.F.HoldAndRelease(Right);
        saw.Behaviour.Cooldown = 0; // a cooldown shorter than the stretch
        saw.F.HoldAndRelease(Right, held: 3);
        // The second stretch starts from 0.46 and gives 2.3; starting from the stretched height
        // would give 11.5.
        Assert.Equal(Uneven * SCi.Stretch, saw.Blade.LocalScale.Y);
        saw.F.Steps(85, Vector2.Zero, false);
        saw.AssertAsBefore();
    }
}
