using Ragduel.Engine;

namespace Ragduel.Game.Arena.Survival;

/// <summary>
/// A small pool of inactive clones of one template, made once when a spawner starts: a spawn takes the first clone
/// that is not active and brings it back at a new place; a clone returns to the pool by being deactivated. Nothing is
/// allocated after the pool is filled.
/// </summary>
public sealed class BlockPool
{
    private readonly List<GameObject> _clones;

    private BlockPool(List<GameObject> clones) => _clones = clones;

    /// <summary>The clones, in the order they were made.</summary>
    public IReadOnlyList<GameObject> Clones => _clones;

    /// <summary>Clones <paramref name="template"/> <paramref name="amount"/> times into <paramref name="world"/>, each one deactivated.</summary>
    public static BlockPool Fill(World world, GameObject? template, int amount)
    {
        var clones = new List<GameObject>(Math.Max(amount, 0));
        if (template is null) return new BlockPool(clones);
        for (int i = 0; i < amount; i++)
        {
            var clone = world.Instantiate(template);
            clone.SetActive(false);
            clones.Add(clone);
        }
        return new BlockPool(clones);
    }

    /// <summary>Places the first idle clone at <paramref name="position"/> turned by <paramref name="rotation"/> and activates it; false when all are in use.</summary>
    public bool Release(System.Numerics.Vector3 position, float rotation)
    {
        foreach (var clone in _clones)
        {
            if (clone.ActiveSelf) continue;
            clone.Transform.Position = position;
            clone.Transform.Rotation = rotation;
            if (clone.GetComponent<Rigidbody2D>() is { } body) body.Velocity = System.Numerics.Vector2.Zero;
            clone.SetActive(true);
            return true;
        }
        return false;
    }
}
