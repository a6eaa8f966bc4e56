using System.Text.Json;
using Ragduel.Desktop.Hosting;
using Ragduel.Game;

namespace Ragduel.Desktop.Headless;

/// <summary>
/// What a duel run did, written as JSON for scripts and CI: every round's result, the totals, caught exceptions,
/// lost bodies, the determinism hashes and, apart from the rest, the measured speed and allocation.
/// </summary>
/// <remarks>Two runs with the same arguments and seed write the same report except its "measured" object.</remarks>
public sealed record DuelReport
{
    public required ulong Seed { get; init; }
    /// <summary>The duel's settings as given (null values keep the game's own).</summary>
    public DuelSettings? Settings { get; init; }
    public required int RoundsAsked { get; init; }
    public required int MaxStepsPerRound { get; init; }
    public required IReadOnlyList<RoundResult> Rounds { get; init; }
    /// <summary>Why the run stopped before it played the rounds asked for (a step limit aside), or null.</summary>
    public string? Unfinished { get; init; }
    public required long Steps { get; init; }
    public required long Frames { get; init; }
    public required int ExceptionCount { get; init; }
    /// <summary>The first <see cref="RunReport.QuotedExceptions"/> caught exception lines.</summary>
    public required IReadOnlyList<string> FirstExceptions { get; init; }
    /// <summary>Bodies found at no finite place or too far from the arena: one per body and step.</summary>
    public required long FaultCount { get; init; }
    public required IReadOnlyList<string> FirstFaults { get; init; }
    /// <summary>Bodies that rested inside static scenery for more than <see cref="SoundnessCheck.StuckSteps"/> steps: one per stay.</summary>
    public long StuckCount { get; init; }
    public IReadOnlyList<string> FirstStuck { get; init; } = Array.Empty<string>();
    /// <summary>Hinge anchor gaps: samples (one per hinge and step), those over <see cref="SoundnessCheck.HoldingGap"/>, p99 and largest (metres).</summary>
    public long JointGapSamples { get; init; }
    public long JointGapsOverHolding { get; init; }
    public float JointGapP99 { get; init; }
    public float JointGapMax { get; init; }
    /// <summary>Stays of a hinge open more than <see cref="HingeWatch.OpenGap"/> for more than <see cref="HingeWatch.OpenSteps"/> steps.</summary>
    public long JointOpenStays { get; init; }
    /// <summary>Every kind of hinge, the one with the largest gap first.</summary>
    public IReadOnlyList<HingeGapSummary> JointGapsByHinge { get; init; } = Array.Empty<HingeGapSummary>();
    /// <summary>Pieces the game's recovery put back (a weapon into its hand, a part out of scenery, a limb to its joint).</summary>
    public long Recovered { get; init; }
    /// <summary>The hash of every body's pose at the end, as 16 hex digits.</summary>
    public required string TransformHash { get; init; }
    /// <summary>A hash of the round results (winner, end, steps, weapons, map of each), as 16 hex digits.</summary>
    public required string ResultsHash { get; init; }
    public required double WallSeconds { get; init; }
    public required double MedianMicrosecondsPerStep { get; init; }
    public required double P99MicrosecondsPerStep { get; init; }
    /// <summary>The runner's own checks of each stepped frame (lost bodies and the physics' soundness), timed apart
    /// from the step: their median and 99th percentile in µs, and their whole time in seconds.</summary>
    public double CheckMedianMicrosecondsPerStep { get; init; }
    public double CheckP99MicrosecondsPerStep { get; init; }
    public double CheckSeconds { get; init; }
    /// <summary>Managed bytes the thread allocated inside the frames, per physics step, scene loads included.</summary>
    public required double AllocatedBytesPerStep { get; init; }
    /// <summary>The same over the frames without a scene load: what a fight allocates while it runs.</summary>
    public required double AllocatedBytesPerStepWithoutLoads { get; init; }

    public int BlueWins => Rounds.Count(r => r.Winner == RoundWinner.Blue);
    public int RedWins => Rounds.Count(r => r.Winner == RoundWinner.Red);
    public int Draws => Rounds.Count(r => r.Winner == RoundWinner.Draw);
    /// <summary>Rounds that reached the step cap: stalls, where neither side could finish the other.</summary>
    public int Stalls => Rounds.Count(r => r.Ended == RoundEnd.Draw);
    /// <summary>The share of the rounds that stalled (0 with no rounds).</summary>
    public double StallShare => Rounds.Count == 0 ? 0 : (double)Stalls / Rounds.Count;

    /// <summary>The results hash of <paramref name="rounds"/> (64-bit FNV-1a over their fields), as reports write it.</summary>
    public static string HashResults(IEnumerable<RoundResult> rounds)
    {
        ulong h = 14695981039346656037UL;
        void Mix(long v)
        {
            for (int i = 0; i < 8; i++, v >>= 8)
            {
                h ^= (byte)v;
                h *= 1099511628211UL;
            }
        }
        foreach (var r in rounds)
        {
            Mix(r.Number); Mix((long)r.Winner); Mix((long)r.Ended); Mix(r.Steps); Mix(r.BlueWeapon); Mix(r.RedWeapon); Mix(r.Map);
        }
        return RunReport.FormatHash(h);
    }

    /// <summary>Writes the report to <paramref name="path"/>, or says on <paramref name="stderr"/> why it could not; false then.</summary>
    public bool TryWrite(string path, TextWriter stderr) => ReportFile.TryWrite(path, stderr, Write);

    /// <summary>Writes the report to <paramref name="path"/> as indented JSON.</summary>
    public void Write(string path) => ReportFile.Write(path, w =>
    {
        w.WriteString("version", RunReport.ProgramVersion);
        w.WriteString("scene", Game.SceneNames.Fight);
        w.WriteNumber("seed", Seed);
        WriteSettings(w);
        w.WriteStartArray("rounds");
        foreach (var r in Rounds)
        {
            w.WriteStartObject();
            w.WriteNumber("round", r.Number);
            w.WriteString("winner", RoundResult.Word(r.Winner));
            w.WriteString("ended", RoundResult.Word(r.Ended));
            w.WriteNumber("steps", r.Steps);
            w.WriteStartObject("weapons");
            w.WriteNumber("blue", r.BlueWeapon);
            w.WriteNumber("red", r.RedWeapon);
            w.WriteEndObject();
            w.WriteNumber("map", r.Map);
            if (r.MapName is { } name) w.WriteString("mapName", name);
            else w.WriteNull("mapName");
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteStartObject("totals");
        w.WriteNumber("rounds", Rounds.Count);
        w.WriteNumber("blue", BlueWins);
        w.WriteNumber("red", RedWins);
        w.WriteNumber("draws", Draws);
        w.WriteEndObject();
        if (Unfinished is null) w.WriteNull("unfinished");
        else w.WriteString("unfinished", Unfinished);
        w.WriteNumber("steps", Steps);
        w.WriteNumber("frames", Frames);
        ReportFile.WriteLines(w, "exceptions", ExceptionCount, FirstExceptions);
        ReportFile.WriteLines(w, "faults", FaultCount, FirstFaults);
        ReportFile.WriteLines(w, "stuckInScenery", StuckCount, FirstStuck);
        w.WriteStartObject("jointGaps");
        w.WriteNumber("holding", SoundnessCheck.HoldingGap);
        w.WriteNumber("samples", JointGapSamples);
        w.WriteNumber("overHolding", JointGapsOverHolding);
        w.WriteNumber("p99", Math.Round(JointGapP99, 4));
        w.WriteNumber("max", Math.Round(JointGapMax, 4));
        w.WriteNumber("openLong", JointOpenStays);
        if (JointGapsByHinge.Count == 0) w.WriteNull("worst");
        else w.WriteString("worst", JointGapsByHinge[0].Hinge);
        w.WriteStartArray("byHinge");
        foreach (var h in JointGapsByHinge)
        {
            w.WriteStartObject();
            w.WriteString("hinge", h.Hinge);
            w.WriteNumber("samples", h.Samples);
            w.WriteNumber("overHolding", h.OverHolding);
            w.WriteNumber("p99", Math.Round(h.P99, 4));
            w.WriteNumber("max", Math.Round(h.Max, 4));
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
        w.WriteNumber("recovered", Recovered);
        w.WriteStartObject("stalls");
        w.WriteNumber("count", Stalls);
        w.WriteNumber("share", Math.Round(StallShare, 4));
        w.WriteEndObject();
        w.WriteString("transformHash", TransformHash);
        w.WriteString("resultsHash", ResultsHash);
        w.WriteStartObject("measured");
        w.WriteNumber("wallSeconds", Math.Round(WallSeconds, 6));
        w.WriteNumber("medianMicrosecondsPerStep", Math.Round(MedianMicrosecondsPerStep, 3));
        w.WriteNumber("p99MicrosecondsPerStep", Math.Round(P99MicrosecondsPerStep, 3));
        w.WriteNumber("checkMedianMicrosecondsPerStep", Math.Round(CheckMedianMicrosecondsPerStep, 3));
        w.WriteNumber("checkP99MicrosecondsPerStep", Math.Round(CheckP99MicrosecondsPerStep, 3));
        w.WriteNumber("checkSeconds", Math.Round(CheckSeconds, 6));
        w.WriteNumber("allocatedBytesPerStep", Math.Round(AllocatedBytesPerStep, 1));
        w.WriteNumber("allocatedBytesPerStepWithoutLoads", Math.Round(AllocatedBytesPerStepWithoutLoads, 1));
        w.WriteEndObject();
    });

    private void WriteSettings(Utf8JsonWriter w)
    {
        var s = Settings ?? new DuelSettings();
        w.WriteStartObject("settings");
        w.WriteBoolean("aiVsAi", s.AiVsAi);
        w.WriteBoolean("onePlayer", s.OnePlayer);
        Optional(w, "aiLevel", s.AiLevel);
        Optional(w, "blueLevel", s.BlueLevel);
        Optional(w, "redLevel", s.RedLevel);
        if (s.BlueStandIn != Ragduel.Game.Fighters.Computer.StandIn.None) w.WriteString("blueInput", s.BlueStandIn.ToString().ToLowerInvariant());
        Optional(w, "map", s.Map);
        Optional(w, "blueWeapon", s.BlueWeapon);
        Optional(w, "redWeapon", s.RedWeapon);
        w.WriteBoolean("healthBar", s.HealthBar);
        w.WriteNumber("rounds", RoundsAsked);
        w.WriteNumber("maxStepsPerRound", MaxStepsPerRound);
        w.WriteEndObject();
    }

    private static void Optional(Utf8JsonWriter w, string name, int? value)
    {
        if (value is { } v) w.WriteNumber(name, v);
        else w.WriteNull(name);
    }

    /// <summary>The one-line summary printed at the end of a headless duel.</summary>
    public string Summary() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"ragduel: {Rounds.Count} round{(Rounds.Count == 1 ? "" : "s")} (blue {BlueWins}, red {RedWins}, draws {Draws}) in {Steps} steps (seed {Seed}), {WallSeconds:0.000} s, median {MedianMicrosecondsPerStep:0.0} µs/step, p99 {P99MicrosecondsPerStep:0.0} µs/step, {ExceptionCount} exception{(ExceptionCount == 1 ? "" : "s")} caught, {FaultCount} body fault{(FaultCount == 1 ? "" : "s")}, {StuckCount} stuck in scenery, joint gap p99 {JointGapP99:0.0000} m max {JointGapMax:0.0000} m, {Recovered} recovered, {Stalls} stalled, hash {TransformHash}, results {ResultsHash}");
}
