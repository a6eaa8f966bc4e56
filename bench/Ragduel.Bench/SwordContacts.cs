using Ragduel.Engine;

namespace Ragduel.Bench;

/// <summary>Listens to its sword's contacts the way a hit detector would, so the bench pays for delivering them.</summary>
internal sealed class SwordContacts : Behaviour
{
    public int Touches { get; private set; }
    public float Deepest { get; private set; }

    protected internal override void OnCollisionEnter2D(Collision2D collision) => Count(collision);

    protected internal override void OnCollisionStay2D(Collision2D collision) => Count(collision);

    private void Count(Collision2D collision)
    {
        Touches++;
        for (int i = 0; i < collision.ContactCount; i++) Deepest = MathF.Min(Deepest, collision.GetContact(i).Separation);
    }
}
