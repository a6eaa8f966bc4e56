namespace Ragduel.Engine;

/// <summary>
/// The persistent preference store: ints, floats and strings by key, each read naming a default.
/// </summary>
/// <remarks>
/// Backed by one JSON file written atomically on every change (a temporary file of this copy's own, flush to disk,
/// rename), or by memory alone. Each value carries its kind, <c>{"skin":{"int":1},"HighScore":{"float":5.5}}</c>, so an
/// int 1 and a float 1.0 stay apart and a read of the wrong kind gives the default. Finite floats come back bit for
/// bit; a stored NaN or infinity reads as the default, so a bad value cannot stick for ever. A UTF-8 byte-order mark at
/// the start of the file is skipped. The store opens the file it is given: where that file lives is the host's business.
/// <para>Nothing the player saved is destroyed. A missing file reads as defaults. A file that cannot be read or decoded
/// is moved aside whole (<c>prefs.json.corrupt</c>, then <c>.corrupt.2</c> ..., earlier copies kept) with one warning; a
/// wrongly typed entry is left out alone, after a copy of the file is set aside. When a file cannot be set aside, is
/// read-only, or is not a regular file (a device, a pipe), it is left as it is and the store runs in memory, saying so
/// once. A symbolic link is written through to its target. Two copies of the game on one file each write only the keys
/// they changed over what the file holds at that moment, one at a time. A failed write logs one error, raises
/// <see cref="SaveTrouble"/> and keeps the value in memory: nothing here throws into the game.</para>
/// </remarks>
public sealed class PreferenceStore
{
    /// <summary>The largest preference file read; a larger one is set aside as unusable.</summary>
    public const long MaxFileBytes = 1 << 20;

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    // The keys this copy set or deleted: a save writes them over whatever another copy saved meanwhile.
    private readonly HashSet<string> _changed = new(StringComparer.Ordinal);
    private readonly Logger _log;
    private readonly string? _target;
    private bool _writeFailing;
    private Action? _beforeSetAside;

    private PreferenceStore(string? path, Logger log)
    {
        FilePath = path;
        _log = log;
        _target = path is null ? null : LinkTarget(path);
    }

    /// <summary>The backing file, or null for a memory-only store.</summary>
    public string? FilePath { get; }

    /// <summary>Why this run's changes are kept in memory only (the file is left alone), or null while they are saved.</summary>
    public string? MemoryOnlyReason { get; private set; }

    /// <summary>Raised, with a short sentence for the player, when saving starts to fail or the store falls back to memory.</summary>
    /// <remarks>Raised once per run of failures; <see cref="PendingTrouble"/> keeps the sentence for a host that subscribes late.</remarks>
    public event Action<string>? SaveTrouble;

    /// <summary>The last sentence of <see cref="SaveTrouble"/> while saves are not reaching the disk, or null.</summary>
    public string? PendingTrouble { get; private set; }

    /// <summary>Runs between writing the temporary file and renaming it over the old one (tests simulate a crash there).</summary>
    internal Action? BeforeReplace { get; set; }

    /// <summary>A store that keeps values in memory only.</summary>
    public static PreferenceStore InMemory(Logger log) => new(null, log);

    /// <summary>Opens (or starts) the store at <paramref name="path"/>; never throws for a missing, unreadable or corrupt file.</summary>
    public static PreferenceStore Open(string path, Logger log) => Open(path, log, beforeSetAside: null);

    /// <summary>As <see cref="Open(string, Logger)"/>; <paramref name="beforeSetAside"/> runs just before an unusable file is moved aside (tests make it fail there).</summary>
    internal static PreferenceStore Open(string path, Logger log, Action? beforeSetAside)
    {
        var store = new PreferenceStore(Path.GetFullPath(path), log) { _beforeSetAside = beforeSetAside };
        store.Load();
        return store;
    }

    /// <summary>The int stored at <paramref name="key"/>; <paramref name="defaultValue"/> when there is none or it is of another kind.</summary>
    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    /// <summary>The float stored at <paramref name="key"/>; <paramref name="defaultValue"/> when there is none, it is of another kind, or it is not finite.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var v) && v is float f && float.IsFinite(f) ? f : defaultValue;
    /// <summary>The string stored at <paramref name="key"/>; <paramref name="defaultValue"/> when there is none or it is of another kind.</summary>
    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    /// <summary>True when a value of any kind is stored at <paramref name="key"/>.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);
    /// <summary>Stores an int (replacing a value of any kind) and saves the file at once.</summary>
    public void SetInt(string key, int value) => Set(key, value);
    /// <summary>Stores a float (replacing a value of any kind) and saves the file at once.</summary>
    public void SetFloat(string key, float value) => Set(key, value);
    /// <summary>Stores a string (replacing a value of any kind) and saves the file at once.</summary>
    public void SetString(string key, string value) => Set(key, value);

    /// <summary>Removes the value at <paramref name="key"/>, if any, and saves the file.</summary>
    public void DeleteKey(string key)
    {
        if (!_values.Remove(key)) return;
        _changed.Add(key);
        Save();
    }

    private void Set(string key, object value)
    {
        _values[key] = value;
        _changed.Add(key);
        Save();
    }

    /// <summary>This copy's own temporary file: two copies of the game saving at once never write into one.</summary>
    private string TempPath => $"{_target}.{Environment.ProcessId}.tmp";

    private string LockPath => _target + ".lock";

    /// <summary>Where <paramref name="path"/> leads through symbolic links (the path itself when it is none).</summary>
    private static string LinkTarget(string path)
    {
        try { return File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path; }
        catch (IOException) { return path; }
    }

    // ------------------------------------------------------------------ reading

    private void Load()
    {
        RemoveStaleTemporaryFiles();
        string target = _target!;
        if (RegularFile.WhyNot(target) is { } notAFile) { RunInMemory($"preferences file {FilePath} is not usable ({notAFile})"); return; }
        if (!File.Exists(target)) return;
        byte[] bytes;
        try { bytes = RegularFile.ReadAll(target, MaxFileBytes); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            SetAside("it could not be read: " + ex.Message);
            return;
        }
        var contents = PreferenceFile.Parse(bytes);
        if (contents.Fault is { } fault) { SetAside(fault); return; }
        foreach (var (k, v) in contents.Values) _values[k] = v;
        if (contents.Dropped.Count > 0) KeepCopyOfDropped(contents.Dropped);
        if (MemoryOnlyReason is null && IsReadOnly(target))
            RunInMemory($"preferences file {FilePath} is read-only; its values are used and it is left as it is");
    }

    /// <summary>Temporary files of copies that died mid-save: unfinished, while the real file still holds the last good state.</summary>
    private void RemoveStaleTemporaryFiles()
    {
        try
        {
            string folder = Path.GetDirectoryName(_target)!, name = Path.GetFileName(_target)!;
            if (!Directory.Exists(folder)) return;
            foreach (var temp in Directory.EnumerateFiles(folder, name + ".*tmp"))
            {
                string middle = Path.GetFileName(temp)[(name.Length + 1)..^"tmp".Length].TrimEnd('.');
                // The name of older builds (prefs.json.tmp), or one whose copy no longer runs.
                if (middle.Length == 0 || int.TryParse(middle, out int pid) && pid != Environment.ProcessId && !IsRunning(pid)) File.Delete(temp);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    private static bool IsRunning(int pid)
    {
        try { using var p = System.Diagnostics.Process.GetProcessById(pid); return !p.HasExited; }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException) { return false; }
    }

    private static bool IsReadOnly(string path)
    {
        try
        {
            if (OperatingSystem.IsWindows()) return File.GetAttributes(path).HasFlag(FileAttributes.ReadOnly);
            // The write bits, not a probe: as root every file is writable, yet a file its owner made read-only is meant to stay.
            return (File.GetUnixFileMode(path) & (UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite)) == 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>Moves the unusable file aside whole; when that fails, it is left alone and this run keeps its values in memory.</summary>
    private void SetAside(string fault)
    {
        string target = CorruptCopyPath(_target!);
        try
        {
            _beforeSetAside?.Invoke();
            File.Move(_target!, target, overwrite: false);
            _log.Warning($"preferences file {FilePath} was unusable ({fault}); moved it to {target} and started from defaults");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            RunInMemory($"preferences file {FilePath} was unusable ({fault}) and could not be moved aside ({ex.Message}); started from defaults and left the file as it is");
        }
    }

    /// <summary>Keeps a copy of a file some of whose entries were left out, before a save writes the file without them.</summary>
    private void KeepCopyOfDropped(IReadOnlyList<string> dropped)
    {
        string copy = CorruptCopyPath(_target!);
        string what = string.Join("; ", dropped.Take(3)) + (dropped.Count > 3 ? $"; and {dropped.Count - 3} more" : "");
        try
        {
            File.Copy(_target!, copy, overwrite: false);
            _log.Warning($"preferences file {FilePath}: left out {dropped.Count} unusable entr{(dropped.Count == 1 ? "y" : "ies")} ({what}); the file as it was is kept in {copy}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            RunInMemory($"preferences file {FilePath}: left out {dropped.Count} unusable entr{(dropped.Count == 1 ? "y" : "ies")} ({what}) and could not keep a copy of it ({ex.Message})");
        }
    }

    private void RunInMemory(string why)
    {
        MemoryOnlyReason = why;
        _log.Warning(why + "; this run's changes are kept in memory only");
        Trouble("Settings and progress cannot be saved this time: they are kept until the game closes.");
    }

    /// <summary>The first free name among prefs.json.corrupt, .corrupt.2 ...: earlier copies are never replaced.</summary>
    internal static string CorruptCopyPath(string path)
    {
        for (int n = 1; ; n++)
        {
            string candidate = n == 1 ? path + ".corrupt" : $"{path}.corrupt.{n}";
            if (!File.Exists(candidate) && !Directory.Exists(candidate) && new FileInfo(candidate).LinkTarget is null) return candidate;
        }
    }

    // ------------------------------------------------------------------ writing

    private void Save()
    {
        if (FilePath is null || MemoryOnlyReason is not null) return;
        try
        {
            SaveMerged();
            if (_writeFailing) _log.Info($"preferences saved to {FilePath} again");
            _writeFailing = false;
            PendingTrouble = null;
        }
        catch (Exception ex)
        {
            // One line per run of failures: a game that saves every step would otherwise flood the log.
            if (!_writeFailing)
            {
                _log.Error($"could not save preferences to {FilePath}: {ex.Message}; the values are kept in memory and saved with the next change that succeeds");
                Trouble("Settings and progress could not be saved: they are kept and saved again with the next change.");
            }
            _writeFailing = true;
        }
    }

    private void Trouble(string sentence)
    {
        PendingTrouble = sentence;
        SaveTrouble?.Invoke(sentence);
    }

    /// <summary>Under the lock: takes in what other copies saved since, puts this copy's changes over it, and writes the file.</summary>
    private void SaveMerged()
    {
        string target = _target!;
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        using var held = SaveLock.Take(LockPath);
        if (RegularFile.WhyNot(target) is { } notAFile) throw new IOException(notAFile);
        if (File.Exists(target))
        {
            var onDisk = PreferenceFile.Parse(RegularFile.ReadAll(target, MaxFileBytes));
            if (onDisk.Fault is not null) SetAsideBeforeSave(onDisk.Fault);
            else TakeIn(onDisk.Values);
        }
        var bytes = PreferenceFile.Format(_values);
        // The temporary file sits in the same folder so that the rename stays on one file system and is atomic.
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes.Span);
            stream.Flush(flushToDisk: true);
        }
        BeforeReplace?.Invoke();
        File.Move(TempPath, target, overwrite: true);
    }

    /// <summary>Keys another copy saved, changed or removed, and this copy did not touch, take the file's state.</summary>
    private void TakeIn(Dictionary<string, object> onDisk)
    {
        foreach (var key in _values.Keys.ToArray())
            if (!_changed.Contains(key) && !onDisk.ContainsKey(key)) _values.Remove(key);
        foreach (var (key, value) in onDisk)
            if (!_changed.Contains(key)) _values[key] = value;
    }

    private void SetAsideBeforeSave(string fault)
    {
        string copy = CorruptCopyPath(_target!);
        File.Move(_target!, copy, overwrite: false); // a failure here fails the save: the file is not written over
        _log.Warning($"preferences file {FilePath} had become unusable ({fault}); moved it to {copy} before saving");
    }
}
