using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Arena.Survival;
using Ragduel.Game.Scenes;

namespace Ragduel.Desktop.Hosting;

/// <summary>A survival run given on the command line: one or two players, optionally steered by the computer at a level.</summary>
public sealed record SurvivalSettings
{
    /// <summary>Two players on the same team.</summary>
    public bool TwoPlayers { get; init; }
    /// <summary>The computer steers the player(s).</summary>
    public bool Computer { get; init; }
    /// <summary>The computer's level 1..9 (default 5).</summary>
    public int Level { get; init; } = 5;

    /// <summary>Writes the run's choices into the state holder and, for a computer run, seats a pilot at each player's stick.</summary>
    /// <exception cref="InvalidOperationException">The scene has no "GameManager".</exception>
    public void Apply(World world)
    {
        var gm = world.FindObjectOfType<GameManager>(includeInactive: true)
            ?? throw new InvalidOperationException("The scene has no \"GameManager\" to take the survival run's settings.");
        gm.Survival = true;
        gm.TwoPlayerSurvival = TwoPlayers;
        gm.OnePlayer = !TwoPlayers;
        // The fight scene builds the survival enemies only when it is loaded for a run: load it again now that it is one.
        world.LoadSceneNow(SceneNames.Fight);
        if (!Computer) return;
        Seat(world, "Corps", red: false);
        if (TwoPlayers) Seat(world, "Corps d", red: true);
    }

    private void Seat(World world, string torso, bool red)
    {
        var holder = world.Spawn(new GameObject(red ? "Pilote 2" : "Pilote"));
        var pilot = holder.AddComponent<SurvivalPilot>();
        pilot.Red = red;
        pilot.Level = Level;
        pilot.Torso = world.Find(torso);
    }
}
