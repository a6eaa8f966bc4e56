using System.Text.Json;
using Ragduel.Desktop.Headless;

namespace Ragduel.Lab;

/// <summary>
/// A round and its outcome as one line of JSON each: what the checkpoint keeps and what a worker process is sent and
/// answers.
/// </summary>
public static class OutcomeLine
{
    /// <summary>The line of <paramref name="o"/>.</summary>
    public static string Format(BoutOutcome o) => JsonSerializer.Serialize(new
    {
        i = o.Index, seed = o.Seed, winner = RoundResult.Word(o.Winner), ended = BoutOutcome.Word(o.End), steps = o.Steps, map = o.Map,
        blue = o.BlueWeapon, red = o.RedWeapon, stepsRun = o.StepsRun, stuck = o.Stuck, exceptions = o.Exceptions, faults = o.Faults,
    });

    /// <summary>The outcome on <paramref name="line"/>, or null for a line that is not one (cut short, another kind).</summary>
    public static BoutOutcome? Parse(string line)
    {
        try
        {
            var r = JsonDocument.Parse(line).RootElement;
            return new BoutOutcome(r.GetProperty("i").GetInt32(), r.GetProperty("seed").GetUInt64(), ParseWinner(r.GetProperty("winner").GetString()),
                BoutOutcome.ParseEnd(r.GetProperty("ended").GetString() ?? ""), r.GetProperty("steps").GetInt64(), r.GetProperty("map").GetInt32(),
                r.GetProperty("blue").GetInt32(), r.GetProperty("red").GetInt32(), r.GetProperty("stepsRun").GetInt64(),
                r.GetProperty("stuck").GetInt64(), r.GetProperty("exceptions").GetInt32(), r.GetProperty("faults").GetInt64());
        }
        catch (Exception ex) when (ex is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    /// <summary>The line of a round to play.</summary>
    public static string Format(Bout b) => JsonSerializer.Serialize(new
    {
        i = b.Index, row = b.Row, column = b.Column, rowIsBlue = b.RowIsBlue, blueWeapon = b.BlueWeapon, redWeapon = b.RedWeapon,
        blueLevel = b.BlueLevel, redLevel = b.RedLevel, map = b.Map, seed = b.Seed,
    });

    /// <summary>The round on <paramref name="line"/>.</summary>
    /// <exception cref="FormatException">Not a round's line.</exception>
    public static Bout ParseBout(string line)
    {
        try
        {
            var r = JsonDocument.Parse(line).RootElement;
            return new Bout(r.GetProperty("i").GetInt32(), r.GetProperty("row").GetInt32(), r.GetProperty("column").GetInt32(),
                r.GetProperty("rowIsBlue").GetBoolean(), r.GetProperty("blueWeapon").GetInt32(), r.GetProperty("redWeapon").GetInt32(),
                r.GetProperty("blueLevel").GetInt32(), r.GetProperty("redLevel").GetInt32(), r.GetProperty("map").GetInt32(), r.GetProperty("seed").GetUInt64());
        }
        catch (Exception ex) when (ex is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            throw new FormatException($"not a round to play: {line}", ex);
        }
    }

    private static RoundWinner ParseWinner(string? word) => word switch
    {
        "blue" => RoundWinner.Blue,
        "red" => RoundWinner.Red,
        "draw" => RoundWinner.Draw,
        _ => throw new FormatException($"\"{word}\" is not a winner."),
    };
}
