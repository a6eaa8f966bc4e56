using Ragduel.Engine;

namespace Ragduel.Game.Fighters;

/// <summary>
/// A short hint over the first fight of a launch: each side's keys as bound, the stick's four moves and how a round
/// is won. It shows for <see cref="ShowSteps"/> physics steps, fading out over the last <see cref="FadeSteps"/>, and
/// not again until the game is started anew. Not shown when the computer fights itself.
/// </summary>
public sealed class FirstFightHint : Behaviour
{
    /// <summary>Steps the hint stays up.</summary>
    public const int ShowSteps = 400;
    /// <summary>Steps of its fade at the end.</summary>
    public const int FadeSteps = 60;

    /// <summary>The hint's plate and lines: shown or hidden together.</summary>
    public GameObject? panel;
    public TextLabel? keysLine, goalLine;

    /// <summary>Steps the hint has been up.</summary>
    public int shownSteps;

    private SpriteRenderer[] _sprites = Array.Empty<SpriteRenderer>();
    private TextLabel[] _labels = Array.Empty<TextLabel>();
    private Color[] _spriteColours = Array.Empty<Color>(), _labelColours = Array.Empty<Color>();

    protected override void Start()
    {
        var gm = World.FindComponent<GameManager>("GameManager");
        // Nobody needs telling while the computer holds blue's stick (the attract mode).
        bool show = gm is { FightHintShown: false, Survival: false } && gm.GetComponent<DuelComputer>() is not { BlueComputer: true };
        panel?.SetActive(show);
        if (!show || panel is null) return; // the panel carries this behaviour: put away, it runs no more
        gm!.FightHintShown = true;
        var prefs = World.Prefs;
        if (keysLine is not null)
            keysLine.Text = gm.OnePlayer
                ? "YOU (BLUE): " + KeyBindings.Summary(prefs, red: false) + "   or   " + KeyBindings.Summary(prefs, red: true)
                : "BLUE: " + KeyBindings.Summary(prefs, red: false) + "      RED: " + KeyBindings.Summary(prefs, red: true);
        if (goalLine is not null)
            goalLine.Text = gm.HealthBar
                ? "Push your rival into a hazard, or empty their health bar, to win the round."
                : "Push your rival into a hazard (lava, spikes, a fall) to win the round.";
        _sprites = panel.GetComponentsInChildren<SpriteRenderer>().ToArray();
        _labels = panel.GetComponentsInChildren<TextLabel>().ToArray();
        _spriteColours = Array.ConvertAll(_sprites, s => s.Color);
        _labelColours = Array.ConvertAll(_labels, l => l.Color);
    }

    protected override void FixedUpdate()
    {
        shownSteps++;
        int left = ShowSteps - shownSteps;
        if (left <= 0) { panel?.SetActive(false); return; }
        if (left >= FadeSteps) return;
        float a = left / (float)FadeSteps;
        for (int i = 0; i < _sprites.Length; i++) _sprites[i].Color = _spriteColours[i].WithAlpha(_spriteColours[i].A * a);
        for (int i = 0; i < _labels.Length; i++) _labels[i].Color = _labelColours[i].WithAlpha(_labelColours[i].A * a);
    }
}
