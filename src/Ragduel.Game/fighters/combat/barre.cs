using System.Numerics;
using Ragduel.Engine;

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
        }
        if (!SurvivalModeOff && score is not null)
            score.Text = MathF.Round(TimeRecord, MidpointRounding.ToEven).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Transform.LocalPosition = new Vector3(Hp * 0.5f - 0.5f, 0, 0);
        Transform.LocalScale = new Vector3(Hp, HeightBarre, 0);
    }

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
        if (SurvivalModeOff && !twoPlayerSurvival) DuelDefeat();
        // A survival run's end (score, best score, replay and video buttons) is handled by the survival course.
        STOP = true;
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

    private static string Decimal(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
