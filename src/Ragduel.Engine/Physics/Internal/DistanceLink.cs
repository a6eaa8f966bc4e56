/*
 * Keeps one solver joint in step with a distance component. The joint's type follows
 * MaxDistanceOnly when it is created, and KindChanged reports when the two no longer match. The
 * length travels separately: ConfigureMore may measure it into the component, and ApplyLive pushes
 * it to the joint.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Ragduel.Engine.PhysicsBackend;

/// <summary>A <see cref="DistanceJoint2D"/> as a rigid solver distance joint, or a rope joint when only the maximum is held.</summary>
internal sealed class DistanceLink : JointLink
{
    /// <summary>Shortest length (m) handed to the solver, whose distance joint fails at zero length.</summary>
    public const float MinLength = 0.005f;

    private readonly DistanceJoint2D _distance;
    /// <summary>
    /// Length last pushed to the solver; NaN equals nothing, so the next ApplyLive must write.
    /// </summary>
    private float _applied = float.NaN;

    public DistanceLink(DistanceJoint2D distance) : base(distance) => _distance = distance;

    protected override bool KindChanged() => (Solver is RopeJoint) != _distance.MaxDistanceOnly;

    protected override void ConfigureMore(Vector2 worldAnchorA, Vector2 worldAnchorB)
    {
        // Overwrites the component's own distance, which ApplyLive then reads.
        if (_distance.AutoConfigureDistance) _distance.Distance = Vector2.Distance(worldAnchorA, worldAnchorB);
    }

    protected override Joint CreateSolverJoint(Body a, Body b, AVector2 anchorA, AVector2 anchorB)
    {
        // The new joint has not been given the component's length, so the remembered one must not
        // suppress the write.
        _applied = float.NaN;
        if (_distance.MaxDistanceOnly) return new RopeJoint(a, b, anchorA, anchorB, false);
        // Zero frequency turns the spring off, making the joint rigid.
        return new DistanceJoint(a, b, anchorA, anchorB, false) { Frequency = 0f, DampingRatio = 0f };
    }

    protected override void SetSolverAnchors(AVector2 anchorA, AVector2 anchorB)
    {
        switch (Solver)
        {
            case RopeJoint rope: rope.LocalAnchorA = anchorA; rope.LocalAnchorB = anchorB; break;
            case DistanceJoint d: d.LocalAnchorA = anchorA; d.LocalAnchorB = anchorB; break;
        }
    }

    public override void ApplyLive()
    {
        // A distance of 0 becomes 0.005 here, while the component keeps its 0.
        float length = MathF.Max(MinLength, _distance.Distance);
        if (length == _applied) return;
        _applied = length;
        switch (Solver)
        {
            case RopeJoint rope: rope.MaxLength = length; break;
            case DistanceJoint d: d.Length = length; break;
        }
    }
}
