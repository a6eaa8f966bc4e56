using Ragduel.Engine;

namespace Ragduel.Game.Arena.Kit;

/// <summary>How a slab of solid scenery is drawn: its body with an edge line, and a lighter course along its top.</summary>
/// <param name="Body">Colour of the slab.</param>
/// <param name="Top">Colour of the course along its top.</param>
/// <param name="Edge">Colour of its outline.</param>
internal sealed record SlabLook(Color Body, Color Top, Color Edge)
{
    /// <summary>Corner radius of the slab.</summary>
    public float Corner { get; init; } = 0.25f;
    /// <summary>Width of the outline.</summary>
    public float EdgeWidth { get; init; } = 0.08f;
    /// <summary>Depth of the top course (0 draws none).</summary>
    public float TopDepth { get; init; } = 0.32f;
    /// <summary>Corner radius of the top course.</summary>
    public float TopCorner { get; init; } = 0.12f;
}
