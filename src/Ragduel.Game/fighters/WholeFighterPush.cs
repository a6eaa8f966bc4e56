using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Fighters;

/// <summary>
/// Pushes a whole fighter at once: an impulse shared among the bodies held together by hinges with the one pushed,
/// in proportion to their masses, so that every part gains the same velocity and no hinge between them has anything to
/// hold; and a blow on one hinged part that gives it no more than its hinge can carry on, the rest to the whole.
/// </summary>
/// <remarks>
/// A kick given to one hinged piece alone (a weapon's recoil, a hit on a head) reaches the rest only through the
/// hinges, which stretch under it; the same impulse on the whole body knocks the fighter as far and leaves it in one
/// piece. The bodies are found along the hinges under the pushed body's root object, so a fighter's own loose pieces
/// (a flying arrow of its pool) are not pushed with it. The lists are kept and refilled: no allocation once warm.
/// </remarks>
public sealed class WholeFighterPush
{
    /// <summary>Most velocity (m/s) a blow gives a hinged part beyond what it gives its whole fighter: about what a
    /// hinge carries on to the next part within a step, so that the part swings hard but stays on its joint.</summary>
    public const float HingedPartKick = 4f;

    // Made at their full size with the pusher (as its part joins the fight), so that no first blow grows them.
    private readonly List<HingeJoint2D> _hinges = new(FighterPieces.Bodies);
    private readonly List<Rigidbody2D> _held = new(FighterPieces.Bodies);

    /// <summary>
    /// Gives <paramref name="from"/> and every body held to it by hinges the <paramref name="impulse"/> (N·s), shared
    /// by mass: all of them gain the same velocity.
    /// </summary>
    public void Push(Rigidbody2D from, Vector2 impulse)
    {
        Gather(from);
        float mass = 0f;
        foreach (var body in _held) mass += body.Mass;
        if (mass <= 0f)
        {
            from.AddForce(impulse, ForceMode2D.Impulse);
            return;
        }
        foreach (var body in _held) body.AddForce(impulse * (body.Mass / mass), ForceMode2D.Impulse);
    }

    /// <summary>
    /// A blow of <paramref name="impulse"/> (N·s) on <paramref name="part"/>: a part that hangs from a hinge takes at
    /// most <see cref="HingedPartKick"/> of its own and the rest goes to its whole fighter (<see cref="Push"/>), so the
    /// fighter is knocked as far as before and the part is not torn from its joint; any other body takes it all.
    /// </summary>
    public void Blow(Rigidbody2D part, Vector2 impulse)
    {
        float own = impulse.Length(), most = part.Mass * HingedPartKick;
        if (own <= most || !Hinged(part))
        {
            part.AddForce(impulse, ForceMode2D.Impulse);
            return;
        }
        var local = impulse * (most / own);
        part.AddForce(local, ForceMode2D.Impulse);
        Push(part, impulse - local);
    }

    private static bool Hinged(Rigidbody2D body) =>
        body.GameObject.GetComponent<HingeJoint2D>() is { IsActiveAndEnabled: true, ConnectedBody: not null };

    /// <summary>Fills the held list: <paramref name="from"/> and the moving bodies joined to it, hinge by hinge.</summary>
    private void Gather(Rigidbody2D from)
    {
        _hinges.Clear();
        from.Transform.Root.GameObject.GetComponentsInChildren(_hinges);
        _held.Clear();
        _held.Add(from);
        for (int i = 0; i < _held.Count; i++)
        {
            var body = _held[i];
            foreach (var hinge in _hinges)
            {
                if (!hinge.IsActiveAndEnabled || hinge.ConnectedBody is not { } other) continue;
                var own = hinge.GameObject.GetComponent<Rigidbody2D>();
                if (own is null) continue;
                if (own == body) Hold(other);
                else if (other == body) Hold(own);
            }
        }
    }

    private void Hold(Rigidbody2D body)
    {
        if (body.BodyType == RigidbodyType2D.Dynamic && body.IsActiveAndEnabled && !_held.Contains(body)) _held.Add(body);
    }
}
