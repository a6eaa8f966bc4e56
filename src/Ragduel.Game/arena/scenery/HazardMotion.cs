using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Arena.Scenery;

/// <summary>
/// What makes a lethal surface look alive: crust that drifts along it, bubbles and fumes that rise from it and fade,
/// glows and sparks that pulse. Drawing only (nothing it moves has a collider), and driven by its own count of physics
/// steps, with no randomness, so a replay draws the same.
/// </summary>
public sealed class HazardMotion : Behaviour
{
    private readonly record struct Drifter(Transform Piece, float Speed, float Left, float Right);
    private readonly record struct Riser(Transform Piece, SpriteRenderer Look, Vector3 From, float Rise, int Period, int Phase, Color Colour);
    private readonly record struct Pulser(SpriteRenderer Look, Color Dim, Color Bright, int Period, int Phase);

    private readonly List<Drifter> _drifters = new();
    private readonly List<Riser> _risers = new();
    private readonly List<Pulser> _pulsers = new();
    private int _step;

    /// <summary>
    /// <paramref name="piece"/> slides along x at <paramref name="speed"/> units a second and, past
    /// <paramref name="right"/> (or <paramref name="left"/> going the other way), comes back in at the other end.
    /// </summary>
    public void Drift(Transform piece, float speed, float left, float right) => _drifters.Add(new(piece, speed, left, right));

    /// <summary>
    /// <paramref name="look"/>'s object rises <paramref name="rise"/> from where it stands over
    /// <paramref name="periodSteps"/>, fading out on the way, then starts again; <paramref name="phaseSteps"/> staggers
    /// it against the others.
    /// </summary>
    public void Rise(SpriteRenderer look, float rise, int periodSteps, int phaseSteps) =>
        _risers.Add(new(look.Transform, look, look.Transform.LocalPosition, rise, Math.Max(1, periodSteps), phaseSteps, look.Color));

    /// <summary><paramref name="look"/> swings between its own colour and <paramref name="bright"/> once every <paramref name="periodSteps"/>.</summary>
    public void Pulse(SpriteRenderer look, Color bright, int periodSteps, int phaseSteps = 0) =>
        _pulsers.Add(new(look, look.Color, bright, Math.Max(1, periodSteps), phaseSteps));

    protected override void FixedUpdate()
    {
        _step++;
        float dt = GameTime.FixedDeltaTime;
        foreach (var d in _drifters)
        {
            var p = d.Piece.LocalPosition;
            float x = p.X + d.Speed * dt;
            if (x > d.Right) x = d.Left + (x - d.Right);
            else if (x < d.Left) x = d.Right - (d.Left - x);
            d.Piece.LocalPosition = new Vector3(x, p.Y, p.Z);
        }
        foreach (var r in _risers)
        {
            float t = (float)((_step + r.Phase) % r.Period) / r.Period;
            r.Piece.LocalPosition = r.From + new Vector3(0, r.Rise * t, 0);
            r.Look.Color = r.Colour.WithAlpha(r.Colour.A * (1f - t));
        }
        foreach (var p in _pulsers)
        {
            float t = 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * ((_step + p.Phase) % p.Period) / p.Period);
            p.Look.Color = Color.Lerp(p.Dim, p.Bright, t);
        }
    }
}
