using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Fighters;
using Ragduel.Game.Weapons;

namespace Ragduel.Game.Scenes;

/// <summary>
/// Connects the hurting weapon parts of a fight scene to the other side: its health bar and torso, the owner's driver,
/// a spark and the hit sounds. Run once the fighters, their weapons, the bars and the sparks are built.
/// </summary>
/// <remarks>Only references still empty are filled, so a weapon builder may set its own (a projectile's spark, say).</remarks>
public static class CombatWiring
{
    /// <summary>Wires both sides of a duel; a fighter's bar is the one the other side's weapons empty.</summary>
    public static void WireDuel(FighterRig blue, FighterRig red, GameObject? blueBar, GameObject? redBar, GameObject? blueSpark, GameObject? redSpark)
    {
        Wire(blue, red, redBar is null ? null : HealthBarBuilder.BarOf(redBar), blueSpark);
        Wire(red, blue, blueBar is null ? null : HealthBarBuilder.BarOf(blueBar), redSpark);
    }

    /// <summary>Wires every hurting part under <paramref name="owner"/>'s root against <paramref name="opponent"/>.</summary>
    public static void Wire(FighterRig owner, FighterRig opponent, barre? opponentBar, GameObject? spark)
    {
        var torso = opponent.Torso.GetComponent<Rigidbody2D>();
        foreach (var hit in owner.Root.GetComponentsInChildren<CollisionWeapon>(includeInactive: true))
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
        foreach (var sword in owner.Root.GetComponentsInChildren<EpeDoublePlayer>(includeInactive: true))
            sword.collision ??= spark;
    }
}
