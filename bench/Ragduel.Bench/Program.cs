namespace Ragduel.Bench;

/// <summary>The benchmarks: <c>--physics</c> (engine step against bare Aether), <c>--synth</c> (sound library build time);
/// both when neither is given. <c>--steps N</c>, <c>--warmup N</c>, <c>--scene NAME</c>, <c>--wav DIR</c> (write the clips).</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        bool physics = false, synth = false;
        int steps = 5000, warmup = 500;
        string scene = "sandbox";
        string? wav = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--physics": physics = true; break;
                case "--synth": synth = true; break;
                case "--steps" when i + 1 < args.Length && int.TryParse(args[i + 1], out int s) && s > 0: steps = s; i++; break;
                case "--warmup" when i + 1 < args.Length && int.TryParse(args[i + 1], out int w) && w >= 0: warmup = w; i++; break;
                case "--scene" when i + 1 < args.Length: scene = args[++i]; break;
                case "--wav" when i + 1 < args.Length: wav = args[++i]; break;
                default:
                    Console.Error.WriteLine($"ragduel-bench: unknown or incomplete argument \"{args[i]}\"; use --physics, --synth, --steps N, --warmup N, --scene NAME, --wav DIR");
                    return 2;
            }
        }
        if (!physics && !synth) physics = synth = true;
        // Synthesis first: its "first build" figure is meant to include code generation, as at the game's start-up.
        if (synth) SynthBench.Run(Console.Out, wav);
        if (physics) PhysicsBench.Run(scene, steps, warmup, Console.Out);
        return 0;
    }
}
