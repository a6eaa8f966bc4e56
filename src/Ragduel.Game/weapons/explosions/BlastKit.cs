using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Kit;

namespace Ragduel.Game.Weapons.Explosions;

/// <summary>
/// Builds a weapon's explosion (the boot's, a bomb's, a pickaxe's...): an inactive blast on the side's weapon layer that
/// hurts the opponent it touches with the weapon's strengths and pushes the opponent's fighter out of its zone.
/// </summary>
/// <remarks>
/// The blast is a child of the fighter's root, loose from the weapon, and one of the weapon's leftovers (the fight scene
/// wires its hurting circle against the other side). On the weapon layer it never meets its own fighter, and a lethal
/// object does not take it for a part of either fighter, so it can never end a round for any side.
/// </remarks>
internal static class BlastKit
{
    /// <summary>The look and reach of a blast.</summary>
    /// <param name="Radius">Radius of the hurting circle.</param>
    /// <param name="KnockRadius">Radius of the push zone.</param>
    /// <param name="KnockForce">Strength of the push (a constant force away from the centre).</param>
    /// <param name="LifeSteps">Steps the blast lives.</param>
    /// <param name="Outer">Colour of the fireball.</param>
    /// <param name="Inner">Colour of its bright core.</param>
    public sealed record Shape(float Radius, float KnockRadius, float KnockForce, int LifeSteps, Color Outer, Color Inner);

    // Blasts are drawn in front of the fighters and their weapons.
    private const int BlastOrder = 44;

    /// <summary>An inactive blast named <paramref name="name"/> hurting with <paramref name="hits"/>.</summary>
    public static GameObject Build(WeaponMount mount, string name, Shape shape, HitStrengths hits)
    {
        var blast = SceneParts.Child(mount.Fighter.Root.Transform, name, mount.Fighter.Torso.Transform.Position.XY());
        blast.Layer = mount.Layer;
        blast.Tag = "arme";
        // Kinematic: the blast stands where it went off, and the fighters it touches give way to it.
        var body = blast.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        blast.AddComponent<CircleCollider2D>().Radius = shape.Radius;
        mount.Hurts(blast, hits);

        var zone = mount.Part(name + " souffle", blast);
        var reach = zone.AddComponent<CircleCollider2D>();
        reach.Radius = shape.KnockRadius;
        reach.IsTrigger = true;
        var push = zone.AddComponent<PointEffector2D>();
        push.ForceMagnitude = shape.KnockForce;
        push.ForceMode = EffectorForceMode2D.Constant;
        push.ColliderMask = 1 << (mount.Red ? ProjectLayers.BlueFighter : ProjectLayers.RedFighter);
        zone.SetActive(false);

        var fire = mount.Part(name + " feu", blast);
        float d = shape.KnockRadius * 2f;
        SceneParts.Sprite(fire, ShapeKind.Circle, new Vector2(d, d), shape.Outer, Sorting.Fighters, BlastOrder);
        var core = mount.Part(name + " coeur", fire);
        SceneParts.Sprite(core, ShapeKind.Circle, new Vector2(d, d) * 0.55f, shape.Inner, Sorting.Fighters, BlastOrder + 1);

        var behaviour = blast.AddComponent<WeaponBlast>();
        behaviour.LifeSteps = shape.LifeSteps;
        behaviour.KnockBack = zone;
        behaviour.Fireball = fire.Transform;
        blast.SetActive(false);
        return blast;
    }
}
