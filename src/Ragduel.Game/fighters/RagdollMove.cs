using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>
/// Kinematic moves of the ragdoll's dynamic bodies: the body is given the velocity that reaches the target in one
/// physics step, and the solver is left free to hold it back.
/// </summary>
/// <remarks>
/// The engine's own <see cref="Rigidbody2D.MovePosition"/> and <see cref="Rigidbody2D.MoveRotation"/> put a body exactly
/// on its target after the step, overriding its joints. A ragdoll needs the joints to win: a leg swung past its hip
/// range must stop there, and the hand dragged by the driver must carry the weight of the body hanging from it.
/// </remarks>
internal static class RagdollMove
{
    /// <summary>Moves <paramref name="body"/> toward <paramref name="target"/> (world units) over the next step.</summary>
    public static void MovePosition(Rigidbody2D body, Vector2 target) =>
        body.Velocity = (target - body.Position) / GameTime.FixedDeltaTime;

    /// <summary>Turns <paramref name="body"/> toward <paramref name="degrees"/> over the next step, the shorter way round.</summary>
    public static void MoveRotation(Rigidbody2D body, float degrees) =>
        body.AngularVelocity = Mathf.WrapAngle(degrees - body.Rotation) / GameTime.FixedDeltaTime;
}
