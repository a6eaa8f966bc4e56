/*
 * Guards how the suite is split up and ordered. The shard tests gather what all shards deal and
 * compare it, sorted, with the full list, so a case that is dropped or dealt twice fails. The last
 * test runs LongestFirstOrderer on hand-made collections.
 */
using Ragduel.Tests.Soak;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Ragduel.Tests.Infrastructure;

/// <summary>The soaks spread over parallel classes still soak every weapon and arena once, and the slowest start first.</summary>
public sealed class SuiteLayoutTests
{
    [Fact]
    public void WeaponShards_HoldEveryWeaponOnceWithAndWithoutHealthBars()
    {
        var dealt = Enumerable.Range(0, WeaponSoak.Shards)
            .SelectMany(s => WeaponSoak.Shard(s).Cast<object[]>().Select(row => ((int)row[0], (bool)row[1]))).ToList();
        // Each weapon is expected as two rows, one per health bar setting.
        var expected = WeaponSoak.Weapons.SelectMany(w => new[] { (w, false), (w, true) });

        Assert.Equal(expected.Order(), dealt.Order());
    }

    [Fact]
    public void ArenaShards_HoldEveryBuiltArenaOnce()
    {
        var dealt = Enumerable.Range(0, ArenaSoak.Shards).SelectMany(s => Numbers(ArenaSoak.Shard(s))).ToList();
        var built = Numbers(Game.Arena.EveryArenaTests.BuiltMaps());

        Assert.Equal(built.Order(), dealt.Order());
    }

    [Fact]
    public void Collections_StartLongestFirst_ThenTheUnmarkedOnesByName()
    {
        var assembly = new TestAssembly(Reflector.Wrap(typeof(SuiteLayoutTests).Assembly));
        // The name needs this exact prefix and the full type name, because the orderer strips the
        // prefix and looks the type up to read its RunsFor figure.
        ITestCollection Of(Type type) => new TestCollection(assembly, null, "Test collection for " + type.FullName);
        var collections = new[] { Of(typeof(SuiteLayoutTests)), Of(typeof(SurvivalSoakTests)), Of(typeof(PortalGunSoakTests)), Of(typeof(CommandLine.ContradictionTests)), Of(typeof(LowLevelSoakTests)) };

        var order = new LongestFirstOrderer().OrderTestCollections(collections).Select(c => c.DisplayName.Split('.').Last());

        // The three soaks follow their declared seconds, so changing those figures can change this
        // list. The last two tie at 0 and sort by full name, "CommandLine" before
        // "Infrastructure".
        Assert.Equal(new[] { "PortalGunSoakTests", "LowLevelSoakTests", "SurvivalSoakTests", "ContradictionTests", "SuiteLayoutTests" }, order);
    }

    private static IEnumerable<int> Numbers(TheoryData<int> data) => data.Cast<object[]>().Select(row => (int)row[0]);
}
