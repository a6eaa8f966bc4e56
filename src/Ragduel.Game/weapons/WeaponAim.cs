using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Input;

namespace Ragduel.Game.Weapons;

/// <summary>Which stick steers a weapon, and the raw aim it gives this step.</summary>
public static class WeaponAim
{
    /// <summary>The computer's steering vector is unit length; a full joystick deflection is 0.25 long.</summary>
    public const float ComputerAimScale = 4f;

    /// <summary>
    /// The raw aim (at most 0.25 long) of the red (<paramref name="red"/> true) or blue side, before normalising.
    /// <paramref name="joystickOnZero"/> receives the steering joystick's touching flag; it is left alone when the
    /// computer steers, as the computer never touches a joystick.
    /// </summary>
    public static Vector2 ReadRaw(bool red, PlayerDirection? redDriver, GameManager? settings,
        LeftJoystick? left, RightJoystick? right, ref bool joystickOnZero)
    {
        if (red && redDriver is { AI: true })
            return redDriver.direction / ComputerAimScale;
        if (UsesLeftJoystick(red, settings))
        {
            if (left is null) return Vector2.Zero;
            joystickOnZero = left.IsTouching;
            return left.GetInputDirection().XY();
        }
        if (right is null) return Vector2.Zero;
        joystickOnZero = right.IsTouching;
        return right.GetInputDirection().XY();
    }

    /// <summary>
    /// True when the side steers with the left joystick: the blue side does, unless one person plays right-handed
    /// (then the blue fighter takes the right stick); the red side never does.
    /// </summary>
    public static bool UsesLeftJoystick(bool red, GameManager? settings) =>
        !red && (settings is null || !settings.OnePlayer || settings.LeftUser);
}
