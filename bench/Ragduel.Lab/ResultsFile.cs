/*
 * Builds the JSON text of one study from its StudyTable; LabCommand writes it to disk. Json
 * streams the document in a fixed order: settings, totals, keys, cells, standings, arenas, and
 * last the optional "measured" object. Cells, standings and arenas share their figures through
 * Tally, while Numbers and Keys write the arrays. Figures that depend on the machine or on this
 * particular run belong under "measured", so that the rest can be compared between runs.
 */
using System.Text;
using System.Text.Json;

namespace Ragduel.Lab;

/// <summary>
/// Writes a study's table as JSON: the settings, every cell (wins, losses, draws, rounds, median steps, how the rounds
/// ended, seeds), the standings with their 95 % intervals and the arenas. Everything but the "measured" object is
/// the same for any number of jobs and on a rerun.
/// </summary>
public static class ResultsFile
{
    /// <summary>The JSON text of <paramref name="table"/>, with <paramref name="measure"/> if given.</summary>
    public static string Json(StudyTable table, RunMeasure? measure)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output, so this block must close and flush it before the stream
        // is read below; otherwise the end of the text would be missing.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            var plan = table.Plan;
            var s = plan.Settings;
            w.WriteStartObject();
            w.WriteString("study", plan.Name);
            w.WriteString("plan", s.Describe(plan.Kind));
            w.WriteStartObject("settings");
            Numbers(w, "weapons", s.Weapons);
            Numbers(w, "maps", s.Maps);
            w.WriteNumber("rounds", s.Rounds);
            w.WriteNumber("level", s.Level);
            w.WriteBoolean("healthBar", s.HealthBar);
            w.WriteNumber("stepCap", s.StepCap);
            w.WriteNumber("seed", s.Seed);
            w.WriteEndObject();
            w.WriteNumber("roundsPlanned", plan.Bouts.Count);
            // Lower than roundsPlanned after a stopped run, since LabCommand writes the files
            // before it checks that the table is complete.
            w.WriteNumber("roundsPlayed", table.Played);
            // LabCommand also puts rounds loaded from the checkpoint in the table, whereas "steps"
            // under "measured" sums only the rounds this run played.
            w.WriteNumber("stepsRun", table.StepsRun);
            Keys(w, "rows", plan.Rows, table.RowName);
            Keys(w, "columns", plan.Columns, table.ColumnName);
            w.WriteStartArray("cells");
            // Cells form one flat list, row by row. Each carries the row and column keys rather
            // than positions, so a reader needs no index arithmetic.
            for (int r = 0; r < plan.Rows.Count; r++)
                for (int c = 0; c < plan.Columns.Count; c++)
                {
                    w.WriteStartObject();
                    w.WriteNumber("row", plan.Rows[r]);
                    w.WriteNumber("column", plan.Columns[c]);
                    Tally(w, table.Cells[r, c], seeds: true);
                    w.WriteEndObject();
                }
            w.WriteEndArray();
            w.WriteStartArray("standings");
            foreach (int key in plan.Rows)
            {
                w.WriteStartObject();
                w.WriteNumber("key", key);
                w.WriteString("name", table.RowName(key));
                // Standings is looked up by the row's key, unlike Cells above, which is indexed by
                // position.
                Tally(w, table.Standings[key], seeds: false);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartArray("arenas");
            foreach (var (map, t) in table.Arenas)
            {
                w.WriteStartObject();
                w.WriteNumber("map", map);
                w.WriteString("name", LabNames.Map(map));
                Tally(w, t, seeds: false);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            // LabCommand passes null when the run played no rounds, and the object is then left
            // out instead of showing zeros.
            if (measure is not null)
            {
                w.WriteStartObject("measured");
                w.WriteNumber("jobs", measure.Jobs);
                w.WriteNumber("rounds", measure.Rounds);
                w.WriteNumber("wallSeconds", Math.Round(measure.WallSeconds, 3));
                w.WriteNumber("steps", measure.Steps);
                w.WriteNumber("stepsPerSecond", Math.Round(measure.StepsPerSecond, 1));
                w.WriteNumber("cpuSeconds", Math.Round(measure.CpuSeconds, 3));
                w.WriteNumber("peakWorkingSetBytes", measure.PeakWorkingSetBytes);
                // The kind of worker is inferred from the memory figure, which LabCommand leaves
                // null for threads. Filling it in for threads would mislabel the run.
                w.WriteString("workers", measure.WorkerPeakWorkingSetBytes is null ? "threads" : "processes");
                if (measure.WorkerPeakWorkingSetBytes is { } worker) w.WriteNumber("workerPeakWorkingSetBytes", worker);
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }

    /// <summary>
    /// Writes its properties into the object the caller has opened, and the caller closes it. Seeds
    /// are listed for cells only.
    /// </summary>
    private static void Tally(Utf8JsonWriter w, Tally t, bool seeds)
    {
        w.WriteNumber("rounds", t.Rounds);
        w.WriteNumber("wins", t.Wins);
        w.WriteNumber("losses", t.Losses);
        w.WriteNumber("draws", t.Draws);
        w.WriteNumber("blueWins", t.BlueWins);
        w.WriteNumber("redWins", t.RedWins);
        w.WriteNumber("score", Math.Round(t.Score, 4));
        // Computed from the unrounded score. A score of 0.5 over 20 rounds gives 0.2993 to 0.7007;
        // with no rounds the interval is the full 0 to 1.
        var ci = Interval95.Of(t.Score, t.Rounds);
        w.WriteNumber("scoreLow", Math.Round(ci.Low, 4));
        w.WriteNumber("scoreHigh", Math.Round(ci.High, 4));
        w.WriteNumber("medianSteps", t.MedianSteps);
        w.WriteStartObject("ended");
        // Each BoutEnd gets a property whatever its count, so the set of names is the same in all
        // tallies.
        foreach (var end in Enum.GetValues<BoutEnd>()) w.WriteNumber(BoutOutcome.Word(end), t.Ended(end));
        w.WriteEndObject();
        w.WriteNumber("stuck", t.Stuck);
        w.WriteNumber("exceptions", t.Exceptions);
        w.WriteNumber("faults", t.Faults);
        if (seeds) Numbers(w, "seeds", t.Seeds);
    }

    private static void Numbers<T>(Utf8JsonWriter w, string name, IEnumerable<T> values)
    {
        w.WriteStartArray(name);
        foreach (var v in values)
        {
            // Seeds are ulong and may exceed long.MaxValue, where Convert.ToInt64 would throw an
            // OverflowException, so they are written directly.
            if (v is ulong u) w.WriteNumberValue(u);
            else w.WriteNumberValue(Convert.ToInt64(v));
        }
        w.WriteEndArray();
    }

    /// <summary>
    /// Pairs each key with its display name, in the plan's order, which is also the order the cells
    /// follow.
    /// </summary>
    private static void Keys(Utf8JsonWriter w, string name, IReadOnlyList<int> keys, Func<int, string> label)
    {
        w.WriteStartArray(name);
        foreach (int k in keys)
        {
            w.WriteStartObject();
            w.WriteNumber("key", k);
            w.WriteString("name", label(k));
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }
}
