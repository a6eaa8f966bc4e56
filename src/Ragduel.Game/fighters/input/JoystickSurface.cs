using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Fighters.Input;

/// <summary>
/// The arithmetic the two on-screen joysticks and their touch controllers share: reading a finger in joystick units,
/// the 0.25 clamp, the knob offset and keeping a floating background on its half of the screen.
/// </summary>
/// <remarks>
/// After a joystick has started, its background's pivot is its bottom-right corner, so the background's position is
/// (right edge, bottom edge) in screen pixels. Widths and heights used against the screen are in pixels too.
/// </remarks>
internal static class JoystickSurface
{
    /// <summary>Longest input vector a joystick gives (a quarter of the way from the centre to the edge).</summary>
    public const float MaxInput = SteeringState.MaxInput;

    /// <summary>The image on the given child of <paramref name="owner"/>, or null when there is no such child or image.</summary>
    public static UiImage? ChildImage(GameObject owner, int index) =>
        owner.Transform.ChildCount > index ? owner.Transform.GetChild(index).GameObject.GetComponent<UiImage>() : null;

    /// <summary>
    /// Anchors the background to a screen corner without moving it: stores its corners, takes the bottom-right one as
    /// the start position, pivots on that corner and sets both anchors to <paramref name="anchor"/>.
    /// </summary>
    public static Vector2 AnchorInPlace(RectTransform background, Vector3[] corners, Vector2 anchor)
    {
        background.GetWorldCorners(corners);
        var start = new Vector2(corners[3].X, corners[3].Y);
        background.Pivot = new Vector2(1, 0);
        background.AnchorMin = anchor;
        background.AnchorMax = anchor;
        var z = background.Position.Z;
        background.Position = new Vector3(start.X, start.Y, z);
        return start;
    }

    /// <summary>
    /// The finger in joystick units: (0, 0) at the background's centre and ±1 at its edges (bottom-right pivot assumed).
    /// False when the point cannot be converted or the background has no area.
    /// </summary>
    public static bool TryReadFinger(RectTransform background, Vector2 screen, out Vector3 raw)
    {
        raw = default;
        if (!background.ScreenPointToLocalPoint(screen, out var local)) return false;
        var size = background.Size;
        if (size.X <= 0f || size.Y <= 0f) return false;
        float x = local.X / size.X, y = local.Y / size.Y;
        raw = new Vector3(2f * x + 1f, 2f * y - 1f, 0f);
        return true;
    }

    /// <summary>The input vector: <paramref name="raw"/> itself, or its direction at length 0.25 when it is longer.</summary>
    public static Vector3 Clamp(Vector3 raw) => raw.Length() > MaxInput ? Vector3.Normalize(raw) / 4f : raw;

    /// <summary>Places the knob relative to its anchor: the input scaled by the background's size over the handle divisor.</summary>
    public static void PlaceKnob(UiImage knob, RectTransform background, Vector3 input, int handleDistance)
    {
        var rt = knob.GetComponent<RectTransform>();
        if (rt is null) return;
        // A divisor of zero would throw the knob to infinity; such a scene value means "no division".
        float divisor = handleDistance == 0 ? 1f : handleDistance;
        var size = background.Size;
        rt.AnchoredPosition = new Vector2(input.X * size.X / divisor, input.Y * size.Y / divisor);
    }

    /// <summary>Puts the knob back on its anchor.</summary>
    public static void CentreKnob(UiImage? knob)
    {
        var rt = knob?.GetComponent<RectTransform>();
        if (rt is not null) rt.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The background's width and height in screen pixels.</summary>
    public static Vector2 PixelSize(RectTransform background) => background.Size * (background.Canvas?.ScaleFactor ?? 1f);

    /// <summary>Moves a floating background by the finger's movement, its right edge kept within [minRight, maxRight] and its top on the screen.</summary>
    public static void Follow(RectTransform background, Vector2 delta, float minRight, float maxRight, ScreenInfo screen)
    {
        var size = PixelSize(background);
        var p = background.Position;
        background.Position = new Vector3(
            Mathf.Clamp(p.X + delta.X, minRight, maxRight),
            Mathf.Clamp(p.Y + delta.Y, 0f, screen.Height - size.Y),
            p.Z);
    }

    /// <summary>Centres a floating background on a new finger, its right edge kept within [minRight, maxRight] and its top on the screen.</summary>
    public static void CentreOn(RectTransform background, Vector2 finger, float minRight, float maxRight, ScreenInfo screen)
    {
        var size = PixelSize(background);
        var p = background.Position;
        background.Position = new Vector3(
            Mathf.Clamp(finger.X + size.X / 2f, minRight, maxRight),
            Mathf.Clamp(finger.Y - size.Y / 2f, 0f, screen.Height - size.Y),
            p.Z);
    }

    /// <summary>True when the finger lies inside the background (edges included), read from its bottom-right position.</summary>
    public static bool Covers(RectTransform background, Vector2 finger)
    {
        var size = PixelSize(background);
        var p = background.Position;
        return p.X - size.X <= finger.X && finger.X <= p.X && p.Y <= finger.Y && finger.Y <= p.Y + size.Y;
    }
}
