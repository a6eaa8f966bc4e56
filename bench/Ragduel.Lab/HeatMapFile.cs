using ScottPlot;

namespace Ragduel.Lab;

/// <summary>
/// Draws a study's table as a PNG heat map with its names on both axes and a colour scale: the row's score against
/// each column for the matrix, the field and the ladder; the share of each way a round ends for the arenas.
/// </summary>
public static class HeatMapFile
{
    /// <summary>Pixels per cell; the picture grows with the table so that 31 names stay legible.</summary>
    private const int CellPixels = 26;
    /// <summary>Room for one letter of an axis name.</summary>
    private const int LetterPixels = 8;
    /// <summary>Room for one letter of the title.</summary>
    private const int TitleLetterPixels = 9;

    /// <summary>Writes the heat map of <paramref name="table"/> to <paramref name="path"/>.</summary>
    public static void Write(StudyTable table, string path)
    {
        var plan = table.Plan;
        string[] rowNames = plan.Rows.Select(table.RowName).ToArray();
        string[] columnNames;
        double[,] values;
        string title, scale;
        if (plan.Kind == StudyKind.Arenas)
        {
            var ends = Enum.GetValues<BoutEnd>();
            columnNames = ends.Select(BoutOutcome.Word).ToArray();
            values = new double[plan.Rows.Count, ends.Length];
            for (int r = 0; r < plan.Rows.Count; r++)
            {
                var t = table.Cells[r, 0];
                for (int c = 0; c < ends.Length; c++) values[r, c] = t.Rounds == 0 ? double.NaN : (double)t.Ended(ends[c]) / t.Rounds;
            }
            title = "How rounds end, by arena";
            scale = "share of rounds";
        }
        else
        {
            columnNames = plan.Columns.Select(table.ColumnName).ToArray();
            values = new double[plan.Rows.Count, plan.Columns.Count];
            for (int r = 0; r < plan.Rows.Count; r++)
                for (int c = 0; c < plan.Columns.Count; c++)
                    values[r, c] = table.Cells[r, c].Rounds == 0 ? double.NaN : table.Cells[r, c].Score;
            title = plan.Kind switch
            {
                StudyKind.Matrix => "Row weapon's score against column weapon",
                StudyKind.Field => "Weapon's score against the field, by arena",
                _ => "Row level's score against column level",
            };
            scale = "score (wins + half the draws)";
        }

        var plot = new Plot();
        int rows = rowNames.Length, columns = columnNames.Length;
        if (values.Cast<double>().Any(v => !double.IsNaN(v)))
        {
            var map = plot.Add.Heatmap(values);
            map.Colormap = new ScottPlot.Colormaps.Viridis();
            map.ManualRange = new ScottPlot.Range(0, 1);
            plot.Add.ColorBar(map);
        }
        // A table of gaps only (a run stopped before its first round) has no range for a colour scale to read.
        else plot.Add.Text("no round played yet", (columns - 1) / 2.0, (rows - 1) / 2.0).Alignment = Alignment.MiddleCenter;
        // The scale's meaning goes under the title: a label beside the colour bar would sit on its numbers.
        string subtitle = $"colour: {scale}; {Describe(plan.Settings, plan.Kind)}";
        plot.Title($"{title}\n{subtitle}", size: 14);

        // The heat map puts the first row at the top, one unit per cell centred on whole numbers.
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericManual(
            Enumerable.Range(0, rows).Select(r => (double)(rows - 1 - r)).ToArray(), rowNames);
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual(
            Enumerable.Range(0, columns).Select(c => (double)c).ToArray(), columnNames);
        plot.Axes.Bottom.TickLabelStyle.Rotation = 90;
        plot.Axes.Bottom.TickLabelStyle.Alignment = Alignment.MiddleLeft;
        plot.Axes.Left.MinorTickStyle.Length = 0;
        plot.Axes.Bottom.MinorTickStyle.Length = 0;
        plot.Axes.SetLimits(-0.5, columns - 0.5, -0.5, rows - 0.5);
        plot.Grid.IsVisible = false;

        // Rotated names take room the automatic layout does not leave them: make it from the longest name. Small
        // tables get larger cells so that the title fits above them.
        int cell = Math.Max(CellPixels, 480 / Math.Max(columns, rows));
        int left = 24 + LetterPixels * rowNames.Max(n => n.Length), bottom = 24 + LetterPixels * columnNames.Max(n => n.Length);
        const int right = 150, top = 70;
        int width = left + cell * columns + right, height = bottom + cell * rows + top;
        // A narrow table (the arenas' five ways to end) widens its cells so that the title is not cut.
        width = Math.Max(width, TitleLetterPixels * Math.Max(title.Length, subtitle.Length) + 40);
        plot.Layout.Fixed(new PixelPadding(left, right, bottom, top));
        plot.SavePng(path, width, height);
    }

    private static string Describe(StudySettings s, StudyKind kind)
    {
        string level = kind == StudyKind.Ladder ? "random weapons" : $"level {s.Level}";
        return $"{level}, {(s.HealthBar ? "health bars" : "no health bars")}, {s.Rounds} round{(s.Rounds == 1 ? "" : "s")} per cell and arena";
    }
}
