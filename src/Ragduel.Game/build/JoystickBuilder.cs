using Ragduel.Engine;

namespace Ragduel.Game.Build;

/// <summary>Builds the two on-screen joysticks and their touch controller under a canvas.</summary>
public static class JoystickBuilder
{
    public static JoystickRig Build(Transform canvas)
    {
        // Placeholder until the joystick builder lands.
        var left = new GameObject("Left Joystick");
        left.Transform.SetParent(canvas);
        left.AddComponent<LeftJoystick>();
        var right = new GameObject("Right Joystick");
        right.Transform.SetParent(canvas);
        right.AddComponent<RightJoystick>();
        return new JoystickRig { Left = left, Right = right };
    }
}
