using System.Numerics;
using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Headless;
using Ragduel.Desktop.Hosting;
using Ragduel.Engine;
using Ragduel.Game.Sandbox;
using Xunit.Abstractions;

namespace Ragduel.Tests.Determinism;

public sealed class SandboxDeterminismTests : IDisposable
{
    /// <summary>The transform hash of the sandbox after <see cref="Steps"/> steps with seed 1 and no input.</summary>
    /// <remarks>A change to the sandbox, the physics or the order of the engine's work changes it: check the change was meant,
    /// then copy the hash the failing assertion shows.</remarks>
    private const string Golden = "377ff3e23416305b";

    private const int Steps = 1000;

    private readonly TempFolder _dir = new();
    private readonly ITestOutputHelper _output;

    public SandboxDeterminismTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _dir.Dispose();

    private World NewWorld(ulong seed = 1)
    {
        var log = new MemoryLogSink();
        // The build list opens on the menu; these runs start in the sandbox, as `--scene sandbox` does.
        return WorldFactory.Create(new LaunchOptions { Seed = seed, Scene = SandboxScene.Name, PrefsPath = _dir.File("prefs.json") },
            new HostServices(new NullAudioOutput(), new HeadlessSystemServices(new Logger(log)), 1280, 720, new ILogSink[] { log }));
    }

    private static string Run(World world, IFrameInput input, InputRecorder? recorder = null)
    {
        HeadlessRunner.RunFrames(world, input, recorder, Steps);
        Assert.Empty(world.CaughtExceptions);
        return RunReport.FormatHash(world.Physics.TransformHash());
    }

    [PhysicsFact]
    public void Sandbox_GivesTheSameHash_ForTheSameSeedAndInput()
    {
        string first = Run(NewWorld(), IdleFrameInput.Instance);
        string second = Run(NewWorld(), IdleFrameInput.Instance);

        Assert.Equal(first, second);
        Assert.Equal(Golden, first);
    }

    [PhysicsFact]
    public void RecordedPointerInput_ReplaysToTheSameHash()
    {
        string path = _dir.File("run.jsonl");
        var pushed = NewWorld();
        pushed.Spawn(PointerTeleporter.Make());
        string recorded;
        using (var recorder = new InputRecorder(path))
            recorded = Run(pushed, new ScriptedInput(), recorder);

        var replayed = NewWorld();
        replayed.Spawn(PointerTeleporter.Make());
        string replay = Run(replayed, new ReplayFrameInput(InputReplay.Load(path)));

        var idle = NewWorld();
        idle.Spawn(PointerTeleporter.Make());
        Assert.Equal(recorded, replay);
        Assert.NotEqual(Run(idle, IdleFrameInput.Instance), recorded); // the input did change the run
    }

    /// <summary>Taps at a few places; each tap moves a body, so the input shows in the hash.</summary>
    private sealed class ScriptedInput : IFrameInput
    {
        public void Fill(InputSnapshot snapshot, long frame)
        {
            snapshot.Clear();
            if (frame % 200 is >= 50 and < 60) snapshot.Pointers.Add((0, new Vector2(300f + frame * 0.37f, 400f + frame % 7)));
        }
    }

    /// <summary>Moves the first dynamic body to where a finger lands.</summary>
    private sealed class PointerTeleporter : Behaviour
    {
        public static GameObject Make()
        {
            var go = new GameObject("Teleporter");
            go.AddComponent<PointerTeleporter>();
            return go;
        }

        protected internal override void FixedUpdate()
        {
            for (int i = 0; i < World.Input.TouchCount; i++)
            {
                var touch = World.Input.GetTouch(i);
                if (touch.Phase != TouchPhase.Began) continue;
                var body = World.FindObjectsOfType<Rigidbody2D>().FirstOrDefault(b => b.BodyType == RigidbodyType2D.Dynamic);
                var camera = World.MainCamera;
                if (body is null || camera is null) return;
                body.Transform.Position = camera.ScreenToWorldPoint(touch.Position) with { Z = 0 };
            }
        }
    }
}
