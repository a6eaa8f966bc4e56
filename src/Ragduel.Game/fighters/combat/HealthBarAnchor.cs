using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>
/// Keeps a health bar at a fixed place of the view, at a fixed size on screen, however the fight camera moves and zooms.
/// </summary>
/// <remarks>Runs after the frame's updates, once the camera has moved for the frame.</remarks>
public sealed class HealthBarAnchor : Behaviour
{
    /// <summary>Where the bar's centre sits in the view: 0..1 from the bottom-left corner.</summary>
    public Vector2 viewportPoint = new(0.25f, 0.92f);
    /// <summary>The camera's half height at which the bar keeps its built size.</summary>
    public float referenceSize = 10f;

    protected override void OnEnable() => Place();

    protected override void LateUpdate() => Place();

    private void Place()
    {
        var cam = World.MainCamera;
        if (cam is null) return;
        var c = cam.Transform.Position;
        float x = c.X + (viewportPoint.X * 2f - 1f) * cam.HalfWidth;
        float y = c.Y + (viewportPoint.Y * 2f - 1f) * cam.OrthographicSize;
        Transform.Position = new Vector3(x, y, Transform.Position.Z);
        float k = cam.OrthographicSize / referenceSize;
        Transform.LocalScale = new Vector3(k, k, 1);
    }
}
