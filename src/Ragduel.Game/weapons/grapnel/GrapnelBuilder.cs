using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Kit;

namespace Ragduel.Game.Weapons.Grapnels;

/// <summary>Builds a fighter's grapnel: the hook resting on the hand, the flying hook and its rope.</summary>
/// <remarks>
/// "Grappin1" / "Grappin2" is the resting hook, held like a sword (ring in the hand, prongs along local up), with the
/// body that takes the handling push. "Grappin11" / "Grappin22" is the flying hook with the same drawing, the
/// grapnel's behaviour and the rope "filDuGrappin". Both hooks are hurting parts (tag "arme").
/// </remarks>
internal static class GrapnelBuilder
{
    // Tuned against the fighter rig and the sword; see the grapnel's behaviour for what each value does.
    /// <summary>Negative: the grab reels the arm in at |this| × ln(distance) units per second (23 at 10 units).</summary>
    public const float ReelSpeed = -10f;
    /// <summary>Launch strength: the impulse is the aim × this × 1.2, about 30 units per second for the hook's mass.</summary>
    public const float ShootStrength = 6.2f;
    public const float Handling = 20f;
    public const float RestingMass = 0.3f, HookMass = 0.25f;
    /// <summary>The flying hook drops a little on a long throw.</summary>
    public const float HookGravity = 0.5f;
    public const float TipRaise = 15f, ForearmSlack = 15f;
    /// <summary>Menu units per world unit: the drawing is the menu's, ring in the hand.</summary>
    private const float MenuScale = 40f;
    private const float RingX = -14f;
    private const int RopeOrder = 25, HookOrder = 32;

    private static readonly Color Steel = new(0.83f, 0.86f, 0.91f);
    private static readonly Color SteelDark = new(0.5f, 0.53f, 0.6f);
    private static readonly Color Rope = new(0.86f, 0.78f, 0.6f);

    /// <summary>The hook head's outline (the prongs and the tip), in menu units.</summary>
    private static readonly Vector2[] HeadOutline = { new(18, -7), new(31, -24), new(55, 0), new(31, 24), new(18, 7) };

    public static WeaponParts Build(WeaponMount mount)
    {
        var fighter = mount.Fighter;
        float along = mount.AlongForearm(TipRaise);
        var resting = mount.Main(along);
        resting.Tag = "arme";
        mount.Body(resting, RestingMass, 0f, 2f);
        mount.HingeToHand(resting);
        mount.Hinge(resting, fighter.Arm, new JointAngleLimits2D(-ForearmSlack, ForearmSlack));
        DrawHook(mount, resting);
        resting.AddComponent<PolygonCollider2D>().Points = Head();
        mount.Hurts(resting);

        var hook = mount.Second(along);
        hook.Tag = "arme";
        var hookBody = mount.Body(hook, HookMass, HookGravity, 1f);
        hookBody.Constraints = RigidbodyConstraints2D.FreezeAll;
        DrawHook(mount, hook);
        hook.AddComponent<PolygonCollider2D>().Points = Head();
        mount.Hurts(hook);

        var rope = mount.Part("filDuGrappin", hook).AddComponent<LineRenderer>();
        rope.UseWorldSpace = true;
        rope.StartColor = rope.EndColor = Rope;
        rope.StartWidth = rope.EndWidth = 0.06f;
        rope.SortingLayer = Sorting.Fighters;
        rope.SortingOrder = RopeOrder;
        rope.SetPosition(0, new Vector3(0f, 0f, -2f));
        rope.SetPosition(1, new Vector3(0f, 0f, -2f));

        var behaviour = mount.Steer(hook.AddComponent<grappin>());
        behaviour.bras = fighter.Arm.GetComponent<Rigidbody2D>();
        behaviour.GrabStatic = resting;
        behaviour.GrabShoot = hook;
        behaviour.filDuGrappin = rope;
        behaviour.speed = ReelSpeed;
        behaviour.shoot = ShootStrength;
        behaviour.maniment = Handling;
        behaviour.PowerAbility = SoundLibrary.Get("grapnel");
        return new WeaponParts { Main = resting, Second = hook };
    }

    /// <summary>A point of the menu's drawing in the hook's own units: the drawing's +x becomes local up, its ring the origin.</summary>
    private static Vector2 Local(float x, float y) => new(-y / MenuScale, (x - RingX) / MenuScale);

    private static Vector2[] Head() => Array.ConvertAll(HeadOutline, p => Local(p.X, p.Y));

    /// <summary>The menu's drawing of the hook: ring, collar, shaft, two barbed prongs and the tip.</summary>
    private static void DrawHook(WeaponMount mount, GameObject hook)
    {
        var ring = SceneParts.Sprite(mount.Part("Anneau", hook), ShapeKind.Ring, new Vector2(26f, 26f) / MenuScale, Steel, Sorting.Fighters, HookOrder);
        ring.RingThickness = 3f / MenuScale;
        WeaponMount.Edged(ring, 0.015f);
        Bar(mount, hook, "Col", new(-10, 0), new(18, 0), 7f, SteelDark);
        Bar(mount, hook, "Tige", new(18, 0), new(44, 0), 6f, Steel);
        Bar(mount, hook, "Griffe 1", new(20, 0), new(38, 16), 5f, Steel);
        Bar(mount, hook, "Griffe 2", new(20, 0), new(38, -16), 5f, Steel);
        Bar(mount, hook, "Ardillon 1", new(38, 16), new(31, 24), 4f, Steel);
        Bar(mount, hook, "Ardillon 2", new(38, -16), new(31, -24), 4f, Steel);
        var tip = SceneParts.Sprite(mount.Part("Pointe", hook), ShapeKind.Polygon, Vector2.One, Steel, Sorting.Fighters, HookOrder + 1);
        tip.Points = new[] { Local(44, -5), Local(55, 0), Local(44, 5) };
        tip.OutlineWidth = 0.02f;
        tip.OutlineColor = WeaponMount.Ink;
    }

    /// <summary>A straight bar of the drawing from <paramref name="a"/> to <paramref name="b"/> (menu units).</summary>
    private static void Bar(WeaponMount mount, GameObject hook, string name, Vector2 a, Vector2 b, float width, Color colour)
    {
        var la = Local(a.X, a.Y);
        var lb = Local(b.X, b.Y);
        var d = lb - la;
        var across = new Vector2(-d.Y, d.X) / d.Length() * (width / MenuScale / 2f);
        var bar = SceneParts.Sprite(mount.Part(name, hook), ShapeKind.Polygon, Vector2.One, colour, Sorting.Fighters, HookOrder);
        bar.Points = new[] { la - across, lb - across, lb + across, la + across };
        bar.OutlineWidth = 0.015f;
        bar.OutlineColor = WeaponMount.Ink;
    }
}
