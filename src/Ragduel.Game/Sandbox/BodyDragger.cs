using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Sandbox;

/// <summary>
/// Lets a finger (or the mouse) pick up a moving body: a touch that begins on one grabs it at that point, a spring pulls
/// the grabbed point toward the finger every step, and the touch's end lets go. The line on this object shows the pull.
/// </summary>
public sealed class BodyDragger : Behaviour
{
    /// <summary>Spring frequency in hertz: how briskly the body follows.</summary>
    public float frequency = 3f;
    /// <summary>Damping ratio of the spring (1 arrives without overshoot).</summary>
    public float dampingRatio = 0.8f;
    /// <summary>Most acceleration the pull may give, in units per second squared.</summary>
    public float maxAcceleration = 250f;

    private int? _finger;
    private Rigidbody2D? _body;
    private Vector2 _localGrab;
    private Vector2 _target;
    private LineRenderer? _line;

    /// <summary>The body being dragged, or null.</summary>
    public Rigidbody2D? Dragged => _body;

    protected override void Awake()
    {
        _line = GetComponent<LineRenderer>();
        if (_line is not null) { _line.UseWorldSpace = true; _line.Enabled = false; }
    }

    protected override void FixedUpdate()
    {
        var input = World.Input;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (_finger is null && touch.Phase == TouchPhase.Began) TryGrab(touch);
            else if (touch.FingerId == _finger)
            {
                if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) Release();
                else if (ToWorld(touch.Position) is { } p) _target = p;
            }
        }
        if (_body is null) return;
        if (_body.GameObject.IsDestroyed || !_body.IsActiveAndEnabled) { Release(); return; }
        Pull(_body);
    }

    private void TryGrab(Touch touch)
    {
        if (ToWorld(touch.Position) is not { } p) return;
        var body = World.Physics.OverlapPoint(p)?.AttachedRigidbody;
        if (body is null || body.BodyType != RigidbodyType2D.Dynamic) return;
        _finger = touch.FingerId;
        _body = body;
        var local = body.Transform.InverseTransformPoint(new Vector3(p, 0f));
        _localGrab = new Vector2(local.X, local.Y);
        _target = p;
        if (_line is not null) _line.Enabled = true;
    }

    private void Pull(Rigidbody2D body)
    {
        var grab = GrabPoint(body);
        float omega = 2f * MathF.PI * frequency;
        var accel = (_target - grab) * (omega * omega) - body.GetPointVelocity(grab) * (2f * dampingRatio * omega);
        float length = accel.Length();
        if (length > maxAcceleration) accel *= maxAcceleration / length;
        // Cancelling the body's weight lets the spring hold it at the finger instead of a little below.
        var weight = World.Physics.Gravity * body.GravityScale;
        body.AddForceAtPosition((accel - weight) * body.Mass, grab);
    }

    private Vector2 GrabPoint(Rigidbody2D body)
    {
        var p = body.Transform.TransformPoint(new Vector3(_localGrab, 0f));
        return new Vector2(p.X, p.Y);
    }

    private void Release()
    {
        _finger = null;
        _body = null;
        if (_line is not null) _line.Enabled = false;
    }

    protected override void LateUpdate()
    {
        if (_line is null || _body is null) return;
        var grab = GrabPoint(_body);
        _line.PositionCount = 2;
        _line.SetPosition(0, new Vector3(grab, 0f));
        _line.SetPosition(1, new Vector3(_target, 0f));
    }

    private Vector2? ToWorld(Vector2 screen)
    {
        var camera = World.MainCamera;
        if (camera is null) return null;
        var w = camera.ScreenToWorldPoint(screen);
        return new Vector2(w.X, w.Y);
    }
}
