using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Kit;

namespace Ragduel.Game.Weapons.Katanas;

/// <summary>Builds a fighter's katana, hinged to its hand by the grip, with the fire of its rush.</summary>
/// <remarks>
/// Shape, in the katana's own units: the grip is centred on the hinge at the origin and the slightly curved blade
/// points along local up, its edge on the +x side. The blade and the round guard hurt; the fire only shows.
/// </remarks>
internal static class KatanaBuilder
{
    // Tuned in computer duels against the sword.
    public const float KatanaMass = 0.3f;
    /// <summary>Pull toward the aim; ten times as much during the rush.</summary>
    public const float Handling = 400f;
    public const float GripLength = 0.46f;
    public const float BladeLength = 1.9f;
    public const float TipRaise = 15f;

    public static readonly HitStrengths Hits = new(Damage: 0.045f, Weapon: 1.2f, Head: 1.2f, Limb: 1.1f, WeakPoint: 1.1f);

    private const int GripOrder = 26, FireOrder = 36, BladeOrder = 32, ShineOrder = 33, GuardOrder = 34;
    private static readonly Color Steel = new(0.9f, 0.92f, 0.96f);
    private static readonly Color Edge = new(1f, 1f, 1f, 0.75f);
    private static readonly Color Wrap = new(0.1f, 0.1f, 0.12f);
    private static readonly Color Diamond = new(0.85f, 0.85f, 0.9f);
    private static readonly Color Tsuba = new(0.78f, 0.56f, 0.16f);

    public static WeaponParts Build(WeaponMount mount)
    {
        var (held, body, _) = mount.HeldAtHand(mount.AlongForearm(TipRaise), KatanaMass);
        BuildBlade(mount, held);
        BuildHilt(mount, held);
        var fire = BuildFire(mount, held);

        var behaviour = mount.Steer(held.AddComponent<katana>());
        behaviour.rb = body;
        behaviour.maniment = Handling;
        behaviour.fire = fire;
        behaviour.PowerAbility = SoundLibrary.Get("katana_rush");
        return new WeaponParts { Main = held };
    }

    // The blade bends back a little toward its tip, like the menu's drawing.
    private static Vector2[] BladeOutline(float baseY)
    {
        float L = BladeLength;
        return new[]
        {
            new Vector2(-0.07f, baseY), new Vector2(0.07f, baseY), new Vector2(0.06f, baseY + L * 0.55f),
            new Vector2(0.0f, baseY + L * 0.9f), new Vector2(-0.12f, baseY + L), new Vector2(-0.09f, baseY + L * 0.8f),
            new Vector2(-0.07f, baseY + L * 0.5f),
        };
    }

    /// <summary>How far the drawn blade's back bends away from a straight line by its tip, in the katana's units.</summary>
    public const float Sori = 0.14f;

    // The drawn blade: a smooth curve bending back toward its tip (the collider keeps the simpler convex outline it
    // lies within). The spine follows x = −Sori·t², t from 0 at the guard to 1 at the tip; the edge is on +x.
    private static Vector2[] CurvedBlade(float baseY, float halfWidth, float edgeShift, int steps = 10)
    {
        var edge = new List<Vector2>();
        var back = new List<Vector2>();
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            float y = baseY + BladeLength * 0.93f * t, spine = -Sori * t * t, w = halfWidth * (1f - 0.3f * t);
            edge.Add(new Vector2(spine + w + edgeShift, y));
            back.Add(new Vector2(spine - w + edgeShift, y));
        }
        back.Reverse();
        // The point (kissaki) sweeps from the edge up to the back.
        return [.. edge, new Vector2(-Sori - 0.02f + edgeShift, baseY + BladeLength), .. back];
    }

    private static void BuildBlade(WeaponMount mount, GameObject held)
    {
        float baseY = GripLength / 2f + 0.06f;
        var blade = mount.HurtingShape(held, "Lame", BladeOutline(baseY), Steel, BladeOrder);
        blade.GetComponent<SpriteRenderer>()!.Points = CurvedBlade(baseY, 0.07f, 0f);
        // The temper line follows the curve near the edge.
        mount.DrawnPolygon(blade, "Hamon", Edge, ShineOrder, CurvedBlade(baseY, 0.012f, 0.035f, 8)).OutlineWidth = 0f;
    }

    private static void BuildHilt(WeaponMount mount, GameObject held)
    {
        mount.Drawn(held, "Tsuka", ShapeKind.RoundedRectangle, Vector2.Zero, new Vector2(0.11f, GripLength), Wrap, GripOrder);
        for (int i = 0; i < 3; i++)
        {
            var d = mount.Drawn(held, $"Ito {i + 1}", ShapeKind.Rectangle, new Vector2(0f, -0.14f + i * 0.14f), new Vector2(0.05f, 0.05f),
                Diamond, GripOrder + 1, 0f);
            d.GameObject.Transform.LocalRotation = 45f;
        }
        var guard = mount.Part("Tsuba", held, "arme");
        guard.Transform.LocalPosition = new Vector3(0f, GripLength / 2f + 0.03f, 0f);
        var disc = SceneParts.Sprite(guard, ShapeKind.Circle, new Vector2(0.26f, 0.26f), Tsuba, Sorting.Fighters, GuardOrder);
        disc.OutlineWidth = 0.02f;
        disc.OutlineColor = WeaponMount.Ink;
        guard.AddComponent<BoxCollider2D>().Size = new Vector2(0.26f, 0.08f);
        mount.Hurts(guard);
    }

    /// <summary>The fire of the rush, inactive: tongues of flame licking up the blade.</summary>
    private static GameObject BuildFire(WeaponMount mount, GameObject held)
    {
        var fire = mount.Part("fire", held);
        float baseY = GripLength / 2f + 0.1f;
        // Drawn over the blade, half see-through, so the burning blade reads at a glance.
        var outer = new Color(1f, 0.35f, 0.05f, 0.7f);
        var inner = new Color(1f, 0.8f, 0.2f, 0.8f);
        for (int i = 0; i < 5; i++)
        {
            float y = baseY + i * BladeLength * 0.2f;
            float h = 0.6f - i * 0.05f;
            mount.DrawnPolygon(fire, $"Flamme {i + 1}", outer, FireOrder,
                new Vector2(-0.28f, y), new Vector2(0.28f, y), new Vector2(0.12f, y + h * 0.6f), new Vector2(-0.06f, y + h), new Vector2(-0.2f, y + h * 0.5f));
            mount.DrawnPolygon(fire, $"Flamme coeur {i + 1}", inner, FireOrder + 1,
                new Vector2(-0.13f, y + 0.04f), new Vector2(0.13f, y + 0.04f), new Vector2(0.04f, y + h * 0.5f), new Vector2(-0.08f, y + h * 0.7f));
        }
        fire.AddComponent<JetFlame>();
        fire.SetActive(false);
        return fire;
    }
}
