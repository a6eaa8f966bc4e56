using Ragduel.Engine;
using Ragduel.Game.Kit;
using Ragduel.Game.Markers;
using Ragduel.Game.Menu;
using static Ragduel.Game.Kit.MenuParts;
using V2 = System.Numerics.Vector2;

namespace Ragduel.Game.Scenes;

/// <summary>
/// The CONTROLS screen: a dialog in menu units with the goal of a round, the stick's four moves, and how each side
/// holds its stick (keys as bound, gamepad, mouse). Hidden until the title's CONTROLS button or the pause panel opens it.
/// </summary>
internal static class ControlsPanelBuilder
{
    public static readonly V2 Size = new(980, 620);

    private const float Z = -9.6f;
    private const int Layer = MenuStyle.Dialogs + 13;

    /// <summary>The goal, as the screen and the first fight's hint put it.</summary>
    public const string Goal = "Push the other fighter into a hazard (lava, spikes, a fall) to win the round.\n"
        + "With HEALTH BARS on, a fighter whose bar runs out loses too.";

    private static readonly (string Move, string How)[] Moves =
    {
        ("MOVE", "hold the stick off-centre: the weapon arm points, the fighter walks after it"),
        ("JUMP", "hold it up for about a second, feet on the ground"),
        ("SHIELD", "hold it down"),
        ("FIRE", "hold a direction, then let go once the line above the head is full"),
    };

    /// <summary>Builds the screen, inactive.</summary>
    public static GameObject Build()
    {
        var panel = ModalPanel("Controls Panel", new V2(0, -20), Z, Size, Layer);

        float top = Size.Y * 0.5f;
        Text(panel.Transform, "title", new V2(0, top - 44f), "CONTROLS", 36f, MenuStyle.Gold, 12, Layer);
        Text(panel.Transform, "goal", new V2(0, top - 100f), Goal, 19f, MenuStyle.Ink, 12, Layer, bold: false);

        for (int i = 0; i < Moves.Length; i++)
        {
            float y = top - 168f - i * 38f;
            Text(panel.Transform, Moves[i].Move + " move", new V2(-380, y), Moves[i].Move, 19f, MenuStyle.Gold, 12, Layer);
            var how = Text(panel.Transform, Moves[i].Move + " how", new V2(-310, y), Moves[i].How, 18f, MenuStyle.Ink, 12, Layer, bold: false);
            how.Alignment = TextAlign.Left;
        }

        var controls = panel.AddComponent<ControlsPanel>();
        float sides = top - 340f;
        controls.blueKeys = Side(panel.Transform, "Blue", "BLUE (LEFT)", MenuStyle.Blue, -240f, sides, "pad 1: left stick or D-pad, A lets go");
        controls.redKeys = Side(panel.Transform, "Red", "RED (RIGHT)", MenuStyle.Red, 240f, sides, "pad 2: left stick or D-pad, A lets go");
        Text(panel.Transform, "mouse", new V2(0, sides - 106f),
            "MOUSE OR TOUCH: press on your half of the window, drag to steer, lift to let go.\n"
            + "Against the computer, either key set or pad steers blue.   Esc pauses, F11 full screen.",
            17f, MenuStyle.Dim, 12, Layer, bold: false);

        var close = Button(panel.Transform, "Controls Close", new V2(0, -top + 46f), new V2(220, 58), MenuStyle.Green, "CLOSE", 24f,
            layer: Layer, order: 20);
        close.GetComponent<HoverGlow>()!.preferred = true;
        var relay = close.AddComponent<ButtonRelay>();
        relay.target = panel;
        relay.methods = new[] { nameof(ControlsPanel.Close) };
        panel.SetActive(false);
        return panel;
    }

    // One side's column: its name in its colour, its keys (written when the screen opens) and its pad.
    private static TextLabel Side(Transform panel, string name, string caption, Color colour, float x, float y, string pad)
    {
        Text(panel, name + " side", new V2(x, y), caption, 22f, colour, 12, Layer);
        var keys = Text(panel, name + " keys", new V2(x, y - 34f), "", 19f, MenuStyle.Ink, 12, Layer);
        Text(panel, name + " pad", new V2(x, y - 64f), pad, 17f, MenuStyle.Dim, 12, Layer, bold: false);
        return keys;
    }
}
