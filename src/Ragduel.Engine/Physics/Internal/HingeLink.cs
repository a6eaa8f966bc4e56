using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Ragduel.Engine.PhysicsBackend;

/// <summary>A <see cref="HingeJoint2D"/> as a solver revolute joint; angles converted between degrees and radians here.</summary>
internal sealed class HingeLink : JointLink
{
    private readonly HingeJoint2D _hinge;
    private bool _limitsOn, _motorOn;
    private float _lower = float.NaN, _upper = float.NaN, _motorSpeed = float.NaN, _motorTorque = float.NaN;

    public HingeLink(HingeJoint2D hinge) : base(hinge) => _hinge = hinge;

    private RevoluteJoint? Revolute => Solver as RevoluteJoint;

    /// <summary>
    /// Without a solver joint the angle comes from the component rotations less the same
    /// ReferenceAngle, so both branches measure from the configured pose.
    /// </summary>
    public float AngleDegrees =>
        (Revolute is { } r ? r.JointAngle : RelativeAngleFromComponents() - ReferenceAngle) * Mathf.Rad2Deg;

    /// <remarks>
    /// Worked out in double precision from the two bodies' poses and the local anchors, each step a fixed sequence of
    /// scalar operations: the solver's own vector arithmetic may round differently with and without the processor's
    /// vector instructions, and a gap measured that way would count a hinge as holding on one machine and not on
    /// another for the same simulation.
    /// <para>The fighters' recovery asks before the step and the runner's soundness check after it, so the last answer
    /// is kept with the poses and anchors it came from and given again while they are the same (the same inputs give
    /// the same answer, so this changes nothing but the time).</para>
    /// </remarks>
    public override float? AnchorGap
    {
        get
        {
            if (Revolute is not { } r) return null;
            var pose = new GapInputs(r.BodyA.Position, r.BodyA.Rotation, r.LocalAnchorA, r.BodyB.Position, r.BodyB.Rotation, r.LocalAnchorB);
            if (_gapKnown && pose.Equals(_gapInputs)) return _gap;
            var (ax, ay) = WorldAnchor(r.BodyA, r.LocalAnchorA);
            var (bx, by) = WorldAnchor(r.BodyB, r.LocalAnchorB);
            double dx = ax - bx, dy = ay - by;
            _gap = (float)Math.Sqrt(dx * dx + dy * dy);
            _gapInputs = pose;
            _gapKnown = true;
            return _gap;
        }
    }

    private float _gap;
    private GapInputs _gapInputs;
    private bool _gapKnown;

    // Compared field by field as floats: a NaN never equals itself, so a pose with one is always worked out afresh.
    private readonly record struct GapInputs(AVector2 PositionA, float RotationA, AVector2 AnchorA, AVector2 PositionB, float RotationB, AVector2 AnchorB)
    {
        public bool Equals(GapInputs o) =>
            PositionA.X == o.PositionA.X && PositionA.Y == o.PositionA.Y && RotationA == o.RotationA && AnchorA.X == o.AnchorA.X && AnchorA.Y == o.AnchorA.Y
            && PositionB.X == o.PositionB.X && PositionB.Y == o.PositionB.Y && RotationB == o.RotationB && AnchorB.X == o.AnchorB.X && AnchorB.Y == o.AnchorB.Y;

        public override int GetHashCode() => HashCode.Combine(PositionA, RotationA, PositionB, RotationB);
    }

    private static (double X, double Y) WorldAnchor(Body body, AVector2 local)
    {
        double angle = body.Rotation, c = Math.Cos(angle), s = Math.Sin(angle);
        var p = body.Position;
        return (p.X + c * local.X - s * local.Y, p.Y + s * local.X + c * local.Y);
    }

    public float SpeedDegrees => Revolute is { } r ? r.JointSpeed * Mathf.Rad2Deg : 0f;

    protected override Joint CreateSolverJoint(Body a, Body b, AVector2 anchorA, AVector2 anchorB)
    {
        var joint = new RevoluteJoint(a, b, anchorA, anchorB, false) { ReferenceAngle = ReferenceAngle };
        _limitsOn = _motorOn = false;
        // NaN compares unequal to everything, so the next ApplyLive pushes limits, speed and
        // torque into the new joint whatever their values.
        _lower = _upper = _motorSpeed = _motorTorque = float.NaN;
        return joint;
    }

    protected override void SetSolverAnchors(AVector2 anchorA, AVector2 anchorB)
    {
        var r = Revolute!;
        r.LocalAnchorA = anchorA;
        r.LocalAnchorB = anchorB;
    }

    public override void ApplyLive()
    {
        if (Revolute is not { } r) return;
        var limits = _hinge.Limits;
        // Limits given in reverse are put in order: Min 30 and Max -10 become lower -10° and upper
        // 30°, in radians.
        float lower = MathF.Min(limits.Min, limits.Max) * Mathf.Deg2Rad;
        float upper = MathF.Max(limits.Min, limits.Max) * Mathf.Deg2Rad;
        if (lower != _lower || upper != _upper)
        {
            r.SetLimits(lower, upper);
            _lower = lower;
            _upper = upper;
        }
        if (_hinge.UseLimits != _limitsOn) r.LimitEnabled = _limitsOn = _hinge.UseLimits;
        var motor = _hinge.Motor;
        float speed = motor.MotorSpeed * Mathf.Deg2Rad;
        if (speed != _motorSpeed) r.MotorSpeed = _motorSpeed = speed;
        if (motor.MaxMotorTorque != _motorTorque) r.MaxMotorTorque = _motorTorque = motor.MaxMotorTorque;
        if (_hinge.UseMotor != _motorOn) r.MotorEnabled = _motorOn = _hinge.UseMotor;
    }
}
