/*
 * Checks the outlines ShapeContours writes into a PointBuffer: each must reach the edges of its
 * box, run counter-clockwise and cover a plausible area. The segment count of circles is checked
 * on its own.
 */
using System.Numerics;
using Ragduel.Desktop.Rendering;

namespace Ragduel.Tests.Desktop;

public sealed class ShapeContoursTests
{
    public enum Kind { Rectangle, Rounded, Capsule, Circle }

    [Theory]
    [InlineData(Kind.Rectangle, 2f, 1f)]
    [InlineData(Kind.Rounded, 2f, 1f)]
    [InlineData(Kind.Rounded, 0.4f, 3f)]
    [InlineData(Kind.Capsule, 0.5f, 2f)]
    [InlineData(Kind.Capsule, 3f, 1f)]
    [InlineData(Kind.Circle, 1.6f, 1.6f)]
    public void Contour_FillsItsBoxExactly_AndWindsCounterClockwise(Kind kind, float w, float h)
    {
        // Off the origin, so a shape that ignored its centre would miss its box.
        var centre = new Vector2(3, -1);
        var size = new Vector2(w, h);
        var buffer = new PointBuffer();
        switch (kind)
        {
            case Kind.Rectangle: ShapeContours.Rectangle(buffer, centre, size); break;
            // In the 0.4 wide row the radius is larger than half the width, so it has to be
            // limited for the outline to stay in its box.
            case Kind.Rounded: ShapeContours.RoundedRectangle(buffer, centre, size, radius: 0.3f, pixelsPerUnit: 100f); break;
            case Kind.Capsule: ShapeContours.Capsule(buffer, centre, size, pixelsPerUnit: 100f); break;
            case Kind.Circle: ShapeContours.Circle(buffer, centre, w / 2f, pixelsPerUnit: 100f); break;
        }
        var points = buffer.Span.ToArray();

        var min = points.Aggregate(Vector2.Min) - centre;
        var max = points.Aggregate(Vector2.Max) - centre;
        Assert.True(Vector2.Distance(-size / 2, min) < 0.02f && Vector2.Distance(size / 2, max) < 0.02f, $"extent {min}..{max} for {size}");
        Assert.True(Painter.SignedArea(points) > 0f);
        float boxArea = w * h;
        // A circle fills about 0.785 of its box, the least of these shapes; a rectangle fills all
        // of it, give or take rounding.
        Assert.InRange(Painter.SignedArea(points), boxArea * 0.7f, boxArea * 1.0001f);
    }

    [Theory]
    [InlineData(1f, 12)]
    [InlineData(100f, 60)]
    [InlineData(100000f, 128)]
    public void CircleSegments_GrowWithTheRadiusOnScreen_WithinBounds(float pixels, int expected) =>
        Assert.Equal(expected, ShapeContours.CircleSegments(pixels));
}
