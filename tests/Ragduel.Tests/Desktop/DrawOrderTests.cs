/*
 * Checks the order in which world renderers are drawn, first on the comparer alone and then
 * through a real world. Compare ranks by layer, order, larger z, creation and component index, in
 * that turn. The world test spawns objects that must be left out among those that must be kept,
 * then reads the names from the list Collect fills.
 */
using Ragduel.Desktop.Rendering;
using Ragduel.Engine;

namespace Ragduel.Tests.Desktop;

public sealed class DrawOrderTests
{
    /// <summary>
    /// One renderer shared by the items, so only the numbers can decide the order.
    /// </summary>
    private static readonly Component Dummy = new SpriteRenderer();

    private static DrawItem Item(int layer, int order, float z, long created, int index = 0) => new(layer, order, z, created, index, Dummy);

    // Each row: the item drawn first (layer, order, z, creation, component index), then the one drawn after it.
    [Theory]
    [InlineData("lower layer first, whatever the order", 0, 50, 0f, 9L, 0, 1, -50, 0f, 0L, 0)]
    [InlineData("lower order first in a layer", 2, -1, -5f, 9L, 0, 2, 0, 5f, 0L, 0)]
    [InlineData("farther (larger z) first", 0, 0, 3f, 9L, 0, 0, 0, 1f, 0L, 0)]
    [InlineData("older object first at equal depth", 0, 0, 1f, 2L, 0, 0, 0, 1f, 3L, 0)]
    [InlineData("earlier component first on one object", 0, 0, 1f, 2L, 4, 0, 0, 1f, 2L, 5)]
    public void Compare_DrawsTheFirstItemFirst(string why, int l1, int o1, float z1, long c1, int i1, int l2, int o2, float z2, long c2, int i2)
    {
        var first = Item(l1, o1, z1, c1, i1);
        var second = Item(l2, o2, z2, c2, i2);
        // Asked both ways round, since a sort needs the two answers to agree; a tie fails as well.
        Assert.True(DrawOrder.Instance.Compare(first, second) < 0, why);
        Assert.True(DrawOrder.Instance.Compare(second, first) > 0, why);
    }

    [Fact]
    public void WorldRenderer_CollectsOnlyActiveEnabledWorldRenderers_InDrawOrder()
    {
        var world = new World(new WorldOptions { LogSinks = Array.Empty<ILogSink>() });
        GameObject Make(string name, float z, int order, bool active = true, bool enabled = true)
        {
            var go = new GameObject(name);
            go.Transform.Position = new System.Numerics.Vector3(0, 0, z);
            var sprite = go.AddComponent(new SpriteRenderer { SortingOrder = order });
            sprite.Enabled = enabled;
            if (!active) go.SetActive(false);
            return world.Spawn(go);
        }
        // Order 0 gives "far" (z 5) before "near" (z 0). "front" has the largest z of all but
        // sorting order 1, so it follows them, ahead of "world text" at z 0.
        Make("near", 0f, 0);
        Make("far", 5f, 0);
        Make("front", 9f, 1);
        Make("hidden", 0f, 0, active: false);
        Make("disabled", 0f, 0, enabled: false);
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        var ui = new GameObject("ui text");
        // The canvas above it is what keeps this label out: the label spawned without one is
        // collected.
        ui.Transform.SetParent(canvas.Transform);
        ui.AddComponent<TextLabel>();
        world.Spawn(canvas);
        var label = new GameObject("world text");
        label.AddComponent(new TextLabel { SortingOrder = 1 });
        world.Spawn(label);

        // Only Collect runs here, and it gets by without the second argument.
        var renderer = new WorldRenderer(new Painter(), null!);
        renderer.Collect(world);

        Assert.Equal(new[] { "far", "near", "front", "world text" }, renderer.Items.Select(i => i.Renderer.GameObject.Name));
    }
}
