using Ragduel.Engine;

namespace Ragduel.Desktop.Rendering;

/// <summary>One world renderer to draw this frame, with its sort keys.</summary>
internal readonly record struct DrawItem(int SortingLayer, int SortingOrder, float Z, long CreationOrder, int ComponentIndex, Component Renderer);

/// <summary>
/// Draw order of world renderers: sorting layer, then sorting order, then larger z first (farther away), then object
/// creation order, then the component's place in the registry — so equal keys keep a stable order frame to frame.
/// </summary>
internal sealed class DrawOrder : IComparer<DrawItem>
{
    public static readonly DrawOrder Instance = new();

    public int Compare(DrawItem a, DrawItem b)
    {
        int c = a.SortingLayer.CompareTo(b.SortingLayer);
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0) return c;
        c = b.Z.CompareTo(a.Z);
        if (c != 0) return c;
        c = a.CreationOrder.CompareTo(b.CreationOrder);
        return c != 0 ? c : a.ComponentIndex.CompareTo(b.ComponentIndex);
    }
}
