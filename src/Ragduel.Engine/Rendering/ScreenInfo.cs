namespace Ragduel.Engine;

/// <summary>The size of the window's drawing area in pixels (screen coordinates have their origin bottom-left, y up).</summary>
public sealed class ScreenInfo
{
    public ScreenInfo(int width, int height) => Resize(width, height);

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Sets the size (the host calls it when the window is resized).</summary>
    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
