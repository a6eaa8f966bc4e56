using System.Diagnostics;
using Raylib_cs;
using Ragduel.Desktop.Audio;
using Ragduel.Desktop.DeviceInput;
using Ragduel.Desktop.Rendering;
using Ragduel.Desktop.Services;
using Ragduel.Desktop.Timing;
using Ragduel.Engine;

namespace Ragduel.Desktop.Window;

/// <summary>Runs a world in a desktop window: devices in, frames, drawing, sound out.</summary>
public static class WindowedRunner
{
    /// <summary>The application identifier the desktop build reports.</summary>
    public const string ApplicationId = "com.ragduel.game";

    /// <summary>Smallest window the player can shrink it to.</summary>
    public const int MinWidth = 320, MinHeight = 180;

    /// <summary>
    /// Opens the window, creates the audio output, runs world frames until the window closes, quit is requested,
    /// <see cref="WindowedOptions.MaxSteps"/> is reached or the screenshot is written. Returns the exit code: 0, or 1
    /// (after one line on <paramref name="stderr"/>) when no window could be opened.
    /// </summary>
    public static int Run(Func<WindowServices, World> createWorld, WindowedOptions options, TextWriter stderr)
    {
        var log = new DeferredLog();
        var fonts = FontLoad.Start(); // rasterised meanwhile on other threads
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (options.Multisampling) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Math.Max(MinWidth, options.Width), Math.Max(MinHeight, options.Height), options.Title);
        // The display was checked before (Program); a window that still did not open is said in one line.
        if (!Raylib.IsWindowReady())
        {
            stderr.WriteLine("ragduel: " + DisplayCheck.CouldNotOpen);
            return 1;
        }
        options.OnRenderer?.Invoke(GlRenderer.Name());
        RaylibAudioOutput? audio = null;
        FrameRenderer? renderer = null;
        try
        {
            Raylib.SetWindowMinSize(MinWidth, MinHeight);
            Raylib.SetExitKey(KeyboardKey.Null); // Esc belongs to the game (back, pause), not to closing the window
            if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();

            audio = new RaylibAudioOutput(log);
            var system = new DesktopSystemServices(ApplicationId, log);
            var world = createWorld(new WindowServices(audio, system, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            log.Attach(world.Log);
            // A screenshot or a replay wants the size it was asked for; a player gets the window they left.
            bool remember = options.ScreenshotPath is null && options.InputOverride is null;
            if (remember) WindowPlacement.Restore(world.Prefs);
            renderer = new FrameRenderer(fonts, world.Log.Warning);
            try { return Loop(world, system, renderer, options); }
            finally { if (remember) WindowPlacement.Store(world.Prefs); }
        }
        finally
        {
            renderer?.Dispose();
            audio?.Dispose();
            Raylib.CloseWindow();
        }
    }

    private static int Loop(World world, DesktopSystemServices system, FrameRenderer renderer, WindowedOptions options)
    {
        var devices = new DeviceInputReader();
        var snapshot = new InputSnapshot();
        var timing = options.Timing;
        int shotFrame = Math.Max(1, options.AfterFrames);
        // A recording is keyed by frame: while one is replayed or made, every frame is exactly one physics step, paced at
        // the step rate, so that the run repeats headless and in the window alike.
        bool fixedFrames = options.InputOverride is not null || options.OnFrameInput is not null;
        long previousStart = 0;
        for (long frame = 0; ; frame++)
        {
            long start = Stopwatch.GetTimestamp();
            long processorAtStart = timing is null ? 0 : ThreadClock.Now();
            if (frame > 0) timing?.AddWhole(start - previousStart);
            if (Raylib.WindowShouldClose()) return 0;
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();

            // Screen coordinates are what the mouse reports and what raylib draws in (it scales them to the framebuffer itself).
            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
            world.Screen.Resize(width, height);
            system.WindowFocused = Raylib.IsWindowFocused();

            if (options.InputOverride is { } replay) { snapshot.Clear(); replay.Fill(snapshot, frame); }
            else devices.Read(snapshot, world.Screen.Height);
            options.OnFrameInput?.Invoke(snapshot, frame);
            world.Input.Feed(snapshot);
            // The first frame's time is the time spent opening the window and loading: not game time.
            if (fixedFrames) world.StepFrame();
            else world.Frame(frame == 0 ? 0.0 : (double)(start - previousStart) / Stopwatch.Frequency);
            long updated = Stopwatch.GetTimestamp();

            Raylib.BeginDrawing();
            renderer.Draw(world, snapshot.Pointers.Count > 0);
            long drawn = Stopwatch.GetTimestamp();
            long processor = timing is null || !ThreadClock.Available ? -1 : ThreadClock.Now() - processorAtStart;
            bool shot = options.ScreenshotPath is not null && frame + 1 == shotFrame;
            if (shot) WriteScreenshot(options.ScreenshotPath!, world.Log);
            long beforePresent = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            long presented = Stopwatch.GetTimestamp();

            if (timing is not null)
            {
                // The first frame carries the start-up; it is reported on its own.
                if (frame == 0) timing.FirstFrameDone((DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds);
                else timing.AddParts(updated - start, drawn - updated, presented - beforePresent, processor);
            }
            previousStart = start;

            if (shot || system.QuitRequested) return 0;
            if (options.MaxSteps is { } max && world.Time.StepCount >= max) return 0;
            // Read every frame: the cap can be changed in the settings while the game runs.
            WaitForNextFrame(start, FrameTicks(fixedFrames, FrameRateCap.Read(world.Prefs)));
        }
    }

    /// <summary>
    /// Stopwatch ticks per frame: the step rate while a recording is made or replayed, else the monitor's refresh rate
    /// or the player's lower cap. The loop keeps the rate itself rather than leave it to raylib, so that the report's
    /// present time does not include the wait.
    /// </summary>
    private static long FrameTicks(bool fixedFrames, int cap)
    {
        int refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        double seconds = fixedFrames ? GameTime.FixedDeltaTime : FrameRateCap.FrameSeconds(refresh, cap);
        return (long)Math.Round(seconds * Stopwatch.Frequency);
    }

    private static void WaitForNextFrame(long start, long frameTicks)
    {
        long left = start + frameTicks - Stopwatch.GetTimestamp();
        if (left > 0) Raylib.WaitTime((double)left / Stopwatch.Frequency);
    }

    /// <summary>Reads the frame just drawn and writes it as a PNG to an absolute path (raylib's own screenshot call rewrites paths).</summary>
    private static void WriteScreenshot(string path, Logger log)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        Rlgl.DrawRenderBatchActive(); // the frame's last shapes are still in the batch
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (Raylib.ExportImage(image, full)) log.Info("screenshot: " + full);
            else log.Error("screenshot: could not write " + full);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
