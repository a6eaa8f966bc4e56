namespace Ragduel.Engine;

/// <summary>Pushes bodies overlapping this object's trigger collider along a fixed angle.</summary>
public sealed class AreaEffector2D : Behaviour
{
    /// <summary>Direction of the force in degrees (local to the object unless <see cref="UseGlobalAngle"/>).</summary>
    public float ForceAngle { get; set; }
    public bool UseGlobalAngle { get; set; }
    public float ForceMagnitude { get; set; }
    public float ForceVariation { get; set; }
    /// <summary>Only bodies whose object's layer bit is set here are pushed (when <see cref="UseColliderMask"/>).</summary>
    public int ColliderMask { get; set; } = ~0;
    public bool UseColliderMask { get; set; } = true;
    /// <summary>Extra linear damping of bodies inside.</summary>
    public float Drag { get; set; }
    public float AngularDrag { get; set; }
}

/// <summary>Pushes bodies overlapping this object's trigger collider away from it (negative magnitude pulls).</summary>
public sealed class PointEffector2D : Behaviour
{
    public float ForceMagnitude { get; set; }
    public float ForceVariation { get; set; }
    public float DistanceScale { get; set; } = 1f;
    public EffectorForceMode2D ForceMode { get; set; } = EffectorForceMode2D.InverseLinear;
    public int ColliderMask { get; set; } = ~0;
    public bool UseColliderMask { get; set; } = true;
    public float Drag { get; set; }
    public float AngularDrag { get; set; }
}
