namespace Ragduel.Lab;

/// <summary>The studies the lab runs; each is a table of cells of rounds.</summary>
public enum StudyKind
{
    /// <summary>Every weapon of a list against every one (rows against columns).</summary>
    Matrix,
    /// <summary>Each weapon against the field: every other weapon in turn, on every arena (rows: weapons, columns: arenas).</summary>
    Field,
    /// <summary>Each computer level against each other level, with random weapons and arenas.</summary>
    Ladder,
    /// <summary>Every arena with random weapons: draws, round length, how rounds end, stuck pieces.</summary>
    Arenas,
}
