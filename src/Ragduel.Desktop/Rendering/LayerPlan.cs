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

    /// <summary>Frames a renderer must have kept its signature before a new texture takes it in (half a second at 60 frames a second).</summary>
    /// <remarks>A renderer that stops for a frame or two and moves again (a pulsing glow, a blinking cursor) would
    /// otherwise enter the texture and leave it at once, and each time the whole texture was drawn again.</remarks>
    public const int LongStill = 30;

    private readonly int _longStill;
    private ulong[] _previous = new ulong[64];
    private int[] _stillFor = new int[64];
    private int _previousCount;
    private bool[] _wanted = new bool[64];
    private bool[] _inTexture = new bool[64];
    private ulong[] _textureSignatures = new ulong[64];
    private int _textureCount, _textureLength, _framesSinceBuild;
    private readonly List<int> _direct = new();

    /// <param name="longStill">Frames a renderer must stay unchanged before a new texture takes it in (at least 1).</param>
    public LayerPlan(int longStill = LongStill) => _longStill = Math.Max(1, longStill);

    /// <summary>What to do this frame.</summary>
    /// <param name="Build">Draw the renderers in the texture into it first.</param>
    /// <param name="FromTexture">Show the texture, then draw the renderers that are not in it; false: draw them all.</param>
    public readonly record struct Step(bool Build, bool FromTexture);

    /// <summary>Textures made so far.</summary>
    public int Builds { get; private set; }

    /// <summary>True when renderer <paramref name="index"/> is in the texture shown this frame.</summary>
    public bool InTexture(int index) => _textureCount > 0 && index < _textureLength && _inTexture[index];

    /// <summary>
    /// The step for a frame whose renderers have <paramref name="signatures"/> and the boxes <paramref name="boxOf"/>
    /// gives (asked only where an overlap matters); <paramref name="sizeChanged"/> when the window changed size (or
    /// anything else the whole texture depends on, such as the background).
    /// </summary>
    /// <remarks>The texture is kept while every renderer in it stays unchanged and clear of those drawn directly
    /// before it. Renderers that have come to rest since join it only when they are worth a texture of their own
    /// (<see cref="MinLayers"/> of them), and then at most once every <see cref="LongStill"/> frames.</remarks>
    public Step Next(ReadOnlySpan<ulong> signatures, Func<int, ScreenBox> boxOf, bool sizeChanged)
    {
        int n = signatures.Length;
        Grow(ref _wanted, n);
        Grow(ref _stillFor, n);
        for (int i = 0; i < n; i++)
            _stillFor[i] = !sizeChanged && i < _previousCount && signatures[i] == _previous[i] ? _stillFor[i] + 1 : 0;
        Keep(ref _previous, signatures);
        _previousCount = n;

        _framesSinceBuild++;
        if (!sizeChanged && _textureCount > 0 && _textureLength == n && TextureHolds(signatures, boxOf, out int joining) &&
            (joining < MinLayers || _framesSinceBuild < _longStill))
            return new Step(Build: false, FromTexture: true);

        _direct.Clear();
        int wanted = 0;
        for (int i = 0; i < n; i++)
        {
            _wanted[i] = _stillFor[i] >= _longStill && !OverlapsDirect(i, boxOf);
            if (_wanted[i]) wanted++;
            else _direct.Add(i);
        }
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
        _framesSinceBuild = 0;
        Builds++;
        return new Step(Build: true, FromTexture: true);
    }

    /// <summary>True while every renderer in the texture is as it was drawn into it and none lies over one drawn
    /// directly before it; <paramref name="joining"/>: the renderers outside it that a new texture could take in.</summary>
    private bool TextureHolds(ReadOnlySpan<ulong> signatures, Func<int, ScreenBox> boxOf, out int joining)
    {
        _direct.Clear();
        joining = 0;
        for (int i = 0; i < signatures.Length; i++)
        {
            if (!_inTexture[i])
            {
                if (_stillFor[i] >= _longStill && !OverlapsDirect(i, boxOf)) joining++;
                _direct.Add(i);
                continue;
            }
            if (signatures[i] != _textureSignatures[i] || OverlapsDirect(i, boxOf)) return false;
        }
        return true;
    }

    private bool OverlapsDirect(int index, Func<int, ScreenBox> boxOf)
    {
        if (_direct.Count == 0) return false;
        var box = boxOf(index);
        foreach (int d in _direct)
            if (boxOf(d).Overlaps(box)) return true;
        return false;
    }

    private static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length < length)
        {
            var grown = new T[Math.Max(length, array.Length * 2)];
            Array.Copy(array, grown, array.Length);
            array = grown;
        }
    }

    private static void Keep(ref ulong[] into, ReadOnlySpan<ulong> from)
    {
        Grow(ref into, from.Length);
        from.CopyTo(into);
    }
}
