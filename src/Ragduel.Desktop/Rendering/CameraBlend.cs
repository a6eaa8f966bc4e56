using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Desktop.Rendering;

/// <summary>
/// Shows the main camera between where it was before the last step frame and where it is after it, as the bodies are
/// shown between their last two poses, so that a following camera does not judder against what it follows.
/// </summary>
internal sealed class CameraBlend
{
    private Transform? _camera, _lent;
    private Vector3 _start, _end;

    /// <summary>Remembers the main camera's place before a step frame runs.</summary>
    public void BeforeStepFrame(World world)
    {
        _camera = world.MainCamera?.Transform;
        if (_camera is not null) _start = _camera.LocalPosition;
    }

    /// <summary>Moves the camera <paramref name="alpha"/> of the way from its place before the last step frame to its place now.</summary>
    /// <remarks>A camera that a scene load replaced, or none, stays where it is.</remarks>
    public void Show(World world, float alpha)
    {
        Restore();
        var camera = world.MainCamera?.Transform;
        if (camera is null || !ReferenceEquals(camera, _camera)) return;
        _end = camera.LocalPosition;
        _lent = camera;
        camera.LocalPosition = Vector3.Lerp(_start, _end, Math.Clamp(alpha, 0f, 1f));
    }

    /// <summary>Puts the camera back exactly where the step frame left it.</summary>
    public void Restore()
    {
        if (_lent is null) return;
        _lent.LocalPosition = _end;
        _lent = null;
    }
}
