/*
 * Builds a collision as seen from the receiver and calls its OnCollisionEnter2D directly, so a
 * test needs no physics step and no overlapping bodies.
 */
using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Game.Skins;

/// <summary>Delivers contacts to a behaviour as the physics would, for the contact entry points.</summary>
internal static class SkinContacts
{
    public static void Touch(Behaviour receiver, GameObject other, Vector2 relativeVelocity, params Vector2[] points)
    {
        // An object without a collider gets a circle, because the collision must name one on both
        // sides.
        var own = receiver.GetComponent<Collider2D>() ?? receiver.GameObject.AddComponent<CircleCollider2D>();
        var theirs = other.GetComponent<Collider2D>() ?? other.AddComponent<CircleCollider2D>();
        // ContactCount follows the points passed; with none, the buffer stays unfilled.
        var c = new Collision2D { Collider = theirs, OtherCollider = own, RelativeVelocity = relativeVelocity, ContactCount = points.Length };
        for (int i = 0; i < points.Length; i++) c.ContactBuffer[i] = new ContactPoint2D { Point = points[i], RelativeVelocity = relativeVelocity };
        receiver.OnCollisionEnter2D(c);
    }
}
