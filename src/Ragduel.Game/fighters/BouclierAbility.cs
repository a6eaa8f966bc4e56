using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Fighters;

/// <summary>
/// A growing wave or bubble: from its base scale it grows by <see cref="growFactor"/> per step up to
/// <see cref="sizeMax"/>; once past five sixths of that size each weapon hit makes it one unit smaller and stops its growth.
/// </summary>
public sealed class BouclierAbility : Behaviour
{
    /// <summary>Largest uniform scale it grows to.</summary>
    public float sizeMax;
    /// <summary>Current uniform scale.</summary>
    public float size;
    /// <summary>Scale added per step.</summary>
    public float growFactor;
    /// <summary>The object's x scale when it first came to life.</summary>
    public float baseSize;
    /// <summary>A weapon has hit it; it grows no more until reactivated.</summary>
    public bool attackedShield;
    /// <summary>It has passed sizeMax / 1.2 and can now be worn down.</summary>
    public bool reachMaxSize;

    private bool _baseTaken;

    protected override void Start() => TakeBaseSize();

    protected override void OnEnable()
    {
        // The first activation runs before Start; the base must come from the template's scale, not from zero.
        TakeBaseSize();
        size = baseSize;
        SetScale(baseSize);
        attackedShield = false;
        reachMaxSize = false;
    }

    protected override void FixedUpdate()
    {
        if (size < sizeMax && !attackedShield)
        {
            size += growFactor;
            SetScale(size);
        }
        if (size > sizeMax / 1.2f) reachMaxSize = true;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!collision.GameObject.CompareTag("arme") || !reachMaxSize) return;
        attackedShield = true;
        if (size <= 0f) return;
        size -= 1f;
        SetScale(size);
    }

    private void TakeBaseSize()
    {
        if (_baseTaken) return;
        baseSize = Transform.LocalScale.X;
        _baseTaken = true;
    }

    private void SetScale(float s) => Transform.LocalScale = new Vector3(s, s, s);
}
