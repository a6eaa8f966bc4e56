namespace Ragduel.Lab;

/// <summary>
/// A study's finished rounds added up into its table: a tally per cell read for the row, a standing per row key (a
/// weapon's or a level's record against every other, wherever it appeared), and a tally per arena played.
/// </summary>
public sealed class StudyTable
{
    private readonly Dictionary<int, int> _rowAt, _columnAt;

    public StudyTable(StudyPlan plan, IReadOnlyDictionary<int, BoutOutcome> outcomes)
    {
        Plan = plan;
        _rowAt = plan.Rows.Select((key, i) => (key, i)).ToDictionary(p => p.key, p => p.i);
        _columnAt = plan.Columns.Select((key, i) => (key, i)).ToDictionary(p => p.key, p => p.i);
        Cells = new Tally[plan.Rows.Count, plan.Columns.Count];
        for (int r = 0; r < plan.Rows.Count; r++)
            for (int c = 0; c < plan.Columns.Count; c++) Cells[r, c] = new Tally();
        Standings = plan.Rows.ToDictionary(k => k, _ => new Tally());
        Arenas = new SortedDictionary<int, Tally>();
        // A square table (matrix, ladder) pits rows against columns of the same kind: a key's standing counts its
        // column appearances too, read for the column's side, and leaves out the cells it fights itself.
        bool square = plan.Kind is StudyKind.Matrix or StudyKind.Ladder;

        foreach (var bout in plan.Bouts)
        {
            if (!outcomes.TryGetValue(bout.Index, out var o)) continue;
            Played++;
            Cells[_rowAt[bout.Row], _columnAt[bout.Column]].Add(o, readBlue: bout.RowIsBlue);
            if (!square) Standings[bout.Row].Add(o, readBlue: bout.RowIsBlue);
            else if (bout.Row != bout.Column)
            {
                Standings[bout.Row].Add(o, readBlue: bout.RowIsBlue);
                if (Standings.TryGetValue(bout.Column, out var other)) other.Add(o, readBlue: !bout.RowIsBlue);
            }
            if (!Arenas.TryGetValue(o.Map, out var arena)) Arenas[o.Map] = arena = new Tally();
            arena.Add(o, readBlue: true);
            StepsRun += o.StepsRun;
        }
    }

    public StudyPlan Plan { get; }
    /// <summary>Indexed by the row's and the column's place in the plan.</summary>
    public Tally[,] Cells { get; }
    /// <summary>Each row key's record against the others.</summary>
    public IReadOnlyDictionary<int, Tally> Standings { get; }
    /// <summary>The rounds by the arena they were played on, read for blue.</summary>
    public SortedDictionary<int, Tally> Arenas { get; }
    /// <summary>Rounds of the plan that have an outcome.</summary>
    public int Played { get; }
    /// <summary>Physics steps the played rounds ran, set-ups included.</summary>
    public long StepsRun { get; }
    /// <summary>True when every round of the plan was played.</summary>
    public bool Complete => Played == Plan.Bouts.Count;

    /// <summary>The cell of row key <paramref name="row"/> and column key <paramref name="column"/>.</summary>
    public Tally Cell(int row, int column) => Cells[_rowAt[row], _columnAt[column]];

    /// <summary>The name of a row key, as tables and heat maps show it.</summary>
    public string RowName(int key) => Plan.Kind switch
    {
        StudyKind.Matrix or StudyKind.Field => LabNames.Weapon(key),
        StudyKind.Ladder => LabNames.Level(key),
        _ => LabNames.Map(key),
    };

    /// <summary>The name of a column key.</summary>
    public string ColumnName(int key) => Plan.Kind switch
    {
        StudyKind.Matrix => LabNames.Weapon(key),
        StudyKind.Field => LabNames.Map(key),
        StudyKind.Ladder => LabNames.Level(key),
        _ => "all",
    };
}
