using Ragduel.Game;

namespace Ragduel.Lab;

/// <summary>What a study plays: the weapons, arenas, rounds per cell and arena, the level and the health-bar option.</summary>
public sealed record StudySettings
{
    /// <summary>Weapons for the matrix's rows and columns and the field's rows (default: all 31).</summary>
    public required IReadOnlyList<int> Weapons { get; init; }
    /// <summary>Arenas the rounds of a cell are played on; <see cref="ArenaTable.RandomMap"/> lets the game draw one each round.</summary>
    public required IReadOnlyList<int> Maps { get; init; }
    /// <summary>Rounds per cell and arena; the sides swap round by round, so an even count plays half each way.</summary>
    public required int Rounds { get; init; }
    /// <summary>The computer level of both sides, 1 to 9 (the ladder varies it instead).</summary>
    public int Level { get; init; } = 5;
    /// <summary>Health bars on: an empty bar loses the round.</summary>
    public bool HealthBar { get; init; }
    /// <summary>A round still running after this many steps is a draw.</summary>
    public int StepCap { get; init; } = 3000;
    /// <summary>The study's seed; every round's seed is derived from it.</summary>
    public ulong Seed { get; init; } = 1;

    /// <summary>The map numbers of every built arena (0 to 31 without the random entry).</summary>
    public static IReadOnlyList<int> AllArenas { get; } =
        ArenaTable.Rows.Where(r => r.Map >= 0 && !r.IsRandom).Select(r => r.Map).ToArray();

    /// <summary>The weapon numbers 1 to 31.</summary>
    public static IReadOnlyList<int> AllWeapons { get; } = Enumerable.Range(1, LabNames.WeaponCount).ToArray();

    /// <summary>One line that names everything the plan depends on: a checkpoint of another line cannot be resumed.</summary>
    public string Describe(StudyKind kind) =>
        $"{kind.ToString().ToLowerInvariant()} weapons={string.Join(',', Weapons)} maps={string.Join(',', Maps)} rounds={Rounds} " +
        $"level={Level} healthBar={HealthBar} stepCap={StepCap} seed={Seed}";
}
