/*
 * Gives each shard of WeaponSoak a class of its own, because xUnit runs the cases within one class
 * one after another and only separate classes side by side. Each theory takes its weapon and
 * health bar pairs from WeaponSoak.Shard and passes them to WeaponSoak.Fight. The shard numbers
 * here must cover 0 to WeaponSoak.Shards - 1 once each: the dealing depends on that constant, so
 * raising it without adding classes would leave some cases unplayed.
 */
using Ragduel.Tests.Infrastructure;

namespace Ragduel.Tests.Soak;

// The weapon soak in twelve classes, which the runner plays in parallel; each is one shard of WeaponSoak.

[Trait("Category", "Soak"), RunsFor(seconds: 31)]
public sealed class PortalGunSoakTests
{
    /// <summary>
    /// Shard 0 is the portal gun without health bars, a single case that Fight plays as six rounds
    /// on blue and six on red.
    /// </summary>
    [Theory, MemberData(nameof(WeaponSoak.Shard), 0, MemberType = typeof(WeaponSoak))]
    public void AiVsAi_WithTheWeapon_RunsCleanly(int weapon, bool healthBar) => WeaponSoak.Fight(weapon, healthBar);
}

[Trait("Category", "Soak"), RunsFor(seconds: 31)]
public sealed class PortalGunHealthBarSoakTests
{
    /// <summary>
    /// Shard 1 is the portal gun's other case, with health bars.
    /// </summary>
    [Theory, MemberData(nameof(WeaponSoak.Shard), 1, MemberType = typeof(WeaponSoak))]
    public void AiVsAi_WithTheWeapon_RunsCleanly(int weapon, bool healthBar) => WeaponSoak.Fight(weapon, healthBar);
}

[Trait("Category", "Soak"), RunsFor(seconds: 28)]
public sealed class WeaponSoakTests1
{
    /// <summary>
    /// Class numbers trail shard numbers by one. Shard 2 takes the other weapons' cases at
    /// positions 0, 10, 20 and so on; as each weapon adds a case without bars and then one with
    /// them, even positions, and so even shards, are without bars.
    /// </summary>
    [Theory, MemberData(nameof(WeaponSoak.Shard), 2, MemberType = typeof(WeaponSoak))]
    public void AiVsAi_WithTheWeapon_RunsCleanly(int weapon, bool healthBar) => WeaponSoak.Fight(weapon, healthBar);
}

[Trait("Category", "Soak"), RunsFor(seconds: 28)]
public sealed class WeaponSoakTests2
{
    /// <summary>
    /// Shard 3 takes positions 1, 11, 21 and so on: the same weapons as shard 2, now with health
    /// bars.
    /// </summary>
    [Theory, MemberData(nameof(WeaponSoak.Shard), 3, MemberType = typeof(WeaponSoak))]
    public void AiVsAi_WithTheWeapon_RunsCleanly(int weapon, bool healthBar) => WeaponSoak.Fight(weapon, healthBar);
}

[Trait("Category", "Soak"), RunsFor(seconds: 28)]
public sealed class WeaponSoakTests3
{
    [Theory, MemberData(nameof(WeaponSoak.Shard), 4, MemberType = typeof(WeaponSoak))]
    public void AiVsAi_WithTheWeapon_RunsCleanly(int weapon, bool healthBar) => WeaponSoak.Fight(weapon, healthBar);
}

[Trait("Category", "Soak"), RunsFor(seconds: 28)]
public sealed class WeaponSoakTests4
{
    [Theory, MemberData(nameof(WeaponSoak.Shard), 5, MemberType = typeof(WeaponSoak))]
    public void AiVsAi_WithTheWeapon_RunsCleanly(int weapon, bool healthBar) => WeaponSoak.Fight(weapon, healthBar);
}

[Trait("Category", "Soak"), RunsFor(seconds: 28)]
public sealed class WeaponSoakTests5
{
    [Theory, MemberData(nameof(WeaponSoak.Shard), 6, MemberType = typeof(WeaponSoak))]
    public void AiVsAi_WithTheWeapon_RunsCleanly(int weapon, bool healthBar) => WeaponSoak.Fight(weapon, healthBar);
}

[Trait("Category", "Soak"), RunsFor(seconds: 28)]
public sealed class WeaponSoakTests6
{
    [Theory, MemberData(nameof(WeaponSoak.Shard), 7, MemberType = typeof(WeaponSoak))]
    public void AiVsAi_WithTheWeapon_RunsCleanly(int weapon, bool healthBar) => WeaponSoak.Fight(weapon, healthBar);
}

[Trait("Category", "Soak"), RunsFor(seconds: 28)]
public sealed class WeaponSoakTests7
{
    [Theory, MemberData(nameof(WeaponSoak.Shard), 8, MemberType = typeof(WeaponSoak))]
    public void AiVsAi_WithTheWeapon_RunsCleanly(int weapon, bool healthBar) => WeaponSoak.Fight(weapon, healthBar);
}

[Trait("Category", "Soak"), RunsFor(seconds: 28)]
public sealed class WeaponSoakTests8
{
    [Theory, MemberData(nameof(WeaponSoak.Shard), 9, MemberType = typeof(WeaponSoak))]
    public void AiVsAi_WithTheWeapon_RunsCleanly(int weapon, bool healthBar) => WeaponSoak.Fight(weapon, healthBar);
}

[Trait("Category", "Soak"), RunsFor(seconds: 28)]
public sealed class WeaponSoakTests9
{
    [Theory, MemberData(nameof(WeaponSoak.Shard), 10, MemberType = typeof(WeaponSoak))]
    public void AiVsAi_WithTheWeapon_RunsCleanly(int weapon, bool healthBar) => WeaponSoak.Fight(weapon, healthBar);
}

[Trait("Category", "Soak"), RunsFor(seconds: 28)]
public sealed class WeaponSoakTests10
{
    /// <summary>
    /// The last shard, Shards - 1, takes the positions that leave 9 when divided by 10.
    /// </summary>
    [Theory, MemberData(nameof(WeaponSoak.Shard), 11, MemberType = typeof(WeaponSoak))]
    public void AiVsAi_WithTheWeapon_RunsCleanly(int weapon, bool healthBar) => WeaponSoak.Fight(weapon, healthBar);
}
