using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>
/// A short shake of the drawn view, on the camera it sits beside: a K.O. and the heaviest hits kick it, and it dies
/// away within half a second. Drawing only (<see cref="Camera.ViewOffset"/>); the "screen shake" setting turns it off.
/// </summary>
/// <remarks>
/// The wobble is a fixed pattern of the frame clock, not a random draw, so the game's random sequence and every
/// replay stay as they are whether the view shakes or not.
/// </remarks>
public sealed class ScreenShake : Behaviour
{
    /// <summary>Largest shift of the view in world units, at full strength.</summary>
    public const float MaxShift = 0.45f;
    /// <summary>Strength lost per second.</summary>
    public const float Decay = 2.2f;
    /// <summary>How hard a K.O. kicks the view (1 is the most).</summary>
    public const float KnockOut = 1f;

    /// <summary>Strength now, 0 to 1.</summary>
    public float Strength { get; private set; }

    private Camera? _camera;

    protected override void Awake() => _camera = GetComponent<Camera>();

    /// <summary>Kicks the shake of <paramref name="world"/>'s main camera, when it has one and shakes are on.</summary>
    public static void Kick(World world, float strength)
    {
        var shake = world.MainCamera?.GetComponent<ScreenShake>();
        if (shake is null || !WantedIn(world)) return;
        shake.Strength = Math.Clamp(MathF.Max(shake.Strength, strength), 0f, 1f);
    }

    /// <summary>Whether the player wants the view to shake.</summary>
    public static bool WantedIn(World world) => world.Prefs.GetInt(SettingKeys.ScreenShake, 1) != 0;

    protected override void LateUpdate()
    {
        if (_camera is null) return;
        if (Strength <= 0f)
        {
            if (_camera.ViewOffset != Vector2.Zero) _camera.ViewOffset = Vector2.Zero;
            return;
        }
        Strength = MathF.Max(0f, Strength - Decay * World.Time.DeltaTime);
        _camera.ViewOffset = Shift(Strength, (float)World.Time.RealTime);
    }

    /// <summary>The view's shift at <paramref name="strength"/> and frame time <paramref name="seconds"/>.</summary>
    /// <remarks>Squared, so that a light kick barely moves and a hard one jolts; two unrelated rates keep it from tracing a line.</remarks>
    public static Vector2 Shift(float strength, float seconds)
    {
        float amount = strength * strength * MaxShift;
        return new Vector2(MathF.Sin(seconds * 53f), MathF.Cos(seconds * 41f + 1.3f)) * amount;
    }
}
