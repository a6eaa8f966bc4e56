using Ragduel.Game.Weapons.Axes;
using Ragduel.Game.Weapons.BattleAxes;
using Ragduel.Game.Weapons.Bazookas;
using Ragduel.Game.Weapons.Bombs;
using Ragduel.Game.Weapons.Boomerangs;
using Ragduel.Game.Weapons.Boots;
using Ragduel.Game.Weapons.Bows;
using Ragduel.Game.Weapons.CircularSaws;
using Ragduel.Game.Weapons.Daggers;
using Ragduel.Game.Weapons.Flails;
using Ragduel.Game.Weapons.Gauntlets;
using Ragduel.Game.Weapons.Grapnels;
using Ragduel.Game.Weapons.Guitars;
using Ragduel.Game.Weapons.Guns;
using Ragduel.Game.Weapons.Hammers;
using Ragduel.Game.Weapons.IceCreams;
using Ragduel.Game.Weapons.InfinityGauntlets;
using Ragduel.Game.Weapons.IronHands;
using Ragduel.Game.Weapons.Katanas;
using Ragduel.Game.Weapons.Lances;
using Ragduel.Game.Weapons.Lightsabers;
using Ragduel.Game.Weapons.PaintBrushes;
using Ragduel.Game.Weapons.Pickaxes;
using Ragduel.Game.Weapons.PortalGuns;
using Ragduel.Game.Weapons.Scepters;
using Ragduel.Game.Weapons.Shields;
using Ragduel.Game.Weapons.Shurikens;
using Ragduel.Game.Weapons.Sickles;
using Ragduel.Game.Weapons.Snipers;
using Ragduel.Game.Weapons.Spears;
using Ragduel.Game.Weapons.Swords;

namespace Ragduel.Game.Weapons;

/// <summary>
/// The one list of the game's weapons, in number order; the weapon table of the menu and the hand-out, the menu's
/// drawings and the fight scene's building are all read from it.
/// </summary>
/// <remarks>
/// A new weapon is its definition file plus its line in <see cref="Standard"/>. A weapon with several files of its
/// own keeps them in a folder named after it, whose namespace is the plural (<c>weapons/sword</c> is
/// <c>Ragduel.Game.Weapons.Swords</c>), so that it never clashes with the weapon's behaviour class.
/// </remarks>
internal sealed class WeaponCatalog
{
    /// <summary>The game's 31 weapons.</summary>
    public static readonly WeaponCatalog Standard = new(new WeaponDefinition[]
    {
        new SwordDefinition(),
        new HammerDefinition(),
        new GrapnelDefinition(),
        new GunDefinition(),
        new ScepterDefinition(),
        new FlailDefinition(),
        new BowDefinition(),
        new BoomerangDefinition(),
        new GauntletDefinition(),
        new IceCreamDefinition(),
        new BootDefinition(),
        new DaggerDefinition(),
        new GuitarDefinition(),
        new KatanaDefinition(),
        new BombDefinition(),
        new PortalGunDefinition(),
        new SickleDefinition(),
        new CircularSawDefinition(),
        new AxeDefinition(),
        new LanceDefinition(),
        new SniperDefinition(),
        new ShieldDefinition(),
        new InfinityGauntletDefinition(),
        new SpearDefinition(),
        new LightsaberDefinition(),
        new BazookaDefinition(),
        new PickaxeDefinition(),
        new ShurikenDefinition(),
        new IronHandDefinition(),
        new PaintBrushDefinition(),
        new BattleAxeDefinition(),
    });

    private readonly WeaponDefinition[] _definitions;

    /// <summary>A catalog of <paramref name="definitions"/>, numbered 1, 2, 3, ... in order.</summary>
    /// <exception cref="ArgumentException">A number is out of order, missing or doubled.</exception>
    public WeaponCatalog(IEnumerable<WeaponDefinition> definitions)
    {
        _definitions = definitions.ToArray();
        Table = new WeaponTable(_definitions.Select(d => d.Entry));
    }

    /// <summary>The definitions of numbers 1 to <see cref="WeaponTable.Count"/>, in order.</summary>
    public IReadOnlyList<WeaponDefinition> Definitions => _definitions;

    /// <summary>The numbers with their captions and object names, for the menu and the hand-out.</summary>
    public WeaponTable Table { get; }


    /// <summary>The definition of weapon <paramref name="number"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Not a weapon number.</exception>
    public WeaponDefinition Get(int number) =>
        Table.IsWeapon(number) ? _definitions[number - 1] : throw new ArgumentOutOfRangeException(nameof(number), number, $"A weapon number is 1..{Table.Count}.");
}
