/*
 * Pins the layer collision matrix that ProjectLayers builds: the exact row of each tested layer,
 * its symmetry, the treatment of an unnamed layer, and its transfer into a world. The tests read
 * one shared matrix, and only the last one creates a world.
 */
using Ragduel.Engine;
using Ragduel.Game;

namespace Ragduel.Tests.Game.Setup;

public class ProjectLayersTests
{
    private static readonly LayerMatrix Matrix = ProjectLayers.Build();

    // Each named layer's row: the named layers it collides with.
    [Theory]
    [InlineData(0, new[] { 0, 8, 9, 10, 11, 12, 16, 18, 19, 20 })]
    [InlineData(8, new[] { 0, 10, 11, 12, 16, 19 })]
    [InlineData(9, new[] { 0, 10, 11, 12, 16 })]
    [InlineData(10, new[] { 0, 8, 9, 10, 11, 12, 16, 18, 19, 20 })]
    [InlineData(11, new[] { 0, 8, 9, 10, 16, 18 })]
    [InlineData(12, new[] { 0, 8, 9, 10, 16 })]
    [InlineData(16, new[] { 0, 8, 9, 10, 11, 12, 16, 18, 19 })]
    [InlineData(18, new[] { 0, 10, 11, 16 })]
    [InlineData(19, new[] { 0, 8, 10, 16 })]
    [InlineData(20, new[] { 0, 10 })]
    public void Row_CollidesWithExactlyTheseNamedLayers(int layer, int[] expected)
    {
        // The filter keeps the order of ProjectLayers.Named and the comparison respects order, so
        // the expected arrays must list layers in that order too.
        var actual = ProjectLayers.Named.Where(other => Matrix.Collides(layer, other)).ToArray();
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Matrix_IsSymmetric()
    {
        for (int a = 0; a < 32; a++)
            for (int b = 0; b < 32; b++)
                Assert.Equal(Matrix.Collides(a, b), Matrix.Collides(b, a));
    }

    [Fact]
    public void UnusedLayers_CollideWithEverythingButTheGhost()
    {
        // Layer 5 stands in for the layers without a name; it meets layer 8 and itself but not
        // layer 20.
        Assert.True(Matrix.Collides(5, 8));
        Assert.True(Matrix.Collides(5, 5));
        Assert.False(Matrix.Collides(5, 20));
    }

    [Fact]
    public void Apply_GivesTheWorldTheMatrix()
    {
        var w = TestWorlds.Create();
        // A new world lets layer 8 collide with itself while the built matrix does not, so the
        // masks compared below can only match if Apply did its work.
        Assert.True(w.Physics.Layers.Collides(8, 8));
        ProjectLayers.Apply(w);
        for (int a = 0; a < 32; a++) Assert.Equal(Matrix.MaskOf(a), w.Physics.Layers.MaskOf(a));
    }
}
