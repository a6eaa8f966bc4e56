/*
 * Assembles the title screen from six parentless objects: the title, the two fighters, the mode
 * buttons, the bottom links and the top corner. Build makes each through the helpers below it,
 * then hands them back in a Built record with the buttons that a notice has to block. Nothing here
 * reacts to a press: Relay only stores a target object and method names on a button, and the
 * tweens and menu behaviours are merely configured. Positions are in menu units around the
 * screen's middle, and the objects are independent, so moving one leaves the others in place.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Menu;
using static Ragduel.Game.Kit.MenuParts;
using V2 = System.Numerics.Vector2;
using Ragduel.Game.Weapons;
using Ragduel.Game.Kit;

namespace Ragduel.Game.Scenes;

/// <summary>
/// The title screen: the title "Titre", the two fighters "Player Gauche IMAGE" and "Player Droite IMAGE", the mode
/// buttons "Bouton Selection" and the row of small buttons along the bottom.
/// </summary>
internal static class TitleScreenBuilder
{
    /// <summary>What the scene builder wires up: the panels and the buttons the privacy notice blocks.</summary>
    public sealed record Built(GameObject Title, GameObject[] Roots, GameObject[] BlockedByNotice, GameObject LinkRow, GameObject Rate, GameObject Online);

    /// <summary>
    /// Menu units per fighter unit. The Triumph pose has its head centre at 3.18, so it is drawn
    /// about 223 above the feet; with the feet at y = -232 the head comes to about y = -9.
    /// </summary>
    private const float FigureScale = 70f;

    /// <summary>Builds the title screen; <paramref name="menu"/> is the object whose behaviours the link buttons call.</summary>
    public static Built Build(GameObject menu)
    {
        // Built first because the link row's removeQuitButton below needs a reference to it.
        var title = BuildTitle();
        var blue = Fighter("Player Gauche IMAGE", red: false, new V2(-340, -232));
        var red = Fighter("Player Droite IMAGE", red: true, new V2(340, -232));

        var modes = SceneParts.Child(null, "Bouton Selection", V2.Zero);
        modes.AddComponent<MenuType>();
        // Mode rows are 88 apart (40, -48, -136, -224) and 76 high, which leaves a gap of 12; a
        // further row has to keep that step or the buttons touch.
        var one = ModeButton(modes.Transform, "One Player", "Player1", 40f, "1 PLAYER", "against the computer", new Color(0.2f, 0.42f, 0.85f, 1f), -1f, 0.4f);
        one.GetComponent<HoverGlow>()!.preferred = true;
        var two = ModeButton(modes.Transform, "Two Players", "Player2", -48f, "2 PLAYERS", "a duel on one screen", new Color(0.8f, 0.26f, 0.24f, 1f), 1f, 0.5f);
        var survival = ModeButton(modes.Transform, "Fight", "Untagged", -136f, "SURVIVAL", "how long can you last?", new Color(0.22f, 0.6f, 0.32f, 1f), -1f, 0.6f);
        // Relay returns the button it was given, so the variable holds the button itself and can
        // go into the blocked list like the others.
        var online = Relay(ModeButton(modes.Transform, "Online Button", "Untagged", -224f, "ONLINE", "with a friend on this network",
            new Color(0.56f, 0.36f, 0.8f, 1f), 1f, 0.7f), menu, nameof(MainMenuButtons.OnlineOpen));

        var links = SceneParts.Child(null, "Title Links", new V2(0, -318));
        links.AddComponent<removeQuitButton>().IndiCQuit = title;
        // The five links sit 190 apart from -380 to 380. Places are fixed, so a link that is
        // switched off leaves its slot empty instead of closing the row up.
        var quit = SmallButton(links.Transform, "QuitButton", -380f, "QUIT");
        var privacy = SmallButton(links.Transform, "PrivacyButton", -190f, "PRIVACY");
        privacy.SetActive(false);
        var rate = Relay(SmallButton(links.Transform, "Rate Button", 0f, "RATE US"), menu, nameof(MainMenuButtons.RateUsPanelOpen));
        var more = Relay(SmallButton(links.Transform, "More Games Button", 190f, "MORE GAMES"), menu, nameof(MainMenuButtons.MoreGames));
        // A link without a real address is not offered.
        if (!Services.AdsIds.Offers(Services.AdSettings.MoreGamesLink)) more.SetActive(false);
        var policy = Relay(SmallButton(links.Transform, "Policy Button", 380f, "POLICY"), menu, nameof(MainMenuButtons.PrivacyPolicyLink));

        // The desktop settings, in the top corner clear of the name.
        var corner = SceneParts.Child(null, "Settings Link", new V2(-380, 318));
        // Offsets count from the corner's x of -380: SETTINGS lands at -380, CONTROLS at -190 and
        // the sound button, at 570, lands at 190.
        var settings = Relay(SmallButton(corner.Transform, "Settings Button", 0f, "SETTINGS"), menu, nameof(MainMenuButtons.SettingsOpen));
        var controls = Relay(SmallButton(corner.Transform, "Controls Button", 190f, "CONTROLS"), menu, nameof(MainMenuButtons.ControlsOpen));
        // Past the middle, where the other screens' "← MENU" button is drawn.
        var sound = SoundButton(corner.Transform, 570f);

        // Roots has to name each parentless object, since no common parent leads to them. A button
        // added to this screen must also join the blocked list, or the notice leaves it live;
        // hidden ones are listed too, so they are covered if they get switched on.
        return new Built(title, new[] { title, blue, red, modes, links, corner },
            new[] { one, two, survival, online, quit, privacy, rate, more, policy, settings, controls, sound }, links, rate, online);
    }

    private static GameObject BuildTitle()
    {
        var title = SceneParts.Child(null, "Titre", V2.Zero);
        title.AddComponent<MenuType>();

        // The crossed swords behind the name.
        foreach (var (x, angle) in new[] { (-1f, 32f), (1f, 148f) })
        {
            // The angles mirror each other about the vertical (180 - 32 = 148), so the left sword
            // points up and right, the right one up and left, and the blades cross behind the
            // logo. Rotation alone is enough because the drawing is symmetrical about its long
            // axis.
            var sword = SceneParts.Child(title.Transform, "title sword", new V2(x * 10f, 206), 1f);
            sword.Transform.LocalScale = new Vector3(1.9f, 1.9f, 1f);
            sword.Transform.LocalRotation = angle;
            var k = new Sketch(sword.Transform, 1, MenuStyle.Panels);
            k.Round(new V2(-48, 0), new V2(26, 8), new Color(0.3f, 0.19f, 0.13f, 0.8f));
            k.Poly(new Color(0.83f, 0.86f, 0.91f, 0.35f), new V2(-30, -5), new V2(48, -5), new V2(64, 0), new V2(48, 5), new V2(-30, 5));
            k.Round(new V2(-33, 0), new V2(7, 30), new Color(0.98f, 0.78f, 0.26f, 0.6f));
        }

        var logo = SceneParts.Child(title.Transform, "logo", new V2(0, 214));
        // The tilt of -2 degrees is the opposite of the wobble's ending rotation of 2, which keeps
        // the rocking even about level; change both together.
        logo.Transform.LocalRotation = -2f;
        var name = logo.AddComponent<TextLabel>();
        name.Text = "RAGDUEL";
        name.FontSize = 112f;
        name.Color = MenuStyle.Gold;
        name.Bold = true;
        name.Shadow = new Color(0.35f, 0.12f, 0.05f, 1f);
        name.SortingOrder = 10;
        var pop = logo.AddComponent<TweenScaleHelperSplash>();
        // With toTransform at 1 this is the scale the pop starts from, not where it ends: the name
        // grows from a fifth to its own size, and OutBack carries it slightly past before it
        // settles.
        pop.EndPoint = new V2(0.2f, 0.2f);
        pop.toTransform = 1;
        pop.time = 0.55f;
        pop.EaseType = Ease.OutBack;
        var wobble = logo.AddComponent<TweenRotateHelperSplash>();
        wobble.EndingRotation = new Vector3(0, 0, 2f);
        wobble.time = 1.8f;
        wobble.EaseType = Ease.InOutSine;
        wobble.loopType = SplashLoop.PingPong;

        Text(title.Transform, "subtitle", new V2(0, 134), "RAGDOLL DUELS  \u2022  31 WEAPONS", 24f, MenuStyle.Dim, 10);
        return title;
    }

    private static GameObject Fighter(string name, bool red, V2 at)
    {
        var panel = SceneParts.Child(null, name, at);
        panel.AddComponent<MenuType>();
        Decor(panel.Transform, "floor", ShapeKind.Capsule, new V2(0, -4), new V2(190, 22), new Color(0, 0, 0, 0.35f), 0);
        var figure = SceneParts.Child(panel.Transform, "figure", V2.Zero);
        // A negative x scale mirrors the red figure, sword included, so both face the middle. The
        // scale is on this child and not on the panel, because the floor shadow is already sized
        // in menu units.
        figure.Transform.LocalScale = new Vector3(red ? -FigureScale : FigureScale, FigureScale, 1f);
        // Starts at order 1 while the body's ten pieces take 4 to 13, the front forearm last, so
        // the hand is drawn over the grip. The pose must be the one given to Build, or the sword
        // floats away from the hand.
        StickFigureArt.Sword(figure.Transform, StickFigureArt.Triumph, 62f, 1, MenuStyle.Panels);
        StickFigureArt.Build(figure.Transform, name + " body", red ? MenuStyle.Red : MenuStyle.Blue, StickFigureArt.Triumph, 3,
            MenuStyle.Panels, drawnOutline: 3f);
        return panel;
    }

    private static GameObject ModeButton(Transform parent, string name, string tag, float y, string caption, string note, Color face,
        float fromSide, float slideTime)
    {
        var button = Button(parent, name, new V2(0, y), new V2(340, 76), face, tag: tag);
        Text(button.Transform, "caption", new V2(0, 9), caption, 32f, MenuStyle.Ink, 16);
        Text(button.Transform, "note", new V2(0, -21), note, 17f, new Color(1f, 1f, 1f, 0.85f), 16, bold: false);
        // The buttons slide in from alternate sides, each a little slower than the one above.
        var slide = button.AddComponent<TweenMoveHelperSplash>();
        // The slide starts here, 760 to the left or right, and ends at the button's own place.
        // Repeating the row's y keeps the movement level: ONLINE, for instance, comes from (760,
        // -224) to (0, -224).
        slide.EndPoint = new V2(fromSide * 760f, y);
        slide.toTransform = 1;
        slide.time = slideTime;
        slide.EaseType = Ease.OutCubic;
        return button;
    }

    /// <summary>SOUND beside SETTINGS and CONTROLS: tagged "son" like the corner button it stands in for, "MUTED" over it while off.</summary>
    private static GameObject SoundButton(Transform parent, float x)
    {
        var button = SmallButton(parent, "Title Sound Button", x, "SOUND");
        button.Tag = "son";
        var muted = SceneParts.Child(button.Transform, "Title Sound Muted", V2.Zero);
        // Matches SmallButton's 172 by 44, so the plate covers the whole button; a change of size
        // there has to be repeated here.
        var plate = Decor(muted.Transform, "plate", ShapeKind.RoundedRectangle, V2.Zero, new V2(172, 44), new Color(0.72f, 0.18f, 0.18f, 0.95f), 15);
        plate.CornerRadius = 15f;
        Text(muted.Transform, "caption", new V2(0, 1f), "MUTED", 18f, Color.White, 16);
        // Starts hidden; TitleSoundButton receives the reference on the next line and needs it to
        // reach the plate.
        muted.SetActive(false);
        button.AddComponent<TitleSoundButton>().muted = muted;
        return button;
    }

    private static GameObject SmallButton(Transform parent, string name, float x, string caption) =>
        Button(parent, name, new V2(x, 0), new V2(172, 44), MenuStyle.ButtonFaceDark, caption, 18f);

    /// <summary>
    /// The methods are kept as plain strings, so callers pass nameof to have a renamed method
    /// caught at build time. Each call adds another ButtonRelay, so several methods for one button
    /// belong in a single call.
    /// </summary>
    private static GameObject Relay(GameObject button, GameObject target, params string[] methods)
    {
        var relay = button.AddComponent<ButtonRelay>();
        relay.target = target;
        relay.methods = methods;
        return button;
    }
}
