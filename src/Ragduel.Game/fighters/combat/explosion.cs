using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Fighters.Combat;

/// <summary>
/// A blast that grows one unit of scale per step; the first fighter part it meets stops the growth for 199 steps
/// and switches its collider off, so a single blast hurts only once.
/// </summary>
public sealed class explosion : Behaviour
{
    public CircleCollider2D? collision;
    public bool STOP;
    public int timeToReset = 1;
    /// <summary>Current uniform scale.</summary>
    public float taille;

    protected override void Start() => collision = GetComponent<CircleCollider2D>();

    protected override void FixedUpdate()
    {
        if (timeToReset < 2)
        {
            Transform.LocalScale = new Vector3(taille, taille, taille);
            taille += 1f;
        }
        else
        {
            timeToReset--;
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        int layer = collision.GameObject.Layer;
        if (layer == 11 || layer == 8) Touched();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        int layer = other.GameObject.Layer;
        if (layer == 11 || layer == 8 || layer == 20) Touched();
    }

    private void Touched()
    {
        if (STOP) return;
        if (collision is not null) collision.Enabled = false;
        timeToReset = 200;
        STOP = true;
    }
}
