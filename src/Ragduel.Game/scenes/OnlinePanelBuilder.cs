/*
 * Lays out three sibling views on one modal panel and wires them to the `OnlinePanel` component on
 * that same panel. The component is added before the views are built, because the host and join
 * views store in it the labels and buttons whose content changes at run time. Presses travel the
 * other way: `Relay` gives each button the panel as target and the name of an `OnlinePanel` method
 * to run. The panel starts inactive, and under it only the choice view is left active.
 */
using Ragduel.Engine;
using Ragduel.Game.Kit;
using Ragduel.Game.Menu;
using static Ragduel.Game.Kit.MenuParts;
using V2 = System.Numerics.Vector2;

namespace Ragduel.Game.Scenes;

/// <summary>
/// The ONLINE screen: a dialog in menu units holding three views, the first choice (HOST, JOIN), the host's wait and
/// the guest's address and list of games found. Hidden until the title's ONLINE button opens it.
/// </summary>
internal static class OnlinePanelBuilder
{
    /// <summary>
    /// Centred at y -20, a height of 620 spans -330 to 290, inside the menu's ±360. The controls
    /// reach x ±380 at most, inside its ±480.
    /// </summary>
    public static readonly V2 Size = new(980, 620);

    /// <summary>
    /// Nearer than the privacy page at -9, yet still in front of the menu camera, which stands at z
    /// -10.
    /// </summary>
    private const float Z = -9.6f;
    /// <summary>
    /// Above the layers of the other dialogs, whose highest is `Dialogs` + 9 for the privacy page,
    /// so this screen draws over them.
    /// </summary>
    private const int Layer = MenuStyle.Dialogs + 13;
    /// <summary>
    /// The panel's upper edge measured from its centre, 310 here; `-Top` is the lower edge. Rows
    /// placed from it follow a change of height, while those with plain numbers, such as the choice
    /// buttons at y 40, stay put.
    /// </summary>
    private static float Top => Size.Y * 0.5f;

    /// <summary>Builds the screen, inactive.</summary>
    public static GameObject Build()
    {
        var panel = ModalPanel("Online Panel", new V2(0, -20), Z, Size, Layer);
        var online = panel.AddComponent<OnlinePanel>();
        online.statusColour = MenuStyle.Gold;
        online.troubleColour = MenuStyle.Red;
        online.choiceView = Choice(panel, online);
        online.hostView = Hosting(panel, online);
        online.joinView = Joining(panel, online);
        panel.SetActive(false);
        return panel;
    }

    private static GameObject Choice(GameObject panel, OnlinePanel online)
    {
        var view = SceneParts.Child(panel.Transform, "Online Choice", V2.Zero);
        Title(view, "ONLINE");
        Line(view, "intro", Top - 104f, "Fight a friend on another computer of this network: one hosts, the other joins.", 20f, MenuStyle.Ink);
        var host = Choose(view, panel, "Online Host", -210f, "HOST", "wait for a friend to join", new Color(0.2f, 0.42f, 0.85f, 1f), nameof(OnlinePanel.ShowHost));
        // Keyboard focus starts on the preferred button, so each view marks just one.
        host.GetComponent<HoverGlow>()!.preferred = true;
        Choose(view, panel, "Online Join", 210f, "JOIN", "find or type a friend's game", new Color(0.8f, 0.26f, 0.24f, 1f), nameof(OnlinePanel.ShowJoin));
        Line(view, "setup note", -96f, "The host's last 2 PLAYERS set-up is played: arena, weapons, health bars.\n"
            + "Each of you steers your own fighter with your own keys or pad: the host is blue, the guest red.", 18f, MenuStyle.Dim);
        Bottom(view, panel, "Online Close", "BACK", nameof(OnlinePanel.Close));
        return view;
    }

    private static GameObject Hosting(GameObject panel, OnlinePanel online)
    {
        var view = SceneParts.Child(panel.Transform, "Online Hosting", V2.Zero);
        Title(view, "HOST");
        Line(view, "tell", Top - 104f, "Your friend picks ONLINE, then JOIN, and finds this game in the list or types:", 20f, MenuStyle.Ink);
        // Starts empty, like the other labels handed to `online`: the text is filled in through
        // these fields.
        online.addressText = Line(view, "addresses", Top - 158f, "", 28f, MenuStyle.Gold);
        Line(view, "setup caption", Top - 226f, "THE MATCH", 18f, MenuStyle.Dim);
        online.setupText = Line(view, "setup", Top - 258f, "", 21f, MenuStyle.Ink);
        online.hostStatus = Line(view, "status", -70f, "", 24f, MenuStyle.Gold);
        Line(view, "hint", -130f, "The match starts as soon as your friend joins. Esc leaves it at any time.", 17f, MenuStyle.Dim);
        Bottom(view, panel, "Online Host Cancel", "CANCEL", nameof(OnlinePanel.BackToChoice)).GetComponent<HoverGlow>()!.preferred = true;
        view.SetActive(false);
        return view;
    }

    private static GameObject Joining(GameObject panel, OnlinePanel online)
    {
        var view = SceneParts.Child(panel.Transform, "Online Joining", V2.Zero);
        Title(view, "JOIN");
        Line(view, "type", Top - 100f, "Type the host's address (as 192.168.1.20), or pick a game found below:", 20f, MenuStyle.Ink);
        // The field covers x -380 to 180 and the JOIN button 200 to 380, so the row is centred
        // with a gap of 20.
        var field = SceneParts.Child(view.Transform, "Online Address Field", new V2(-100, Top - 160f));
        var plate = Plate(field, new V2(560, 56), new Color(0.08f, 0.08f, 0.12f, 1f), 12, Layer);
        plate.OutlineColor = MenuStyle.Gold.WithAlpha(0.6f);
        online.typedText = Text(field.Transform, "typed", V2.Zero, "", 26f, MenuStyle.Ink, 14, Layer);
        var join = Button(view.Transform, "Online Join Typed", new V2(290, Top - 160f), new V2(180, 56), MenuStyle.Green, "JOIN", 24f, layer: Layer, order: 20);
        join.GetComponent<HoverGlow>()!.preferred = true;
        Relay(join, panel, nameof(OnlinePanel.JoinTyped));
        online.searchText = Line(view, "search", Top - 222f, "", 18f, MenuStyle.Dim);
        var buttons = new GameObject[OnlinePanel.FoundShown];
        var captions = new TextLabel[OnlinePanel.FoundShown];
        for (int i = 0; i < buttons.Length; i++)
        {
            // Rows are 56 apart and 48 high, leaving gaps of 8: centres at y 38, -18, -74 and so
            // on. The status line at -206 limits how many fit.
            buttons[i] = Button(view.Transform, $"Online Found {i}", new V2(0, Top - 272f - i * 56f), new V2(640, 48), MenuStyle.ButtonFace, layer: Layer, order: 20);
            captions[i] = Text(buttons[i].Transform, "caption", new V2(0, 1f), "", 20f, MenuStyle.Ink, 24, Layer);
            // Built from the index, so the compiler does not check it: `OnlinePanel` needs a
            // `PickFound0`, `PickFound1` and so on for each index below `FoundShown`.
            Relay(buttons[i], panel, "PickFound" + i);
            buttons[i].SetActive(false);
        }
        // Both arrays share one index: entry i is the button, its caption and the number in its
        // `PickFound` method.
        online.foundButtons = buttons;
        online.foundCaptions = captions;
        online.joinStatus = Line(view, "status", -Top + 104f, "", 20f, MenuStyle.Gold);
        Bottom(view, panel, "Online Join Back", "BACK", nameof(OnlinePanel.BackToChoice));
        view.SetActive(false);
        return view;
    }

    private static void Title(GameObject view, string caption) =>
        Text(view.Transform, "title", new V2(0, Top - 44f), caption, 36f, MenuStyle.Gold, 12, Layer);

    private static TextLabel Line(GameObject view, string name, float y, string text, float size, Color colour) =>
        Text(view.Transform, name, new V2(0, y), text, size, colour, 12, Layer, bold: false);

    /// <summary>
    /// The button gets no caption of its own, since two labels share its face; their order of 24
    /// puts them over the face's 20.
    /// </summary>
    private static GameObject Choose(GameObject view, GameObject panel, string name, float x, string caption, string note, Color face, string method)
    {
        var button = Button(view.Transform, name, new V2(x, 40f), new V2(340, 150), face, layer: Layer, order: 20);
        Text(button.Transform, "caption", new V2(0, 18f), caption, 40f, MenuStyle.Ink, 24, Layer);
        Text(button.Transform, "note", new V2(0, -30f), note, 18f, new Color(1f, 1f, 1f, 0.85f), 24, Layer, bold: false);
        return Relay(button, panel, method);
    }

    private static GameObject Bottom(GameObject view, GameObject panel, string name, string caption, string method) =>
        Relay(Button(view.Transform, name, new V2(0, -Top + 46f), new V2(220, 58), MenuStyle.ButtonFace, caption, 24f, layer: Layer, order: 20),
            panel, method);

    /// <summary>
    /// Returns the button so that callers can go on to set its focus preference in the same
    /// expression.
    /// </summary>
    private static GameObject Relay(GameObject button, GameObject target, string method)
    {
        var relay = button.AddComponent<ButtonRelay>();
        relay.target = target;
        relay.methods = new[] { method };
        return button;
    }
}
