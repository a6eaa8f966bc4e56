using System.Numerics;

namespace Ragduel.Engine.PhysicsBackend;

/// <summary>
/// Shows moving bodies between the pose the last step started from and the pose it ended at, for drawing at a rate
/// that is not the step rate. The transforms are lent for the drawing only: <see cref="Restore"/> puts back the exact
/// local values, so the simulation never sees the blended poses.
/// </summary>
internal sealed class PoseInterpolation
{
    private readonly List<(Transform Transform, Vector3 LocalPosition, float LocalRotation)> _lent = new();

    /// <summary>Remembers where every moving (dynamic or kinematic) body starts step <paramref name="step"/>, after code has placed them.</summary>
    public void RecordStepStart(List<BodyLink> live, long step)
    {
        foreach (var link in live)
        {
            if (link.Body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Static) continue;
            link.StepStartPosition = link.Position;
            link.StepStartRotation = link.RotationDegrees;
            link.StepStartedAt = step;
        }
    }

    /// <summary>
    /// Moves each body that the step before <paramref name="stepCount"/> moved to the fraction <paramref name="alpha"/>
    /// (0..1) of the way from its start pose to its transform's pose. Bodies the last step did not simulate, and those
    /// code placed after it (teleported), stay where they are.
    /// </summary>
    public void Blend(IReadOnlyList<BodyLink> live, long stepCount, float alpha)
    {
        Restore();
        alpha = Math.Clamp(alpha, 0f, 1f);
        if (alpha >= 1f) return;
        foreach (var link in live)
        {
            if (link.StepStartedAt != stepCount - 1 || link.Rigidbody is null) continue;
            var t = link.Transform;
            var end = t.Position;
            float endRotation = t.Rotation;
            // Placed by code since the step (or carried by a parent lent just before): shown where it is.
            if (new Vector2(end.X, end.Y) != link.LastPosition || endRotation != link.LastRotation) continue;
            var start = link.StepStartPosition;
            var p = Mathf.Lerp(start, new Vector2(end.X, end.Y), alpha);
            float r = link.StepStartRotation + Mathf.WrapAngle(endRotation - link.StepStartRotation) * alpha;
            _lent.Add((t, t.LocalPosition, t.LocalRotation));
            t.Position = new Vector3(p.X, p.Y, end.Z);
            t.Rotation = r;
        }
    }

    /// <summary>Puts every lent transform back exactly as the step left it, last lent first.</summary>
    public void Restore()
    {
        for (int i = _lent.Count - 1; i >= 0; i--)
        {
            var (t, position, rotation) = _lent[i];
            t.LocalPosition = position;
            t.LocalRotation = rotation;
        }
        _lent.Clear();
    }
}
