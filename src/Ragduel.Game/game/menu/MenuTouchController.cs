using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Markers;
using Ragduel.Game.Services;

namespace Ragduel.Game.Menu;

/// <summary>
/// The menu's button handling: each frame every touch that begins presses the button under it, and Esc goes back.
/// It sits beside the state holder on the "GameManager" object and survives with it; every choice it makes is written
/// to the state holder, where the rest of the game reads it.
/// </summary>
public sealed class MenuTouchController : Behaviour
{
    /// <summary>The state holder beside it; found on the same object when not set.</summary>
    public GameManager? State;

    private GameManager Gm => State ??= GetComponent<GameManager>()!;

    /// <summary>Every frame: each touch that begins presses what lies under it, in touch order; Esc goes back.</summary>
    protected override void Update()
    {
        // A rewarded video over the game takes every touch and key until it closes.
        if (RewardedIntermission.IsShowing(World)) return;
        var input = World.Input;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase == TouchPhase.Began) checkTouch(new Vector3(touch.Position, 0f));
        }
        if (input.GetKeyDown(Key.Escape)) Back();
    }

    /// <summary>Presses the button under the screen point <paramref name="position"/> (pixels); nothing when none is there.</summary>
    /// <remarks>
    /// The interface elements of the screen canvas come first: the buttons that survive with this object ("home", the
    /// sound toggle) are drawn there so that they stay in place while the fight camera moves. Anywhere else the point is
    /// turned into a world point with the main camera and the collider there names the button. Nothing is pressed while
    /// a rewarded video plays, nor by the touch that closed it.
    /// </remarks>
    public void checkTouch(Vector3 position)
    {
        if (RewardedIntermission.IsShowing(World)) return;
        var hit = MenuPointer.ObjectAt(World, new Vector2(position.X, position.Y));
        if (hit is null) return;
        ButtonTouched(hit);
    }

    /// <summary>Runs every entry of the button table that <paramref name="hit"/> matches by name (or tag), in table order.</summary>
    public void ButtonTouched(GameObject hit)
    {
        string name = hit.Name;
        if (name is "Verrou Bleu" or "Verrou Rouge") LockTouched(name == "Verrou Bleu");
        if (name is "Coeur1" or "Coeur2") HealthBarOption();
        if (name == "AiLevel") NextAiLevel();
        if (name == "AiLevel-") StepAiLevel(-1);
        if (name == "AiLevel+") StepAiLevel(+1);
        if (name == "AcceptGDPR") AnswerConsent(1);
        if (name == "RefuseGDPR") AnswerConsent(0);
        if (name == "PrivacyButton") foreach (var go in DrawnObjects.Called(World, "Gdp")) go.SetActive(true);
        if (name == "Outline Bleu") { Redraw(); Gm.Outline1 = !Gm.Outline1; Click(0.2f); }
        if (name == "Outline Rouge") { Redraw(); Gm.Outline2 = !Gm.Outline2; Click(0.2f); }
        if (name == "randomSame Button") { Redraw(); Gm.RandomSameWeapon = !Gm.RandomSameWeapon; Click(0.2f); }
        if (name == "Left Handed Option") { Redraw(); Gm.LeftUser = !Gm.LeftUser; Click(0.2f); }
        if (name == "map+" && !Gm.Survival) { Redraw(); Gm.map++; Click(0.2f); if (Gm.map > 31) Gm.map = 0; }
        if (name == "map-" && !Gm.Survival) { Redraw(); Gm.map--; Click(0.2f); if (Gm.map < 0) Gm.map = 31; }
        if (name == "accessB+") { Redraw(); Click(0.2f); Gm.AccesorieB = NextAccessory(Gm.AccesorieB, +1); }
        if (name == "accessB-") { Redraw(); Click(0.2f); Gm.AccesorieB = NextAccessory(Gm.AccesorieB, -1); }
        if (name == "accessR+") { Redraw(); Click(0.2f); Gm.AccesorieR = NextAccessory(Gm.AccesorieR, +1); }
        if (name == "accessR-") { Redraw(); Click(0.2f); Gm.AccesorieR = NextAccessory(Gm.AccesorieR, -1); }
        if (name == "AddPlayer") AddSurvivalPlayer();
        if (name == "Fight") SurvivalMode();
        if (name == "WeaponBlue-") Gm.weaponB = WeaponButton(Gm.WeaponBlueText, Gm.weaponB, -1, 0.4f);
        if (name == "WeaponBlue+") Gm.weaponB = WeaponButton(Gm.WeaponBlueText, Gm.weaponB, +1, 0.2f);
        if (name == "WeaponRed-") Gm.weaponR = WeaponButton(Gm.WeaponRedText, Gm.weaponR, -1, 0.2f);
        if (name == "WeaponRed+") Gm.weaponR = WeaponButton(Gm.WeaponRedText, Gm.weaponR, +1, 0.4f);
        if (hit.CompareTag("home")) HomeButton();
        if (hit.CompareTag("son")) SoundToggle();
        if (hit.CompareTag("Player1")) DuelMode(againstComputer: true);
        if (hit.CompareTag("Player2")) DuelMode(againstComputer: false);
        if (name == "Go") GoButton();
        if (name == "QuitButton") World.System.Quit();
        if (name == "Weaponize") { Gm.CharCustomize = true; Gm.TransitionTimerHome = GameManager.TransitionSteps; }
        if (name == "skinB+") { Click(0.2f); Redraw(); Gm.player1Skin = NextColour(Gm.player1Skin, +1); TintBlue(); }
        if (name == "skinB-") { Redraw(); Click(0.2f); Gm.player1Skin = NextColour(Gm.player1Skin, -1); TintBlue(); }
        if (name == "skinY+") { Click(0.2f); Redraw(); Gm.player2Skin = NextColour(Gm.player2Skin, +1); TintRed(); }
        if (name == "skinY-") { Redraw(); Click(0.2f); Gm.player2Skin = NextColour(Gm.player2Skin, -1); TintRed(); }
    }

    // ------------------------------------------------------------------ the table's entries

    private void LockTouched(bool blue)
    {
        // The side is known before the showcase opens, which draws that side's accessory; the reward reads it again at the end.
        Gm.BlueVerrou = blue;
        var ads = World.FindObjectOfType<ConsumeAbleAds>();
        ads?.WatchRewardedVideo();
        Click(0.2f);
        int unlock;
        if (blue)
        {
            Gm.BlueVerrou = true;
            unlock = LastShownUnlockNum(World.FindObjectsOfType<SkinBleu>(), s => s.UnlockNum);
            ads?.WatchRewardedVideo();
        }
        else
        {
            Gm.BlueVerrou = false;
            unlock = LastShownUnlockNum(World.FindObjectsOfType<SkinRouge>(), s => s.UnlockNum);
        }
        World.Log.Info((Gm.SkinNumber & (1 << unlock)) != 0 ? "SKIN déja possédé" : "Skin déverrouillé");
    }

    // The accessory on show is the last active marker whose sprite is drawn; bit 1 when none is.
    private static int LastShownUnlockNum<T>(List<T> markers, Func<T, int> unlockNum) where T : Behaviour
    {
        int found = 1;
        foreach (var m in markers)
            if (SpriteShown(m.GameObject)) found = unlockNum(m);
        return found;
    }

    private void HealthBarOption()
    {
        Redraw();
        if (Gm.Survival) return;
        Gm.HealthBar = !Gm.HealthBar;
        Click(0.2f);
        foreach (var go in DrawnObjects.Called(World, "Vie On")) go.SetActive(Gm.HealthBar);
        foreach (var go in DrawnObjects.Called(World, "Vie Off")) go.SetActive(!Gm.HealthBar);
    }

    private void NextAiLevel()
    {
        Redraw();
        Gm.AiLevel++;
        if (Gm.AiLevel > 9) Gm.AiLevel = 1;
        ShowAiLevel();
    }

    // The arrows beside the level button step it either way; the button itself counts up as it always has.
    private void StepAiLevel(int step)
    {
        Redraw();
        Gm.AiLevel = AiLevels.Step(Gm.AiLevel, step);
        ShowAiLevel();
    }

    private void ShowAiLevel()
    {
        Gm.source = World.FindComponent<AudioSource>("Main Camera") ?? Gm.source;
        Gm.source?.PlayOneShot(Gm.clickSound, 1f);
        Gm.player2Te = "AI Lv" + Gm.AiLevel;
        var label = World.FindComponent<TextLabel>("Text Player2");
        if (label is not null) MenuDisplay.WritePlayerTwo(label, Gm);
    }

    private void AnswerConsent(int personalisedAds)
    {
        World.Prefs.SetInt("PersoAd", personalisedAds);
        World.Find("Gdp")?.SetActive(false);
        World.Prefs.SetInt("Eu", 1);
    }

    private void AddSurvivalPlayer()
    {
        Redraw();
        Gm.player2Te = "Player 2";
        if (!Gm.TimersIdle) return;
        Gm.TwoPlayerSurvival = !Gm.TwoPlayerSurvival;
        Click(0.2f);
        var panel = FirstPanel("Player Droite");
        if (Gm.TwoPlayerSurvival)
        {
            if (panel is null) return;
            foreach (var marker in World.FindObjectsOfType<skip>(includeInactive: true)) marker.GameObject.SetActive(true);
            Gm.OnePlayer = false;
            Gm.TwoPlayerSurvival = true;
            panel.SetActive(true);
        }
        else
        {
            if (panel is null) return;
            panel.SetActive(false);
            Gm.OnePlayer = true;
            Gm.TwoPlayerSurvival = false;
        }
    }

    private void SurvivalMode()
    {
        if (!Gm.TimersIdle || Gm.CharCustomize) return;
        Redraw();
        HidePrivacyButton();
        Press(0.4f);
        Gm.home?.SetActive(true);
        Gm.DuelHealthBar ??= Gm.HealthBar;
        Gm.HealthBar = true;
        Gm.OnePlayer = true;
        Gm.Survival = true;
        Gm.RandomSameWeapon = false;
        ShowPanels(blueSide: true, redSide: false, redActivation: true);
        OpenCustomisation();
    }

    private void DuelMode(bool againstComputer)
    {
        if (!Gm.TimersIdle) return;
        Redraw();
        Press(0.4f);
        HidePrivacyButton();
        Gm.home?.SetActive(true);
        Gm.OnePlayer = againstComputer;
        Gm.Survival = false;
        // Survival plays with health bars whatever the duel's choice: the duel gets its own back.
        if (Gm.DuelHealthBar is { } duelChoice) Gm.HealthBar = duelChoice;
        Gm.DuelHealthBar = null;
        Gm.player2Te = againstComputer ? "AI Lv" + Gm.AiLevel : "Player 2";
        // Against the computer the second-player area is put away; a duel of two leaves it as the scene has it.
        ShowPanels(blueSide: true, redSide: true, redActivation: againstComputer ? false : null);
        OpenCustomisation();
    }

    private void ShowPanels(bool blueSide, bool redSide, bool? redActivation)
    {
        foreach (var panel in World.FindObjectsOfType<MenuType>(includeInactive: true))
        {
            var go = panel.GameObject;
            switch (go.Name)
            {
                case "Player Droite": go.SetActive(redSide); break;
                case "Player Gauche": go.SetActive(blueSide); break;
                case "Centre Go": go.SetActive(true); break;
                case "Titre":
                case "Bouton Selection":
                case "Player Droite IMAGE":
                case "Player Gauche IMAGE": go.SetActive(false); break;
                case "Player Droite activation": if (redActivation is { } on) go.SetActive(on); break;
            }
        }
    }

    /// <summary>
    /// Puts the panels of the customisation screen up for the current mode, for a menu scene that opens with
    /// <see cref="GameManager.CharCustomize"/> already set (the fight's "Weaponize" button reloads the menu that way).
    /// </summary>
    public void ReopenCustomisation()
    {
        if (!Gm.CharCustomize) return;
        Redraw();
        HidePrivacyButton();
        if (Gm.Survival)
        {
            ShowPanels(blueSide: true, redSide: Gm.TwoPlayerSurvival, redActivation: true);
            if (Gm.TwoPlayerSurvival)
                foreach (var marker in World.FindObjectsOfType<skip>(includeInactive: true)) marker.GameObject.SetActive(true);
        }
        else
        {
            ShowPanels(blueSide: true, redSide: true, redActivation: Gm.OnePlayer ? false : null);
        }
    }

    private void OpenCustomisation()
    {
        Gm.CharCustomize = true;
        foreach (var flash in World.FindObjectsOfType<transitionInScene>(includeInactive: true)) flash.GameObject.SetActive(true);
    }

    private int WeaponButton(TextLabel? label, int weapon, int step, float clickVolume)
    {
        Redraw();
        // The caption disappears until the next redraw writes the new weapon's name.
        if (label is not null) label.Color = new Color(0, 0, 0, 0);
        Click(clickVolume);
        if (label is not null) label.FontSize = 29f;
        weapon += step;
        if (weapon < 0) weapon = Gm.Weapons.Count;
        if (weapon > Gm.Weapons.Count) weapon = 0;
        return weapon;
    }

    /// <summary>Back to the title screen through a reload of the menu scene; during a transition only a log line.</summary>
    public void HomeButton()
    {
        if (Gm.TimersIdle)
        {
            Gm.TransitionTimerHome = GameManager.TransitionSteps;
            Gm.home?.SetActive(false);
            Gm.CharCustomize = false;
            Gm.Survival = false;
        }
        else
        {
            World.Log.Info("Full BUG home");
        }
        Gm.TwoPlayerSurvival = false;
    }

    private void SoundToggle()
    {
        if (Gm.Volume == Gm.VolumeMax)
        {
            Gm.SoundStop?.SetActive(true);
            Gm.Volume = 0f;
        }
        else
        {
            Gm.SoundStop?.SetActive(false);
            Gm.Volume = Gm.VolumeMax;
        }
        World.Prefs.SetInt(GameManager.SoundKey, Gm.Volume > 0f ? 1 : 0);
    }

    private void GoButton()
    {
        foreach (var marker in World.FindObjectsOfType<skin>())
        {
            var go = marker.GameObject;
            if (!SpriteShown(go)) continue;
            bool locked = (go.GetComponent<SkinBleu>() is { Accessible: false }) || (go.GetComponent<SkinRouge>() is { Accessible: false });
            if (!locked) continue;
            World.FindComponent<AudioSource>("Main Camera")?.PlayOneShot(Gm.wrongSound, 1f);
            return;
        }
        if (!Gm.TimersIdle) return;
        Press(0.4f);
        Gm.CharCustomize = false;
        Gm.TransitionTimerFight = GameManager.TransitionSteps;
        if (ArenaTable.PlayedOnlyWithHealthBars(Gm.map)) Gm.HealthBar = true;
        DuelSetupMemory.Save(Gm, World.Prefs);
        foreach (var fade in World.FindObjectsOfType<TransisionScene>(includeInactive: true)) fade.GameObject.SetActive(true);
    }

    private void TintBlue()
    {
        Gm.skinColor = SkinColourTable.Colours[Gm.player1Skin];
        var sprite = Gm.Skin1 is { IsDestroyed: false } ? Gm.Skin1.GetComponent<SpriteRenderer>() : null;
        if (sprite is not null) sprite.Color = Gm.skinColor;
    }

    private void TintRed()
    {
        Gm.skinColor2 = SkinColourTable.Colours[Gm.player2Skin];
        var sprite = Gm.Skin2 is { IsDestroyed: false } ? Gm.Skin2.GetComponent<SpriteRenderer>() : null;
        if (sprite is not null) sprite.Color = Gm.skinColor2;
    }

    /// <summary>
    /// Esc (or a pad's B) in the menu: a key button waiting for its key stops waiting and nothing else; from the
    /// customisation screen it is the "home" button; on the title screen it closes the open panel or opens the exit panel.
    /// </summary>
    public void Back()
    {
        if (World.Scenes.ActiveSceneName != SceneNames.Menu) return;
        if (SettingsPanel.CancelWaiting(World)) return;
        if (Gm.CharCustomize)
        {
            HomeButton();
            return;
        }
        if (!Gm.TimersIdle) return;
        var buttons = World.FindObjectOfType<MainMenuButtons>();
        if (buttons is null) return;
        if (buttons.ispanel) buttons.ClosePanel();
        else buttons.ExitPanelOpen();
    }

    // ------------------------------------------------------------------ small helpers

    private void Redraw() => Gm.ResetMenuScreen = true;

    private static int NextAccessory(int accessory, int step)
    {
        accessory += step;
        if (accessory > 29) return 0;
        if (accessory < 0) return 29;
        return accessory;
    }

    private static int NextColour(int colour, int step)
    {
        colour += step;
        if (colour >= SkinColourTable.Count) return 0;
        if (colour < 0) return SkinColourTable.Count - 1;
        return colour;
    }

    private void HidePrivacyButton()
    {
        if (Gm.PrivacyButton is { IsDestroyed: false }) Gm.PrivacyButton.SetActive(false);
    }

    /// <summary>The menu's sound player: the camera's audio source once the scene that held the last one is gone.</summary>
    private AudioSource? MenuSource()
    {
        if (Gm.source is null || Gm.source.GameObject.IsDestroyed) Gm.source = World.FindComponent<AudioSource>("Main Camera");
        return Gm.source;
    }

    private void Click(float volume) => MenuSource()?.PlayOneShot(Gm.clickSound, volume);

    private void Press(float volume) => MenuSource()?.PlayOneShot(Gm.ButtonPress1, volume);

    private GameObject? FirstPanel(string name)
    {
        foreach (var panel in World.FindObjectsOfType<MenuType>(includeInactive: true))
            if (panel.GameObject.Name == name) return panel.GameObject;
        return null;
    }

    private static bool SpriteShown(GameObject go) => go.GetComponent<SpriteRenderer>() is { Enabled: true };
}
