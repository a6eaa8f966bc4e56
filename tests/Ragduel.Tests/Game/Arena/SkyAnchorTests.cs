/*
 * Checks that a SkyAnchor object follows the camera at its starting offset, with the height above
 * the camera capped at 3.5 and its own depth kept.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Scenery;

namespace Ragduel.Tests.Game.Arena;

public class SkyAnchorTests
{
    [Theory]
    [InlineData(7f, 2f, 7f, 2f)]     // under the ceiling: its own offset
    [InlineData(-8f, 9f, -8f, 3.5f)] // a sun drawn too high stops at the ceiling
    public void TheSkyKeepsItsPlaceAgainstTheCamera_NoHigherThanTheCeiling(float x, float y, float keptX, float keptY)
    {
        var world = TestWorlds.Create();
        var camera = new GameObject("Main Camera");
        camera.Transform.Position = new Vector3(2, 1, -10);
        var sun = new GameObject("Soleil");
        sun.Transform.Position = new Vector3(2 + x, 1 + y, 55);
        sun.AddComponent<SkyAnchor>();
        world.Spawn(camera);
        world.Spawn(sun);

        // This frame runs before the camera moves, so the offset is taken from (2, 1). For the
        // second row the sun then ends at (4, -0.5, 55).
        world.StepFrame();
        camera.Transform.Position = new Vector3(12, -4, -10);
        world.StepFrame();

        Assert.Equal(new Vector3(12 + keptX, -4 + keptY, 55), sun.Transform.Position);
    }
}
