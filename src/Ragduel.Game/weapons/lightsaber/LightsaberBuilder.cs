using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Kit;
using Ragduel.Game.Weapons.Shooting;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Lightsabers;

/// <summary>
/// Builds a fighter's lightsaber: the main saber "Lightsaber1" / "Lightsaber2" in the weapon hand, the second saber
/// "Lightsaber11" / "Lightsaber22" in the other hand, and the force powers (the bolt and the punch) as the weapon's
/// leftovers. The blades glow in the side's colour, as in the menu.
/// </summary>
/// <remarks>Each saber's hilt is centred on its hinge at the origin and its blade points along its own up; the double
/// form's lower blade runs along its own down, drawn by "doubleSabreApp".</remarks>
internal static class LightsaberBuilder
{
    // Tuned in computer duels against the sword.
    public const float SaberMass = 0.3f;
    public const float Handling = 250f;
    /// <summary>
    /// These lengths set only what is drawn; the hitting box takes its size from
    /// lightsab.SingleBlade, so a longer blade needs both changed.
    /// </summary>
    public const float HiltLength = 0.36f, BladeLength = 1.9f;
    public const float TipRaise = 15f;
    /// <summary>
    /// Sets the bolt's drawn zigzag and its hitting box alike, so the two keep the same reach.
    /// </summary>
    public const float BoltLength = 7f;
    public const float PunchMass = 0.25f;

    public static readonly HitStrengths Bolt = new(Damage: 0.12f, Weapon: 6f, Head: 10f, Limb: 10f, WeakPoint: 10f);
    public static readonly HitStrengths Punch = new(Damage: 0.08f, Weapon: 10f, Head: 25f, Limb: 20f, WeakPoint: 20f);

    /// <summary>
    /// Higher numbers are meant to lie in front: halo, colour and core stack in that order, and the
    /// powers use 42 and 43, above every saber part.
    /// </summary>
    private const int HiltOrder = 30, GlowOrder = 31, ColourOrder = 32, CoreOrder = 33, LightOrder = 34, PowerOrder = 42;
    private static readonly Color HiltSilver = new(0.72f, 0.74f, 0.78f, 1f);
    private static readonly Color Button = new(0.9f, 0.2f, 0.2f, 1f);
    private static readonly Color Electric = new(0.7f, 0.85f, 1f, 0.95f);

    /// <summary>The blades' colour: the menu's glow of the side.</summary>
    public static Color Glow(bool red) => red ? new Color(1f, 0.25f, 0.25f, 1f) : new Color(0.3f, 0.72f, 1f, 1f);

    public static WeaponParts Build(WeaponMount mount)
    {
        var fighter = mount.Fighter;
        var glow = Glow(mount.Red);
        // One angle serves both sabers, so they start parallel.
        float turn = mount.AlongForearm(TipRaise);

        var (main, body, hinge) = mount.HeldAtHand(turn, SaberMass);
        hinge.UseLimits = true;
        hinge.Limits = lightsab.SingleLimits;
        var (blade, box) = Saber(mount, main, glow);
        // Only a drawing is added to the lower blade here; the main saber's hitting box sits on
        // its upper blade "Lame", and the behaviour receives both.
        var lower = mount.Part("doubleSabreApp", main);
        DrawBlade(mount, lower, glow, down: true);
        lower.SetActive(false);
        var charge = ChargedLightning(mount, main);
        var orb = ChargedPunch(mount, main, glow);

        var second = mount.Second(turn);
        var secondBody = mount.Body(second, SaberMass, 0f, 2f);
        // A fighter without another hand gets the second saber in the weapon hand instead.
        var secondHand = fighter.OtherHand ?? fighter.Hand;
        // The saber is moved onto the hand before the hinge joins them, so the joint does not
        // start stretched.
        second.Transform.Position = secondHand.Transform.Position;
        mount.Hinge(second, secondHand, lightsab.SingleLimits);
        Saber(mount, second, glow);

        var bolt = BuildBolt(mount);
        var punch = ShooterKit.One<ForcePunch>(mount, "forcePunchPower", new ShooterKit.Shape(new Vector2(0.9f, 0.5f), PunchMass, 0f),
            Punch, go => DrawPunch(mount, go, glow));

        // Only the main saber receives the partner, the lower blade, the charge looks and the
        // powers; the second one's lightsab gets no more than Sabre sets.
        var mainSaber = Sabre(mount, main, body, isMain: true);
        mainSaber.AutreSabre = second;
        mainSaber.doubleSabreApp = lower;
        mainSaber.saberStat = blade;
        mainSaber.bladeCollider = box;
        mainSaber.mainHing = hinge;
        mainSaber.forceEclair = charge;
        mainSaber.forceEclairPower = bolt;
        mainSaber.forcePunch = orb;
        mainSaber.forcePunchPower = punch;
        mainSaber.PowerAbilityElectric = SoundLibrary.Get("saber_lightning");
        mainSaber.PowerAbilityForcePunch = SoundLibrary.Get("saber_punch");
        Sabre(mount, second, secondBody, isMain: false);
        // Both powers are handed over twice: to the main saber's behaviour above, and here as
        // leftovers, beside the two sabers.
        return new WeaponParts { Main = main, Second = second, Leftovers = [bolt, punch] };
    }

    /// <summary>
    /// Sets what both sabers have in common; the caller's isMain and body are the only differences.
    /// </summary>
    private static lightsab Sabre(WeaponMount mount, GameObject saber, Rigidbody2D body, bool isMain)
    {
        var behaviour = mount.Steer(saber.AddComponent<lightsab>());
        behaviour.MainSabre = isMain;
        behaviour.rb = body;
        behaviour.maniment = Handling;
        behaviour.PowerAbility = SoundLibrary.Get("saber_switch");
        return behaviour;
    }

    /// <summary>A hilt with its upper blade, which hurts with the single form's strengths.</summary>
    private static (Fighters.Combat.CollisionWeapon Hit, BoxCollider2D Box) Saber(WeaponMount mount, GameObject saber, Color glow)
    {
        mount.Drawn(saber, "Poignee", ShapeKind.RoundedRectangle, Vector2.Zero, new Vector2(0.12f, HiltLength), HiltSilver, HiltOrder);
        // Grooves sit at y = -0.12, -0.05 and 0.02, inside a hilt that runs from -0.18 to 0.18.
        for (int i = 0; i < 3; i++)
            mount.Drawn(saber, $"Strie {i + 1}", ShapeKind.Rectangle, new Vector2(0f, -0.12f + i * 0.07f), new Vector2(0.12f, 0.025f), Black, HiltOrder + 1, 0f);
        mount.Drawn(saber, "Bouton", ShapeKind.Rectangle, new Vector2(0.065f, 0.05f), new Vector2(0.03f, 0.06f), Button, HiltOrder + 1, 0f);
        mount.Drawn(saber, "Emetteur", ShapeKind.Rectangle, new Vector2(0f, HiltLength / 2f), new Vector2(0.15f, 0.06f), Iron, HiltOrder + 1);
        var blade = mount.Part("Lame", saber, "arme");
        DrawBlade(mount, blade, glow, down: false);
        var box = blade.AddComponent<BoxCollider2D>();
        // The box starts in the single form's shape, read from lightsab so that the builder and
        // the behaviour share one set of numbers.
        box.Offset = lightsab.SingleBlade.Offset;
        box.Size = lightsab.SingleBlade.Size;
        return (mount.Hurts(blade, lightsab.Single), box);
    }

    private static void DrawBlade(WeaponMount mount, GameObject holder, Color glow, bool down)
    {
        float sign = down ? -1f : 1f;
        // The blade starts 0.02 beyond the hilt's end: the centre is 0.18 + 0.02 + 0.95 = 1.15, so
        // it spans 0.2 to 2.1, mirrored below the hilt when down is true.
        var centre = new Vector2(0f, sign * (HiltLength / 2f + 0.02f + BladeLength / 2f));
        Glowing(holder, "Halo", centre, new Vector2(0.26f, BladeLength + 0.1f), glow.WithAlpha(0.3f), GlowOrder);
        Glowing(holder, "Couleur", centre, new Vector2(0.15f, BladeLength), glow, ColourOrder);
        // Being 0.08 shorter than the colour layer, the white core leaves 0.04 of colour showing
        // at each end.
        Glowing(holder, "Coeur", centre, new Vector2(0.06f, BladeLength - 0.08f), White, CoreOrder);
    }

    private static void Glowing(GameObject holder, string name, Vector2 at, Vector2 size, Color colour, int order)
    {
        var s = SceneParts.Decor(holder.Transform, name, ShapeKind.Capsule, at, size, colour, Sorting.Fighters, order);
        // The layer is copied from the holder, so the glow follows whatever layer its saber part
        // has.
        s.GameObject.Layer = holder.Layer;
    }

    /// <summary>The charged lightning's look: sparks crackling round the hilt, inactive.</summary>
    private static GameObject ChargedLightning(WeaponMount mount, GameObject saber)
    {
        var look = mount.Part("forceEclair", saber);
        for (int i = 0; i < 6; i++)
        {
            float a = i * 60f * Mathf.Deg2Rad;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var spark = mount.Drawn(look, $"Etincelle {i + 1}", ShapeKind.Rectangle, d * 0.2f, new Vector2(0.03f, 0.16f), Electric, LightOrder, 0f);
            // A turn of i * 60 alone would lay each spark along the circle round the hilt; the
            // extra 25 degrees tilts them all off it alike.
            spark.GameObject.Transform.LocalRotation = i * 60f + 25f;
        }
        look.SetActive(false);
        return look;
    }

    /// <summary>The charged punch's look: a pulse of the side's colour round the hilt, inactive.</summary>
    private static GameObject ChargedPunch(WeaponMount mount, GameObject saber, Color glow)
    {
        var look = mount.Part("forcePunch", saber);
        var ring = mount.Drawn(look, "Onde", ShapeKind.Ring, Vector2.Zero, new Vector2(0.5f, 0.5f), glow.WithAlpha(0.7f), LightOrder, 0f);
        ring.RingThickness = 0.06f;
        look.SetActive(false);
        return look;
    }

    /// <summary>The lightning bolt, inactive: a kinematic zigzag reaching along its own up, which hides itself after a blink.</summary>
    private static GameObject BuildBolt(WeaponMount mount)
    {
        var bolt = mount.Loose("forceEclairPower", "arme");
        bolt.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var box = bolt.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.4f, BoltLength);
        box.Offset = new Vector2(0f, BoltLength / 2f);
        // A fixed zigzag: drawing must not draw on the game's random source.
        float[] sway = { 0f, 0.22f, -0.18f, 0.25f, -0.2f, 0.15f, -0.24f, 0.1f, 0f };
        float step = BoltLength / (sway.Length - 1);
        var pieces = new List<SpriteRenderer>();
        var ends = new List<float>();
        for (int i = 0; i + 1 < sway.Length; i++)
        {
            var a = new Vector2(sway[i], i * step);
            var b = new Vector2(sway[i + 1], (i + 1) * step);
            var mid = (a + b) / 2f;
            var d = b - a;
            float angle = MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg - 90f;
            var glowSeg = mount.Drawn(bolt, $"Eclair {i + 1}", ShapeKind.Capsule, mid, new Vector2(0.2f, d.Length() + 0.05f), Electric.WithAlpha(0.45f), PowerOrder, 0f);
            glowSeg.GameObject.Transform.LocalRotation = angle;
            var core = mount.Drawn(bolt, $"Eclair coeur {i + 1}", ShapeKind.Capsule, mid, new Vector2(0.07f, d.Length() + 0.03f), White, PowerOrder + 1, 0f);
            core.GameObject.Transform.LocalRotation = angle;
            pieces.Add(glowSeg);
            pieces.Add(core);
            ends.Add(b.Y);
            ends.Add(b.Y);
        }
        // The bolt is drawn only as far as the first floor or wall it strikes, not down through the platform.
        var stop = bolt.AddComponent<SurfaceStop>();
        stop.Length = BoltLength;
        stop.Pieces = pieces.ToArray();
        stop.PieceEnds = ends.ToArray();
        stop.Layer = mount.Layer;
        mount.Hurts(bolt, Bolt);
        bolt.AddComponent<ImpactFlash>().LifeSteps = 16;
        bolt.SetActive(false);
        return bolt;
    }

    private static void DrawPunch(WeaponMount mount, GameObject punch, Color glow)
    {
        mount.Drawn(punch, "Onde", ShapeKind.Capsule, Vector2.Zero, new Vector2(0.95f, 0.5f), glow.WithAlpha(0.5f), PowerOrder, 0f);
        mount.Drawn(punch, "Onde coeur", ShapeKind.Capsule, new Vector2(0f, 0.08f), new Vector2(0.6f, 0.18f), White.WithAlpha(0.8f), PowerOrder + 1, 0f);
    }
}
