using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Bench;

/// <summary>Reads every part's world pose each frame and each step, as a camera, a renderer and a fighter's steering would.</summary>
internal sealed class PoseFollower : Behaviour
{
    public Vector3 Centre { get; private set; }
    public float Lean { get; private set; }

    protected internal override void FixedUpdate() => Lean = Follow().Rotation;

    protected internal override void Update() => Centre = Follow().Position;

    private (Vector3 Position, float Rotation) Follow()
    {
        var sum = Vector3.Zero;
        float rotation = 0f;
        var parts = Transform.Children;
        for (int i = 0; i < parts.Count; i++)
        {
            sum += parts[i].Position;
            rotation += parts[i].Rotation;
        }
        return parts.Count == 0 ? (sum, 0f) : (sum / parts.Count, rotation / parts.Count);
    }
}
