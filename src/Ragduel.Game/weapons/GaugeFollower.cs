using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons;

/// <summary>
/// Keeps a weapon's gauge line beside its fighter, upright, whatever the weapon is doing: the line belongs to the
/// weapon (it shows only while the weapon is in play) but should not swing with the blade.
/// </summary>
public sealed class GaugeFollower : Behaviour
{
    /// <summary>The fighter part the gauge stays beside.</summary>
    public Transform? Target;
    /// <summary>World offset from the target, in world units.</summary>
    public Vector2 Offset;
    /// <summary>World rotation of the gauge, in degrees.</summary>
    public float Rotation;

    protected override void Start() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (Target is null) return;
        var p = Target.Position;
        Transform.Position = new Vector3(p.X + Offset.X, p.Y + Offset.Y, Transform.Position.Z);
        Transform.Rotation = Rotation;
    }
}
