using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>
/// Pauses the fight: Esc (or a pad's Start) pauses, and losing the window's focus pauses. The pause panel offers
/// RESUME, CONTROLS, SETTINGS and QUIT TO MENU; Esc (or the pad's B) closes the screen opened from it, else resumes.
/// While paused no physics step and no scheduled operation runs; frames still run, so this behaviour works in Update.
/// </summary>
/// <remarks>
/// The panel's buttons are pressed like the menu's, by a click or by the keyboard's focus; they send the operations
/// below to this object. A key button of the settings waiting for its key is cancelled by Esc, and only that.
/// </remarks>
public sealed class PauseMenu : Behaviour
{
    /// <summary>The dimmed screen shown while paused, which also keeps the touches off the joysticks; hidden otherwise.</summary>
    public GameObject? overlay;
    /// <summary>The panel with the four choices.</summary>
    public GameObject? panel;
    /// <summary>The CONTROLS screen the panel opens.</summary>
    public GameObject? controls;
    /// <summary>The settings panel the panel opens.</summary>
    public GameObject? settings;
    /// <summary>True while this menu holds the game paused.</summary>
    public bool paused;

    /// <summary>Stands in for the window's focus report in tests and hosts without one; null asks the system.</summary>
    internal Func<bool>? focusSource;

    /// <summary>Tells whether a key button of the settings waits for its key, and stops it; null when there is none.</summary>
    internal Func<bool>? cancelRebinding;

    private bool _wasFocused = true;

    protected override void Start()
    {
        Show(paused);
        _wasFocused = WindowFocused();
    }

    protected override void Update()
    {
        bool focused = WindowFocused();
        bool focusLost = _wasFocused && !focused;
        _wasFocused = focused;
        if (focusLost && !paused) { Pause(); return; }

        var input = World.Input;
        bool escape = input.GetKeyDown(Key.Escape);
        if (!paused)
        {
            if (escape || AnyPad(PadButton.Start)) Pause();
            return;
        }
        if (escape || AnyPad(PadButton.East) || AnyPad(PadButton.Start)) Back();
    }

    /// <summary>Stops the fight's steps and schedules and shows the panel.</summary>
    public void Pause()
    {
        paused = true;
        World.Time.Paused = true;
        Show(true);
    }

    /// <summary>Lets the fight run again and puts every panel away.</summary>
    public void Resume()
    {
        paused = false;
        World.Time.Paused = false;
        Show(false);
    }

    /// <summary>Opens the CONTROLS screen over the panel.</summary>
    public void ShowControls() => controls?.SetActive(true);

    /// <summary>Opens the settings over the panel.</summary>
    public void ShowSettings() => settings?.SetActive(true);

    /// <summary>Leaves the fight for the title screen, as the fight's "← MENU" button does.</summary>
    public void QuitToMenu()
    {
        Resume();
        World.Find("GameManager")?.SendMessage("HomeButton");
    }

    /// <summary>Esc while paused: a waiting key button stops waiting; else the screen opened from the panel closes; else the fight resumes.</summary>
    public void Back()
    {
        if (cancelRebinding?.Invoke() == true) return;
        if (settings is { ActiveSelf: true }) { settings.SetActive(false); return; }
        if (controls is { ActiveSelf: true }) { controls.SetActive(false); return; }
        Resume();
    }

    protected override void OnDisable()
    {
        // Leaving the fight scene while paused must not leave the next scene frozen.
        if (paused) Resume();
    }

    private void Show(bool on)
    {
        overlay?.SetActive(on);
        panel?.SetActive(on);
        if (on) return;
        controls?.SetActive(false);
        settings?.SetActive(false);
    }

    private bool AnyPad(PadButton button)
    {
        for (int slot = 0; slot < InputSnapshot.MaxPads; slot++)
            if (World.Input.GetPadButtonDown(slot, button)) return true;
        return false;
    }

    private bool WindowFocused() => focusSource?.Invoke() ?? World.System.WindowFocused;
}
