namespace Ragduel.Game;

/// <summary>What the round's banner calls the winner: the name of the colour the side wears.</summary>
public static class WinnerName
{
    /// <summary>
    /// "BLUE WINS", "RED WINS" or the winner's colour name followed by "WINS", for colour indices of the
    /// <see cref="SkinColourTable"/>. When both sides wear the same colour, or an index is outside the table, the
    /// side's own name ("BLUE", "RED") tells them apart.
    /// </summary>
    public static string Caption(int blueColour, int redColour, bool blueWins) => SideName(blueColour, redColour, blueWins) + " WINS";

    /// <summary>What the banner and the scoreboard call a side: its colour's name in capitals, as in <see cref="Caption"/>.</summary>
    public static string SideName(int blueColour, int redColour, bool blue)
    {
        int colour = blue ? blueColour : redColour;
        bool known = InTable(blueColour) && InTable(redColour);
        string name = known && blueColour != redColour ? SkinColourTable.Names[colour] : blue ? "Blue" : "Red";
        return name.ToUpperInvariant();
    }

    private static bool InTable(int colour) => (uint)colour < (uint)SkinColourTable.Count;
}
