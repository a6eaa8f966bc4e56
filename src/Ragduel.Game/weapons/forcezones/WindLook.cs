using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons.ForceZones;

/// <summary>
/// Shows a wind zone's strength: its streaks grow more opaque as the wind grows and drift down the zone, so a player
/// sees which way it blows. A zone with no force is invisible.
/// </summary>
public sealed class WindLook : Behaviour
{
    /// <summary>The streaks' colour at full strength.</summary>
    public static readonly Color Tint = new(0.85f, 0.97f, 1f, 0.75f);

    /// <summary>The magnitude (either sign) at which the streaks are fully shown.</summary>
    public float FullStrength = 1f;
    public SpriteRenderer[] Streaks = Array.Empty<SpriteRenderer>();

    private AreaEffector2D? _blow;
    private Vector3[] _rest = Array.Empty<Vector3>();

    protected override void Start()
    {
        _blow = GetComponent<AreaEffector2D>();
        _rest = new Vector3[Streaks.Length];
        for (int i = 0; i < Streaks.Length; i++) _rest[i] = Streaks[i].Transform.LocalPosition;
    }

    protected override void LateUpdate()
    {
        float strength = _blow is null || FullStrength <= 0f ? 0f : Math.Clamp(MathF.Abs(_blow.ForceMagnitude) / FullStrength, 0f, 1f);
        float alpha = strength;
        // Drawing only: the drift follows the frame count, never the random source.
        float drift = World.Time.FrameCount % 30 / 30f;
        for (int i = 0; i < Streaks.Length; i++)
        {
            Streaks[i].Color = Tint.WithAlpha(Tint.A * alpha);
            var rest = _rest[i];
            Streaks[i].Transform.LocalPosition = new Vector3(rest.X, rest.Y - drift * 0.6f * strength, rest.Z);
        }
    }
}
