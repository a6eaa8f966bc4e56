using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Fighters.Input;

namespace Ragduel.Game.Fighters;

/// <summary>
/// Computer control of the duel's fighters beyond the menu's choice: which sides the computer drives and at which
/// level each one fights. It sits on the "GameManager" object, so it survives the reload after every round.
/// </summary>
/// <remarks>
/// Used by the program's AI-versus-AI mode and its per-side levels. <see cref="PlayerDirection"/> reads it when it
/// starts: a driven side gets <see cref="PlayerDirection.AiMaster"/>, and a side's level replaces
/// <see cref="GameManager.AiLevel"/>; a computer-driven driver writes its steering into its side's steering, where the
/// side's weapon reads it. Without this behaviour
/// nothing changes; in survival it is ignored. It switches itself off when the menu loads: from there on the menu's
/// choices are the player's.
/// </remarks>
public sealed class DuelComputer : Behaviour
{
    /// <summary>The computer drives the blue fighter.</summary>
    public bool BlueComputer;
    /// <summary>The computer drives the red fighter (in one-player play it does anyway).</summary>
    public bool RedComputer;
    /// <summary>The blue computer's level 1..9; 0 takes the menu's <see cref="GameManager.AiLevel"/>.</summary>
    public int BlueLevel;
    /// <summary>The red computer's level 1..9; 0 takes the menu's <see cref="GameManager.AiLevel"/>.</summary>
    public int RedLevel;
    /// <summary>The blue fighter, not the computer's, keeps this habit (the runner's measure of the computer).</summary>
    public StandIn BlueStandIn;

    /// <summary>The stick a shield-holding stand-in holds: straight down, all the way.</summary>
    public static readonly Vector2 ShieldStick = new(0f, -SteeringState.MaxInput);

    /// <summary>The control on the state holder <paramref name="settings"/>, or null (none, or a survival run).</summary>
    public static DuelComputer? Of(GameManager? settings) =>
        settings is { Survival: false } && settings.GetComponent<DuelComputer>() is { Enabled: true } control ? control : null;

    /// <summary>True when the computer drives the red (<paramref name="red"/> true) or blue fighter because of this control.</summary>
    public bool Drives(bool red) => red ? RedComputer : BlueComputer;

    /// <summary>The level of one side's computer: its own level when set, else <paramref name="menuLevel"/>.</summary>
    public int LevelFor(bool red, int menuLevel)
    {
        int own = red ? RedLevel : BlueLevel;
        return own > 0 ? own : menuLevel;
    }

    protected override void FixedUpdate()
    {
        if (World.Scenes.ActiveSceneName == SceneNames.Menu)
        {
            Enabled = false;
            return;
        }
        if (BlueStandIn == StandIn.Shield) SteeringInputs.In(World, red: false)?.Hold(ShieldStick);
    }
}
