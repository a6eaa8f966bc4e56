using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Sandbox;

/// <summary>Threads this object's line through the given points each frame (the rope of the hanging chain).</summary>
public sealed class ChainRope : Behaviour
{
    /// <summary>The points the rope passes through, in order.</summary>
    public Transform[] points = Array.Empty<Transform>();

    private LineRenderer? _line;

    protected override void Awake()
    {
        _line = GetComponent<LineRenderer>();
        Follow();
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (_line is null) return;
        _line.UseWorldSpace = true;
        _line.PositionCount = points.Length;
        for (int i = 0; i < points.Length; i++)
        {
            var p = points[i].Position;
            _line.SetPosition(i, new Vector3(p.X, p.Y, 0f));
        }
    }
}
