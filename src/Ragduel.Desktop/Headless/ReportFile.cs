using System.Text.Encodings.Web;
using System.Text.Json;

namespace Ragduel.Desktop.Headless;

/// <summary>How the headless reports reach disk: one indented JSON object, and a message instead of a crash when the path cannot be written.</summary>
internal static class ReportFile
{
    /// <summary>Writes one JSON object to <paramref name="path"/>; <paramref name="writeFields"/> writes what goes inside it.</summary>
    public static void Write(string path, Action<Utf8JsonWriter> writeFields)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        // The relaxed encoder keeps '+' and non-ASCII text readable; the file is never embedded in a web page.
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        w.WriteStartObject();
        writeFields(w);
        w.WriteEndObject();
    }

    /// <summary>Runs <paramref name="write"/> on <paramref name="path"/>, or says on <paramref name="stderr"/> why it could not; false then.</summary>
    public static bool TryWrite(string path, TextWriter stderr, Action<string> write)
    {
        try
        {
            write(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"ragduel: could not write the report to \"{path}\": {ex.Message}");
            return false;
        }
    }

    /// <summary>A count and the first few lines it counts, as <c>{ "count": n, "first": [ ... ] }</c>.</summary>
    public static void WriteLines(Utf8JsonWriter w, string name, long count, IReadOnlyList<string> first)
    {
        w.WriteStartObject(name);
        w.WriteNumber("count", count);
        w.WriteStartArray("first");
        foreach (var line in first) w.WriteStringValue(line);
        w.WriteEndArray();
        w.WriteEndObject();
    }
}
