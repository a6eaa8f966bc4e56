using Ragduel.Engine;

namespace Ragduel.Game.Menu;

/// <summary>
/// The CONTROLS screen, opened from the title and from the pause panel: how a fighter is steered by the keys of each
/// side as they are bound now, by a gamepad and by the mouse, and how a round is won. Its labels are written from the
/// stored bindings each time it opens; CLOSE or Esc puts it away.
/// </summary>
public sealed class ControlsPanel : Behaviour
{
    /// <summary>The lines naming each side's keys.</summary>
    public TextLabel? blueKeys, redKeys;

    protected override void OnEnable() => Refresh();

    /// <summary>Writes the key lines from the stored bindings.</summary>
    public void Refresh()
    {
        if (blueKeys is not null) blueKeys.Text = KeyBindings.Summary(World.Prefs, red: false);
        if (redKeys is not null) redKeys.Text = KeyBindings.Summary(World.Prefs, red: true);
    }

    /// <summary>Closes the screen.</summary>
    public void Close() => GameObject.SetActive(false);

    /// <summary>True while a controls screen is open in <paramref name="world"/>.</summary>
    public static bool AnyOpen(World world) => world.FindObjectOfType<ControlsPanel>() is not null;
}
