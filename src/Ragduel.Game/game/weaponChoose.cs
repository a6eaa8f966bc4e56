using Ragduel.Engine;
using Ragduel.Game.Markers;

namespace Ragduel.Game;

/// <summary>
/// The weapon hand-out, once per round when the fight scene starts: draws the random weapons, activates the chosen
/// accessory objects of each side, and has the weapon of each side built and brought into play, so that the rest of
/// the fight only sees what is in play.
/// </summary>
/// <remarks>
/// Only the two weapons handed out are built (with their leftovers, such as a pool of arrows), by the
/// <see cref="Armoury"/> that the fight scene's builder hands in. A weapon whose objects cannot be built is a fault:
/// one error line names it, and that side fights without a weapon. Accessory objects are found through their
/// <see cref="SkinBleu"/> and <see cref="SkinRouge"/> markers; a number without objects activates nothing.
/// </remarks>
public sealed class weaponChoose : Behaviour
{
    public GameManager? SkinChoose;
    /// <summary>The blue side's random draw 0..Count−1 (weapon draw + 1), or Count for a fixed weapon (a value that
    /// matches no weapon).</summary>
    public int Choose1;
    /// <summary>The red side's random draw, or Count.</summary>
    public int Choose2;
    /// <summary>Builds the weapons; set by the scene's builder.</summary>
    public IWeaponArmoury? Armoury;

    private int _blueNumber, _redNumber;
    private WeaponParts? _blue, _red;

    /// <summary>The number of the weapon a side fights with, 0 before the hand-out has run or when its weapon could not
    /// be built.</summary>
    public int HandedOut(bool red) => red ? _redNumber : _blueNumber;

    /// <summary>The objects of the weapon a side fights with, or null (see <see cref="HandedOut"/>).</summary>
    public WeaponParts? InPlay(bool red) => red ? _red : _blue;

    protected override void Start()
    {
        SkinChoose = World.FindComponent<GameManager>("GameManager");
        var gm = SkinChoose;
        if (Armoury is null)
        {
            World.Log.Error("the weapon hand-out has no armoury: no weapons are handed out");
            return;
        }
        int count = Armoury.Table.Count;
        Choose1 = Choose2 = count;
        if (gm is null) return;
        if (gm.weaponB == WeaponTable.Random) Choose1 = Random.Range(0, count);
        if (gm.weaponR == WeaponTable.Random)
        {
            Choose2 = Random.Range(0, count);
            if (gm.weaponB == WeaponTable.Random && gm.RandomSameWeapon) Choose2 = Choose1;
        }
        ActivateAccessories(gm.AccesorieB, gm.AccesorieR);
        (_blueNumber, _blue) = HandOut(Armoury, red: false, Chosen(gm.weaponB, Choose1));
        (_redNumber, _red) = HandOut(Armoury, red: true, Chosen(gm.weaponR, Choose2));
    }

    /// <summary>The weapon a side gets: its fixed number, or its draw + 1 when it chose the random weapon.</summary>
    private static int Chosen(int fixedNumber, int draw) => fixedNumber == WeaponTable.Random ? draw + 1 : fixedNumber;

    private void ActivateAccessories(int blue, int red)
    {
        foreach (var mark in World.FindObjectsOfType<SkinBleu>(includeInactive: true))
            if (mark.num == blue) mark.GameObject.SetActive(true);
        foreach (var mark in World.FindObjectsOfType<SkinRouge>(includeInactive: true))
            if (mark.num == red) mark.GameObject.SetActive(true);
    }

    /// <summary>Builds and activates the one weapon of a side; returns the number it fights with (0 if none) and its objects.</summary>
    private (int Number, WeaponParts? Parts) HandOut(IWeaponArmoury armoury, bool red, int number)
    {
        if (!armoury.Table.IsWeapon(number)) return (0, null);
        var parts = armoury.Build(number, red);
        if (parts is null)
        {
            World.Log.Error($"{nameof(weaponChoose)} on \"{Name}\" is missing the objects of weapon {number} ({armoury.Table.Caption(number)}): the {(red ? "red" : "blue")} side fights without a weapon.");
            return (0, null);
        }
        BringIntoPlay(parts);
        return (number, parts);
    }

    /// <summary>
    /// Brings a built weapon into the world: every object joins inactive first, so that the weapon's behaviours
    /// wake up only once all of it is there; then its one or two weapon objects are activated (leftovers, such as
    /// pooled projectiles, keep the state they were built in).
    /// </summary>
    private void BringIntoPlay(WeaponParts parts)
    {
        parts.Main.SetActive(false);
        parts.Second?.SetActive(false);
        Join(parts.Main);
        if (parts.Second is not null) Join(parts.Second);
        foreach (var leftover in parts.Leftovers) Join(leftover);
        parts.Main.SetActive(true);
        parts.Second?.SetActive(true);
    }

    // An object may already be live as the child of another part of the same weapon.
    private void Join(GameObject go)
    {
        if (go.World is null) World.Spawn(go);
    }
}
