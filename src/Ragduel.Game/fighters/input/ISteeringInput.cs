using System.Numerics;

namespace Ragduel.Game.Fighters.Input;

/// <summary>
/// One side's steering as its sources write it: the on-screen joystick under a finger or the mouse, the keyboard, a
/// gamepad and the computer all steer a fighter through this, and nothing else.
/// </summary>
public interface ISteeringInput
{
    /// <summary>Holds the stick at <paramref name="input"/> (at most <see cref="SteeringState.MaxInput"/> long) with a finger down.</summary>
    void Hold(Vector2 input);

    /// <summary>Lets the stick go, as a finger lifting: the input returns to zero and a weapon's armed ability fires.</summary>
    void Lift();

    /// <summary>The computer's steering (at most <see cref="SteeringState.MaxInput"/> long): no finger is ever down.</summary>
    void Aim(Vector2 input);
}
