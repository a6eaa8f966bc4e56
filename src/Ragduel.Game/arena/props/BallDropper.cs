using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Arena.Props;

/// <summary>
/// Drops its prepared ball from where it hangs every <see cref="periodSteps"/>, if the last one has burst: the ball is
/// put back at the dropper, still, and activated. Its x wanders across <see cref="spread"/> from drop to drop.
/// </summary>
public sealed class BallDropper : Behaviour
{
    public GameObject? Ball;
    public int periodSteps = 150;
    /// <summary>Width of the band the drops fall in, centred on the dropper.</summary>
    public float spread;

    private int _steps;

    protected override void FixedUpdate()
    {
        if (Ball is null || ++_steps < periodSteps) return;
        _steps = 0;
        if (Ball.ActiveSelf) return;
        var at = Transform.Position;
        float x = at.X + (spread > 0f ? Random.Range(-spread / 2f, spread / 2f) : 0f);
        Ball.Transform.Position = new Vector3(x, at.Y, Ball.Transform.Position.Z);
        Ball.SetActive(true);
        if (Ball.GetComponent<Rigidbody2D>() is { } body)
        {
            body.Position = new Vector2(x, at.Y);
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }
    }
}
