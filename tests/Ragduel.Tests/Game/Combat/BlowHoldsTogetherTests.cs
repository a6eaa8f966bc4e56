/*
 * Checks how a blow is divided between the struck part and the rest of the fighter. Scene builds a
 * settled red fighter and a fast blade. One test delivers a blade contact by hand, then watches
 * the fighter's total momentum and the gap in the struck part's hinge; the others call
 * WholeFighterPush directly and read the velocities before any further step, so that joints and
 * gravity cannot blur the shares.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Scenes;
using Ragduel.Game.Weapons;

namespace Ragduel.Tests.Game.Combat;

/// <summary>
/// The hardest blows knock a fighter as far as ever without tearing the struck part from its joint: a hinged part
/// takes what its hinge can carry on, the rest of the blow goes to the whole fighter.
/// </summary>
public class BlowHoldsTogetherTests
{
    private const float Dt = GameTime.FixedDeltaTime;

    /// <summary>A red fighter standing on the proving ground and a fast blade of the strongest strengths beside it.</summary>
    private static (World World, FighterRig Red, CollisionWeapon Blade) Scene()
    {
        // An empty sink list keeps the world from logging during the tests.
        var world = new World(new WorldOptions { LogSinks = Array.Empty<ILogSink>() });
        var sticks = ProvingGround.Lay(world);
        var red = FighterBuilder.Build(red: true, sticks);
        // The weapon is built onto the fighter before the spawn, so both enter the world together.
        WeaponCatalog.Standard.Get(1).BuildFor(red, sticks);
        world.Spawn(red.Root);
        var blade = new GameObject("Lame") { Tag = "arme", Layer = ProjectLayers.BlueWeapon };
        blade.Transform.Position = new Vector3(-4f, 8f, 0f);
        var body = blade.AddComponent<Rigidbody2D>();
        // A kinematic body keeps the velocity it is given: neither gravity nor the contact slows
        // the blade.
        body.BodyType = RigidbodyType2D.Kinematic;
        blade.AddComponent<BoxCollider2D>().Size = new Vector2(1.6f, 0.2f);
        var hit = HurtingPart.Add(blade, new HitStrengths(Damage: 0.3f, Weapon: 25f, Head: 90f, Limb: 70f, WeakPoint: 70f));
        world.Spawn(blade);
        // The fighter gets 60 steps, 1.2 s, to settle. The blade must be set moving only
        // afterwards, or at 30 per second it would be 36 units away by the end of the wait.
        for (int i = 0; i < 60; i++) world.StepFrame();
        body.Velocity = new Vector2(30f, 0f); // fast enough for the strongest push
        return (world, red, hit);
    }

    /// <summary>
    /// Summing mass × velocity over the dynamic bodies measures the knock on the whole fighter,
    /// however it is shared out: pushes between its own parts cancel in the sum.
    /// </summary>
    private static Vector2 Momentum(FighterRig fighter) =>
        fighter.Root.GetComponentsInChildren<Rigidbody2D>().Where(b => b.BodyType == RigidbodyType2D.Dynamic)
            .Aggregate(Vector2.Zero, (sum, b) => sum + b.Velocity * b.Mass);

    [Theory]
    [InlineData("Tete (3)", "tete")]
    public void StrongestBlow_OnAHingedPart_KnocksTheFighter_AndKeepsThePartOnItsJoint(string partName, string tag)
    {
        var (world, red, blade) = Scene();
        var part = world.Find(partName)!;
        var partCollider = part.GetComponentInChildren<Collider2D>()!;
        var hinge = part.GetComponent<HingeJoint2D>()!;
        var before = Momentum(red);
        var at = part.GetComponent<Rigidbody2D>()!.Position;
        // The blade is set just left of the part, so its rightward velocity points into it. The
        // contact itself carries no relative velocity, so the push cannot be drawn from there.
        blade.Transform.Position = new Vector3(at - new Vector2(0.5f, 0f), 0f);
        Contacts.Deliver(blade, Contacts.Between(blade.GetComponent<Collider2D>()!, partCollider, Vector2.Zero, at));
        world.StepFrame();
        var gained = Momentum(red) - before;
        Assert.Equal(tag, partCollider.GameObject.Tag);
        Assert.True(gained.X > 50f, $"the fighter gained only {gained} N·s");

        // The widest gap is kept over the next 30 steps, 0.6 s, because a hinge that opens can
        // close again before the end. A null gap counts as 0.
        float worst = hinge.AnchorGap ?? 0f;
        for (int i = 0; i < 30; i++)
        {
            world.StepFrame();
            worst = MathF.Max(worst, hinge.AnchorGap ?? 0f);
        }
        Assert.True(worst < 0.1f, $"{partName}'s hinge opened {worst} m");
    }

    [Fact]
    public void Blow_WithinWhatTheHingeCarries_GoesToThePartAlone()
    {
        var (world, red, _) = Scene();
        var hand = world.Find("main 2d")!.GetComponent<Rigidbody2D>()!;
        var torso = red.Torso.GetComponent<Rigidbody2D>()!;
        var push = new WholeFighterPush();
        var torsoBefore = torso.Velocity;
        var handBefore = hand.Velocity;
        // An impulse of mass × kick × 0.9 changes the hand's speed by kick × 0.9 whatever it
        // weighs, a tenth under what the hinge may carry. Nothing is then left over for the torso,
        // whose velocity must stay exactly the same.
        push.Blow(hand, new Vector2(hand.Mass * WholeFighterPush.HingedPartKick * 0.9f, 0f));
        Assert.Equal(handBefore.X + WholeFighterPush.HingedPartKick * 0.9f, hand.Velocity.X, 3);
        Assert.Equal(torsoBefore, torso.Velocity);
    }

    [Fact]
    public void Push_SharesTheImpulseByMass_AmongEveryHingedPart_AndNoLoosePiece()
    {
        var (world, red, _) = Scene();
        // This list is taken before the arrow joins the hierarchy, so it holds the fighter's own
        // parts only.
        var parts = red.Root.GetComponentsInChildren<Rigidbody2D>().Where(b => b.BodyType == RigidbodyType2D.Dynamic).ToArray();
        // A loose piece of the fighter (a pooled arrow in flight) hangs from nothing and is not pushed with it.
        var loose = new GameObject("Fleche") { Layer = ProjectLayers.RedWeapon };
        // As a child of the fighter's root the arrow would be found by a search of the hierarchy;
        // only its lack of a joint sets it apart.
        loose.Transform.SetParent(red.Root.Transform);
        loose.Transform.Position = new Vector3(0f, 20f, 0f);
        var arrow = loose.AddComponent<Rigidbody2D>();
        loose.AddComponent<BoxCollider2D>();
        world.Spawn(loose);
        world.StepFrame();
        // Velocities are read after the step that brings the arrow in, so the push is the only
        // change between the two readings.
        var before = parts.Select(b => b.Velocity).ToArray();
        var arrowBefore = arrow.Velocity;
        float mass = parts.Sum(b => b.Mass);

        // With a total mass M the impulse is 2M. A part of mass m gets 2M × m / M = 2m, so every
        // part speeds up by 2, light or heavy.
        new WholeFighterPush().Push(red.Torso.GetComponent<Rigidbody2D>()!, new Vector2(mass * 2f, 0f));

        for (int i = 0; i < parts.Length; i++) Assert.Equal(before[i].X + 2f, parts[i].Velocity.X, 3);
        Assert.Equal(arrowBefore, arrow.Velocity);
    }
}
