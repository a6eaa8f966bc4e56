using System.Diagnostics;
using Ragduel.Engine;
using Ragduel.Engine.PhysicsBackend;
using Ragduel.Game;
using Ragduel.Game.Fighters;
using Ragduel.Game.Scenes;

namespace Ragduel.Bench;

/// <summary>Time and managed allocation per physics step: the engine's step against the same scene stepped in bare Aether.</summary>
/// <remarks>
/// The three worlds (engine with frames, engine physics only, bare Aether) are stepped in turns, so all three run the
/// same number of steps and see the same machine. Before anything is timed, throw-away copies are stepped for a couple
/// of seconds so that the runtime has replaced its first quick code with optimised code, and the measured worlds are
/// stepped <c>warmup</c> times; the timed steps are split into rounds and each figure is the median round.
/// The engine's own share is the engine world's time and bytes less what its solver step took inside it, so it does
/// not depend on how closely the mirror follows the engine's simulation; the step ÷ solver ratio is taken inside that
/// same world. The duel is played as the AI-versus-AI runner plays it: both sides computer-driven, nobody touching the
/// screen, and its mirror is copied from the engine world once the round is under way (arena, fighters and the two
/// weapons handed out, nothing inactive), so that both worlds start from the same bodies and contacts. The bench's own
/// ragdoll scene is fed a finger every frame instead (see <see cref="FingerScript"/>), so input and pointer delivery
/// are part of its figures. Frames that load a scene (a round ending), with the new round's first frames, are left out of the bytes and counted.
/// </remarks>
internal static class PhysicsBench
{
    /// <summary>Most our step and frame may cost against Aether's own <c>World.Step</c> in the same world.</summary>
    public const double InWorldTarget = 1.10;

    /// <summary>The scenes measured when none is named: the sandbox, the bench's ragdoll scene and the duel with both fighters computer-driven.</summary>
    public static readonly string[] DefaultScenes = { "sandbox", RagdollBenchScene.Name, SceneNames.Fight };

    private const int Rounds = 5;
    private const double WarmUpSeconds = 2.0;
    /// <summary>Frames the duel plays before its worlds are copied: the fighters are released and both weapons are in play.</summary>
    public const int DuelSettleFrames = 100;

    /// <summary>Steps measured and warm-up steps when none are given: the duel's fit in its first round, which lasts
    /// about 1,100 frames with seed 1 (the bench prints when a load comes sooner), so that the mirror copied at its start stays the same round.</summary>
    public static (int Steps, int Warmup) DefaultsFor(string sceneName) => sceneName == SceneNames.Fight ? (750, 100) : (5000, 2000);

    /// <summary>The weapon numbers the duel hands out (blue, red), or null for the game's own draw.</summary>
    public static (int Blue, int Red)? Weapons { get; set; }

    /// <summary>The duel's arena.</summary>
    public static int Map { get; set; }

    public static void Run(string sceneName, int steps, int warmup, bool sampleAllocations, TextWriter output)
    {
        // Throw-away copies first bring the code to its optimised form; the measured worlds then all start alike.
        WarmUpCode(new Worlds(sceneName).Runs);
        var worlds = new Worlds(sceneName);
        var runs = worlds.Runs;
        foreach (var run in runs) for (int i = 0; i < warmup; i++) run();
        worlds.Loads.Reset();

        int perRound = Math.Max(1, steps / Rounds);
        var rounds = new Result[runs.Length][];
        for (int k = 0; k < runs.Length; k++) rounds[k] = new Result[Rounds];
        for (int r = 0; r < Rounds; r++)
            for (int k = 0; k < runs.Length; k++)
                rounds[k][r] = Measure(runs[k], worlds.Clocks[k], perRound, k == 0 ? worlds.Loads : null);
        var frame = Median(rounds[0], own: false);
        var physics = Median(rounds[1], own: false);
        var reference = Median(rounds[2], own: false);
        var frameOwn = Median(rounds[0], own: true);
        var physicsOwn = Median(rounds[1], own: true);
        double frameSolver = MedianOf(rounds[0], r => r.SolverMicroseconds);
        double frameSolverBytes = MedianOf(rounds[0], r => r.SolverBytes);

        int bodies = worlds.Frames.FindObjectsOfType<Rigidbody2D>().Count(rb => rb.GameObject.ActiveInHierarchy);
        string where = sceneName == SceneNames.Fight ? $" on map {Map}" + (Weapons is { } w ? $" (weapons {w.Blue} and {w.Red})" : "") : "";
        output.WriteLine($"physics: scene \"{sceneName}\"{where}, {bodies} bodies in play ({worlds.Bare.BodyCount} in Aether, {worlds.Bare.JointCount} joints), " +
                         $"{Rounds}×{perRound} steps after {worlds.SettleFrames} frames of play and {warmup} warm-up steps" +
                         (worlds.Finger is null ? ", nobody touching the screen" : ", a scripted finger on the stick"));
        output.WriteLine($"  {"",-44} {"µs/step",10} {"bytes/step",12}");
        Row(output, "engine step + frame (StepFrame)", frame);
        Row(output, "  of which Aether's World.Step", (frameSolver, frameSolverBytes));
        Row(output, "engine physics step only", physics);
        Row(output, "bare Aether, same bodies", reference);
        Row(output, "engine's own work in step + frame", frameOwn);
        Row(output, "engine's own work in physics step", physicsOwn);
        double ratio = reference.Microseconds > 0 ? frame.Microseconds / reference.Microseconds : double.NaN;
        double physicsRatio = reference.Microseconds > 0 ? physics.Microseconds / reference.Microseconds : double.NaN;
        double inWorld = frameSolver > 0 ? frame.Microseconds / frameSolver : double.NaN;
        // No target here: the mirror's limp fighters soon touch other things than the round's, so the in-world ratio is the honest one.
        output.WriteLine($"  engine / bare Aether: {ratio:0.00}×; physics step only {physicsRatio:0.00}×");
        output.WriteLine($"  step + frame / Aether's own World.Step in the same world: {inWorld:0.00}× (target ≤ {InWorldTarget:0.00}×: {(inWorld <= InWorldTarget ? "met" : "NOT met")})");
        output.WriteLine($"  bytes/step allocated by our own code: {frameOwn.Bytes:0.0} (target 0: {(frameOwn.Bytes <= 0.5 ? "met" : "NOT met")}); " +
                         $"by Aether inside its step: {frameSolverBytes:0.0} (bare Aether {reference.Bytes:0.0}), inside our calls to it between steps: {MedianOf(rounds[0], r => r.CallBytes):0.0}; " +
                         $"{worlds.LoadsMeasured} scene loads while measuring{(worlds.Loads.FirstLoadFrame is { } first ? $" (the first after {first} steps)" : "")}, left out of the bytes" +
                         (worlds.SettleFrames > 0 && worlds.LoadsMeasured > 0 ? " (a new round: the mirror no longer matches it; measure fewer steps)" : ""));
        var solver = worlds.Frames.Physics.Scene.Solver;
        var copied = worlds.TouchingAfterCopy;
        output.WriteLine($"  touching contacts one step after the copy: engine {copied.Engine}, bare Aether {copied.Bare}{(copied.Engine == copied.Bare ? " (match)" : " (MISMATCH)")}");
        output.WriteLine($"  touching contacts now: engine {BareAetherScene.CountTouching(solver)} of {solver.ContactCount}, bare Aether {worlds.Bare.TouchingContacts} of {worlds.Bare.World.ContactCount}");
        if (worlds.Frames.FindObjectOfType<BenchStick>() is { } stick)
            output.WriteLine($"  on-screen stick: {stick.Presses} presses by the scripted finger");
        // Equal hashes before and after a change of the engine show that the change left the simulation as it was.
        output.WriteLine($"  engine transform hash after {warmup + Rounds * perRound} steps: {worlds.PhysicsOnly.Physics.TransformHash():x16}");
        if (Map == ArenaTable.SurvivalMap)
            output.WriteLine($"  survival course generated in {SurvivalBench.GenerationMilliseconds(LoadScene(sceneName, 0), 9):0.00} ms (median of 9)");
        if (!sampleAllocations) return;
        AllocationSampler.Report("the engine's step + frame", runs[0], steps * 4, output);
        AllocationSampler.Report("bare Aether", runs[2], steps * 4, output);
    }

    /// <summary>One duel's figures: its step + frame, Aether's own step inside it, their ratio, and the bytes per step:
    /// ours, Aether's inside its step, and Aether's inside the calls we make to it between steps.</summary>
    public readonly record struct DuelFigures(double Microseconds, double SolverMicroseconds, double OwnBytes, double SolverBytes, double CallBytes, int Loads)
    {
        public double Ratio => SolverMicroseconds > 0 ? Microseconds / SolverMicroseconds : double.NaN;
    }

    /// <summary>The duel on <paramref name="map"/> with the game's own weapons, after its settling frames.</summary>
    public static World DuelWorld(int map)
    {
        int kept = Map;
        Map = map;
        var world = LoadScene(SceneNames.Fight, DuelSettleFrames);
        Map = kept;
        return world;
    }

    /// <summary>Every weapon number the game hands out, with its caption.</summary>
    public static List<(int Number, string Caption)> WeaponNumbers()
    {
        var world = LoadScene(SceneNames.Fight, 0);
        var table = world.FindObjectOfType<GameManager>(includeInactive: true)!.Weapons;
        return table.Entries.Select(e => (e.Number, e.Caption)).ToList();
    }

    /// <summary>Brings the duel's code to its optimised form with throw-away worlds armed with weapon <paramref name="weapon"/>.</summary>
    public static void WarmUpDuel((int Number, string Caption) weapon)
    {
        var kept = Weapons;
        Weapons = (weapon.Number, weapon.Number);
        var world = LoadScene(SceneNames.Fight, DuelSettleFrames);
        WarmUpCode(new Action[] { world.StepFrame });
        Weapons = kept;
    }

    /// <summary>The duel (with <see cref="Weapons"/> on <see cref="Map"/>) in one world with its solver clock: median of the rounds.</summary>
    public static DuelFigures MeasureDuel(int steps, int warmup)
    {
        var world = LoadScene(SceneNames.Fight, DuelSettleFrames);
        var loads = new LoadBytes(world);
        var clock = new SolverClock();
        world.Physics.Scene.SolverProbe = clock.Probe;
        for (int i = 0; i < warmup; i++) loads.StepFrame();
        loads.Reset();
        int perRound = Math.Max(1, steps / Rounds);
        var rounds = new Result[Rounds];
        for (int r = 0; r < Rounds; r++) rounds[r] = Measure(loads.StepFrame, clock, perRound, loads);
        var whole = Median(rounds, own: false);
        var own = Median(rounds, own: true);
        return new DuelFigures(whole.Microseconds, MedianOf(rounds, r => r.SolverMicroseconds), own.Bytes, MedianOf(rounds, r => r.SolverBytes),
            MedianOf(rounds, r => r.CallBytes), loads.Loads);
    }

    /// <summary>The three measured worlds of one scene and a step of each.</summary>
    private sealed class Worlds
    {
        public readonly World Frames, PhysicsOnly;
        public readonly BareAetherScene Bare;
        public readonly Action[] Runs;
        /// <summary>Solver clocks of the two engine worlds (none for bare Aether, which is all solver).</summary>
        public readonly SolverClock?[] Clocks;
        /// <summary>The finger fed to the frames world (none in the duel, which is played as the AI-versus-AI runner plays it).</summary>
        public readonly FingerScript? Finger;
        public readonly int SettleFrames;
        public readonly (int Engine, int Bare) TouchingAfterCopy;
        private readonly LoadBytes _loads;

        public Worlds(string sceneName)
        {
            bool duel = sceneName == SceneNames.Fight;
            SettleFrames = duel ? DuelSettleFrames : 0;
            var f = Frames = LoadScene(sceneName, SettleFrames);
            var p = PhysicsOnly = LoadScene(sceneName, SettleFrames);
            // The mirror is copied from the very world it is compared with, as it stands now.
            var b = Bare = BareAetherScene.From(f);
            // A new solver world finds its contacts in its first step: both take one before their contacts are compared.
            f.StepFrame();
            p.Physics.Step(GameTime.FixedDeltaTime);
            p.Physics.DispatchCallbacks();
            b.Step(GameTime.FixedDeltaTime);
            TouchingAfterCopy = (BareAetherScene.CountTouching(f.Physics.Scene.Solver), b.TouchingContacts);
            var finger = Finger = duel ? null : new FingerScript();
            var loads = _loads = new LoadBytes(f);
            var fc = new SolverClock();
            var pc = new SolverClock();
            f.Physics.Scene.SolverProbe = fc.Probe;
            p.Physics.Scene.SolverProbe = pc.Probe;
            Clocks = new SolverClock?[] { fc, pc, null };
            Runs = new Action[]
            {
                () => { finger?.Feed(f); loads.StepFrame(); },
                () => { p.Physics.Step(GameTime.FixedDeltaTime); p.Physics.DispatchCallbacks(); },
                () => b.Step(GameTime.FixedDeltaTime),
            };
        }

        /// <summary>Scene loads in the frames world since the measuring began.</summary>
        public int LoadsMeasured => _loads.Loads;

        public LoadBytes Loads => _loads;
    }

    /// <summary>Steps a world's frames and keeps apart the bytes of the frames that load a scene (a round ending) and
    /// of the new round's first <see cref="DuelSettleFrames"/> frames, in which its objects start and its weapons are
    /// handed out, as the measured round's first frames are not measured either.</summary>
    private sealed class LoadBytes
    {
        private readonly World _world;
        private int _sinceLoad = int.MaxValue;

        public LoadBytes(World world) => _world = world;

        public long Bytes { get; private set; }
        /// <summary>Of <see cref="Bytes"/>, those allocated inside Aether's calls.</summary>
        public long CallBytes { get; private set; }
        public int Loads { get; private set; }
        /// <summary>Frames stepped since the counting began; and that count at the first load, if any.</summary>
        public int Frames { get; private set; }
        public int? FirstLoadFrame { get; private set; }

        /// <summary>Starts counting loads afresh (after the warm-up).</summary>
        public void Reset()
        {
            Bytes = CallBytes = Loads = Frames = 0;
            FirstLoadFrame = null;
            _sinceLoad = int.MaxValue;
        }

        /// <summary>The bytes counted so far (all, and those inside Aether's calls), and from now on none.</summary>
        public (long All, long Calls) TakeBytes()
        {
            var bytes = (Bytes, CallBytes);
            Bytes = CallBytes = 0;
            return bytes;
        }

        public void StepFrame()
        {
            int loads = _world.Scenes.LoadCount;
            long calls = AetherCalls.Bytes;
            long before = GC.GetAllocatedBytesForCurrentThread();
            _world.StepFrame();
            Frames++;
            bool loaded = _world.Scenes.LoadCount != loads;
            if (!loaded && _sinceLoad >= DuelSettleFrames) return;
            Bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            CallBytes += AetherCalls.Bytes - calls;
            if (!loaded)
            {
                _sinceLoad++;
                return;
            }
            _sinceLoad = 0;
            Loads++;
            FirstLoadFrame ??= Frames;
        }
    }

    private static World LoadScene(string name, int settleFrames)
    {
        var world = new World(new WorldOptions { LogSinks = Array.Empty<ILogSink>() });
        GameScenes.Register(world);
        world.Scenes.Register(RagdollBenchScene.Definition);
        world.LoadSceneNow(name);
        // The duel is measured with both fighters computer-driven at level 9, as in the AI-versus-AI runner.
        if (name == SceneNames.Fight && world.FindObjectOfType<GameManager>(includeInactive: true) is { } settings)
        {
            var control = settings.GameObject.AddComponent<DuelComputer>();
            control.BlueComputer = control.RedComputer = true;
            control.BlueLevel = control.RedLevel = 9;
            if (Map == ArenaTable.SurvivalMap)
            {
                SurvivalBench.Start(world, settings);
                for (int i = 0; i < settleFrames; i++) world.StepFrame();
                return world;
            }
            // The state holder survives a reload: loading the scene again builds the asked arena and hands out the
            // asked weapons.
            bool reload = Map != settings.map;
            settings.map = Map;
            if (Weapons is { } weapons)
            {
                (settings.weaponB, settings.weaponR) = weapons;
                reload = true;
            }
            if (reload) world.LoadSceneNow(name);
        }
        for (int i = 0; i < settleFrames; i++) world.StepFrame();
        return world;
    }

    /// <summary>One round: the whole step's time and bytes, those spent inside the engine's solver step, and the bytes
    /// allocated inside the solver's calls between its steps.</summary>
    private readonly record struct Result(double Microseconds, double Bytes, double SolverMicroseconds, double SolverBytes, double CallBytes);

    /// <summary>Steps each run in turns for a while: the runtime replaces its first quick code with optimised code only
    /// some time after the code got busy, in the background, and then once more with what it learnt meanwhile.</summary>
    private static void WarmUpCode(Action[] runs)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < WarmUpSeconds)
        {
            foreach (var run in runs) for (int i = 0; i < 100; i++) run();
            Thread.Sleep(1);
        }
    }

    private static Result Measure(Action step, SolverClock? solver, int steps, LoadBytes? loads)
    {
        loads?.TakeBytes();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        solver?.Reset();
        AetherCalls.Count(true);
        // Timestamps, not a stopwatch object, so that the measuring itself allocates nothing in the counted window.
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < steps; i++) step();
        var elapsed = Stopwatch.GetElapsedTime(start);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        long calls = AetherCalls.Bytes;
        AetherCalls.Count(false);
        var (loadBytes, loadCalls) = loads?.TakeBytes() ?? (0, 0);
        return new Result(elapsed.TotalMicroseconds / steps, (double)(allocated - loadBytes) / steps,
            (solver?.Microseconds ?? 0) / steps, (double)(solver?.Bytes ?? 0) / steps, (double)(calls - loadCalls) / steps);
    }

    /// <summary>The median round of the whole step, or of the engine's own share (the step less its solver step).</summary>
    private static (double Microseconds, double Bytes) Median(Result[] rounds, bool own)
    {
        var time = rounds.Select(r => own ? r.Microseconds - r.SolverMicroseconds : r.Microseconds).Order().ToArray();
        var bytes = rounds.Select(r => own ? r.Bytes - r.SolverBytes - r.CallBytes : r.Bytes).Order().ToArray();
        return (time[time.Length / 2], bytes[bytes.Length / 2]);
    }

    private static double MedianOf(Result[] rounds, Func<Result, double> figure)
    {
        var sorted = rounds.Select(figure).Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    private static void Row(TextWriter output, string label, (double Microseconds, double Bytes) r) =>
        output.WriteLine($"  {label,-44} {r.Microseconds,10:0.00} {r.Bytes,12:0.0}");
}
