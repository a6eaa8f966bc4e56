using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Weapons;

namespace Ragduel.Game.Scenes;

/// <summary>Makes a weapon part hurt: a <see cref="CollisionWeapon"/> with its strengths and the hit sounds.</summary>
/// <remarks>The references to the other side (its bar and torso, the owner's driver, the spark) are filled by
/// <see cref="CombatWiring"/> once the whole scene is built.</remarks>
public static class HurtingPart
{
    /// <summary>Adds hit resolution to <paramref name="part"/>, the object that carries the part's collider.</summary>
    public static CollisionWeapon Add(GameObject part, HitStrengths strengths)
    {
        var hit = part.GetComponent<CollisionWeapon>() ?? part.AddComponent<CollisionWeapon>();
        hit.DAMAGE = strengths.Damage;
        hit.chocpowerWeapon = strengths.Weapon;
        hit.chocpowerTete = strengths.Head;
        hit.chocpowerMember = strengths.Limb;
        hit.chocpowerSmallMember = strengths.WeakPoint;
        CombatWiring.AddHitSounds(hit);
        return hit;
    }
}
