using System.Buffers;
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Ragduel.Engine;

/// <summary>
/// The input recording file format: JSON lines, a header <c>{"ragduel-input":1}</c>, then one line for each frame
/// whose device state differs from the frame before, giving the whole state in force from that frame on.
/// </summary>
/// <remarks>
/// A line: <c>{"frame":12,"pointers":[[0,640,360]],"keys":["A","Space"],"pads":[[0,true,0.5,-1,3]]}</c>
/// (pointer: id, x, y in screen pixels; pad: slot, connected, left stick x and y, button bits). Empty lists are left
/// out, so a line <c>{"frame":40}</c> means everything was let go. Floats are written to come back bit for bit.
/// The mouse hover position is not recorded: it only drives hover feedback, never the game. The header may give the
/// screen size the pixels were recorded in, <c>{"ragduel-input":1,"screen":[1600,900]}</c>, so that a replay at another
/// size can map them.
/// </remarks>
public static class InputRecording
{
    /// <summary>The format version this build writes and reads.</summary>
    public const int FormatVersion = 1;

    /// <summary>The header's only field.</summary>
    public const string HeaderField = "ragduel-input";

    internal static string HeaderLine => $"{{\"{HeaderField}\":{FormatVersion}}}";

    /// <summary>The header, with the screen size the pointer pixels are in when it is known.</summary>
    internal static string FormatHeader((int Width, int Height)? screen) =>
        screen is { } s ? $"{{\"{HeaderField}\":{FormatVersion},\"screen\":[{s.Width},{s.Height}]}}" : HeaderLine;

    /// <summary>The most pointers, or taps, one frame's line may hold: more fingers than any screen reports.</summary>
    public const int MaxPointersPerFrame = 64;

    /// <summary>One line (without its newline) describing <paramref name="state"/> from <paramref name="frame"/> on.</summary>
    internal static string FormatLine(long frame, InputSnapshot state)
    {
        var buffer = new ArrayBufferWriter<byte>(128);
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteNumber("frame", frame);
            WritePointers(w, "pointers", state.Pointers);
            WritePointers(w, "taps", state.Taps);
            if (state.Keys.Count > 0)
            {
                var keys = state.Keys.ToArray();
                Array.Sort(keys); // a set has no order of its own; sorting makes equal states give equal lines
                w.WriteStartArray("keys");
                foreach (var k in keys) w.WriteStringValue(k.ToString());
                w.WriteEndArray();
            }
            bool anyPad = false;
            for (int slot = 0; slot < InputSnapshot.MaxPads; slot++)
            {
                var pad = state.Pads[slot];
                if (pad == default) continue;
                if (!anyPad) { w.WriteStartArray("pads"); anyPad = true; }
                w.WriteStartArray();
                w.WriteNumberValue(slot);
                w.WriteBooleanValue(pad.Connected);
                JsonFloat.Write(w, pad.LeftX);
                JsonFloat.Write(w, pad.LeftY);
                w.WriteNumberValue(pad.Buttons);
                w.WriteEndArray();
            }
            if (anyPad) w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Checks the header line; returns what is wrong with it, or null; <paramref name="screen"/> is the recorded screen size, if any.</summary>
    internal static string? CheckHeader(string line, out (int Width, int Height)? screen)
    {
        screen = null;
        try
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(HeaderField, out var v) || v.ValueKind != JsonValueKind.Number)
                return $"not an input recording: the first line must be {HeaderLine}";
            if (!v.TryGetInt32(out int version) || version != FormatVersion)
                return $"recorded in format version {Raw(v)}; this build reads version {FormatVersion}";
            if (!root.TryGetProperty("screen", out var size)) return null;
            if (size.ValueKind != JsonValueKind.Array || size.GetArrayLength() != 2 || !size[0].TryGetInt32Value(out int w) || !size[1].TryGetInt32Value(out int h)
                || w <= 0 || h <= 0 || w > 65536 || h > 65536)
                return $"the header's \"screen\" must be [width, height] in pixels, got {Raw(size)}";
            screen = (w, h);
            return null;
        }
        catch (Exception ex) when (IsDecodingFault(ex))
        {
            return $"not an input recording: the first line must be {HeaderLine}";
        }
    }

    /// <summary>Reads one change line into <paramref name="into"/> (cleared first); returns what is wrong with it, or null.</summary>
    internal static string? ParseLine(string line, InputSnapshot into, out long frame)
    {
        frame = -1;
        into.Clear();
        try { return ParseObject(line, into, out frame); }
        catch (Exception ex) when (IsDecodingFault(ex))
        {
            into.Clear();
            return "not valid JSON text: " + TextClip.Shorten(ex.Message);
        }
    }

    /// <summary>The parser throws JsonException for bad syntax, and InvalidOperationException (or an argument or
    /// format exception) for text it cannot decode, such as a lone half of a surrogate pair.</summary>
    private static bool IsDecodingFault(Exception ex) => ex is JsonException or InvalidOperationException or ArgumentException or FormatException;

    private static string? ParseObject(string line, InputSnapshot into, out long frame)
    {
        frame = -1;
        using (var doc = JsonDocument.Parse(line))
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return "expected an object such as {\"frame\":0}";
            bool hasFrame = false;
            foreach (var field in root.EnumerateObject())
            {
                string? fault = field.Name switch
                {
                    "frame" => ReadFrame(field.Value, out frame, out hasFrame),
                    "pointers" => ReadPointers(field.Value, "pointers", into.Pointers),
                    // A tap lasts one frame: the recorder writes the next frame's line, so a tap is never carried on.
                    "taps" => ReadPointers(field.Value, "taps", into.Taps),
                    "keys" => ReadKeys(field.Value, into),
                    "pads" => ReadPads(field.Value, into),
                    _ => $"unknown field \"{TextClip.Shorten(field.Name)}\" (expected frame, pointers, taps, keys, pads)",
                };
                if (fault is not null) return fault;
            }
            return hasFrame ? null : "missing \"frame\"";
        }
    }

    private static void WritePointers(Utf8JsonWriter w, string name, List<(int Id, Vector2 Position)> pointers)
    {
        if (pointers.Count == 0) return;
        w.WriteStartArray(name);
        foreach (var (id, pos) in pointers)
        {
            w.WriteStartArray();
            w.WriteNumberValue(id);
            JsonFloat.Write(w, pos.X);
            JsonFloat.Write(w, pos.Y);
            w.WriteEndArray();
        }
        w.WriteEndArray();
    }

    private static string? ReadFrame(JsonElement v, out long frame, out bool found)
    {
        long f = -1;
        found = v.ValueKind == JsonValueKind.Number && v.TryGetInt64(out f) && f >= 0;
        frame = found ? f : -1;
        return found ? null : $"\"frame\" must be a whole number from 0 up, got {Raw(v)}";
    }

    private static string? ReadPointers(JsonElement v, string name, List<(int Id, Vector2 Position)> into)
    {
        if (v.ValueKind != JsonValueKind.Array) return $"\"{name}\" must be a list of [id, x, y]";
        // A bound, so that a crafted line cannot make the game walk millions of touches each step.
        if (v.GetArrayLength() > MaxPointersPerFrame) return $"\"{name}\" holds {v.GetArrayLength()} entries; one frame holds at most {MaxPointersPerFrame}";
        foreach (var p in v.EnumerateArray())
        {
            if (p.ValueKind != JsonValueKind.Array || p.GetArrayLength() != 3
                || !p[0].TryGetInt32Value(out int id) || !JsonFloat.TryRead(p[1], out float x) || !JsonFloat.TryRead(p[2], out float y))
                return $"a pointer must be [id, x, y], got {Raw(p)}";
            into.Add((id, new Vector2(x, y)));
        }
        return null;
    }

    private static string? ReadKeys(JsonElement v, InputSnapshot into)
    {
        if (v.ValueKind != JsonValueKind.Array) return "\"keys\" must be a list of key names";
        foreach (var k in v.EnumerateArray())
        {
            // Enum.TryParse also takes digits and comma lists; only a declared name is a key.
            string? name = k.ValueKind == JsonValueKind.String ? k.GetString() : null;
            if (name is null || !Enum.TryParse(name, ignoreCase: false, out Key key) || key is Key.None or Key.Count || key.ToString() != name)
                return $"unknown key {Raw(k)}";
            into.Keys.Add(key);
        }
        return null;
    }

    private static string? ReadPads(JsonElement v, InputSnapshot into)
    {
        if (v.ValueKind != JsonValueKind.Array) return "\"pads\" must be a list of [slot, connected, x, y, buttons]";
        Span<bool> seen = stackalloc bool[InputSnapshot.MaxPads];
        foreach (var p in v.EnumerateArray())
        {
            if (p.ValueKind != JsonValueKind.Array || p.GetArrayLength() != 5
                || !p[0].TryGetInt32Value(out int slot) || p[1].ValueKind is not (JsonValueKind.True or JsonValueKind.False)
                || !JsonFloat.TryRead(p[2], out float x) || !JsonFloat.TryRead(p[3], out float y) || !p[4].TryGetInt32Value(out int buttons))
                return $"a pad must be [slot, connected, x, y, buttons], got {Raw(p)}";
            if ((uint)slot >= InputSnapshot.MaxPads) return $"pad slot {slot} is outside 0..{InputSnapshot.MaxPads - 1}";
            if (seen[slot]) return $"pad slot {slot} appears twice";
            seen[slot] = true;
            into.Pads[slot] = new PadSnapshot(p[1].GetBoolean(), x, y, buttons);
        }
        return null;
    }

    private static string Raw(JsonElement e) => TextClip.Shorten(e.GetRawText());

    private static bool TryGetInt32Value(this JsonElement e, out int value)
    {
        value = 0;
        return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out value);
    }
}
