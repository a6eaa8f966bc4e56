using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Game.Combat;

/// <summary>Builds contacts as the physics delivers them, for calling the contact entry points directly.</summary>
internal static class Contacts
{
    /// <summary>A contact seen from <paramref name="own"/>'s side, touching <paramref name="other"/> at <paramref name="points"/>.</summary>
    public static Collision2D Between(Collider2D own, Collider2D other, Vector2 relativeVelocity, params Vector2[] points)
    {
        if (points.Length > 2) throw new ArgumentException("A contact has at most two points.", nameof(points));
        var c = new Collision2D { Collider = other, OtherCollider = own, RelativeVelocity = relativeVelocity, ContactCount = points.Length };
        for (int i = 0; i < points.Length; i++) c.ContactBuffer[i] = new ContactPoint2D { Point = points[i], RelativeVelocity = relativeVelocity };
        return c;
    }

    /// <summary>Delivers <paramref name="contact"/> to <paramref name="receiver"/> as the engine would.</summary>
    public static void Deliver(Behaviour receiver, Collision2D contact) => receiver.OnCollisionEnter2D(contact);
}
