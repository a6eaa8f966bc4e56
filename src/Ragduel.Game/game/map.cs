using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>Marks the preview of one arena in the menu; only the preview of the chosen map is active.</summary>
public sealed class map : Behaviour
{
    /// <summary>The map number this preview stands for; -1 for the survival arena.</summary>
    public int MapNum;
}
