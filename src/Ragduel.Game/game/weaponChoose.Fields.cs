using Ragduel.Engine;

namespace Ragduel.Game;

// The hand-out's fields: one per weapon object and side, and the leftover arrays, with the number-to-field lookups.
public sealed partial class weaponChoose
{
    /// <summary>1 "Sword".</summary>
    public GameObject? Sword1, Sword2;
    /// <summary>2 "Hammer".</summary>
    public GameObject? Marteau1, Marteau11, Marteau2, Marteau22;
    /// <summary>3 "Grapnel".</summary>
    public GameObject? Grappin1, Grappin11, Grappin2, Grappin22;
    /// <summary>4 "Gun".</summary>
    public GameObject? Shoot1, Shoot2;
    /// <summary>5 "Scepter".</summary>
    public GameObject? Baguette1, Baguette11, Baguette2, Baguette22;
    /// <summary>6 "Flail".</summary>
    public GameObject? Yoyo1, Yoyo2;
    /// <summary>7 "Bow".</summary>
    public GameObject? Arc1, Arc2;
    /// <summary>8 "Boomerang".</summary>
    public GameObject? Boot1, Boot11, Boot2, Boot22;
    /// <summary>9 "Gauntlet".</summary>
    public GameObject? Punch1, Punch11, Punch2, Punch22;
    /// <summary>10 "Ice cream".</summary>
    public GameObject? IceCream1, IceCream2;
    /// <summary>11 "Boot".</summary>
    public GameObject? Chaussure1, Chaussure11, Chaussure2, Chaussure22;
    /// <summary>12 "Dagger".</summary>
    public GameObject? Knife1, Knife2;
    /// <summary>13 "Guitar".</summary>
    public GameObject? Guitare1, Guitare2;
    /// <summary>14 "Katana".</summary>
    public GameObject? Katana1, Katana2;
    /// <summary>15 "Bomb".</summary>
    public GameObject? Bomb1, Bomb2;
    /// <summary>16 "Portal Gun".</summary>
    public GameObject? PortalGun1, PortalGun2;
    /// <summary>17 "Sickle".</summary>
    public GameObject? Faux1, Faux2;
    /// <summary>18 "Circular Saw".</summary>
    public GameObject? Scie1, Scie11, Scie2, Scie22;
    /// <summary>19 "Axe".</summary>
    public GameObject? Hache1, Hache2;
    /// <summary>20 "Lance".</summary>
    public GameObject? Lance1, Lance2;
    /// <summary>21 "Sniper".</summary>
    public GameObject? Sniper1, Sniper2;
    /// <summary>22 "Shield".</summary>
    public GameObject? Bouclier1, Bouclier2;
    /// <summary>23 "Infinity Gauntlet".</summary>
    public GameObject? Gauntlet1, Gauntlet2;
    /// <summary>24 "Spear".</summary>
    public GameObject? Spear1, Spear11, Spear2, Spear22;
    /// <summary>25 "Lightsaber".</summary>
    public GameObject? Lightsaber1, Lightsaber11, Lightsaber2, Lightsaber22;
    /// <summary>26 "Bazooka".</summary>
    public GameObject? Bazouka1, Bazouka2;
    /// <summary>27 "Pickaxe".</summary>
    public GameObject? Pioche1, Pioche11, Pioche2, Pioche22;
    /// <summary>28 "Shuriken".</summary>
    public GameObject? Shuriken1, Shuriken2;
    /// <summary>29 "Iron Hand".</summary>
    public GameObject? IronHand1, IronHand2;
    /// <summary>30 "PaintBrush".</summary>
    public GameObject? Pinceau1, Pinceau11, Pinceau2, Pinceau22;
    /// <summary>31 "Battle axe".</summary>
    public GameObject? electricAxe1, electricAxe11, electricAxe2, electricAxe22;

    /// <summary>Leftovers of 7 "Bow", removed from a side that does not fight with it.</summary>
    public GameObject[] FlecheBLeu = Array.Empty<GameObject>(), FlecheRouge = Array.Empty<GameObject>();
    /// <summary>Leftovers of 15 "Bomb", removed from a side that does not fight with it.</summary>
    public GameObject[] BombBleu = Array.Empty<GameObject>(), BombRouge = Array.Empty<GameObject>();
    /// <summary>Leftovers of 16 "Portal Gun", removed from a side that does not fight with it.</summary>
    public GameObject[] PortalBleu = Array.Empty<GameObject>(), PortalRouge = Array.Empty<GameObject>();
    /// <summary>Leftovers of 25 "Lightsaber", removed from a side that does not fight with it.</summary>
    public GameObject[] LightSaberBleu = Array.Empty<GameObject>(), LightSaberRouge = Array.Empty<GameObject>();
    /// <summary>Leftovers of 27 "Pickaxe", removed from a side that does not fight with it.</summary>
    public GameObject[] PiocheBleu = Array.Empty<GameObject>(), PiocheRouge = Array.Empty<GameObject>();
    /// <summary>Leftovers of 30 "PaintBrush", removed from a side that does not fight with it.</summary>
    public GameObject[] EncreBleu = Array.Empty<GameObject>(), EncreRouge = Array.Empty<GameObject>();
    /// <summary>Leftovers of 31 "Battle axe", removed from a side that does not fight with it.</summary>
    public GameObject[] ThorBleu = Array.Empty<GameObject>(), ThorRouge = Array.Empty<GameObject>();

    /// <summary>The field of weapon <paramref name="number"/>'s (first) object on one side.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Not a weapon number.</exception>
    public ref GameObject? MainSlot(int number, bool red)
    {
        switch (number)
        {
            case 1: if (red) return ref Sword2; return ref Sword1;
            case 2: if (red) return ref Marteau2; return ref Marteau1;
            case 3: if (red) return ref Grappin2; return ref Grappin1;
            case 4: if (red) return ref Shoot2; return ref Shoot1;
            case 5: if (red) return ref Baguette2; return ref Baguette1;
            case 6: if (red) return ref Yoyo2; return ref Yoyo1;
            case 7: if (red) return ref Arc2; return ref Arc1;
            case 8: if (red) return ref Boot2; return ref Boot1;
            case 9: if (red) return ref Punch2; return ref Punch1;
            case 10: if (red) return ref IceCream2; return ref IceCream1;
            case 11: if (red) return ref Chaussure2; return ref Chaussure1;
            case 12: if (red) return ref Knife2; return ref Knife1;
            case 13: if (red) return ref Guitare2; return ref Guitare1;
            case 14: if (red) return ref Katana2; return ref Katana1;
            case 15: if (red) return ref Bomb2; return ref Bomb1;
            case 16: if (red) return ref PortalGun2; return ref PortalGun1;
            case 17: if (red) return ref Faux2; return ref Faux1;
            case 18: if (red) return ref Scie2; return ref Scie1;
            case 19: if (red) return ref Hache2; return ref Hache1;
            case 20: if (red) return ref Lance2; return ref Lance1;
            case 21: if (red) return ref Sniper2; return ref Sniper1;
            case 22: if (red) return ref Bouclier2; return ref Bouclier1;
            case 23: if (red) return ref Gauntlet2; return ref Gauntlet1;
            case 24: if (red) return ref Spear2; return ref Spear1;
            case 25: if (red) return ref Lightsaber2; return ref Lightsaber1;
            case 26: if (red) return ref Bazouka2; return ref Bazouka1;
            case 27: if (red) return ref Pioche2; return ref Pioche1;
            case 28: if (red) return ref Shuriken2; return ref Shuriken1;
            case 29: if (red) return ref IronHand2; return ref IronHand1;
            case 30: if (red) return ref Pinceau2; return ref Pinceau1;
            case 31: if (red) return ref electricAxe2; return ref electricAxe1;
            default: throw new ArgumentOutOfRangeException(nameof(number), number, "A weapon number is 1..31.");
        }
    }

    /// <summary>The field of weapon <paramref name="number"/>'s second object on one side.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The weapon is made of one object only.</exception>
    public ref GameObject? SecondSlot(int number, bool red)
    {
        switch (number)
        {
            case 2: if (red) return ref Marteau22; return ref Marteau11;
            case 3: if (red) return ref Grappin22; return ref Grappin11;
            case 5: if (red) return ref Baguette22; return ref Baguette11;
            case 8: if (red) return ref Boot22; return ref Boot11;
            case 9: if (red) return ref Punch22; return ref Punch11;
            case 11: if (red) return ref Chaussure22; return ref Chaussure11;
            case 18: if (red) return ref Scie22; return ref Scie11;
            case 24: if (red) return ref Spear22; return ref Spear11;
            case 25: if (red) return ref Lightsaber22; return ref Lightsaber11;
            case 27: if (red) return ref Pioche22; return ref Pioche11;
            case 30: if (red) return ref Pinceau22; return ref Pinceau11;
            case 31: if (red) return ref electricAxe22; return ref electricAxe11;
            default: throw new ArgumentOutOfRangeException(nameof(number), number, "This weapon has no second object.");
        }
    }

    /// <summary>The leftover array of weapon <paramref name="number"/> on one side.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The weapon has no leftovers.</exception>
    public ref GameObject[] LeftoverSlot(int number, bool red)
    {
        switch (number)
        {
            case 7: if (red) return ref FlecheRouge; return ref FlecheBLeu;
            case 15: if (red) return ref BombRouge; return ref BombBleu;
            case 16: if (red) return ref PortalRouge; return ref PortalBleu;
            case 25: if (red) return ref LightSaberRouge; return ref LightSaberBleu;
            case 27: if (red) return ref PiocheRouge; return ref PiocheBleu;
            case 30: if (red) return ref EncreRouge; return ref EncreBleu;
            case 31: if (red) return ref ThorRouge; return ref ThorBleu;
            default: throw new ArgumentOutOfRangeException(nameof(number), number, "This weapon has no leftover objects.");
        }
    }
}
