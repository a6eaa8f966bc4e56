using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters;
using Ragduel.Game.Kit;
using Ragduel.Game.Weapons.ForceZones;
using Ragduel.Game.Weapons.Shooting;

namespace Ragduel.Game.Weapons.Gauntlets;

/// <summary>Builds a fighter's pair of boxing gloves: one hinged to each hand, with their jets and their two punch projectiles.</summary>
/// <remarks>
/// Shape, in a glove's own units: the hand holds the glove at the origin, the fist reaches along local up and the
/// white cuff (the readiness light) sits behind it, as in the menu's drawing. Each glove is its own hurting part.
/// </remarks>
internal static class GauntletBuilder
{
    // Tuned in computer duels against the sword; see the gauntlets' behaviour for what each value does.
    /// <summary>Flight speed of the rocket punch, in units per second (the first glove flies at 1/1.2 of it).</summary>
    public const float FlightSpeed = 22f;
    /// <summary>The other hand follows the aim at this ÷ 1.7 units per second.</summary>
    public const float OtherHandSpeed = 17f;
    public const float GloveMass = 0.35f;
    public const float GloveRadius = 0.21f;
    /// <summary>A punch projectile: heavy enough that the punch impulse sends it at about 30 units per second.</summary>
    public const float PunchMass = 0.8f;
    /// <summary>The knock-back burst where a punch lands.</summary>
    public const float KnockBackForce = 1060f, KnockBackRadius = 1.1f;

    public static readonly HitStrengths Punch = new(Damage: 0.2f, Weapon: 10f, Head: 30f, Limb: 22f, WeakPoint: 22f);

    private const int CuffOrder = 29, FistOrder = 30, ThumbOrder = 31, ShineOrder = 32, FlameOrder = 26;
    private static readonly Color Leather = new(0.86f, 0.16f, 0.16f);
    private static readonly Color LeatherDark = new(0.74f, 0.12f, 0.12f);
    private static readonly Color Shine = new(1f, 1f, 1f, 0.35f);

    /// <summary>Builds "Punch1" / "Punch2" on the weapon hand and "Punch11" / "Punch22" on the other hand.</summary>
    public static WeaponParts Build(WeaponMount mount)
    {
        var fighter = mount.Fighter;
        var first = mount.Main(mount.AlongForearm(0f));
        var (firstBody, firstCuff, firstJet) = Glove(mount, first);
        var grab = mount.HingeToHand(first);

        var otherHand = fighter.OtherHand ?? fighter.Hand;
        var second = mount.Second(fighter.Red ? 90f : -90f);
        second.Transform.Position = otherHand.Transform.Position;
        var (_, secondCuff, secondJet) = Glove(mount, second);
        mount.Hinge(second, otherHand);

        var punches = new GameObject[2];
        var flashes = new GameObject[2];
        for (int i = 0; i < 2; i++)
        {
            flashes[i] = ShooterKit.Flash(mount, $"Impact poing {i + 1}", 0.45f, new Color(1f, 0.55f, 0.2f, 0.85f), 10);
            ForceZoneKit.KnockBack(mount, flashes[i], KnockBackForce, KnockBackRadius);
            punches[i] = ShooterKit.One<Projectile>(mount, $"PunchJet {i + 1}", new(new Vector2(0.4f, 0.44f), PunchMass, 0f), Punch,
                DrawPunch, flashes[i]);
        }

        var behaviour = mount.Steer(first.AddComponent<Gauntlet>());
        behaviour.rb = firstBody;
        behaviour.BoomGrab = grab;
        behaviour.AutreMain = otherHand;
        behaviour.AutreGloves = second;
        behaviour.imageGant = firstCuff;
        behaviour.autreImageGant = secondCuff;
        behaviour.Directionplayer = fighter.Driver.GetComponent<PlayerDirection>();
        behaviour.Propulse1 = firstJet;
        behaviour.Propulse2 = secondJet;
        behaviour.PunchJet1 = punches[0];
        behaviour.PunchJet2 = punches[1];
        behaviour.speed = FlightSpeed;
        behaviour.speedMain = OtherHandSpeed;
        behaviour.PowerAbility = SoundLibrary.Get("rocket_punch");
        // No handling push: the hinge and the abilities move the gloves.
        behaviour.maniment = 0f;
        return new WeaponParts { Main = first, Second = second, Leftovers = [.. punches, .. flashes] };
    }

    /// <summary>One glove on <paramref name="glove"/>: its body, collider, drawing and jet; returns the cuff, the readiness light.</summary>
    private static (Rigidbody2D Body, SpriteRenderer Cuff, GameObject Jet) Glove(WeaponMount mount, GameObject glove)
    {
        glove.Tag = "arme";
        var body = mount.Body(glove, GloveMass, 0f, 2f);
        var fist = glove.AddComponent<CircleCollider2D>();
        fist.Radius = GloveRadius;
        fist.Offset = new Vector2(0f, 0.1f);
        mount.Hurts(glove);

        var cuff = Piece(mount, glove, "Manchette", ShapeKind.RoundedRectangle, new Vector2(0f, -0.13f), new Vector2(0.3f, 0.17f),
            Color.White, CuffOrder);
        Piece(mount, glove, "Poing", ShapeKind.Circle, new Vector2(0f, 0.1f), new Vector2(2f * GloveRadius, 2f * GloveRadius), Leather, FistOrder);
        Piece(mount, glove, "Pouce", ShapeKind.Capsule, new Vector2(-0.14f, 0.02f), new Vector2(0.1f, 0.22f), LeatherDark, ThumbOrder);
        var shine = Piece(mount, glove, "Reflet", ShapeKind.Circle, new Vector2(0.06f, 0.17f), new Vector2(0.1f, 0.1f), Shine, ShineOrder);
        shine.OutlineWidth = 0f;
        var jet = mount.GasJet(glove, new Vector2(0f, -0.22f), FlameOrder);
        return (body, cuff, jet);
    }

    private static SpriteRenderer Piece(WeaponMount mount, GameObject glove, string name, ShapeKind shape, Vector2 at, Vector2 size,
        Color colour, int order)
    {
        var part = mount.Part(name, glove);
        part.Transform.LocalPosition = new Vector3(at, 0f);
        var s = SceneParts.Sprite(part, shape, size, colour, Sorting.Fighters, order);
        s.CornerRadius = 0.05f;
        s.OutlineWidth = 0.02f;
        s.OutlineColor = WeaponMount.Ink;
        return s;
    }

    /// <summary>A flying glove, knuckles along its own −y: the red fist with its thumb, the white cuff, and a jet's
    /// flame, yellow at its core, burning from the cuff.</summary>
    private static void DrawPunch(GameObject punch)
    {
        ShooterKit.Poly(punch, "Flamme", new Color(1f, 0.45f, 0.08f, 0.95f), 39,
            new Vector2(-0.1f, 0.16f), new Vector2(0.1f, 0.16f), new Vector2(0.05f, 0.45f), new Vector2(0f, 0.72f), new Vector2(-0.05f, 0.45f))
            .OutlineWidth = 0f;
        ShooterKit.Poly(punch, "Flamme coeur", new Color(1f, 0.86f, 0.3f, 1f), 40,
            new Vector2(-0.05f, 0.16f), new Vector2(0.05f, 0.16f), new Vector2(0f, 0.46f)).OutlineWidth = 0f;
        ShooterKit.Poly(punch, "Manchette", Color.White, 41,
            new Vector2(-0.16f, 0.02f), new Vector2(0.16f, 0.02f), new Vector2(0.14f, 0.18f), new Vector2(-0.14f, 0.18f));
        var fist = SceneParts.Child(punch.Transform, "Poing", new Vector2(0f, -0.1f));
        fist.Layer = punch.Layer;
        var s = SceneParts.Sprite(fist, ShapeKind.Circle, new Vector2(0.44f, 0.44f), Leather, Sorting.Fighters, 42);
        s.OutlineWidth = 0.02f;
        s.OutlineColor = WeaponMount.Ink;
        var thumb = SceneParts.Child(punch.Transform, "Pouce", new Vector2(-0.15f, -0.02f));
        thumb.Layer = punch.Layer;
        var t = SceneParts.Sprite(thumb, ShapeKind.Capsule, new Vector2(0.1f, 0.22f), LeatherDark, Sorting.Fighters, 43);
        t.OutlineWidth = 0.02f;
        t.OutlineColor = WeaponMount.Ink;
    }
}
