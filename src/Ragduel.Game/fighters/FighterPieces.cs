namespace Ragduel.Game.Fighters;

/// <summary>
/// How many pieces of each kind one fighter holds with the largest of the weapons, with room to spare: the lists that
/// the fighters and the weapons fill again and again in a fight are made this large once, so that no first use of an
/// ability grows them in the middle of a round.
/// </summary>
/// <remarks>Counted over every weapon's duel: at most 27 bodies, 28 colliders and 17 hinges, and 254 sprites.</remarks>
public static class FighterPieces
{
    /// <summary>Room for a fighter's bodies, colliders or hinges.</summary>
    public const int Bodies = 64;

    /// <summary>Room for a fighter's sprites (and the objects they are on).</summary>
    public const int Sprites = 320;

    /// <summary>Room for every body of a fight: both fighters, their weapons' shots and the arena's moving parts.</summary>
    public const int FightBodies = 256;
}
