using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons;

/// <summary>
/// A weapon whose ability is freed by a counted-down <see cref="Cooldown"/> and fires along the last non-zero aim
/// <see cref="Power"/>: the opening of its step (count the warm-up and the cooldown, the lagged handling push, the aim)
/// is shared; the ability and its phases are the weapon's own.
/// </summary>
public abstract class CooldownWeapon : Weapon
{
    /// <summary>Steps left until the ability is free again; allowed to go negative; phases are keyed to its values.</summary>
    public int Cooldown;
    /// <summary>The last non-zero aim; the ability fires along it.</summary>
    public Vector2 Power;

    /// <summary>
    /// Steps 1 to 3 of the weapon's physics step: counts the warm-up and the cooldown, pushes <see cref="Weapon.rb"/>
    /// with the previous step's aim (lagged order), reads this step's aim and keeps it in <see cref="Power"/> when not zero.
    /// </summary>
    protected void CountPushAndAim()
    {
        timeFirsAtt++;
        Cooldown--;
        AimAndPush(HandlingOrder.Lagged, rb);
        if (direction != Vector2.Zero) Power = direction;
    }
}
