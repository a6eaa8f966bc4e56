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
/// The mouse hover position is not recorded: it only drives hover feedback, never the game.
/// </remarks>
public static class InputRecording
{
    /// <summary>The format version this build writes and reads.</summary>
    public const int FormatVersion = 1;

    /// <summary>The header's only field.</summary>
    public const string HeaderField = "ragduel-input";

    internal static string HeaderLine => $"{{\"{HeaderField}\":{FormatVersion}}}";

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

    /// <summary>Checks the header line; returns what is wrong with it, or null.</summary>
    internal static string? CheckHeader(string line)
    {
        try
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(HeaderField, out var v) || v.ValueKind != JsonValueKind.Number)
                return $"not an input recording: the first line must be {HeaderLine}";
            if (!v.TryGetInt32(out int version) || version != FormatVersion)
                return $"recorded in format version {v.GetRawText()}; this build reads version {FormatVersion}";
            return null;
        }
        catch (JsonException)
        {
            return $"not an input recording: the first line must be {HeaderLine}";
        }
    }

    /// <summary>Reads one change line into <paramref name="into"/> (cleared first); returns what is wrong with it, or null.</summary>
    internal static string? ParseLine(string line, InputSnapshot into, out long frame)
    {
        frame = -1;
        into.Clear();
        JsonDocument doc;
        try { doc = JsonDocument.Parse(line); }
        catch (JsonException ex) { return "not valid JSON: " + ex.Message; }
        using (doc)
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
                    _ => $"unknown field \"{field.Name}\" (expected frame, pointers, taps, keys, pads)",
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
        return found ? null : $"\"frame\" must be a whole number from 0 up, got {v.GetRawText()}";
    }

    private static string? ReadPointers(JsonElement v, string name, List<(int Id, Vector2 Position)> into)
    {
        if (v.ValueKind != JsonValueKind.Array) return $"\"{name}\" must be a list of [id, x, y]";
        foreach (var p in v.EnumerateArray())
        {
            if (p.ValueKind != JsonValueKind.Array || p.GetArrayLength() != 3
                || !p[0].TryGetInt32Value(out int id) || !JsonFloat.TryRead(p[1], out float x) || !JsonFloat.TryRead(p[2], out float y))
                return $"a pointer must be [id, x, y], got {p.GetRawText()}";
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
                return $"unknown key {k.GetRawText()}";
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
                return $"a pad must be [slot, connected, x, y, buttons], got {p.GetRawText()}";
            if ((uint)slot >= InputSnapshot.MaxPads) return $"pad slot {slot} is outside 0..{InputSnapshot.MaxPads - 1}";
            if (seen[slot]) return $"pad slot {slot} appears twice";
            seen[slot] = true;
            into.Pads[slot] = new PadSnapshot(p[1].GetBoolean(), x, y, buttons);
        }
        return null;
    }

    private static bool TryGetInt32Value(this JsonElement e, out int value)
    {
        value = 0;
        return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out value);
    }
}
