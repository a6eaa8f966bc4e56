using System.Numerics;
using Ragduel.Engine;
using static Ragduel.Game.ArenaExtras;

namespace Ragduel.Game;

/// <summary>
/// Every map number from -1 (survival) to 31: which template field builds it, its sky gradient and its extras.
/// </summary>
/// <remarks>
/// The template field is not always the field numbered one above the map (maps 5, 13 to 16, 30 and 31 differ): this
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
        new(-1, nameof(GameBegin.SurvivalMap), g => g.SurvivalMap, C(0.33333334f, 0.33333334f, 0.33333334f), C(1f, 1f, 1f), BoundariesOff)
            { BackdropScale = new Vector3(5, 420, 1) },
        new(0, nameof(GameBegin.Map1), g => g.Map1, Dusk, Rose, None),
        new(1, nameof(GameBegin.Map2), g => g.Map2, Blue, C(0.5882353f, 0.5882353f, 0.627451f), Clouds | Sun),
        new(2, nameof(GameBegin.Map3), g => g.Map3, Blue, Haze, SkyWithMovingSun),
        new(3, nameof(GameBegin.Map4), g => g.Map4, Green, Stone, None),
        new(4, nameof(GameBegin.Map5), g => g.Map5, Blue, Haze, SkyWithMovingSun),
        new(5, nameof(GameBegin.Map16), g => g.Map16, C(0.7f, 0.7f, 0.7f), C(0.4f, 0.4f, 0.8f), None),
        new(6, nameof(GameBegin.Map7), g => g.Map7, Blue, Haze, SkyWithMovingSun),
        new(7, nameof(GameBegin.Map8), g => g.Map8, Forest, Mist, SkyWithMovingSun),
        new(8, nameof(GameBegin.Map9), g => g.Map9, C(0.06666667f, 0.19607843f, 0.8235294f), C(0.78431374f, 0.39215687f, 0.8235294f), None),
        new(9, nameof(GameBegin.Map10), g => g.Map10, Blue, Haze, SkyWithMovingSun),
        new(10, nameof(GameBegin.Map11), g => g.Map11, Green, Stone, None),
        new(11, nameof(GameBegin.Map12), g => g.Map12, C(0.29803923f, 0.0627451f, 0.27450982f), C(1f, 0.3137255f, 0.39215687f), None),
        new(12, nameof(GameBegin.Map13), g => g.Map13, Green, C(0.7f, 0.2f, 0.5f), None),
        new(13, nameof(GameBegin.Map17), g => g.Map17, C(0.8f, 0.1f, 0.3f), C(0.19607843f, 0.74509805f, 0.19607843f), None),
        new(14, nameof(GameBegin.Map15), g => g.Map15, C(0.6f, 0.6f, 0.6f), C(0.7f, 0.7f, 0.7f), None),
        new(15, nameof(GameBegin.Map6), g => g.Map6, C(0f, 0f, 0.3f), C(0.8f, 0.9f, 1f), SkyWithMovingSun),
        new(16, nameof(GameBegin.Map14), g => g.Map14, Forest, Mist, RaiseThirdBoundary),
        new(17, nameof(GameBegin.Map18), g => g.Map18, Plum, Clay, None),
        new(18, nameof(GameBegin.Map19), g => g.Map19, C(0.27450982f, 0.27450982f, 0.6666667f), C(0.78431374f, 0.5882353f, 0.74509805f), None),
        new(19, nameof(GameBegin.Map20), g => g.Map20, Dusk, Rose, None),
        new(20, nameof(GameBegin.Map21), g => g.Map21, Stone, Rose, None),
        new(21, "", _ => null, default, default, ArenaExtras.Random),
        new(22, nameof(GameBegin.Map22), g => g.Map22, Blue, C(0f, 0.6117647f, 0.33333334f), None),
        new(23, nameof(GameBegin.Map23), g => g.Map23, C(0.3f, 0.2f, 0.6f), C(0f, 0.63f, 0.58f), SkyWithMovingSun),
        new(24, nameof(GameBegin.Map24), g => g.Map24, C(0.3f, 0.2f, 0.8f), Mist, None),
        new(25, nameof(GameBegin.Map25), g => g.Map25, C(0.7f, 0.2f, 0.9f), C(0f, 0.7f, 0.8f), None),
        new(26, nameof(GameBegin.Map26), g => g.Map26, C(0.3f, 0.4f, 1f), C(0.3f, 0.7f, 0.2f), None),
        new(27, nameof(GameBegin.Map27), g => g.Map27, Blue, Haze, Clouds),
        new(28, nameof(GameBegin.Map28), g => g.Map28, C(0.2f, 0.4f, 0.9f), C(0.6f, 0.7f, 0.9f), BoundariesOff)
            { BackdropScale = new Vector3(50, 548, 1), BackdropPosition = new Vector3(11, 116, 27.9f) },
        new(29, nameof(GameBegin.Map29), g => g.Map29, Plum, Clay, BoundariesOff),
        new(30, nameof(GameBegin.Map31), g => g.Map31, Dusk, Rose, None),
        new(31, nameof(GameBegin.Map30), g => g.Map30, Blue, Haze, None),
    };

    /// <summary>The row of map <paramref name="map"/> (-1 to 31).</summary>
    /// <exception cref="ArgumentOutOfRangeException">The number is not a map.</exception>
    public static ArenaRow Row(int map)
    {
        if (map < SurvivalMap || map >= MapCount) throw new ArgumentOutOfRangeException(nameof(map), map, "Maps are numbered -1 to 31.");
        return Rows[map - SurvivalMap];
    }
}
