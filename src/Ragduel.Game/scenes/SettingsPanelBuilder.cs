using Ragduel.Engine;
using Ragduel.Game.Kit;
using Ragduel.Game.Markers;
using Ragduel.Game.Menu;
using static Ragduel.Game.Kit.MenuParts;
using V2 = System.Numerics.Vector2;

namespace Ragduel.Game.Scenes;

/// <summary>
/// The settings panel of the title screen: a dialog over the menu with the sound and display choices on the left and
/// the keyboard players' keys on the right, and a close button. Hidden until the title's settings button opens it.
/// </summary>
internal static class SettingsPanelBuilder
{
    /// <summary>
    /// The plate, the root's collider, the title and the close button all take their measure from
    /// this; the rows and columns use fixed offsets and do not follow it.
    /// </summary>
    public static readonly V2 Size = new(920, 600);

    // A little below the middle, so that the screen's sound button above stays clear of it.
    private static readonly V2 At = new(0, -25);

    private const float Z = -9.5f;
    private const int Layer = MenuStyle.Dialogs + 12;
    /// <summary>
    /// Rows step downward from the top: row 0 is at y = 170 and row 5 at 170 - 5 * 60 = -130.
    /// </summary>
    private const float RowHeight = 60f, TopRow = 170f;

    /// <summary>Builds the panel, inactive.</summary>
    public static GameObject Build()
    {
        var panel = ModalPanel("Settings Panel", At, Z, Size, Layer);
        Text(panel.Transform, "title", new V2(0, Size.Y * 0.5f - 46f), "SETTINGS", 36f, MenuStyle.Gold, 12, Layer);

        var settings = panel.AddComponent<SettingsPanel>();
        settings.musicValue = Stepper(panel.Transform, "Music", "MUSIC", 0);
        settings.effectsValue = Stepper(panel.Transform, "Effects", "EFFECTS", 1);
        settings.fullscreenValue = Toggle(panel.Transform, "Fullscreen", "FULL SCREEN", 2);
        settings.frameCapValue = Toggle(panel.Transform, "Frame Cap", "FRAME-RATE CAP", 3);
        settings.antiAliasingValue = Toggle(panel.Transform, "Anti-aliasing", "ANTI-ALIASING*", 4);
        settings.shakeValue = Toggle(panel.Transform, "Screen Shake", "SCREEN SHAKE", 5);
        Keys(panel.Transform, settings);

        Text(panel.Transform, "restart note", new V2(-200, RowY(6) + 10f), "* from the next start", 15f, MenuStyle.Dim, 14, Layer, bold: false);
        Button(panel.Transform, "Settings Close", new V2(0, -Size.Y * 0.5f + 50f), new V2(220, 58), MenuStyle.Green, "CLOSE", 24f,
            layer: Layer, order: 20);
        panel.SetActive(false);
        return panel;
    }

    private static float RowY(int row) => TopRow - row * RowHeight;

    private static void Caption(Transform panel, string text, int row) =>
        Text(panel, text + " caption", new V2(-300, RowY(row)), text, 20f, MenuStyle.Ink, 14, Layer);

    // A value between two small buttons that step it down and up.
    private static TextLabel Stepper(Transform panel, string name, string caption, int row)
    {
        Caption(panel, caption, row);
        float y = RowY(row);
        Button(panel, name + " -", new V2(-170, y), new V2(46, 46), MenuStyle.ButtonFace, "-", 28f, layer: Layer, order: 20);
        Button(panel, name + " +", new V2(-20, y), new V2(46, 46), MenuStyle.ButtonFace, "+", 26f, layer: Layer, order: 20);
        // Centred between the buttons at -170 and -20, which leaves 104 units between their inner
        // edges for the text. It starts empty.
        return Text(panel, name + " value", new V2(-95, y), "", 22f, MenuStyle.Gold, 24, Layer);
    }

    // A button whose caption is the current value; pressing it moves to the next value.
    private static TextLabel Toggle(Transform panel, string name, string caption, int row)
    {
        Caption(panel, caption, row);
        // Spans x from -193 to 3, the same width as a stepper with its two buttons, so the
        // column's edges line up.
        var button = Button(panel, name, new V2(-95, RowY(row)), new V2(196, 46), MenuStyle.ButtonFace, layer: Layer, order: 20);
        // The label is a child of the button, so its position is relative to the button and not to
        // the panel.
        return Text(button.Transform, name + " value", new V2(0, 1), "", 20f, MenuStyle.Ink, 24, Layer);
    }

    private static void Keys(Transform panel, SettingsPanel settings)
    {
        Text(panel, "keys header blue", new V2(190, TopRow + 45f), "BLUE", 22f, MenuStyle.Blue, 14, Layer);
        Text(panel, "keys header red", new V2(350, TopRow + 45f), "RED", 22f, MenuStyle.Red, 14, Layer);
        for (int i = 0; i < KeyBindings.Actions.Length; i++)
        {
            var action = KeyBindings.Actions[i];
            float y = TopRow - i * RowHeight;
            Text(panel, action + " action", new V2(70, y), action.ToString().ToUpperInvariant(), 18f, MenuStyle.Dim, 14, Layer);
            // Index i means the same action in both arrays as in KeyBindings.Actions, so each
            // array needs at least that many slots.
            settings.blueKeys[i] = KeyButton(panel, false, action, new V2(190, y));
            settings.redKeys[i] = KeyButton(panel, true, action, new V2(350, y));
        }
        // The hint takes the place of row 5, so a sixth action would be drawn over it.
        Text(panel, "keys hint", new V2(270, TopRow - 5 * RowHeight), "Press a key button,\nthen the new key.", 17f, MenuStyle.Dim, 14, Layer,
            bold: false);
    }

    private static TextLabel KeyButton(Transform panel, bool red, KeyAction action, V2 at)
    {
        // SettingsPanel supplies the name, which keeps the naming rule for a side and action in
        // one place.
        string name = SettingsPanel.KeyButtonName(red, action);
        var button = Button(panel, name, at, new V2(140, 46), MenuStyle.ButtonFaceDark, layer: Layer, order: 20);
        return Text(button.Transform, name + " value", new V2(0, 1), "", 17f, MenuStyle.Ink, 24, Layer);
    }
}
