using System.Numerics;

namespace Ragduel.Game.Fighters.Input;

/// <summary>What the keyboard and gamepad controls need of an on-screen joystick to steer it like a finger would.</summary>
public interface IHeldStick
{
    /// <summary>True while a real finger or mouse button pressed on the joystick is down (it then has priority).</summary>
    bool PointerHeld { get; }

    /// <summary>True while the joystick's object is active and the behaviour enabled.</summary>
    bool IsActiveAndEnabled { get; }

    /// <summary>Holds the stick at <paramref name="input"/> (clamped to length 0.25) with a finger considered down.</summary>
    void HoldAt(Vector2 input);

    /// <summary>Lets the stick go, exactly as a finger lifting from it.</summary>
    void Lift();
}
