namespace Ragduel.Game.Kit;

/// <summary>Sorting layers of the fight scene, back to front.</summary>
internal static class Sorting
{
    /// <summary>The sky gradient.</summary>
    public const int Sky = -100;
    /// <summary>Sun and clouds.</summary>
    public const int SkyObjects = -80;
    /// <summary>Distant hills and glows.</summary>
    public const int Far = -50;
    /// <summary>Platforms, walls and props behind the fighters.</summary>
    public const int Arena = -10;
    /// <summary>The fighters, their weapons and accessories (their draw orders sort them among themselves).</summary>
    public const int Fighters = 0;
    /// <summary>Hazards drawn over a fighter that sinks into them.</summary>
    public const int Hazard = 30;
    /// <summary>Banners and bars over everything in the world.</summary>
    public const int Hud = 100;
}
