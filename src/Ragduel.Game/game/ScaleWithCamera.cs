using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>
/// Keeps a child of the camera the same size on screen while the camera zooms: the banners and bars under it are laid
/// out in world units for <see cref="referenceSize"/> and scaled with the camera's orthographic size.
/// </summary>
public sealed class ScaleWithCamera : Behaviour
{
    /// <summary>The camera whose zoom is followed.</summary>
    public Camera? cam;
    /// <summary>The orthographic size at which the children's layout is drawn at scale 1.</summary>
    public float referenceSize = 9f;

    protected override void LateUpdate()
    {
        if (cam is null || referenceSize <= 0f) return;
        float s = cam.OrthographicSize / referenceSize;
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
