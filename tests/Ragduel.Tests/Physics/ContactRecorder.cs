using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Physics;

/// <summary>What one behaviour heard of a contact, copied out of the reused callback argument.</summary>
internal sealed record ContactEvent(string Kind, string Other, string Own, long Step, int ContactCount,
    Vector2[] Points, Vector2[] Normals, Vector2 RelativeVelocity);

/// <summary>Records every contact and trigger callback, and the body's velocity as each step begins.</summary>
internal sealed class ContactRecorder : Behaviour
{
    public List<ContactEvent> Events { get; } = new();
    /// <summary>Runs after an event is recorded (to destroy, deactivate or throw from inside a callback).</summary>
    public Action<ContactEvent>? OnEvent { get; set; }
    /// <summary>The body's velocity in the FixedUpdate of the latest step, i.e. just before its solver step.</summary>
    public Vector2 VelocityBeforeStep { get; private set; }
    public Vector2 VelocityBeforePreviousStep { get; private set; }

    public IEnumerable<string> Kinds => Events.Select(e => e.Kind);

    protected internal override void FixedUpdate()
    {
        VelocityBeforePreviousStep = VelocityBeforeStep;
        if (GetComponent<Rigidbody2D>() is { } rb) VelocityBeforeStep = rb.Velocity;
    }

    protected internal override void OnCollisionEnter2D(Collision2D c) => Add("CollisionEnter", c);
    protected internal override void OnCollisionStay2D(Collision2D c) => Add("CollisionStay", c);
    protected internal override void OnCollisionExit2D(Collision2D c) => Add("CollisionExit", c);
    protected internal override void OnTriggerEnter2D(Collider2D other) => Add("TriggerEnter", other);
    protected internal override void OnTriggerStay2D(Collider2D other) => Add("TriggerStay", other);
    protected internal override void OnTriggerExit2D(Collider2D other) => Add("TriggerExit", other);

    private void Add(string kind, Collision2D c)
    {
        var points = new Vector2[c.ContactCount];
        var normals = new Vector2[c.ContactCount];
        for (int i = 0; i < c.ContactCount; i++)
        {
            points[i] = c.GetContact(i).Point;
            normals[i] = c.GetContact(i).Normal;
        }
        Raise(new ContactEvent(kind, c.Collider.GameObject.Name, c.OtherCollider.GameObject.Name, World.Time.StepCount,
            c.ContactCount, points, normals, c.RelativeVelocity));
    }

    private void Add(string kind, Collider2D other) =>
        Raise(new ContactEvent(kind, other.GameObject.Name, "", World.Time.StepCount, 0, Array.Empty<Vector2>(),
            Array.Empty<Vector2>(), Vector2.Zero));

    private void Raise(ContactEvent e)
    {
        Events.Add(e);
        OnEvent?.Invoke(e);
    }
}
