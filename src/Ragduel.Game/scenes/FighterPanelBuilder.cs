using System.Numerics;
using Ragduel.Engine;
using static Ragduel.Game.Kit.MenuParts;
using V2 = System.Numerics.Vector2;
using Ragduel.Game.Markers;
using Ragduel.Game.Kit;
using Ragduel.Game.Weapons;

namespace Ragduel.Game.Scenes;

/// <summary>
/// One side's panel of the customisation screen: the fighter preview with its outline, accessories and lock icon, the
/// colour, accessory and weapon choosers, and the outline toggle. The red panel adds the level button (with the
/// "Text Player2" caption) and the button that takes a second survival player away again.
/// </summary>
internal static class FighterPanelBuilder
{
    /// <summary>Menu units per fighter unit in the panel's preview.</summary>
    public const float PreviewScale = 40f;

    /// <summary>The panel's size in menu units.</summary>
    public static readonly V2 Size = new(290, 560);

    /// <summary>The names of one side's objects.</summary>
    private sealed record Side(
        bool Red, string Panel, string Stick, string Outline, string Accessories, string Lock,
        string SkinMinus, string SkinPlus, string AccessMinus, string AccessPlus, string WeaponMinus, string WeaponPlus,
        string WeaponText, Color Accent, Color Plate);

    private static readonly Side Blue = new(false, "Player Gauche", "Stick Bleu", "Outline Bleu", "Accessories Bleu", "Verrou Bleu",
        "skinB-", "skinB+", "accessB-", "accessB+", "WeaponBlue-", "WeaponBlue+", "Text B weapon", MenuStyle.Blue, MenuStyle.PanelBlue);

    private static readonly Side Red = new(true, "Player Droite", "Stick Jaune", "Outline Rouge", "Accessories Rouge", "Verrou Rouge",
        "skinY-", "skinY+", "accessR-", "accessR+", "WeaponRed-", "WeaponRed+", "Text R weapon", MenuStyle.Red, MenuStyle.PanelRed);

    /// <summary>What the panel gives the scene builder: its root and the side's lock icon.</summary>
    public readonly record struct Built(GameObject Panel, GameObject Lock);

    /// <summary>The blue or red panel, centred at <paramref name="at"/>, inactive (the title screen shows first).</summary>
    public static Built Build(bool red, V2 at, Func<bool, GameObject>? accessoryPreviews)
    {
        var side = red ? Red : Blue;
        var panel = SceneParts.Child(null, side.Panel, at);
        panel.AddComponent<MenuType>();
        Plate(panel, Size, side.Plate, 0);
        // The plate takes the touches between its buttons: the red one lies over the second-player area.
        panel.AddComponent<BoxCollider2D>().Size = Size;
        Decor(panel.Transform, "accent", ShapeKind.RoundedRectangle, new V2(0, Size.Y * 0.5f - 5f), new V2(Size.X - 40f, 5f), side.Accent, 1);

        Header(panel.Transform, side);
        var lockIcon = Preview(panel.Transform, side, accessoryPreviews);
        Chooser(panel.Transform, side, 22f, side.SkinMinus, side.SkinPlus, "COLOUR");
        Chooser(panel.Transform, side, -34f, side.AccessMinus, side.AccessPlus, "ACCESSORY");
        WeaponChooser(panel.Transform, side);
        OutlineToggle(panel.Transform, side);

        panel.SetActive(false);
        return new Built(panel, lockIcon);
    }

    private static void Header(Transform panel, Side side)
    {
        if (!side.Red)
        {
            Text(panel, "header", new V2(0, 238), "PLAYER 1", 30f, side.Accent, 5);
            return;
        }
        // Against the computer the header is the level button; in a duel of two its face stays off and only the caption shows.
        var level = Button(panel, "AiLevel", new V2(0, 238), new V2(196, 46), MenuStyle.ButtonFace);
        level.GetComponent<SpriteRenderer>()!.Enabled = false;
        level.GetComponent<BoxCollider2D>()!.Enabled = false;
        var shadow = level.Transform.Find("AiLevel shadow")!.GameObject;
        shadow.AddComponent<SpriteFollower>().leader = level.GetComponent<SpriteRenderer>();
        shadow.GetComponent<SpriteRenderer>()!.Enabled = false;
        var sheen = level.Transform.Find("AiLevel sheen")!.GameObject;
        sheen.AddComponent<SpriteFollower>().leader = level.GetComponent<SpriteRenderer>();
        sheen.GetComponent<SpriteRenderer>()!.Enabled = false;
        Text(level.Transform, "Text Player2", new V2(0, 1), "PLAYER 2", 30f, side.Accent, 16);
        // Against the computer, arrows either side step the level down and up.
        foreach (var (name, x) in new[] { ("AiLevel-", -121f), ("AiLevel+", 121f) })
            Arrow(panel, name, new V2(x, 238), MathF.Sign(x), new V2(36, 40), MenuStyle.ButtonFace).SetActive(false);

        // Shown once a second survival player joined: takes them away again.
        var leave = Button(panel, "AddPlayer", new V2(118, 252), new V2(34, 34), new Color(0.45f, 0.16f, 0.18f, 1f), "\u00d7", 26f, order: 20);
        leave.AddComponent<skip>();
        leave.SetActive(false);
    }

    /// <summary>The fighter preview; returns the side's lock icon.</summary>
    private static GameObject Preview(Transform panel, Side side, Func<bool, GameObject>? accessoryPreviews)
    {
        Decor(panel, "preview floor", ShapeKind.Capsule, new V2(0, 50), new V2(120, 12), new Color(0, 0, 0, 0.3f), 2);
        var figure = SceneParts.Child(panel, side.Stick + " figure", new V2(0, 54));
        figure.Transform.LocalScale = new Vector3(side.Red ? -PreviewScale : PreviewScale, PreviewScale, 1f);
        var colour = SkinColourTable.Colours[side.Red ? GameManagerBuilder.RedStartColour : GameManagerBuilder.BlueStartColour];
        StickFigureArt.Build(figure.Transform, side.Stick, colour, StickFigureArt.Guard, order: 10, layer: MenuStyle.Panels,
            outlineName: side.Outline);

        var accessories = SceneParts.Child(figure.Transform, side.Accessories, V2.Zero);
        if (accessoryPreviews?.Invoke(side.Red) is { } previews)
        {
            previews.Transform.SetParent(accessories.Transform, worldPositionStays: false);
        }

        // The lock sits over the accessory on show while that accessory is still locked (the lock bookkeeping shows it).
        var lockIcon = SceneParts.Child(panel, side.Lock, new V2(side.Red ? -98f : 98f, 172), MenuStyle.ButtonDepth);
        lockIcon.AddComponent<BoxCollider2D>().Size = new V2(48, 54);
        var body = Shape(lockIcon, ShapeKind.RoundedRectangle, new V2(40, 30), MenuStyle.Gold, 40);
        body.OutlineWidth = 2f;
        body.OutlineColor = new Color(0.4f, 0.25f, 0.05f, 1f);
        var k = new Sketch(lockIcon.Transform, 39, MenuStyle.Panels);
        k.Ring(new V2(0, 16), 28f, 5f, new Color(0.85f, 0.86f, 0.9f, 1f));
        var keyhole = new Sketch(lockIcon.Transform, 41, MenuStyle.Panels);
        keyhole.Circle(new V2(0, 2), 8f, new Color(0.3f, 0.18f, 0.04f, 1f));
        keyhole.Rect(new V2(0, -5), new V2(4, 9), new Color(0.3f, 0.18f, 0.04f, 1f));
        // Big enough to read at a glance; on two lines it fits between the figure's raised hand and the panel's edge.
        Text(lockIcon.Transform, "hint", new V2(0, -38), "UNLOCK", 13f, MenuStyle.Gold, 42);
        lockIcon.AddComponent<HoverGlow>().faces = new[] { body };
        lockIcon.SetActive(false);
        return lockIcon;
    }

    private static void Chooser(Transform panel, Side side, float y, string minus, string plus, string caption)
    {
        Arrow(panel, minus, new V2(-112, y), -1f, new V2(44, 44), MenuStyle.ButtonFace);
        Arrow(panel, plus, new V2(112, y), 1f, new V2(44, 44), MenuStyle.ButtonFace);
        Decor(panel, caption + " bar", ShapeKind.RoundedRectangle, new V2(0, y), new V2(160, 40), new Color(0, 0, 0, 0.25f), 3);
        Text(panel, caption + " caption", new V2(0, y), caption, 20f, MenuStyle.Dim, 5);
    }

    private static void WeaponChooser(Transform panel, Side side)
    {
        Arrow(panel, side.WeaponMinus, new V2(-116, -118), -1f, new V2(40, 84), MenuStyle.ButtonFace);
        Arrow(panel, side.WeaponPlus, new V2(116, -118), 1f, new V2(40, 84), MenuStyle.ButtonFace);
        var box = Decor(panel, "weapon box", ShapeKind.RoundedRectangle, new V2(0, -118), new V2(178, 120), new Color(0, 0, 0, 0.28f), 3);
        box.CornerRadius = 16f;

        var previews = SceneParts.Child(panel, "weapon previews", new V2(0, -102));
        if (side.Red) previews.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var catalog = WeaponCatalog.Standard;
        for (int weapon = 0; weapon <= catalog.Table.Count; weapon++)
        {
            var preview = SceneParts.Child(previews.Transform, "weapon " + weapon, V2.Zero);
            if (side.Red) preview.AddComponent<ArmeRouge>().num = weapon;
            else preview.AddComponent<ArmeBleu>().num = weapon;
            // The preview's own sprite is a soft spotlight behind the drawing; the drawing follows it.
            var spot = Shape(preview, ShapeKind.Circle, new V2(86, 86), new Color(1f, 1f, 1f, 0.05f), 20);
            spot.Enabled = false;
            WeaponArt.Draw(catalog, preview.Transform, weapon, side.Red, spot, 21, MenuStyle.Panels);
        }

        var caption = Text(panel, side.WeaponText, new V2(0, -158), catalog.Table.Caption(WeaponTable.Random, side.Red), 29f, Color.White, 30);
        caption.Shadow = new Color(0, 0, 0, 0.6f);
    }

    private static void OutlineToggle(Transform panel, Side side)
    {
        // The button carries the tick; the redraw shows and colours every sprite of this name, the preview's outline too.
        var toggle = Button(panel, side.Outline, new V2(0, -232), new V2(200, 46), MenuStyle.ButtonFace, faceOnSelf: false);
        // A mid-grey box, so that the tick shows whether it is drawn black or white.
        var box = Decor(toggle.Transform, "box", ShapeKind.RoundedRectangle, new V2(-72, 0), new V2(26, 26), new Color(0.6f, 0.6f, 0.66f, 1f), 14);
        box.OutlineWidth = 2f;
        box.OutlineColor = new Color(0.9f, 0.9f, 0.95f, 0.8f);
        var tick = Shape(toggle, ShapeKind.RoundedRectangle, new V2(16, 16), Color.Black, 15);
        tick.Offset = new V2(-72, 0);
        tick.CornerRadius = 4f;
        tick.Enabled = false;
        Text(toggle.Transform, "caption", new V2(14, 1), "OUTLINE", 22f, MenuStyle.Ink, 16);
    }
}
