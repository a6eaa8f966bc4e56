using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Fighters;

/// <summary>Puts its object back where it was last enabled whenever it is disabled.</summary>
public sealed class DistanceCorrection : Behaviour
{
    public Vector2 InitPosition;
    /// <summary>Recorded world rotation in degrees.</summary>
    public float InitRotation;

    protected override void Start() => Record();

    protected override void OnEnable() => Record();

    protected override void OnDisable()
    {
        Transform.Position = new Vector3(InitPosition.X, InitPosition.Y, 0f);
        Transform.Rotation = InitRotation;
    }

    private void Record()
    {
        InitPosition = Transform.Position.XY();
        InitRotation = Transform.Rotation;
    }
}
