using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;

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
            AddHitSounds(hit);
        }
        foreach (var sword in owner.Root.GetComponentsInChildren<EpeDoublePlayer>(includeInactive: true))
            sword.collision ??= spark;
    }

    /// <summary>Gives a hurting part the three clash and the three body-hit sounds it lacks.</summary>
    public static void AddHitSounds(CollisionWeapon hit)
    {
        hit.CoupArme ??= SoundLibrary.Get("clash_1");
        hit.CoupArme2 ??= SoundLibrary.Get("clash_2");
        hit.CoupArme3 ??= SoundLibrary.Get("clash_3");
        hit.CoupStickman1 ??= SoundLibrary.Get("hit_light");
        hit.CoupStickman2 ??= SoundLibrary.Get("hit_medium");
        hit.CoupStickman3 ??= SoundLibrary.Get("hit_heavy");
    }
}
