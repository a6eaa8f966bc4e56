using System.Globalization;

namespace Ragduel.Desktop.Services;

/// <summary>Finds the user's language as an English name ("French", "German", ...).</summary>
public static class OsLanguage
{
    // Our own table, so the answer does not depend on the runtime's culture data (absent in invariant mode).
    private static readonly Dictionary<string, string> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = "English", ["fr"] = "French", ["de"] = "German", ["es"] = "Spanish", ["it"] = "Italian",
        ["pt"] = "Portuguese", ["nl"] = "Dutch", ["sv"] = "Swedish", ["da"] = "Danish", ["nb"] = "Norwegian",
        ["no"] = "Norwegian", ["nn"] = "Norwegian", ["fi"] = "Finnish", ["pl"] = "Polish", ["cs"] = "Czech",
        ["sk"] = "Slovak", ["hu"] = "Hungarian", ["ro"] = "Romanian", ["ru"] = "Russian", ["uk"] = "Ukrainian",
        ["be"] = "Belarusian", ["bg"] = "Bulgarian", ["el"] = "Greek", ["tr"] = "Turkish", ["ar"] = "Arabic",
        ["he"] = "Hebrew", ["fa"] = "Persian", ["hi"] = "Hindi", ["th"] = "Thai", ["vi"] = "Vietnamese",
        ["id"] = "Indonesian", ["ms"] = "Malay", ["zh"] = "Chinese", ["ja"] = "Japanese", ["ko"] = "Korean",
        ["ca"] = "Catalan", ["eu"] = "Basque", ["hr"] = "Croatian", ["sr"] = "Serbian", ["sl"] = "Slovenian",
        ["et"] = "Estonian", ["lv"] = "Latvian", ["lt"] = "Lithuanian", ["is"] = "Icelandic", ["af"] = "Afrikaans",
    };

    /// <summary>The language of this machine's user: the locale variables on Linux, the UI culture elsewhere.</summary>
    public static string Detect()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
            foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG", "LANGUAGE" })
            {
                var value = Environment.GetEnvironmentVariable(name);
                if (!string.IsNullOrWhiteSpace(value)) return FromLocaleName(value.Split(':')[0]);
            }
        return FromCulture(CultureInfo.CurrentUICulture);
    }

    /// <summary>The language of a POSIX or .NET locale name such as "fr_FR.UTF-8", "de-AT" or "pt_BR@euro"; "English" when unknown.</summary>
    public static string FromLocaleName(string locale)
    {
        string code = LanguageCode(locale);
        if (code.Length == 0 || code is "c" or "posix") return "English";
        if (Names.TryGetValue(code, out var known)) return known;
        try
        {
            // The runtime makes up a culture for a code it does not know, named after the code itself.
            var name = FromCulture(CultureInfo.GetCultureInfo(code));
            return string.Equals(name, code, StringComparison.OrdinalIgnoreCase) || name.StartsWith("Unknown", StringComparison.Ordinal) ? "English" : name;
        }
        catch (CultureNotFoundException) { return "English"; }
    }

    private static string FromCulture(CultureInfo culture)
    {
        if (Names.TryGetValue(culture.TwoLetterISOLanguageName, out var known)) return known;
        if (culture.Equals(CultureInfo.InvariantCulture)) return "English";
        var english = culture.EnglishName;
        int cut = english.IndexOfAny(new[] { ' ', '(' });
        var first = cut > 0 ? english[..cut] : english;
        return first.Length == 0 || first == "Invariant" ? "English" : first;
    }

    private static string LanguageCode(string locale)
    {
        var s = locale.Trim();
        int end = s.IndexOfAny(new[] { '_', '-', '.', '@' });
        return (end < 0 ? s : s[..end]).ToLowerInvariant();
    }
}
