using Ragduel.Engine;
using Ragduel.Game;

namespace Ragduel.Tests.Game.Setup;

/// <summary>Arenas that are plain named objects, for the maps given; it notes which maps it was asked to build.</summary>
internal sealed class NamedArenas : IArenaSource
{
    private readonly IReadOnlyDictionary<int, string> _names;

    public NamedArenas(IReadOnlyDictionary<int, string> names) => _names = names;

    /// <summary>An arena for every map of the table, named "arena " and the map's name.</summary>
    public static NamedArenas Every() =>
        new(ArenaTable.Rows.Where(r => !r.IsRandom).ToDictionary(r => r.Map, r => "arena " + r.TemplateName));

    /// <summary>The maps asked for, in order.</summary>
    public List<int> Asked { get; } = new();

    public GameObject? Build(int map)
    {
        Asked.Add(map);
        return _names.TryGetValue(map, out var name) ? new GameObject(name) : null;
    }
}
