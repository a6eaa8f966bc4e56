using System.Numerics;

namespace Ragduel.Game.Weapons;

/// <summary>
/// The charge-and-release gesture that fires a weapon's ability: hold the stick off-centre, then let go.
/// </summary>
/// <remarks>
/// Bringing the knob back to the centre with the finger still down does not fire: the release needs an aim of
/// exactly zero and no finger on the joystick. The computer never touches a joystick, so its zero aim releases.
/// </remarks>
public static class WeaponTrigger
{
    /// <summary>Steps after start during which nothing can arm (the arming test needs more than this).</summary>
    public const int WarmUpSteps = 100;

    /// <summary>Squared aim length above which the stick counts as off-centre (a normalised aim is 0 or 1).</summary>
    public const float ArmThreshold = 0.2f;

    /// <summary>
    /// Arms on an off-centre <paramref name="direction"/> after the warm-up, and turns an armed, untouched, centred
    /// stick into a release (<paramref name="directionChosen"/> set).
    /// </summary>
    public static void Watch(Vector2 direction, int timeFirsAtt, bool joystickOnZero,
        ref bool powerhitReady, ref bool directionChosen)
    {
        float lengthSquared = direction.LengthSquared();
        if (lengthSquared > ArmThreshold && timeFirsAtt > WarmUpSteps) powerhitReady = true;
        if (lengthSquared == 0f && powerhitReady && !joystickOnZero)
        {
            powerhitReady = false;
            directionChosen = true;
        }
    }
}
