using nkast.Aether.Physics2D.Dynamics.Contacts;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Ragduel.Engine.PhysicsBackend;

/// <summary>
/// Finds which collider pairs began, stayed and ended touching in a step (by scanning the solver's contact list after
/// the step), and later delivers the callbacks. Pair records and the two <see cref="Collision2D"/> views are reused,
/// so a steady scene allocates nothing here.
/// </summary>
/// <remarks>
/// Receivers: every active, enabled behaviour on the collider's own object, and also on the object of the body the
/// collider is attached to when that is another object (a parent). Collisions and trigger overlaps go out after the
/// step, in the order the pairs first touched; endings come last. A behaviour whose object has been destroyed or
/// deactivated by an earlier callback of the same dispatch gets nothing more.
/// </remarks>
internal sealed class ContactTracker
{
    private enum Phase { Enter, Stay, Exit }

    /// <summary>Pairs made ready with the world: a duel's or a survival course's busiest steps touch fewer, so a fight
    /// never allocates a pair or grows these lists (a bigger scene makes more as it needs them).</summary>
    internal const int ReadyPairs = 256;

    private readonly Dictionary<ulong, ContactPair> _byKey = new(ReadyPairs);
    private readonly List<ContactPair> _active = new(ReadyPairs);
    private readonly List<ContactPair> _ended = new(ReadyPairs);
    private readonly Stack<ContactPair> _pool = new(ReadyPairs);
    private readonly Collision2D _viewA = new(), _viewB = new();
    private int _stamp;
    private int _dispatchedStamp;
    private World? _world;

    public ContactTracker()
    {
        for (int i = 0; i < ReadyPairs; i++) _pool.Push(new ContactPair());
    }

    /// <summary>The pairs touching after the last step, in the order they began.</summary>
    public List<ContactPair> Active => _active;

    /// <summary>Reads the solver's contacts after a step into begin, stay and end.</summary>
    public void Scan(AWorld world)
    {
        RecycleEnded();
        _stamp++;
        var head = world.ContactList;
        for (Contact c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching || !c.Enabled) continue;
            if (c.FixtureA.Tag is not ColliderLink la || c.FixtureB.Tag is not ColliderLink lb || la == lb) continue;
            bool flipped = la.Id > lb.Id;
            if (flipped) (la, lb) = (lb, la);
            ulong key = ((ulong)(uint)la.Id << 32) | (uint)lb.Id;
            if (!_byKey.TryGetValue(key, out var pair))
            {
                pair = _pool.Count > 0 ? _pool.Pop() : new ContactPair();
                pair.Start(key, la, lb, _stamp);
                _byKey.Add(key, pair);
                _active.Add(pair);
            }
            else if (pair.Stamp != _stamp)
            {
                pair.Stamp = _stamp;
                pair.PointCount = 0;
                pair.RefreshBodyObjects();
            }
            if (!pair.IsTrigger) ManifoldReader.AddTo(pair, c, flipped);
        }

        int kept = 0;
        for (int i = 0; i < _active.Count; i++)
        {
            var pair = _active[i];
            if (pair.Stamp == _stamp)
            {
                if (kept != i) _active[kept] = pair;
                kept++;
                continue;
            }
            _byKey.Remove(pair.Key);
            pair.PointCount = 0;
            _ended.Add(pair);
        }
        if (kept < _active.Count) _active.RemoveRange(kept, _active.Count - kept);
    }

    /// <summary>Delivers the callbacks of the last scan (once).</summary>
    public void Dispatch(World world)
    {
        if (_dispatchedStamp == _stamp) return;
        _dispatchedStamp = _stamp;
        _world = world;
        // Callbacks cannot step the physics, so these lists stay as they are while we walk them.
        for (int i = 0; i < _active.Count; i++)
        {
            var pair = _active[i];
            Deliver(pair, pair.BeganStamp == _stamp ? Phase.Enter : Phase.Stay);
        }
        for (int i = 0; i < _ended.Count; i++) Deliver(_ended[i], Phase.Exit);
        _world = null;
    }

    private void RecycleEnded()
    {
        if (_ended.Count == 0) return;
        for (int i = 0; i < _ended.Count; i++)
        {
            var p = _ended[i];
            p.A = p.B = null!;
            p.ObjectA = p.ObjectB = null!;
            p.BodyObjectA = p.BodyObjectB = null;
            _pool.Push(p);
        }
        _ended.Clear();
    }

    private void Deliver(ContactPair pair, Phase phase)
    {
        DeliverSide(pair, phase, ownIsA: true);
        DeliverSide(pair, phase, ownIsA: false);
    }

    private void DeliverSide(ContactPair pair, Phase phase, bool ownIsA)
    {
        var own = ownIsA ? pair.A : pair.B;
        var other = ownIsA ? pair.B : pair.A;
        var ownObject = ownIsA ? pair.ObjectA : pair.ObjectB;
        var bodyObject = ownIsA ? pair.BodyObjectA : pair.BodyObjectB;
        if (pair.IsTrigger)
        {
            var wanted = phase switch { Phase.Enter => ContactCallbacks.TriggerEnter, Phase.Stay => ContactCallbacks.TriggerStay, _ => ContactCallbacks.TriggerExit };
            SendTrigger(ownObject, phase, wanted, other.Collider);
            if (bodyObject is not null) SendTrigger(bodyObject, phase, wanted, other.Collider);
            return;
        }
        // The view is filled only once a behaviour is about to hear about this side: most pairs have no listener.
        var side = new Side(ownIsA ? _viewA : _viewB, pair, phase, ownIsA);
        SendCollision(ownObject, ref side);
        if (bodyObject is not null) SendCollision(bodyObject, ref side);
    }

    /// <summary>One side of a pair's collision callback, with its view filled on first use.</summary>
    private struct Side
    {
        public readonly Collision2D View;
        public readonly ContactPair Pair;
        public readonly Phase Phase;
        public readonly bool OwnIsA;
        public readonly ContactCallbacks Wanted;
        public bool Filled;

        public Side(Collision2D view, ContactPair pair, Phase phase, bool ownIsA)
        {
            View = view;
            Pair = pair;
            Phase = phase;
            OwnIsA = ownIsA;
            Wanted = phase switch { Phase.Enter => ContactCallbacks.CollisionEnter, Phase.Stay => ContactCallbacks.CollisionStay, _ => ContactCallbacks.CollisionExit };
            Filled = false;
        }

        public Collision2D FilledView()
        {
            if (!Filled)
            {
                Fill(View, Pair, Phase, OwnIsA);
                Filled = true;
            }
            return View;
        }
    }

    private static void Fill(Collision2D view, ContactPair pair, Phase phase, bool ownIsA)
    {
        float sign = ownIsA ? 1f : -1f;
        view.Collider = ownIsA ? pair.B.Collider : pair.A.Collider;
        view.OtherCollider = ownIsA ? pair.A.Collider : pair.B.Collider;
        view.RelativeVelocity = sign * pair.RelativeVelocity;
        int count = phase == Phase.Exit ? 0 : pair.PointCount;
        view.ContactCount = count;
        for (int i = 0; i < count; i++)
        {
            view.ContactBuffer[i] = new ContactPoint2D
            {
                Point = pair.Points[i],
                // The pair's normal points from A to B; each side sees it pointing toward itself.
                Normal = -sign * pair.Normal,
                RelativeVelocity = sign * pair.PointRelativeVelocities[i],
                Separation = pair.Separations[i],
            };
        }
    }

    private void SendCollision(GameObject go, ref Side side)
    {
        if ((go.ContactListeners & side.Wanted) == 0 || go.IsDestroyed || !go.ActiveInHierarchy) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (go.IsDestroyed) return;
            if (components[i] is not Behaviour b || (b.ContactCallbacks & side.Wanted) == 0 || !b.IsActiveAndEnabled) continue;
            var view = side.FilledView();
            try
            {
                switch (side.Phase)
                {
                    case Phase.Enter: b.OnCollisionEnter2D(view); break;
                    case Phase.Stay: b.OnCollisionStay2D(view); break;
                    default: b.OnCollisionExit2D(view); break;
                }
            }
            catch (Exception ex) { _world!.ReportException(b, ex); }
        }
    }

    private void SendTrigger(GameObject go, Phase phase, ContactCallbacks wanted, Collider2D other)
    {
        if ((go.ContactListeners & wanted) == 0 || go.IsDestroyed || !go.ActiveInHierarchy) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (go.IsDestroyed) return;
            if (components[i] is not Behaviour b || (b.ContactCallbacks & wanted) == 0 || !b.IsActiveAndEnabled) continue;
            try
            {
                switch (phase)
                {
                    case Phase.Enter: b.OnTriggerEnter2D(other); break;
                    case Phase.Stay: b.OnTriggerStay2D(other); break;
                    default: b.OnTriggerExit2D(other); break;
                }
            }
            catch (Exception ex) { _world!.ReportException(b, ex); }
        }
    }
}
