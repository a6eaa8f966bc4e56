using System.Diagnostics;
using Ragduel.Engine;
using Ragduel.Game;

namespace Ragduel.Bench;

/// <summary>Time and managed allocation per physics step: the engine's step against the same scene stepped in bare Aether.</summary>
internal static class PhysicsBench
{
    /// <summary>Most the engine's step may cost against bare Aether.</summary>
    public const double TargetRatio = 1.3;

    public static void Run(string sceneName, int steps, int warmup, TextWriter output)
    {
        var frames = LoadScene(sceneName);
        var physicsOnly = LoadScene(sceneName);
        var bare = BareAetherScene.From(LoadScene(sceneName));

        var frame = Measure(() => frames.StepFrame(), steps, warmup);
        var physics = Measure(() => { physicsOnly.Physics.Step(GameTime.FixedDeltaTime); physicsOnly.Physics.DispatchCallbacks(); }, steps, warmup);
        var reference = Measure(() => bare.Step(GameTime.FixedDeltaTime), steps, warmup);

        int bodies = frames.FindObjectsOfType<Rigidbody2D>().Count;
        output.WriteLine($"physics: scene \"{sceneName}\", {bodies} bodies ({bare.BodyCount} in Aether, {bare.JointCount} joints), {steps} steps after {warmup} warm-up");
        output.WriteLine($"  {"",-34} {"µs/step",10} {"bytes/step",12}");
        Row(output, "engine step + frame (StepFrame)", frame);
        Row(output, "engine physics step only", physics);
        Row(output, "bare Aether, same bodies", reference);
        double ratio = reference.Microseconds > 0 ? frame.Microseconds / reference.Microseconds : double.NaN;
        output.WriteLine($"  engine / bare Aether: {ratio:0.00}× (target ≤ {TargetRatio:0.0}×: {(ratio <= TargetRatio ? "met" : "NOT met")})");
        double own = frame.Bytes - reference.Bytes;
        output.WriteLine($"  bytes/step beyond Aether's own: {Math.Max(0, own):0.0} (target 0: {(own <= 0.5 ? "met" : "NOT met")})");
    }

    private static World LoadScene(string name)
    {
        var world = new World(new WorldOptions { LogSinks = Array.Empty<ILogSink>() });
        GameScenes.Register(world);
        world.LoadSceneNow(name);
        return world;
    }

    private readonly record struct Result(double Microseconds, double Bytes);

    private static Result Measure(Action step, int steps, int warmup)
    {
        for (int i = 0; i < warmup; i++) step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < steps; i++) step();
        clock.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return new Result(clock.Elapsed.TotalMicroseconds / steps, (double)allocated / steps);
    }

    private static void Row(TextWriter output, string label, Result r) =>
        output.WriteLine($"  {label,-34} {r.Microseconds,10:0.00} {r.Bytes,12:0.0}");
}
