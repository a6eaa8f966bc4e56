using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Arena.Movers;

/// <summary>
/// Moves a kinematic body from a behaviour's physics step. Each move is handed to the physics as a kinematic move, so
/// the body travels during the step at the speed that reaches its target (what stands on it is carried, what it meets
/// is pushed) and sits exactly on the target afterwards. The motion keeps its own target pose, so a run of small moves
/// adds up without reading the body back; it must be the only thing that moves the body.
/// </summary>
/// <remarks>Call it from FixedUpdate: the last move asked for in a step is the one the step makes.</remarks>
public sealed class KinematicMotion
{
    private readonly Rigidbody2D _body;

    /// <exception cref="ArgumentException">The body is not kinematic (a dynamic one would keep the move's speed; a static one jumps).</exception>
    public KinematicMotion(Rigidbody2D body)
    {
        if (!body.IsKinematic) throw new ArgumentException($"\"{body.GameObject.Name}\" is not a kinematic body", nameof(body));
        _body = body;
        Position = body.Position;
        Rotation = body.Rotation;
    }

    /// <summary>Where the body is after the coming step.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>How it is turned after the coming step, in degrees (not wrapped).</summary>
    public float Rotation { get; private set; }

    /// <summary>Travels to <paramref name="position"/> in the coming step.</summary>
    public void MoveTo(Vector2 position)
    {
        Position = position;
        _body.MovePosition(position);
    }

    /// <summary>Travels by <paramref name="delta"/> (world axes) in the coming step.</summary>
    public void MoveBy(Vector2 delta) => MoveTo(Position + delta);

    /// <summary>Travels by <paramref name="delta"/> given in the body's own axes.</summary>
    public void MoveByLocal(Vector2 delta) => MoveBy(Mathf.Rotate(delta, Rotation));

    /// <summary>Turns to <paramref name="degrees"/> in the coming step (the shorter way round).</summary>
    public void TurnTo(float degrees)
    {
        Rotation = degrees;
        _body.MoveRotation(degrees);
    }

    /// <summary>Turns by <paramref name="degrees"/> (counter-clockwise) in the coming step.</summary>
    public void TurnBy(float degrees) => TurnTo(Rotation + degrees);

    /// <summary>Puts the body and its object on <paramref name="position"/> at once, carrying nothing: a placement, not a journey.</summary>
    public void JumpTo(Vector2 position)
    {
        Position = position;
        _body.Position = position;
        // The object too, so that it is drawn there before the next step.
        var t = _body.Transform;
        t.Position = new Vector3(position, t.Position.Z);
        _body.MovePosition(position);  // overrides a move asked for earlier in the step
    }

    /// <summary>Turns the body and its object to <paramref name="degrees"/> at once, carrying nothing.</summary>
    public void JumpTurnTo(float degrees)
    {
        Rotation = degrees;
        _body.Rotation = degrees;
        _body.Transform.Rotation = degrees;
        _body.MoveRotation(degrees);
    }
}
