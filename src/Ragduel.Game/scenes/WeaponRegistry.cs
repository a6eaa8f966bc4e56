using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Markers;
using Ragduel.Game.Weapons;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Input;

namespace Ragduel.Game.Scenes;

/// <summary>
/// The one place that knows which weapons exist: weapon number → the builder of that weapon's objects for a fighter.
/// A new weapon adds its line here; the hand-out and the scene stay as they are.
/// </summary>
/// <remarks>A builder returns its objects as children of the fighter's root (or anywhere in the scene it chooses);
/// <see cref="BuildAll"/> makes the weapon objects inactive, marks them for the hand-out's clean-up and stores them in the
/// hand-out's fields. Numbers without a builder are fought with the sword.</remarks>
public static class WeaponRegistry
{
    private static readonly SortedDictionary<int, Func<FighterRig, JoystickRig, WeaponParts>> Builders = new()
    {
        [WeaponTable.Sword] = (fighter, joysticks) => new WeaponParts { Main = WithHits(SwordBuilder.Build(fighter, joysticks), HitStrengths.Blade) },
    };

    /// <summary>Gives every collider part tagged "arme" under <paramref name="weapon"/> that does not hurt yet the strengths given.</summary>
    public static GameObject WithHits(GameObject weapon, HitStrengths strengths)
    {
        foreach (var collider in weapon.GetComponentsInChildren<Collider2D>(includeInactive: true))
            if (collider.GameObject.CompareTag("arme") && collider.GetComponent<CollisionWeapon>() is null)
                HurtingPart.Add(collider.GameObject, strengths);
        return weapon;
    }

    /// <summary>The weapon numbers that have a builder, in order.</summary>
    public static IEnumerable<int> BuiltNumbers => Builders.Keys;

    /// <summary>True when weapon <paramref name="number"/> has a builder.</summary>
    public static bool IsBuilt(int number) => Builders.ContainsKey(number);

    /// <summary>Builds every registered weapon for <paramref name="fighter"/>, inactive, and hands them to <paramref name="handOut"/>.</summary>
    /// <exception cref="InvalidOperationException">A builder returned a second object or leftovers its weapon does not have.</exception>
    public static void BuildAll(FighterRig fighter, JoystickRig joysticks, weaponChoose handOut)
    {
        foreach (var (number, build) in Builders)
            Store(number, build(fighter, joysticks), fighter.Red, handOut);
    }

    /// <summary>Makes <paramref name="parts"/> weapon <paramref name="number"/> of one side of the hand-out.</summary>
    public static void Store(int number, WeaponParts parts, bool red, weaponChoose handOut)
    {
        var entry = WeaponTable.Get(number);
        handOut.MainSlot(number, red) = Prepare(parts.Main);
        if (parts.Second is not null)
        {
            if (!entry.HasSecond) throw new InvalidOperationException($"Weapon {number} ({entry.Caption}) is made of one object.");
            handOut.SecondSlot(number, red) = Prepare(parts.Second);
        }
        if (parts.Leftovers.Count > 0)
        {
            if (!entry.HasLeftovers) throw new InvalidOperationException($"Weapon {number} ({entry.Caption}) has no leftover objects.");
            handOut.LeftoverSlot(number, red) = parts.Leftovers.ToArray();
        }
    }

    private static GameObject Prepare(GameObject weapon)
    {
        weapon.SetActive(false);
        if (weapon.GetComponent<Effacable>() is null) weapon.AddComponent<Effacable>();
        return weapon;
    }
}
