using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Services;

/// <summary>
/// The desktop's rewarded video: a full-window showcase drawn by the game of what it grants (a new accessory, one
/// more life), with a countdown and a "SKIP" button. Staying to the end reports <see cref="ShowResult.Finished"/>;
/// skipping (the button, Esc or a pad's B) reports <see cref="ShowResult.Skipped"/> and grants nothing.
/// </summary>
/// <remarks>
/// The game is paused while it plays (no physics step, no scheduled operation), as a video shown over the game would;
/// the countdown runs on frame time, which goes on while paused. The window-filling backdrop takes every press, but
/// code that reads raw touches itself should ask <see cref="IsShowing"/> and let them be while it plays.
/// </remarks>
public sealed class RewardedIntermission : Behaviour, IPointerDownHandler
{
    /// <summary>Everything drawn; hidden between videos.</summary>
    public GameObject? overlay;
    /// <summary>The "Skip" button's rectangle.</summary>
    public RectTransform? skipButton;
    /// <summary>The seconds left, counted down.</summary>
    public TextLabel? countdownLabel;
    /// <summary>The showcase's headline: what it grants.</summary>
    public TextLabel? titleLabel;
    /// <summary>The line under the headline.</summary>
    public TextLabel? taglineLabel;
    /// <summary>The progress bar's fill, anchored at its left end.</summary>
    public RectTransform? progressFill;
    /// <summary>Width of the full progress bar in canvas units.</summary>
    public float progressWidth = 600f;
    /// <summary>The fighter drawn wearing what is granted; shown while the video plays.</summary>
    public ShowcaseStage? stage;
    /// <summary>Length of the video in seconds.</summary>
    public float seconds = AdSettings.IntermissionSeconds;
    /// <summary>Seconds left of the video playing.</summary>
    public float remaining;
    /// <summary>True while a video plays.</summary>
    public bool showing;

    /// <summary>What the showcase says it grants when nobody said otherwise.</summary>
    public const string DefaultTitle = "A NEW ACCESSORY";
    /// <summary>The line under the headline when nobody said otherwise.</summary>
    public const string DefaultTagline = "Stay to the end to keep it, or skip to go on without it.";

    private Action<ShowResult>? _ended;
    private long _closedInFrame = -1;
    private bool _pausedByUs;
    private bool _revival;
    private readonly List<Canvas> _hidden = new();

    /// <summary>The world's intermission, or null when none was built.</summary>
    public static RewardedIntermission? Find(World world) => world.FindObjectOfType<RewardedIntermission>();

    /// <summary>
    /// True while a rewarded video plays in <paramref name="world"/>, and for the rest of the frame in which it closed:
    /// the interface hears a press on "Skip" before the game's own touch handling reads the same touch, which must not
    /// then press whatever lies under the button.
    /// </summary>
    public static bool IsShowing(World world) => Find(world) is { } player && (player.showing || player._closedInFrame == world.Time.FrameCount);

    protected override void Start()
    {
        if (!showing) overlay?.SetActive(false);
    }

    /// <summary>
    /// Names what the next showcase grants, and whether it draws one more life (<paramref name="revival"/>) rather than
    /// the accessory on offer; it goes back to the accessory once that one ends.
    /// </summary>
    public void Showcase(string title, string tagline, bool revival = false)
    {
        if (showing) return;
        if (titleLabel is not null) titleLabel.Text = title;
        if (taglineLabel is not null) taglineLabel.Text = tagline;
        _revival = revival;
    }

    /// <summary>Starts a video; <paramref name="ended"/> hears how it ended. False (and nothing shown) while one plays or without an overlay.</summary>
    public bool Play(Action<ShowResult> ended)
    {
        if (showing || overlay is null) return false;
        showing = true;
        _ended = ended;
        remaining = seconds;
        overlay.SetActive(true);
        HideOtherCanvases();
        ShowStage();
        _pausedByUs = !World.Time.Paused;
        World.Time.Paused = true;
        Refresh();
        return true;
    }

    /// <summary>Closes the video before its end: no reward.</summary>
    public void Skip()
    {
        if (showing) End(ShowResult.Skipped);
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (showing && skipButton is not null && skipButton.Contains(e.Position)) Skip();
    }

    protected override void Update()
    {
        if (!showing) return;
        if (World.Input.GetKeyDown(Key.Escape) || AnyPadPressed(PadButton.East)) { Skip(); return; }
        remaining -= Time.DeltaTime;
        if (remaining <= 0f) { End(ShowResult.Finished); return; }
        Refresh();
    }

    protected override void OnDisable()
    {
        // Leaving mid-video (the holder destroyed with the app) counts as closing it early.
        if (showing) End(ShowResult.Skipped);
    }

    private void Refresh()
    {
        if (countdownLabel is not null) countdownLabel.Text = ((int)MathF.Ceiling(remaining)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        float watched = seconds > 0f ? Mathf.Clamp01(1f - remaining / seconds) : 1f;
        if (progressFill is not null) progressFill.SizeDelta = new Vector2(progressWidth * watched, progressFill.SizeDelta.Y);
    }

    private void End(ShowResult result)
    {
        showing = false;
        _closedInFrame = World.Time.FrameCount;
        overlay?.SetActive(false);
        stage?.Hide();
        foreach (var canvas in _hidden) if (!canvas.GameObject.IsDestroyed) canvas.Enabled = true;
        _hidden.Clear();
        if (_pausedByUs) World.Time.Paused = false;
        _pausedByUs = false;
        var ended = _ended;
        _ended = null;
        Showcase(DefaultTitle, DefaultTagline);
        ended?.Invoke(result);
    }

    /// <summary>
    /// The other canvases are drawn over the world, so through the card's window they would cover the stage (a touch
    /// stick under the finger that opened the showcase, the corner buttons): they are off while it plays.
    /// </summary>
    private void HideOtherCanvases()
    {
        _hidden.Clear();
        var own = GetComponentInParent<Canvas>();
        foreach (var canvas in World.FindObjectsOfType<Canvas>())
            if (canvas != own && canvas.Enabled)
            {
                canvas.Enabled = false;
                _hidden.Add(canvas);
            }
    }

    /// <summary>Draws what is granted: the runner rising for one more life, or a fighter wearing the accessory on offer.</summary>
    private void ShowStage()
    {
        if (stage is null) return;
        var manager = LiveInstance.In(GameManager.instance, World) ? GameManager.instance : World.FindComponent<GameManager>("GameManager");
        if (_revival)
        {
            stage.ShowRevival(manager?.skinColor ?? Color.White);
            return;
        }
        var (num, red, colour) = manager?.AccessoryOnOffer() ?? (-1, false, Color.White);
        stage.ShowAccessory(num, red, colour);
    }

    private bool AnyPadPressed(PadButton button)
    {
        for (int slot = 0; slot < InputSnapshot.MaxPads; slot++)
            if (World.Input.GetPadButtonDown(slot, button)) return true;
        return false;
    }
}
