using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters;
using Ragduel.Tests.Game.Weapons;

namespace Ragduel.Tests.Game.Fighters;

/// <summary>What the physics leaves apart is put back: a weapon held open off its hand, a limb torn from its joint, a
/// part left inside the scenery; each counted once in the state holder's tally.</summary>
public class FighterRecoveryTests
{
    private static long Recovered(WeaponOnFighter f) => f.World.FindComponent<GameManager>("GameManager")!.recovered;

    private static float Gap(GameObject piece) => piece.GetComponent<HingeJoint2D>()!.AnchorGap ?? 0f;

    [Theory]
    [InlineData(FighterRecovery.Patience - 1, 0)]
    [InlineData(FighterRecovery.Patience, 1)]
    public void WeaponHeldOpenOffItsHand_GoesBackIntoTheHand_AfterItsPatience(int steps, long recovered)
    {
        var f = new WeaponOnFighter(1);
        f.Steps(40, Vector2.Zero);
        var sword = f.Parts.Main.GetComponent<Rigidbody2D>()!;
        var hand = f.Rig.Hand.GetComponent<Rigidbody2D>()!;
        // Something keeps the sword 0.8 m off the hand, step after step.
        for (int i = 0; i < steps; i++)
        {
            sword.Position = hand.Position + new Vector2(0.8f, 0f);
            f.Step(Vector2.Zero);
        }
        // Once, though the sword hangs from the forearm as well as from the hand.
        Assert.Equal(recovered, Recovered(f));
        f.Steps(3, Vector2.Zero);
        Assert.True(Gap(f.Parts.Main) < 0.05f, $"gap {Gap(f.Parts.Main)}");
    }

    [Theory]
    [InlineData("Tete", 1.5f, 1)]
    [InlineData("Pied 1", 1.2f, 1)]
    [InlineData("Tibia 1", 1.2f, 1)] // torn off with its foot, it comes back with it
    [InlineData("Tete", 0.8f, 0)] // within a metre the solver closes it itself
    public void LimbPulledFromItsJoint_IsPutBackAtOnce_WithWhatHangsFromIt(string part, float pull, long recovered)
    {
        var f = new WeaponOnFighter(1);
        f.Steps(40, Vector2.Zero);
        var piece = f.World.Find(part)!;
        piece.GetComponent<Rigidbody2D>()!.Position += new Vector2(0f, pull);
        if (part == "Tibia 1") f.World.Find("Pied 1")!.GetComponent<Rigidbody2D>()!.Position += new Vector2(0f, pull);
        f.Step(Vector2.Zero);
        Assert.Equal(recovered, Recovered(f));
        f.Steps(5, Vector2.Zero);
        Assert.True(Gap(piece) < 0.1f, $"{part} is {Gap(piece)} m from its joint");
        // What hangs from the shin (its foot) came back with it.
        if (part == "Tibia 1") Assert.True(Gap(f.World.Find("Pied 1")!) < 0.1f, $"the foot is {Gap(f.World.Find("Pied 1")!)} m off");
    }

    [Fact]
    public void PartLeftInsideScenery_IsMovedOutTowardItsJoint_AfterItsPatience()
    {
        var f = new WeaponOnFighter(1);
        f.Steps(40, Vector2.Zero);
        // Both shins (the legs stand one behind the other) frozen where they stand, so that the solver cannot push
        // them out, inside a slab laid across them.
        var shins = new[] { f.World.Find("Tibia 1")!, f.World.Find("Tibia 2")! }.Select(s => s.GetComponent<Rigidbody2D>()!).ToArray();
        var centres = shins.Select(s => s.WorldCenterOfMass).ToArray();
        foreach (var shin in shins) shin.Constraints = RigidbodyConstraints2D.FreezeAll;
        var middle = (centres[0] + centres[1]) / 2f;
        f.Solid("Dalle", "sol", middle, new Vector2(3f, 0.3f + MathF.Abs(centres[0].Y - centres[1].Y)));
        bool Inside(Rigidbody2D shin) => f.World.Physics.SceneryAt(shin.WorldCenterOfMass, shin.GameObject.Layer) is not null;
        int frames = 0;
        while (Recovered(f) == 0 && frames < 3 * FighterRecovery.Patience)
        {
            Assert.All(shins, s => Assert.True(Inside(s)));
            f.Step(Vector2.Zero);
            frames++;
        }
        Assert.InRange(frames, FighterRecovery.Patience - FighterRecovery.SceneryEvery, FighterRecovery.Patience + FighterRecovery.SceneryEvery);
        Assert.Equal(2, Recovered(f));
        for (int i = 0; i < shins.Length; i++)
        {
            Assert.False(Inside(shins[i]), $"shin {i} still in the slab at {shins[i].WorldCenterOfMass}");
            Assert.True(shins[i].WorldCenterOfMass.Y > centres[i].Y, $"moved to {shins[i].WorldCenterOfMass} from {centres[i]}: not toward the knee");
        }
    }

    [Theory]
    [InlineData(2.2f, 4.4f)] // buried from the ground up: the nearest way out is over the top
    [InlineData(3f, 4f)]     // a floor from the knees up, nearer its underside: still out over the top, not under it
    public void FighterInsideSceneryUpToItsMiddle_IsMovedOutWhole(float slabY, float slabHeight)
    {
        var f = new WeaponOnFighter(1);
        f.Steps(40, Vector2.Zero);
        // The fighter buried in a slab and frozen in place, so that neither the solver nor the way back to a joint or to
        // the fighter's middle gets any part out.
        var torso = f.Rig.Torso.GetComponent<Rigidbody2D>()!;
        var parts = f.Rig.Root.GetComponentsInChildren<Rigidbody2D>().Where(b => b.GameObject.Layer == torso.GameObject.Layer && b.BodyType == RigidbodyType2D.Dynamic).ToArray();
        foreach (var part in parts) part.Constraints = RigidbodyConstraints2D.FreezeAll;
        var slab = f.Solid("Dalle", "sol", new Vector2(torso.Position.X, slabY), new Vector2(8f, slabHeight));
        bool Inside(Rigidbody2D part) => f.World.Physics.SceneryAt(part.WorldCenterOfMass, part.GameObject.Layer) is not null;
        var chest = torso.WorldCenterOfMass;
        Assert.True(Inside(torso));
        var hinges = f.Rig.Root.GetComponentsInChildren<HingeJoint2D>().Where(h => h.ConnectedBody is not null).ToArray();
        float gapsBefore = hinges.Max(h => h.AnchorGap ?? 0f);

        int frames = 0;
        while (Recovered(f) == 0 && frames < 3 * FighterRecovery.Patience)
        {
            f.Step(Vector2.Zero);
            frames++;
        }

        Assert.InRange(frames, FighterRecovery.Patience - FighterRecovery.SceneryEvery, FighterRecovery.Patience + FighterRecovery.SceneryEvery);
        Assert.False(Inside(torso), $"the chest is still in the slab at {torso.WorldCenterOfMass}");
        Assert.True(torso.WorldCenterOfMass.Y > slabY + slabHeight / 2f, $"moved to {torso.WorldCenterOfMass} from {chest}: not out over the top");
        // The shortest way: just over the top (within one ring of the search and a step's fall), straight up.
        Assert.True(torso.WorldCenterOfMass.Y < slabY + slabHeight / 2f + 0.5f, $"moved to {torso.WorldCenterOfMass} from {chest}: farther than the way out");
        Assert.InRange(torso.WorldCenterOfMass.X - chest.X, -0.1f, 0.1f);
        Assert.True(hinges.Max(h => h.AnchorGap ?? 0f) < gapsBefore + 0.05f, "the fighter was pulled apart on the way out");
    }
}
