namespace Ragduel.Game.Services;

/// <summary>
/// The first analytics service: a dependency check, a data-collection switch, user properties and events with
/// parameters. Records are kept (in the <see cref="AnalyticsLog"/>) only while collection is enabled.
/// </summary>
public sealed class FirstAnalytics
{
    public const string EventLogin = "login";
    public const string EventLevelStart = "level_start";
    public const string EventLevelEnd = "level_end";
    public const string EventLevelUp = "level_up";
    public const string ParameterCharacter = "character";
    public const string UserPropertySignUpMethod = "sign_up_method";

    private const string Service = "analytics";
    private readonly AnalyticsLog _log;

    internal FirstAnalytics(AnalyticsLog log) => _log = log;

    /// <summary>Whether records are kept; off until enabled.</summary>
    public bool CollectionEnabled { get; private set; }

    /// <summary>The answer the dependency check gives (the desktop needs nothing more, so it is available).</summary>
    public DependencyStatus Status { get; set; } = DependencyStatus.Available;

    /// <summary>Checks and fixes what the service needs, then continues with the status (at once on the desktop).</summary>
    public void CheckAndFixDependenciesAsync(Action<DependencyStatus> continuation) => continuation(Status);

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void SetUserProperty(string name, string value) =>
        Record("user_property", name, new KeyValuePair<string, object?>[] { new("value", value) });

    public void LogEvent(string name) => Record("event", name, null);

    public void LogEvent(string name, string parameterName, string parameterValue) =>
        Record("event", name, new KeyValuePair<string, object?>[] { new(parameterName, parameterValue) });

    private void Record(string kind, string name, IEnumerable<KeyValuePair<string, object?>>? parameters)
    {
        if (CollectionEnabled) _log.Write(Service, kind, name, parameters);
    }
}
