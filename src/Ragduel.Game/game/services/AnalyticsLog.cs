using System.Globalization;
using System.Text;
using System.Text.Json;
using Ragduel.Engine;

namespace Ragduel.Game.Services;

/// <summary>
/// Where the desktop's analytics go: one JSON object per line in "analytics.jsonl", in the folder of the preferences
/// file, and only once the player accepted personalised advertising ("PersoAd" = 1).
/// </summary>
/// <remarks>
/// A memory-only preference store means a run that keeps nothing on disk, so no file is written then either. Each line
/// carries the run's real time in seconds and the physics step (no wall clock), the service, the kind of record, its
/// name and its parameters. A write that fails logs one error per run of failures and never throws into the game.
/// </remarks>
public sealed class AnalyticsLog
{
    /// <summary>Name of the file beside the preferences.</summary>
    public const string FileName = "analytics.jsonl";

    /// <summary>Preference key of the consent answer: 1 accepted, 0 refused, absent not asked.</summary>
    public const string ConsentKey = "PersoAd";

    private readonly World _world;
    private bool _writeFailing;

    public AnalyticsLog(World world) => _world = world;

    /// <summary>The file written, or null when the preferences live in memory only.</summary>
    public string? FilePath =>
        _world.Prefs.FilePath is { } prefs ? Path.Combine(Path.GetDirectoryName(prefs) ?? ".", FileName) : null;

    /// <summary>True when a record may be kept now: there is a file and the consent answer allows it.</summary>
    public bool Allowed => FilePath is not null && _world.Prefs.GetInt(ConsentKey, 0) == 1;

    /// <summary>Appends one record when <see cref="Allowed"/>; returns whether it was written.</summary>
    public bool Write(string service, string kind, string name, IEnumerable<KeyValuePair<string, object?>>? parameters = null)
    {
        if (!Allowed) return false;
        string line = Format(service, kind, name, parameters);
        try
        {
            string path = FilePath!;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.AppendAllText(path, line + "\n", Encoding.UTF8);
            _writeFailing = false;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            if (!_writeFailing) _world.Log.Error($"could not write analytics to {FilePath}: {ex.Message}");
            _writeFailing = true;
            return false;
        }
    }

    private string Format(string service, string kind, string name, IEnumerable<KeyValuePair<string, object?>>? parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("t", Math.Round(_world.Time.RealTime, 3));
            json.WriteNumber("step", _world.Time.StepCount);
            json.WriteString("service", service);
            json.WriteString("kind", kind);
            json.WriteString("name", name);
            if (parameters is not null)
            {
                json.WriteStartObject("params");
                foreach (var (key, value) in parameters) WriteValue(json, key, value);
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteValue(Utf8JsonWriter json, string key, object? value)
    {
        switch (value)
        {
            case null: json.WriteNull(key); break;
            case string s: json.WriteString(key, s); break;
            case bool b: json.WriteBoolean(key, b); break;
            case int i: json.WriteNumber(key, i); break;
            case long l: json.WriteNumber(key, l); break;
            case float f when float.IsFinite(f): json.WriteNumber(key, f); break;
            case double d when double.IsFinite(d): json.WriteNumber(key, d); break;
            // A scene object is recorded by its name: the file keeps no references.
            case GameObject go: json.WriteString(key, go.Name); break;
            case Component c: json.WriteString(key, c.GameObject.Name); break;
            default: json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture)); break;
        }
    }
}
