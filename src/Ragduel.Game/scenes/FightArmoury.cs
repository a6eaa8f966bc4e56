using Ragduel.Engine;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Input;
using Ragduel.Game.Weapons;

namespace Ragduel.Game.Scenes;

/// <summary>
/// The fight scene's armoury: builds a weapon of the catalog for one fighter of the duel when the hand-out asks for
/// it, and connects the weapon's hurting parts to the other fighter.
/// </summary>
internal sealed class FightArmoury : IWeaponArmoury
{
    /// <summary>One fighter of the duel with its health bar object and the spark its weapon's hits show.</summary>
    public sealed record Side(FighterRig Fighter, GameObject? Bar, GameObject? Spark);

    private readonly WeaponCatalog _catalog;
    private readonly JoystickRig _joysticks;
    private readonly Side _blue, _red;

    public FightArmoury(WeaponCatalog catalog, JoystickRig joysticks, Side blue, Side red)
    {
        _catalog = catalog;
        _joysticks = joysticks;
        _blue = blue;
        _red = red;
    }

    public WeaponTable Table => _catalog.Table;

    public WeaponParts? Build(int number, bool red)
    {
        var (own, other) = red ? (_red, _blue) : (_blue, _red);
        var parts = _catalog.Get(number).BuildFor(own.Fighter, _joysticks);
        if (parts is null) return null;
        // A fighter's hits empty the other fighter's bar.
        CombatWiring.Wire(parts, own.Fighter, other.Fighter, other.Bar is null ? null : HealthBarBuilder.BarOf(other.Bar), own.Spark);
        return parts;
    }
}
