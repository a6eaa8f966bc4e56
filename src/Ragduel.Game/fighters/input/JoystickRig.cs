using Ragduel.Engine;
using Ragduel.Game.Fighters.Input;

namespace Ragduel.Game.Fighters.Input;

/// <summary>The fight screen's joysticks as built on the canvas, and the two sides' steering they and the other sources write.</summary>
public sealed class JoystickRig
{
    /// <summary>"Left Joystick": background image with the knob as second child.</summary>
    public required GameObject Left { get; init; }
    /// <summary>"Right Joystick".</summary>
    public required GameObject Right { get; init; }
    public LeftJoystick LeftStick => Left.GetComponent<LeftJoystick>()!;
    public RightJoystick RightStick => Right.GetComponent<RightJoystick>()!;
    /// <summary>The blue and red steering states.</summary>
    public required SteeringInputs Steering { get; init; }
}
