using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters;
using Ragduel.Game.Markers;

namespace Ragduel.Game.Scenes;

/// <summary>
/// Builds the accessories (worn on a fighter and shown in the menu), dresses a fighter's pieces with their colour,
/// facing and mirror behaviours, and builds the menu's lock icons and the new-accessory banner.
/// </summary>
/// <remarks>
/// An accessory is one object carrying its side's marker and its main sprite, with the rest of its drawing in child
/// objects whose sprites follow the main one (<see cref="CopieSprite"/>). Every piece sits at the accessory's origin
/// and is placed by its own shape, so mirroring each sprite turns the whole drawing about the head.
/// </remarks>
public static partial class AccessoryBuilder
{
    /// <summary>Head radius assumed when the head has no round sprite to measure.</summary>
    public const float DefaultHeadRadius = 0.3f;
    /// <summary>Sorting order assumed for a head without a sprite.</summary>
    public const int DefaultHeadOrder = 24;
    /// <summary>Sorting order of a menu preview's main piece unless the caller gives one.</summary>
    public const int PreviewSortingOrder = 30;

    /// <summary>Accessory 1's colour on a side whose colour was never chosen in the menu.</summary>
    public static readonly Color BlueDefault = new(0.2f, 0.45f, 1f, 1f), RedDefault = new(1f, 0.25f, 0.25f, 1f);

    /// <summary>
    /// The accessory <paramref name="num"/> worn by a fighter: a child of <paramref name="head"/>, scaled to it,
    /// carrying <see cref="SkinBleu"/> or <see cref="SkinRouge"/>, and inactive until the weapon hand-out activates it.
    /// Each sprite turns with the fighter's steering; accessory 1 takes the fighter's colour.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The number is outside 0..29.</exception>
    public static GameObject BuildOnFighter(int num, bool red, GameObject head)
    {
        var headSprite = head.GetComponent<SpriteRenderer>();
        float radius = headSprite is { Shape: ShapeKind.Circle } ? headSprite.Size.X / 2f
            : head.GetComponent<CircleCollider2D>()?.Radius ?? DefaultHeadRadius;
        var tint = headSprite?.Color ?? (red ? RedDefault : BlueDefault);
        var accessory = Draw(num, tint, Side(num, red), headSprite?.SortingOrder ?? DefaultHeadOrder, headSprite?.SortingLayer ?? 0, flip: red);
        accessory.Layer = head.Layer;
        accessory.Transform.SetParent(head.Transform, worldPositionStays: false);
        accessory.Transform.LocalScale = new Vector3(radius, radius, 1f);
        Mark(accessory, num, red);

        if (num == 1)
        {
            // The band is one polygon, so colouring the main sprite colours the whole accessory.
            var colour = accessory.AddComponent<skinad>();
            colour.Player1 = red;
        }
        var driver = FighterRoot(head).GetComponentInChildren<PlayerDirection>(includeInactive: true);
        if (driver is not null)
            foreach (var sprite in accessory.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            {
                var facing = sprite.GameObject.AddComponent<SkinOrientation>();
                facing.dir = driver;
                facing.orientation = 1f;
                facing.direction = new Vector2(red ? -1f : 1f, 0f);
            }
        accessory.SetActive(false);
        return accessory;
    }

    /// <summary>
    /// The menu preview of accessory <paramref name="num"/>: drawn around a head of radius 1 at its origin (scale it
    /// to fit), carrying its side's marker and the <see cref="skin"/> marker, hidden until the menu shows it. The red
    /// side's preview faces left.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The number is outside 0..29.</exception>
    public static GameObject BuildPreview(int num, bool red, int sortingOrder = PreviewSortingOrder)
    {
        var preview = Draw(num, red ? RedDefault : BlueDefault, Side(num, red) + " Preview", sortingOrder, 0, flip: red);
        Mark(preview, num, red);
        preview.AddComponent<skin>();
        foreach (var sprite in preview.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) sprite.Enabled = false;
        return preview;
    }

    /// <summary>
    /// Accessory <paramref name="num"/> drawn round a head of radius 1 at its origin, shown, and carrying no marker: a
    /// drawing that the menu's and the fight's bookkeeping never take for one of their own. The red one faces left.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The number is outside 0..29.</exception>
    public static GameObject BuildDrawing(int num, bool red, int sortingOrder, int sortingLayer) =>
        Draw(num, red ? RedDefault : BlueDefault, Side(num, red) + " Drawing", sortingOrder, sortingLayer, flip: red);

    /// <summary>
    /// Dresses a built fighter: every coloured body piece gets its <see cref="skinad"/>, every outline piece mirrors
    /// its body piece's sprite, and the 30 accessories are built, inactive, on the head.
    /// </summary>
    /// <returns>The accessories in number order.</returns>
    public static IReadOnlyList<GameObject> DressFighter(FighterRig rig)
    {
        foreach (var child in rig.Root.Transform.Children)
        {
            var piece = child.GameObject;
            var sprite = piece.GetComponent<SpriteRenderer>();
            if (sprite is null || piece.Layer != rig.Layer || piece.GetComponent<Rigidbody2D>() is null || piece.GetComponent<Collider2D>() is null)
                continue;
            if (piece.GetComponent<skinad>() is null)
            {
                var colour = piece.AddComponent<skinad>();
                colour.Player1 = rig.Red;
                colour.CoupStickman1 = SoundLibrary.Get("hit_light");
                colour.CoupStickman2 = SoundLibrary.Get("hit_medium");
                colour.CoupStickman3 = SoundLibrary.Get("hit_heavy");
            }
            foreach (var outline in piece.Transform.Children)
                if (outline.GameObject.GetComponent<Articulation>() is not null && outline.GameObject.GetComponent<SpriteRenderer>() is not null
                    && outline.GameObject.GetComponent<CopieSprite>() is null)
                    outline.GameObject.AddComponent<CopieSprite>().SpriteCopie = sprite;
        }
        var worn = new GameObject[AccessoryUnlocks.Count];
        for (int num = 0; num < worn.Length; num++) worn[num] = BuildOnFighter(num, rig.Red, rig.Head);
        return worn;
    }

    /// <summary>Draws accessory <paramref name="num"/>: the main piece on the returned object, the others on children following it.</summary>
    private static GameObject Draw(int num, Color tint, string name, int baseOrder, int sortingLayer, bool flip)
    {
        var pieces = AccessoryDrawings.Draw(num, tint);
        var root = new GameObject(name);
        var main = AddSprite(root, pieces[0], baseOrder, sortingLayer, flip);
        for (int i = 1; i < pieces.Length; i++)
        {
            var part = new GameObject(name + " " + i);
            part.Transform.SetParent(root.Transform, worldPositionStays: false);
            AddSprite(part, pieces[i], baseOrder, sortingLayer, flip);
            part.AddComponent<CopieSprite>().SpriteCopie = main;
        }
        return root;
    }

    private static SpriteRenderer AddSprite(GameObject go, AccessoryPiece piece, int baseOrder, int sortingLayer, bool flip)
    {
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Shape = piece.Shape;
        sprite.Offset = piece.Offset;
        sprite.Size = piece.Size;
        sprite.Color = piece.Color;
        sprite.Points = piece.Points;
        if (piece.Shape == ShapeKind.Ring) sprite.RingThickness = piece.RingThickness;
        sprite.CornerRadius = 0.12f;
        sprite.SortingLayer = sortingLayer;
        sprite.SortingOrder = baseOrder + piece.Layer;
        sprite.FlipX = flip;
        return sprite;
    }

    private static void Mark(GameObject accessory, int num, bool red)
    {
        int bit = AccessoryUnlocks.UnlockNum(num);
        if (red)
        {
            var mark = accessory.AddComponent<SkinRouge>();
            mark.num = num;
            mark.UnlockNum = bit;
        }
        else
        {
            var mark = accessory.AddComponent<SkinBleu>();
            mark.num = num;
            mark.UnlockNum = bit;
        }
    }

    private static string Side(int num, bool red) => AccessoryUnlocks.Name(num) + (red ? " Rouge" : " Bleu");

    private static GameObject FighterRoot(GameObject part)
    {
        var t = part.Transform;
        while (t.Parent is not null) t = t.Parent;
        return t.GameObject;
    }
}
