using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Desktop.Headless;

/// <summary>
/// Looks for bodies that physics has lost: a position or rotation that is not a finite number, or a body farther
/// than <see cref="Bound"/> units from the arena's centre (the world origin, around which the fight scene is laid out).
/// </summary>
public sealed class BodyCheck
{
    /// <summary>Farthest a live body may be from the arena's centre, in world units; the arena is about 40 units wide.</summary>
    public const float Bound = 200f;

    /// <summary>How many fault lines are kept.</summary>
    public const int QuotedFaults = 10;

    /// <summary>The arena's centre and the farthest a body may be from it (a duel's arena: the origin and <see cref="Bound"/>).</summary>
    public System.Numerics.Vector2 Centre { get; init; }
    public float Limit { get; init; } = Bound;

    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<string> _first = new();

    /// <summary>Faults seen: one per body and step.</summary>
    public long Count { get; private set; }

    /// <summary>The first <see cref="QuotedFaults"/> faults, one line each.</summary>
    public IReadOnlyList<string> First => _first;

    /// <summary>Checks every active body of <paramref name="world"/> as it is now.</summary>
    public void Check(World world)
    {
        _bodies.Clear();
        world.FindObjectsOfType(_bodies);
        foreach (var body in _bodies)
        {
            var p = body.Position;
            float r = body.Rotation;
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(r)) Fault(world, body, "is not at a finite place", p, r);
            else if ((p - Centre).LengthSquared() > Limit * Limit) Fault(world, body, $"is more than {Limit:0} units from the arena", p, r);
        }
    }

    private void Fault(World world, Rigidbody2D body, string what, Vector2 p, float r)
    {
        Count++;
        if (_first.Count < QuotedFaults)
            _first.Add(FormattableString.Invariant($"step {world.Time.StepCount}: \"{body.GameObject.Name}\" {what}: position ({p.X}, {p.Y}), rotation {r}"));
    }
}
