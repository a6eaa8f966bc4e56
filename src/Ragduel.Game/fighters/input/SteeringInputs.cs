using Ragduel.Engine;

namespace Ragduel.Game.Fighters.Input;

/// <summary>The fight's two steering states, blue and red, built afresh with every fight scene.</summary>
/// <remarks>Builders hand each side's state to the behaviours that read or write it; a behaviour built without one
/// finds it here through <see cref="In"/>.</remarks>
public sealed class SteeringInputs : Behaviour
{
    /// <summary>The blue fighter's steering (player 1).</summary>
    public SteeringState Blue { get; } = new();

    /// <summary>The red fighter's steering (player 2, or the computer).</summary>
    public SteeringState Red { get; } = new();

    /// <summary>The red (<paramref name="red"/> true) or blue side's steering.</summary>
    public SteeringState Side(bool red) => red ? Red : Blue;

    /// <summary>The steering of side <paramref name="red"/> in <paramref name="world"/>, or null when the scene has none.</summary>
    public static SteeringState? In(World world, bool red) => world.FindObjectOfType<SteeringInputs>()?.Side(red);
}
