using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons;

/// <summary>
/// Launching from a weapon's prepared projectiles: nothing is created during a fight; an inactive object is a free
/// one, and a projectile that deactivates itself goes back to the pool.
/// </summary>
public static class ProjectilePool
{
    /// <summary>The first inactive object of <paramref name="pool"/> in array order, or null when all are in flight.</summary>
    public static GameObject? FirstFree(IReadOnlyList<GameObject?> pool)
    {
        for (int i = 0; i < pool.Count; i++)
            if (pool[i] is { ActiveSelf: false } free) return free;
        return null;
    }

    /// <summary>
    /// Places the first free projectile at <paramref name="from"/>'s position and rotation, activates it, stills its
    /// body and gives it <paramref name="localImpulse"/> in the projectile's own axes ((0, −speed) points along its
    /// downward axis). <paramref name="turn"/> (degrees) turns the projectile about its own centre before the impulse,
    /// and <paramref name="localOffset"/> moves it along its own axes (an arrow leaves a little ahead of the bow).
    /// Returns the launched object, or null (and launches nothing) when the pool is exhausted.
    /// </summary>
    public static GameObject? Launch(IReadOnlyList<GameObject?> pool, Transform from, Vector2 localImpulse,
        float turn = 0f, Vector2 localOffset = default)
    {
        var projectile = FirstFree(pool);
        if (projectile is null) return null;
        Fire(projectile, from, localImpulse, turn, localOffset);
        return projectile;
    }

    /// <summary>
    /// Fires a single special projectile (a big shot): it is taken back wherever it is, even still in flight,
    /// restarted (deactivated and activated, so its own behaviours begin afresh) and launched as <see cref="Launch"/> does.
    /// </summary>
    public static void Restart(GameObject projectile, Transform from, Vector2 localImpulse, float turn = 0f, Vector2 localOffset = default)
    {
        projectile.SetActive(false);
        Fire(projectile, from, localImpulse, turn, localOffset);
    }

    /// <summary>
    /// Places <paramref name="projectile"/> at <paramref name="from"/>'s position and rotation (turned by
    /// <paramref name="turn"/>, moved by <paramref name="localOffset"/> in its axes), activates it (an active one stays
    /// active and keeps its lifetime running), stills its body and gives it <paramref name="localImpulse"/> in its own
    /// axes: the launch of a single special projectile, and of each pooled one.
    /// </summary>
    public static void Fire(GameObject projectile, Transform from, Vector2 localImpulse, float turn = 0f, Vector2 localOffset = default)
    {
        float rotation = from.Rotation + turn;
        var at = from.Position.XY() + Mathf.Rotate(localOffset, rotation);
        var body = Place(projectile, at, rotation);
        body?.AddRelativeForce(localImpulse, ForceMode2D.Impulse);
    }

    /// <summary>
    /// Places <paramref name="projectile"/> at <paramref name="at"/> turned to <paramref name="rotation"/> degrees,
    /// activates it, stills its body and gives it <paramref name="worldImpulse"/> in world axes: the launch of a
    /// projectile whose push is not tied to its own axes (a punch flying along the aim).
    /// </summary>
    public static void FireInWorld(GameObject projectile, Vector2 at, float rotation, Vector2 worldImpulse) =>
        Place(projectile, at, rotation)?.AddForce(worldImpulse, ForceMode2D.Impulse);

    private static Rigidbody2D? Place(GameObject projectile, Vector2 at, float rotation)
    {
        projectile.Transform.Position = new Vector3(at.X, at.Y, projectile.Transform.Position.Z);
        projectile.Transform.Rotation = rotation;
        projectile.SetActive(true);
        if (projectile.GetComponent<Rigidbody2D>() is not { } body) return null;
        // The body takes the new pose at once, so the impulse turns with the launch rotation, not the old one;
        // and a projectile back from an earlier flight must not carry that flight's speed into this one.
        body.Position = at;
        body.Rotation = rotation;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
        body.Constraints = RigidbodyConstraints2D.None;
        return body;
    }
}
