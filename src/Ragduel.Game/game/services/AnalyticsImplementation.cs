using Ragduel.Engine;

namespace Ragduel.Game.Services;

/// <summary>
/// Starts the first analytics service: once its dependencies are available, turns collection on, sets the sign-up
/// method and logs the login. The level events are kept for callers that want them; until the login they log nothing.
/// </summary>
public sealed class AnalyticsImplementation : Behaviour
{
    /// <summary>True once the login event was logged (kept per thread: one world per thread).</summary>
    [ThreadStatic] public static bool login;

    /// <summary>The answer of the dependency check.</summary>
    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    private FirstAnalytics Analytics => LocalPlatform.Of(World).Analytics;

    protected override void Awake() => login = false;

    protected override void Start() => Analytics.CheckAndFixDependenciesAsync(DependenciesChecked);

    private void DependenciesChecked(DependencyStatus status)
    {
        dependencyStatus = status;
        if (status != DependencyStatus.Available)
        {
            // Analytics stay silent for the rest of the run.
            World.Log.Error("Could not resolve all analytics dependencies: " + status);
            return;
        }
        StandInLog.Info(World, "Enabling data collection.");
        Analytics.SetAnalyticsCollectionEnabled(true);
        StandInLog.Info(World, "Set user properties.");
        Analytics.SetUserProperty(FirstAnalytics.UserPropertySignUpMethod, "Google");
        login = true;
        Analytics.LogEvent(FirstAnalytics.EventLogin);
    }

    public void LevelStart(string level) => LogLevel(FirstAnalytics.EventLevelStart, level);

    public void LevelEnd(string level) => LogLevel(FirstAnalytics.EventLevelEnd, level);

    public void LevelCompleted(string level) => LogLevel(FirstAnalytics.EventLevelUp, level);

    public void BackToHome()
    {
        if (login) Analytics.LogEvent("back_to_home");
    }

    private void LogLevel(string eventName, string level)
    {
        if (login) Analytics.LogEvent(eventName, FirstAnalytics.ParameterCharacter, level);
    }
}
