using System.Numerics;

namespace Ragduel.Desktop.Rendering;

/// <summary>A reusable growable array of points, so that drawing a frame allocates nothing once it has warmed up.</summary>
internal sealed class PointBuffer
{
    private Vector2[] _items = new Vector2[64];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Add(Vector2 p)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = p;
    }

    public ref Vector2 this[int index] => ref _items[index];

    public Span<Vector2> Span => _items.AsSpan(0, Count);
}
