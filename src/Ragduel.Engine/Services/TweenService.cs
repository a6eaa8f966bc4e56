using System.Numerics;

namespace Ragduel.Engine;

/// <summary>Easing curves.</summary>
public enum Ease { Linear, InQuad, OutQuad, InOutQuad, InCubic, OutCubic, InOutCubic, InOutSine, OutBack, InBack, OutElastic, OutBounce }

/// <summary>What a looping tween does at the end of each cycle.</summary>
public enum LoopType { Restart, Yoyo, Incremental }

/// <summary>Animates transforms: scale, rotation and position, with ease, loops, delay and duration, in game frame time.</summary>
public sealed class TweenService
{
    public Tween Scale(Transform target, Vector3 to, float duration) => throw new NotImplementedException();
    public Tween Rotate(Transform target, float toDegrees, float duration) => throw new NotImplementedException();
    public Tween Move(Transform target, Vector3 to, float duration) => throw new NotImplementedException();
    /// <summary>Stops every tween on <paramref name="target"/>.</summary>
    public void Kill(Transform target) { }
    internal void Update(float dt, World world) { }
}

/// <summary>A running animation; the setters return the tween so calls can be chained.</summary>
public sealed class Tween
{
    public Tween SetEase(Ease ease) => this;
    /// <summary>Repeats <paramref name="loops"/> times (−1 for ever).</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) => this;
    public Tween SetDelay(float seconds) => this;
    public bool IsActive => false;
    public void Kill() { }
}
