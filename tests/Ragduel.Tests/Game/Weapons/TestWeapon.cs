using Ragduel.Game;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Kit;
using Ragduel.Game.Weapons;

namespace Ragduel.Tests.Game.Weapons;

/// <summary>A weapon of a test's own: its entry, and a builder (none: it builds nothing) and hit strengths as the test gives them.</summary>
internal sealed class TestWeapon : WeaponDefinition
{
    private readonly Func<WeaponMount, WeaponParts>? _build;

    public TestWeapon(WeaponEntry entry, Func<WeaponMount, WeaponParts>? build = null, HitStrengths? hits = null) : base(entry)
    {
        _build = build;
        Hits = hits;
    }

    public override WeaponBuilder? Builder => _build is null ? null : mount => _build(mount);

    public override HitStrengths? Hits { get; }

    public override WeaponSense Sense => WeaponSense.Blade;

    public override void DrawMenuArt(Sketch art, bool red) { }
}
