using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Kit;
using Ragduel.Game.Weapons.ForceZones;
using Ragduel.Game.Weapons.Shooting;

namespace Ragduel.Game.Weapons.BattleAxes;

/// <summary>Builds a fighter's battle axe: the handle hinged to the hand, the double blade hinged to the handle, its
/// lightning, its punch and its wind zone.</summary>
/// <remarks>
/// Shape, in the axe's own units: the handle runs along local up from just behind the hand (its origin, on the hinge)
/// to the head; the blade's origin is the hub at the head, where it is hinged to the handle, with a crescent either side,
/// a spike on top and the bolt of the menu's drawing on its face as the ability light. Blade and handle both hurt.
/// </remarks>
internal static class BattleAxeBuilder
{
    // Tuned in computer duels against the sword; see the battle axe's behaviour for what each value does.
    public const float HandleMass = 0.15f, BladeMass = 0.3f;
    /// <summary>Pull toward the aim on the blade.</summary>
    public const float Handling = 700f;
    public const float HandleLength = 1.8f, HandleBehind = 0.35f, HandleHalfWidth = 0.05f;
    /// <summary>How far the handle may turn in the hand either way, and the blade on the handle, in degrees.</summary>
    public const float HandSlack = 40f, HeadSlack = 8f;
    public const float TipRaise = 15f;
    /// <summary>The shock wave's reach around the blade.</summary>
    public const float WaveRadius = 1.3f;
    /// <summary>The punch's knock-back burst at the end of the rage.</summary>
    public const float KnockBackForce = 1035f, KnockBackRadius = 1.1f;
    /// <summary>The wind zone: its reach along the aim, its width, and the strength at which its streaks show fully.</summary>
    public const float WindLength = 7f, WindWidth = 2.6f, WindFull = 32f;

    public static readonly HitStrengths Handle = new(Damage: DoubleAxe.HeldHandleDamage, Weapon: 1f, Head: 1f, Limb: 1f, WeakPoint: 1f);

    private const int HandleOrder = 26, BladeOrder = 32, HubOrder = 33, BoltOrder = 34, FlashOrder = 40;
    private static readonly Color Wood = new(0.26f, 0.22f, 0.3f);
    private static readonly Color Blade = new(0.62f, 0.76f, 0.96f);
    private static readonly Color Edge = new(0.86f, 0.89f, 0.94f);
    private static readonly Color Iron = new(0.35f, 0.37f, 0.42f);
    private static readonly Color Lightning = new(1f, 0.92f, 0.35f, 0.95f);

    /// <summary>Builds the blade "electricAxe1" / "electricAxe2" (with the behaviour) and the handle "electricAxe11" / "electricAxe22".</summary>
    public static WeaponParts Build(WeaponMount mount)
    {
        var fighter = mount.Fighter;
        float turn = mount.AlongForearm(TipRaise);
        var handle = mount.Second(turn);
        handle.Tag = "arme";
        var handleBody = mount.Body(handle, HandleMass, 0f, 2f);
        var shaft = handle.AddComponent<BoxCollider2D>();
        shaft.Size = new Vector2(2f * HandleHalfWidth, HandleLength);
        shaft.Offset = new Vector2(0f, HandleLength / 2f - HandleBehind);
        mount.Hurts(handle, Handle);
        DrawHandle(mount, handle);
        var jointArme = mount.HingeToHand(handle, new JointAngleLimits2D(-HandSlack, HandSlack));
        handle.AddComponent<teleportable>();

        var blade = mount.Main(turn);
        blade.Tag = "arme";
        blade.Transform.Position = handle.Transform.TransformPoint(new Vector3(0f, HandleLength - HandleBehind - 0.22f, 0f));
        var bladeBody = mount.Body(blade, BladeMass, 0f, 2f);
        foreach (var half in BladeHalves()) blade.AddComponent<PolygonCollider2D>().Points = half;
        blade.AddComponent<PolygonCollider2D>().Points = Spike;
        var wave = blade.AddComponent<CircleCollider2D>();
        wave.Radius = WaveRadius;
        wave.Enabled = false;
        var lame = mount.Hurts(blade);
        var bolt = DrawBlade(mount, blade);
        var jointLame = mount.Hinge(blade, handle, new JointAngleLimits2D(-HeadSlack, HeadSlack));
        blade.AddComponent<teleportable>();

        var thor = BuildLightning(mount);
        var punch = ShooterKit.Flash(mount, "axePunch", 0.6f, new Color(1f, 0.75f, 0.3f, 0.85f), 12);
        ForceZoneKit.KnockBack(mount, punch, KnockBackForce, KnockBackRadius);
        var wind = ForceZoneKit.Wind(mount, "Vent", WindLength, WindWidth, WindFull);

        var behaviour = mount.Steer(blade.AddComponent<DoubleAxe>());
        behaviour.rb = behaviour.rbSword = bladeBody;
        behaviour.maniment = Handling;
        behaviour.Manche = handle;
        behaviour.manche = handleBody;
        behaviour.jointArme = behaviour.Hold = jointArme;
        behaviour.jointLame = jointLame;
        behaviour.Home = fighter.Arm.Transform;
        behaviour.electricChocWave = wave;
        behaviour.ElectricWaveEffect = thor;
        behaviour.lameChar = lame;
        behaviour.mancheChar = handle.GetComponent<CollisionWeapon>();
        behaviour.Vent = wind.GameObject;
        behaviour.WindParam = wind;
        behaviour.axePunch = punch;
        behaviour.IndicColor = bolt;
        behaviour.PowerAbility = SoundLibrary.Get("axe_throw");
        behaviour.PowerPunch = SoundLibrary.Get("axe_punch");
        behaviour.PowerWind = SoundLibrary.Get("axe_wind");
        behaviour.PowerShock = SoundLibrary.Get("axe_shock");
        return new WeaponParts { Main = blade, Second = handle, Leftovers = [thor, punch, wind.GameObject] };
    }

    private static readonly Vector2[] Spike = { new(-0.07f, 0.12f), new(0.07f, 0.12f), new(0f, 0.42f) };

    /// <summary>The two crescents, right then left, each a convex fan widening away from the hub.</summary>
    private static Vector2[][] BladeHalves()
    {
        var right = new Vector2[] { new(0.08f, -0.1f), new(0.5f, -0.36f), new(0.58f, 0f), new(0.5f, 0.36f), new(0.08f, 0.1f) };
        var left = Array.ConvertAll(right, p => new Vector2(-p.X, p.Y));
        Array.Reverse(left);
        return new[] { right, left };
    }

    private static void DrawHandle(WeaponMount mount, GameObject handle)
    {
        var part = mount.Part("Manche bois", handle);
        part.Transform.LocalPosition = new Vector3(0f, HandleLength / 2f - HandleBehind, 0f);
        // Drawn as wide as a forearm, wider than its collider: the thin shaft was lost at game zoom.
        var wood = SceneParts.Sprite(part, ShapeKind.RoundedRectangle, new Vector2(WeaponMount.ForearmWidth, HandleLength), Wood,
            Sorting.Fighters, HandleOrder);
        wood.CornerRadius = 0.04f;
        wood.OutlineWidth = 0.02f;
        wood.OutlineColor = WeaponMount.Ink;
    }

    /// <summary>Draws the blade; returns the bolt, the ability light.</summary>
    private static SpriteRenderer DrawBlade(WeaponMount mount, GameObject blade)
    {
        foreach (var half in BladeHalves())
        {
            var steel = ShooterKit.Poly(blade, "Lame", Blade, BladeOrder, half);
            steel.OutlineWidth = 0.025f;
            // The cutting edge: a bright band along the crescent's outer rim.
            var rim = new[] { half[1], half[2], half[3] };
            float side = MathF.Sign(half[2].X);
            var inner = Array.ConvertAll(rim, p => p - new Vector2(side * 0.07f, 0f));
            ShooterKit.Poly(blade, "Fil", Edge, BladeOrder + 1, side > 0 ? [rim[0], rim[1], rim[2], inner[2], inner[1], inner[0]]
                : [inner[0], inner[1], inner[2], rim[2], rim[1], rim[0]]).OutlineWidth = 0f;
        }
        ShooterKit.Poly(blade, "Pointe", Edge, BladeOrder, Spike);
        var hub = mount.Part("Moyeu", blade);
        var iron = SceneParts.Sprite(hub, ShapeKind.RoundedRectangle, new Vector2(0.2f, 0.3f), Iron, Sorting.Fighters, HubOrder);
        iron.CornerRadius = 0.05f;
        iron.OutlineWidth = 0.02f;
        iron.OutlineColor = WeaponMount.Ink;
        var bolt = ShooterKit.Poly(blade, "Eclair", WeaponColors.UsedWhite, BoltOrder,
            new(0.42f, 0.2f), new(0.25f, 0.1f), new(0.3f, 0.06f), new(0.16f, -0.16f), new(0.36f, 0f), new(0.31f, 0.04f));
        return bolt;
    }

    /// <summary>The shock wave's look ("Thor"), inactive: a crackling ring of lightning that goes out after the wave's 0.3 s.</summary>
    private static GameObject BuildLightning(WeaponMount mount)
    {
        var thor = SceneParts.Child(mount.Fighter.Root.Transform, mount.Red ? "ThorRouge" : "ThorBleu", mount.Fighter.Hand.Transform.Position.XY());
        thor.Layer = mount.Layer;
        var glow = SceneParts.Sprite(thor, ShapeKind.Circle, new Vector2(2f * WaveRadius, 2f * WaveRadius),
            new Color(0.55f, 0.8f, 1f, 0.3f), Sorting.Fighters, FlashOrder);
        glow.OutlineWidth = 0f;
        var ring = mount.Part("Anneau", thor);
        var r = SceneParts.Sprite(ring, ShapeKind.Ring, new Vector2(2f * WaveRadius, 2f * WaveRadius), Lightning, Sorting.Fighters, FlashOrder + 1);
        r.RingThickness = 0.07f;
        for (int i = 0; i < 6; i++)
        {
            var arc = mount.Part($"Eclair {i + 1}", thor);
            arc.Transform.LocalRotation = i * 60f + 15f;
            ShooterKit.Poly(arc, "Zigzag", Lightning, FlashOrder + 2,
                new(0f, 0.15f), new(0.09f, 0.55f), new(0.02f, 0.6f), new(0.1f, WaveRadius), new(-0.04f, 0.62f), new(0.03f, 0.57f))
                .OutlineWidth = 0f;
        }
        thor.AddComponent<ImpactFlash>().LifeSteps = GameTime.SecondsToSteps(DoubleAxe.WaveSeconds);
        thor.SetActive(false);
        return thor;
    }
}
