using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>
/// Pauses the fight: Esc pauses and resumes, a click (or tap) resumes, and losing the window's focus pauses.
/// While paused no physics step and no scheduled operation runs; frames still run, so this behaviour works in Update.
/// </summary>
public sealed class PauseMenu : Behaviour
{
    /// <summary>The overlay shown while paused (dimmed screen with the message); hidden otherwise.</summary>
    public GameObject? overlay;
    /// <summary>True while this menu holds the game paused.</summary>
    public bool paused;

    /// <summary>Stands in for the window's focus report in tests and hosts without one; null asks the system.</summary>
    internal Func<bool>? focusSource;

    private readonly HashSet<int> _fingersSincePause = new();
    private bool _wasFocused = true;

    protected override void Start()
    {
        overlay?.SetActive(paused);
        _wasFocused = WindowFocused();
    }

    protected override void Update()
    {
        bool focused = WindowFocused();
        bool focusLost = _wasFocused && !focused;
        _wasFocused = focused;
        if (focusLost && !paused) { Pause(); return; }

        if (World.Input.GetKeyDown(Key.Escape))
        {
            if (paused) Resume(); else Pause();
            return;
        }
        if (paused && ClickEnded()) Resume();
    }

    /// <summary>Stops the fight's steps and schedules and shows the overlay.</summary>
    public void Pause()
    {
        paused = true;
        World.Time.Paused = true;
        _fingersSincePause.Clear();
        overlay?.SetActive(true);
    }

    /// <summary>Lets the fight run again and hides the overlay.</summary>
    public void Resume()
    {
        paused = false;
        World.Time.Paused = false;
        overlay?.SetActive(false);
    }

    protected override void OnDisable()
    {
        // Leaving the fight scene while paused must not leave the next scene frozen.
        if (paused) Resume();
    }

    /// <summary>
    /// True when a finger (or the mouse button) that went down during the pause comes up this frame. Resuming on the
    /// release, not the press, keeps the click from reaching the fight as a new touch.
    /// </summary>
    private bool ClickEnded()
    {
        var input = World.Input;
        bool ended = false;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase == TouchPhase.Began) _fingersSincePause.Add(touch.FingerId);
            else if ((touch.Phase == TouchPhase.Ended || touch.Phase == TouchPhase.Canceled) && _fingersSincePause.Remove(touch.FingerId))
                ended = true;
        }
        return ended;
    }

    private bool WindowFocused() => focusSource?.Invoke() ?? World.System.WindowFocused;
}
