using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Kit;

namespace Ragduel.Game.Weapons.Explosions;

/// <summary>What one kind of blast is: its reach, its knock-back, the health it takes, how long it lasts and its colours.</summary>
/// <param name="Reach">Radius of the fireball, as drawn and as it reaches lethal scenery.</param>
/// <param name="KnockRadius">Radius of the knock-back zone.</param>
/// <param name="KnockForce">Force of the knock-back zone on each body part inside it
/// (the same anywhere in the zone).</param>
/// <param name="KnockSteps">Steps the knock-back zone pushes.</param>
/// <param name="LifeSteps">Steps the fireball shows.</param>
/// <param name="Hits">The health the blast takes from the other fighter (its damage); the push factors are unused.</param>
/// <param name="Fire">The fireball's outer colour.</param>
/// <param name="Core">The fireball's bright core.</param>
public sealed record BlastKind(float Reach, float KnockRadius, float KnockForce, int KnockSteps, int LifeSteps, HitStrengths Hits,
    Color Fire, Color Core);

/// <summary>The objects of one built blast.</summary>
/// <param name="Explosion">The fireball, inactive: place it and activate it to set it off.</param>
/// <param name="KnockBack">Its knock-back zone, which the fireball switches on.</param>
/// <param name="Push">The knock-back zone's push.</param>
/// <param name="Zone">The knock-back zone's area.</param>
public sealed record BlastParts(GameObject Explosion, GameObject KnockBack, PointEffector2D Push, CircleCollider2D Zone);

/// <summary>
/// Weapon blasts that any weapon can set off (the bombs, the yoyo's burst; a kicked or struck explosion alike): a
/// fireball that reaches lethal scenery only for its owner's side, and a knock-back zone that pushes and hurts only
/// the other side.
/// </summary>
/// <remarks>
/// The fireball is a child of the owner's root ("Perso" / "Perso 2") on the ghost layer, held still by a frozen,
/// weightless body: it overlaps nothing but the ground and lethal scenery, and a lethal object of a bomb arena judges a
/// ghost part by its parent, so a blast in the lava counts for its owner's side and never for both. The knock-back
/// zone is a child of the fireball on the owner's weapon layer, which reaches the other fighter and weapon only: a
/// blast never throws or hurts its own side. Nothing is created while fighting; a blast is restarted by deactivating
/// and activating it.
/// </remarks>
internal static class BlastKit
{
    private const int FireOrder = 42, CoreOrder = 43, RingOrder = 41, DebrisOrder = 44;
    private const int DebrisCount = 9;
    private static readonly Color RingColour = new(1f, 0.93f, 0.72f, 0.85f);
    private static readonly Color DebrisColour = new(0.22f, 0.16f, 0.12f, 1f);

    /// <summary>Builds an inactive blast named <paramref name="name"/> for the mount's fighter.</summary>
    public static BlastParts Build(WeaponMount mount, string name, BlastKind kind)
    {
        var explosion = SceneParts.Child(mount.Fighter.Root.Transform, name, mount.Fighter.Hand.Transform.Position.XY());
        explosion.Layer = ProjectLayers.Ghost;
        var body = explosion.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.Mass = 0.01f;
        body.Constraints = RigidbodyConstraints2D.FreezeAll;
        var reach = explosion.AddComponent<CircleCollider2D>();
        reach.Radius = kind.Reach;
        reach.IsTrigger = true;

        var fireball = mount.Part("Boule de feu", explosion);
        fireball.Layer = ProjectLayers.Ghost;
        var flame = SceneParts.Sprite(fireball, ShapeKind.Circle, new Vector2(kind.Reach * 2f, kind.Reach * 2f), kind.Fire, Sorting.Fighters, FireOrder);
        var core = mount.Part("Coeur", fireball);
        core.Layer = ProjectLayers.Ghost;
        SceneParts.Sprite(core, ShapeKind.Circle, new Vector2(kind.Reach, kind.Reach), kind.Core, Sorting.Fighters, CoreOrder);

        // The shock ring and the debris are children of the blast, not of the fireball, so they spread past it.
        var ringPart = mount.Part("Onde", explosion);
        ringPart.Layer = ProjectLayers.Ghost;
        var ring = SceneParts.Sprite(ringPart, ShapeKind.Ring, new Vector2(kind.Reach * 2f, kind.Reach * 2f), RingColour, Sorting.Fighters, RingOrder);
        ring.RingThickness = kind.Reach * 0.12f;
        var debris = new SpriteRenderer[DebrisCount];
        var headings = new Vector2[DebrisCount];
        for (int i = 0; i < DebrisCount; i++)
        {
            var piece = mount.Part($"Debris {i + 1}", explosion);
            piece.Layer = ProjectLayers.Ghost;
            float size = kind.Reach * (0.1f + 0.04f * (i % 3));
            debris[i] = SceneParts.Sprite(piece, ShapeKind.Rectangle, new Vector2(size, size * 0.7f), DebrisColour, Sorting.Fighters, DebrisOrder);
            float angle = (i * 360f / DebrisCount + 17f * (i % 2)) * Mathf.Deg2Rad;
            headings[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }

        var life = explosion.AddComponent<DestroyInTime>();
        life.timeToDesactive = kind.LifeSteps;
        var glow = explosion.AddComponent<BlastGlow>();
        glow.Fireball = fireball.Transform;
        glow.Life = life;
        glow.Flame = flame;
        glow.FlameColour = kind.Fire;
        glow.Ring = ring;
        glow.RingColour = RingColour;
        glow.Debris = debris;
        glow.DebrisHeadings = headings;
        glow.DebrisColour = DebrisColour;
        glow.Reach = kind.Reach;

        var knock = mount.Part("Souffle", explosion, "arme");
        var zone = knock.AddComponent<CircleCollider2D>();
        zone.Radius = kind.KnockRadius;
        zone.IsTrigger = true;
        var push = knock.AddComponent<PointEffector2D>();
        push.ForceMagnitude = kind.KnockForce;
        push.ForceMode = EffectorForceMode2D.Constant;
        var hurt = knock.AddComponent<BlastHurt>();
        hurt.Hit = mount.Hurts(knock, kind.Hits);
        knock.AddComponent<DestroyInTime>().timeToDesactive = kind.KnockSteps;
        knock.SetActive(false);
        explosion.AddComponent<BombEffector>().Effet = knock;

        explosion.SetActive(false);
        return new BlastParts(explosion, knock, push, zone);
    }

    /// <summary>Sets <paramref name="explosion"/> off at <paramref name="at"/>, restarting it if it is still showing.</summary>
    public static void SetOff(GameObject explosion, Vector2 at)
    {
        explosion.SetActive(false);
        explosion.Transform.Position = new Vector3(at, explosion.Transform.Position.Z);
        if (explosion.GetComponent<Rigidbody2D>() is { } body) body.Position = at;
        explosion.SetActive(true);
    }
}
