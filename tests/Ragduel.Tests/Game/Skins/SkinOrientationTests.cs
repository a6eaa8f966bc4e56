/*
 * Checks that a sprite mirrors itself when the steering points against the way it was drawn. The
 * constructor links a SkinOrientation to a PlayerDirection and runs one step; the tests then write
 * the steering by hand and call inclineTime, or let the timer call it.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters;

namespace Ragduel.Tests.Game.Skins;

/// <summary>A sprite facing the fighter's last steering.</summary>
public sealed class SkinOrientationTests
{
    private readonly World _world = SkinWorlds.Create(out _, out _);
    private readonly PlayerDirection _steering;
    private readonly SkinOrientation _facing;
    private readonly SpriteRenderer _sprite;

    public SkinOrientationTests()
    {
        var driver = new GameObject("bout");
        _steering = driver.AddComponent<PlayerDirection>();
        // Disabled so that the component's own updates do not replace the direction a test has
        // written.
        _steering.Enabled = false;
        var piece = new GameObject("piece");
        _sprite = piece.AddComponent<SpriteRenderer>();
        _facing = piece.AddComponent<SkinOrientation>();
        _facing.dir = _steering;
        _world.Spawn(driver);
        _world.Spawn(piece);
        _world.StepFrame();
    }

    /// <summary>
    /// The sign of x times orientation decides: -1 with -1 agrees and stays as drawn. In the last
    /// case (0.02, 0.3) normalises to an x of about 0.067, too weak a push, so the sprite is
    /// mirrored.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false)]
    [InlineData(1f, -1f, true)]
    [InlineData(-1f, 1f, true)]
    [InlineData(-1f, -1f, false)]
    [InlineData(0.02f, 1f, true)] // only a clear push along the drawing's facing keeps it as drawn
    public void inclineTime_MirrorsTheSprite_WhenTheSteeringPointsAgainstItsFacing(float x, float orientation, bool mirrored)
    {
        _facing.orientation = orientation;
        _steering.direction = Mathf.Normalized(new Vector2(x, 0.3f));
        _facing.inclineTime();
        Assert.Equal(mirrored, _sprite.FlipX);
    }

    [Fact]
    public void inclineTime_KeepsTheLastFacing_WhenTheStickIsReleased()
    {
        _steering.direction = new Vector2(-1f, 0f);
        _facing.inclineTime();
        _steering.direction = Vector2.Zero;
        _facing.inclineTime();

        Assert.True(_sprite.FlipX);
        Assert.Equal(new Vector2(-1f, 0f), _facing.direction);
    }

    /// <summary>
    /// The released stick leaves the stored direction at Threshold, which counts as neither side,
    /// so FlipX keeps the value set beforehand.
    /// </summary>
    [Fact]
    public void inclineTime_ChangesNothing_AtExactlyTheThreshold()
    {
        _sprite.FlipX = true;
        _facing.direction = new Vector2(SkinOrientation.Threshold, 0f);
        _steering.direction = Vector2.Zero;
        _facing.inclineTime();
        Assert.True(_sprite.FlipX);
    }

    [Fact]
    public void Start_TurnsTheSpriteFirstAfter0_7SecondsThenEvery0_4()
    {
        _steering.direction = new Vector2(-1f, 0f);
        // At 0.02 s a step, 0.7 s is 35 steps. With the constructor's step the checks fall at 33
        // and 37, and the next pair at 53 and 57, around the second turn at 55.
        SkinWorlds.Steps(_world, 32);
        Assert.False(_sprite.FlipX);
        SkinWorlds.Steps(_world, 4);
        Assert.True(_sprite.FlipX);

        _steering.direction = new Vector2(1f, 0f);
        SkinWorlds.Steps(_world, 16);
        Assert.True(_sprite.FlipX);
        SkinWorlds.Steps(_world, 4);
        Assert.False(_sprite.FlipX);
    }
}
