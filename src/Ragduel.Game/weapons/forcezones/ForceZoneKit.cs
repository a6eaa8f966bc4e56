using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Kit;

namespace Ragduel.Game.Weapons.ForceZones;

/// <summary>
/// Zones that push the opponent without touching it, for any weapon: a knock-back burst that repels everything of the
/// other side around an impact, and a wind that blows the other side along a direction. Both are triggers on the
/// owner's weapon layer, so only what the owner's weapons can touch overlaps them, and their effectors push only the
/// opponent's fighter and weapon layers.
/// </summary>
internal static class ForceZoneKit
{
    /// <summary>Steps a knock-back burst lives: the overlaps it finds in its first step are pushed in the next.</summary>
    public const int KnockBackSteps = 3;

    /// <summary>The layers an effector of <paramref name="red"/>'s side pushes: the other side's fighter and weapons.</summary>
    public static int OpponentMask(bool red) => red
        ? (1 << ProjectLayers.BlueFighter) | (1 << ProjectLayers.BlueWeapon)
        : (1 << ProjectLayers.RedFighter) | (1 << ProjectLayers.RedWeapon);

    /// <summary>
    /// A knock-back zone "KnockBack" under <paramref name="effect"/>: a circle of <paramref name="radius"/> pushing the
    /// opponent away from its centre with <paramref name="force"/>. The effect switches it on each time it is shown
    /// (<see cref="explsionActiveKnockBack"/>) and the zone goes out by itself after <see cref="KnockBackSteps"/>.
    /// </summary>
    public static PointEffector2D KnockBack(WeaponMount mount, GameObject effect, float force, float radius)
    {
        var zone = mount.Part("KnockBack", effect);
        var circle = zone.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = true;
        var push = zone.AddComponent<PointEffector2D>();
        push.ForceMagnitude = force;
        push.ColliderMask = OpponentMask(mount.Red);
        zone.AddComponent<DestroyInTime>().timeToDesactive = KnockBackSteps;
        zone.SetActive(false);
        effect.AddComponent<explsionActiveKnockBack>().KnockBack = zone;
        return push;
    }

    /// <summary>
    /// A wind zone <paramref name="name"/>, inactive, loose under the fighter's root: a box <paramref name="length"/>
    /// long and <paramref name="width"/> wide reaching from its origin along its own −y, whose effector blows along
    /// its own +y for a positive magnitude (so a negative magnitude blows away from the origin, down the box), drawn as
    /// pale streaks that show its strength.
    /// </summary>
    public static AreaEffector2D Wind(WeaponMount mount, string name, float length, float width, float fullStrength)
    {
        var zone = SceneParts.Child(mount.Fighter.Root.Transform, name, mount.Fighter.Hand.Transform.Position.XY());
        zone.Layer = mount.Layer;
        var box = zone.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, length);
        box.Offset = new Vector2(0f, -length / 2f);
        box.IsTrigger = true;
        var blow = zone.AddComponent<AreaEffector2D>();
        blow.ForceAngle = 90f;
        blow.ColliderMask = OpponentMask(mount.Red);
        var look = zone.AddComponent<WindLook>();
        look.FullStrength = fullStrength;
        look.Streaks = Streaks(mount, zone, length, width);
        zone.SetActive(false);
        return blow;
    }

    private static SpriteRenderer[] Streaks(WeaponMount mount, GameObject zone, float length, float width)
    {
        const int count = 7;
        var streaks = new SpriteRenderer[count];
        for (int i = 0; i < count; i++)
        {
            var streak = mount.Part($"Souffle {i + 1}", zone);
            float across = (i - (count - 1) / 2f) / count * width;
            float along = -length * (0.2f + 0.6f * ((i * 37) % count) / count);
            streak.Transform.LocalPosition = new Vector3(across, along, 0f);
            streaks[i] = SceneParts.Sprite(streak, ShapeKind.Capsule, new Vector2(0.07f, length * 0.28f), WindLook.Tint, Sorting.Fighters, 39);
        }
        return streaks;
    }
}
