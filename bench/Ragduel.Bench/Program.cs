namespace Ragduel.Bench;

/// <summary>The benchmarks: <c>--physics</c> (engine step against bare Aether), <c>--synth</c> (sound library build time),
/// <c>--reload</c> (round reload time), <c>--feel</c> (how a fighter answers its stick); all when none is given. <c>--steps N</c>,
/// <c>--warmup N</c> (default 5000 and 2000; 750 and 100 for the duel, so that its measured steps stay in its first round), <c>--scene NAME</c> (default: the sandbox, then the
/// bench's ragdoll scene "ragdolls"), <c>--map N</c> (the duel's arena, default 0, and the only arena reloaded; default: a
/// reload of every arena), <c>--weapons B,R</c> (the duel's two weapon numbers; default: drawn at random), <c>--wav DIR</c>
/// (write the clips), <c>--allocs</c> (name the types the physics steps allocate).</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        bool physics = false, synth = false, allocs = false, reload = false, feel = false;
        int? steps = null, warmup = null;
        string? scene = null;
        string? wav = null;
        int? map = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--physics": physics = true; break;
                case "--synth": synth = true; break;
                case "--allocs": allocs = true; break;
                case "--reload": reload = true; break;
                case "--feel": feel = true; break;
                case "--steps" when i + 1 < args.Length && int.TryParse(args[i + 1], out int s) && s > 0: steps = s; i++; break;
                case "--warmup" when i + 1 < args.Length && int.TryParse(args[i + 1], out int w) && w >= 0: warmup = w; i++; break;
                case "--scene" when i + 1 < args.Length: scene = args[++i]; break;
                case "--wav" when i + 1 < args.Length: wav = args[++i]; break;
                case "--map" when i + 1 < args.Length && int.TryParse(args[i + 1], out int m) && Ragduel.Game.ArenaTable.IsMap(m): map = m; i++; break;
                case "--weapons" when i + 1 < args.Length && args[i + 1].Split(',') is [var b, var r]
                                      && int.TryParse(b, out int blue) && int.TryParse(r, out int red):
                    PhysicsBench.Weapons = (blue, red); i++; break;
                default:
                    Console.Error.WriteLine($"ragduel-bench: unknown or incomplete argument \"{args[i]}\"; use --physics, --synth, --reload, --feel, --allocs, --steps N, --warmup N, --scene NAME, --map N, --weapons B,R, --wav DIR");
                    return 2;
            }
        }
        if (!physics && !synth && !reload && !feel) physics = synth = reload = feel = true;
        // Synthesis first: its "first build" figure is meant to include code generation, as at the game's start-up.
        if (synth) SynthBench.Run(Console.Out, wav);
        PhysicsBench.Map = map ?? 0;
        if (physics)
            foreach (var name in scene is null ? PhysicsBench.DefaultScenes : new[] { scene })
            {
                var (defaultSteps, defaultWarmup) = PhysicsBench.DefaultsFor(name);
                PhysicsBench.Run(name, steps ?? defaultSteps, warmup ?? defaultWarmup, allocs, Console.Out);
            }
        if (reload) ReloadBench.Run(200, Console.Out, map);
        if (feel) FeelBench.Run(Console.Out);
        return 0;
    }
}
