using System.Numerics;
using Ragduel.Game.Fighters.Computer;
using static Ragduel.Tests.Game.Computer.ArenaSenseTests;

namespace Ragduel.Tests.Game.Computer;

/// <summary>
/// The footwork on the hand-built ledge arena (platform −6..6, lava left of it, the void right of it): what the
/// chase steering becomes with the offset added, as the driver would walk it.
/// </summary>
public class ArenaFootworkTests
{
    private const float Torso = 1.5f;

    // The chase steering toward the opponent plus the offset: its x is the way the fighter walks.
    private static float Walk(ArenaSense sense, float self, float opponent, float strength = 1f, float velocity = 0f)
    {
        var chase = Vector2.Normalize(new Vector2(opponent - self, 0.01f));
        return (chase + ArenaFootwork.Offset(sense, new Vector2(self, Torso), new Vector2(velocity, 0f), new Vector2(opponent, Torso), strength)).X;
    }

    [Theory]
    [InlineData(5.2f, 9f)]    // the opponent is off the ledge (falling): the computer does not follow it into the void
    [InlineData(-5.2f, -9f)]  // nor into the lava
    [InlineData(5.5f, 5.9f)]  // at the very edge, even a step toward an opponent beside it turns back
    public void Computer_WalksAwayFromAnEdge_WhateverItChases(float self, float opponent)
    {
        var sense = new LedgeArena().Sense;

        Assert.True(Walk(sense, self, opponent) * self < 0f, "walks toward the edge");
    }

    [Fact]
    public void Computer_RunningAtTheEdge_TurnsBeforeItGetsThere()
    {
        var sense = new LedgeArena().Sense;

        // Still 2.5 from the edge, but running at it: judged where it will be.
        Assert.True(Walk(sense, 3.5f, 3.5f + 1f, velocity: 8f) < Walk(sense, 3.5f, 3.5f + 1f, velocity: 0f));
        Assert.True(Walk(sense, 3.5f, 4.5f, velocity: 8f) < 0f);
    }

    [Fact]
    public void Computer_OverTheVoidAlready_MakesForTheGround()
    {
        var sense = new LedgeArena().Sense;

        Assert.True(ArenaFootwork.Offset(sense, new Vector2(6.6f, Torso), Vector2.Zero, new Vector2(10f, Torso), 1f).X < -1f);
        Assert.True(ArenaFootwork.Offset(sense, new Vector2(-6.6f, Torso), Vector2.Zero, new Vector2(-10f, Torso), 1f).X > 1f);
    }

    [Theory]
    [InlineData(-1.5f, -4.5f, -1f)] // opponent near the lava, the computer on the safe side: lean in, toward the lava
    [InlineData(1.5f, 4.5f, 1f)]    // opponent near the ledge: toward the void
    public void Computer_WithTheUpperHand_PushesTheOpponentTowardTheNearestEdge(float self, float opponent, float edge)
    {
        var sense = new LedgeArena().Sense;

        var offset = ArenaFootwork.Offset(sense, new Vector2(self, Torso), Vector2.Zero, new Vector2(opponent, Torso), 1f);

        Assert.True(offset.X * edge > 0.5f, $"offset {offset.X} does not lean toward the edge at {edge}");
    }

    [Fact]
    public void Computer_BetweenTheOpponentAndTheEdge_DoesNotLeanTowardIt()
    {
        var sense = new LedgeArena().Sense;

        var offset = ArenaFootwork.Offset(sense, new Vector2(-4.5f, Torso), Vector2.Zero, new Vector2(-2f, Torso), 1f);

        Assert.True(offset.X > 0f, $"offset {offset.X}");
    }

    [Fact]
    public void Computer_FarFromEveryEdge_GivesNoOffset()
    {
        var sense = new LedgeArena(half: 15f).Sense;

        Assert.Equal(Vector2.Zero, ArenaFootwork.Offset(sense, new Vector2(-0.5f, Torso), Vector2.Zero, new Vector2(0.5f, Torso), 1f));
    }

    [Theory]
    [InlineData(5.5f, 9f)]
    [InlineData(-4.5f, -2f)]
    [InlineData(0f, 0.5f)]
    public void ArenaWithNothingUnsafe_PlaysForHealth(float self, float opponent)
    {
        var sense = new LedgeArena(lava: false, walls: true).Sense;

        Assert.Equal(Vector2.Zero, ArenaFootwork.Offset(sense, new Vector2(self, Torso), new Vector2(5f, 0f), new Vector2(opponent, Torso), 1f));
    }

    [Fact]
    public void Strength_ScalesTheOffset_AndZeroGivesNone()
    {
        var sense = new LedgeArena().Sense;
        Vector2 At(float strength) => ArenaFootwork.Offset(sense, new Vector2(5f, Torso), Vector2.Zero, new Vector2(0f, Torso), strength);

        Assert.Equal(Vector2.Zero, At(0f));
        Assert.True(At(1f).X < At(0.5f).X && At(0.5f).X < 0f);
        Assert.Equal(At(1f), At(3f));
    }
}
