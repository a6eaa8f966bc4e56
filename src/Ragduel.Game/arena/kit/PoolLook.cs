using Ragduel.Engine;

namespace Ragduel.Game.Arena.Kit;

/// <summary>How a lethal pool is drawn (lava, water, acid).</summary>
/// <param name="Body">Colour of the liquid.</param>
/// <param name="Surface">Colour of the bright band along its surface and of its bubbles.</param>
/// <param name="Swirl">Colour of the streaks in it.</param>
internal sealed record PoolLook(Color Body, Color Surface, Color Swirl);
