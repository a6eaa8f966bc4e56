namespace Ragduel.Desktop.Rendering;

/// <summary>
/// Decides, frame by frame, which of the sorted world renderers are shown from one texture instead of drawn shape by
/// shape: those whose signatures (<see cref="DrawSignature"/>) did not change since the frame before and that overlap
/// no renderer drawn directly before them. The texture is drawn first, then the other renderers in their order: for
/// any pixel the order of what covers it is the same as drawing them all one by one.
/// </summary>
/// <remarks>
/// The texture is drawn once and kept while the same renderers, unchanged, go into it. The menu's backdrop, glows,
/// figures and buttons stand still around a title that moves: they are nearly all its vertices. In a fight the camera
/// moves every frame, nothing stays, and the plan costs only the signatures. The texture lies on the background and
/// is opaque, so it is shown as a plain copy: renderers further up could not be blended over what lies under them
/// without a change of blending, which makes a software renderer rasterise in the middle of our drawing (measured:
/// several milliseconds a frame, more than it saves).
/// </remarks>
internal sealed class LayerPlan
{
    /// <summary>Fewest renderers worth a texture: below that, drawing them is cheaper than showing one.</summary>
    public const int MinLayers = 8;

    private ulong[] _previous = new ulong[64];
    private int _previousCount;
    private bool[] _wanted = new bool[64];
    private bool[] _inTexture = new bool[64];
    private ulong[] _textureSignatures = new ulong[64];
    private int _textureCount, _textureLength;
    private readonly List<int> _direct = new();

    /// <summary>What to do this frame.</summary>
    /// <param name="Build">Draw the renderers in the texture into it first.</param>
    /// <param name="FromTexture">Show the texture, then draw the renderers that are not in it; false: draw them all.</param>
    public readonly record struct Step(bool Build, bool FromTexture);

    /// <summary>True when renderer <paramref name="index"/> is in the texture shown this frame.</summary>
    public bool InTexture(int index) => _textureCount > 0 && index < _textureLength && _inTexture[index];

    /// <summary>
    /// The step for a frame whose renderers have <paramref name="signatures"/> and the boxes <paramref name="boxOf"/>
    /// gives (asked only where an overlap matters); <paramref name="sizeChanged"/> when the window changed size (or
    /// anything else the whole texture depends on, such as the background).
    /// </summary>
    public Step Next(ReadOnlySpan<ulong> signatures, Func<int, ScreenBox> boxOf, bool sizeChanged)
    {
        int n = signatures.Length;
        Grow(ref _wanted, n);
        _direct.Clear();
        int wanted = 0;
        for (int i = 0; i < n; i++)
        {
            bool still = !sizeChanged && i < _previousCount && signatures[i] == _previous[i];
            _wanted[i] = still && !OverlapsDirect(i, boxOf);
            if (_wanted[i]) wanted++;
            else _direct.Add(i);
        }
        Keep(ref _previous, signatures);
        _previousCount = n;

        if (_textureCount > 0 && _textureLength == n && SameTexture(signatures)) return new Step(Build: false, FromTexture: true);
        if (wanted < MinLayers)
        {
            _textureCount = 0;
            return new Step(Build: false, FromTexture: false);
        }
        Grow(ref _inTexture, n);
        Array.Copy(_wanted, _inTexture, n);
        Keep(ref _textureSignatures, signatures);
        _textureCount = wanted;
        _textureLength = n;
        return new Step(Build: true, FromTexture: true);
    }

    private bool OverlapsDirect(int index, Func<int, ScreenBox> boxOf)
    {
        if (_direct.Count == 0) return false;
        var box = boxOf(index);
        foreach (int d in _direct)
            if (boxOf(d).Overlaps(box)) return true;
        return false;
    }

    private bool SameTexture(ReadOnlySpan<ulong> signatures)
    {
        for (int i = 0; i < signatures.Length; i++)
        {
            if (_wanted[i] != _inTexture[i]) return false;
            if (_inTexture[i] && signatures[i] != _textureSignatures[i]) return false;
        }
        return true;
    }

    private static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length < length) array = new T[Math.Max(length, array.Length * 2)];
    }

    private static void Keep(ref ulong[] into, ReadOnlySpan<ulong> from)
    {
        Grow(ref into, from.Length);
        from.CopyTo(into);
    }
}
