using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>
/// Places the two health bars for the window's shape: in a row under the top buttons, each between its score and the
/// middle of the screen, shrunk when that space is short, so that from 640×480 up no bar lies under a score or a button.
/// </summary>
/// <remarks>
/// The bars sit under the camera's HUD, whose units are those of a camera half height of 9 whatever the zoom
/// (<see cref="ScaleWithCamera"/>), while the scores and buttons are interface elements measured in pixels; the layout
/// goes between the two through the screen's height.
/// </remarks>
public sealed class HudBarLayout : Behaviour
{
    /// <summary>How far in from its edge a score's box reaches, in pixels (its offset and width).</summary>
    public const float ScoreReach = 36f + 120f;
    /// <summary>How far down the top buttons reach, in pixels (their offset and height).</summary>
    public const float ButtonsReach = 16f + 54f;
    /// <summary>Room kept between the bars and what they sit beside, in pixels.</summary>
    public const float Gap = 14f;
    /// <summary>The HUD's half height in its own units.</summary>
    public const float HudHalfHeight = 9f;

    public Transform? blueBar;
    public Transform? redBar;
    /// <summary>The bar's length in HUD units at scale 1, its frame included.</summary>
    public float barLength = 7.3f;
    /// <summary>The bar's height in HUD units at scale 1, its frame included.</summary>
    public float barHeight = 0.75f;

    protected override void LateUpdate()
    {
        var placement = Place(World.Screen.Width, World.Screen.Height, barLength, barHeight);
        Put(blueBar, new Vector2(-placement.CentreX, placement.CentreY), placement.Scale);
        Put(redBar, new Vector2(placement.CentreX, placement.CentreY), placement.Scale);
    }

    private static void Put(Transform? bar, Vector2 at, float scale)
    {
        if (bar is null) return;
        bar.LocalPosition = new Vector3(at, bar.LocalPosition.Z);
        bar.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>Where the red bar's centre goes (the blue one mirrors it) and its scale, in HUD units, for a screen in pixels.</summary>
    public static (float CentreX, float CentreY, float Scale) Place(int screenWidth, int screenHeight, float length, float height)
    {
        float unit = Math.Max(1, screenHeight) / (2f * HudHalfHeight);
        float halfWidth = screenWidth / 2f;
        float room = halfWidth - ScoreReach - 2f * Gap;
        float natural = length * unit;
        float scale = Math.Clamp(room / natural, 0.1f, 1f);
        float fromEdge = ScoreReach + Gap + natural * scale / 2f;
        float fromTop = ButtonsReach + Gap + height * unit * scale / 2f;
        return ((halfWidth - fromEdge) / unit, HudHalfHeight - fromTop / unit, scale);
    }
}
