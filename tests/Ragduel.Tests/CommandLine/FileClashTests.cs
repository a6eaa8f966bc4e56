using Ragduel.Desktop;

namespace Ragduel.Tests.CommandLine;

// A run that is not refused loads the real menu, whose rate-us prompt counts its starts class-wide: one at a time with the menu tests.
[Collection(Ragduel.Tests.Game.Menu.MenuSceneCollection.Name)]
public sealed class FileClashTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    // File options (each "--option name"; {dir} is the test's folder, the working folder is elsewhere), and the clash expected.
    [Theory]
    [InlineData("--input {dir}/in.jsonl --record {dir}/in.jsonl", "--input and --record")]
    [InlineData("--input {dir}/in.jsonl --record {dir}/./sub/../in.jsonl", "--input and --record")]
    [InlineData("--record {dir}/r.jsonl --report {dir}/r.jsonl", "--record and --report")]
    [InlineData("--report {dir}/p.json --prefs {dir}/p.json", "--report and --prefs")]
    [InlineData("--input {dir}/link.jsonl --record {dir}/in.jsonl", "--input and --record")]
    [InlineData("window --screenshot {dir}/s.png --report {dir}/s.png", "--report and --screenshot")]
    [InlineData("window --screenshot {dir}/s.png --prefs {dir}/s.png", "--screenshot and --prefs")]
    [InlineData("--input {dir}/in.jsonl --record {dir}/other.jsonl --report {dir}/r.json --prefs {dir}/p.json", null)]
    public void TwoFileOptionsNamingOneFile_AreAUsageError(string args, string? clash)
    {
        File.WriteAllText(_dir.File("in.jsonl"), "{\"ragduel-input\":1}\n");
        Directory.CreateDirectory(_dir.File("sub"));
        File.CreateSymbolicLink(_dir.File("link.jsonl"), _dir.File("in.jsonl"));
        var stderr = new StringWriter();

        // "window" asks for no --headless (the screenshot needs a window); the clash is refused before one opens.
        string line = args.StartsWith("window ") ? args["window ".Length..] : "--headless --steps 1 " + args;
        int code = Program.Run(line.Replace("{dir}", _dir.Path).Split(' '), new StringWriter(), stderr);

        if (clash is null)
        {
            Assert.Equal("", stderr.ToString());
            Assert.Equal(0, code);
        }
        else
        {
            Assert.Equal(2, code);
            Assert.StartsWith($"ragduel: {clash} name the same file", stderr.ToString());
            Assert.Equal("{\"ragduel-input\":1}\n", File.ReadAllText(_dir.File("in.jsonl")));
        }
    }
}
