namespace Ragduel.Lab;

/// <summary>
/// A study laid out as rounds: its table's rows and columns and every round to play, in a fixed order. The plan is a
/// pure function of the study and its settings, so two runs (and a resumed one) play the same rounds.
/// </summary>
public sealed class StudyPlan
{
    private StudyPlan(StudyKind kind, StudySettings settings, IReadOnlyList<int> rows, IReadOnlyList<int> columns, IReadOnlyList<Bout> bouts)
    {
        Kind = kind;
        Settings = settings;
        Rows = rows;
        Columns = columns;
        Bouts = bouts;
    }

    public StudyKind Kind { get; }
    public StudySettings Settings { get; }
    /// <summary>The table's row keys: weapons (matrix, field), levels (ladder) or arenas (arenas).</summary>
    public IReadOnlyList<int> Rows { get; }
    /// <summary>The column keys: weapons (matrix), arenas (field), levels (ladder), or the single 0 (arenas).</summary>
    public IReadOnlyList<int> Columns { get; }
    public IReadOnlyList<Bout> Bouts { get; }
    /// <summary>The study's file names: "matrix", "field", "ladder", "arenas".</summary>
    public string Name => Kind.ToString().ToLowerInvariant();

    /// <summary>Lays out <paramref name="kind"/> with <paramref name="settings"/>.</summary>
    public static StudyPlan Of(StudyKind kind, StudySettings settings)
    {
        var s = settings;
        var bouts = new List<Bout>();
        string name = kind.ToString().ToLowerInvariant();
        void Add(int row, int column, int round, int map, int rowWeapon, int columnWeapon, int rowLevel, int columnLevel)
        {
            // Even rounds give the row blue, odd ones red: a cell plays each side the same number of times, give or take one.
            bool rowIsBlue = round % 2 == 0;
            ulong seed = BoutSeed.Derive(s.Seed, name, row, column, map, round);
            bouts.Add(rowIsBlue
                ? new Bout(bouts.Count, row, column, true, rowWeapon, columnWeapon, rowLevel, columnLevel, map, seed)
                : new Bout(bouts.Count, row, column, false, columnWeapon, rowWeapon, columnLevel, rowLevel, map, seed));
        }

        switch (kind)
        {
            case StudyKind.Matrix:
                foreach (int a in s.Weapons)
                foreach (int b in s.Weapons)
                foreach (int map in s.Maps)
                    for (int k = 0; k < s.Rounds; k++) Add(a, b, k, map, a, b, s.Level, s.Level);
                return new StudyPlan(kind, s, s.Weapons, s.Weapons, bouts);
            case StudyKind.Field:
                foreach (int a in s.Weapons)
                {
                    // The field is every other weapon of the game, taken in turn across the weapon's arenas and rounds.
                    var others = StudySettings.AllWeapons.Where(w => w != a).ToArray();
                    int turn = 0;
                    foreach (int map in s.Maps)
                        for (int k = 0; k < s.Rounds; k++, turn++) Add(a, map, k, map, a, others[turn % others.Length], s.Level, s.Level);
                }
                return new StudyPlan(kind, s, s.Weapons, s.Maps, bouts);
            case StudyKind.Ladder:
                var levels = Enumerable.Range(1, 9).ToArray();
                foreach (int a in levels)
                foreach (int b in levels)
                foreach (int map in s.Maps)
                    for (int k = 0; k < s.Rounds; k++) Add(a, b, k, map, 0, 0, a, b);
                return new StudyPlan(kind, s, levels, levels, bouts);
            case StudyKind.Arenas:
                foreach (int map in s.Maps)
                    for (int k = 0; k < s.Rounds; k++) Add(map, 0, k, map, 0, 0, s.Level, s.Level);
                return new StudyPlan(kind, s, s.Maps, new[] { 0 }, bouts);
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a study.");
        }
    }
}
