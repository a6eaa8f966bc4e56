namespace Ragduel.Desktop.CommandLine;

/// <summary>
/// Finds two file options naming one file: a run that writes where it reads (--record over its own --input) or writes
/// one file twice (a report over the preferences) would destroy one of them.
/// </summary>
internal static class FileClash
{
    /// <summary>The usage error for the first two file options of <paramref name="options"/> that name the same file, or null.</summary>
    public static string? Find(LaunchOptions options)
    {
        var files = new (string Option, string? Path)[]
        {
            ("--input", options.InputPath), ("--record", options.RecordPath), ("--report", options.ReportPath),
            ("--screenshot", options.ScreenshotPath), ("--prefs", options.PrefsPath),
        };
        for (int i = 0; i < files.Length; i++)
        for (int j = i + 1; j < files.Length; j++)
            if (files[i].Path is { } a && files[j].Path is { } b && SameFile(a, b))
                return $"{files[i].Option} and {files[j].Option} name the same file \"{b}\": give each its own";
        return null;
    }

    private static bool SameFile(string a, string b) =>
        string.Equals(Resolved(a), Resolved(b), OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase);

    /// <summary>The full path, through a symbolic link if the path is one.</summary>
    private static string Resolved(string path)
    {
        string full = Path.GetFullPath(path);
        try { return File.ResolveLinkTarget(full, returnFinalTarget: true)?.FullName ?? full; }
        catch (IOException) { return full; }
    }
}
