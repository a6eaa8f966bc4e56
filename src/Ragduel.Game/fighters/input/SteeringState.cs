using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Fighters.Input;

/// <summary>
/// One side's steering: the vector its fighter's body driver and weapon read each step (at most
/// <see cref="MaxInput"/> long) and whether a finger is down on it.
/// </summary>
/// <remarks>
/// Every source writes through <see cref="ISteeringInput"/> and keeps its own input within <see cref="MaxInput"/>
/// (<see cref="Clamp"/>); the state stores what it is given, so a joystick's reading reaches the fighter unchanged. A pointer held on the on-screen joystick that serves the
/// side has priority over keys and pads while it is down (<see cref="PointerHeld"/>); the computer never puts a finger
/// down, so a computer-driven weapon never sees a touch.
/// </remarks>
public sealed class SteeringState : ISteeringInput
{
    /// <summary>Longest input vector (a quarter of the way from a joystick's centre to its edge).</summary>
    public const float MaxInput = 0.25f;

    /// <summary>The computer steers with unit vectors: this many of them make one full deflection.</summary>
    public const float ComputerScale = 1f / MaxInput;

    /// <summary>The steering vector, at most <see cref="MaxInput"/> long.</summary>
    public Vector2 Input { get; private set; }

    /// <summary>True while a finger (a real one, or a key or pad holding the stick) is down.</summary>
    public bool Touching { get; private set; }

    /// <summary>True while a real pointer is down on the on-screen joystick serving this side: keys and pads wait.</summary>
    public bool PointerHeld { get; set; }

    /// <inheritdoc />
    public void Hold(Vector2 input)
    {
        Input = input;
        Touching = true;
    }

    /// <inheritdoc />
    public void Lift()
    {
        Input = Vector2.Zero;
        Touching = false;
    }

    /// <inheritdoc />
    public void Aim(Vector2 input)
    {
        Input = input;
        Touching = false;
    }

    /// <summary><paramref name="raw"/> itself, or its direction at <see cref="MaxInput"/> when it is longer, exactly as a
    /// joystick clamps a finger's reading.</summary>
    public static Vector2 Clamp(Vector2 raw) => JoystickSurface.Clamp(new Vector3(raw, 0f)).XY();
}
