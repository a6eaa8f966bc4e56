using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Arena.Movers;

/// <summary>
/// Scenery on a fixed course, advanced in physics steps: each step puts the object's kinematic body on the pose the
/// course gives for that step number, through <see cref="KinematicMotion"/>, so fighters standing on it ride it. The
/// course counts from where the builder placed the object and is a function of the step number alone, so a mover
/// never drifts and a replay repeats it to the bit.
/// </summary>
/// <remarks>
/// A mover that is disabled or inactive stands still and resumes its course where it stopped. A course either moves
/// the object (<see cref="OffsetAt"/>) or turns it (<see cref="TurnAt"/>) or both; two movers on one object, one
/// moving and one turning, combine.
/// </remarks>
public abstract class SceneryMover : Behaviour
{
    /// <summary>Steps into its course the mover starts at, so that alike movers need not move in step.</summary>
    public int phaseSteps;

    private KinematicMotion? _motion;
    private Vector2 _origin;
    private float _originAngle;

    /// <summary>Physics steps this mover has run.</summary>
    public int StepsRun { get; private set; }

    /// <summary>Where its course starts: where the builder placed the object.</summary>
    public Vector2 Origin => _origin;

    /// <summary>Adds a kinematic body to <paramref name="scenery"/> unless it has one; its colliders then move with it.</summary>
    public static Rigidbody2D KinematicBody(GameObject scenery)
    {
        var body = scenery.GetComponent<Rigidbody2D>() ?? scenery.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        return body;
    }

    /// <summary>Adds a <typeparamref name="T"/> at <paramref name="phaseSteps"/> to <paramref name="scenery"/>, with the kinematic body it moves.</summary>
    protected static T Attach<T>(GameObject scenery, int phaseSteps) where T : SceneryMover, new()
    {
        KinematicBody(scenery);
        var mover = scenery.AddComponent<T>();
        mover.phaseSteps = phaseSteps;
        return mover;
    }

    protected override void Start()
    {
        var body = GetComponent<Rigidbody2D>()
            ?? throw new InvalidOperationException($"\"{GameObject.Name}\" has a {GetType().Name} but no body to move");
        _motion = new KinematicMotion(body);
        _origin = body.Position;
        _originAngle = body.Rotation;
        // A phase puts the object part way along its course at once, so that it is drawn there before the first step.
        if (phaseSteps != 0) Place(phaseSteps, teleport: true);
    }

    protected override void FixedUpdate()
    {
        if (_motion is null) return;
        StepsRun++;
        Place(phaseSteps + StepsRun, teleport: false);
    }

    private void Place(int step, bool teleport)
    {
        var motion = _motion!;
        if (OffsetAt(step) is { } offset)
        {
            if (teleport) motion.JumpTo(_origin + offset);
            else motion.MoveTo(_origin + offset);
        }
        if (TurnAt(step) is { } turn)
        {
            if (teleport) motion.JumpTurnTo(_originAngle + turn);
            else motion.TurnTo(_originAngle + turn);
        }
    }

    /// <summary>Where the course puts the object at <paramref name="step"/>, from <see cref="Origin"/> in world axes; null if it does not move it.</summary>
    protected virtual Vector2? OffsetAt(int step) => null;

    /// <summary>How far the course has turned the object at <paramref name="step"/> from its placed angle, in degrees; null if it does not turn it.</summary>
    protected virtual float? TurnAt(int step) => null;

    /// <summary><paramref name="step"/> wrapped into 0 .. <paramref name="period"/> − 1, for negative steps too.</summary>
    protected static int Wrap(int step, int period) => (step % period + period) % period;
}
