using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters;

namespace Ragduel.Game.Weapons.Teleport;

/// <summary>
/// A fighter being carried somewhere whole: its colliders switched off so that it passes through everything, all its
/// parts moved to one point (its joints pull it back into shape), then exactly the colliders it had given back.
/// </summary>
/// <remarks>
/// A fighter's weapon may hold a collider off (a grapnel's resting hook): giving back "everything on" would change
/// that, so each collider gets back its own state. The lists are kept and refilled, so a carry allocates nothing once
/// warm. Parts that <see cref="Spared"/> names are left alone: neither switched off nor moved.
/// </remarks>
public sealed class FighterCarry
{
    private readonly List<Collider2D> _all = new(FighterPieces.Bodies);
    private readonly List<Collider2D> _switchedOff = new(FighterPieces.Bodies);
    private readonly List<Rigidbody2D> _bodies = new(FighterPieces.Bodies);
    private GameObject? _root;

    /// <summary>Which objects the carry leaves as they are; null spares nothing.</summary>
    public Func<GameObject, bool>? Spared;

    /// <summary>True between <see cref="SwitchOff"/> and <see cref="GiveBack"/>: the fighter's colliders are off.</summary>
    public bool Carrying => _root is not null;

    /// <summary>Switches off every enabled collider under <paramref name="root"/> that is not spared, noting each.</summary>
    public void SwitchOff(GameObject root)
    {
        if (Carrying) GiveBack();
        _root = root;
        _all.Clear();
        _switchedOff.Clear();
        root.GetComponentsInChildren(_all, includeInactive: true);
        foreach (var c in _all)
        {
            if (!c.Enabled || IsSpared(c.GameObject)) continue;
            c.Enabled = false;
            _switchedOff.Add(c);
        }
    }

    /// <summary>Moves every active, not spared body under <paramref name="root"/> to <paramref name="at"/>; returns how many.</summary>
    public int MoveAll(GameObject root, Vector2 at)
    {
        _bodies.Clear();
        root.GetComponentsInChildren(_bodies);
        int moved = 0;
        foreach (var body in _bodies)
        {
            if (IsSpared(body.GameObject)) continue;
            // A foot carried off the ground must not keep believing it stands.
            if (body.GetComponent<Pied>() is { } foot) foot.haut = false;
            body.Position = at;
            var t = body.Transform;
            t.Position = new Vector3(at, t.Position.Z);
            moved++;
        }
        return moved;
    }

    /// <summary>Gives <paramref name="velocity"/> to every active, not spared body under the carried fighter.</summary>
    public void SetVelocity(GameObject root, Vector2 velocity)
    {
        _bodies.Clear();
        root.GetComponentsInChildren(_bodies);
        foreach (var body in _bodies)
            if (!IsSpared(body.GameObject)) body.Velocity = velocity;
    }

    /// <summary>Switches back on exactly the colliders <see cref="SwitchOff"/> switched off (those still there).</summary>
    public void GiveBack()
    {
        foreach (var c in _switchedOff)
            if (!c.GameObject.IsDestroyed) c.Enabled = true;
        _switchedOff.Clear();
        _root = null;
    }

    private bool IsSpared(GameObject go) => Spared?.Invoke(go) ?? false;
}
