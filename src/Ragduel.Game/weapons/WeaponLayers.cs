namespace Ragduel.Game;

/// <summary>The physics layers that weapon code reads and writes.</summary>
public static class WeaponLayers
{
    public const int BlueFighter = 8;
    public const int BlueWeapon = 9;
    /// <summary>Ground and scenery.</summary>
    public const int Ground = 10;
    public const int RedFighter = 11;
    public const int RedWeapon = 12;
    /// <summary>A layer some weapons treat like fighters and weapons.</summary>
    public const int Other = 16;
    /// <summary>The blue weapon while an ability lets it pass through.</summary>
    public const int BluePassing = 18;
    /// <summary>The red weapon while an ability lets it pass through.</summary>
    public const int RedPassing = 19;
    /// <summary>An untouchable owner: out of reach of the opponent's weapons.</summary>
    public const int Ghost = 20;

    /// <summary>
    /// The side's fighter layer. In two-player survival both humans are one team on the blue layers.
    /// </summary>
    public static int Fighter(bool red, bool twoPlayerSurvival) => red && !twoPlayerSurvival ? RedFighter : BlueFighter;

    /// <summary>The side's weapon layer, with the same rule for two-player survival.</summary>
    public static int Weapon(bool red, bool twoPlayerSurvival) => red && !twoPlayerSurvival ? RedWeapon : BlueWeapon;
}
