using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons.PortalGuns;

/// <summary>
/// Where a carried fighter's parts land when their colliders come back: a part that drifted into solid scenery while
/// it collided with nothing is put back on the near side of that scenery, where its collider would have stopped it.
/// </summary>
/// <remarks>
/// The way back runs from the part's centre toward the carry's arrival point (where the partner portal stood, in the
/// open), in steps of <see cref="Stride"/>; the part goes to the first point of it outside every static solid collider
/// its layer meets, <see cref="Margin"/> further on. A part already outside, or with no free point on that way, stays.
/// Only the part's place changes, so the carry keeps its speed and the fighter its shape as far as its joints hold it.
/// </remarks>
internal static class CarryLanding
{
    /// <summary>Length of one step along the way back, in metres: finer than any scenery slab is thick.</summary>
    public const float Stride = 0.05f;

    /// <summary>How far past the scenery's edge the centre is put, so that the part itself is mostly clear of it.</summary>
    public const float Margin = 0.1f;

    /// <summary>Moves every body of <paramref name="bodies"/> whose centre is in solid scenery out toward <paramref name="arrival"/>.</summary>
    public static void FreeParts(World world, IReadOnlyList<Rigidbody2D> bodies, Vector2 arrival)
    {
        // By index: a foreach over the list's interface would box its enumerator at every carry.
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.GameObject.IsDestroyed || body.BodyType != RigidbodyType2D.Dynamic) continue;
            int layer = body.GameObject.Layer;
            var centre = body.WorldCenterOfMass;
            if (!Inside(world, layer, centre) || Inside(world, layer, arrival)) continue;
            var way = arrival - centre;
            float length = way.Length();
            var along = way / length;
            for (float d = Stride; d < length; d += Stride)
            {
                if (Inside(world, layer, centre + along * d)) continue;
                var to = body.Position + along * MathF.Min(d + Margin, length);
                body.Position = to;
                var t = body.Transform;
                t.Position = new Vector3(to, t.Position.Z);
                break;
            }
        }
    }

    private static bool Inside(World world, int layer, Vector2 point) => world.Physics.SceneryAt(point, layer) is not null;
}
