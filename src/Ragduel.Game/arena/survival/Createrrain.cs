using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Arena.Survival;

/// <summary>
/// Places a block at a random point of a world rectangle every <see cref="fireTime"/> seconds from
/// <see cref="TimeDepartBloc"/> seconds on, reusing a pool of <see cref="pooledAmount"/> clones.
/// </summary>
public sealed class Createrrain : Behaviour
{
    public Vector2 blocPoolPosition;
    public float fireTime = 10f;
    public GameObject? bloc;
    /// <summary>Horizontal range, in world units.</summary>
    public float MinPosition, MaxPosition;
    public int pooledAmount = 3;
    public float xpos, ypos;
    /// <summary>Vertical range, in world units.</summary>
    public float hauteurObjectmin, hauteurObjectmax;
    /// <summary>Seconds before the first block.</summary>
    public float TimeDepartBloc = 5f;

    public BlockPool? blocs;

    protected override void Start()
    {
        blocs = BlockPool.Fill(World, bloc, pooledAmount);
        InvokeRepeating(nameof(CreaBlocs), TimeDepartBloc, fireTime);
    }

    /// <summary>One block, if one is idle.</summary>
    public void CreaBlocs()
    {
        ypos = Random.Range(hauteurObjectmin, hauteurObjectmax);
        xpos = Random.Range(MinPosition, MaxPosition);
        blocPoolPosition = new Vector2(xpos, ypos);
        blocs?.Release(new Vector3(xpos, ypos, 0f), Transform.Rotation);
    }
}
