using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>One map number: the <see cref="GameBegin"/> field holding its arena template, the sky gradient and the extras.</summary>
/// <param name="Map">Map number (-1 is the survival arena).</param>
/// <param name="TemplateField">Name of the <see cref="GameBegin"/> field that holds the template (empty for the random entry).</param>
/// <param name="Template">Reads that field.</param>
/// <param name="BackdropStart">Start colour of the backdrop line.</param>
/// <param name="BackdropEnd">End colour of the backdrop line.</param>
/// <param name="Extras">What else the arena switches on or moves.</param>
public sealed record ArenaRow(
    int Map, string TemplateField, Func<GameBegin, GameObject?> Template, Color BackdropStart, Color BackdropEnd, ArenaExtras Extras)
{
    /// <summary>A local scale the backdrop takes for this arena, if any.</summary>
    public Vector3? BackdropScale { get; init; }

    /// <summary>A position the backdrop takes for this arena, if any.</summary>
    public Vector3? BackdropPosition { get; init; }
}
