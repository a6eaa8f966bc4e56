using Ragduel.Engine;

namespace Ragduel.Game.Services;

/// <summary>
/// Reports fight results to the second analytics service, one instance for the app run; every report sends the
/// service's buffer at once.
/// </summary>
public sealed class MetricsHandler : Behaviour
{
    /// <summary>The surviving instance (kept per thread: one world per thread).</summary>
    [ThreadStatic] public static MetricsHandler? inst;

    public int answerTries;
    public float lvlStartTime;
    public bool newLvlStarted = true;

    private SecondAnalytics Metrics => LocalPlatform.Of(World).Metrics;

    /// <summary>The surviving instance when it belongs to <paramref name="world"/>; null otherwise (no holder in play).</summary>
    public static MetricsHandler? In(World world) => LiveInstance.In(inst, world) ? inst : null;

    protected override void Awake()
    {
        if (LiveInstance.In(inst, World) && inst != this)
        {
            Destroy(GameObject);
            return;
        }
        inst = this;
        LiveInstance.Survive(GameObject);
    }

    protected override void Start() => Metrics.ResumeSession();

    protected override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    /// <summary>Reports the event <paramref name="eventName"/> alone.</summary>
    public void ReportEvent(string eventName)
    {
        Metrics.ReportEvent(eventName);
        Metrics.SendEventsBuffer();
    }

    /// <summary>Reports <paramref name="eventName"/> with <paramref name="text"/> as its one key, for example a fight's result.</summary>
    /// <remarks>The key's value is this handler's own scene object (the file records its name).</remarks>
    public void ReportEvent(string eventName, string text)
    {
        Metrics.ReportEvent(eventName, new Dictionary<string, object?> { [text] = GameObject });
        Metrics.SendEventsBuffer();
    }

    /// <summary>Reports <paramref name="eventName"/> with one key and its text value.</summary>
    public void ReportEvent(string eventName, string key, string value)
    {
        Metrics.ReportEvent(eventName, new Dictionary<string, object?> { [key] = value });
        Metrics.SendEventsBuffer();
    }
}
