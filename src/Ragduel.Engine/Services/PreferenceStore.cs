using System.Buffers;
using System.Text.Json;

namespace Ragduel.Engine;

/// <summary>
/// The persistent preference store: ints, floats and strings by key, each read naming a default.
/// </summary>
/// <remarks>
/// Backed by one JSON file written atomically on every change (temporary file, flush to disk, rename), or by memory
/// alone. Each value carries its kind, <c>{"skin":{"int":1},"HighScore":{"float":5.5}}</c>, so an int 1 and a float 1.0
/// stay apart and a read of the wrong kind gives the default. Floats come back bit for bit. A UTF-8 byte-order mark at
/// the start of the file (some editors write one) is skipped. The store opens the file it is given: where that file
/// lives on each system is the host's business.
/// A missing file reads as defaults; an unreadable or corrupt one reads as defaults and is moved aside
/// (<c>prefs.json.corrupt</c>, then <c>.corrupt.2</c> ...) with one warning. A failed write logs one error and keeps
/// the value in memory: nothing here throws into the game.
/// </remarks>
public sealed class PreferenceStore
{
    /// <summary>How many set-aside corrupt files are kept; past that the oldest one is replaced.</summary>
    internal const int MaxCorruptCopies = 9;

    private const string IntKind = "int", FloatKind = "float", StringKind = "string";

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly Logger _log;
    private bool _writeFailing;

    private PreferenceStore(string? path, Logger log)
    {
        FilePath = path;
        _log = log;
    }

    /// <summary>The backing file, or null for a memory-only store.</summary>
    public string? FilePath { get; }

    /// <summary>Runs between writing the temporary file and renaming it over the old one (tests simulate a crash there).</summary>
    internal Action? BeforeReplace { get; set; }

    /// <summary>A store that keeps values in memory only.</summary>
    public static PreferenceStore InMemory(Logger log) => new(null, log);

    /// <summary>Opens (or starts) the store at <paramref name="path"/>; never throws for a missing, unreadable or corrupt file.</summary>
    public static PreferenceStore Open(string path, Logger log)
    {
        var store = new PreferenceStore(Path.GetFullPath(path), log);
        store.Load();
        return store;
    }

    /// <summary>The int stored at <paramref name="key"/>; <paramref name="defaultValue"/> when there is none or it is of another kind.</summary>
    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    /// <summary>The float stored at <paramref name="key"/>; <paramref name="defaultValue"/> when there is none or it is of another kind.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    /// <summary>The string stored at <paramref name="key"/>; <paramref name="defaultValue"/> when there is none or it is of another kind.</summary>
    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    /// <summary>True when a value of any kind is stored at <paramref name="key"/>.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);
    /// <summary>Stores an int (replacing a value of any kind) and saves the file at once.</summary>
    public void SetInt(string key, int value) { _values[key] = value; Save(); }
    /// <summary>Stores a float (replacing a value of any kind) and saves the file at once.</summary>
    public void SetFloat(string key, float value) { _values[key] = value; Save(); }
    /// <summary>Stores a string (replacing a value of any kind) and saves the file at once.</summary>
    public void SetString(string key, string value) { _values[key] = value; Save(); }
    /// <summary>Removes the value at <paramref name="key"/>, if any, and saves the file.</summary>
    public void DeleteKey(string key) { if (_values.Remove(key)) Save(); }

    private string TempPath => FilePath + ".tmp";

    // ------------------------------------------------------------------ reading

    private void Load()
    {
        // A temporary file left by a crash mid-write is an unfinished copy; the real file still holds the last good state.
        try { if (File.Exists(TempPath)) File.Delete(TempPath); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }

        if (!File.Exists(FilePath)) return;
        byte[] bytes;
        try { bytes = File.ReadAllBytes(FilePath!); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            SetAside("it could not be read: " + ex.Message);
            return;
        }
        var read = new Dictionary<string, object>(StringComparer.Ordinal);
        string? fault = Parse(bytes, read);
        if (fault is not null) { SetAside(fault); return; }
        foreach (var (k, v) in read) _values[k] = v;
    }

    /// <summary>Fills <paramref name="into"/> from the file's bytes; returns what is wrong with them, or null.</summary>
    private static string? Parse(byte[] bytes, Dictionary<string, object> into)
    {
        var json = bytes.AsMemory();
        if (json.Span.StartsWith(Utf8ByteOrderMark)) json = json[Utf8ByteOrderMark.Length..];
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json); }
        catch (JsonException ex) { return "it is not valid JSON: " + ex.Message; }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return "it is not a JSON object";
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                object? value = ReadValue(entry.Value);
                if (value is null) return $"the value of \"{entry.Name}\" is not one of {{\"int\":n}}, {{\"float\":x}}, {{\"string\":\"s\"}}";
                into[entry.Name] = value;
            }
        }
        return null;
    }

    private static object? ReadValue(JsonElement tagged)
    {
        if (tagged.ValueKind != JsonValueKind.Object) return null;
        object? value = null;
        int count = 0;
        foreach (var p in tagged.EnumerateObject())
        {
            count++;
            value = p.Name switch
            {
                IntKind when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int i) => i,
                FloatKind when JsonFloat.TryRead(p.Value, out float f) => f,
                StringKind when p.Value.ValueKind == JsonValueKind.String => p.Value.GetString(),
                _ => null,
            };
        }
        return count == 1 ? value : null;
    }

    private void SetAside(string fault)
    {
        string target = CorruptCopyPath(FilePath!);
        try
        {
            File.Move(FilePath!, target, overwrite: true);
            _log.Warning($"preferences file {FilePath} was unusable ({fault}); moved it to {target} and started from defaults");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"preferences file {FilePath} was unusable ({fault}) and could not be moved aside ({ex.Message}); started from defaults");
        }
    }

    /// <summary>The first free name among prefs.json.corrupt, .corrupt.2 ...; when all are taken, the oldest of them.</summary>
    internal static string CorruptCopyPath(string path)
    {
        string oldest = path + ".corrupt";
        DateTime oldestTime = DateTime.MaxValue;
        for (int n = 1; n <= MaxCorruptCopies; n++)
        {
            string candidate = n == 1 ? path + ".corrupt" : $"{path}.corrupt.{n}";
            if (!File.Exists(candidate)) return candidate;
            var written = File.GetLastWriteTimeUtc(candidate);
            if (written < oldestTime) { oldestTime = written; oldest = candidate; }
        }
        return oldest;
    }

    // ------------------------------------------------------------------ writing

    private void Save()
    {
        if (FilePath is null) return;
        try
        {
            WriteAtomically();
            if (_writeFailing) _log.Info($"preferences saved to {FilePath} again");
            _writeFailing = false;
        }
        catch (Exception ex)
        {
            // One line per run of failures: a game that saves every step would otherwise flood the log.
            if (!_writeFailing) _log.Error($"could not save preferences to {FilePath}: {ex.Message}; the values are kept in memory and saved with the next change that succeeds");
            _writeFailing = true;
        }
    }

    private void WriteAtomically()
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            var keys = _values.Keys.ToArray();
            Array.Sort(keys, StringComparer.Ordinal); // a stable order keeps the file diffable
            foreach (var key in keys)
            {
                writer.WriteStartObject(key);
                switch (_values[key])
                {
                    case int i: writer.WriteNumber(IntKind, i); break;
                    case float f: writer.WritePropertyName(FloatKind); JsonFloat.Write(writer, f); break;
                    case string s: writer.WriteString(StringKind, s); break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }

        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        // The temporary file sits in the same folder so that the rename stays on one file system and is atomic.
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(buffer.WrittenSpan);
            stream.Flush(flushToDisk: true);
        }
        BeforeReplace?.Invoke();
        File.Move(TempPath, FilePath!, overwrite: true);
    }
}
