using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Fighters;

/// <summary>
/// Pushes a whole fighter at once: an impulse shared among all its simulated bodies in proportion to their masses,
/// so that every part gains the same velocity and no joint between them has anything to hold.
/// </summary>
/// <remarks>
/// A kick given to one hinged piece alone (a weapon's recoil) reaches the rest only through the hinges, which stretch
/// under it; a kick of the same impulse on the whole body moves the fighter as far and leaves it in one piece.
/// The list of bodies is kept and refilled, so a push allocates nothing once warm.
/// </remarks>
public sealed class WholeFighterPush
{
    private readonly List<Rigidbody2D> _bodies = new();

    /// <summary>
    /// Gives the fighter under <paramref name="root"/> (its root object; every part and the weapon are beneath it) the
    /// <paramref name="impulse"/> (N·s) shared by mass; with no root, or no simulated body under it, <paramref name="fallback"/>
    /// takes it alone.
    /// </summary>
    public void Push(Transform? root, Rigidbody2D fallback, Vector2 impulse)
    {
        _bodies.Clear();
        root?.GameObject.GetComponentsInChildren(_bodies);
        float mass = 0f;
        foreach (var body in _bodies) if (Moves(body)) mass += body.Mass;
        if (mass <= 0f)
        {
            fallback.AddForce(impulse, ForceMode2D.Impulse);
            return;
        }
        foreach (var body in _bodies)
            if (Moves(body)) body.AddForce(impulse * (body.Mass / mass), ForceMode2D.Impulse);
    }

    private static bool Moves(Rigidbody2D body) => body.BodyType == RigidbodyType2D.Dynamic && body.IsActiveAndEnabled;
}
