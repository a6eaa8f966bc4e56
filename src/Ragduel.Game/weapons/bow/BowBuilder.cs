using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Kit;
using Ragduel.Game.Weapons.Shooting;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Bows;

/// <summary>Builds a fighter's bow, hinged to its hand by the grip, with its string and its arrows.</summary>
/// <remarks>
/// The drawing is the menu's, turned so that the arrows leave along the bow's own +y. The arrows are the bow's
/// leftovers "FlecheBLeu 1", "FlecheBLeu 2", ... (blue) or "FlecheRouge …" (red): only a side that fights with the bow has them.
/// </remarks>
internal static class BowBuilder
{
    // Tuned in computer duels against the sword; see the bow's behaviour for what each value does.
    public const float BowMass = 0.5f;
    public const float Handling = 1000f;
    /// <summary>Impulse factor of the dash on the fighter's torso (7 kg): about a sword dash's reach.</summary>
    public const float DashImpulse = 110f;
    public const int PoolSize = 5;
    public const float ArrowMass = 0.04f;
    /// <summary>Launch strength: with the launch boost an arrow leaves at about 21 units per second, then falls.</summary>
    public const float ArrowSpeed = ArrowMass * 21f / Arc.LaunchBoost;
    public const float ArrowGravity = 0.5f;

    private const float Scale = 0.0115f;
    /// <summary>The grip: the middle of the bow's belly in the menu's drawing.</summary>
    private static readonly Vector2 Grip = new(6f, 0f);

    public static readonly HitStrengths ArrowHit = new(Damage: 0.25f, Weapon: 8f, Head: 28f, Limb: 22f, WeakPoint: 22f);

    private static readonly Color StringColour = new(0.95f, 0.92f, 0.85f, 0.9f);
    private static readonly Color Fletching = new(0.9f, 0.3f, 0.3f, 1f);
    // A pale yew with a dark edge: the bow reads on the brown and the dark arenas alike.
    private static readonly Color BowWood = new(0.95f, 0.74f, 0.42f, 1f);
    private static readonly Color ShaftWood = new(0.93f, 0.8f, 0.55f, 1f);

    public static WeaponParts Build(WeaponMount mount)
    {
        var fighter = mount.Fighter;
        var (bow, body) = ShooterKit.Held(mount, mount.Red ? 90f : -90f, BowMass);
        var (top, bottom) = Draw(mount, bow);
        // The collider lies along the nocked arrow, ahead of the grip.
        ShooterKit.Frame(bow, new Vector2(8f, 50f), 25f, 0f, Grip, Scale);

        string name = mount.Red ? mount.Entry.RedLeftovers! : mount.Entry.BlueLeftovers!;
        var flash = ShooterKit.Flash(mount, name + " impact", 0.1f, new Color(0.95f, 0.85f, 0.6f, 0.8f), 6);
        var arrows = ShooterKit.Pool<Arrow>(mount, name, PoolSize, new(new Vector2(0.06f, 0.7f), ArrowMass, ArrowGravity), ArrowHit,
            DrawArrow, flash);

        var behaviour = mount.Steer(bow.AddComponent<Arc>());
        behaviour.rb = body;
        behaviour.maniment = Handling;
        behaviour.Speed = ArrowSpeed;
        behaviour.dash = DashImpulse;
        behaviour.SuperBullet = arrows;
        behaviour.PlayerParent = fighter.Root;
        behaviour.Corps = fighter.Torso.GetComponent<Rigidbody2D>();
        behaviour.AvantBras = fighter.Arm.GetComponent<Rigidbody2D>();
        behaviour.Bras = fighter.Hand.GetComponent<Rigidbody2D>();
        behaviour.AttachFil1 = top.Transform;
        behaviour.AttachFil2 = bottom.Transform;
        behaviour.ArcFil = String(mount, bow);
        behaviour.PowerAbility = SoundLibrary.Get("bow_draw");
        return new WeaponParts { Main = bow, Leftovers = [.. arrows, flash] };
    }

    private static (GameObject Top, GameObject Bottom) Draw(WeaponMount mount, GameObject bow)
    {
        var centre = new Vector2(-36f, 0f);
        Vector2 Arc(float deg) => centre + new Vector2(MathF.Cos(deg * Mathf.Deg2Rad), MathF.Sin(deg * Mathf.Deg2Rad)) * 42f;
        Vector2 L(Vector2 menu) => ShooterKit.FromMenu(menu.X, menu.Y, Grip, Scale);
        for (int i = 0; i < 6; i++)
        {
            var a = L(Arc(-68 + i * 22.7f));
            var b = L(Arc(-68 + (i + 1) * 22.7f));
            var d = b - a;
            var limb = mount.Part($"Branche {i + 1}", bow);
            limb.Transform.LocalPosition = new Vector3((a + b) / 2f, 0f);
            limb.Transform.LocalRotation = MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg;
            // Thickest at the grip, and never thinner than a forearm's width there.
            var wood = SceneParts.Sprite(limb, ShapeKind.RoundedRectangle,
                new Vector2(d.Length() + 0.05f, (7f - MathF.Abs(i - 2.5f)) * Scale * 2.2f), BowWood, Sorting.Fighters, 31, 0.5f);
            wood.OutlineWidth = 0.022f;
            wood.OutlineColor = WeaponMount.Ink;
        }
        ShooterKit.Box(mount, bow, "Poignee", L(Arc(0)), new Vector2(14f, 8f) * Scale, Leather, 32);
        // The nocked arrow, shown while the bow is held.
        ShooterKit.Box(mount, bow, "Fleche encochee", L(new Vector2(13f, 0f)), new Vector2(4.5f, 66f) * Scale, ShaftWood, 30, ShapeKind.Rectangle);
        ShooterKit.Poly(bow, "Pointe", Steel, 33, L(new Vector2(44, -8)), L(new Vector2(62, 0)), L(new Vector2(44, 8)));
        var top = mount.Part("AttachFil1", bow);
        top.Transform.LocalPosition = new Vector3(L(Arc(68)), 0f);
        var bottom = mount.Part("AttachFil2", bow);
        bottom.Transform.LocalPosition = new Vector3(L(Arc(-68)), 0f);
        return (top, bottom);
    }

    private static LineRenderer String(WeaponMount mount, GameObject bow)
    {
        var line = mount.Part("ArcFil", bow).AddComponent<LineRenderer>();
        line.UseWorldSpace = true;
        line.PositionCount = 3;
        line.StartColor = line.EndColor = StringColour;
        line.StartWidth = line.EndWidth = 0.025f;
        line.SortingLayer = Sorting.Fighters;
        line.SortingOrder = 30;
        return line;
    }

    /// <summary>An arrow flying along its own +y: a pale shaft as wide as its collider, a broad steel head in front and
    /// red fletching behind, each with a dark edge, so that a flying arrow can be followed.</summary>
    private static void DrawArrow(GameObject arrow)
    {
        ShooterKit.Poly(arrow, "Fut", ShaftWood, 41, new(-0.03f, -0.33f), new(0.03f, -0.33f), new(0.03f, 0.26f), new(-0.03f, 0.26f));
        ShooterKit.Poly(arrow, "Pointe", Steel, 42, new(-0.09f, 0.22f), new(0f, 0.38f), new(0.09f, 0.22f));
        ShooterKit.Poly(arrow, "Empennage", Fletching, 42, new(0f, -0.16f), new(0.1f, -0.36f), new(0f, -0.28f), new(-0.1f, -0.36f));
    }
}
