using System.Numerics;

namespace Ragduel.Engine.PhysicsBackend;

/// <summary>A collider's local axes as they land in the target frame: centre, unit axes and the scale along each.</summary>
internal readonly struct ShapeFrame
{
    public readonly Matrix3x2 Map;
    public readonly Vector2 Center, AxisX, AxisY;
    public readonly float ScaleX, ScaleY;

    public ShapeFrame(in Matrix3x2 map, Vector2 localCenter)
    {
        Map = map;
        Center = Mathf.Transform(localCenter, map);
        var ax = new Vector2(map.M11, map.M12);
        var ay = new Vector2(map.M21, map.M22);
        ScaleX = ax.Length();
        ScaleY = ay.Length();
        AxisX = ScaleX > 0 ? ax / ScaleX : Vector2.UnitX;
        AxisY = ScaleY > 0 ? ay / ScaleY : Vector2.UnitY;
    }

    /// <summary>Adds the rectangle of <paramref name="halfX"/> by <paramref name="halfY"/> (already scaled) around <paramref name="center"/>.</summary>
    public void AddRectangle(ShapeBuffer into, Vector2 center, float halfX, float halfY)
    {
        if (halfX * 2f < ShapeBuffer.MinExtent || halfY * 2f < ShapeBuffer.MinExtent) return;
        Span<Vector2> corners = stackalloc Vector2[4];
        var dx = AxisX * halfX;
        var dy = AxisY * halfY;
        corners[0] = center - dx - dy;
        corners[1] = center + dx - dy;
        corners[2] = center + dx + dy;
        corners[3] = center - dx + dy;
        into.AddPolygon(corners);
    }
}
