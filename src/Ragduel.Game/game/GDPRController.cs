using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>The privacy notice of the main menu: until the player closes it once, it opens at start and the buttons behind it take no touches.</summary>
public sealed class GDPRController : Behaviour
{
    /// <summary>The notice panel.</summary>
    public GameObject? GDPRPanel;
    /// <summary>Buttons whose colliders are off while the notice is open.</summary>
    public GameObject[] BtnHandler = Array.Empty<GameObject>();

    protected override void Start()
    {
        if (World.Prefs.GetInt("privacy", 0) != 0) return;
        GDPRPanel?.SetActive(true);
        SetButtonsEnabled(false);
    }

    /// <summary>Closes the notice for good and gives the buttons their touches back.</summary>
    public void CloseGDPRPanel()
    {
        World.Prefs.SetInt("privacy", 1);
        GDPRPanel?.SetActive(false);
        SetButtonsEnabled(true);
    }

    private void SetButtonsEnabled(bool enabled)
    {
        foreach (var button in BtnHandler)
            if (button?.GetComponent<Collider2D>() is { } collider) collider.Enabled = enabled;
    }
}
