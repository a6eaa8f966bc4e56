using System.Diagnostics;
using Ragduel.Engine;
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
/// not depend on how closely the mirror follows the engine's simulation. The world stepped with frames is also fed a
/// finger every frame (see <see cref="FingerScript"/>), so input and pointer delivery are part of its figures.
/// </remarks>
internal static class PhysicsBench
{
    /// <summary>Most the engine's step may cost against bare Aether.</summary>
    public const double TargetRatio = 1.3;

    /// <summary>The scenes measured when none is named: the sandbox, the bench's ragdoll scene and the duel with both fighters computer-driven.</summary>
    public static readonly string[] DefaultScenes = { "sandbox", RagdollBenchScene.Name, SceneNames.Fight };

    private const int Rounds = 5;
    private const double WarmUpSeconds = 2.0;

    public static void Run(string sceneName, int steps, int warmup, bool sampleAllocations, TextWriter output, int map = 0)
    {
        // Throw-away copies first bring the code to its optimised form; the measured worlds then all start alike.
        WarmUpCode(new Worlds(sceneName, map).Runs);
        var worlds = new Worlds(sceneName, map);
        var runs = worlds.Runs;
        foreach (var run in runs) for (int i = 0; i < warmup; i++) run();

        int perRound = Math.Max(1, steps / Rounds);
        var rounds = new Result[runs.Length][];
        for (int k = 0; k < runs.Length; k++) rounds[k] = new Result[Rounds];
        for (int r = 0; r < Rounds; r++)
            for (int k = 0; k < runs.Length; k++)
                rounds[k][r] = Measure(runs[k], worlds.Clocks[k], perRound);
        var frame = Median(rounds[0], own: false);
        var physics = Median(rounds[1], own: false);
        var reference = Median(rounds[2], own: false);
        var frameOwn = Median(rounds[0], own: true);
        var physicsOwn = Median(rounds[1], own: true);

        int bodies = worlds.Frames.FindObjectsOfType<Rigidbody2D>().Count;
        output.WriteLine($"physics: scene \"{sceneName}\"{(sceneName == SceneNames.Fight ? $" on map {map}" : "")}, {bodies} bodies ({worlds.Bare.BodyCount} in Aether, {worlds.Bare.JointCount} joints), " +
                         $"{Rounds}×{perRound} steps after {warmup} warm-up");
        output.WriteLine($"  {"",-44} {"µs/step",10} {"bytes/step",12}");
        Row(output, "engine step + frame (StepFrame)", frame);
        Row(output, "engine physics step only", physics);
        Row(output, "bare Aether, same bodies", reference);
        Row(output, "engine's own work in step + frame", frameOwn);
        Row(output, "engine's own work in physics step", physicsOwn);
        double ratio = reference.Microseconds > 0 ? frame.Microseconds / reference.Microseconds : double.NaN;
        double physicsRatio = reference.Microseconds > 0 ? physics.Microseconds / reference.Microseconds : double.NaN;
        output.WriteLine($"  engine / bare Aether: {ratio:0.00}× (target ≤ {TargetRatio:0.0}×: {(ratio <= TargetRatio ? "met" : "NOT met")}); physics step only {physicsRatio:0.00}×");
        output.WriteLine($"  bytes/step allocated by the engine's own code: {frameOwn.Bytes:0.0} (target 0: {(frameOwn.Bytes <= 0.5 ? "met" : "NOT met")}); " +
                         $"inside the solver: {frame.Bytes - frameOwn.Bytes:0.0} (bare Aether {reference.Bytes:0.0})");
        var solver = worlds.PhysicsOnly.Physics.Scene.Solver;
        output.WriteLine($"  touching contacts now: engine {BareAetherScene.CountTouching(solver)} of {solver.ContactCount}, bare Aether {worlds.Bare.TouchingContacts} of {worlds.Bare.World.ContactCount}");
        if (worlds.Frames.FindObjectOfType<BenchStick>() is { } stick)
            output.WriteLine($"  on-screen stick: {stick.Presses} presses by the scripted finger");
        // Equal hashes before and after a change of the engine show that the change left the simulation as it was.
        output.WriteLine($"  engine transform hash after {warmup + Rounds * perRound} steps: {worlds.PhysicsOnly.Physics.TransformHash():x16}");
        if (map == ArenaTable.SurvivalMap)
            output.WriteLine($"  survival course generated in {SurvivalBench.GenerationMilliseconds(LoadScene(sceneName, map), 9):0.00} ms (median of 9; target ≤ 30 ms)");
        if (!sampleAllocations) return;
        AllocationSampler.Report("the engine's step + frame", runs[0], steps * 4, output);
        AllocationSampler.Report("bare Aether", runs[2], steps * 4, output);
    }

    /// <summary>The three measured worlds of one scene and a step of each.</summary>
    private sealed class Worlds
    {
        public readonly World Frames, PhysicsOnly;
        public readonly BareAetherScene Bare;
        public readonly Action[] Runs;
        /// <summary>Solver clocks of the two engine worlds (none for bare Aether, which is all solver).</summary>
        public readonly SolverClock?[] Clocks;

        public Worlds(string sceneName, int map)
        {
            var f = Frames = LoadScene(sceneName, map);
            var p = PhysicsOnly = LoadScene(sceneName, map);
            var b = Bare = BareAetherScene.From(LoadScene(sceneName, map));
            var finger = new FingerScript();
            var fc = new SolverClock();
            var pc = new SolverClock();
            f.Physics.Scene.SolverProbe = fc.Probe;
            p.Physics.Scene.SolverProbe = pc.Probe;
            Clocks = new SolverClock?[] { fc, pc, null };
            Runs = new Action[]
            {
                () => { finger.Feed(f); f.StepFrame(); },
                () => { p.Physics.Step(GameTime.FixedDeltaTime); p.Physics.DispatchCallbacks(); },
                () => b.Step(GameTime.FixedDeltaTime),
            };
        }
    }

    private static World LoadScene(string name, int map)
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
            // The state holder survives a reload: loading the scene again builds the asked map's arena.
            if (map == ArenaTable.SurvivalMap) SurvivalBench.Start(world, settings);
            else if (map != settings.map)
            {
                settings.map = map;
                world.LoadSceneNow(name);
            }
        }
        return world;
    }

    /// <summary>One round: the whole step's time and bytes, and those spent inside the engine's solver step.</summary>
    private readonly record struct Result(double Microseconds, double Bytes, double SolverMicroseconds, double SolverBytes);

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

    private static Result Measure(Action step, SolverClock? solver, int steps)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        solver?.Reset();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < steps; i++) step();
        clock.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return new Result(clock.Elapsed.TotalMicroseconds / steps, (double)allocated / steps,
            (solver?.Microseconds ?? 0) / steps, (double)(solver?.Bytes ?? 0) / steps);
    }

    /// <summary>The median round of the whole step, or of the engine's own share (the step less its solver step).</summary>
    private static (double Microseconds, double Bytes) Median(Result[] rounds, bool own)
    {
        var time = rounds.Select(r => own ? r.Microseconds - r.SolverMicroseconds : r.Microseconds).Order().ToArray();
        var bytes = rounds.Select(r => own ? r.Bytes - r.SolverBytes : r.Bytes).Order().ToArray();
        return (time[time.Length / 2], bytes[bytes.Length / 2]);
    }

    private static void Row(TextWriter output, string label, (double Microseconds, double Bytes) r) =>
        output.WriteLine($"  {label,-44} {r.Microseconds,10:0.00} {r.Bytes,12:0.0}");
}
