using Ragduel.Engine;

namespace Ragduel.Game.Fighters.Combat;

/// <summary>Whose weapon a hurting part is: what survival's enemies ask to credit a knock-out to the player who struck.</summary>
public static class WeaponSide
{
    /// <summary>True when <paramref name="weapon"/> (a hurting part, or a piece under one) is wielded by the red side's driver: player 2.</summary>
    public static bool IsPlayerTwo(GameObject weapon)
    {
        var hurting = weapon.GetComponent<CollisionWeapon>() ?? weapon.GetComponentInParent<CollisionWeapon>();
        return hurting?.PlayerBout?.GetComponent<PlayerDirection>() is { PlayerOneOrTwo: true };
    }

    /// <summary>The bar a knock-out by <paramref name="weapon"/> scores on: player 2's for player 2's weapon when there is one, else player 1's.</summary>
    public static barre? ScoringBar(GameObject weapon, barre? playerOne, barre? playerTwo) =>
        playerTwo is not null && IsPlayerTwo(weapon) ? playerTwo : playerOne;
}
