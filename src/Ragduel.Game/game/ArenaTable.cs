using System.Numerics;
using Ragduel.Engine;
using static Ragduel.Game.ArenaExtras;

namespace Ragduel.Game;

/// <summary>
/// Every map number from -1 (survival) to 31: the name of its arena's root object, its sky gradient and its extras.
/// What an arena holds is its definition's business (the arena registry); this table is what the fight's set-up and
/// the menu know of every map, built or not.
/// </summary>
/// <remarks>
/// An arena's name is not always "Map" and the number one above the map (maps 5, 13 to 16, 30 and 31 differ): this
/// table is the only place that says which is which. Many colours are multiples of 1/255 (0.78431374 = 200/255).
/// </remarks>
public static class ArenaTable
{
    /// <summary>The lowest map number (the survival arena).</summary>
    public const int SurvivalMap = -1;

    /// <summary>The map number that stands for a random arena.</summary>
    public const int RandomMap = 21;

    /// <summary>Map numbers below this one can be drawn at random.</summary>
    public const int MapCount = 32;

    private static Color C(float r, float g, float b) => new(r, g, b, 1f);

    private static readonly Color Blue = C(0.23529412f, 0.23529412f, 0.98039216f);
    private static readonly Color Haze = C(0.78431374f, 0.78431374f, 0.8235294f);
    private static readonly Color Green = C(0.19607843f, 0.54901963f, 0.19607843f);
    private static readonly Color Stone = C(0.39215687f, 0.39215687f, 0.39215687f);
    private static readonly Color Dusk = C(0.16078432f, 0.13333334f, 0.13333334f);
    private static readonly Color Rose = C(0.78431374f, 0.5882353f, 0.5882353f);
    private static readonly Color Plum = C(0.23529412f, 0.11764706f, 0.19607843f);
    private static readonly Color Clay = C(0.5882353f, 0.39215687f, 0.39215687f);
    private static readonly Color Forest = C(0f, 0.4f, 0f);
    private static readonly Color Mist = C(0.8f, 0.8f, 0.8f);

    private const ArenaExtras SkyWithMovingSun = Clouds | Sun | MovingSun;

    /// <summary>The rows in map order, from -1 to 31.</summary>
    public static readonly IReadOnlyList<ArenaRow> Rows = new ArenaRow[]
    {
        new(-1, "SurvivalMap", C(0.33333334f, 0.33333334f, 0.33333334f), C(1f, 1f, 1f), BoundariesOff)
            { BackdropScale = new Vector3(5, 420, 1) },
        new(0, "Map1", Dusk, Rose, None),
        new(1, "Map2", Blue, C(0.5882353f, 0.5882353f, 0.627451f), Clouds | Sun),
        new(2, "Map3", Blue, Haze, SkyWithMovingSun),
        new(3, "Map4", Green, Stone, None),
        new(4, "Map5", Blue, Haze, SkyWithMovingSun),
        new(5, "Map16", C(0.7f, 0.7f, 0.7f), C(0.4f, 0.4f, 0.8f), None),
        new(6, "Map7", Blue, Haze, SkyWithMovingSun),
        new(7, "Map8", Forest, Mist, SkyWithMovingSun),
        new(8, "Map9", C(0.06666667f, 0.19607843f, 0.8235294f), C(0.78431374f, 0.39215687f, 0.8235294f), None),
        new(9, "Map10", Blue, Haze, SkyWithMovingSun),
        new(10, "Map11", Green, Stone, None),
        new(11, "Map12", C(0.29803923f, 0.0627451f, 0.27450982f), C(1f, 0.3137255f, 0.39215687f), None),
        new(12, "Map13", Green, C(0.7f, 0.2f, 0.5f), None),
        new(13, "Map17", C(0.8f, 0.1f, 0.3f), C(0.19607843f, 0.74509805f, 0.19607843f), None),
        new(14, "Map15", C(0.6f, 0.6f, 0.6f), C(0.7f, 0.7f, 0.7f), None),
        new(15, "Map6", C(0f, 0f, 0.3f), C(0.8f, 0.9f, 1f), SkyWithMovingSun),
        new(16, "Map14", Forest, Mist, RaiseThirdBoundary),
        new(17, "Map18", Plum, Clay, None),
        new(18, "Map19", C(0.27450982f, 0.27450982f, 0.6666667f), C(0.78431374f, 0.5882353f, 0.74509805f), None),
        new(19, "Map20", Dusk, Rose, None),
        new(20, "Map21", Stone, Rose, None),
        new(21, "", default, default, ArenaExtras.Random),
        new(22, "Map22", Blue, C(0f, 0.6117647f, 0.33333334f), HealthBarsOnly),
        new(23, "Map23", C(0.3f, 0.2f, 0.6f), C(0f, 0.63f, 0.58f), SkyWithMovingSun),
        new(24, "Map24", C(0.3f, 0.2f, 0.8f), Mist, None),
        new(25, "Map25", C(0.7f, 0.2f, 0.9f), C(0f, 0.7f, 0.8f), None),
        new(26, "Map26", C(0.3f, 0.4f, 1f), C(0.3f, 0.7f, 0.2f), None),
        new(27, "Map27", Blue, Haze, Clouds),
        new(28, "Map28", C(0.2f, 0.4f, 0.9f), C(0.6f, 0.7f, 0.9f), BoundariesOff)
            { BackdropScale = new Vector3(50, 548, 1), BackdropPosition = new Vector3(11, 116, 27.9f) },
        new(29, "Map29", Plum, Clay, BoundariesOff),
        new(30, "Map31", Dusk, Rose, None),
        new(31, "Map30", Blue, Haze, None),
    };

    /// <summary>Whether <paramref name="map"/> is a map number (-1 to 31, the random entry included).</summary>
    public static bool IsMap(int map) => map >= SurvivalMap && map < MapCount;

    /// <summary>The row of map <paramref name="map"/> (-1 to 31).</summary>
    /// <exception cref="ArgumentOutOfRangeException">The number is not a map.</exception>
    public static ArenaRow Row(int map)
    {
        if (!IsMap(map)) throw new ArgumentOutOfRangeException(nameof(map), map, "Maps are numbered -1 to 31.");
        return Rows[map - SurvivalMap];
    }

    /// <summary>Whether <paramref name="map"/> is an arena played only with health bars (false for a number that is no map).</summary>
    public static bool PlayedOnlyWithHealthBars(int map) => IsMap(map) && Row(map).OnlyWithHealthBars;
}
