using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>One map number: the name of its arena, the sky gradient and the extras.</summary>
/// <param name="Map">Map number (-1 is the survival arena).</param>
/// <param name="TemplateName">Name of the arena's root object (empty for the random entry).</param>
/// <param name="BackdropStart">Start colour of the backdrop line.</param>
/// <param name="BackdropEnd">End colour of the backdrop line.</param>
/// <param name="Extras">What else the arena switches on or moves.</param>
public sealed record ArenaRow(int Map, string TemplateName, Color BackdropStart, Color BackdropEnd, ArenaExtras Extras)
{
    /// <summary>A local scale the backdrop takes for this arena, if any.</summary>
    public Vector3? BackdropScale { get; init; }

    /// <summary>A position the backdrop takes for this arena, if any.</summary>
    public Vector3? BackdropPosition { get; init; }

    /// <summary>Not an arena: the entry that asks for a random draw.</summary>
    public bool IsRandom => Extras.HasFlag(ArenaExtras.Random);

    /// <summary>The arena is played only with health bars: the random draw skips it without them, and choosing it turns them on.</summary>
    public bool OnlyWithHealthBars => Extras.HasFlag(ArenaExtras.HealthBarsOnly);
}
