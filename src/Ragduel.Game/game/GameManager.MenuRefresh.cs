/*
 * Runs the state holder's fixed-step work: counting down to scene loads, keeping the screen canvas
 * on a live camera and redrawing the customisation screen. Control enters through FixedUpdate,
 * which reaches RedrawMenu only in the menu scene, with CharCustomize on and ResetMenuScreen
 * raised. RedrawMenu copies the state fields to scene objects found by name or marker type, and
 * hands the red side to its own method when that panel is active. A changed field therefore shows
 * only after another redraw.
 */
using Ragduel.Engine;
using Ragduel.Game.Markers;

namespace Ragduel.Game;

public sealed partial class GameManager
{
    /// <summary>Build index of the menu scene.</summary>
    public const int MenuSceneIndex = 0;

    /// <summary>Build index of the fight scene.</summary>
    public const int FightSceneIndex = 1;

    /// <summary>
    /// Serves twice in OutlinePreviews: as the normal outline colour, and as the fighter colour
    /// that switches the outline to white.
    /// </summary>
    private static readonly Color OpaqueBlack = new(0, 0, 0, 1);

    /// <summary>
    /// Every physics step: the two scene transitions count down, the screen canvas follows the current scene's camera,
    /// and in the menu the customisation screen is redrawn when a redraw was asked for.
    /// </summary>
    protected override void FixedUpdate()
    {
        // Read before the timers run, so the checks below use the scene that was active when this
        // step began, even if a load is requested in between.
        string scene = World.Scenes.ActiveSceneName;

        if (TransitionTimerHome > 0)
        {
            TransitionTimerHome--;
            // Testing for 1 makes the load fire once: the next step takes the timer to 0 and then
            // skips this block. Armed at 40, the timer loads on the 39th step and counts as idle
            // from the 40th.
            if (TransitionTimerHome == 1) World.Scenes.LoadScene(MenuSceneIndex);
        }
        if (TransitionTimerFight > 0)
        {
            TransitionTimerFight--;
            if (TransitionTimerFight == 1)
            {
                World.Scenes.LoadScene(FightSceneIndex);
                // The round count and both victory tallies restart with a fight entered through
                // this timer; the timer back to the menu leaves them alone.
                nombreParty = 0;
                GaucheVictory = 0;
                DroiteVictory = 0;
            }
        }

        if (scene is SceneNames.Fight or "duel")
        {
            // A scene load destroyed the camera the canvas was attached to.
            if (CameNewScene is null || CameNewScene.GameObject.IsDestroyed) AttachScreenToCamera();
        }

        if (scene != SceneNames.Menu) return;
        AttachScreenToCamera();
        if (!CharCustomize)
        {
            // Kept raised while the customisation screen is closed, so opening it gives one redraw
            // instead of one per step. The other branch lowers it again.
            ResetMenuScreen = true;
            if (World.Prefs.GetInt("Eu", 0) == 1 && TransitionTimerFight < 1) ActivatePrivacyButton();
        }
        else if (ResetMenuScreen)
        {
            ResetMenuScreen = false;
            RedrawMenu();
        }
    }

    private void AttachScreenToCamera()
    {
        CameNewScene = World.FindComponent<Camera>("Main Camera");
        if (screen is not null) screen.WorldCamera = CameNewScene;
    }

    /// <summary>Draws the customisation screen from the state: labels, options, previews and captions of both sides.</summary>
    public void RedrawMenu()
    {
        HandednessLabels();
        // Inactive previews must be included, since an earlier redraw switched off those that did
        // not match. Survival shows only MapNum -1; otherwise the preview must equal the chosen
        // number, such as 21. Here "map" is both the marker type and the field.
        foreach (var preview in World.FindObjectsOfType<map>(includeInactive: true))
            preview.GameObject.SetActive(Survival ? preview.MapNum == -1 : preview.MapNum == map);
        OptionLabels();
        OutlinePreviews("Outline Bleu", Outline1, skinColor);
        OutlinePreviews("Outline Rouge", Outline2, skinColor2);

        Skin1 = World.Find("Stick Bleu");
        Tint(Skin1, skinColor);

        // A missing or inactive red panel skips the whole red side, so its labels and sprites keep
        // their last state.
        var redPanel = World.Find("Player Droite");
        if (redPanel is not null && redPanel.ActiveInHierarchy)
            foreach (var panel in World.FindObjectsOfType<MenuType>())
                if (panel.GameObject.Name == "Player Droite") RedrawRedSide();

        WeaponBlueText = LabelNamed("Text B weapon");
        ShowMarked(World.FindObjectsOfType<ArmeBleu>(), a => a.num == weaponB, null);
        WriteCaption(WeaponBlueText, weaponB, redLabel: false);
        // Accessory 1 is tinted with the blue fighter's colour; for the others null leaves the
        // sprite's colour as it is. The sprite left enabled here is also what ShownBlueUnlockNum
        // reads to decide which accessory a video reward unlocks.
        ShowMarked(World.FindObjectsOfType<SkinBleu>(), s => s.num == AccesorieB, AccesorieB == 1 ? skinColor : null);
    }

    private void RedrawRedSide()
    {
        var playerLabel = LabelNamed("Text Player2");
        if (playerLabel is not null) playerLabel.Text = player2Te;
        if (OnePlayer)
        {
            // The level button only exists against the computer.
            var level = FirstNamed("AiLevel");
            if (level?.GetComponent<Collider2D>() is { } collider) collider.Enabled = true;
            if (level?.GetComponent<SpriteRenderer>() is { } sprite) sprite.Enabled = true;
        }
        Skin2 = FirstNamed("Stick Jaune");
        Tint(Skin2, skinColor2);
        WeaponRedText = LabelNamed("Text R weapon");
        ShowMarked(World.FindObjectsOfType<ArmeRouge>(), a => a.num == weaponR, null);
        WriteCaption(WeaponRedText, weaponR, redLabel: true);
        // Accessory 1 takes the fighter's own colour.
        ShowMarked(World.FindObjectsOfType<SkinRouge>(), s => s.num == AccesorieR, AccesorieR == 1 ? skinColor2 : null);
    }

    /// <summary>
    /// Against the computer exactly one of the two labels shows; with two players both conditions
    /// are false and both labels are hidden.
    /// </summary>
    private void HandednessLabels()
    {
        bool lefty = OnePlayer && LeftUser;
        bool righty = OnePlayer && !LeftUser;
        foreach (var go in World.FindAll("Lefty", includeInactive: true)) go.SetActive(lefty);
        foreach (var go in World.FindAll("Righty", includeInactive: true)) go.SetActive(righty);
    }

    private void OptionLabels()
    {
        // The same-random-weapon option only means something when both sides draw a random weapon.
        bool bothRandom = weaponB == 0 && weaponR == 0 && !Survival;
        // Each option is a pair of objects of which one is shown. The random-weapon pair can also
        // vanish entirely: with weaponB 0 and weaponR 3, bothRandom is false and both of its
        // objects go off.
        foreach (var go in DrawnObjectsCalled("Vie On")) go.SetActive(HealthBar);
        foreach (var go in DrawnObjectsCalled("Vie Off")) go.SetActive(!HealthBar);
        foreach (var go in DrawnObjectsCalled("randomSame On")) go.SetActive(bothRandom && RandomSameWeapon);
        foreach (var go in DrawnObjectsCalled("randomSame Off")) go.SetActive(bothRandom && !RandomSameWeapon);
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

    /// <summary>
    /// Accepts a missing preview or one without a sprite, and writes the colour only when it
    /// differs.
    /// </summary>
    private static void Tint(GameObject? preview, Color colour)
    {
        var sprite = preview?.GetComponent<SpriteRenderer>();
        if (sprite is not null && sprite.Color != colour) sprite.Color = colour;
    }

    // Hides the sprites of every marker given, then shows those that match (tinted when a colour is given).
    private static void ShowMarked<T>(List<T> markers, Func<T, bool> matches, Color? tint) where T : Behaviour
    {
        // Hiding finishes before any showing starts, so a marker that does not match cannot switch
        // off a sprite that a matching one has just enabled.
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
        label.Text = Weapons.Caption(weapon, redLabel);
        // A weapon without a font size of its own keeps whatever size the label already has.
        if (Weapons.FontSize(weapon) is { } size) label.FontSize = size;
        label.Color = Color.White;
    }

    private GameObject? FirstNamed(string name)
    {
        var all = World.FindAll(name, includeInactive: true);
        return all.Count > 0 ? all[0] : null;
    }

    private TextLabel? LabelNamed(string name)
    {
        // Several objects may share the name, so the search goes on past those that carry no
        // label.
        foreach (var go in World.FindAll(name, includeInactive: true))
            if (go.GetComponent<TextLabel>() is { } label) return label;
        return null;
    }
}
