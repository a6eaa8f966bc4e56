using Ragduel.Engine;

namespace Ragduel.Game.Weapons;

/// <summary>The colours that ability indicators share across weapons.</summary>
public static class WeaponColors
{
    /// <summary>Side colour of the blue side (most weapons).</summary>
    public static readonly Color SideBlue = new(0, 1, 1);
    /// <summary>Side colour of the red side (most weapons).</summary>
    public static readonly Color SideRed = new(1, 1, 0);
    /// <summary>Gun and bow ready, blue side.</summary>
    public static readonly Color ShooterReadyBlue = new(0, 0.7f, 1);
    /// <summary>Gun and bow ready, red side.</summary>
    public static readonly Color ShooterReadyRed = new(1, 0, 0);
    /// <summary>Used colours: black, grey, white or fully transparent, as each weapon chooses.</summary>
    public static readonly Color UsedBlack = new(0, 0, 0);
    public static readonly Color UsedGrey = new(0.7f, 0.7f, 0.7f);
    public static readonly Color UsedWhite = new(1, 1, 1);
    public static readonly Color UsedClear = new(0, 0, 0, 0);

    private static readonly Color[] Variants = { new(1, 0, 0), new(0, 1, 0), new(1, 0, 1) };

    /// <summary>The side colour: cyan for blue, yellow for red.</summary>
    public static Color Side(bool red) => red ? SideRed : SideBlue;

    /// <summary>The colour of ability variant 0, 1 or 2 (red, green, magenta).</summary>
    public static Color Variant(int variant) => Variants[variant];
}
