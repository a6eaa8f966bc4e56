namespace Ragduel.Game.Fighters.Input;

/// <summary>Which on-screen joystick serves which side, and which side a player's keys and pad steer.</summary>
/// <remarks>
/// Two people: the left joystick and player 1's keys and pad steer blue, the right joystick and player 2's steer red.
/// One person against the computer (which has red): that person steers blue with either key set or either pad, on
/// screen with the right joystick, or with the left one in the left-handed layout (the other joystick is removed).
/// </remarks>
public static class StickLayout
{
    /// <summary>True when the red (<paramref name="red"/> true) or blue side is served by the left joystick.</summary>
    public static bool UsesLeftStick(bool red, GameManager? settings) =>
        !red && (settings is null || !settings.OnePlayer || settings.LeftUser);

    /// <summary>The side the left (<paramref name="leftStick"/> true) or right joystick steers: true for red.</summary>
    public static bool StickSteersRed(bool leftStick, GameManager? settings) =>
        UsesLeftStick(red: false, settings) ? !leftStick : false;

    /// <summary>True when player 2's keys and pad steer the red side; in one-player play they steer blue too.</summary>
    public static bool PlayerTwoSteersRed(GameManager? settings) => settings is null || !settings.OnePlayer;
}
