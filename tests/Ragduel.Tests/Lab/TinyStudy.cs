using System.Text.Json.Nodes;
using Ragduel.Lab;

namespace Ragduel.Tests.Lab;

/// <summary>
/// Runs the lab in this process on a tiny study into folders of a temporary folder: 3 × 3 weapons on 2 arenas, 2 rounds
/// each, short rounds.
/// </summary>
public sealed class TinyStudy : IDisposable
{
    public static readonly string[] Args = { "matrix", "--weapons", "1,4,9", "--maps", "0,7", "--rounds", "2", "--max-steps-per-round", "700", "--seed", "5" };

    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>A path in the temporary folder.</summary>
    public string File(string name) => _dir.File(name);

    /// <summary>Runs the study into <paramref name="folder"/> with <paramref name="more"/> options.</summary>
    public (int Code, string Out, string Err) Run(string folder, params string[] more) => Run(folder, CancellationToken.None, more);

    public (int Code, string Out, string Err) Run(string folder, CancellationToken stop, params string[] more)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = LabCommand.Run(Args.Concat(new[] { "--out", _dir.File(folder) }).Concat(more).ToArray(), stdout, stderr, stop);
        return (code, stdout.ToString(), stderr.ToString());
    }

    /// <summary>The results file of <paramref name="folder"/> without the figures that differ from run to run, which it must (or must not) have.</summary>
    public JsonObject Results(string folder, bool measured = true)
    {
        var json = JsonNode.Parse(System.IO.File.ReadAllText(Path.Combine(_dir.File(folder), "matrix.json")))!.AsObject();
        Assert.Equal(measured, json["measured"] is not null);
        json.Remove("measured");
        return json;
    }
}
