namespace Ragduel.Engine;

/// <summary>
/// Scheduled operations of behaviours, counted in physics steps of game time.
/// </summary>
/// <remarks>
/// Delays in seconds are turned into whole steps when scheduled (0.7 s = 35 steps), so a schedule fires on the same
/// step in every run. A delay of zero fires after the next step. Entries run after the step's contact callbacks.
/// </remarks>
public sealed class Scheduler
{
    private struct Entry
    {
        public Behaviour Owner;
        public string Name;
        public Action<Behaviour> Operation;
        public long DueStep;
        public int IntervalSteps; // 0: once
        public bool Cancelled;
    }

    private readonly List<Entry> _entries = new();
    private readonly GameTime _time;
    private bool _ticking;

    internal Scheduler(GameTime time) => _time = time;

    /// <summary>Number of live entries (for tests and diagnostics).</summary>
    public int Count { get { int n = 0; foreach (var e in _entries) if (!e.Cancelled) n++; return n; } }

    internal void Schedule(Behaviour owner, string name, float delaySeconds, float intervalSeconds)
    {
        var op = OperationCache.Find(owner.GetType(), name)
            ?? throw new ArgumentException($"{owner.GetType().Name} on \"{owner.GameObject.Name}\" has no parameterless operation named \"{name}\" to schedule.", nameof(name));
        int delay = Math.Max(1, GameTime.SecondsToSteps(delaySeconds));
        int interval = intervalSeconds > 0 ? Math.Max(1, GameTime.SecondsToSteps(intervalSeconds)) : 0;
        _entries.Add(new Entry { Owner = owner, Name = name, Operation = op, DueStep = _time.StepCount + delay, IntervalSteps = interval });
    }

    internal void Cancel(Behaviour owner, string? name)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_entries);
        for (int i = 0; i < span.Length; i++)
            if (span[i].Owner == owner && (name is null || span[i].Name == name)) span[i].Cancelled = true;
        if (!_ticking) Compact();
    }

    internal bool IsScheduled(Behaviour owner, string name)
    {
        foreach (var e in _entries)
            if (!e.Cancelled && e.Owner == owner && e.Name == name) return true;
        return false;
    }

    /// <summary>Runs what is due at the current step; errors are passed to <paramref name="onError"/>.</summary>
    internal void Tick(Action<Behaviour, Exception> onError)
    {
        _ticking = true;
        long now = _time.StepCount;
        int count = _entries.Count; // entries added while ticking wait for a later step
        for (int i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || e.DueStep > now) continue;
            if (e.Owner.Destroyed || e.Owner.GameObject.IsDestroyed) { Kill(i); continue; }
            if (e.IntervalSteps > 0) { e.DueStep = now + e.IntervalSteps; _entries[i] = e; }
            else Kill(i);
            try { e.Operation(e.Owner); }
            catch (Exception ex) { onError(e.Owner, ex); }
        }
        _ticking = false;
        Compact();
    }

    private void Kill(int i) { var e = _entries[i]; e.Cancelled = true; _entries[i] = e; }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _entries.Count; r++)
            if (!_entries[r].Cancelled) _entries[w++] = _entries[r];
        if (w < _entries.Count) _entries.RemoveRange(w, _entries.Count - w);
    }
}
