using System.Numerics;
using Ragduel.Game.Fighters.Input;

namespace Ragduel.Game.Weapons;

/// <summary>The raw aim a weapon takes from its side's steering.</summary>
public static class WeaponAim
{
    /// <summary>
    /// The raw aim (at most 0.25 long) of the side whose steering is <paramref name="steering"/>, before normalising.
    /// <paramref name="joystickOnZero"/> receives the steering's touching flag (never set for the computer).
    /// </summary>
    public static Vector2 ReadRaw(SteeringState? steering, ref bool joystickOnZero)
    {
        if (steering is null) return Vector2.Zero;
        joystickOnZero = steering.Touching;
        return steering.Input;
    }
}
