/*
 * Builds one Markdown string from a finished or partly finished table and leaves saving it to the
 * caller. Markdown writes the heading, the settings line, the progress, the optional run figures
 * and the image link, then picks the sections by study kind. The private helpers append to the
 * same StringBuilder, so the order of the calls is the order of the sections. Rows and cells
 * without a round are left out, which lets an unfinished study be summarised too.
 */
using System.Globalization;
using System.Text;

namespace Ragduel.Lab;

/// <summary>
/// Writes a study's table as Markdown for people: the strongest and weakest rows with 95 % intervals, the cells
/// outside 30–70 %, the arenas with the most draws (for the arena study, every arena and how its rounds end).
/// </summary>
public static class SummaryFile
{
    /// <summary>A cell is lopsided when its score lies outside this band.</summary>
    public const double EvenLow = 0.3, EvenHigh = 0.7;
    /// <summary>Rows shown at each end of the standings, and arenas in the draw list.</summary>
    public const int Shown = 5;
    /// <summary>Lopsided cells listed before the rest are only counted.</summary>
    public const int LopsidedListed = 40;

    /// <summary>
    /// Passed to the appends so that decimal points and percent signs don't follow the machine's
    /// culture.
    /// </summary>
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The Markdown text of <paramref name="table"/>.</summary>
    public static string Markdown(StudyTable table, RunMeasure? measure)
    {
        var plan = table.Plan;
        var s = plan.Settings;
        var md = new StringBuilder();
        md.Append(Invariant, $"# Balance: {plan.Name}\n\n");
        md.Append(Invariant, $"`{s.Describe(plan.Kind)}`\n\n");
        md.Append(Invariant, $"{table.Played} of {plan.Bouts.Count} rounds played{(table.Complete ? "" : " (unfinished: `--resume` plays the rest)")}. ");
        md.Append("Score = wins + half the draws, per round; intervals are 95 % (Wilson).\n\n");
        if (measure is not null)
        {
            // A worker peak is taken as the sign of worker processes, null as threads: 4 jobs with
            // null read "4 worker threads".
            bool processes = measure.WorkerPeakWorkingSetBytes is not null;
            string workers = processes ? (measure.Jobs == 1 ? "process" : "processes") : (measure.Jobs == 1 ? "thread" : "threads");
            string inWorker = measure.WorkerPeakWorkingSetBytes is { } worker ? $" here and at most {Mib(worker)} MiB in a worker" : "";
            md.Append(Invariant, $"This run: {measure.Rounds} rounds on {measure.Jobs} worker {workers} in {measure.WallSeconds:0.0} s, " +
                $"{measure.StepsPerSecond:0} steps/s, peak memory {Mib(measure.PeakWorkingSetBytes)} MiB{inWorker}.\n\n");
        }
        // The link is relative, so the image shows only when the PNG lies beside the Markdown.
        md.Append(Invariant, $"![{plan.Name}]({plan.Name}.png)\n\n");

        // The arenas are a sorted dictionary keyed by the map in each outcome, so they come out in
        // map order.
        if (plan.Kind == StudyKind.Arenas) ArenaTable(md, table.Arenas, "Arenas");
        else
        {
            Standings(md, table);
            Lopsided(md, table);
            // Ties go to the lower map number, which keeps the list the same from run to run.
            var byDraws = table.Arenas.Where(a => a.Value.Rounds > 0).OrderByDescending(a => a.Value.DrawShare).ThenBy(a => a.Key).Take(Shown);
            ArenaTable(md, byDraws, "Arenas with the most draws");
        }
        return md.ToString();
    }

    private static string Mib(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0", Invariant);

    private static void Standings(StringBuilder md, StudyTable table)
    {
        // A row without rounds scores 0.5 and would land mid-table, so it is dropped before
        // ranking.
        var ranked = table.Plan.Rows.Where(k => table.Standings[k].Rounds > 0)
            .OrderByDescending(k => table.Standings[k].Score).ThenBy(k => k).ToList();
        string what = table.Plan.Kind == StudyKind.Ladder ? "level" : "weapon";
        void Rows(string heading, IEnumerable<int> keys)
        {
            md.Append(Invariant, $"## {heading}\n\n| {what} | score | 95 % interval | wins | losses | draws | rounds |\n|---|---|---|---|---|---|---|\n");
            foreach (int k in keys)
            {
                var t = table.Standings[k];
                var ci = Interval95.Of(t.Score, t.Rounds);
                md.Append(Invariant, $"| {table.RowName(k)} | {t.Score:P0} | {ci.Low:P0}–{ci.High:P0} | {t.Wins} | {t.Losses} | {t.Draws} | {t.Rounds} |\n");
            }
            md.Append('\n');
        }
        // Up to ten rows fit one table; split, eight rows would show two of them under both
        // headings.
        if (ranked.Count <= 2 * Shown) Rows("Standings", ranked);
        else
        {
            Rows("Strongest", ranked.Take(Shown));
            // With 31 ranked rows this skips 26 and prints ranks 31 down to 27, weakest first.
            Rows("Weakest", ranked.Skip(ranked.Count - Shown).Reverse());
        }
    }

    private static void Lopsided(StringBuilder md, StudyTable table)
    {
        var plan = table.Plan;
        var cells = new List<(int Row, int Column, Tally T)>();
        // Cells are indexed by position, so the keys are looked up for naming. The band's ends
        // count as even: 7 wins in 10 score 0.7 and stay out.
        for (int r = 0; r < plan.Rows.Count; r++)
            for (int c = 0; c < plan.Columns.Count; c++)
                if (table.Cells[r, c] is { Rounds: > 0 } t && (t.Score < EvenLow || t.Score > EvenHigh)) cells.Add((plan.Rows[r], plan.Columns[c], t));
        // Counts unplayed cells as well, so 31 weapons against each other give 961.
        int all = plan.Rows.Count * plan.Columns.Count;
        md.Append(Invariant, $"## Cells outside {EvenLow:P0}–{EvenHigh:P0}\n\n{cells.Count} of {all} cells");
        if (cells.Count == 0) { md.Append(".\n\n"); return; }
        md.Append(Invariant, $", most lopsided first{(cells.Count > LopsidedListed ? $" (the first {LopsidedListed}; the JSON has every cell)" : "")}.\n\n");
        md.Append("| row | column | score | 95 % interval | wins | losses | draws |\n|---|---|---|---|---|---|---|\n");
        // Sorted by distance from 0.5 in either direction: 0.1 comes before 0.8.
        foreach (var (row, column, t) in cells.OrderByDescending(x => Math.Abs(x.T.Score - 0.5)).ThenBy(x => x.Row).ThenBy(x => x.Column).Take(LopsidedListed))
        {
            var ci = Interval95.Of(t.Score, t.Rounds);
            md.Append(Invariant, $"| {table.RowName(row)} | {table.ColumnName(column)} | {t.Score:P0} | {ci.Low:P0}–{ci.High:P0} | {t.Wins} | {t.Losses} | {t.Draws} |\n");
        }
        md.Append('\n');
    }

    private static void ArenaTable(StringBuilder md, IEnumerable<KeyValuePair<int, Tally>> arenas, string heading)
    {
        // "draws" is the share of rounds without a winner, while "draw" and "double" count rounds
        // by how they ended. These ten headings must stay in step with the cells below.
        md.Append(Invariant, $"## {heading}\n\n| arena | rounds | draws | median steps | lethal | health | fall | draw | double | stuck pieces |\n|---|---|---|---|---|---|---|---|---|---|\n");
        foreach (var (map, t) in arenas)
            md.Append(Invariant, $"| {LabNames.Map(map)} | {t.Rounds} | {t.DrawShare:P0} | {t.MedianSteps:0} | {t.Ended(BoutEnd.Lethal)} | {t.Ended(BoutEnd.Health)} | " +
                $"{t.Ended(BoutEnd.Fall)} | {t.Ended(BoutEnd.Draw)} | {t.Ended(BoutEnd.Double)} | {t.Stuck} |\n");
        md.Append('\n');
    }
}
