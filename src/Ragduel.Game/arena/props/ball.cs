using Ragduel.Engine;

#pragma warning disable CS8981 // the game's own lower-case class name

namespace Ragduel.Game.Arena.Props;

/// <summary>
/// A ball that bursts: a few steps after its first contact it vanishes and, unless it is violet, leaves its explosion
/// where it was (unless that explosion is still showing from an earlier ball).
/// </summary>
public sealed class ball : Behaviour
{
    public GameObject? shootExplosion;
    /// <summary>Countdown after the first contact; negative while none is pending.</summary>
    public int TimeDestroy;
    public bool IsViolet;
    public bool InstantDestroy;

    protected override void OnEnable() => TimeDestroy = 0;

    protected override void OnCollisionEnter2D(Collision2D collision) => Touched(collision.GameObject);

    /// <summary>A contact with <paramref name="other"/> began.</summary>
    internal void Touched(GameObject other)
    {
        if (TimeDestroy > 0) return;
        TimeDestroy = 5;
        if (other.CompareTag("arme")) TimeDestroy = 4;
        if (InstantDestroy) TimeDestroy = 2;
    }

    protected override void FixedUpdate()
    {
        TimeDestroy--;
        if (TimeDestroy != 1) return;
        GameObject.SetActive(false);
        if (IsViolet || shootExplosion is null || shootExplosion.ActiveSelf) return;
        var at = Transform.Position;
        shootExplosion.Transform.Position = new System.Numerics.Vector3(at.X, at.Y, shootExplosion.Transform.Position.Z);
        shootExplosion.SetActive(true);
    }
}
