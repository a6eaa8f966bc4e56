using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons.Explosions;

/// <summary>
/// A weapon's explosion: once set off it lives <see cref="LifeSteps"/> steps, its fireball swelling from a small core to
/// its full size, with its knock-back zone switched on for as long as it lives; then it hides itself, ready to be set
/// off again.
/// </summary>
/// <remarks>
/// Only the drawn fireball grows: the hurting circle and the push zone keep one size, so that no collision shape is
/// rebuilt while the blast lives. Setting it off is <see cref="SetOff"/>; a blast still alive is not restarted by it.
/// </remarks>
public sealed class WeaponBlast : Behaviour
{
    /// <summary>Steps the blast lives.</summary>
    public int LifeSteps = 12;
    /// <summary>The fireball's drawn scale when the blast starts, as a share of its full size.</summary>
    public float StartScale = 0.3f;
    /// <summary>The push zone, a child with a point effector, active only while the blast lives.</summary>
    public GameObject? KnockBack;
    /// <summary>The drawn fireball, a child without a collider.</summary>
    public Transform? Fireball;

    /// <summary>Steps since the blast went off.</summary>
    public int Age { get; private set; }

    /// <summary>
    /// Sets the blast off at <paramref name="at"/>, turned to <paramref name="rotation"/>, unless it is still alive.
    /// Returns true when it went off.
    /// </summary>
    public static bool SetOff(GameObject blast, Vector2 at, float rotation)
    {
        if (blast.ActiveSelf) return false;
        blast.Transform.Position = new Vector3(at, blast.Transform.Position.Z);
        blast.Transform.Rotation = rotation;
        if (blast.GetComponent<Rigidbody2D>() is { } body)
        {
            body.Position = at;
            body.Rotation = rotation;
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }
        blast.SetActive(true);
        return true;
    }

    protected override void OnEnable()
    {
        Age = 0;
        KnockBack?.SetActive(true);
        Swell();
    }

    protected override void FixedUpdate()
    {
        Age++;
        if (Age >= LifeSteps)
        {
            GameObject.SetActive(false);
            return;
        }
        Swell();
    }

    protected override void OnDisable() => KnockBack?.SetActive(false);

    private void Swell()
    {
        if (Fireball is null) return;
        float grown = LifeSteps <= 1 ? 1f : Math.Clamp((float)Age / (LifeSteps / 2), 0f, 1f);
        float s = StartScale + (1f - StartScale) * grown;
        Fireball.LocalScale = new Vector3(s, s, 1f);
    }
}
