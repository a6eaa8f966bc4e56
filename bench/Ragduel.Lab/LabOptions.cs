/*
 * Turns the lab's command line into one immutable record, which LabCommand reads to decide what to
 * run and how. Parse takes the first word as the study, then walks the remaining words and
 * replaces the record with a changed copy for each option. Weapons, Maps and Rounds stay null when
 * not given, because their defaults can depend on the study and one command may run several.
 * SettingsFor fills those gaps for one study at a time. Any bad word or value ends parsing with a
 * LabUsageException, which LabCommand prints as one line before returning its usage error code.
 */
using System.Globalization;
using Ragduel.Game;

namespace Ragduel.Lab;

/// <summary>The lab's command line: which studies, their settings, the jobs, the output folder and whether to resume.</summary>
public sealed record LabOptions
{
    /// <summary>
    /// The Usage text spells this number out by hand, so change both together.
    /// </summary>
    public const int DefaultStepCap = 3000;

    /// <summary>
    /// LabCommand runs these in list order and stops at the first that does not end with Done. The
    /// list is empty when help is the first word.
    /// </summary>
    public required IReadOnlyList<StudyKind> Studies { get; init; }
    /// <summary>Null: every weapon.</summary>
    public IReadOnlyList<int>? Weapons { get; init; }
    /// <summary>Null: the study's own default (a random arena each round for the matrix and the ladder, every arena for the others).</summary>
    public IReadOnlyList<int>? Maps { get; init; }
    /// <summary>Null: the study's own default (<see cref="DefaultRounds"/>).</summary>
    public int? Rounds { get; init; }
    /// <summary>
    /// The range 1 to 9 is checked in Parse only; code that builds the record directly must keep to
    /// it.
    /// </summary>
    public int Level { get; init; } = 5;
    public bool HealthBar { get; init; }
    public int StepCap { get; init; } = DefaultStepCap;
    public ulong Seed { get; init; } = 1;
    /// <summary>
    /// Jobs, Out, Resume and Processes are not copied into StudySettings: they steer how and where
    /// the run happens, not which rounds a study holds.
    /// </summary>
    public int Jobs { get; init; } = Environment.ProcessorCount;
    public string Out { get; init; } = "balance";
    public bool Resume { get; init; }
    /// <summary>Each worker is a process of its own (default) rather than a thread of this one.</summary>
    public bool Processes { get; init; } = true;
    /// <summary>
    /// LabCommand tests this first, prints Usage and returns Done before it creates a folder or
    /// looks at Studies.
    /// </summary>
    public bool Help { get; init; }

    /// <summary>Rounds per cell and arena when none are given: about a quarter of an hour for each study on 15 idle cores.</summary>
    public static int DefaultRounds(StudyKind kind) => kind switch
    {
        StudyKind.Matrix => 20,
        StudyKind.Field => 10,
        StudyKind.Ladder => 40,
        _ => 40,
    };

    /// <summary>The settings <paramref name="kind"/> runs with.</summary>
    public StudySettings SettingsFor(StudyKind kind) => new()
    {
        Weapons = Weapons ?? StudySettings.AllWeapons,
        Maps = Maps ?? (kind is StudyKind.Matrix or StudyKind.Ladder ? new[] { ArenaTable.RandomMap } : StudySettings.AllArenas),
        Rounds = Rounds ?? DefaultRounds(kind),
        Level = Level,
        HealthBar = HealthBar,
        StepCap = StepCap,
        Seed = Seed,
    };

    /// <summary>
    /// A constant string, so its defaults, ranges and weapon count are typed in. A change to
    /// DefaultRounds, an initialiser or a limit in Parse has to be repeated here.
    /// </summary>
    public const string Usage =
        "usage: ragduel-lab STUDY [options]   STUDY: matrix, field, ladder, arenas or all\n" +
        "  --weapons LIST          weapons of the matrix and the field, e.g. 1,4,9-12 (default: all 31)\n" +
        "  --maps LIST             arenas, e.g. 0,7; \"all\" for every arena, \"random\" for the game's draw each round\n" +
        "                          (default: random for the matrix and the ladder, all for the field and the arenas)\n" +
        "  --rounds N              rounds per cell and arena (default: matrix 20, field 10, ladder 40, arenas 40)\n" +
        "  --level L               the computer's level on both sides, 1 to 9 (default 5; the ladder plays them all)\n" +
        "  --health-bar            health bars on: an empty bar loses the round\n" +
        "  --max-steps-per-round N a round still running after N steps is a draw (default 3000)\n" +
        "  --seed S                the study's seed (default 1)\n" +
        "  --jobs N                workers (default: every core)\n" +
        "  --workers KIND          processes (default: each worker a process of its own) or threads (of this one)\n" +
        "  --out DIR               folder for the results (default balance)\n" +
        "  --resume                keep the rounds a stopped run finished and play the rest";

    /// <summary>Reads <paramref name="args"/>.</summary>
    /// <exception cref="LabUsageException">An unknown study or option, or a bad value.</exception>
    public static LabOptions Parse(IReadOnlyList<string> args)
    {
        if (args.Count == 0) throw new LabUsageException("name a study: matrix, field, ladder, arenas or all");
        // Help as the first word returns at once and the other words are not read. Studies is a
        // required member, so it gets an empty list.
        if (args[0] is "--help" or "-h") return new LabOptions { Studies = Array.Empty<StudyKind>(), Help = true };
        var options = new LabOptions { Studies = Study(args[0]) };
        for (int i = 1; i < args.Count; i++)
        {
            string name = args[i];
            // Moves i onto the value, so the loop's own i++ then steps past it. With "matrix
            // --jobs 4", i is 1 at the name, 2 after this call and 3 at the next test, which ends
            // the loop. Call it once per option, and only for options that take a value.
            string Value() => i + 1 < args.Count ? args[++i] : throw new LabUsageException($"{name} expects a value");
            // Only the matching arm runs, so flags such as --resume consume no extra word. An
            // option given twice keeps its later value. Help among the options does not stop the
            // loop, so a bad word after it still throws.
            options = name switch
            {
                "--weapons" => options with { Weapons = Numbers(name, Value(), 1, LabNames.WeaponCount) },
                "--maps" => options with { Maps = ParseMaps(Value()) },
                "--rounds" => options with { Rounds = Number(name, Value(), 1, 100_000) },
                "--level" => options with { Level = Number(name, Value(), 1, 9) },
                "--health-bar" => options with { HealthBar = true },
                "--max-steps-per-round" => options with { StepCap = Number(name, Value(), 1, 1_000_000) },
                "--seed" => options with { Seed = ParseSeed(Value()) },
                "--jobs" => options with { Jobs = Number(name, Value(), 1, 1024) },
                "--out" => options with { Out = Value() is { Length: > 0 } dir ? dir : throw new LabUsageException("--out expects a folder") },
                "--resume" => options with { Resume = true },
                "--workers" => options with { Processes = Value() switch
                {
                    "processes" => true,
                    "threads" => false,
                    var other => throw new LabUsageException($"--workers expects processes or threads, got \"{other}\""),
                } },
                "--help" or "-h" => options with { Help = true },
                _ => throw new LabUsageException($"unknown option \"{name}\" (see --help)"),
            };
        }
        return options;
    }

    /// <summary>
    /// Words match exactly, in lower case. "all" takes the enum's values in ascending order, so a
    /// new StudyKind joins it by itself but needs its own word here and in Usage.
    /// </summary>
    private static IReadOnlyList<StudyKind> Study(string word) => word switch
    {
        "matrix" => new[] { StudyKind.Matrix },
        "field" => new[] { StudyKind.Field },
        "ladder" => new[] { StudyKind.Ladder },
        "arenas" => new[] { StudyKind.Arenas },
        "all" => Enum.GetValues<StudyKind>(),
        _ => throw new LabUsageException($"unknown study \"{word}\": matrix, field, ladder, arenas or all"),
    };

    private static IReadOnlyList<int> ParseMaps(string text)
    {
        if (text == "all") return StudySettings.AllArenas;
        if (text == "random") return new[] { ArenaTable.RandomMap };
        var maps = Numbers("--maps", text, 0, ArenaTable.MapCount - 1);
        // Tested on the expanded list, so a range that merely covers the random entry is refused
        // as well.
        if (maps.Contains(ArenaTable.RandomMap) && maps.Count > 1)
            throw new LabUsageException($"--maps: {ArenaTable.RandomMap} is the random draw; give it alone (or \"random\")");
        return maps;
    }

    /// <summary>
    /// NumberStyles.None allows digits only: signs, spaces and separators fail, and so do an empty
    /// text and a number too large for int. All of them give the same message as a value out of
    /// range.
    /// </summary>
    private static int Number(string option, string text, int min, int max) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max
            ? n : throw new LabUsageException($"{option} expects a whole number from {min} to {max}, got \"{text}\"");

    /// <summary>
    /// Takes the whole ulong range, 0 included; a larger number fails to parse and is reported like
    /// any other bad text.
    /// </summary>
    private static ulong ParseSeed(string text) =>
        ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out ulong n)
            ? n : throw new LabUsageException($"--seed expects a whole number, got \"{text}\"");

    /// <summary>"1,4,9-12": numbers and ranges, each from <paramref name="min"/> to <paramref name="max"/>, no repeats, in the order given.</summary>
    private static IReadOnlyList<int> Numbers(string option, string text, int min, int max)
    {
        var list = new List<int>();
        foreach (string part in text.Split(','))
        {
            // "9-12" gives two ends and "4" gives one. An empty part, as in "1,,4", or a missing
            // end, as in "-3", leaves an empty string that Number refuses.
            string[] ends = part.Split('-');
            if (ends.Length > 2) throw new LabUsageException($"{option} expects numbers and ranges such as 1,4,9-12, got \"{text}\"");
            int from = Number(option, ends[0], min, max), to = ends.Length == 2 ? Number(option, ends[1], min, max) : from;
            if (to < from) throw new LabUsageException($"{option}: the range \"{part}\" runs backwards");
            for (int n = from; n <= to; n++)
            {
                // Catches overlaps as well as plain repeats: "3-5,4" fails at the second 4. As
                // repeats are refused, the list can't outgrow the count of numbers from min to
                // max, which keeps this linear search short.
                if (list.Contains(n)) throw new LabUsageException($"{option} names {n} twice");
                list.Add(n);
            }
        }
        return list;
    }
}
