using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons.Guitars;

/// <summary>
/// The guitar's random notes: each time it is activated it throws every note of its pool that is free from where it
/// stands, each along its own random heading in the upper half, then hides itself until the next attack.
/// </summary>
/// <remarks>The notes are pooled projectiles; they come back to the pool on their own (a hit, the arena's edge).</remarks>
public sealed class NoteBurst : Behaviour
{
    /// <summary>The notes thrown at each burst.</summary>
    public GameObject[] Notes = Array.Empty<GameObject>();
    /// <summary>Launch impulse of a note, along its heading.</summary>
    public float Impulse = 1f;
    /// <summary>Widest angle from straight up a note may take, either side, in degrees.</summary>
    public float Spread = 75f;

    protected override void OnEnable()
    {
        for (int i = 0; i < Notes.Length; i++)
        {
            if (Notes[i].ActiveSelf) continue;
            // Each note flies along its own local up, turned at random from straight up.
            float turn = Random.Range(-Spread, Spread);
            ProjectilePool.Fire(Notes[i], Transform, new Vector2(0f, Impulse), turn - Transform.Rotation);
        }
    }

    protected override void FixedUpdate() => GameObject.SetActive(false);
}
