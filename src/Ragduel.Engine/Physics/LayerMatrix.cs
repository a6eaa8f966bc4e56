namespace Ragduel.Engine;

/// <summary>Which physics layers collide with which (symmetric, 32×32).</summary>
public sealed class LayerMatrix
{
    private readonly uint[] _masks = new uint[32];

    /// <summary>The mask of layers that <paramref name="layer"/> collides with.</summary>
    public uint MaskOf(int layer) => _masks[layer];

    public bool Collides(int a, int b) => (_masks[a] & (1u << b)) != 0;

    public void Set(int a, int b, bool collide)
    {
        if (collide) { _masks[a] |= 1u << b; _masks[b] |= 1u << a; }
        else { _masks[a] &= ~(1u << b); _masks[b] &= ~(1u << a); }
    }

    /// <summary>All layers collide with all.</summary>
    public static LayerMatrix CreateAllColliding()
    {
        var m = new LayerMatrix();
        for (int i = 0; i < 32; i++) m._masks[i] = uint.MaxValue;
        return m;
    }

    /// <summary>Copies every row of <paramref name="other"/>.</summary>
    public void CopyFrom(LayerMatrix other) => Array.Copy(other._masks, _masks, 32);
}
