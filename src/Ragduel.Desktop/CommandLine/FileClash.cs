using Ragduel.Engine;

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
                return $"{files[i].Option} and {files[j].Option} name the same file \"{TextClip.Shorten(b)}\": give each its own";
        return null;
    }

    /// <summary>True when both paths lead to one file: by the file's identity when it exists (through links, hard links
    /// and linked folders alike), else by the identity of its folder and its name.</summary>
    internal static bool SameFile(string a, string b)
    {
        string fullA = Path.GetFullPath(a), fullB = Path.GetFullPath(b);
        if (RegularFile.IdentityOf(fullA) is { } idA && RegularFile.IdentityOf(fullB) is { } idB) return idA == idB;
        var comparison = OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;
        if (RegularFile.IdentityOf(Path.GetDirectoryName(fullA)!) is { } folderA && RegularFile.IdentityOf(Path.GetDirectoryName(fullB)!) is { } folderB)
            return folderA == folderB && string.Equals(Path.GetFileName(fullA), Path.GetFileName(fullB), comparison);
        return string.Equals(Resolved(fullA), Resolved(fullB), comparison);
    }

    /// <summary>The full path, through a symbolic link if the path is one (where the system gives no identities).</summary>
    private static string Resolved(string full)
    {
        try { return File.ResolveLinkTarget(full, returnFinalTarget: true)?.FullName ?? full; }
        catch (IOException) { return full; }
    }
}
