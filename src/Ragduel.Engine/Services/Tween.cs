using System.Numerics;

namespace Ragduel.Engine;

/// <summary>A running animation of one transform value; the setters return the tween so calls can be chained.</summary>
/// <remarks>Made by <see cref="TweenService"/>. Times are in seconds of frame time; rotations in degrees about z.</remarks>
public sealed class Tween
{
    private readonly TweenProperty _property;
    private readonly Vector3 _to;
    private Ease _ease = Ease.Linear;
    private int _loops = 1;
    private LoopType _loopType = LoopType.Restart;
    private double _delayLeft;
    private bool _local;
    private bool _from;
    private bool _started;
    private Vector3 _start, _end;
    private double _elapsed;
    private Action? _onComplete;

    internal Tween(Transform target, TweenProperty property, Vector3 to, float duration, bool local)
    {
        Target = target;
        _property = property;
        _to = to;
        Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        _local = local;
    }

    /// <summary>The animated transform.</summary>
    public Transform Target { get; }

    /// <summary>Length of one cycle in seconds; a tween of length 0 jumps to its end value at its first frame.</summary>
    public float Duration { get; }

    /// <summary>True until the tween has played all its cycles or was killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Cycles played to their end so far.</summary>
    public int CompletedLoops { get; private set; }

    /// <summary>Shapes each cycle's progress with <paramref name="ease"/> (default <see cref="Ease.Linear"/>).</summary>
    public Tween SetEase(Ease ease) { _ease = ease; return this; }

    /// <summary>Plays <paramref name="loops"/> cycles in all (−1 for ever; 0 counts as 1), each one as <paramref name="type"/> says.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        _loops = loops < 0 ? -1 : Math.Max(1, loops);
        _loopType = type;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before the first cycle (once, not before every loop).</summary>
    public Tween SetDelay(float seconds) { _delayLeft = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f; return this; }

    /// <summary>Animates the local value (true) or the world value (false); by default a scale is local, a move or turn is in the world.</summary>
    public Tween SetLocal(bool local = true) { _local = local; return this; }

    /// <summary>Plays backwards: the value jumps to the tween's end value when it starts and animates back to where it was.</summary>
    public Tween From() { _from = true; return this; }

    /// <summary>Runs <paramref name="action"/> once when the last cycle ends (never for an endless or killed tween).</summary>
    public Tween OnComplete(Action action) { _onComplete += action; return this; }

    /// <summary>Stops the tween where it is; its completion callback does not run.</summary>
    public void Kill() => IsActive = false;

    /// <summary>Moves the tween on by <paramref name="dt"/> seconds; true when it has just played its last cycle.</summary>
    internal bool Advance(float dt)
    {
        double step = dt;
        if (_delayLeft > 0)
        {
            _delayLeft -= step;
            if (_delayLeft > 0) return false;
            step = -_delayLeft; // the part of the frame past the delay already counts
            _delayLeft = 0;
        }
        if (!_started) Begin();
        if (Duration <= 0f)
        {
            Write(ValueAt(0, 1f));
            CompletedLoops = 1;
            return true;
        }
        _elapsed += step;
        while (_elapsed >= Duration)
        {
            if (_loops > 0 && CompletedLoops + 1 >= _loops)
            {
                Write(ValueAt(CompletedLoops, 1f));
                CompletedLoops++;
                return true;
            }
            _elapsed -= Duration;
            CompletedLoops++;
        }
        Write(ValueAt(CompletedLoops, Easing.Evaluate(_ease, (float)(_elapsed / Duration))));
        return false;
    }

    internal void Complete(World world)
    {
        IsActive = false;
        if (_onComplete is null) return;
        try { _onComplete(); }
        catch (Exception ex)
        {
            string line = $"tween on \"{Target.GameObject.Name}\": {ex.GetType().Name}: {ex.Message}";
            world.CaughtExceptions.Add(line);
            world.Log.Error(line);
        }
    }

    private void Begin()
    {
        _started = true;
        var current = Read();
        if (_from) { _start = _to; _end = current; Write(_start); }
        else { _start = current; _end = _to; }
    }

    private Vector3 ValueAt(int cycle, float eased)
    {
        switch (_loopType)
        {
            case LoopType.Yoyo:
                return cycle % 2 == 0 ? Lerp(_start, _end, eased) : Lerp(_end, _start, eased);
            case LoopType.Incremental:
                var d = _end - _start;
                return Lerp(_start + d * cycle, _start + d * (cycle + 1), eased);
            default:
                return Lerp(_start, _end, eased);
        }
    }

    // This form, unlike a + (b − a)·t, gives exactly a at 0 and exactly b at 1.
    private static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a * (1f - t) + b * t;

    private Vector3 Read() => _property switch
    {
        TweenProperty.Scale => _local ? Target.LocalScale : Target.LossyScale,
        TweenProperty.Rotation => new Vector3(0, 0, _local ? Target.LocalRotation : Target.Rotation),
        _ => _local ? Target.LocalPosition : Target.Position,
    };

    private void Write(Vector3 v)
    {
        switch (_property)
        {
            case TweenProperty.Scale:
                if (_local || Target.Parent is null) { Target.LocalScale = v; break; }
                var ps = Target.Parent.LossyScale;
                Target.LocalScale = new Vector3(ps.X == 0 ? 0 : v.X / ps.X, ps.Y == 0 ? 0 : v.Y / ps.Y, ps.Z == 0 ? 0 : v.Z / ps.Z);
                break;
            case TweenProperty.Rotation:
                if (_local) Target.LocalRotation = v.Z; else Target.Rotation = v.Z;
                break;
            default:
                if (_local) Target.LocalPosition = v; else Target.Position = v;
                break;
        }
    }
}
