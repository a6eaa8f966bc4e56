/*
 * Checks which analytics records reach the JSON-lines file, depending on the "PersoAd" preference,
 * the dependency status and where the preferences are stored. WorldWithHolder sets those
 * conditions first, then spawns the ad holder and steps a frame, since the login events are sent
 * during start-up. Tests report through MetricsHandler or AnalyticsImplementation and read the
 * file back with Records, filtering by the "service" property because both write to the same file.
 */
using System.Text.Json;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;
using Ragduel.Game.Services;

namespace Ragduel.Tests.Game.Skins;

/// <summary>Analytics on the desktop: a local JSON-lines file beside the preferences, written only with consent.</summary>
public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the fresh GUID gives every case its own
    /// folder and no records carry over.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ragduel-analytics-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder may not exist, as when the preferences live in memory, and Directory.Delete
        // throws on a missing path.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private string FilePath => Path.Combine(_dir, AnalyticsLog.FileName);

    /// <summary>A world on a preferences file in a fresh folder, with the consent answer given (or not) and the holder live.</summary>
    private World WorldWithHolder(int? consent, out MemoryLogSink log, DependencyStatus status = DependencyStatus.Available)
    {
        var prefs = PreferenceStore.Open(Path.Combine(_dir, "prefs.json"), new Logger());
        // A null consent leaves the key unset, which is a different case from a stored 0.
        if (consent is { } answer) prefs.SetInt("PersoAd", answer);
        var world = SkinWorlds.Create(out log, out _, prefs);
        // The status must be in place before the holder is spawned, because the step below is when
        // the dependencies are checked and the login is sent.
        LocalPlatform.Of(world).Analytics.Status = status;
        world.Spawn(AdServicesBuilder.Build());
        world.StepFrame();
        return world;
    }

    /// <summary>
    /// A missing file gives an empty list, so "nothing written" can be asserted without a special
    /// case. Clone detaches the element from its JsonDocument, so it stays readable on its own.
    /// </summary>
    private List<JsonElement> Records() =>
        File.Exists(FilePath) ? File.ReadAllLines(FilePath).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList() : new();

    [Fact]
    public void FightResult_IsWrittenWithItsTextAsTheOneKey_WhenThePlayerConsented()
    {
        var world = WorldWithHolder(consent: 1, out _);
        MetricsHandler.inst!.ReportEvent("Level Complete With::", " Player Level Win");

        // The start-up login records share the file, hence the filter on service; Single also
        // fails if the result were written twice.
        var result = Records().Single(r => r.GetProperty("kind").GetString() == "event" && r.GetProperty("service").GetString() == "metrics");
        Assert.Equal("Level Complete With::", result.GetProperty("name").GetString());
        var parameters = result.GetProperty("params");
        // The second argument of ReportEvent becomes the parameter key, leading space included,
        // and the holder's object name becomes its value.
        Assert.Equal(AdServicesBuilder.HolderName, parameters.GetProperty(" Player Level Win").GetString());
        Assert.Equal(world.Time.StepCount, result.GetProperty("step").GetInt64());
        Assert.Equal(0, LocalPlatform.Of(world).Metrics.BufferedCount);
    }

    [Fact]
    public void Login_IsWrittenWithTheSignUpMethod_OnceTheDependenciesAreAvailable()
    {
        WorldWithHolder(consent: 1, out var log);
        var records = Records().Where(r => r.GetProperty("service").GetString() == "analytics").ToList();

        // Order counts here: the sign-up method is recorded before the login itself.
        Assert.Equal(new[] { "sign_up_method", "login" }, records.Select(r => r.GetProperty("name").GetString()));
        Assert.Equal("Google", records[0].GetProperty("params").GetProperty("value").GetString());
        Assert.True(AnalyticsImplementation.login);
        Assert.True(log.Contains("Enabling data collection."));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    public void NothingIsWritten_WithoutConsent(int? consent)
    {
        var world = WorldWithHolder(consent, out _);
        MetricsHandler.inst!.ReportEvent("Level Complete With::", " Player Level Lose");
        // Both services are tried, since each has its own route to the file and either could
        // create it.
        world.FindObjectOfType<AnalyticsImplementation>()!.LevelStart("1");

        Assert.False(File.Exists(FilePath));
        Assert.Equal(0, LocalPlatform.Of(world).Metrics.BufferedCount);
    }

    [Fact]
    public void Consent_GivenLater_LetsTheNextEventsThrough()
    {
        var world = WorldWithHolder(consent: null, out _);
        // This event is dropped rather than queued: it must still be absent after consent is given
        // and a later event is written.
        MetricsHandler.inst!.ReportEvent("before");
        world.Prefs.SetInt("PersoAd", 1);
        MetricsHandler.inst!.ReportEvent("after", "key", "value");

        var names = Records().Select(r => r.GetProperty("name").GetString()).ToList();
        Assert.DoesNotContain("before", names);
        Assert.Contains("after", names);
    }

    [Fact]
    public void NothingIsWritten_WhenThePreferencesLiveInMemory()
    {
        var world = SkinWorlds.Create(out _, out _);
        // Consent is granted here, so the absence of a file comes from the in-memory preferences,
        // which leave AnalyticsLog without a path.
        world.Prefs.SetInt("PersoAd", 1);
        world.Spawn(AdServicesBuilder.Build());
        world.StepFrame();
        MetricsHandler.inst!.ReportEvent("Level Complete With::", " Player Level Win");

        Assert.Null(new AnalyticsLog(world).FilePath);
        Assert.False(Directory.Exists(_dir));
    }

    [Fact]
    public void UnavailableDependencies_LogOneErrorAndKeepTheAnalyticsSilent()
    {
        var world = WorldWithHolder(consent: 1, out var log, DependencyStatus.UnavailableMissing);
        var analytics = world.FindObjectOfType<AnalyticsImplementation>()!;
        analytics.LevelStart("1");
        analytics.BackToHome();

        Assert.True(log.Lines.Exists(l => l.Level == LogLevel.Error && l.Message.Contains("UnavailableMissing")));
        Assert.False(AnalyticsImplementation.login);
        // The check is limited to the analytics service because the failed dependency status is
        // not expected to silence the metrics records.
        Assert.DoesNotContain(Records(), r => r.GetProperty("service").GetString() == "analytics");
    }

    [Fact]
    public void LevelEvents_CarryTheLevelAsTheCharacter_AfterTheLogin()
    {
        var world = WorldWithHolder(consent: 1, out _);
        world.FindObjectOfType<AnalyticsImplementation>()!.LevelCompleted("Arena 3");

        var levelUp = Records().Single(r => r.GetProperty("name").GetString() == "level_up");
        Assert.Equal("Arena 3", levelUp.GetProperty("params").GetProperty("character").GetString());
    }
}
