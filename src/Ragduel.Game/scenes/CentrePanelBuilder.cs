using System.Numerics;
using Ragduel.Engine;
using static Ragduel.Game.Kit.MenuParts;
using V2 = System.Numerics.Vector2;
using Ragduel.Game.Kit;
using Ragduel.Game.Arena;

namespace Ragduel.Game.Scenes;

/// <summary>
/// The middle panel "Centre Go" of the customisation screen: the arena chooser, the match options (health bars, same
/// random weapon, handedness) and the "Go" button. Each option shows its state through two labels of which the redraw
/// shows one (or, where the option does not apply, none).
/// </summary>
internal static class CentrePanelBuilder
{
    public static readonly V2 Size = new(300, 560);

    /// <summary>The panel centred at <paramref name="at"/>, inactive.</summary>
    public static GameObject Build(V2 at)
    {
        var panel = SceneParts.Child(null, "Centre Go", at);
        panel.AddComponent<MenuType>();
        Plate(panel, Size, MenuStyle.PanelCentre, 0);
        Decor(panel.Transform, "accent", ShapeKind.RoundedRectangle, new V2(0, Size.Y * 0.5f - 5f), new V2(Size.X - 40f, 5f), MenuStyle.Gold, 1);

        Text(panel.Transform, "header", new V2(0, 238), "ARENA", 30f, MenuStyle.Gold, 5);
        MapThumbnails.Build(panel.Transform, new V2(0, 150), 10, MenuStyle.Panels, ArenaRegistry.Game);
        Arrow(panel.Transform, "map-", new V2(-128, 150), -1f, new V2(36, 80), MenuStyle.ButtonFace);
        Arrow(panel.Transform, "map+", new V2(128, 150), 1f, new V2(36, 80), MenuStyle.ButtonFace);

        HealthBarRow(panel.Transform, 32f);
        TwoStateRow(panel.Transform, "randomSame Button", -28f, "randomSame On", "randomSame Off", "SAME RANDOM WEAPON", 15.5f);
        HandednessRow(panel.Transform, -88f);

        var go = Button(panel.Transform, "Go", new V2(0, -200), new V2(220, 86), new Color(0.85f, 0.3f, 0.2f, 1f), "FIGHT!", 40f);
        go.GetComponent<HoverGlow>()!.preferred = true;
        go.GetComponent<SpriteRenderer>()!.OutlineColor = new Color(1f, 0.85f, 0.55f, 0.9f);
        go.GetComponent<SpriteRenderer>()!.OutlineWidth = 3f;
        go.AddComponent<makeview>().grow = true;

        panel.SetActive(false);
        return panel;
    }

    // The heart is "Coeur1" and the rest of the row "Coeur2": both toggle the option.
    private static void HealthBarRow(Transform panel, float y)
    {
        var row = Row(panel, "Coeur2", y);
        var on = StateLabel(row.Transform, "Vie On", "HEALTH BARS: ON", 18f, MenuStyle.Green, new V2(16, 0));
        Heart(on.Transform, new V2(-98, 0), new Color(0.92f, 0.2f, 0.3f, 1f), filled: true);
        var off = StateLabel(row.Transform, "Vie Off", "HEALTH BARS: OFF", 18f, MenuStyle.Dim, new V2(16, 0));
        Heart(off.Transform, new V2(-98, 0), new Color(0.6f, 0.55f, 0.62f, 1f), filled: false);
        var faces = Faces(on, off);
        row.GetComponent<HoverGlow>()!.faces = faces;
        on.SetActive(false);

        var heart = SceneParts.Child(panel, "Coeur1", new V2(-98, y), MenuStyle.ButtonDepth * 2f);
        heart.AddComponent<BoxCollider2D>().Size = new V2(44, 44);
        heart.AddComponent<HoverGlow>().faces = faces;
    }

    private static void TwoStateRow(Transform panel, string name, float y, string onName, string offName, string caption, float size)
    {
        var row = Row(panel, name, y);
        var on = StateLabel(row.Transform, onName, caption, size, MenuStyle.Ink, new V2(20, 0));
        Tick(on.Transform, new V2(-98, 0), true);
        var off = StateLabel(row.Transform, offName, caption, size, MenuStyle.Dim, new V2(20, 0));
        Tick(off.Transform, new V2(-98, 0), false);
        row.GetComponent<HoverGlow>()!.faces = Faces(on, off);
        off.SetActive(false);
        on.SetActive(false);
    }

    private static void HandednessRow(Transform panel, float y)
    {
        var row = Row(panel, "Left Handed Option", y);
        var lefty = StateLabel(row.Transform, "Lefty", "LEFT-HANDED", 20f, MenuStyle.Ink, new V2(12, 0));
        Hand(lefty.Transform, new V2(-96, 0), left: true);
        var righty = StateLabel(row.Transform, "Righty", "RIGHT-HANDED", 20f, MenuStyle.Ink, new V2(12, 0));
        Hand(righty.Transform, new V2(-96, 0), left: false);
        row.GetComponent<HoverGlow>()!.faces = Faces(lefty, righty);
        lefty.SetActive(false);
    }

    /// <summary>
    /// An option row: a button whose own face stays off, because the row is drawn by its state labels. With both
    /// labels hidden the option is not on offer and the row disappears.
    /// </summary>
    private static GameObject Row(Transform panel, string name, float y)
    {
        var row = Button(panel, name, new V2(0, y), new V2(250, 48), MenuStyle.ButtonFaceDark, faceOnSelf: false);
        foreach (var part in new[] { " face", " shadow", " sheen" })
            row.Transform.Find(name + part)!.GameObject.GetComponent<SpriteRenderer>()!.Enabled = false;
        return row;
    }

    private static SpriteRenderer[] Faces(GameObject a, GameObject b) =>
        new[] { a.GetComponent<SpriteRenderer>()!, b.GetComponent<SpriteRenderer>()! };

    /// <summary>One state of an option row: a face of its own with a caption; the redraw shows or hides the whole object.</summary>
    private static GameObject StateLabel(Transform row, string name, string caption, float size, Color colour, V2 captionAt)
    {
        var label = SceneParts.Child(row, name, V2.Zero);
        var face = Shape(label, ShapeKind.RoundedRectangle, new V2(250, 48), MenuStyle.ButtonFaceDark, 11);
        face.CornerRadius = 16f;
        face.OutlineWidth = 2f;
        face.OutlineColor = MenuStyle.Edge;
        Decor(label.Transform, "shadow", ShapeKind.RoundedRectangle, new V2(0, -4), new V2(250, 48), MenuStyle.Shadow, 10).CornerRadius = 16f;
        Text(label.Transform, "caption", captionAt + new V2(0, 1), caption, size, colour, 14);
        return label;
    }

    private static void Tick(Transform parent, V2 at, bool on)
    {
        var k = new Sketch(parent, 12, MenuStyle.Panels);
        var box = k.Round(at, new V2(26, 26), on ? MenuStyle.Green : new Color(0.35f, 0.33f, 0.4f, 1f));
        box.OutlineWidth = 2f;
        box.OutlineColor = new Color(1f, 1f, 1f, 0.5f);
        if (!on) return;
        k.Bar(at + new V2(-7, 0), at + new V2(-2, -6), 4f, Color.White);
        k.Bar(at + new V2(-2, -6), at + new V2(8, 7), 4f, Color.White);
    }

    private static void Heart(Transform parent, V2 at, Color colour, bool filled)
    {
        var k = new Sketch(parent, 12, MenuStyle.Panels);
        var points = new[] { at + new V2(-13, 3), at + new V2(0, -14), at + new V2(13, 3) };
        k.Circle(at + new V2(-6.5f, 5), 15f, colour);
        k.Circle(at + new V2(6.5f, 5), 15f, colour);
        k.Poly(colour, points[0], points[1], points[2]);
        if (filled) k.Circle(at + new V2(-6, 8), 5f, new Color(1f, 1f, 1f, 0.45f));
        else
        {
            var hole = new Color(0.19f, 0.18f, 0.24f, 1f);
            k.Circle(at + new V2(-6, 5), 8f, hole);
            k.Circle(at + new V2(6, 5), 8f, hole);
            k.Poly(hole, at + new V2(-9, 3), at + new V2(0, -7), at + new V2(9, 3));
        }
    }

    // A fighter's hand with the joystick on the side the player steers with.
    private static void Hand(Transform parent, V2 at, bool left)
    {
        var k = new Sketch(parent, 12, MenuStyle.Panels);
        float side = left ? -1f : 1f;
        k.Round(at, new V2(34, 24), new Color(0.12f, 0.11f, 0.16f, 1f));
        k.Circle(at + new V2(side * 8f, 0), 14f, MenuStyle.Gold);
        k.Circle(at + new V2(side * 8f, 0), 6f, new Color(0.3f, 0.2f, 0.05f, 1f));
        k.Circle(at + new V2(-side * 9f, 4), 5f, new Color(0.6f, 0.6f, 0.66f, 1f));
        k.Circle(at + new V2(-side * 9f, -5), 5f, new Color(0.6f, 0.6f, 0.66f, 1f));
    }
}
