using System.Collections;

namespace Ragduel.Engine;

/// <summary>A read-only view of one of the engine's lists, walked by <c>foreach</c> without allocating.</summary>
/// <remarks>Handed out as an <see cref="IReadOnlyList{T}"/>, a list's enumerator is boxed on every walk; the game walks
/// children and components every frame, so the view keeps the list's own struct enumerator in sight of the compiler.</remarks>
public readonly struct ReadOnlyItems<T> : IReadOnlyList<T>
{
    private readonly List<T> _items;

    internal ReadOnlyItems(List<T> items) => _items = items;

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _items.GetEnumerator();
}
