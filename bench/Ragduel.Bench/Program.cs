namespace Ragduel.Bench;

/// <summary>The benchmarks: <c>--physics</c> (engine step against bare Aether), <c>--synth</c> (sound library build time),
/// <c>--reload</c> (round reload time); all when none is given. <c>--steps N</c>, <c>--warmup N</c>, <c>--scene NAME</c> (default: the sandbox, then the
/// bench's ragdoll scene "ragdolls"), <c>--wav DIR</c> (write the clips), <c>--allocs</c> (name the types the physics steps allocate),
/// <c>--blue-weapon W</c>, <c>--red-weapon W</c> (the duel's weapons; default: the menu's).</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        bool physics = false, synth = false, allocs = false, reload = false;
        int steps = 5000, warmup = 2000;
        string? scene = null;
        string? wav = null;
        int blueWeapon = 0, redWeapon = 0;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--physics": physics = true; break;
                case "--synth": synth = true; break;
                case "--allocs": allocs = true; break;
                case "--reload": reload = true; break;
                case "--steps" when i + 1 < args.Length && int.TryParse(args[i + 1], out int s) && s > 0: steps = s; i++; break;
                case "--warmup" when i + 1 < args.Length && int.TryParse(args[i + 1], out int w) && w >= 0: warmup = w; i++; break;
                case "--scene" when i + 1 < args.Length: scene = args[++i]; break;
                case "--wav" when i + 1 < args.Length: wav = args[++i]; break;
                case "--blue-weapon" when i + 1 < args.Length && int.TryParse(args[i + 1], out int bw) && bw > 0: blueWeapon = bw; i++; break;
                case "--red-weapon" when i + 1 < args.Length && int.TryParse(args[i + 1], out int rw) && rw > 0: redWeapon = rw; i++; break;
                default:
                    Console.Error.WriteLine($"ragduel-bench: unknown or incomplete argument \"{args[i]}\"; use --physics, --synth, --reload, --allocs, --steps N, --warmup N, --scene NAME, --wav DIR, --blue-weapon W, --red-weapon W");
                    return 2;
            }
        }
        if (!physics && !synth && !reload) physics = synth = reload = true;
        // Synthesis first: its "first build" figure is meant to include code generation, as at the game's start-up.
        if (synth) SynthBench.Run(Console.Out, wav);
        if (physics)
            foreach (var name in scene is null ? PhysicsBench.DefaultScenes : new[] { scene })
                PhysicsBench.Run(name, steps, warmup, allocs, Console.Out, new PhysicsBench.Weapons(blueWeapon, redWeapon));
        if (reload) ReloadBench.Run(200, Console.Out);
        return 0;
    }
}
