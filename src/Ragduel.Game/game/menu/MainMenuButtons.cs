using Ragduel.Engine;
using Ragduel.Game.Services;

namespace Ragduel.Game.Menu;

/// <summary>What the title screen's smaller buttons do: the exit and rate-us panels, the privacy notice, the sound button and the links.</summary>
public sealed class MainMenuButtons : Behaviour
{
    /// <summary>The exit confirmation panel.</summary>
    public GameObject? ExistPanel;
    /// <summary>The rate-us panel.</summary>
    public GameObject? RateUs;
    /// <summary>The privacy notice.</summary>
    public GameObject? GDPRPanel;
    /// <summary>The privacy page: what the game keeps on this computer, shown inside the game.</summary>
    public GameObject? PrivacyPage;
    /// <summary>The settings panel.</summary>
    public GameObject? SettingsPanel;
    /// <summary>The CONTROLS screen.</summary>
    public GameObject? ControlsPanel;
    /// <summary>The ONLINE screen, and the title's button that opens it (hidden where the game cannot go online).</summary>
    public GameObject? OnlinePanel, OnlineButton;
    /// <summary>A panel is open: the privacy notice, the rate-us or the exit panel.</summary>
    /// <remarks>Read from the panels themselves, so that a panel closed or opened by another behaviour still counts.</remarks>
    public bool ispanel => IsOpen(GDPRPanel) || IsOpen(RateUs) || IsOpen(ExistPanel) || IsOpen(PrivacyPage) || IsOpen(SettingsPanel) || IsOpen(ControlsPanel) || IsOpen(OnlinePanel);
    /// <summary>The title's RATE US button: shown only where the game has a store page to be rated on.</summary>
    public GameObject? RateButton;
    /// <summary>How the object "sound-ON" looks while the sound is on.</summary>
    public SpriteRenderer? soundon;
    /// <summary>How it looks while the sound is off.</summary>
    public SpriteRenderer? soundoff;

    protected override void Start()
    {
        if (!AdsIds.RatingOffered(World)) RateButton?.SetActive(false);
        if (World.FindComponent<GameManager>("GameManager")?.OnlineLobby is null) OnlineButton?.SetActive(false);
        if (World.Prefs.GetInt("privacy", 0) != 0) return;
        GDPRPanel?.SetActive(true);
    }

    /// <summary>2 turns the sound on, 1 turns it off; any other value does nothing.</summary>
    public void SoundHandle(int no)
    {
        if (no != 1 && no != 2) return;
        bool on = no == 2;
        var look = on ? soundon : soundoff;
        var button = World.FindComponent<SpriteRenderer>("sound-ON");
        if (button is not null && look is not null) CopyLook(look, button);
        World.Audio.Muted = !on;
    }

    /// <summary>Closes the rate-us and the exit panels, the privacy page, the settings, the controls and the ONLINE screen.</summary>
    public void ClosePanel()
    {
        OnlinePanel?.SetActive(false);
        ControlsPanel?.SetActive(false);
        RateUs?.SetActive(false);
        ExistPanel?.SetActive(false);
        PrivacyPage?.SetActive(false);
        SettingsPanel?.SetActive(false);
    }

    /// <summary>Opens the settings panel.</summary>
    public void SettingsOpen() => SettingsPanel?.SetActive(true);

    /// <summary>Opens the CONTROLS screen.</summary>
    public void ControlsOpen() => ControlsPanel?.SetActive(true);

    /// <summary>Opens the ONLINE screen.</summary>
    public void OnlineOpen() => OnlinePanel?.SetActive(true);

    /// <summary>Opens the rate-us panel, where there is a store page to rate the game on.</summary>
    public void RateUsPanelOpen()
    {
        if (AdsIds.RatingOffered(World)) RateUs?.SetActive(true);
    }

    /// <summary>Opens the exit confirmation (the Esc key on the title screen).</summary>
    public void ExitPanelOpen()
    {
        ExistPanel?.SetActive(true);
    }

    public void ExitApplication() => World.System.Quit();

    /// <summary>Closes the privacy notice for good.</summary>
    public void CloseGDPRPanel()
    {
        World.Prefs.SetInt("privacy", 1);
        GDPRPanel?.SetActive(false);
    }

    /// <summary>Opens the developer's other games, when there is a real page to open.</summary>
    public void MoreGames()
    {
        if (AdsIds.Offers(AdsIds.MoreGamesLink)) World.System.OpenUrl(AdsIds.MoreGamesLink);
    }

    /// <summary>Opens the store page; the rate-us prompt does not come back.</summary>
    public void RateUsLink()
    {
        World.Prefs.SetInt("rateus", 1);
        if (AdsIds.RatingOffered(World)) World.System.OpenUrl(AdsIds.RatePage(World));
    }

    /// <summary>Opens the privacy page inside the game (over the notice when that is open).</summary>
    public void PrivacyPolicyLink() => PrivacyPage?.SetActive(true);

    /// <summary>The privacy page's link to the full policy on the web, when there is one.</summary>
    public void PrivacyPolicyOnline()
    {
        if (AdsIds.Offers(AdsIds.PrivacyPolicyLink)) World.System.OpenUrl(AdsIds.PrivacyPolicyLink);
    }

    /// <summary>Closes the privacy page.</summary>
    public void ClosePrivacyPage() => PrivacyPage?.SetActive(false);

    private static bool IsOpen(GameObject? panel) => panel is { IsDestroyed: false, ActiveSelf: true };

    private static void CopyLook(SpriteRenderer from, SpriteRenderer to)
    {
        to.Shape = from.Shape;
        to.Size = from.Size;
        to.Offset = from.Offset;
        to.CornerRadius = from.CornerRadius;
        to.Points = from.Points;
        to.Color = from.Color;
    }
}
