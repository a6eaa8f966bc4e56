using System.Text.Json;

namespace Ragduel.Lab;

/// <summary>
/// The rounds a study has finished, one JSON line each after a first line that names the plan, flushed as each round
/// comes: a run stopped by Ctrl-C, a kill or a crash keeps them, and <c>--resume</c> plays only the rest.
/// </summary>
public sealed class Checkpoint : IDisposable
{
    private readonly StreamWriter _writer;

    private Checkpoint(StreamWriter writer) => _writer = writer;

    /// <summary>The checkpoint's file for <paramref name="plan"/> in <paramref name="folder"/>.</summary>
    public static string PathFor(string folder, StudyPlan plan) => Path.Combine(folder, plan.Name + ".rounds.jsonl");

    /// <summary>Starts the file afresh for <paramref name="plan"/>.</summary>
    public static Checkpoint Start(string path, StudyPlan plan)
    {
        var writer = new StreamWriter(path, append: false) { AutoFlush = true };
        writer.WriteLine(JsonSerializer.Serialize(new Dictionary<string, string> { ["plan"] = plan.Settings.Describe(plan.Kind) }));
        return new Checkpoint(writer);
    }

    /// <summary>Goes on writing a file that <see cref="Load"/> accepted.</summary>
    public static Checkpoint Continue(string path)
    {
        // A line cut short by a kill would run into the next one: end it, and Load skips it next time.
        bool endsCleanly;
        using (var read = File.OpenRead(path))
        {
            read.Seek(-1, SeekOrigin.End);
            endsCleanly = read.ReadByte() == '\n';
        }
        var writer = new StreamWriter(path, append: true) { AutoFlush = true };
        if (!endsCleanly) writer.WriteLine();
        return new Checkpoint(writer);
    }

    /// <summary>
    /// The finished rounds of <paramref name="plan"/> kept in <paramref name="path"/>, by their place in the plan; a
    /// missing file is an empty one. A line cut short, or one whose place or seed the plan does not have, is skipped.
    /// </summary>
    /// <exception cref="LabUsageException">The file was written for another study or other settings.</exception>
    public static Dictionary<int, BoutOutcome> Load(string path, StudyPlan plan)
    {
        var done = new Dictionary<int, BoutOutcome>();
        if (!File.Exists(path)) return done;
        string want = plan.Settings.Describe(plan.Kind);
        using var reader = new StreamReader(path);
        string? header = reader.ReadLine();
        string? had = null;
        try { had = header is null ? null : JsonDocument.Parse(header).RootElement.GetProperty("plan").GetString(); }
        catch (Exception ex) when (ex is JsonException or KeyNotFoundException or InvalidOperationException) { }
        if (had != want)
            throw new LabUsageException($"\"{path}\" holds rounds of another study ({had ?? "unreadable"}); run without --resume to start again");
        while (reader.ReadLine() is { } line)
        {
            if (OutcomeLine.Parse(line) is not { } outcome) continue;
            if (outcome.Index < 0 || outcome.Index >= plan.Bouts.Count || plan.Bouts[outcome.Index].Seed != outcome.Seed) continue;
            done[outcome.Index] = outcome;
        }
        return done;
    }

    /// <summary>Appends one finished round.</summary>
    public void Add(BoutOutcome o) => _writer.WriteLine(OutcomeLine.Format(o));

    public void Dispose() => _writer.Dispose();
}
