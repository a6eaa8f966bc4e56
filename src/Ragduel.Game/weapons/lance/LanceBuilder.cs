using System.Numerics;
using Ragduel.Engine;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Lances;

/// <summary>Builds a fighter's lance, held by the hinge "JointManche" at its grip, its cone pointing along its own −y.</summary>
/// <remarks>The drawing is the menu's: a leather grip with a knob, a gold guard and a long steel cone with red bands.
/// The cone and the guard hurt.</remarks>
internal static class LanceBuilder
{
    // Tuned in computer duels against the sword.
    public const float LanceMass = 0.5f;
    /// <summary>Handling push, and a fifth of each forward thrust.</summary>
    public const float Speed = 500f;
    /// <summary>Anchor travel per forward step: about five steps out and eight back, so five or six thrusts a flurry.</summary>
    public const float AnchorSpeed = 0.15f;

    public static readonly HitStrengths Hits = new(Damage: 0.04f, Weapon: 1.2f, Head: 1.4f, Limb: 1.2f, WeakPoint: 1.2f);

    /// <summary>Menu units to the lance's own; the hand holds the grip at menu x = −40.</summary>
    private const float Scale = 0.026f;
    private const float GripX = -40f;
    private const int GripOrder = 26, ConeOrder = 32, BandOrder = 33, GuardOrder = 34;
    private static readonly Color Band = new(0.85f, 0.2f, 0.2f, 1f);
    private static readonly Color Cone = new(0.9f, 0.9f, 0.94f, 1f);

    /// <summary>A menu point (grip on the left, along +x) in the lance's own units (along −y).</summary>
    private static Vector2 L(float x, float y) => new(-y * Scale, -(x - GripX) * Scale);

    public static WeaponParts Build(WeaponMount mount)
    {
        var (lance, body, hinge) = mount.HeldAtHand(mount.AlongForearm(0f) + 180f, LanceMass);
        hinge.Anchor = new Vector2(0f, Lance.AnchorRest);

        mount.Drawn(lance, "Manche", ShapeKind.RoundedRectangle, L(-46, 0), new Vector2(9, 30) * Scale, Leather, GripOrder);
        mount.Drawn(lance, "Pommeau", ShapeKind.Circle, L(-62, 0), new Vector2(10, 10) * Scale, GoldDark, GripOrder);
        var cone = mount.HurtingShape(lance, "Pointe", new[] { L(-24, -12), L(-24, 12), L(70, 0) }, Cone, ConeOrder);
        mount.DrawnPolygon(cone, "Bande 1", Band, BandOrder, L(0, -8.9f), L(0, 8.9f), L(12, 7.4f), L(12, -7.4f));
        mount.DrawnPolygon(cone, "Bande 2", Band, BandOrder, L(28, -5.4f), L(28, 5.4f), L(38, 4.1f), L(38, -4.1f));
        var guard = mount.HurtingShape(lance, "Garde", new[] { L(-30, -18), L(-30, 18), L(-22, 18), L(-22, -18) }, Gold, GuardOrder);

        var behaviour = mount.Steer(lance.AddComponent<Lance>());
        behaviour.rb = body;
        behaviour.speed = Speed;
        behaviour.JointManche = hinge;
        behaviour.NewAnchorSpeed = AnchorSpeed;
        behaviour.PowerAbility = SoundLibrary.Get("lance_thrust");
        return new WeaponParts { Main = lance };
    }
}
