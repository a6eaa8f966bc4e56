using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Desktop.Headless;

/// <summary>
/// Watches a duel from outside, between frames: tells when a round ended, who won and how, and ends a round that
/// runs past its step cap as a draw by loading the fight scene again. The game's own code is only read.
/// </summary>
/// <remarks>
/// A round ends in the step in which a side's win count on the state holder rises. It counts the steps from the load
/// of the fight scene to that step; the steps the game waits before it reloads the scene (198 after a round's end)
/// belong to no round. A reload that does not come within <see cref="ReloadGraceSteps"/> is made here.
/// </remarks>
public sealed class RoundWatch
{
    /// <summary>Steps after a round's end within which the game's own reload must come before the watch reloads.</summary>
    public const int ReloadGraceSteps = 400;

    private readonly World _world;
    private readonly List<RoundResult> _rounds = new();
    private readonly List<barre> _bars = new(2);
    private GameManager? _settings;
    private int _loads;
    private long _roundStart;
    private int _blueWins, _redWins;
    private bool _ended;
    private long _endedAt;
    private bool _roundRead;
    private int _blueWeapon, _redWeapon, _map;

    /// <summary>Starts watching <paramref name="world"/>, whose fight scene has just been loaded; rounds longer than <paramref name="stepCap"/> steps are draws.</summary>
    public RoundWatch(World world, int stepCap)
    {
        if (stepCap < 1) throw new ArgumentOutOfRangeException(nameof(stepCap), stepCap, "A round lasts at least one step.");
        _world = world;
        StepCap = stepCap;
        BeginRound();
    }

    /// <summary>Longest round in physics steps; a round that reaches it is a draw.</summary>
    public int StepCap { get; }

    /// <summary>The rounds ended so far, in order.</summary>
    public IReadOnlyList<RoundResult> Rounds => _rounds;

    /// <summary>Looks at the world after a frame; returns the round that ended in it, or null.</summary>
    /// <remarks>Outside the fight scene (a person went to the menu) nothing is watched; a round starts with the next load.</remarks>
    public RoundResult? AfterFrame()
    {
        if (_world.Scenes.ActiveSceneName != SceneNames.Fight) return null;
        long step = _world.Time.StepCount;
        if (_world.Scenes.LoadCount != _loads) BeginRound();
        else if (!_roundRead && step > _roundStart) ReadRound();

        if (_ended)
        {
            if (step - _endedAt > ReloadGraceSteps) Restart();
            return null;
        }

        var gm = Settings();
        if (gm is null) return null;
        bool blueRose = gm.GaucheVictory > _blueWins, redRose = gm.DroiteVictory > _redWins;
        if (blueRose || redRose)
        {
            _ended = true;
            _endedAt = step;
            var winner = blueRose && redRose ? RoundWinner.Draw : blueRose ? RoundWinner.Blue : RoundWinner.Red;
            var end = winner == RoundWinner.Draw ? RoundEnd.Double : LoserBarEmpty(gm, blueWon: blueRose) ? RoundEnd.Health : RoundEnd.Lethal;
            return Record(winner, end, step - _roundStart);
        }
        if (step - _roundStart >= StepCap)
        {
            var draw = Record(RoundWinner.Draw, RoundEnd.Draw, step - _roundStart);
            Restart();
            return draw;
        }
        return null;
    }

    private RoundResult Record(RoundWinner winner, RoundEnd end, long steps)
    {
        if (!_roundRead) ReadRound();
        var result = new RoundResult(_rounds.Count + 1, winner, end, steps, _blueWeapon, _redWeapon, _map);
        _rounds.Add(result);
        return result;
    }

    /// <summary>A fresh fight scene: the round starts now, from the win counts it starts with.</summary>
    private void BeginRound()
    {
        _loads = _world.Scenes.LoadCount;
        _roundStart = _world.Time.StepCount;
        _ended = false;
        _roundRead = false;
        _blueWeapon = _redWeapon = _map = 0;
        var gm = Settings();
        _blueWins = gm?.GaucheVictory ?? 0;
        _redWins = gm?.DroiteVictory ?? 0;
    }

    private void Restart()
    {
        _world.LoadSceneNow(SceneNames.Fight);
        BeginRound();
    }

    /// <summary>The weapons handed out and the map drawn: known once the round's first step has run the set-up.</summary>
    private void ReadRound()
    {
        _roundRead = true;
        if (_world.FindObjectOfType<weaponChoose>() is { } handOut)
        {
            _blueWeapon = handOut.HandedOut(red: false);
            _redWeapon = handOut.HandedOut(red: true);
        }
        if (_world.FindObjectOfType<GameBegin>() is { } setup) _map = setup.RandomMap;
    }

    /// <summary>True when health bars are on and the losing side's bar is empty.</summary>
    private bool LoserBarEmpty(GameManager gm, bool blueWon)
    {
        if (!gm.HealthBar) return false;
        _bars.Clear();
        _world.FindObjectsOfType(_bars, includeInactive: true);
        // A bar's playerOne tells which side wins when it empties: the loser's bar is the one naming the winner.
        foreach (var bar in _bars)
            if (bar.SurvivalModeOff && bar.playerOne == blueWon && bar.Hp <= 0f) return true;
        return false;
    }

    private GameManager? Settings()
    {
        if (_settings is null || _settings.GameObject.IsDestroyed) _settings = _world.FindObjectOfType<GameManager>(includeInactive: true);
        return _settings;
    }
}
