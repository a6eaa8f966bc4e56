namespace Ragduel.Lab;

/// <summary>
/// One round a study plays, in a fresh world of its own: who fights with what on which arena, and the seed it runs
/// from. Its cell is the table entry the round counts for; the "row" is the side the table reads the result for.
/// </summary>
/// <param name="Index">Its place in the study's plan, from 0; results are written in this order whatever the jobs.</param>
/// <param name="Row">The table's row: a weapon, a level or an arena, by study.</param>
/// <param name="Column">The table's column: a weapon, a level or an arena (0 where the table has one column).</param>
/// <param name="RowIsBlue">The row's side plays blue this round (the sides swap round by round).</param>
/// <param name="BlueWeapon">Blue's weapon, 1 to 31, or 0 for the game's own random draw.</param>
/// <param name="RedWeapon">Red's weapon, the same way.</param>
/// <param name="BlueLevel">Blue's computer level, 1 to 9.</param>
/// <param name="RedLevel">Red's computer level, 1 to 9.</param>
/// <param name="Map">The arena, 0 to 31; 21 lets the game draw one.</param>
/// <param name="Seed">The world's seed, derived from the study's seed and the round's place in its cell.</param>
public sealed record Bout(int Index, int Row, int Column, bool RowIsBlue, int BlueWeapon, int RedWeapon, int BlueLevel, int RedLevel, int Map, ulong Seed);
