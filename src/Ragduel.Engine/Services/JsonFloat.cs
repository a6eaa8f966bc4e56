using System.Text.Json;

namespace Ragduel.Engine;

/// <summary>Writes and reads floats in JSON so that every value, including NaN and the infinities, comes back bit for bit.</summary>
/// <remarks>JSON numbers cannot hold NaN or the infinities, so those travel as the strings "NaN", "Infinity" and "-Infinity".
/// Finite values are written in the shortest form that parses back to the same float.</remarks>
internal static class JsonFloat
{
    public static void Write(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value)) writer.WriteNumberValue(value);
        else writer.WriteStringValue(float.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity");
    }

    public static bool TryRead(JsonElement element, out float value)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Number:
                // GetSingle accepts numbers beyond float range as infinity; a finite text must stay finite.
                return element.TryGetSingle(out value) && float.IsFinite(value);
            case JsonValueKind.String:
                string? s = element.GetString();
                value = s switch { "NaN" => float.NaN, "Infinity" => float.PositiveInfinity, "-Infinity" => float.NegativeInfinity, _ => 0f };
                return s is "NaN" or "Infinity" or "-Infinity";
            default:
                value = 0f;
                return false;
        }
    }
}
