using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Arena.Scenery;

/// <summary>
/// Holds a body of the far sky (the sun, the moon) where it stands against the camera, as something infinitely far
/// away would: it keeps the offset it had from "Main Camera" on its first frame, no higher above the camera than
/// <see cref="Ceiling"/>, so the camera's travel never carries it behind the scores and buttons along the top of the
/// screen.
/// </summary>
public sealed class SkyAnchor : Behaviour
{
    /// <summary>The highest the object's centre stands over the camera's, in world units.</summary>
    public float Ceiling = 3.5f;

    private Transform? _camera;
    private Vector2? _offset;

    protected override void Start() => _camera = World.Find("Main Camera")?.Transform;

    // After the camera's own move in Update; the offset is taken on the first frame, once every set-up (a sun moved
    // at random) has run.
    protected override void LateUpdate()
    {
        if (_camera is null) return;
        var camera = _camera.Position;
        var at = Transform.Position;
        _offset ??= new Vector2(at.X - camera.X, MathF.Min(at.Y - camera.Y, Ceiling));
        Transform.Position = new Vector3(camera.X + _offset.Value.X, camera.Y + _offset.Value.Y, at.Z);
    }
}
