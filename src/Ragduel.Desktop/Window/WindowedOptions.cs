namespace Ragduel.Desktop.Window;

/// <summary>How the window runs: its size and title, and the automatic ends used for screenshots and timed runs.</summary>
public sealed record WindowedOptions
{
    /// <summary>The window's size when none is asked for.</summary>
    public const int DefaultWidth = 1280, DefaultHeight = 720;

    /// <summary>Initial width of the drawing area in pixels.</summary>
    public int Width { get; init; } = DefaultWidth;
    /// <summary>Initial height of the drawing area in pixels.</summary>
    public int Height { get; init; } = DefaultHeight;
    /// <summary>The size was asked for (--window, or a replay's own): it wins over the size stored last time, and is not stored.</summary>
    public bool SizeGiven { get; init; }
    /// <summary>Starts in (borderless) fullscreen.</summary>
    public bool Fullscreen { get; init; }
    public string Title { get; init; } = "Ragduel";
    /// <summary>Writes a PNG of frame <see cref="AfterFrames"/> to this path, then exits with 0.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>Which frame (counting from 1) the screenshot shows.</summary>
    public int AfterFrames { get; init; } = 60;
    /// <summary>
    /// How many drawn frames in a row to save from frame <see cref="AfterFrames"/> on; above 1 they are numbered
    /// (FILE-1.png ...) and paced at exactly the display's period, so that the sequence shows what the display shows
    /// and not the time spent saving.
    /// </summary>
    public int ShotCount { get; init; } = 1;
    /// <summary>Exits after this many physics steps.</summary>
    public long? MaxSteps { get; init; }
    /// <summary>Supplies each frame's input instead of the devices (replay).</summary>
    public Ragduel.Desktop.Hosting.IFrameInput? InputOverride { get; init; }
    /// <summary>Called with each frame's input snapshot and frame number (from 0) before the world sees it (recording).</summary>
    public Action<Ragduel.Engine.InputSnapshot, long>? OnFrameInput { get; init; }
    /// <summary>
    /// An online match's lines, asked for every drawn frame: a status line (the side and the input delay) and a
    /// notice for the middle of the screen (the wait for the other player, the end of the match), or none.
    /// </summary>
    public Func<(string Status, string? Notice)>? Overlay { get; init; }
    /// <summary>The world does not hear of the window losing focus: an online match's world must step as the other machine's does, unpaused.</summary>
    public bool IgnoresFocus { get; init; }
    /// <summary>Asks the window for multisampled anti-aliasing.</summary>
    public bool Multisampling { get; init; }
    /// <summary>Called once the window is open with its OpenGL renderer's name (null when it cannot be read).</summary>
    public Action<string?>? OnRenderer { get; init; }
    /// <summary>
    /// Called once the window and the sound are open, before the world is built: the renderer's name (null when it
    /// cannot be read), the window's size and whether a sound device opened. The log's first line comes from it.
    /// </summary>
    public Action<string?, int, int, bool>? OnOpened { get; init; }
    /// <summary>Receives the frame times, when set.</summary>
    public Ragduel.Desktop.Timing.FrameTimes? Timing { get; init; }
}
