using Ragduel.Engine;

namespace Ragduel.Game.Markers;

/// <summary>Marks a blue-side weapon preview of the menu.</summary>
public sealed class ArmeBleu : Behaviour
{
    /// <summary>The weapon number the preview stands for (1..31).</summary>
    public int num;
}
