using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>Finds what a pointer at a screen point presses: an interface element drawn over the world first, else the collider under it.</summary>
public static class MenuPointer
{
    /// <summary>The object under <paramref name="screen"/> (pixels, origin bottom-left), or null.</summary>
    /// <remarks>The world point comes from the main camera; without a camera only interface elements can be hit.</remarks>
    public static GameObject? ObjectAt(World world, Vector2 screen)
    {
        var image = world.Ui.ImageAt(screen);
        if (image is not null) return image.GameObject;
        var camera = world.MainCamera;
        if (camera is null) return null;
        var point = camera.ScreenToWorldPoint(screen);
        return world.Physics.OverlapPoint(new Vector2(point.X, point.Y))?.GameObject;
    }
}
