using Ragduel.Engine;
using Ragduel.Game.Markers;
using Ragduel.Game.Weapons;

namespace Ragduel.Game;

/// <summary>
/// The weapon hand-out, once per round when the fight scene starts: draws the random weapons, activates the chosen
/// weapon and accessory objects of each side, and removes every weapon object not handed out and the leftovers
/// (arrows, bombs, portals, ...) of the weapons not in play, so that the rest of the fight only sees what is in play.
/// </summary>
/// <remarks>
/// Every fighter is built with all its weapons attached and inactive. A side whose weapon has no objects in the scene
/// fights with the sword instead, and one log line names the weapon. Accessory objects are found through their
/// <see cref="SkinBleu"/> and <see cref="SkinRouge"/> markers; a number without objects activates nothing.
/// </remarks>
public sealed partial class weaponChoose : Behaviour
{
    /// <summary>Value of a draw when the side has a fixed weapon: it matches no weapon number.</summary>
    public const int NoDraw = 31;

    /// <summary>Weapons with leftover objects, in the order their leftovers are cleared.</summary>
    private static readonly int[] LeftoverWeapons = { 7, 15, 27, 16, 25, 30, 31 };

    public GameManager? SkinChoose;
    /// <summary>The blue side's random draw 0..30 (weapon draw + 1), or 31 for a fixed weapon.</summary>
    public int Choose1 = NoDraw;
    /// <summary>The red side's random draw, or 31.</summary>
    public int Choose2 = NoDraw;

    protected override void Start()
    {
        SkinChoose = World.FindComponent<GameManager>("GameManager");
        Choose1 = Choose2 = NoDraw;
        var gm = SkinChoose;
        if (gm is null) return;
        if (gm.weaponB == WeaponTable.Random) Choose1 = Random.Range(0, WeaponTable.Count);
        if (gm.weaponR == WeaponTable.Random)
        {
            Choose2 = Random.Range(0, WeaponTable.Count);
            if (gm.weaponB == WeaponTable.Random && gm.RandomSameWeapon) Choose2 = Choose1;
        }
        ActivateAccessories(gm.AccesorieB, gm.AccesorieR);
        int blue = HandOut(red: false, gm.weaponB, Choose1);
        int red = HandOut(red: true, gm.weaponR, Choose2);
        RemoveWeaponsNotHandedOut();
        foreach (int w in LeftoverWeapons)
        {
            if (blue != w) RemoveAll(LeftoverSlot(w, red: false));
            if (red != w) RemoveAll(LeftoverSlot(w, red: true));
        }
    }

    private void ActivateAccessories(int blue, int red)
    {
        foreach (var mark in World.FindObjectsOfType<SkinBleu>(includeInactive: true))
            if (mark.num == blue) mark.GameObject.SetActive(true);
        foreach (var mark in World.FindObjectsOfType<SkinRouge>(includeInactive: true))
            if (mark.num == red) mark.GameObject.SetActive(true);
    }

    /// <summary>Activates the one weapon of a side and returns the number it fights with (0 if none).</summary>
    private int HandOut(bool red, int fixedNumber, int draw)
    {
        int handed = 0;
        for (int w = 1; w <= WeaponTable.Count; w++)
            if (fixedNumber == w || draw == w - 1) handed = Activate(red, w);
        return handed;
    }

    private int Activate(bool red, int number)
    {
        if (MainSlot(number, red) is null && number != WeaponTable.Sword)
        {
            World.Log.Info($"weapon {number} ({WeaponTable.Caption(number)}) is not built yet; the {(red ? "red" : "blue")} side uses the sword");
            number = WeaponTable.Sword;
        }
        var main = MainSlot(number, red);
        if (main is null) return 0;
        main.SetActive(true);
        if (WeaponTable.Get(number).HasSecond) SecondSlot(number, red)?.SetActive(true);
        return number;
    }

    private void RemoveWeaponsNotHandedOut()
    {
        foreach (var mark in World.FindObjectsOfType<Effacable>(includeInactive: true))
            if (!mark.GameObject.ActiveInHierarchy) Destroy(mark.GameObject);
    }

    private void RemoveAll(GameObject[] objects)
    {
        foreach (var go in objects)
            if (go is not null) Destroy(go);
    }
}
