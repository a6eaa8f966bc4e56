using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters;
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

    [Theory]
    [InlineData(3f, 4.5f, 1f)]    // 3 from the edge, which alone would hold it back: pushing, it follows the opponent
    [InlineData(5.2f, 5.7f, -1f)] // but not past the last margin
    [InlineData(-3f, -4.5f, -1f)]
    [InlineData(-5.2f, -5.7f, 1f)]
    public void Computer_Pushing_FollowsTheOpponentTowardTheEdge_UntilTheLastMargin(float self, float opponent, float way)
    {
        var sense = new LedgeArena().Sense;

        var offset = ArenaFootwork.Offset(sense, new Vector2(self, Torso), Vector2.Zero, new Vector2(opponent, Torso), 1f);

        Assert.True(offset.X * way > 0f, $"offset {offset.X}");
    }

    [Fact]
    public void Computer_Pushing_LeansInAlmostFully_TillTheLastMargin()
    {
        var sense = new LedgeArena().Sense;

        // 1.5 from the edge: far enough for the push to keep nearly all its lean.
        var offset = ArenaFootwork.Offset(sense, new Vector2(4.5f, Torso), Vector2.Zero, new Vector2(5.3f, Torso), 1f);

        Assert.True(offset.X > 0.6f * ArenaFootwork.PushGain, $"offset {offset.X}");
    }

    [Fact]
    public void Safety_GrowsAsTheEdgeNears()
    {
        var sense = new LedgeArena().Sense;
        float At(float self) => -ArenaFootwork.Offset(sense, new Vector2(self, Torso), Vector2.Zero, new Vector2(self - 0.5f, Torso), 1f).X;

        Assert.True(At(3.6f) > 0f && At(3.6f) < 0.6f, $"{At(3.6f)} at 2.4 from the edge");
        Assert.True(At(3.6f) < At(4.4f) && At(4.4f) < At(5f), $"{At(3.6f)}, {At(4.4f)}, {At(5f)}");
        Assert.Equal(ArenaFootwork.SafetyGain, At(5.4f), 3);
    }

    [Fact]
    public void Computer_WalkingSlowlyTowardAFarEdge_IsLeftAlone()
    {
        var sense = new LedgeArena().Sense;

        Assert.Equal(Vector2.Zero, ArenaFootwork.Offset(sense, new Vector2(2.5f, Torso), new Vector2(2f, 0f), new Vector2(2f, Torso), 1f));
        Assert.True(ArenaFootwork.Offset(sense, new Vector2(2.5f, Torso), new Vector2(8f, 0f), new Vector2(2f, Torso), 1f).X < 0f);
    }

    [Fact]
    public void Computer_FarOutOverTheVoid_WithNoGroundInSight_GivesNoOffset()
    {
        var sense = new LedgeArena().Sense;

        Assert.Equal(Vector2.Zero, ArenaFootwork.Offset(sense, new Vector2(20f, Torso), Vector2.Zero, new Vector2(0f, Torso), 1f));
    }

    [Fact]
    public void Computer_DoesNotPushTowardAMine_OnlyTowardTheLethal()
    {
        var arena = new LedgeArena(half: 12f);
        arena.Piece("Mine", new Vector2(-3f, 0.2f), new Vector2(0.6f, 0.4f)).AddComponent<MineFixture>();
        var sense = arena.Sense;

        // The opponent stands 1.5 from the mine and 11 from the lava: nothing worth a push.
        Assert.Equal(0f, ArenaFootwork.Offset(sense, new Vector2(1f, Torso), Vector2.Zero, new Vector2(-1f, Torso), 1f).X);
    }

    private sealed class MineFixture : Behaviour, IArenaDanger
    {
        public Collider2D? DangerShape => GetComponent<Collider2D>();
    }

    [Fact]
    public void Computer_OutOfReachOfTheOpponent_HasNobodyToPush()
    {
        var sense = new LedgeArena().Sense;

        Assert.Equal(Vector2.Zero, ArenaFootwork.Offset(sense, new Vector2(0.5f, Torso), Vector2.Zero, new Vector2(-4.5f, Torso), 1f));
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
    public void Steer_TakesTheDriversTorso_AndGivesNothingWithoutOne()
    {
        var arena = new LedgeArena();
        var torso = arena.Piece("Corps", new Vector2(5.3f, Torso), new Vector2(0.5f, 1f), RigidbodyType2D.Kinematic);
        torso.Layer = ProjectLayers.BlueFighter;
        var target = arena.World.Spawn(new GameObject("Corps d"));
        var driver = arena.World.Spawn(new GameObject("bout")).AddComponent<PlayerDirection>();

        Assert.Equal(Vector2.Zero, ArenaFootwork.Steer(driver, target, 1f)); // a flyer has no torso
        driver.RelativeCorpsPoint = torso.GetComponent<Rigidbody2D>();

        Assert.True(ArenaFootwork.Steer(driver, target, 1f).X < -1f);
        Assert.Equal(Vector2.Zero, ArenaFootwork.Steer(driver, target, 0f));
        Assert.Equal(Vector2.Zero, ArenaFootwork.Steer(driver, target, -0.5f));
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
