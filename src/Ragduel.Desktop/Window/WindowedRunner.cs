using System.Diagnostics;
using Raylib_cs;
using Ragduel.Desktop.Audio;
using Ragduel.Desktop.DeviceInput;
using Ragduel.Desktop.Hosting;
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
    public const int MinWidth = 640, MinHeight = 480;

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
        string? rendererName = GlRenderer.Name();
        options.OnRenderer?.Invoke(rendererName);
        RaylibAudioOutput? audio = null;
        FrameRenderer? renderer = null;
        try
        {
            Raylib.SetWindowMinSize(MinWidth, MinHeight);
            Raylib.SetExitKey(KeyboardKey.Null); // Esc belongs to the game (back, pause), not to closing the window
            if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();

            audio = new RaylibAudioOutput(log);
            options.OnOpened?.Invoke(rendererName, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), audio.Available);
            var system = new DesktopSystemServices(ApplicationId, log);
            var world = createWorld(new WindowServices(audio, system, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            log.Attach(world.Log);
            // A player whose progress cannot be saved is told on screen, once per run of failures, not only in the log.
            world.Prefs.SaveTrouble += system.ShowToast;
            if (world.Prefs.PendingTrouble is { } trouble) system.ShowToast(trouble);
            // A screenshot or a replay wants the size it was asked for; a player gets the window they left.
            bool remember = options.ScreenshotPath is null && options.InputOverride is null;
            if (remember) WindowPlacement.Restore(world.Prefs, options.SizeGiven);
            renderer = new FrameRenderer(fonts, world.Log.Warning);
            try { return Loop(world, system, renderer, audio, options, stderr); }
            finally { if (remember) WindowPlacement.Store(world.Prefs, options.SizeGiven); }
        }
        finally
        {
            renderer?.Dispose();
            audio?.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>Writes the screenshots taken; 1, after one line on <paramref name="stderr"/>, when one could not be written.</summary>
    private static int WriteShots(ShotSequence shots, World world, TextWriter stderr)
    {
        if (shots.Write(world.Log) is not { } failure) return 0;
        stderr.WriteLine("ragduel: " + failure);
        return 1;
    }

    private static int Loop(World world, DesktopSystemServices system, FrameRenderer renderer, RaylibAudioOutput audio, WindowedOptions options, TextWriter stderr)
    {
        // A screenshot or a replay keeps the window it was given; a player's settings apply to a player's window.
        var display = options.ScreenshotPath is null && options.InputOverride is null
            ? new DisplaySettings(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
            : null;
        // Clicks quicker than a frame are heard as events; the listener gives raylib its own back when the loop ends.
        using var buttons = MouseButtonEvents.Install(out var unheard);
        if (buttons is null) world.Log.Info($"mouse clicks are read once a frame only ({unheard}): a click within one frame may be missed");
        var devices = new DeviceInputReader(buttons?.Log);
        var drawn = new InputSnapshot();
        var snapshot = new InputSnapshot();
        var gatherer = new StepInputGatherer();
        var pacer = new StepAccumulator();
        var camera = new CameraBlend();
        var timing = options.Timing;
        int shotFrame = Math.Max(1, options.AfterFrames);
        // The world runs in step frames (one physics step and one update each, as headless), as many as real time has
        // made due; the window draws at its own rate in between, the bodies shown between their last two poses. A
        // recording or a replay is keyed by step frame, so it repeats at any drawing rate, headless too.
        long stepFrame = 0;
        long previousStart = 0;
        var shots = new ShotSequence(options.ScreenshotPath, Math.Max(1, options.ShotCount));
        bool vsync = true; // as the window opened
        for (long frame = 0; ; frame++)
        {
            long start = Stopwatch.GetTimestamp();
            long processorAtStart = timing is null ? 0 : ThreadClock.Now();
            if (frame > 0) timing?.AddWhole(start - previousStart);
            if (Raylib.WindowShouldClose()) return 0;
            // The settings panel's display choices (and F11) take effect at once; the music keeps streaming.
            bool f11 = Raylib.IsKeyPressed(KeyboardKey.F11);
            if (display is not null) display.Apply(world.Prefs, f11);
            else if (f11) Raylib.ToggleBorderlessWindowed();
            vsync = FollowVsync(world, vsync);
            audio.Pump();

            // Screen coordinates are what the mouse reports and what raylib draws in (it scales them to the framebuffer itself).
            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
            world.Screen.Resize(width, height);
            // A screenshot run is watched by nobody: a display without a window manager may never focus it, and the
            // pause on losing focus would be all it shows.
            system.WindowFocused = options.ScreenshotPath is not null || options.IgnoresFocus || Raylib.IsWindowFocused();

            // A replay brings its own devices' state; an online match reads this machine's, for its own player's stick.
            if (options.InputOverride is not { TakesDevices: false })
            {
                devices.Read(drawn, world.Screen.Height);
                gatherer.Add(drawn);
            }
            // The first frame's time is the time spent opening the window and loading: it runs just the first step frame.
            // A sequence of shots is paced at the display's period, not at the time spent saving the previous one.
            double elapsed = shots.Taken > 0 ? FrameSeconds(world) : (double)(start - previousStart) / Stopwatch.Frequency;
            int due = frame == 0 ? 1 : pacer.Take(elapsed);
            if (options.ScreenshotPath is not null && shots.Taken == 0) due = (int)Math.Min(due, shotFrame - stepFrame);
            bool done = false;
            for (int i = 0; i < due && !done; i++)
            {
                if (options.InputOverride is not { TakesDevices: false }) gatherer.Take(snapshot);
                // An online match holds the step back until the other player's stick has come: the window draws meanwhile.
                if (options.InputOverride is { } input && !input.TryFill(snapshot, stepFrame)) break;
                options.OnFrameInput?.Invoke(snapshot, stepFrame);
                world.Input.Feed(snapshot);
                camera.BeforeStepFrame(world);
                world.StepFrame();
                stepFrame++;
                done = system.QuitRequested || (options.MaxSteps is { } most && world.Time.StepCount >= most);
            }
            long updated = Stopwatch.GetTimestamp();

            bool shot = options.ScreenshotPath is not null && (shots.Taken > 0 || stepFrame == shotFrame);
            // The first screenshot shows the step frame itself; a paused world shows where it stopped.
            bool between = !(shot && shots.Taken == 0) && !world.Time.Paused;
            Raylib.BeginDrawing();
            if (between)
            {
                world.Physics.ShowBetweenSteps(pacer.Fraction);
                camera.Show(world, pacer.Fraction);
            }
            try
            {
                renderer.Draw(world, drawn.Pointers.Count > 0 || snapshot.Pointers.Count > 0);
                if (options.Overlay?.Invoke() is var (status, notice)) renderer.DrawOverlay(status, notice, width, height);
            }
            finally
            {
                camera.Restore();
                world.Physics.ShowStepPoses();
            }
            long drawnAt = Stopwatch.GetTimestamp();
            long processor = timing is null || !ThreadClock.Available ? -1 : ThreadClock.Now() - processorAtStart;
            if (shot) shots.Take();
            long beforePresent = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            long presented = Stopwatch.GetTimestamp();

            if (timing is not null)
            {
                // The first frame carries the start-up; it is reported on its own.
                if (frame == 0) timing.FirstFrameDone((DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds);
                else timing.AddParts(updated - start, drawnAt - updated, presented - beforePresent, processor);
                timing.LayerBuilds = renderer.LayerBuilds;
            }
            previousStart = start;

            if (shots.Complete) return WriteShots(shots, world, stderr);
            if (done || system.QuitRequested) return WriteShots(shots, world, stderr);
            WaitForNextFrame(start, (long)Math.Round(FrameSeconds(world) * Stopwatch.Frequency));
        }
    }

    /// <summary>
    /// Seconds per drawn frame: the monitor's refresh rate or the player's lower cap. The loop keeps the rate itself
    /// rather than leave it to raylib, so that the report's present time does not include the wait.
    /// </summary>
    /// <remarks>The cap is read every frame: it can be changed in the settings while the game runs.</remarks>
    private static double FrameSeconds(World world) =>
        FrameRateCap.FrameSeconds(Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()), FrameRateCap.Read(world.Prefs));

    /// <summary>Turns the wait for the display on or off as the frame-rate cap asks (uncapped and caps above the display's rate go without).</summary>
    private static bool FollowVsync(World world, bool on)
    {
        bool wanted = FrameRateCap.WantsVsync(Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()), FrameRateCap.Read(world.Prefs));
        if (wanted == on) return on;
        if (wanted) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        return wanted;
    }

    private static void WaitForNextFrame(long start, long frameTicks)
    {
        long left = start + frameTicks - Stopwatch.GetTimestamp();
        if (left > 0) Raylib.WaitTime((double)left / Stopwatch.Frequency);
    }
}
