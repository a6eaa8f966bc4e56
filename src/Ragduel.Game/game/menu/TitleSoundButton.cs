using Ragduel.Engine;
using Ragduel.Game.Services;

namespace Ragduel.Game.Menu;

/// <summary>
/// The title screen's SOUND button, in the row of SETTINGS and CONTROLS: a menu button tagged "son" (so a click, Enter or
/// a pad's A toggles the sound exactly as the corner button does), showing "MUTED" while the sound is off. While it is
/// up, the state holder's corner SOUND button is hidden, so that one SOUND shows; the corner button comes back with
/// the other screens and the fights, where it stays where it was.
/// </summary>
public sealed class TitleSoundButton : Behaviour
{
    /// <summary>Shown over the button while the sound is off.</summary>
    public GameObject? muted;

    protected override void Update()
    {
        var gm = Manager();
        if (gm is null) return;
        muted?.SetActive(gm.Volume <= 0f);
        if (CornerButton(gm) is { ActiveSelf: true } corner) corner.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (Manager() is { } gm && CornerButton(gm) is { } corner) corner.SetActive(true);
    }

    private GameManager? Manager() => LiveInstance.In(GameManager.instance, World) ? GameManager.instance : null;

    /// <summary>The state holder's SOUND button: the parent of its "MUTED" indicator.</summary>
    private static GameObject? CornerButton(GameManager gm) =>
        gm.SoundStop is { IsDestroyed: false } stop ? stop.Transform.Parent?.GameObject : null;
}
