/*
 * Turns the command line into a set of benchmark runs, carried out one after another on the
 * calling thread with their reports on standard output. The arguments are all parsed before any
 * benchmark starts, so a bad one ends the run before anything is measured. Scene, step counts and
 * output folder are passed on as parameters, while the duel's arena and weapons travel through
 * static properties of PhysicsBench, which later runs read and PairsBench also changes. The order
 * of the runs therefore matters.
 */
namespace Ragduel.Bench;

/// <summary>The benchmarks; <see cref="Usage"/> lists the options, and <c>--help</c> prints it.</summary>
internal static class Program
{
    /// <summary>What <c>--help</c> prints.</summary>
    public const string Usage = """
        ragduel-bench: the game's benchmarks; all of them when none is named.

          --physics       µs and managed bytes per physics step: the engine against the same bodies in bare Aether,
                          and step + frame against Aether's own World.Step in the same world
          --synth         the build time of the sound library
          --reload        the round reload, from scene load to first step, on every arena
          --pairs         every same-weapon duel, then survival: step + frame against Aether's own World.Step, and
                          our own bytes per step beside Aether's
          --landing       the teleport and portal landing search on every arena
          --feel          how a lone fighter answers its stick: weapon response standing and in the air, jump, walk
          --computer      what the computer's steering and decisions cost in the duel, as a share of the step
          --footwork      the computer's arena footwork against the duel's step, on four arenas
          --steps N       steps measured (default 5000; 750 for the duel, so that they stay in its first round)
          --warmup N      steps before measuring (default 2000; 100 for the duel)
          --scene NAME    the scene stepped (default: sandbox, the bench's ragdoll scene "ragdolls", then the duel "game")
          --map N         the duel's arena (default 0), and the only arena reloaded (default: every arena)
          --weapons B,R   the duel's two weapon numbers (default: drawn at random)
          --allocs        name the types the physics steps allocate
          --wav DIR       write the sounds as WAV files to DIR
          --help          print this and exit
        """;

    /// <summary>
    /// Returns 0 after a full run or the help text, and 2 for an argument it can't use, with the
    /// message on standard error.
    /// </summary>
    private static int Main(string[] args)
    {
        bool physics = false, synth = false, allocs = false, reload = false, pairs = false, landing = false, feel = false, computer = false, footwork = false;
        // Null means "not given", so each benchmark can fall back on its own default; a repeated
        // option keeps its last value.
        int? steps = null, warmup = null;
        string? scene = null;
        string? wav = null;
        int? map = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--help" or "-h": Console.Out.WriteLine(Usage); return 0;
                case "--physics": physics = true; break;
                case "--synth": synth = true; break;
                case "--allocs": allocs = true; break;
                case "--reload": reload = true; break;
                case "--pairs": pairs = true; break;
                case "--landing": landing = true; break;
                case "--feel": feel = true; break;
                case "--computer": computer = true; break;
                case "--footwork": footwork = true; break;
                // The guards test the value before it is consumed, so a missing or unusable one
                // falls through to the default case: "--steps 0" is reported as "--steps" and
                // exits with 2. The extra i++ skips the value.
                case "--steps" when i + 1 < args.Length && int.TryParse(args[i + 1], out int s) && s > 0: steps = s; i++; break;
                // Zero is allowed here, unlike for the steps, which are divided by.
                case "--warmup" when i + 1 < args.Length && int.TryParse(args[i + 1], out int w) && w >= 0: warmup = w; i++; break;
                // Takes whatever follows, even another option: "--scene --allocs" asks for a scene
                // named "--allocs".
                case "--scene" when i + 1 < args.Length: scene = args[++i]; break;
                case "--wav" when i + 1 < args.Length: wav = args[++i]; break;
                case "--map" when i + 1 < args.Length && int.TryParse(args[i + 1], out int m) && Ragduel.Game.ArenaTable.IsMap(m): map = m; i++; break;
                // Needs exactly two integers: "3,7" gives blue 3 and red 7, while "3" or "3,7,1"
                // ends in the default case.
                case "--weapons" when i + 1 < args.Length && args[i + 1].Split(',') is [var b, var r]
                                      && int.TryParse(b, out int blue) && int.TryParse(r, out int red):
                    PhysicsBench.Weapons = (blue, red); i++; break;
                default:
                    Console.Error.WriteLine($"ragduel-bench: unknown or incomplete argument \"{args[i]}\" (--help lists the options)");
                    return 2;
            }
        }
        // Options that only tune a run don't count as naming one, so "--steps 100" alone still
        // runs everything.
        if (!physics && !synth && !reload && !pairs && !landing && !feel && !computer && !footwork) physics = synth = reload = pairs = landing = feel = computer = footwork = true;
        // Synthesis first: its "first build" figure is meant to include code generation, as at the game's start-up.
        if (synth) SynthBench.Run(Console.Out, wav);
        // Must be set before the first duel is loaded, since the scene loader reads it.
        PhysicsBench.Map = map ?? 0;
        // Has to stay ahead of the pairs run, which leaves PhysicsBench.Weapons null and would
        // drop the weapons asked for.
        if (physics)
            foreach (var name in scene is null ? PhysicsBench.DefaultScenes : new[] { scene })
            {
                // Looked up per scene, because the duel's defaults (750 and 100) are shorter than
                // the others' (5000 and 2000).
                var (defaultSteps, defaultWarmup) = PhysicsBench.DefaultsFor(name);
                PhysicsBench.Run(name, steps ?? defaultSteps, warmup ?? defaultWarmup, allocs, Console.Out);
            }
        // Gets the nullable map, not the 0 set above, so that "no map given" stays distinct from
        // arena 0.
        if (reload) ReloadBench.Run(200, Console.Out, map);
        if (pairs) PairsBench.Run(steps ?? 750, warmup ?? 100, Console.Out);
        if (landing) LandingBench.Run(Console.Out);
        if (feel) FeelBench.Run(Console.Out);
        if (computer) ComputerBench.Run(steps ?? 5000, warmup ?? 100, Console.Out);
        if (footwork) FootworkBench.Run(Console.Out);
        return 0;
    }
}
