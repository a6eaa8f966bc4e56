using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>The left on-screen joystick: turns one finger's drag into an input vector at most 0.25 long.</summary>
public sealed class LeftJoystick : Behaviour
{
    public bool joystickStaysInFixedPosition;
    public int joystickHandleDistance = 4;
    public UiImage? bgImage;
    public UiImage? joystickKnobImage;
    public Vector3 inputVector;
    public Vector3 unNormalizedInput;
    public Vector3[] fourCornersArray = new Vector3[4];
    public Vector2 bgImageStartPosition;
    public bool IsTouching;

    /// <summary>The input vector's x and y, with z = 0.</summary>
    public Vector3 GetInputDirection() => new(inputVector.X, inputVector.Y, 0);
}
