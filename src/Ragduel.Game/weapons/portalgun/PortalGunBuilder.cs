using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Kit;

namespace Ragduel.Game.Weapons.PortalGuns;

/// <summary>Builds a fighter's portal gun and its two portals.</summary>
/// <remarks>
/// The gun is the menu's drawing with its muzzle along local −x (the portals fly along the gun's own −x), its grip in
/// the hand. The portals "PortalBleu 1" / "PortalBleu 2" (red: "PortalRouge ...") are objects of the arena, not of the
/// fighter, so that carrying the fighter never carries them; they start closed (inactive). Each is a trigger on the
/// extra layer, which both fighters reach, resting on a small solid foot on the ghost layer, which only the ground
/// holds. The first portal is blue and the second orange, as in the menu's drawing; their rims are the side's colour.
/// </remarks>
internal static class PortalGunBuilder
{
    // Tuned against the fighter rig and the sword; see the portal gun's behaviour for what each value does.
    /// <summary>Launch strength: about 20 units per second for a portal's mass.</summary>
    public const float ShotStrength = 4f;
    /// <summary>The shot's upward share, in the portal's own axes: a slight lob.</summary>
    public const float ShotLift = 0.6f;
    public const float Handling = 6f;
    public const float GunMass = 0.3f, PortalMass = 0.2f;
    /// <summary>An open portal lives 8 seconds.</summary>
    public const int PortalLifetime = 400;
    public const float PortalRadius = 0.75f, FootRadius = 0.2f, PortalDrag = 1.5f;
    private const float MenuScale = 45f;
    private const int GunOrder = 30, PortalOrder = 5;

    public static readonly Color BluePortal = new(0.25f, 0.65f, 1f), OrangePortal = new(1f, 0.56f, 0.16f);
    private static readonly Color White = new(0.95f, 0.95f, 0.97f);
    private static readonly Color Iron = new(0.3f, 0.31f, 0.35f);
    private static readonly Color Band = new(0.45f, 0.47f, 0.52f);
    private static readonly Color Closed = new(0.2f, 0.2f, 0.24f, 0.85f);

    public static WeaponParts Build(WeaponMount mount)
    {
        var fighter = mount.Fighter;
        var gun = mount.Main(fighter.Red ? 0f : 180f);
        gun.Tag = "arme";
        var body = mount.Body(gun, GunMass, 0f, 3f);
        mount.HingeToHand(gun);
        DrawGun(mount, gun);
        var box = gun.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(62f, 26f) / MenuScale;
        box.Offset = Local(-6f, 0f);
        mount.Hurts(gun);

        string name = (fighter.Red ? mount.Entry.RedLeftovers : mount.Entry.BlueLeftovers)!;
        var first = BuildPortal(mount, name + " 1", BluePortal);
        var second = BuildPortal(mount, name + " 2", OrangePortal);
        Link(first, second);
        Link(second, first);

        var behaviour = mount.Steer(gun.AddComponent<PortalGun>());
        behaviour.rb = body;
        behaviour.SuperBullet1 = first;
        behaviour.SuperBullet2 = second;
        behaviour.Speed = ShotStrength;
        behaviour.BulletSpeed = new Vector2(-ShotStrength, ShotLift);
        behaviour.maniment = Handling;
        behaviour.PowerAbility1 = SoundLibrary.Get("portal_1");
        behaviour.PowerAbility2 = SoundLibrary.Get("portal_2");
        return new WeaponParts { Main = gun, Leftovers = new[] { first, second } };
    }

    /// <summary>A point of the menu's drawing in the gun's own units: mirrored, so its muzzle is along local −x.</summary>
    private static Vector2 Local(float x, float y) => new(-x / MenuScale, y / MenuScale);

    private static void DrawGun(WeaponMount mount, GameObject gun)
    {
        Round(mount, gun, "Poignee", Local(-10, -16), new Vector2(13, 22), Iron, GunOrder);
        Round(mount, gun, "Corps", Local(-6, 0), new Vector2(62, 26), White, GunOrder + 1);
        Round(mount, gun, "Bague", Local(0, 0), new Vector2(6, 26), Band, GunOrder + 2);
        Disc(mount, gun, "Reserve", Local(-36, 0), 15f, OrangePortal, GunOrder + 2);
        Disc(mount, gun, "Halo", Local(28, 0), 24f, BluePortal.WithAlpha(0.45f), GunOrder + 2);
        Disc(mount, gun, "Canon", Local(28, 0), 17f, BluePortal, GunOrder + 3);
        Disc(mount, gun, "Lueur", Local(28, 0), 8f, White, GunOrder + 4);
    }

    private static void Round(WeaponMount mount, GameObject gun, string name, Vector2 at, Vector2 menuSize, Color colour, int order)
    {
        var part = mount.Part(name, gun);
        part.Transform.LocalPosition = new Vector3(at, 0f);
        var s = SceneParts.Sprite(part, ShapeKind.RoundedRectangle, menuSize / MenuScale, colour, Sorting.Fighters, order);
        s.OutlineWidth = 0.02f;
        s.OutlineColor = WeaponMount.Ink;
    }

    private static void Disc(WeaponMount mount, GameObject gun, string name, Vector2 at, float menuRadius, Color colour, int order)
    {
        var part = mount.Part(name, gun);
        part.Transform.LocalPosition = new Vector3(at, 0f);
        float d = 2f * menuRadius / MenuScale;
        WeaponMount.Edged(SceneParts.Sprite(part, ShapeKind.Circle, new Vector2(d, d), colour, Sorting.Fighters, order));
    }

    private static GameObject BuildPortal(WeaponMount mount, string name, Color colour)
    {
        var portal = new GameObject(name) { Layer = ProjectLayers.Extra };
        var body = portal.AddComponent<Rigidbody2D>();
        body.Mass = PortalMass;
        body.Drag = PortalDrag;
        body.AngularDrag = 5f;
        body.Constraints = RigidbodyConstraints2D.None;
        var trigger = portal.AddComponent<CircleCollider2D>();
        trigger.Radius = PortalRadius;
        trigger.IsTrigger = true;

        float d = 2f * PortalRadius;
        var glow = SceneParts.Sprite(portal, ShapeKind.Circle, new Vector2(d, d), colour.WithAlpha(0.55f), Sorting.Arena, PortalOrder);
        glow.OutlineWidth = 0.08f;
        glow.OutlineColor = WeaponColors.Side(mount.Red);
        var core = SceneParts.Child(portal.Transform, "Coeur", Vector2.Zero);
        SceneParts.Sprite(core, ShapeKind.Circle, new Vector2(d, d) * 0.55f, colour, Sorting.Arena, PortalOrder + 1);

        var foot = SceneParts.Child(portal.Transform, "Socle", Vector2.Zero);
        foot.Layer = ProjectLayers.Ghost;
        foot.AddComponent<CircleCollider2D>().Radius = FootRadius;

        var closed = SceneParts.Child(portal.Transform, "PortalFermer", Vector2.Zero);
        var shut = SceneParts.Sprite(closed, ShapeKind.Circle, new Vector2(d, d) * 0.8f, Closed, Sorting.Arena, PortalOrder + 2);
        shut.OutlineWidth = 0.05f;
        shut.OutlineColor = colour;

        var behaviour = portal.AddComponent<Portal>();
        behaviour.timeToDesactive = PortalLifetime;
        behaviour.PortalFermer = closed;
        behaviour.PowerAbility1 = SoundLibrary.Get("portal_pass");
        portal.SetActive(false);
        return portal;
    }

    private static void Link(GameObject portal, GameObject partner) => portal.GetComponent<Portal>()!.AutrePortal = partner;
}
