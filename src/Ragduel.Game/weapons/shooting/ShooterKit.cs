using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Kit;

namespace Ragduel.Game.Weapons.Shooting;

/// <summary>The parts every firearm's builder makes alike: pools of projectiles, a single big shot, impact flashes and the indicator.</summary>
/// <remarks>
/// Projectiles are children of the fighter's root, not of the weapon, so that their bodies fly free of the weapon's;
/// they are the weapon's leftovers, which the hand-out brings into play and the fight scene wires against the other
/// side. Each is inactive until fired, on the side's weapon layer, tagged "arme" like every hurting weapon part.
/// </remarks>
internal static class ShooterKit
{
    /// <summary>The shape of one projectile: its collider box (its long side along its own y, the way it flies) and mass.</summary>
    public sealed record Shape(Vector2 Size, float Mass, float GravityScale);

    /// <summary>
    /// <paramref name="count"/> projectiles named "<paramref name="name"/> 1", "… 2", ..., each drawn by
    /// <paramref name="draw"/> and hurting with <paramref name="hits"/>.
    /// </summary>
    public static GameObject[] Pool<T>(WeaponMount mount, string name, int count, Shape shape, HitStrengths hits,
        Action<GameObject> draw, GameObject? flash = null) where T : Projectile, new()
    {
        var pool = new GameObject[count];
        for (int i = 0; i < count; i++) pool[i] = One<T>(mount, $"{name} {i + 1}", shape, hits, draw, flash);
        return pool;
    }

    /// <summary>One projectile, inactive (a big shot, or one of a pool).</summary>
    public static GameObject One<T>(WeaponMount mount, string name, Shape shape, HitStrengths hits, Action<GameObject> draw,
        GameObject? flash = null) where T : Projectile, new()
    {
        var go = mount.Loose(name, "arme");
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = shape.Mass;
        body.GravityScale = shape.GravityScale;
        go.AddComponent<BoxCollider2D>().Size = shape.Size;
        draw(go);
        mount.Hurts(go, hits);
        go.AddComponent<T>().shootExplosion = flash;
        go.SetActive(false);
        return go;
    }

    /// <summary>An impact flash, inactive: a burst of <paramref name="colour"/> <paramref name="radius"/> wide.</summary>
    public static GameObject Flash(WeaponMount mount, string name, float radius, Color colour, int lifeSteps = 10)
    {
        var go = mount.Loose(name, "Untagged");
        SceneParts.Sprite(go, ShapeKind.Circle, new Vector2(radius * 2f, radius * 2f), colour, Sorting.Fighters, FlashOrder);
        var core = mount.Part(name + " coeur", go);
        SceneParts.Sprite(core, ShapeKind.Circle, new Vector2(radius, radius), new Color(1f, 0.95f, 0.75f, 0.95f), Sorting.Fighters, FlashOrder + 1);
        go.AddComponent<ImpactFlash>().LifeSteps = lifeSteps;
        go.SetActive(false);
        return go;
    }

    /// <summary>Draws a filled polygon, with a dark outline, as a drawn-only child of <paramref name="parent"/>.</summary>
    public static SpriteRenderer Poly(GameObject parent, string name, Color colour, int order, params Vector2[] points)
    {
        var go = SceneParts.Child(parent.Transform, name, Vector2.Zero);
        go.Layer = parent.Layer;
        var s = SceneParts.Sprite(go, ShapeKind.Polygon, Vector2.One, colour, Sorting.Fighters, order);
        s.Points = points;
        s.OutlineWidth = 0.02f;
        s.OutlineColor = new Color(0.1f, 0.1f, 0.12f, 1f);
        return s;
    }

    /// <summary>A drawn-only part of <paramref name="parent"/>: a box of <paramref name="size"/> centred at <paramref name="at"/>.</summary>
    public static SpriteRenderer Box(WeaponMount mount, GameObject parent, string name, Vector2 at, Vector2 size, Color colour, int order,
        ShapeKind shape = ShapeKind.RoundedRectangle)
    {
        var part = mount.Part(name, parent);
        part.Transform.LocalPosition = new Vector3(at, 0f);
        var s = SceneParts.Sprite(part, shape, size, colour, Sorting.Fighters, order, 0.3f);
        s.OutlineWidth = 0.02f;
        s.OutlineColor = new Color(0.1f, 0.1f, 0.12f, 1f);
        return s;
    }

    /// <summary>
    /// The held weapon every shooter starts from: its main object turned by <paramref name="turn"/>, its body of
    /// <paramref name="mass"/> (weightless, angular drag 2) and the hinge to the hand.
    /// </summary>
    public static (GameObject Weapon, Rigidbody2D Body) Held(WeaponMount mount, float turn, float mass)
    {
        var weapon = mount.Main(turn);
        var body = mount.Body(weapon, mass, 0f, 2f);
        mount.HingeToHand(weapon);
        return (weapon, body);
    }

    /// <summary>
    /// The weapon's own collider: a box of <paramref name="menuSize"/> (menu units, width across the barrel first)
    /// centred on the menu point (<paramref name="x"/>, <paramref name="y"/>), so a pull toward the aim turns the barrel to it.
    /// </summary>
    public static BoxCollider2D Frame(GameObject weapon, Vector2 menuSize, float x, float y, Vector2 grip, float scale, bool barrelDown = false)
    {
        var frame = weapon.AddComponent<BoxCollider2D>();
        frame.Size = menuSize * scale;
        frame.Offset = FromMenu(x, y, grip, scale, barrelDown);
        return frame;
    }

    /// <summary>
    /// A point of a menu drawing (along +x, the grip at <paramref name="grip"/>) in the weapon's own units, where the
    /// barrel runs along local +y (or −y when <paramref name="barrelDown"/>) and the grip sits on the hinge at the origin.
    /// </summary>
    public static Vector2 FromMenu(float x, float y, Vector2 grip, float scale, bool barrelDown = false)
    {
        var v = new Vector2(-(y - grip.Y), x - grip.X) * scale;
        return barrelDown ? -v : v;
    }

    // Projectiles and flashes fly in front of the fighters and their weapons.
    private const int FlashOrder = 40;
}
