namespace Ragduel.Game.Services;

/// <summary>
/// The second analytics service: events reported by name, with or without a parameter map, held in a buffer until it
/// is sent to the <see cref="AnalyticsLog"/>.
/// </summary>
/// <remarks>Events reported without the consent answer allowing it are dropped at once, not kept for later.</remarks>
public sealed class SecondAnalytics
{
    private const string Service = "metrics";
    private readonly AnalyticsLog _log;
    private readonly List<(string Name, KeyValuePair<string, object?>[]? Parameters)> _buffer = new();

    internal SecondAnalytics(AnalyticsLog log) => _log = log;

    /// <summary>True once reporting was resumed.</summary>
    public bool Resumed { get; private set; }

    /// <summary>Events waiting to be sent.</summary>
    public int BufferedCount => _buffer.Count;

    public void ReportEvent(string name) => Buffer(name, null);

    public void ReportEvent(string name, IReadOnlyDictionary<string, object?> parameters) => Buffer(name, parameters.ToArray());

    /// <summary>Resumes reporting (the start of a session).</summary>
    public void ResumeSession()
    {
        Resumed = true;
        _log.Write(Service, "session", "resume");
    }

    /// <summary>Writes the buffered events out, oldest first, and empties the buffer.</summary>
    public void SendEventsBuffer()
    {
        foreach (var (name, parameters) in _buffer) _log.Write(Service, "event", name, parameters);
        _buffer.Clear();
    }

    private void Buffer(string name, KeyValuePair<string, object?>[]? parameters)
    {
        if (_log.Allowed) _buffer.Add((name, parameters));
    }
}
