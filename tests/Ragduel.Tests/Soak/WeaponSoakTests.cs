using Ragduel.Tests.Infrastructure;

namespace Ragduel.Tests.Soak;

// The weapon soak in six classes, which the runner plays in parallel; each is one shard of WeaponSoak.

[Trait("Category", "Soak"), RunsFor(seconds: 31)]
public sealed class PortalGunSoakTests
{
    [Theory, MemberData(nameof(WeaponSoak.Shard), 0, MemberType = typeof(WeaponSoak))]
    public void AiVsAi_WithTheWeapon_RunsCleanly(int weapon) => WeaponSoak.Fight(weapon);
}

[Trait("Category", "Soak"), RunsFor(seconds: 28)]
public sealed class WeaponSoakTests1
{
    [Theory, MemberData(nameof(WeaponSoak.Shard), 1, MemberType = typeof(WeaponSoak))]
    public void AiVsAi_WithTheWeapon_RunsCleanly(int weapon) => WeaponSoak.Fight(weapon);
}

[Trait("Category", "Soak"), RunsFor(seconds: 28)]
public sealed class WeaponSoakTests2
{
    [Theory, MemberData(nameof(WeaponSoak.Shard), 2, MemberType = typeof(WeaponSoak))]
    public void AiVsAi_WithTheWeapon_RunsCleanly(int weapon) => WeaponSoak.Fight(weapon);
}

[Trait("Category", "Soak"), RunsFor(seconds: 28)]
public sealed class WeaponSoakTests3
{
    [Theory, MemberData(nameof(WeaponSoak.Shard), 3, MemberType = typeof(WeaponSoak))]
    public void AiVsAi_WithTheWeapon_RunsCleanly(int weapon) => WeaponSoak.Fight(weapon);
}

[Trait("Category", "Soak"), RunsFor(seconds: 28)]
public sealed class WeaponSoakTests4
{
    [Theory, MemberData(nameof(WeaponSoak.Shard), 4, MemberType = typeof(WeaponSoak))]
    public void AiVsAi_WithTheWeapon_RunsCleanly(int weapon) => WeaponSoak.Fight(weapon);
}

[Trait("Category", "Soak"), RunsFor(seconds: 28)]
public sealed class WeaponSoakTests5
{
    [Theory, MemberData(nameof(WeaponSoak.Shard), 5, MemberType = typeof(WeaponSoak))]
    public void AiVsAi_WithTheWeapon_RunsCleanly(int weapon) => WeaponSoak.Fight(weapon);
}
