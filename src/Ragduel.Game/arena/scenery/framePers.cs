using System.Globalization;
using Ragduel.Engine;

#pragma warning disable CS8981 // the game's own lower-case class name

namespace Ragduel.Game.Arena.Scenery;

/// <summary>
/// A diagnostic label that shows, once at start, what the platform says of the player: by <see cref="numAffichage"/>,
/// 0 the device language, 1 the fixed "English", 2 the region's native name, 3 and 4 its three- and two-letter codes.
/// </summary>
public sealed class framePers : Behaviour
{
    public TextLabel? TextFps;
    public int numAffichage;

    protected override void Start()
    {
        TextFps = GetComponent<TextLabel>();
        if (TextFps is not null) TextFps.Text = Describe(numAffichage, World.System?.Language ?? "English", RegionInfo.CurrentRegion);
    }

    /// <summary>The text for <paramref name="what"/>; an unknown number shows nothing.</summary>
    internal static string Describe(int what, string language, RegionInfo region) => what switch
    {
        0 => language,
        1 => "English",
        2 => region.NativeName,
        3 => region.ThreeLetterISORegionName,
        4 => region.TwoLetterISORegionName,
        _ => "",
    };
}
