/*
 * Runs the arena sense, and the footwork that relies on it, in real duel worlds rather than on
 * hand-built scenery. Fight starts a duel on a numbered map and steps it a few frames; each test
 * then takes the sense of that world and probes it at torso height. The maps cover lava beside a
 * platform, an island with mines over a kill zone, and a walled arena with no edge, where the
 * footwork must stay out of the way.
 */
using System.Numerics;
using Ragduel.Desktop.CommandLine;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Arena;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Tests.Headless;

namespace Ragduel.Tests.Game.Computer;

/// <summary>The arena sense in real fight scenes, their arenas laid by their own builders, fighters and weapons in place.</summary>
public class ArenaSenseRealArenaTests
{
    private static World Fight(int map)
    {
        // Maps played only with health bars get them switched on, and the fixed seed keeps runs
        // alike.
        var world = DuelRunnerTests.DuelWorld(new LaunchOptions { Map = map, Seed = 11, HealthBar = ArenaTable.PlayedOnlyWithHealthBars(map) }, out _);
        for (int i = 0; i < 5; i++) world.StepFrame();
        return world;
    }

    /// <summary>
    /// Height of the probes above ground whose top is at 0; a ledge adds its own height to it.
    /// </summary>
    private const float Torso = 1.5f;

    [Fact]
    public void Forge_PlatformOverLava_IsGroundWithLavaOnBothSides()
    {
        var sense = ArenaSense.Of(Fight(0));
        // Expected places derive from the builder's own width, so the test follows a resized
        // platform.
        float edge = Map0Forge.PlatformHalfWidth;

        Assert.Equal(Footing.Ground, sense.Below(new Vector2(0f, Torso)));
        Assert.Equal(Footing.Ground, sense.Below(new Vector2(edge - 0.5f, Torso)));
        Assert.Equal(Footing.Lethal, sense.Below(new Vector2(edge + 1.5f, Torso), out float lava));
        Assert.Equal(Footing.Lethal, sense.Below(new Vector2(-edge - 1.5f, Torso)));
        Assert.InRange(lava, Map0Forge.LavaTop - 0.2f, Map0Forge.LavaTop + 0.05f);
        // Measured from the middle, the distance to the edge is the half width itself; the margin
        // allows for the steps in which the sense looks.
        Assert.InRange(sense.EdgeDistance(new Vector2(0f, Torso), 1f, 12f), edge - 0.5f, edge + 0.6f);
        Assert.InRange(sense.EdgeDistance(new Vector2(0f, Torso), -1f, 12f), edge - 0.5f, edge + 0.6f);
    }

    [Fact]
    public void SkyMeadow_IslandOverTheAbyss_EndsInItsKillZone_AndKnowsItsMines()
    {
        var sense = ArenaSense.Of(Fight(1));

        Assert.Equal(Footing.Ground, sense.Below(new Vector2(0f, Torso)));
        Assert.Equal(Footing.Ground, sense.Below(new Vector2(-11f, 3f + Torso))); // a ledge above the island
        Assert.Equal(Footing.Lethal, sense.Below(new Vector2(8f, Torso), out float abyss));
        Assert.Equal(Footing.Lethal, sense.Below(new Vector2(-8f, Torso)));
        Assert.True(abyss < -8f, $"abyss at {abyss}");
        Assert.Equal(2, sense.Dangers);
        Assert.Equal(Footing.Danger, sense.Below(new Vector2(6.5f, Torso)));
        // The same walk is measured twice: a mine near 6.5 ends the first, while lethalOnly passes
        // over it and goes on to the island's edge.
        Assert.InRange(sense.EdgeDistance(new Vector2(0f, Torso), 1f, 12f), 5.5f, 6.3f);                   // the mine first
        Assert.InRange(sense.EdgeDistance(new Vector2(0f, Torso), 1f, 12f, lethalOnly: true), 6.8f, 8f);   // then the edge
    }

    [Fact]
    public void Colosseum_WalledIn_HasNoEdgeAnywhere_SoTheComputerPlaysForHealth()
    {
        var sense = ArenaSense.Of(Fight(22));

        // A range of 40 reaches past both walls from every probe, so infinity means that the walls
        // ended the search. The opponent mirrors the computer's place, and a speed of 6 would
        // bring a nearby edge into account.
        for (float x = -14f; x <= 14f; x += 2f)
        {
            var at = new Vector2(x, Torso);
            Assert.Equal(Footing.Ground, sense.Below(at));
            Assert.Equal(float.PositiveInfinity, sense.EdgeDistance(at, 1f, 40f));
            Assert.Equal(float.PositiveInfinity, sense.EdgeDistance(at, -1f, 40f));
            Assert.Equal(Vector2.Zero, ArenaFootwork.Offset(sense, at, new Vector2(6f, 0f), new Vector2(-x, Torso), 1f));
        }
    }

    [Fact]
    public void Forge_FootworkTurnsTheComputerBackFromEitherEdge()
    {
        var sense = ArenaSense.Of(Fight(0));
        // At 0.8 inside the edge, with both fighters at rest, the offset must point inward by more
        // than 1, enough to outweigh a chase direction of length 1.
        float near = Map0Forge.PlatformHalfWidth - 0.8f;

        Assert.True(ArenaFootwork.Offset(sense, new Vector2(near, Torso), Vector2.Zero, new Vector2(0f, Torso), 1f).X < -1f);
        Assert.True(ArenaFootwork.Offset(sense, new Vector2(-near, Torso), Vector2.Zero, new Vector2(0f, Torso), 1f).X > 1f);
    }
}
