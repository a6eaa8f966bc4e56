using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Game.Weapons;

/// <summary>Makes a weapon part hurt: a <see cref="CollisionWeapon"/> with its strengths and the hit sounds.</summary>
/// <remarks>The references to the other side (its bar and torso, the owner's driver, the spark) are filled by
/// the fight scene when it builds the weapon for a round.</remarks>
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
        AddHitSounds(hit);
        return hit;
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
