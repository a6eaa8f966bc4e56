using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Services;

namespace Ragduel.Game.Fighters.Combat;

/// <summary>
/// A fighter's health bar: health is a fraction (1 full, 0 empty) that hits take away. The bar shrinks toward its left
/// end, flashes its green and red sprites for 100 steps after each change, and when it empties in a duel it ends the
/// fight once: heads frozen, banner shown in the winner's colour, the winner's count raised, the scene reloaded 198
/// steps later. In survival it also carries the running score.
/// </summary>
/// <remarks>
/// The end banner is what tells every judge of the round that it is over: a bar that empties while either of the
/// banner's sprites shows (a lethal contact or the other bar ended the round first) only freezes the heads and counts
/// nothing. The lethal objects learn it from their colliders, which the first judge switches off.
/// </remarks>
public sealed class barre : Behaviour
{
    /// <summary>Steps the green and red sprites stay visible after the last change of health.</summary>
    public const int ShowSteps = 100;
    /// <summary>Value the reload countdown starts from; the scene reloads when it reaches 2.</summary>
    public const int ResetSteps = 200;

    /// <summary>Health, 1 = full; clamped to 0 once it reaches 0 or below.</summary>
    public float Hp = 1f;
    /// <summary>Health seen at the previous step.</summary>
    public float HpMemo;
    /// <summary>The bar's height: its local y scale at start.</summary>
    public float HeightBarre = 1f;
    /// <summary>The end banner "EndMessage": a sprite of its own and one on its first child.</summary>
    public GameObject? EndMessage;
    /// <summary>The defeat has been handled.</summary>
    public bool STOP;
    /// <summary>Scene reload countdown; 1 = idle.</summary>
    public int timeToReset = 1;
    public TextLabel? score;
    public TextLabel? highScore;
    /// <summary>Survival score: enemies knocked out, with bonuses.</summary>
    public float TimeRecord;
    /// <summary>Survival: enemies this bar's player has knocked out.</summary>
    public int KnockOuts;
    /// <summary>True for a duel bar, false for a survival bar.</summary>
    public bool SurvivalModeOff = true;
    /// <summary>Two-player survival: the other player's bar.</summary>
    public barre? AutreJoueurVie;
    /// <summary>Duel: when this bar empties the blue fighter wins (true) or the red fighter wins (false).</summary>
    public bool playerOne;
    /// <summary>Steps left before the green and red sprites are hidden.</summary>
    public int TimeDisappeair = ShowSteps;
    public SpriteRenderer? TexteVert;
    public SpriteRenderer? TexteRouge;
    public GameManager? OptionPlay;
    /// <summary>Request to revive every bar after a rewarded video.</summary>
    public bool RewardDisplay;
    public TextLabel? scoreText;
    public TextLabel? bestScoreText;
    /// <summary>The survival course generator; its count of video continues left.</summary>
    public ISurvivalContinues? survivalSystem;

    protected override void Start()
    {
        OptionPlay ??= World.FindComponent<GameManager>("GameManager");
        if (!SurvivalModeOff && highScore is not null)
            highScore.Text = "Best Score : " + Decimal(World.Prefs.GetFloat("HighScore", 0f));
        TimeDisappeair = ShowSteps;
        HeightBarre = Transform.LocalScale.Y;
        EndMessage ??= World.Find("EndMessage");
    }

    protected override void FixedUpdate()
    {
        if (RewardDisplay) Revive();
        FlashOnChange();
        if (timeToReset > 1)
        {
            timeToReset--;
            if (timeToReset == 2) World.Scenes.LoadScene(World.Scenes.ActiveSceneName);
        }
        if (Hp <= 0f)
        {
            Hp = 0f;
            if (!STOP) Defeat();
            if (!SurvivalModeOff) RouteTouches();
        }
        if (!SurvivalModeOff && score is not null) ShowScore();
        Transform.LocalPosition = new Vector3(Hp * 0.5f - 0.5f, 0, 0);
        Transform.LocalScale = new Vector3(Hp, HeightBarre, 0);
    }

    /// <summary>The running score rounded to the nearest whole number (halves to even); the text is remade only when that number changes.</summary>
    private void ShowScore()
    {
        float shown = MathF.Round(TimeRecord, MidpointRounding.ToEven);
        if (shown == _scoreShown && _scoreLabel == score) return;
        _scoreShown = shown;
        _scoreLabel = score;
        score!.Text = Decimal(shown);
    }

    private float _scoreShown = float.NaN;
    private TextLabel? _scoreLabel;

    /// <summary>Shows both sprites for 100 steps after the last change of health, then hides them.</summary>
    private void FlashOnChange()
    {
        if (Hp != HpMemo)
        {
            HpMemo = Hp;
            TimeDisappeair = ShowSteps;
        }
        if (TimeDisappeair > 0)
        {
            TimeDisappeair--;
            if (TexteRouge is not null && TexteRouge.Color.A < 1f) SetSpriteAlpha(1f);
        }
        else if (TexteRouge is not null && TexteRouge.Color.A > 0f) SetSpriteAlpha(0f);
    }

    private void SetSpriteAlpha(float a)
    {
        if (TexteVert is not null) TexteVert.Color = TexteVert.Color.WithAlpha(a);
        if (TexteRouge is not null) TexteRouge.Color = TexteRouge.Color.WithAlpha(a);
    }

    private void Defeat()
    {
        Freeze("Tete");
        World.Log.Info("you Lose");
        bool twoPlayerSurvival = OptionPlay?.TwoPlayerSurvival ?? false;
        if (SurvivalModeOff && !twoPlayerSurvival)
        {
            DuelDefeat();
            STOP = true;
            return;
        }
        if (!twoPlayerSurvival)
        {
            STOP = true;
            EndOfRun(TimeRecord, restartCountdown: true);
            return;
        }
        // Two players: the run ends for both; the other player's score is settled first, so the labels end on this
        // bar's own and the stored best is the largest of the old one and both scores.
        Freeze("Tete (3)");
        EndOfRun(AutreJoueurVie?.TimeRecord ?? 0f, restartCountdown: false);
        STOP = true;
        EndOfRun(TimeRecord, restartCountdown: true);
    }

    /// <summary>The end of a survival run: score and best score shown, best stored, the replay button and (while continues remain) the video button.</summary>
    private void EndOfRun(float runScore, bool restartCountdown)
    {
        if (score is not null) score.Color = score.Color.WithAlpha(0f);
        if (restartCountdown) timeToReset = 0;
        if (runScore > World.Prefs.GetFloat("HighScore", 0f)) World.Prefs.SetFloat("HighScore", runScore);
        OptionPlay?.GameObject.SendMessage("AddSkinRandom");
        scoreText = World.FindComponent<TextLabel>("Text Score") ?? World.Find("Text Score")?.GetComponentInChildren<TextLabel>(includeInactive: true);
        if (scoreText is not null) scoreText.Text = "Score : " + Decimal(runScore);
        bestScoreText = World.FindComponent<TextLabel>("Best Text Score") ?? World.Find("Best Text Score")?.GetComponentInChildren<TextLabel>(includeInactive: true);
        if (bestScoreText is not null) bestScoreText.Text = "Best Score : " + Decimal(World.Prefs.GetFloat("HighScore", 0f));
        GameObject? replay = null;
        bool offerVideo = false;
        foreach (var sprite in World.FindObjectsOfType<SpriteRenderer>(includeInactive: true))
        {
            var go = sprite.GameObject;
            if (go.Name == ReplayButton) { go.SetActive(true); replay = go; }
            else if (go.Name == VideoButton && survivalSystem is { NumberReset: > 0 })
            {
                go.SetActive(true);
                survivalSystem.NumberReset--;
                offerVideo = true;
            }
            else if (go.Name == EndBackdrop) go.SetActive(true);
        }
        // REPLAY alone stands in the middle; beside CONTINUE, to its left.
        float replayX = offerVideo ? -EndButtonOffset : 0f;
        if (replay is not null && replay.Transform.LocalPosition.X != replayX)
            replay.Transform.LocalPosition = replay.Transform.LocalPosition with { X = replayX };
        // One best score on screen: the end's own, under the run's score.
        if (highScore is not null)
        {
            highScore.Text = "Best Score : " + Decimal(World.Prefs.GetFloat("HighScore", 0f));
            highScore.Enabled = false;
        }
        HideErasable();
        SetSurvivalConstraints(RigidbodyConstraints2D.FreezeAll);
    }

    /// <summary>Brings the run back after a rewarded video watched to its end: buttons and labels cleared, every bar full.</summary>
    private void Revive()
    {
        RewardDisplay = false;
        if (score is not null) score.Color = score.Color.WithAlpha(1f);
        if (highScore is not null) highScore.Enabled = true;
        if (scoreText is not null) scoreText.Text = "";
        if (bestScoreText is not null) bestScoreText.Text = "";
        foreach (var sprite in World.FindObjectsOfType<SpriteRenderer>(includeInactive: true))
            if (sprite.GameObject.Name is VideoButton or ReplayButton or EndBackdrop) sprite.GameObject.SetActive(false);
        SetSurvivalConstraints(RigidbodyConstraints2D.None);
        HideErasable();
        foreach (var bar in World.FindObjectsOfType<barre>(includeInactive: true))
        {
            bar.Hp = 1f;
            bar.HpMemo = 1f;
            bar.STOP = false;
        }
    }

    private void HideErasable()
    {
        foreach (var go in World.FindGameObjectsWithTag("efface"))
            if (go.ActiveSelf) go.SetActive(false);
    }

    private void SetSurvivalConstraints(RigidbodyConstraints2D constraints)
    {
        foreach (var part in World.FindObjectsOfType<skinad>(includeInactive: true))
            if (part.GetComponent<Rigidbody2D>() is { } body) body.Constraints = constraints;
    }

    /// <summary>Each touch that began this frame goes to the end-of-run buttons, unless a rewarded video is taking it.</summary>
    private void RouteTouches()
    {
        if (RewardedIntermission.IsShowing(World)) return;
        var input = World.Input;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase == TouchPhase.Began) finPartie(touch.Position);
        }
    }

    /// <summary>A touch at <paramref name="screenPosition"/> on the end of run: "Watch Video" plays the rewarded video, "Replay Survival" starts a new run.</summary>
    public void finPartie(Vector2 screenPosition)
    {
        if (World.MainCamera is not { } camera) return;
        var at = camera.ScreenToWorldPoint(screenPosition).XY();
        var hit = World.Physics.OverlapPoint(at);
        if (hit is null) return;
        if (hit.GameObject.Name == VideoButton)
        {
            World.Log.Info("Watch Ads");
            WatchVideo();
        }
        else if (hit.GameObject.Name == ReplayButton) World.Scenes.LoadScene(World.Scenes.ActiveSceneName);
    }

    /// <summary>Plays the rewarded video; watched to its end, it asks for the revive (a skipped one revives nothing).</summary>
    public void WatchVideo()
    {
        var player = RewardedIntermission.Find(World);
        player?.Showcase("ONE MORE LIFE", "Stay to the end to fight on from here, or skip to let the run end.", revival: true);
        player?.Play(result =>
        {
            if (result == ShowResult.Finished) RewardDisplay = true;
        });
    }

    private void DuelDefeat()
    {
        Freeze("Tete (3)");
        var banner = EndMessage?.GetComponent<SpriteRenderer>();
        var plate = EndMessage is { Transform.ChildCount: > 0 } ? EndMessage.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>() : null;
        // A round ends once. Either banner sprite showing means it is over already: the banner's own sprite after a red
        // win by lethal contact, its first child's after a blue win by lethal contact or after the other bar emptied.
        if (banner is { Enabled: true } || plate is { Enabled: true }) return;
        foreach (var lethal in World.FindObjectsOfType<endgame>())
            if (lethal.GetComponent<Collider2D>() is { } c) c.Enabled = false;
        World.Log.Info("================Game End Message===============");
        if (plate is not null) plate.Enabled = true;
        var winnerHead = World.Find(playerOne ? "Tete" : "Tete (3)")?.GetComponentInChildren<SpriteRenderer>();
        if (banner is not null && winnerHead is not null) banner.Color = winnerHead.Color.WithAlpha(1f);
        timeToReset = ResetSteps;
        if (OptionPlay is null) return;
        if (playerOne)
        {
            OptionPlay.GaucheVictory += 1;
            OptionPlay.GameObject.SendMessage("AddSkinRandom");
        }
        else OptionPlay.DroiteVictory += 1;
    }

    private void Freeze(string name)
    {
        if (World.FindComponent<Rigidbody2D>(name) is { } body) body.Constraints = RigidbodyConstraints2D.FreezeAll;
    }

    /// <summary>Names of the end-of-run buttons.</summary>
    public const string VideoButton = "Watch Video", ReplayButton = "Replay Survival";

    /// <summary>The plate under the end of the run, shown and hidden with its buttons.</summary>
    public const string EndBackdrop = "Fin Fond";

    /// <summary>How far left of the middle REPLAY stands beside CONTINUE.</summary>
    public const float EndButtonOffset = 3.4f;

    private static string Decimal(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
