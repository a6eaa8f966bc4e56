using Ragduel.Engine;

namespace Ragduel.Game.Arena.Kit;

/// <summary>How a lethal pool is drawn (lava, water, acid).</summary>
/// <param name="Body">Colour of the liquid.</param>
/// <param name="Surface">Colour of the bright band along its surface and of its bubbles.</param>
/// <param name="Swirl">Colour of the streaks in it.</param>
internal sealed record PoolLook(Color Body, Color Surface, Color Swirl)
{
    /// <summary>Dark plates of cooling crust drifting on the surface (lava, molten steel), if any.</summary>
    public Color? Crust { get; init; }
    /// <summary>Fumes rising from the surface and fading (acid), if any.</summary>
    public Color? Fumes { get; init; }
    /// <summary>Stakes standing up out of it (a pit of spikes), if any.</summary>
    public Color? Teeth { get; init; }
    /// <summary>The glow the surface band pulses to; the band keeps still without one.</summary>
    public Color? Flare { get; init; }
}
