using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;

namespace Ragduel.Tests.Game.Arena;

/// <summary>The growing mountain is drawn where it is solid: its outline follows its circle collider down to the ground.</summary>
public class DomeOutlineTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(2.6f)]
    [InlineData(6f)]
    public void Mountain_DrawnOutline_LiesOnItsColliderFromFootToFoot(float height)
    {
        var root = new GameObject("arena");
        var mountain = ArenaTraps.Mountain(root.Transform, Vector2.Zero, height, Color.White);
        var dome = mountain.GetComponent<CircleCollider2D>()!;
        var points = mountain.GetComponent<SpriteRenderer>()!.Points!;

        // Both feet stand on the ground line (the foot, y = 0) as wide as the dome is meant to be...
        foreach (var foot in new[] { points[0], points[^1] })
        {
            Assert.Equal(0f, foot.Y, 0.001f * height);
            Assert.Equal(0.9f * height, MathF.Abs(foot.X), 0.001f * height);
        }
        // ...the top reaches the dome's height, and every drawn edge stays on the solid circle.
        Assert.Equal(height, points.Max(p => p.Y), 0.001f * height);
        var centre = dome.Offset;
        for (int i = 0; i < points.Length; i++)
        {
            Assert.Equal(dome.Radius, Vector2.Distance(points[i], centre), 0.001f * height);
            if (i == 0) continue;
            var middle = (points[i] + points[i - 1]) / 2f;
            Assert.True(dome.Radius - Vector2.Distance(middle, centre) < 0.01f * height, $"edge {i} cuts {dome.Radius - Vector2.Distance(middle, centre)} into the dome");
        }
    }
}
