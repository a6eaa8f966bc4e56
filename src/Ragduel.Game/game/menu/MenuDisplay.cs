using Ragduel.Engine;
using Ragduel.Game.Markers;

namespace Ragduel.Game.Menu;

/// <summary>
/// The menu's display refresh: each physics step the two scene transitions count down, the screen canvas follows the
/// current scene's camera, and in the menu the customisation screen is redrawn when a redraw was asked for. It sits
/// beside the state holder on the "GameManager" object and survives with it.
/// </summary>
public sealed class MenuDisplay : Behaviour
{
    /// <summary>The state holder beside it; found on the same object when not set.</summary>
    public GameManager? State;

    private GameManager Gm => State ??= GetComponent<GameManager>()!;

    private static readonly Color OpaqueBlack = new(0, 0, 0, 1);

    /// <summary>The accessory chooser's caption under each side's panel.</summary>
    public const string AccessoryCaption = "ACCESSORY caption";

    private const int LongAccessoryName = 12;

    /// <summary>
    /// Every physics step: the two scene transitions count down, the screen canvas follows the current scene's camera,
    /// and in the menu the customisation screen is redrawn when a redraw was asked for.
    /// </summary>
    protected override void FixedUpdate()
    {
        string scene = World.Scenes.ActiveSceneName;

        if (Gm.TransitionTimerHome > 0)
        {
            Gm.TransitionTimerHome--;
            if (Gm.TransitionTimerHome == 1) World.Scenes.LoadScene(GameManager.MenuSceneIndex);
        }
        if (Gm.TransitionTimerFight > 0)
        {
            Gm.TransitionTimerFight--;
            if (Gm.TransitionTimerFight == 1)
            {
                World.Scenes.LoadScene(GameManager.FightSceneIndex);
                Gm.nombreParty = 0;
                Gm.GaucheVictory = 0;
                Gm.DroiteVictory = 0;
            }
        }

        if (scene == SceneNames.Fight)
        {
            // A scene load destroyed the camera the canvas was attached to.
            if (Gm.CameNewScene is null || Gm.CameNewScene.GameObject.IsDestroyed) AttachScreenToCamera();
        }

        if (scene != SceneNames.Menu) return;
        AttachScreenToCamera();
        if (!Gm.CharCustomize)
        {
            Gm.ResetMenuScreen = true;
            if (World.Prefs.GetInt("Eu", 0) == 1 && Gm.TransitionTimerFight < 1) Gm.ActivatePrivacyButton();
        }
        else if (Gm.ResetMenuScreen)
        {
            Gm.ResetMenuScreen = false;
            RedrawMenu();
        }
    }

    private void AttachScreenToCamera()
    {
        Gm.CameNewScene = World.FindComponent<Camera>("Main Camera");
        if (Gm.screen is not null) Gm.screen.WorldCamera = Gm.CameNewScene;
    }

    /// <summary>Draws the customisation screen from the state: labels, options, previews and captions of both sides.</summary>
    public void RedrawMenu()
    {
        HandednessLabels();
        foreach (var preview in World.FindObjectsOfType<map>(includeInactive: true))
            preview.GameObject.SetActive(Gm.Survival ? preview.MapNum == -1 : preview.MapNum == Gm.map);
        // Survival draws its own course: the arena arrows would do nothing there, so they are not shown.
        foreach (var arrow in new[] { "map+", "map-" })
            foreach (var go in World.FindAll(arrow, includeInactive: true)) go.SetActive(!Gm.Survival);
        OptionLabels();
        OutlinePreviews("Outline Bleu", Gm.Outline1, Gm.skinColor);
        OutlinePreviews("Outline Rouge", Gm.Outline2, Gm.skinColor2);

        Gm.Skin1 = World.Find("Stick Bleu");
        Tint(Gm.Skin1, Gm.skinColor);

        var redPanel = World.Find("Player Droite");
        if (redPanel is not null && redPanel.ActiveInHierarchy)
            foreach (var panel in World.FindObjectsOfType<MenuType>())
                if (panel.GameObject.Name == "Player Droite") RedrawRedSide();

        Gm.WeaponBlueText = LabelNamed("Text B weapon");
        ShowMarked(World.FindObjectsOfType<ArmeBleu>(), a => a.num == Gm.weaponB, null);
        WriteCaption(Gm.WeaponBlueText, Gm.weaponB, redLabel: false);
        ShowMarked(World.FindObjectsOfType<SkinBleu>(), s => s.num == Gm.AccesorieB, Gm.AccesorieB == 1 ? Gm.skinColor : null);
        WriteAccessoryName("Player Gauche", Gm.AccesorieB);
    }

    private void RedrawRedSide()
    {
        var playerLabel = LabelNamed("Text Player2");
        if (playerLabel is not null) WritePlayerTwo(playerLabel, Gm);
        if (Gm.OnePlayer)
        {
            // The level button only exists against the computer.
            var level = FirstNamed("AiLevel");
            if (level?.GetComponent<Collider2D>() is { } collider) collider.Enabled = true;
            if (level?.GetComponent<SpriteRenderer>() is { } sprite) sprite.Enabled = true;
        }
        foreach (var arrow in new[] { "AiLevel-", "AiLevel+" })
            foreach (var go in World.FindAll(arrow, includeInactive: true)) go.SetActive(Gm.OnePlayer);
        Gm.Skin2 = FirstNamed("Stick Jaune");
        Tint(Gm.Skin2, Gm.skinColor2);
        Gm.WeaponRedText = LabelNamed("Text R weapon");
        ShowMarked(World.FindObjectsOfType<ArmeRouge>(), a => a.num == Gm.weaponR, null);
        WriteCaption(Gm.WeaponRedText, Gm.weaponR, redLabel: true);
        // Accessory 1 takes the fighter's own colour.
        ShowMarked(World.FindObjectsOfType<SkinRouge>(), s => s.num == Gm.AccesorieR, Gm.AccesorieR == 1 ? Gm.skinColor2 : null);
        WriteAccessoryName("Player Droite", Gm.AccesorieR);
    }

    /// <summary>
    /// What the red side's header says: against the computer its level by name ("LEVEL 5 · ADEPT"), else the second
    /// player's label, in the capitals of the rest of the screen.
    /// </summary>
    public static string PlayerTwoCaption(GameManager gm) =>
        AgainstComputer(gm) ? AiLevels.Caption(gm.AiLevel) : gm.player2Te.ToUpperInvariant();

    /// <summary>Writes the red side's header; the level's longer caption in a smaller size, to fit its button.</summary>
    public static void WritePlayerTwo(TextLabel label, GameManager gm)
    {
        label.Text = PlayerTwoCaption(gm);
        label.FontSize = AgainstComputer(gm) ? 20f : 30f;
    }

    private static bool AgainstComputer(GameManager gm) => gm.player2Te.StartsWith("AI Lv", StringComparison.Ordinal);

    private void HandednessLabels()
    {
        bool lefty = Gm.OnePlayer && Gm.LeftUser;
        bool righty = Gm.OnePlayer && !Gm.LeftUser;
        foreach (var go in World.FindAll("Lefty", includeInactive: true)) go.SetActive(lefty);
        foreach (var go in World.FindAll("Righty", includeInactive: true)) go.SetActive(righty);
        OfferRow("Left Handed Option", lefty || righty);
    }

    /// <summary>The health-bar row's caption in a duel with bars, and in survival, where they cannot be turned off.</summary>
    public const string DuelHealthBarsOn = "HEALTH BARS: ON", SurvivalHealthBars = "HEALTH BARS: ALWAYS ON";

    private void OptionLabels()
    {
        // The same-random-weapon option only means something when both sides draw a random weapon.
        bool bothRandom = Gm.weaponB == 0 && Gm.weaponR == 0 && !Gm.Survival;
        foreach (var go in DrawnObjects.Called(World, "Vie On"))
        {
            go.SetActive(Gm.HealthBar);
            // Survival always plays with bars: the row says so and is no button there.
            if (go.Transform.Find("caption")?.GameObject.GetComponent<TextLabel>() is { } label)
                label.Text = Gm.Survival ? SurvivalHealthBars : DuelHealthBarsOn;
        }
        foreach (var go in DrawnObjects.Called(World, "Vie Off")) go.SetActive(!Gm.HealthBar);
        foreach (var name in new[] { "Coeur1", "Coeur2" })
            foreach (var go in World.FindAll(name, includeInactive: true))
                if (go.GetComponent<Collider2D>() is { } collider) collider.Enabled = !Gm.Survival;
        foreach (var go in DrawnObjects.Called(World, "randomSame On")) go.SetActive(bothRandom && Gm.RandomSameWeapon);
        foreach (var go in DrawnObjects.Called(World, "randomSame Off")) go.SetActive(bothRandom && !Gm.RandomSameWeapon);
        OfferRow("randomSame Button", bothRandom);
    }

    // A row is drawn only by its state labels; with both hidden the option is not on offer, and the empty spot it
    // leaves must not take touches either.
    private void OfferRow(string name, bool offered)
    {
        foreach (var go in World.FindAll(name, includeInactive: true))
            if (go.GetComponent<Collider2D>() is { } collider) collider.Enabled = offered;
    }

    // The accessory chooser's caption names the accessory on show.
    private void WriteAccessoryName(string panelName, int accessory)
    {
        var panel = FirstNamed(panelName);
        var label = panel?.Transform.Find(AccessoryCaption)?.GameObject.GetComponent<TextLabel>();
        if (label is null || (uint)accessory >= AccessoryUnlocks.Count) return;
        label.Text = AccessoryUnlocks.Name(accessory).ToUpperInvariant();
        // Long names take a smaller size so that they stay between the chooser's arrows.
        label.FontSize = label.Text.Length > LongAccessoryName ? 15f : 20f;
    }

    private void OutlinePreviews(string name, bool outlined, Color fighterColour)
    {
        // A black fighter's outline is drawn white so that it still shows.
        var colour = fighterColour == OpaqueBlack ? Color.White : OpaqueBlack;
        foreach (var go in World.FindAll(name, includeInactive: true))
        {
            var sprite = go.GetComponent<SpriteRenderer>();
            if (sprite is null) continue;
            sprite.Enabled = outlined;
            if (outlined) sprite.Color = colour;
        }
    }

    private static void Tint(GameObject? preview, Color colour)
    {
        var sprite = preview?.GetComponent<SpriteRenderer>();
        if (sprite is not null && sprite.Color != colour) sprite.Color = colour;
    }

    // Hides the sprites of every marker given, then shows those that match (tinted when a colour is given).
    private static void ShowMarked<T>(List<T> markers, Func<T, bool> matches, Color? tint) where T : Behaviour
    {
        foreach (var m in markers)
            if (m.GameObject.GetComponent<SpriteRenderer>() is { } sprite) sprite.Enabled = false;
        foreach (var m in markers)
        {
            if (!matches(m) || m.GameObject.GetComponent<SpriteRenderer>() is not { } sprite) continue;
            if (tint is { } colour) sprite.Color = colour;
            sprite.Enabled = true;
        }
    }

    private void WriteCaption(TextLabel? label, int weapon, bool redLabel)
    {
        if (label is null) return;
        label.Text = Gm.Weapons.Caption(weapon, redLabel);
        if (Gm.Weapons.FontSize(weapon) is { } size) label.FontSize = size;
        label.Color = Color.White;
    }

    private GameObject? FirstNamed(string name)
    {
        var all = World.FindAll(name, includeInactive: true);
        return all.Count > 0 ? all[0] : null;
    }

    private TextLabel? LabelNamed(string name)
    {
        foreach (var go in World.FindAll(name, includeInactive: true))
            if (go.GetComponent<TextLabel>() is { } label) return label;
        return null;
    }
}
