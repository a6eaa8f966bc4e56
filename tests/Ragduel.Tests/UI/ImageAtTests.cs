using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.UI;

/// <summary>Which interface image a screen point finds: the world keeps its images in a list of their own.</summary>
public sealed class ImageAtTests
{
    private static UiImage Image(GameObject canvas, string name, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        go.AddComponent(new RectTransform { SizeDelta = size });
        return go.AddComponent(new UiImage());
    }

    [Fact]
    public void ImageAt_FindsTheNewestLiveImage_AsImagesComeAndGoWithinAFrame()
    {
        var world = new World(new WorldOptions { LogSinks = Array.Empty<ILogSink>() });
        var canvas = new GameObject("Canvas");
        canvas.AddComponent(new Canvas());
        canvas.AddComponent(new RectTransform());
        var back = Image(canvas, "Back", new Vector2(400, 400));
        var front = Image(canvas, "Front", new Vector2(100, 100));
        world.Spawn(canvas);
        var centre = new Vector2(640, 360);

        Assert.Same(front, world.Ui.ImageAt(centre));
        Assert.Same(back, world.Ui.ImageAt(centre + new Vector2(150, 0)));

        world.Destroy(front.GameObject); // gone at once, although it leaves only at the end of the frame
        Assert.Same(back, world.Ui.ImageAt(centre));

        var added = canvas.AddComponent(new UiImage()); // on the canvas object, the whole screen
        Assert.Same(added, world.Ui.ImageAt(new Vector2(10, 10)));

        added.Enabled = false;
        back.RaycastTarget = false;
        Assert.Null(world.Ui.ImageAt(centre));

        world.StepFrame();
        back.RaycastTarget = true;
        Assert.Same(back, world.Ui.ImageAt(centre));
    }
}
