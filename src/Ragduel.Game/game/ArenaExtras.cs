namespace Ragduel.Game;

/// <summary>What an arena does to the shared scenery besides colouring the backdrop and building its objects, and the rules of its number.</summary>
[Flags]
public enum ArenaExtras
{
    None = 0,
    /// <summary>Activate the cloud system.</summary>
    Clouds = 1,
    /// <summary>Activate the sun.</summary>
    Sun = 2,
    /// <summary>Move the sun by a random offset of -5..5 on x and y (world axes).</summary>
    MovingSun = 4,
    /// <summary>Deactivate every boundary piece.</summary>
    BoundariesOff = 8,
    /// <summary>Move the third boundary piece by (0, 5, 0) in its own axes.</summary>
    RaiseThirdBoundary = 16,
    /// <summary>Not an arena: the map number that asks for a random draw.</summary>
    Random = 32,
    /// <summary>Played only with health bars (it has no lethal zone: health decides).</summary>
    HealthBarsOnly = 64,
}
