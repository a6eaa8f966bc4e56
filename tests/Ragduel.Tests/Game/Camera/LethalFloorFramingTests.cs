using System.Numerics;
using Ragduel.Game.Fighters.Cameras;
using static Ragduel.Game.Fighters.Cameras.LethalFloorFraming;

namespace Ragduel.Tests.Game.Camera;

public class LethalFloorFramingTests
{
    // Two fighters standing at y = 1, 4 apart, under a view of half-height 8 centred on them: its bottom is at -7.
    private static readonly Vector2 Blue = new(-2, 1), Red = new(2, 1);

    [Theory]
    // Surface top, then the aim expected: a near surface lowers the aim until a band of it shows (bottom at top - Band)...
    [InlineData(-4.5f, 1f)]      // its band already shows over the bottom at -7
    [InlineData(-5.5f, 0.5f)]
    [InlineData(-6f, 0f)]        // depth 7, Near: the whole missing 1
    // ...a surface beyond Near pulls less, and one at Far or beyond not at all.
    [InlineData(-9f, 0f)]        // depth 10: a quarter of the missing 4
    [InlineData(-10f, 1f)]       // depth 11
    [InlineData(-30f, 1f)]
    public void ANearSurface_LowersTheAim_FadingOutWithDepth(float top, float aimY)
    {
        var (y, s) = LethalFloorFraming.Frame(1f, 8f, Blue, Red, top);
        Assert.Equal(aimY, y, 3);
        Assert.Equal(8f, s, 3);
    }

    [Fact]
    public void WhenLoweringWouldLoseTheHigherFighter_TheViewGrows()
    {
        // Red is 9 up on a ledge: the aim may only drop by 1 before the room over red is down to Headroom.
        var high = new Vector2(2, 10);
        var (y, s) = LethalFloorFraming.Frame(5.5f, 8f, Blue, high, -6f);

        Assert.Equal(high.Y + Headroom, y + s, 3);
        Assert.Equal(-6f - Band, y - s, 3);  // and the band under the surface still shows
    }

    [Fact]
    public void NoSurface_LeavesTheFrame() =>
        Assert.Equal((1f, 8f), LethalFloorFraming.Frame(1f, 8f, Blue, Red, null));

    [Theory]
    [InlineData(-40f, 40f, -5f, -5f)]      // under both
    [InlineData(7f, 9f, -5f, -5f)]         // within reach to the side (right fighter at 2, reach 6)
    [InlineData(8.5f, 20f, -5f, null)]     // out of reach on the right
    [InlineData(-20f, -6f, -5f, -5f)]      // within reach to the left of the left fighter (at -2)
    [InlineData(-20f, -8.5f, -5f, null)]   // out of reach on the left
    [InlineData(-40f, 40f, 1.5f, null)]    // above the lower fighter: not under them
    public void TopUnder_TakesASurfaceBelowAndWithinReach(float left, float right, float top, float? expected) =>
        Assert.Equal(expected, TopUnder(new[] { new Surface(left, right, top) }, Blue, Red));

    [Fact]
    public void TopUnder_JudgesByTheLowerFighter()
    {
        // Red stands on a ledge at 6: a surface at 3 is under red but above blue, so not under both.
        var surfaces = new[] { new Surface(-40, 40, 3f), new Surface(-40, 40, -6f) };
        Assert.Equal(-6f, TopUnder(surfaces, Blue, new Vector2(2, 6)));
    }

    [Fact]
    public void TopUnder_TakesTheHighestOfSeveral() =>
        Assert.Equal(-3f, TopUnder(new[] { new Surface(-40, 40, -6), new Surface(-1, 1, -3), new Surface(-40, 40, 5) }, Blue, Red));
}
