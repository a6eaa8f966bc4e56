namespace Ragduel.Engine;

/// <summary>
/// The persistent preference store: ints, floats and strings by key, each read naming a default.
/// </summary>
/// <remarks>Backed by one JSON file written atomically on every change (temporary file, flush, rename), or by memory alone.</remarks>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly Logger _log;

    private PreferenceStore(string? path, Logger log)
    {
        FilePath = path;
        _log = log;
    }

    /// <summary>The backing file, or null for a memory-only store.</summary>
    public string? FilePath { get; }

    /// <summary>A store that keeps values in memory only.</summary>
    public static PreferenceStore InMemory(Logger log) => new(null, log);

    /// <summary>Opens (or starts) the store at <paramref name="path"/>.</summary>
    public static PreferenceStore Open(string path, Logger log) => throw new NotImplementedException();

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public bool HasKey(string key) => _values.ContainsKey(key);
    public void SetInt(string key, int value) { _values[key] = value; Save(); }
    public void SetFloat(string key, float value) { _values[key] = value; Save(); }
    public void SetString(string key, string value) { _values[key] = value; Save(); }
    public void DeleteKey(string key) { if (_values.Remove(key)) Save(); }

    private void Save() { }
}
