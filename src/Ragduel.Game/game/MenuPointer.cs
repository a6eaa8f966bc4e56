using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Markers;

namespace Ragduel.Game;

/// <summary>
/// Finds what a pointer at a screen point presses: an open dialog first, then an interface element drawn over the
/// world, else the collider under it.
/// </summary>
public static class MenuPointer
{
    /// <summary>The object under <paramref name="screen"/> (pixels, origin bottom-left), or null.</summary>
    /// <remarks>
    /// The world point comes from the main camera; without a camera only interface elements can be hit. A dialog
    /// marked <see cref="ModalDialog"/> lies over everything while it is open, the interface elements too.
    /// </remarks>
    public static GameObject? ObjectAt(World world, Vector2 screen)
    {
        var underneath = WorldObjectAt(world, screen);
        if (underneath?.GetComponentInParent<ModalDialog>() is not null) return underneath;
        var image = world.Ui.ImageAt(screen);
        if (image is not null) return image.GameObject;
        return underneath;
    }

    private static GameObject? WorldObjectAt(World world, Vector2 screen)
    {
        var camera = world.MainCamera;
        if (camera is null) return null;
        var point = camera.ScreenToWorldPoint(screen);
        return world.Physics.OverlapPoint(new Vector2(point.X, point.Y))?.GameObject;
    }
}
