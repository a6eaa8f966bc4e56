using Ragduel.Desktop.CommandLine;

namespace Ragduel.Tests.Soak;

/// <summary>
/// Long fights at every computer level: blue at each level against red at the mirrored one (so each level also fights
/// on the red side), with and without health bars, six rounds each. Split over three classes by level so that the
/// runner plays them in parallel.
/// </summary>
public static class LevelSoak
{
    public const int Rounds = 6;

    /// <summary>Blue levels <paramref name="from"/> to <paramref name="to"/>, each with and without health bars.</summary>
    public static TheoryData<int, bool> Levels(int from, int to)
    {
        var cases = new TheoryData<int, bool>();
        foreach (bool healthBar in new[] { false, true })
            for (int level = from; level <= to; level++)
                cases.Add(level, healthBar);
        return cases;
    }

    public static void Fight(int blueLevel, bool healthBar) => SoakFight.Play(
        new LaunchOptions { BlueLevel = blueLevel, RedLevel = 10 - blueLevel, HealthBar = healthBar, Seed = (ulong)(blueLevel * 2 + (healthBar ? 1 : 0)) },
        Rounds);
}
