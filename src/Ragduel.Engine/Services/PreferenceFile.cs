using System.Buffers;
using System.Text.Json;

namespace Ragduel.Engine;

/// <summary>The preference file's bytes: <c>{"skin":{"int":1},"HighScore":{"float":5.5}}</c>, read and written.</summary>
internal static class PreferenceFile
{
    private const string IntKind = "int", FloatKind = "float", StringKind = "string";

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>What the bytes of a preference file hold.</summary>
    /// <param name="Values">The entries read.</param>
    /// <param name="Dropped">The entries left out, each "name: why" (wrongly typed values); the others still count.</param>
    /// <param name="Fault">Why the file as a whole cannot be used, or null; <paramref name="Values"/> is empty then.</param>
    public sealed record Contents(Dictionary<string, object> Values, IReadOnlyList<string> Dropped, string? Fault);

    public static Contents Parse(byte[] bytes)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        var dropped = new List<string>();
        var json = bytes.AsMemory();
        if (json.Span.StartsWith(Utf8ByteOrderMark)) json = json[Utf8ByteOrderMark.Length..];
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return Failed("it is not a JSON object");
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                string name = entry.Name;
                if (ReadValue(entry.Value) is { } value) values[name] = value;
                else dropped.Add($"\"{TextClip.Shorten(name)}\" is not one of {{\"int\":n}}, {{\"float\":x}}, {{\"string\":\"s\"}}");
            }
        }
        // The parser throws JsonException for bad syntax, and InvalidOperationException (or an argument or decoder
        // exception) for text it cannot decode: bytes that are not UTF-8, a lone half of a surrogate pair.
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            return Failed("it is not valid JSON text: " + TextClip.Shorten(ex.Message));
        }
        return new Contents(values, dropped, null);

        Contents Failed(string fault) => new(new Dictionary<string, object>(StringComparer.Ordinal), Array.Empty<string>(), fault);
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

    public static ReadOnlyMemory<byte> Format(IReadOnlyDictionary<string, object> values)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            var keys = values.Keys.ToArray();
            Array.Sort(keys, StringComparer.Ordinal); // a stable order keeps the file diffable
            foreach (var key in keys)
            {
                writer.WriteStartObject(key);
                switch (values[key])
                {
                    case int i: writer.WriteNumber(IntKind, i); break;
                    case float f: writer.WritePropertyName(FloatKind); JsonFloat.Write(writer, f); break;
                    case string s: writer.WriteString(StringKind, s); break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return buffer.WrittenMemory;
    }
}
