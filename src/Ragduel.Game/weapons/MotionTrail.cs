using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons;

/// <summary>
/// A streak that follows its object while it is active: a world-space line through the places the object was drawn
/// at over the last <see cref="Points"/> frames, wide and bright at the object, thin and clear at its tail. It shows a
/// fast move (a dash the fighter makes unseen) and only draws.
/// </summary>
/// <remarks>Activating the object starts the streak afresh where the object is, so no line is drawn from where the
/// last move ended.</remarks>
public sealed class MotionTrail : Behaviour
{
    /// <summary>How many drawn frames the streak remembers.</summary>
    public const int Points = 14;

    /// <summary>The streak's line, in world space.</summary>
    public LineRenderer? Line;

    private readonly Vector3[] _trail = new Vector3[Points];
    private int _count;

    // The line's store is made for the whole streak at once, not grown point by point at the first move in a fight.
    protected override void Awake()
    {
        if (Line is not null) Line.PositionCount = Points;
    }

    protected override void OnEnable()
    {
        _count = 0;
        Record();
    }

    protected override void LateUpdate() => Record();

    private void Record()
    {
        if (Line is null) return;
        var here = Transform.Position;
        // Newest first: shift the older places back by one.
        int kept = Math.Min(_count, Points - 1);
        for (int i = kept; i > 0; i--) _trail[i] = _trail[i - 1];
        _trail[0] = here;
        _count = kept + 1;
        Line.PositionCount = _count;
        for (int i = 0; i < _count; i++) Line.SetPosition(i, _trail[i]);
    }
}
