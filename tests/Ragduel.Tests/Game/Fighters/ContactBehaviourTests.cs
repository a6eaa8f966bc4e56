/*
 * Runs small contact-driven behaviours in a physics world without gravity, so bodies move only by
 * the velocity a test gives them or by the behaviour itself. A test builds its object unspawned,
 * adds and configures the behaviour, spawns it, then fires bodies at it and steps the solver.
 * Layers and tags decide whether a hit counts, so the tests pair hits that should work with ones
 * that should be ignored. Loops that wait for a contact have a step limit, so a miss ends in a
 * failed assert instead of a hang.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Tests.Physics;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Tests.Game.Fighters;

/// <summary>The small behaviours that react to contacts and overlaps, under the real solver without gravity.</summary>
public class ContactBehaviourTests
{
    /// <summary>
    /// The box is made unspawned so that its tag and velocity are in place before it enters the
    /// world.
    /// </summary>
    private static GameObject Projectile(PhysicsFixture f, Vector2 at, Vector2 velocity, int layer, string tag = "Untagged", string name = "Box")
    {
        var go = f.Box(at, new Vector2(0.4f, 0.4f), layer: layer, name: name, spawn: false);
        go.Tag = tag;
        PhysicsFixture.Body(go).Velocity = velocity;
        return f.World.Spawn(go);
    }

    [Fact]
    public void DestroyOnHit_HidesTheObjectATenthOfASecondAfterAContact()
    {
        var f = new PhysicsFixture(gravity: false);
        var shot = f.Box(new Vector2(0f, 0f), new Vector2(0.4f, 0.4f), spawn: false, name: "shot");
        shot.AddComponent<DestroyOnHit>();
        var contacts = PhysicsFixture.Record(shot);
        PhysicsFixture.Body(shot).Velocity = new Vector2(10f, 0f);
        f.World.Spawn(shot);
        f.Box(new Vector2(2f, 0f), type: RigidbodyType2D.Static, name: "wall");
        // Waits for the recorded contact, because the hiding delay is counted from there: the shot
        // is still active four steps later and gone on the fifth.
        for (int i = 0; i < 50 && !contacts.Kinds.Contains("CollisionEnter"); i++) f.Step();
        f.Step(4);
        Assert.True(shot.ActiveSelf);
        f.Step();
        Assert.False(shot.ActiveSelf);
    }

    [Fact]
    public void Explosion_StopsAtTheFirstFighterPart_AndIgnoresTheNext()
    {
        var f = new PhysicsFixture(gravity: false);
        var blast = new GameObject("explosion");
        blast.AddComponent(new CircleCollider2D { Radius = 0.5f });
        var e = blast.AddComponent<explosion>();
        e.taille = 1f;
        f.World.Spawn(blast);
        Projectile(f, new Vector2(3f, 0f), new Vector2(-20f, 0f), layer: 11);
        for (int i = 0; i < 30 && !e.STOP; i++) f.Step();
        Assert.True(e.STOP);
        // With its collider off the blast can take no further contacts, which is why the second
        // projectile, also on a fighter layer, has no effect.
        Assert.False(e.collision!.Enabled);
        Assert.Equal(200, e.timeToReset);
        float size = blast.Transform.LocalScale.X;
        Projectile(f, new Vector2(-3f, 0f), new Vector2(20f, 0f), layer: 8);
        f.Step(10);
        // The countdown started at 200 and drops by one per step, so ten steps leave 190. A second
        // stop would have set it back to 200.
        Assert.Equal(190, e.timeToReset);
        Assert.Equal(size, blast.Transform.LocalScale.X);
    }

    [Fact]
    public void Explosion_IgnoresObjectsThatAreNotFighterParts()
    {
        var f = new PhysicsFixture(gravity: false);
        var blast = new GameObject("explosion");
        blast.AddComponent(new CircleCollider2D { Radius = 0.5f });
        var e = blast.AddComponent<explosion>();
        f.World.Spawn(blast);
        // Same shot as in the test above except for layer 10, which does not count as a fighter
        // part.
        Projectile(f, new Vector2(3f, 0f), new Vector2(-20f, 0f), layer: 10);
        f.Step(20);
        Assert.False(e.STOP);
    }

    [Theory]
    [InlineData(9, 1.3f)]
    [InlineData(11, 1.3f)]
    [InlineData(8, 1f)]
    [InlineData(12, 1f)]
    public void GrowthPickUp_ScalesTheToucherFighter_OnlyForLayers9And11(int layer, float scale)
    {
        var f = new PhysicsFixture(gravity: false);
        var pickUp = f.TriggerZone(Vector2.Zero, new Vector2(1f, 1f), spawn: false, name: "mutation");
        var growth = pickUp.AddComponent<ColideResetJump>();
        growth.mutation = true;
        f.World.Spawn(pickUp);
        var fighter = new GameObject("Perso");
        var toucher = f.Box(new Vector2(3f, 0f), new Vector2(0.4f, 0.4f), layer: layer, spawn: false, name: "bras");
        toucher.Transform.SetParent(fighter.Transform);
        PhysicsFixture.Body(toucher).Velocity = new Vector2(-10f, 0f);
        // This limb starts 5 units above the pick-up and does not touch it. Measuring its scale
        // shows that the growth reaches the toucher's siblings under the same fighter, not just
        // the part that made contact.
        var other = f.Box(new Vector2(3f, 5f), new Vector2(0.4f, 0.4f), layer: layer, spawn: false, name: "jambe");
        PhysicsFixture.Body(other).GravityScale = 0f;
        other.Transform.SetParent(fighter.Transform);
        f.World.Spawn(fighter);
        f.Step(30);
        Assert.Equal(scale, other.Transform.LocalScale.X, 4);
        Assert.Equal(1f, other.Transform.LocalScale.Z);
        // A pick-up that worked is deactivated, while one touched on another layer stays
        // available. Stickman then holds the limb that touched it, not the fighter's root.
        Assert.Equal(scale == 1f, pickUp.ActiveSelf);
        if (scale != 1f) Assert.Same(toucher, growth.Stickman);
    }

    [Fact]
    public void Wave_IsWornDownByWeapons_OnlyOnceNearlyFullSize()
    {
        var f = new PhysicsFixture(gravity: false);
        var wave = f.Ball(Vector2.Zero, 0.5f, spawn: false, name: "Bouclier");
        // A kinematic body is not pushed by the blades, so the wave stays at the origin while they
        // hit it.
        PhysicsFixture.Body(wave).BodyType = RigidbodyType2D.Kinematic;
        var ability = wave.AddComponent<BouclierAbility>();
        ability.sizeMax = 3f;
        // Slow growth keeps the wave small for the first hit: ten steps add about 0.5, well short
        // of the 2.5 (5/6 of 3) that sets reachMaxSize.
        ability.growFactor = 0.05f;
        var contacts = PhysicsFixture.Record(wave);
        f.World.Spawn(wave);

        Projectile(f, new Vector2(4f, 0f), new Vector2(-40f, 0f), layer: 0, tag: "arme", name: "early blade");
        f.Step(10);
        // Proves that the early blade really struck, so the unset flag below means the hit was
        // ignored and not that it missed.
        Assert.Contains(contacts.Events, e => e.Kind == "CollisionEnter" && e.Other == "early blade");
        Assert.False(ability.attackedShield);
        Assert.True(ability.size > 1.4f);

        // Two steps at this rate add up to 2, which carries the wave past 2.5 and makes it
        // vulnerable.
        ability.growFactor = 1f;
        f.Step(2);
        Assert.True(ability.reachMaxSize);
        float before = ability.size;
        Projectile(f, new Vector2(0f, 5f), new Vector2(0f, -40f), layer: 0, tag: "arme", name: "late blade");
        for (int i = 0; i < 20 && !ability.attackedShield; i++) f.Step();
        Assert.True(ability.attackedShield);
        Assert.Equal(before - 1f, ability.size, 4);
        f.Step(5);
        // The size is now back below sizeMax and would grow by 1 per step, so an unchanged value
        // shows that the hit ended the growth.
        Assert.Equal(before - 1f, ability.size, 4); // no longer grows
    }

    [Fact]
    public void Wave_IgnoresHitsByObjectsThatAreNotWeapons()
    {
        var f = new PhysicsFixture(gravity: false);
        var wave = f.Ball(Vector2.Zero, 0.5f, spawn: false, name: "Bouclier");
        PhysicsFixture.Body(wave).BodyType = RigidbodyType2D.Kinematic;
        var ability = wave.AddComponent<BouclierAbility>();
        (ability.sizeMax, ability.growFactor) = (2f, 1f);
        f.World.Spawn(wave);
        // Two steps of growth take the wave past 5/6 of 2, about 1.67, so its size no longer
        // shields it and the tag decides.
        f.Step(2);
        Projectile(f, new Vector2(4f, 0f), new Vector2(-40f, 0f), layer: 0, tag: "membre");
        f.Step(15);
        Assert.False(ability.attackedShield);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(-60f)]
    public void Balance_TurnsATiltedBodyBackUpright(float tilt)
    {
        var f = new PhysicsFixture(gravity: false);
        var torso = f.Box(Vector2.Zero, new Vector2(0.3f, 0.7f), spawn: false, name: "Corps");
        torso.Transform.Rotation = tilt;
        torso.AddComponent<Equilibre>();
        f.World.Spawn(torso);
        // The turn rate comes from the tilt read a step earlier, so the body swings past upright and settles.
        f.Step(60);
        // The angle is wrapped first, so whole turns do not matter, and one degree either way
        // counts as upright.
        Assert.InRange(Mathf.WrapAngle(torso.Transform.Rotation), -1f, 1f);
    }

    [Fact]
    public void Balance_LeavesAStunnedBodyToThePhysics()
    {
        var f = new PhysicsFixture(gravity: false);
        var torso = f.Box(Vector2.Zero, new Vector2(0.3f, 0.7f), spawn: false, name: "Corps");
        torso.Transform.Rotation = 30f;
        // While stun lasts the behaviour applies no turn, and without gravity or contacts the tilt
        // stays at 30. A stun of 100 still holds after 24 steps; by step 84 it has run out and the
        // body has righted itself.
        torso.AddComponent<Equilibre>().stun = 100f;
        f.World.Spawn(torso);
        f.Step(24);
        Assert.Equal(30f, Mathf.WrapAngle(torso.Transform.Rotation), 2);
        f.Step(60);
        Assert.InRange(Mathf.WrapAngle(torso.Transform.Rotation), -1f, 1f);
    }
}
