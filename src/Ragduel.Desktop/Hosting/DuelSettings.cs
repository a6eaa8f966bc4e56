using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Computer;

namespace Ragduel.Desktop.Hosting;

/// <summary>
/// The menu choices of a duel given on the command line: who the computer drives and at which level, the arena,
/// the weapons and the health-bar option. Unset values keep the state holder's own.
/// </summary>
public sealed record DuelSettings
{
    /// <summary>A person plays the blue fighter against the computer's red one.</summary>
    public bool OnePlayer { get; init; }
    /// <summary>The computer drives both fighters.</summary>
    public bool AiVsAi { get; init; }
    /// <summary>The computer's level 1..9, for every computer-driven side without a level of its own.</summary>
    public int? AiLevel { get; init; }
    /// <summary>The blue computer's level 1..9.</summary>
    public int? BlueLevel { get; init; }
    /// <summary>The red computer's level 1..9.</summary>
    public int? RedLevel { get; init; }
    /// <summary>Map number 0..31; 21 draws one at random every round.</summary>
    public int? Map { get; init; }
    /// <summary>Blue weapon number 0..31; 0 draws one at random every round.</summary>
    public int? BlueWeapon { get; init; }
    /// <summary>Red weapon number 0..31; 0 draws one at random every round.</summary>
    public int? RedWeapon { get; init; }
    /// <summary>Health bars are shown, and an empty one loses the round.</summary>
    public bool HealthBar { get; init; }
    /// <summary>With <see cref="AiVsAi"/>: the blue fighter is not the computer's but keeps this habit.</summary>
    public StandIn BlueStandIn { get; init; }

    /// <summary>True when the computer drives both sides and no person plays.</summary>
    public bool NoPersonPlays => AiVsAi;

    /// <summary>
    /// Writes the settings into <paramref name="world"/>'s state holder, which must already exist, before the fight
    /// scene's behaviours start (right after the scene load): they read it when they start and at every round.
    /// </summary>
    /// <exception cref="InvalidOperationException">The scene has no "GameManager".</exception>
    public void Apply(World world)
    {
        var gm = world.FindObjectOfType<GameManager>(includeInactive: true)
            ?? throw new InvalidOperationException("The scene has no \"GameManager\" to take the duel's settings.");
        // The command line's set-up stands: the menu reached later does not bring back the remembered one.
        gm.SetupRestored = true;
        gm.OnePlayer = OnePlayer;
        gm.Survival = false;
        gm.TwoPlayerSurvival = false;
        if (AiLevel is { } level) gm.AiLevel = level;
        if (Map is { } map) gm.map = map;
        if (BlueWeapon is { } blue) gm.weaponB = blue;
        if (RedWeapon is { } red) gm.weaponR = red;
        if (HealthBar) gm.HealthBar = true;

        if (!AiVsAi && BlueLevel is null && RedLevel is null) return;
        var control = gm.GetComponent<DuelComputer>() ?? gm.GameObject.AddComponent<DuelComputer>();
        control.BlueComputer = AiVsAi && BlueStandIn == StandIn.None;
        control.RedComputer = AiVsAi;
        control.BlueStandIn = BlueStandIn;
        control.BlueLevel = BlueLevel ?? 0;
        control.RedLevel = RedLevel ?? 0;
    }
}
