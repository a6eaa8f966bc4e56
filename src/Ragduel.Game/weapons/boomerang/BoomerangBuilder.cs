using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters;
using Ragduel.Game.Kit;
using Ragduel.Game.Weapons.Throwing;

namespace Ragduel.Game.Weapons.Boomerangs;

/// <summary>Builds a fighter's boomerang, held by one tip in the hand.</summary>
/// <remarks>
/// Shape, in the boomerang's own units: two wooden arms meeting at the elbow, drawn as in the menu; the hand holds the
/// tip of the first arm at the origin. Both arms are the hurting part (tag "arme"). The second object "Boot11" /
/// "Boot22" is the painted band across the elbow, which passes through with the boomerang.
/// </remarks>
internal static class BoomerangBuilder
{
    // Tuned against the fighter rig and the sword; see the boomerang's behaviour for what each value does.
    /// <summary>Throw strength: the throw's impulse is the aim × this × 1.3 (about 27 units per second at the mass below).</summary>
    public const float ThrowStrength = 6.2f;
    /// <summary>Pull home: at 7 units from the arm it pulls with about 7 × this newtons.</summary>
    public const float ReturnStrength = 0.9f;
    public const float Mass = 0.3f;
    /// <summary>A light wing: gravity bends its flight without pulling it down before it turns home.</summary>
    public const float Gravity = 0.25f;
    public const float AngularDrag = 1.5f;
    public const float Drag = 0.4f;
    /// <summary>In flight it strikes twice as hard as in the hand (and pushes a weapon it meets far harder); caught, it
    /// is back to its held strengths.</summary>
    public const float FlyingPush = 13f, FlyingDamage = 0.11f;

    /// <summary>The arms, from the held tip through the elbow to the far tip, and their half width.</summary>
    public static readonly Vector2 HeldTip = Vector2.Zero, Elbow = new(0.42f, 0.75f), FarTip = new(0.85f, 0f);
    public const float ArmHalfWidth = 0.17f;

    private const int ArmOrder = 30, BandOrder = 31;
    private static readonly Color WoodLight = new(0.88f, 0.52f, 0.2f);
    private static readonly Color WoodGrain = new(0.6f, 0.3f, 0.1f);

    /// <summary>Builds "Boot1" / "Boot2" and its band "Boot11" / "Boot22".</summary>
    public static WeaponParts Build(WeaponMount mount)
    {
        var fighter = mount.Fighter;
        var boomerang = mount.Main(fighter.Red ? 100f : -100f);
        boomerang.Tag = "arme";
        var body = mount.Body(boomerang, Mass, Gravity, AngularDrag);
        body.Drag = Drag;
        var hold = mount.HingeToHand(boomerang);

        Arm(mount, boomerang, HeldTip, Elbow, "Bras 1");
        Arm(mount, boomerang, Elbow, FarTip, "Bras 2");
        Grain(mount, boomerang, HeldTip, Elbow, "Veine 1");
        Grain(mount, boomerang, Elbow, FarTip, "Veine 2");
        mount.Hurts(boomerang);

        var band = mount.Second(0f);
        band.Transform.SetParent(boomerang.Transform);
        band.Transform.LocalPosition = new Vector3(Elbow, 0f);
        band.Transform.LocalRotation = 0f;
        var paint = SceneParts.Sprite(band, ShapeKind.RoundedRectangle, new Vector2(0.42f, 0.12f), WeaponColors.Side(fighter.Red),
            Sorting.Fighters, BandOrder);
        paint.OutlineWidth = 0.02f;
        paint.OutlineColor = WeaponMount.Ink;

        var behaviour = mount.Steer(boomerang.AddComponent<Boomerang>());
        behaviour.Hold = hold;
        behaviour.Home = fighter.Arm.Transform;
        behaviour.AutreBoomerang = band;
        // The children hold drawings only (the colliders are on the boomerang itself), the band with them; the ready
        // sign, which keeps its own place above the head, stays out of the glide.
        var glide = boomerang.AddComponent<CatchGlide>();
        glide.Drawings = boomerang.Transform.Children.Where(t => t.GameObject.GetComponent<GaugeFollower>() is null).ToArray();
        behaviour.Glide = glide;
        behaviour.speed = ThrowStrength;
        behaviour.retrunspeed = ReturnStrength;
        behaviour.PowerAbility = SoundLibrary.Get("boomerang");
        behaviour.FlyingPush = FlyingPush;
        behaviour.FlyingDamage = FlyingDamage;
        behaviour.CaughtPush = BoomerangDefinition.Held.Weapon;
        behaviour.CaughtDamage = BoomerangDefinition.Held.Damage;
        return new WeaponParts { Main = boomerang, Second = band };
    }

    /// <summary>One arm from <paramref name="a"/> to <paramref name="b"/>: a convex quad collider on the boomerang itself
    /// (its hit resolution and layer are the boomerang's) and its drawing on a child turned along it.</summary>
    private static void Arm(WeaponMount mount, GameObject boomerang, Vector2 a, Vector2 b, string name)
    {
        var across = Vector2.Normalize(new Vector2(-(b - a).Y, (b - a).X)) * ArmHalfWidth;
        boomerang.AddComponent<PolygonCollider2D>().Points = new[] { a - across, b - across, b + across, a + across };
        var arm = mount.Part(name, boomerang);
        Along(arm, a, b);
        var wood = SceneParts.Sprite(arm, ShapeKind.Capsule, new Vector2(Vector2.Distance(a, b) + 2f * ArmHalfWidth, 2f * ArmHalfWidth),
            WoodLight, Sorting.Fighters, ArmOrder);
        wood.OutlineWidth = 0.025f;
        wood.OutlineColor = WeaponMount.Ink;
    }

    private static void Along(GameObject part, Vector2 a, Vector2 b)
    {
        part.Transform.LocalPosition = new Vector3((a + b) / 2f, 0f);
        part.Transform.LocalRotation = MathF.Atan2(b.Y - a.Y, b.X - a.X) * Mathf.Rad2Deg;
    }

    private static void Grain(WeaponMount mount, GameObject boomerang, Vector2 a, Vector2 b, string name)
    {
        var grain = mount.Part(name, boomerang);
        Along(grain, a, b);
        SceneParts.Sprite(grain, ShapeKind.Rectangle, new Vector2(Vector2.Distance(a, b) * 0.5f, 0.05f), WoodGrain, Sorting.Fighters, BandOrder);
    }
}
