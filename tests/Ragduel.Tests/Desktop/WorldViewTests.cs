/*
 * Checks the mapping from world units to window pixels in three ways: against corner points worked
 * out by hand, against the engine camera's own projection, and against the transform hierarchy.
 * Screen y runs downward from the top edge in the view, while the camera measures it upward from
 * the bottom. Comparisons go through AssertClose, which allows for float rounding.
 */
using System.Numerics;
using Ragduel.Desktop.Rendering;
using Ragduel.Engine;
using Ragduel.Game;

namespace Ragduel.Tests.Desktop;

public sealed class WorldViewTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(600, 1000)]
    public void ToScreen_KeepsTheOrthographicHeight_AndWidensWithTheWindow(int width, int height)
    {
        var view = new WorldView(new Vector2(2, 1), orthographicSize: 7f, width, height);
        // The orthographic size is half the visible height, so 14 units fill the height of each
        // window and only the width varies: about 12.4 units to each side at 1280x720, 4.2 at
        // 600x1000.
        float halfWidth = 7f * width / height;

        AssertClose(new Vector2(width / 2f, height / 2f), view.ToScreen(new Vector2(2, 1)));
        AssertClose(new Vector2(width / 2f, 0f), view.ToScreen(new Vector2(2, 8)));       // top edge, y down
        AssertClose(new Vector2(0f, height), view.ToScreen(new Vector2(2 - halfWidth, -6))); // bottom-left corner
    }

    [Fact]
    public void ToScreen_AgreesWithTheCamerasOwnMapping()
    {
        var world = new World(new WorldOptions { LogSinks = Array.Empty<ILogSink>(), ScreenWidth = 1000, ScreenHeight = 500 });
        var go = new GameObject("Main Camera");
        go.Transform.Position = new Vector3(-3, 4, -10);
        var camera = go.AddComponent(new Camera { OrthographicSize = 6f });
        world.Spawn(go);
        // Position, size and screen must repeat the camera's values above, or the two mappings
        // would differ for that reason alone.
        var view = new WorldView(new Vector2(-3, 4), 6f, 1000, 500);

        var world1 = new Vector3(1.5f, -0.25f, 0);
        var engine = camera.WorldToScreenPoint(world1); // origin bottom-left
        // Subtracting from the height flips the axis: y = -0.25 lies 4.25 units under the centre,
        // about 72.9 pixels from the bottom and 427.1 from the top.
        AssertClose(new Vector2(engine.X, 500 - engine.Y), view.ToScreen(new Vector2(world1.X, world1.Y)));
    }

    [Fact]
    public void LocalToScreen_FollowsAMirroredRotatedParent()
    {
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(1, 0, 0);
        parent.Transform.LocalScale = new Vector3(-2, 1, 1);
        parent.Transform.Rotation = 90f;
        var child = new GameObject("child");
        // Without keeping the world position, the child takes on the parent's mirroring and
        // rotation. The local point (0.25, 0.5) is (0.75, 0.5) in the parent and (-1.5, 0.5) once
        // scaled, before rotation and shift.
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        var view = new WorldView(Vector2.Zero, 1f, 200, 200); // 100 pixels per unit

        var map = view.LocalToScreen(child.Transform);
        var local = new Vector2(0.25f, 0.5f);
        var world = child.Transform.TransformPoint(new Vector3(local, 0));

        AssertClose(view.ToScreen(new Vector2(world.X, world.Y)), map.Apply(local));
    }

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        // The limit is a thousandth of a pixel.
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
