using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>What the title screen's smaller buttons do: the exit and rate-us panels, the privacy notice, the sound button and the links.</summary>
public sealed class MainMenuButtons : Behaviour
{
    /// <summary>The exit confirmation panel.</summary>
    public GameObject? ExistPanel;
    /// <summary>The rate-us panel.</summary>
    public GameObject? RateUs;
    /// <summary>The privacy notice.</summary>
    public GameObject? GDPRPanel;
    /// <summary>A panel is open: the privacy notice, the rate-us or the exit panel.</summary>
    /// <remarks>Read from the panels themselves, so that a panel closed or opened by another behaviour still counts.</remarks>
    public bool ispanel => IsOpen(GDPRPanel) || IsOpen(RateUs) || IsOpen(ExistPanel);
    /// <summary>How the object "sound-ON" looks while the sound is on.</summary>
    public SpriteRenderer? soundon;
    /// <summary>How it looks while the sound is off.</summary>
    public SpriteRenderer? soundoff;

    protected override void Start()
    {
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

    /// <summary>Closes the rate-us and the exit panels.</summary>
    public void ClosePanel()
    {
        RateUs?.SetActive(false);
        ExistPanel?.SetActive(false);
    }

    public void RateUsPanelOpen() => RateUs?.SetActive(true);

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

    public void MoreGames() => World.System.OpenUrl(MenuLinks.MoreGames);

    /// <summary>Opens the store page; the rate-us prompt does not come back.</summary>
    public void RateUsLink()
    {
        World.Prefs.SetInt("rateus", 1);
        World.System.OpenUrl(GameLinks.RatePage(World.System));
    }

    public void PrivacyPolicyLink() => World.System.OpenUrl(MenuLinks.PrivacyPolicy);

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
