using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Fighters;
using Ragduel.Game.Weapons;

namespace Ragduel.Game.Scenes;

/// <summary>
/// Connects the hurting parts of a weapon to the other side: its health bar and torso, the owner's driver, a spark
/// and the hit sounds.
/// </summary>
/// <remarks>Only references still empty are filled, so a weapon builder may set its own (a projectile's spark, say).</remarks>
public static class CombatWiring
{
    /// <summary>Wires every hurting part of <paramref name="weapon"/>, built for <paramref name="owner"/>, against <paramref name="opponent"/>.</summary>
    public static void Wire(WeaponParts weapon, FighterRig owner, FighterRig opponent, barre? opponentBar, GameObject? spark)
    {
        Wire(weapon.Main, owner, opponent, opponentBar, spark);
        if (weapon.Second is not null) Wire(weapon.Second, owner, opponent, opponentBar, spark);
        foreach (var leftover in weapon.Leftovers) Wire(leftover, owner, opponent, opponentBar, spark);
    }

    private static void Wire(GameObject part, FighterRig owner, FighterRig opponent, barre? opponentBar, GameObject? spark)
    {
        var torso = opponent.Torso.GetComponent<Rigidbody2D>();
        foreach (var hit in part.GetComponentsInChildren<CollisionWeapon>(includeInactive: true))
        {
            hit.PlayerBout ??= owner.Driver;
            hit.CorpsDeAutreStick ??= torso;
            hit.AutreJoueur ??= opponentBar;
            hit.collision ??= spark;
            if (!hit.BlueObject && !hit.RedObject)
            {
                hit.BlueObject = !owner.Red;
                hit.RedObject = owner.Red;
            }
            HurtingPart.AddHitSounds(hit);
        }
    }
}
