using System.Numerics;

namespace Ragduel.Engine;

/// <summary>Easing curves.</summary>
public enum Ease { Linear, InQuad, OutQuad, InOutQuad, InCubic, OutCubic, InOutCubic, InOutSine, OutBack, InBack, OutElastic, OutBounce }

/// <summary>What a looping tween does at the end of each cycle.</summary>
public enum LoopType { Restart, Yoyo, Incremental }

/// <summary>Animates transforms: scale, rotation and position, with ease, loops, delay and duration, in game frame time.</summary>
/// <remarks>
/// The world advances every tween once per frame, after Update and before LateUpdate, by the frame's length (so tweens
/// keep running while the game is paused). A tween starts from the value its property has when its delay has passed.
/// </remarks>
public sealed class TweenService
{
    private readonly List<Tween> _tweens = new();

    /// <summary>Tweens running or waiting for their delay.</summary>
    public int ActiveCount { get { int n = 0; foreach (var t in _tweens) if (t.IsActive) n++; return n; } }

    /// <summary>Scales <paramref name="target"/> to <paramref name="to"/> over <paramref name="duration"/> seconds (local scale unless <see cref="Tween.SetLocal"/> says otherwise).</summary>
    public Tween Scale(Transform target, Vector3 to, float duration) => Add(new Tween(target, TweenProperty.Scale, to, duration, local: true));

    /// <summary>Turns <paramref name="target"/> to <paramref name="toDegrees"/> about z over <paramref name="duration"/> seconds (world rotation unless set local).</summary>
    public Tween Rotate(Transform target, float toDegrees, float duration) =>
        Add(new Tween(target, TweenProperty.Rotation, new Vector3(0, 0, toDegrees), duration, local: false));

    /// <summary>Moves <paramref name="target"/> to <paramref name="to"/> over <paramref name="duration"/> seconds (world position unless set local).</summary>
    public Tween Move(Transform target, Vector3 to, float duration) => Add(new Tween(target, TweenProperty.Position, to, duration, local: false));

    /// <summary>Stops every tween on <paramref name="target"/>; their completion callbacks do not run.</summary>
    public void Kill(Transform target)
    {
        foreach (var t in _tweens) if (t.Target == target) t.Kill();
    }

    /// <summary>Stops every tween.</summary>
    public void KillAll()
    {
        foreach (var t in _tweens) t.Kill();
    }

    private Tween Add(Tween tween)
    {
        _tweens.Add(tween);
        return tween;
    }

    internal void Update(float dt, World world)
    {
        // Tweens made by a completion callback join the list and start advancing next frame.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive) continue;
            if (t.Target.GameObject.IsDestroyed) { t.Kill(); continue; }
            if (t.Advance(dt)) t.Complete(world);
        }
        _tweens.RemoveAll(static t => !t.IsActive);
    }
}
