using Ragduel.Game.Kit;

namespace Ragduel.Game.Weapons.Swords;

/// <summary>
/// A weapon not built yet standing in as the sword, under its own number, names and menu drawing: what a scene with
/// every weapon number built looks like before the weapons exist (the benchmark measures it).
/// </summary>
internal sealed class SwordStandIn : WeaponDefinition
{
    private readonly WeaponDefinition _weapon;

    public SwordStandIn(WeaponDefinition weapon) : base(weapon.Entry, weapon.MenuAngle) => _weapon = weapon;

    public override WeaponBuilder Builder => SwordBuilder.Build;

    public override HitStrengths Hits => HitStrengths.Blade;

    public override void DrawMenuArt(Sketch art, bool red) => _weapon.DrawMenuArt(art, red);
}
