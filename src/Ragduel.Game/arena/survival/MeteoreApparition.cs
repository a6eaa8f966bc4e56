using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Arena.Survival;

/// <summary>
/// Drops a rock from height 40 above a random point of its horizontal range every <see cref="fireTime"/> seconds,
/// reusing a pool of <see cref="pooledAmount"/> clones; <see cref="Enable"/> switches the drops (the meteor power turns
/// it on and off).
/// </summary>
public sealed class MeteoreApparition : Behaviour
{
    /// <summary>Height the rocks are dropped from.</summary>
    public const float DropHeight = 40f;

    public Vector2 blocPoolPosition = new(10f, 3f);
    /// <summary>Seconds between drops, and before the first.</summary>
    public float fireTime = 10f;
    /// <summary>The rock to clone.</summary>
    public GameObject? bloc;
    /// <summary>Horizontal range of the drops, relative to the spawner.</summary>
    public float MinPosition, MaxPosition;
    public int pooledAmount = 3;
    /// <summary>The last horizontal offset drawn.</summary>
    public float xpos;
    /// <summary>Dropping on.</summary>
    public bool Enable = true;
    /// <summary>Height the rocks are dropped from; an arena with a ceiling drops them from under it.</summary>
    public float dropHeight = DropHeight;

    /// <summary>The pool of rocks.</summary>
    public BlockPool? blocs;

    protected override void Start()
    {
        blocs = BlockPool.Fill(World, bloc, pooledAmount);
        InvokeRepeating(nameof(CreaBlocs), fireTime, fireTime);
    }

    /// <summary>One drop, if dropping is on and a rock is idle.</summary>
    public void CreaBlocs()
    {
        if (!Enable) return;
        xpos = Random.Range(MinPosition, MaxPosition);
        blocs?.Release(new Vector3(Transform.Position.X + xpos, dropHeight, 0f), Transform.Rotation);
    }
}
