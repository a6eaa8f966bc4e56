namespace Ragduel.Engine;

/// <summary>Pushes bodies overlapping this object's colliders (normally a trigger) along a fixed angle.</summary>
/// <remarks>Forces in newtons, applied each step at the centre of mass of every dynamic body overlapping the area.</remarks>
public sealed class AreaEffector2D : Behaviour
{
    /// <summary>Direction of the force in degrees (local to the object unless <see cref="UseGlobalAngle"/>).</summary>
    public float ForceAngle { get; set; }
    public bool UseGlobalAngle { get; set; }
    /// <summary>Force in newtons.</summary>
    public float ForceMagnitude { get; set; }
    /// <summary>Random spread of the magnitude (N): each push adds a value from [-variation, variation].</summary>
    public float ForceVariation { get; set; }
    /// <summary>Only bodies whose object's layer bit is set here are pushed (when <see cref="UseColliderMask"/>).</summary>
    public int ColliderMask { get; set; } = ~0;
    public bool UseColliderMask { get; set; } = true;
    /// <summary>Extra linear damping of bodies inside.</summary>
    public float Drag { get; set; }
    public float AngularDrag { get; set; }

    protected internal override void Awake() => World.Physics.Scene.Effectors.Register(this);
}

/// <summary>Pushes bodies overlapping this object's colliders (normally a trigger) away from it (negative magnitude pulls).</summary>
/// <remarks>The force acts along the line from this object's position to the body's centre of mass.</remarks>
public sealed class PointEffector2D : Behaviour
{
    /// <summary>Force in newtons at a scaled distance of one metre (for the inverse modes).</summary>
    public float ForceMagnitude { get; set; }
    public float ForceVariation { get; set; }
    /// <summary>Multiplies the distance before the falloff is applied.</summary>
    public float DistanceScale { get; set; } = 1f;
    public EffectorForceMode2D ForceMode { get; set; } = EffectorForceMode2D.InverseLinear;
    public int ColliderMask { get; set; } = ~0;
    public bool UseColliderMask { get; set; } = true;
    public float Drag { get; set; }
    public float AngularDrag { get; set; }

    protected internal override void Awake() => World.Physics.Scene.Effectors.Register(this);
}
