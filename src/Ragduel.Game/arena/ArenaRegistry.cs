using Ragduel.Engine;

namespace Ragduel.Game.Arena;

/// <summary>
/// The arenas by map number: what the fight builds and what the menu previews. A map without a definition has its row
/// (sky, extras) but no arena; the fight plays map 0 in its place.
/// </summary>
public sealed class ArenaRegistry : IArenaSource
{
    /// <summary>Every arena of the game, one line each.</summary>
    public static ArenaRegistry Game { get; } = new(new ArenaDefinition[]
    {
        new Survival.SurvivalCourse(),
        new Map0Forge(),
        new Map1SkyMeadow(),
        new Map2Docks(),
        new Map3JungleTemple(),
        new Map4MountainPass(),
        new Map5PowerPlant(),
        new Map6BounceCastle(),
        new Map7MeteorField(),
        new Map8NightTowers(),
        new Map9Quarry(),
        new Map10Swamp(),
        new Map11CrystalCave(),
        new Map12Minefield(),
        new Map13Volcano(),
        new Map14Factory(),
        new Map15IceFloes(),
        new Map16Canopy(),
        new Map17Market(),
        new Map18NeonBridge(),
        new Map19Station(),
        new Map20Quarry(),
        new Map22Colosseum(),
        new Map23SkyIslands(),
        new Map24Factory(),
        new Map25Laboratory(),
        new Map26Meadow(),
        new Map27Harbour(),
        new Map28Tower(),
        new Map29Rooftops(),
        new Map30Foundry(),
        new Map31Beach(),
    });

    // Indexed by map number + 1 (survival's -1 first).
    private readonly ArenaDefinition?[] _byMap = new ArenaDefinition?[ArenaTable.Rows.Count];

    /// <exception cref="ArgumentOutOfRangeException">A definition names no map.</exception>
    /// <exception cref="ArgumentException">A definition is for the random entry or has no name, or two are for the same map or share a name.</exception>
    public ArenaRegistry(IEnumerable<ArenaDefinition> definitions)
    {
        var names = new Dictionary<string, ArenaDefinition>();
        foreach (var definition in definitions)
        {
            if (string.IsNullOrWhiteSpace(definition.Name)) throw new ArgumentException($"{definition.GetType().Name} has no name", nameof(definitions));
            if (!names.TryAdd(definition.Name, definition))
                throw new ArgumentException($"\"{definition.Name}\" names two arenas: {names[definition.Name].GetType().Name} and {definition.GetType().Name}", nameof(definitions));
            var row = definition.Row;
            if (row.IsRandom) throw new ArgumentException($"map {row.Map} is the random choice, not an arena", nameof(definitions));
            ref var slot = ref _byMap[row.Map - ArenaTable.SurvivalMap];
            if (slot is not null) throw new ArgumentException($"map {row.Map} has two arenas: {slot.GetType().Name} and {definition.GetType().Name}", nameof(definitions));
            slot = definition;
        }
    }

    /// <summary>Every map number's row, in map order (-1 to 31), as the menu lists them.</summary>
    public IReadOnlyList<ArenaRow> Rows => ArenaTable.Rows;

    /// <summary>The arena of <paramref name="map"/>, or null when it has none yet (or is the random entry).</summary>
    /// <exception cref="ArgumentOutOfRangeException">The number is not a map.</exception>
    public ArenaDefinition? Find(int map) => _byMap[ArenaTable.Row(map).Map - ArenaTable.SurvivalMap];

    /// <inheritdoc/>
    public GameObject? Build(int map) => Find(map)?.Build();
}
