/*
 * Checks that a bout's outcome depends only on the bout and the play settings: playing it again,
 * or alongside others on several threads, must give an equal BoutOutcome. The last test covers
 * EndOf, which turns the way a round ended, plus the hazard that ended it, into the reported
 * BoutEnd.
 */
using System.Numerics;
using Ragduel.Desktop.Headless;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Lab;

namespace Ragduel.Tests.Lab;

public sealed class BoutPlayerTests
{
    [Fact]
    public void Play_FightsWithTheBoutsWeaponsOnItsArena_AndRepeats()
    {
        // Blue and red carry different weapons, 9 and 4, so an outcome with the sides swapped
        // would fail the check below.
        var bout = new Bout(3, 4, 9, RowIsBlue: false, BlueWeapon: 9, RedWeapon: 4, BlueLevel: 5, RedLevel: 5, Map: 7, Seed: 77);

        var first = BoutPlayer.Play(bout, stepCap: 600, healthBar: true);
        var again = BoutPlayer.Play(bout, stepCap: 600, healthBar: true);

        Assert.Equal((3, 77UL, 9, 4, 7), (first.Index, first.Seed, first.BlueWeapon, first.RedWeapon, first.Map));
        Assert.InRange(first.Steps, 1, 600);
        Assert.True(first.StepsRun >= first.Steps);
        Assert.Equal(first, again);
    }

    [Fact]
    public void Play_OnSeveralThreadsAtOnce_GivesWhatEachGivesAlone()
    {
        // The four bouts differ in weapons and seed: blue gets 1, 6, 11 and 16, red 3 to 6, with
        // seeds 100 to 103. State leaking from one world into another can then show as a changed
        // outcome.
        var bouts = Enumerable.Range(0, 4).Select(i => new Bout(i, 0, 0, true, 1 + 5 * i, 3 + i, 5, 5, 21, 100UL + (ulong)i)).ToArray();
        var alone = bouts.Select(b => BoutPlayer.Play(b, 500, healthBar: false)).ToArray();

        var together = new BoutOutcome[bouts.Length];
        // Each result goes into the slot of its own index, so the comparison does not depend on
        // which bout finishes first.
        Parallel.For(0, bouts.Length, new ParallelOptions { MaxDegreeOfParallelism = bouts.Length },
            i => together[i] = BoutPlayer.Play(bouts[i], 500, healthBar: false));

        Assert.Equal(alone, together);
    }

    /// <summary>A world with two lethal objects, an open void and a solid strip; <paramref name="judged"/> names the one that ended the round.</summary>
    private static World Hazards(string? judged)
    {
        var world = TestWorlds.WithScene(s =>
        {
            foreach (var (name, open) in new[] { ("Vide", true), ("Pics", false) })
            {
                var o = new GameObject(name);
                o.AddComponent<BoxCollider2D>().IsTrigger = open;
                o.Transform.Position = new Vector3(open ? -50 : 50, 0, 0);
                // STOP is set on the judged hazard only; with null, neither object has it.
                o.AddComponent<endgame>().STOP = name == judged;
                s.Add(o);
            }
        }, out _);
        return world;
    }

    /// <summary>
    /// The hazard matters only for a Lethal end: the open one makes it a Fall, while the solid one,
    /// or none, leaves it Lethal. Health, Draw and Double pass through unchanged even when a hazard
    /// is marked.
    /// </summary>
    [Theory]
    [InlineData("Vide", RoundEnd.Lethal, BoutEnd.Fall)]
    [InlineData("Pics", RoundEnd.Lethal, BoutEnd.Lethal)]
    [InlineData(null, RoundEnd.Lethal, BoutEnd.Lethal)]
    [InlineData("Vide", RoundEnd.Health, BoutEnd.Health)]
    [InlineData("Vide", RoundEnd.Draw, BoutEnd.Draw)]
    [InlineData(null, RoundEnd.Double, BoutEnd.Double)]
    public void EndOf_CallsALethalEndInTheVoid_AFall(string? judged, RoundEnd ended, BoutEnd expected)
    {
        Assert.Equal(expected, BoutPlayer.EndOf(Hazards(judged), ended));
    }
}
