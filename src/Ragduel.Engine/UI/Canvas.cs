using System.Numerics;

namespace Ragduel.Engine;

/// <summary>A screen-space interface layer drawn over the world; its children are laid out by <see cref="RectTransform"/>s.</summary>
/// <remarks>Sizes are in canvas units of a reference resolution; the canvas scales them by the window height so the layout
/// keeps its proportions at any window size.</remarks>
public sealed class Canvas : Behaviour
{
    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);
    /// <summary>Drawing order among canvases.</summary>
    public int SortingOrder { get; set; }
    /// <summary>The camera of the scene this canvas belongs to (kept for the game's bookkeeping).</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => World.Screen.Height / ReferenceResolution.Y;

    /// <summary>The canvas size in canvas units.</summary>
    public Vector2 Size => new(World.Screen.Width / ScaleFactor, World.Screen.Height / ScaleFactor);
}
