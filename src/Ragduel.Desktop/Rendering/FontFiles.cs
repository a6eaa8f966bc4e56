/*
 * Looks for known font file names in the platform's font folders and returns the first regular
 * face it finds, with its bold partner if present. Windows and macOS test fixed paths through
 * FirstPair; other systems index their font trees once and look the names up there. FontLoad runs
 * the search on a worker task.
 */
namespace Ragduel.Desktop.Rendering;

/// <summary>Finds a TrueType font on this machine: a regular face and, when there is one, its bold face.</summary>
internal static class FontFiles
{
    /// <summary>
    /// Listed in order of preference: the first regular name found wins, whichever folder holds it.
    /// </summary>
    private static readonly (string Regular, string Bold)[] LinuxNames =
    {
        ("DejaVuSans.ttf", "DejaVuSans-Bold.ttf"),
        ("LiberationSans-Regular.ttf", "LiberationSans-Bold.ttf"),
        ("NotoSans-Regular.ttf", "NotoSans-Bold.ttf"),
        ("Ubuntu-R.ttf", "Ubuntu-B.ttf"),
        ("FreeSans.ttf", "FreeSansBold.ttf"),
    };

    /// <summary>The regular and bold font files (bold null when missing); both null when the machine has none we know.</summary>
    public static (string? Regular, string? Bold) Find()
    {
        if (OperatingSystem.IsWindows())
        {
            var dir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts");
            return FirstPair(dir, ("segoeui.ttf", "segoeuib.ttf"), ("arial.ttf", "arialbd.ttf"), ("tahoma.ttf", "tahomabd.ttf"));
        }
        if (OperatingSystem.IsMacOS())
        {
            // Folder order outranks face order here: Verdana in the first folder is chosen over
            // Arial in the second.
            foreach (var dir in new[] { "/System/Library/Fonts/Supplemental", "/Library/Fonts", "/System/Library/Fonts" })
            {
                var pair = FirstPair(dir, ("Arial.ttf", "Arial Bold.ttf"), ("Verdana.ttf", "Verdana Bold.ttf"), ("Tahoma.ttf", "Tahoma Bold.ttf"));
                if (pair.Regular is not null) return pair;
            }
            return (null, null);
        }
        var roots = new List<string> { "/usr/share/fonts", "/usr/local/share/fonts" };
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // With an empty home path, Combine would give paths relative to the working directory, so
        // these roots are added only when it is known.
        if (home.Length > 0) { roots.Add(Path.Combine(home, ".local/share/fonts")); roots.Add(Path.Combine(home, ".fonts")); }
        var found = IndexFiles(roots);
        foreach (var (regular, bold) in LinuxNames)
            if (found.TryGetValue(regular, out var r)) return (r, found.GetValueOrDefault(bold));
        return (null, null);
    }

    /// <summary>
    /// Only the regular file decides; a missing bold gives null rather than moving on to the next
    /// pair. A missing folder simply yields no match.
    /// </summary>
    private static (string? Regular, string? Bold) FirstPair(string dir, params (string Regular, string Bold)[] names)
    {
        foreach (var (regular, bold) in names)
        {
            var r = Path.Combine(dir, regular);
            if (!File.Exists(r)) continue;
            var b = Path.Combine(dir, bold);
            return (r, File.Exists(b) ? b : null);
        }
        return (null, null);
    }

    /// <summary>File name → path of the font files under <paramref name="roots"/> (bounded, so a huge font tree costs little).</summary>
    private static Dictionary<string, string> IndexFiles(List<string> roots)
    {
        var index = new Dictionary<string, string>(StringComparer.Ordinal);
        // Counts files across all roots together, duplicates included; when it runs out, the
        // partial index is returned.
        int budget = 20000;
        foreach (var root in roots)
        {
            if (!Directory.Exists(root)) continue;
            // A root that fails midway keeps the entries already indexed, and the search goes on
            // with the next root.
            try
            {
                var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 6 };
                foreach (var file in Directory.EnumerateFiles(root, "*.ttf", options))
                {
                    // The first path seen for a name stays, so system folders take precedence over
                    // the user's own.
                    index.TryAdd(Path.GetFileName(file), file);
                    if (--budget == 0) return index;
                }
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
        return index;
    }
}
