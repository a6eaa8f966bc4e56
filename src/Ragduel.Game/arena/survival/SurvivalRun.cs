using Ragduel.Engine;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Game.Arena.Survival;

/// <summary>
/// Turns the fight's health bars into a survival run's when the course starts: player 1's bar (and player 2's in
/// two-player survival) carries the score, the best score and the course's continues; the flyers hurt and score on
/// those bars; the enemy waves follow the players; the run's screen rides on the camera's heads-up display.
/// </summary>
public sealed class SurvivalRun : Behaviour
{
    /// <summary>Player 1's and player 2's bars (player 2's only with two players).</summary>
    public barre? One, Two;

    protected override void Start()
    {
        var state = World.FindComponent<GameManager>("GameManager");
        bool twoPlayers = state?.TwoPlayerSurvival ?? false;
        var screen = Transform.Find(SurvivalScreen.Name);
        if (screen is not null && World.Find("Main Camera")?.Transform.Find("HUD") is { } hud)
            screen.SetParent(hud, worldPositionStays: false);
        var labels = screen ?? Transform;
        var best = labels.Find(SurvivalScreen.Best)?.GameObject.GetComponent<TextLabel>();
        var generator = GetComponent<SurvivorMapGeneration>();

        One = SetUpBar("BarreGauche", labels.Find(SurvivalScreen.ScoreOne)?.GameObject, best, generator);
        if (twoPlayers) Two = SetUpBar("BarreDroite", labels.Find(SurvivalScreen.ScoreTwo)?.GameObject, best, generator);
        if (One is not null) One.AutreJoueurVie = Two;
        if (Two is not null) Two.AutreJoueurVie = One;

        foreach (var flyer in GameObject.GetComponentsInChildren<Ai_HP>(includeInactive: true))
        {
            flyer.JoueurVIe = One;
            flyer.JoueurVIe2 = Two;
        }
        var walkers = new List<GameObject>();
        foreach (var part in World.FindObjectsOfType<skinad>(includeInactive: true))
        {
            if (!part.AiPart) continue;
            part.JoueurVIe = One;
            part.JoueurVIe2 = Two;
            if (part.AIAllBody is { } enemy && !walkers.Contains(enemy)) walkers.Add(enemy);
        }
        if (Transform.Find(SurvivalCourse.GroundWaves)?.GameObject.GetComponent<EnemyWaves>() is { } ground) ground.Enemies = walkers.ToArray();
        var players = twoPlayers ? new[] { World.Find("Corps"), World.Find("Corps d") } : new[] { World.Find("Corps") };
        foreach (var waves in GameObject.GetComponentsInChildren<EnemyWaves>(includeInactive: true)) waves.Players = players;
    }

    private barre? SetUpBar(string name, GameObject? scoreLabel, TextLabel? best, SurvivorMapGeneration? generator)
    {
        var holder = World.FindAll(name, includeInactive: true).FirstOrDefault();
        var bar = holder?.GetComponentInChildren<barre>(includeInactive: true);
        if (holder is null || bar is null) return null;
        bar.SurvivalModeOff = false;
        scoreLabel?.SetActive(true);
        bar.score = scoreLabel?.GetComponent<TextLabel>();
        bar.highScore = best;
        bar.survivalSystem = generator;
        holder.SetActive(true);
        return bar;
    }
}
