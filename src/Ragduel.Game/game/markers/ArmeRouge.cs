using Ragduel.Engine;

namespace Ragduel.Game.Markers;

/// <summary>Marks a red-side weapon preview of the menu.</summary>
public sealed class ArmeRouge : Behaviour
{
    /// <summary>The weapon number the preview stands for (1..31).</summary>
    public int num;
}
