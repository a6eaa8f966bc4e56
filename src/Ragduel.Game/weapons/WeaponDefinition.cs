using Ragduel.Engine;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Fighters.Input;
using Ragduel.Game.Kit;

namespace Ragduel.Game.Weapons;

/// <summary>Builds one weapon's objects for one fighter with the mount kit.</summary>
internal delegate WeaponParts WeaponBuilder(WeaponMount mount);

/// <summary>
/// Everything the game knows of one weapon: its number, captions, font size and object names (its
/// <see cref="WeaponEntry"/>), its drawing in the menu, the builder of its objects and the strengths of its hits.
/// </summary>
/// <remarks>
/// Each weapon has one definition file (beside its behaviours, in a folder of its own, where it has several) and one
/// line in <see cref="WeaponCatalog"/>. A definition without a <see cref="Builder"/> builds nothing, which the
/// hand-out reports as a fault.
/// </remarks>
internal abstract class WeaponDefinition
{
    /// <param name="entry">Number, captions and object names.</param>
    /// <param name="menuAngle">The angle, in degrees, the menu's drawing reads best at: long weapons lie along the
    /// diagonal of the preview box; guns, round and hand-held things stay level.</param>
    protected WeaponDefinition(WeaponEntry entry, float menuAngle = 0f)
    {
        Entry = entry;
        MenuAngle = menuAngle;
    }

    public WeaponEntry Entry { get; }

    public int Number => Entry.Number;

    public float MenuAngle { get; }

    /// <summary>The builder of the weapon's objects for one fighter; null only for a definition that builds nothing.</summary>
    public virtual WeaponBuilder? Builder => null;

    /// <summary>The strengths of the weapon's hurting parts, which <see cref="WeaponMount.Hurts"/> gives them; null for
    /// a definition that builds nothing.</summary>
    public virtual HitStrengths? Hits => null;

    /// <summary>How the computer fights with the weapon: the range it keeps, how far its ability reaches, how the
    /// ability gets there.</summary>
    public abstract WeaponSense Sense { get; }

    /// <summary>
    /// Draws the weapon for the menu's preview, in menu units (about 130 long), lying along +x with the grip on the
    /// left; the preview turns the drawing by <see cref="MenuAngle"/>.
    /// </summary>
    public abstract void DrawMenuArt(Sketch art, bool red);

    // The behaviour that fires the ability rides on the main object or, for a weapon made of two, on the second.
    private static IAbilityState? AbilityOf(WeaponParts parts) =>
        parts.Main.GetComponentInChildren<IAbilityState>(includeInactive: true)
        ?? parts.Second?.GetComponentInChildren<IAbilityState>(includeInactive: true);

    /// <summary>Builds the weapon for <paramref name="fighter"/>, or null for a definition that builds nothing.</summary>
    /// <remarks>Any weapon may bring leftovers, such as its pooled projectiles: since only the weapons handed out are
    /// built, a side never holds the leftovers of a weapon it does not fight with.</remarks>
    /// <exception cref="InvalidOperationException">The builder made a second object the weapon does not have.</exception>
    public WeaponParts? BuildFor(FighterRig fighter, JoystickRig joysticks)
    {
        if (Builder is not { } build) return null;
        var parts = build(new WeaponMount(this, fighter, joysticks));
        if (parts.Second is not null && !Entry.HasSecond)
            throw new InvalidOperationException($"Weapon {Number} ({Entry.Caption}) is made of one object.");
        // The fighter's computer, if it drives this side, learns how to use what it now holds.
        fighter.Driver.GetComponent<PlayerDirection>()?.ArmComputer(Sense, AbilityOf(parts));
        return parts;
    }
}
