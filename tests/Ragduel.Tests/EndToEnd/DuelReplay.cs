using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Headless;
using Ragduel.Desktop.Hosting;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Weapons;

namespace Ragduel.Tests.EndToEnd;

/// <summary>
/// A two-player duel on map 0, sword against sword, built the way <c>--headless --scene game</c> builds it and fed
/// frame by frame the way <c>--input</c> feeds it: replay → <see cref="InputState.Feed"/> → <see cref="World.StepFrame"/>.
/// Every random choice of the round is fixed first, so only the replayed keys decide what happens.
/// </summary>
internal sealed class DuelReplay : IFrameInput, IDisposable
{
    public const ulong Seed = 1;

    public readonly World World;
    public readonly MemoryLogSink Log = new();
    public readonly GameManager Gm;
    private readonly IFrameInput _input;
    private readonly List<Action<long>> _watchers = new();
    // A fresh preferences file, as a first start of the game would have.
    private readonly string _prefsFolder = Path.Combine(Path.GetTempPath(), "ragduel-e2e-" + Guid.NewGuid().ToString("N"));

    /// <summary>Frames run so far.</summary>
    public long Frame { get; private set; }

    public DuelReplay(IFrameInput input)
    {
        _input = input;
        var options = new LaunchOptions { Headless = true, Scene = SceneNames.Fight, Seed = Seed, PrefsPath = Path.Combine(_prefsFolder, "prefs.json") };
        var logger = new Logger(Log);
        World = WorldFactory.Create(options, new HostServices(new NullAudioOutput(), new HeadlessSystemServices(logger),
            HeadlessRunner.ScreenWidth, HeadlessRunner.ScreenHeight, new ILogSink[] { Log }));
        // The scene is built but nothing has started: the round's set-up reads these when the first frame runs.
        Gm = World.FindComponent<GameManager>("GameManager")!;
        Gm.map = 0;
        Gm.weaponB = Gm.weaponR = WeaponTable.Sword;
        Gm.OnePlayer = false;
        Gm.HealthBar = false;
    }

    public static DuelReplay Of(InputReplay replay) => new(new ReplayFrameInput(replay));

    /// <summary>Calls <paramref name="watch"/> after every frame with the number of frames run so far.</summary>
    public void Watch(Action<long> watch) => _watchers.Add(watch);

    /// <summary>Runs <paramref name="frames"/> more frames, each through the headless runner's own loop.</summary>
    public void Run(long frames)
    {
        for (long i = 0; i < frames; i++)
        {
            HeadlessRunner.RunFrames(World, this, recorder: null, 1);
            Frame++;
            foreach (var watch in _watchers) watch(Frame);
        }
    }

    // The runner numbers the frames of each call from 0; this replay numbers them across calls.
    void IFrameInput.Fill(InputSnapshot snapshot, long runnerFrame) => _input.Fill(snapshot, Frame + runnerFrame);

    public void Dispose()
    {
        if (Directory.Exists(_prefsFolder)) Directory.Delete(_prefsFolder, recursive: true);
    }
}
