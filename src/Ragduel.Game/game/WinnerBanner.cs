using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>
/// Names the winner of the round under the end banner, in the winner's colour. It watches the match's win counts:
/// whatever ended the round (a lethal touch, an emptied health bar, a bomb), the side whose count rose won it.
/// </summary>
/// <remarks>A survival run has no winner to name; its end is its score.</remarks>
public sealed class WinnerBanner : Behaviour
{
    /// <summary>The caption, hidden until a side wins.</summary>
    public TextLabel? label;
    /// <summary>The banner's plates, edged in the winner's colour once a side wins.</summary>
    public SpriteRenderer[] edges = Array.Empty<SpriteRenderer>();
    /// <summary>The round-win counters at the top corners, brought up to date with the banner rather than at the next round.</summary>
    public TextLabel? blueScore, redScore;
    /// <summary>The counters' captions, which name each side by its colour as the banner does.</summary>
    public TextLabel? blueSide, redSide;

    private GameManager? _state;
    private int _blueWins, _redWins;
    private bool _named;

    protected override void Start()
    {
        _state = World.FindComponent<GameManager>("GameManager");
        if (label is not null) label.Enabled = false;
        if (_state is null) return;
        _blueWins = _state.GaucheVictory;
        _redWins = _state.DroiteVictory;
        if (blueSide is not null) blueSide.Text = WinnerName.SideName(_state.player1Skin, _state.player2Skin, blue: true);
        if (redSide is not null) redSide.Text = WinnerName.SideName(_state.player1Skin, _state.player2Skin, blue: false);
    }

    protected override void LateUpdate()
    {
        if (_named || label is null || _state is null || _state.Survival) return;
        bool blue = _state.GaucheVictory > _blueWins, red = _state.DroiteVictory > _redWins;
        if (!blue && !red) return;
        _named = true;
        label.Text = WinnerName.Caption(_state.player1Skin, _state.player2Skin, blueWins: blue);
        int colour = blue ? _state.player1Skin : _state.player2Skin;
        label.Color = (uint)colour < (uint)SkinColourTable.Count ? SkinColourTable.Colours[colour] : Color.White;
        foreach (var edge in edges) edge.OutlineColor = label.Color;
        if (blueScore is not null) blueScore.Text = _state.GaucheVictory.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (redScore is not null) redScore.Text = _state.DroiteVictory.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // A dark colour reads on a light edge, a light one on a dark edge.
        label.Shadow = Luminance(label.Color) < 0.25f ? new Color(1f, 1f, 1f, 0.85f) : new Color(0f, 0f, 0f, 0.85f);
        label.Enabled = true;
        ScreenShake.Kick(World, ScreenShake.KnockOut);
    }

    private static float Luminance(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
}
