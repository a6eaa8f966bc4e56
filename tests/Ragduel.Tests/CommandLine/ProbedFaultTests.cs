/*
 * Drives most cases from a table: Probes maps a name to a Probe, Names passes the names to the
 * theory, and the theory looks the probe up, lets it arrange a work folder, starts the program
 * with RunProgram and then judges exit code, standard error and folder. The placeholder {dir} in
 * arguments and environment values becomes that work folder. Recordings with a button press are
 * made in the test process by the two helpers at the end and replayed by the child. One more test
 * runs two children at once on one preference file. Outside Linux both tests return early.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Ragduel.Desktop.CommandLine;
using Ragduel.Tests.EndToEnd;
using Ragduel.Tests.Headless;
using Xunit.Abstractions;

namespace Ragduel.Tests.CommandLine;

/// <summary>
/// Faults found by probing the program from outside: each case runs the built program as a child process, with the
/// files, environment and redirections of the probe, and expects it to stay up or end with one line on standard error
/// and the documented exit code, never a stack trace or a crash.
/// </summary>
// The recordings are made on live worlds, whose rate-us prompt counts its starts class-wide: one at a time with the menu tests.
[Collection(Ragduel.Tests.Game.Menu.MenuSceneCollection.Name)]
public sealed class ProbedFaultTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so no two probes share a folder.
    /// </summary>
    private readonly TempFolder _dir = new();
    private readonly ITestOutputHelper _output;

    public ProbedFaultTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _dir.Dispose();

    /// <summary>One probe.</summary>
    /// <param name="Args">The command line; {dir} is the test's folder.</param>
    /// <param name="Code">The exit code expected.</param>
    /// <param name="Stderr">A pattern for the one line expected on standard error; null for none; "" when standard error is not ours to read.</param>
    /// <param name="Redirect">Shell redirections of the program's standard streams.</param>
    /// <param name="Env">Environment changes, NAME=value; a NAME alone removes it.</param>
    /// <param name="Arrange">Prepares the folder.</param>
    /// <param name="Check">Looks at the folder afterwards.</param>
    public sealed record Probe(string Args, int Code, string? Stderr, string Redirect = "", string[]? Env = null,
        Action<string>? Arrange = null, Action<string>? Check = null);

    /// <summary>
    /// The common start of many probes: a short run without a window, with its preferences inside
    /// the probe's folder. A probe appends its own options after a space.
    /// </summary>
    private const string Quiet = "--headless --steps 50 --prefs {dir}/p.json";

    /// <summary>
    /// The key is both the test's name and the way back to the probe. It must be unique: the
    /// indexer form of the initialiser lets a repeated key replace the earlier probe without an
    /// error. Code 2 goes with a refused argument or input file, 0 with a run that finishes in
    /// spite of the trouble, 1 with a missing display or an unfinished duel. In the patterns, ".*"
    /// covers the folder's path, which differs from run to run, and a closing "$" pins the message
    /// to its very end.
    /// </summary>
    private static readonly Dictionary<string, Probe> Probes = new()
    {
        ["--prefs names a folder"] = new("--headless --steps 50 --prefs {dir}/folder", 2, "^ragduel: --prefs cannot use \".*folder\": it is a folder",
            Arrange: dir => Directory.CreateDirectory(Path.Combine(dir, "folder")),
            Check: dir => Assert.Equal(new[] { "folder" }, Entries(dir))),
        // The click on the sound button saves the preferences.
        ["a folder stands where the default preference file goes"] = new("--headless --steps 100 --input {dir}/sound.jsonl", 0,
            "^warning: the preferences file .*prefs.json is a folder",
            Env: new[] { "XDG_CONFIG_HOME={dir}/config" },
            Arrange: dir =>
            {
                // Creates the parents and, at the very path where the preference file belongs, a
                // folder. The probe gives no --prefs, so the program comes to this path through
                // XDG_CONFIG_HOME.
                Directory.CreateDirectory(Path.Combine(dir, "config", "ragduel", "prefs.json"));
                // Replaying this recording makes the program try to save, so the run meets the
                // folder when writing as well as when loading.
                File.WriteAllText(Path.Combine(dir, "sound.jsonl"), ClickInTheMenu("Title Sound Button"));
            },
            Check: dir => Assert.Equal(new[] { "prefs.json" }, Entries(Path.Combine(dir, "config", "ragduel")))),
        // A device is no place for a file: refused before the run, never opened, renamed or replaced.
        ["--record /dev/full"] = new(Quiet + " --record /dev/full", 2, "^ragduel: --record cannot write \"/dev/full\": it is a device, not a regular file$"),
        ["--record /dev/full in a duel"] = new("--headless --ai-vs-ai --rounds 1 --max-steps-per-round 60 --record /dev/full", 2,
            "^ragduel: --record cannot write \"/dev/full\": it is a device"),
        // The probes make device nodes of their own: a fault must never replace the machine's /dev/null.
        ["--prefs names a device node"] = new("--headless --steps 50 --prefs {dir}/null", 2, "^ragduel: --prefs cannot use \".*null\": it is a device, not a regular file$",
            Arrange: dir => MakeDevice(dir, "null"), Check: dir => Assert.Equal(new[] { "null" }, Entries(dir))),
        ["--input names a zero device"] = new("--headless --steps 50 --prefs {dir}/p.json --input {dir}/zero", 2, "^ragduel: --input cannot use \".*zero\": it is a device",
            Arrange: dir => MakeDevice(dir, "zero")),
        ["--report names a device node"] = new(Quiet + " --report {dir}/null", 2, "^ragduel: --report cannot write \".*null\": it is a device",
            Arrange: dir => MakeDevice(dir, "null")),
        ["--prefs names a pipe"] = new("--headless --steps 50 --prefs {dir}/fifo", 2, "^ragduel: --prefs cannot use \".*fifo\": it is a pipe",
            Arrange: dir => Services.RegularFileTests.MakePipe(Path.Combine(dir, "fifo")), Check: dir => Assert.Equal(new[] { "fifo" }, Entries(dir))),
        ["--input names a pipe"] = new("--headless --steps 50 --prefs {dir}/p.json --input {dir}/fifo", 2, "^ragduel: --input cannot use \".*fifo\": it is a pipe",
            Arrange: dir => Services.RegularFileTests.MakePipe(Path.Combine(dir, "fifo"))),
        ["--report names a pipe"] = new(Quiet + " --report {dir}/fifo", 2, "^ragduel: --report cannot write \".*fifo\": it is a pipe",
            Arrange: dir => Services.RegularFileTests.MakePipe(Path.Combine(dir, "fifo"))),
        ["$RAGDUEL_PREFS names a device node"] = new("--headless --steps 50", 0,
            "^warning: preferences file .*null is not usable \\(it is a device, not a regular file\\); this run's changes are kept in memory only$",
            Env: new[] { "RAGDUEL_PREFS={dir}/null" }, Arrange: dir => MakeDevice(dir, "null"), Check: dir => Assert.Equal(new[] { "null" }, Entries(dir))),
        ["a recording of one endless line"] = new("--headless --steps 50 --prefs {dir}/p.json --input {dir}/long.jsonl", 2,
            "^ragduel: .*long.jsonl line 2: the line is longer than 65536 characters$",
            Arrange: dir => File.WriteAllText(Path.Combine(dir, "long.jsonl"), "{\"ragduel-input\":1}\n" + new string('x', 200_000))),
        ["a recording with a lone surrogate key"] = new("--headless --steps 50 --prefs {dir}/p.json --input {dir}/s.jsonl", 2,
            "^ragduel: .*s.jsonl line 2: not valid JSON text",
            Arrange: dir => File.WriteAllText(Path.Combine(dir, "s.jsonl"), "{\"ragduel-input\":1}\n{\"frame\":5,\"keys\":[\"\\ud800\"]}\n")),
        ["a recording with a lone surrogate field name"] = new("--headless --steps 50 --prefs {dir}/p.json --input {dir}/s.jsonl", 2,
            "^ragduel: .*s.jsonl line 2: not valid JSON text",
            Arrange: dir => File.WriteAllText(Path.Combine(dir, "s.jsonl"), "{\"ragduel-input\":1}\n{\"frame\":5,\"\\udc00\":1}\n")),
        ["a recording with a lone surrogate header"] = new("--headless --steps 50 --prefs {dir}/p.json --input {dir}/s.jsonl", 2,
            "^ragduel: .*s.jsonl line 1: not an input recording",
            Arrange: dir => File.WriteAllText(Path.Combine(dir, "s.jsonl"), "{\"\\ud800\":1}\n")),
        ["a recording with 350,000 taps in one frame"] = new("--headless --steps 50 --prefs {dir}/p.json --input {dir}/taps.jsonl", 2,
            "^ragduel: .*taps.jsonl line 2: ",
            Arrange: dir => File.WriteAllText(Path.Combine(dir, "taps.jsonl"), "{\"ragduel-input\":1}\n{\"frame\":1,\"taps\":[" + string.Join(",", Enumerable.Repeat("[0,1,1]", 350_000)) + "]}\n")),
        ["a preference file in Latin-1"] = new("--headless --steps 50 --prefs {dir}/p.json", 0, "^warning: preferences file .*p.json was unusable .*moved it to .*p.json.corrupt",
            Arrange: dir => File.WriteAllBytes(Path.Combine(dir, "p.json"), Encoding.Latin1.GetBytes("{\"a\":{\"string\":\"Caf\u00e9\"}}")),
            Check: dir => Assert.Equal(Encoding.Latin1.GetBytes("{\"a\":{\"string\":\"Caf\u00e9\"}}"), File.ReadAllBytes(Path.Combine(dir, "p.json.corrupt")))),
        ["a preference file with a lone surrogate"] = new("--headless --steps 50 --prefs {dir}/p.json", 0, "^warning: preferences file .*p.json was unusable",
            Arrange: dir => File.WriteAllText(Path.Combine(dir, "p.json"), "{\"a\":{\"string\":\"\\uD800\"}}"),
            Check: dir => Assert.Equal("{\"a\":{\"string\":\"\\uD800\"}}", File.ReadAllText(Path.Combine(dir, "p.json.corrupt")))),
        // The system's limit on one argument is 128 kB.
        ["a 100 kB value"] = new("--headless --steps " + new string('9', 100_000), 2, "^ragduel: --steps expects a whole number of steps, got \"9{80}…\\(100000 characters\\)\"$"),
        ["a 100 kB unknown option"] = new("--" + new string('x', 100_000), 2, "^ragduel: unknown option \"--x{78}…\\(100002 characters\\)\" \\(--help lists the options\\)$"),
        ["--input and --record name one file through a linked folder"] = new("--headless --input {dir}/in.jsonl --record {dir}/linked/in.jsonl", 2,
            "^ragduel: --input and --record name the same file",
            Arrange: dir =>
            {
                // Check compares the file with this same text afterwards: a run that opened
                // --record before noticing the clash would have emptied its own input.
                File.WriteAllText(Path.Combine(dir, "in.jsonl"), "{\"ragduel-input\":1}\n{\"frame\":3,\"keys\":[\"A\"]}\n");
                // The link points back at the folder it stands in, so linked/in.jsonl and in.jsonl
                // are one file under two different paths. Comparing the paths as text would not
                // show it.
                Directory.CreateSymbolicLink(Path.Combine(dir, "linked"), dir);
            },
            Check: dir => Assert.Equal("{\"ragduel-input\":1}\n{\"frame\":3,\"keys\":[\"A\"]}\n", File.ReadAllText(Path.Combine(dir, "in.jsonl")))),
        ["--input and --record name one file through a hard link"] = new("--headless --input {dir}/in.jsonl --record {dir}/hard.jsonl", 2,
            "^ragduel: --input and --record name the same file",
            Arrange: dir =>
            {
                // With a hard link neither name points at the other, so following links does not
                // reveal the clash; only the identity of the file itself does.
                File.WriteAllText(Path.Combine(dir, "in.jsonl"), "{\"ragduel-input\":1}\n{\"frame\":3,\"keys\":[\"A\"]}\n");
                // Both paths go into one argument string that is split at spaces, so the test
                // folder's path must not contain any.
                using var ln = Process.Start(new ProcessStartInfo("ln", $"{Path.Combine(dir, "in.jsonl")} {Path.Combine(dir, "hard.jsonl")}") { UseShellExecute = false })!;
                // The link has to exist before the program starts; otherwise --record would name a
                // new file and there would be no clash to find.
                ln.WaitForExit();
            },
            Check: dir => Assert.Equal("{\"ragduel-input\":1}\n{\"frame\":3,\"keys\":[\"A\"]}\n", File.ReadAllText(Path.Combine(dir, "in.jsonl")))),
        ["standard output full"] = new(Quiet + " --report {dir}/r.json", 0, "^ragduel: standard output could not be written", Redirect: ">/dev/full",
            Check: NoExceptionsReported),
        ["standard output closed"] = new(Quiet + " --report {dir}/r.json", 0, "^ragduel: standard output could not be written", Redirect: ">&-",
            Check: NoExceptionsReported),
        ["standard output full in a duel"] = new("--headless --ai-vs-ai --rounds 1 --max-steps-per-round 60 --report {dir}/r.json", 0,
            "^ragduel: standard output could not be written", Redirect: ">/dev/full", Check: NoExceptionsReported),
        ["standard error full on a usage error"] = new("--bogus", 2, "", Redirect: "2>/dev/full"),
        ["standard error full while a warning is logged"] = new("--headless --steps 100 --input {dir}/sound.jsonl --report {dir}/r.json", 0, "",
            Redirect: "2>/dev/full", Env: new[] { "XDG_CONFIG_HOME={dir}/config" },
            Arrange: dir =>
            {
                // The folder in place of the preference file is here to provoke a warning while
                // standard error is /dev/full, where each write fails. The report must still count
                // no exceptions.
                Directory.CreateDirectory(Path.Combine(dir, "config", "ragduel", "prefs.json"));
                File.WriteAllText(Path.Combine(dir, "sound.jsonl"), ClickInTheMenu("Title Sound Button"));
            },
            Check: NoExceptionsReported),
        ["standard output and error both full"] = new(Quiet + " --report {dir}/r.json", 0, "", Redirect: ">/dev/full 2>/dev/full", Check: NoExceptionsReported),
        ["no DISPLAY for the window"] = new("--steps 5 --prefs {dir}/p.json", 1, "^ragduel: there is no display .*DISPLAY is not set.*--headless",
            Env: new[] { "DISPLAY" }, Check: dir => Assert.Empty(Entries(dir))),
        ["a DISPLAY nobody serves"] = new("--steps 5 --prefs {dir}/p.json --record {dir}/in.jsonl", 1, "^ragduel: cannot reach the display \":1999\".*--headless",
            Env: new[] { "DISPLAY=:1999" }, Check: dir => Assert.Empty(Entries(dir))),
        ["a preference file that starts with a byte-order mark"] = new("--headless --steps 50 --prefs {dir}/bom.json", 0, null,
            Arrange: dir => File.WriteAllText(Path.Combine(dir, "bom.json"), "{\"probe\":{\"int\":7}}", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true)),
            Check: dir =>
            {
                // A refused file would have been moved aside to a ".corrupt" name, as in the
                // Latin-1 probe, so a single entry, together with the silent standard error, shows
                // that the mark was accepted.
                Assert.Equal(new[] { "bom.json" }, Entries(dir));
                // The key put in before the run must still be there, whether or not the program
                // has written the file again.
                Assert.Contains("\"probe\"", File.ReadAllText(Path.Combine(dir, "bom.json")));
            }),
        ["a recording whose click leaves the fight"] = new("--headless --ai-vs-ai --rounds 2 --input {dir}/weaponize.jsonl --report {dir}/r.json", 1,
            "^ragduel: played 0 of 2 rounds: the game left the fight for the \"Menu\" scene",
            Arrange: dir => File.WriteAllText(Path.Combine(dir, "weaponize.jsonl"), ClickOnWeaponize()),
            Check: dir =>
            {
                // The report is written even though the run ends with exit code 1, and it has to
                // tell the same story as standard error.
                using var report = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "r.json")));
                Assert.StartsWith("the game left the fight", report.RootElement.GetProperty("unfinished").GetString());
                // The duel was left during its first round, and a round broken off does not count
                // as played: 0 of the 2 asked for.
                Assert.Equal(0, report.RootElement.GetProperty("totals").GetProperty("rounds").GetInt32());
            }),
        ["--input and --record name one file"] = new("--headless --input {dir}/in.jsonl --record {dir}/in.jsonl", 2,
            "^ragduel: --input and --record name the same file \".*in.jsonl\": give each its own",
            Arrange: dir => File.WriteAllText(Path.Combine(dir, "in.jsonl"), "{\"ragduel-input\":1}\n{\"frame\":3,\"keys\":[\"A\"]}\n"),
            Check: dir => Assert.Equal("{\"ragduel-input\":1}\n{\"frame\":3,\"keys\":[\"A\"]}\n", File.ReadAllText(Path.Combine(dir, "in.jsonl")))),
    };

    /// <summary>
    /// Only the names go to xUnit. A Probe holds delegates, which xUnit cannot serialise, while
    /// plain strings let it list and run each case by itself.
    /// </summary>
    public static TheoryData<string> Names => new(Probes.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public async Task Probe_EndsAsDocumented_WithOneLineAndNoCrash(string name)
    {
        // On other systems the case counts as passed, not as skipped; the line in the test output
        // is the only sign that nothing was run.
        if (!OperatingSystem.IsLinux())
        {
            _output.WriteLine("not run: the probes use /dev/full and shell redirections");
            return;
        }
        var probe = Probes[name];
        // A folder below the test's own one: the captured standard error and the home folders lie
        // beside it, so they do not turn up in the exact listings that the probes compare.
        string work = Path.Combine(_dir.Path, "work");
        Directory.CreateDirectory(work);
        // Has to come before the start of the program, which looks at these files while it reads
        // its command line.
        probe.Arrange?.Invoke(work);

        var (code, stderr) = await RunProgram(probe, work);

        // Written before the assertions, so that a failing case still shows what the program said.
        _output.WriteLine($"exit {code}; standard error:\n{stderr}");
        // Dropping empty pieces keeps the final line break from counting as a second line.
        var lines = stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // These two look for the runtime's own crash message and for the start of a stack frame
        // line. When a probe sends standard error to /dev/full the text is empty and both pass, so
        // the exit code and Check have to decide.
        Assert.DoesNotContain("Unhandled exception", stderr);
        Assert.DoesNotContain("   at ", stderr);
        // Also catches a crash whose message was lost: on Linux an unhandled exception ends a .NET
        // process by SIGABRT, which is reported as 128 + 6 = 134, a code no probe expects.
        Assert.Equal(probe.Code, code);
        // Null demands silence, and a pattern demands exactly one line that matches it; an empty
        // pattern checks nothing, because that output went elsewhere. For example, the 100 kB
        // value must be quoted as 80 nines, an ellipsis and "(100000 characters)". The unknown
        // option likewise shows 80 characters, two dashes and 78 x, with a length of 100,000 + 2 =
        // 100002.
        if (probe.Stderr is null) Assert.Empty(lines);
        else if (probe.Stderr.Length > 0) Assert.Matches(probe.Stderr, Assert.Single(lines));
        probe.Check?.Invoke(work);
    }

    /// <summary>
    /// Each copy contributes keys that the other does not know when it loads: one the keys of the
    /// closed notice, the other HighScore. If the last to save wrote out only what it had loaded
    /// plus its own change, the other's keys would vanish from the file.
    /// </summary>
    [Fact]
    public async Task TwoCopiesOnOnePreferenceFile_LoseNeitherCopysProgress()
    {
        if (!OperatingSystem.IsLinux()) return;
        string work = Path.Combine(_dir.Path, "work");
        Directory.CreateDirectory(work);
        // The same recording serves the run alone and the shared run, so both should save the same
        // keys.
        File.WriteAllText(Path.Combine(work, "notice.jsonl"), ClickInTheMenu("Notice OK"));
        // One copy alone: the keys that closing the first-launch notice saves.
        var solo = new Probe("--headless --steps 100 --input {dir}/notice.jsonl --prefs {dir}/solo.json", 0, null);
        // Awaited to its end before the shared runs begin, and on a file of its own, so it only
        // supplies the list of keys to expect.
        Assert.Equal(0, (await RunProgram(solo, work)).Code);
        using var soloPrefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(work, "solo.json")));
        var noticeKeys = soloPrefs.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        // Without this the last assertion could pass on an empty list and prove nothing.
        Assert.NotEmpty(noticeKeys);

        // Both copies load the file at start; the survival run saves its best score last, over what the other saved.
        var notice = RunProgram(new Probe("--headless --steps 600 --input {dir}/notice.jsonl --prefs {dir}/p.json", 0, null), work);
        // Neither call is awaited here: RunProgram starts its process before its first await, so
        // both children are under way at the same time.
        var survival = RunProgram(new Probe("--headless --survival --prefs {dir}/p.json", 0, null), work);
        // The file is final only when both have ended; reading it earlier could miss the later
        // save.
        await Task.WhenAll(notice, survival);

        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(work, "p.json")));
        var keys = prefs.RootElement.EnumerateObject().Select(p => p.Name).ToHashSet();
        Assert.Contains("HighScore", keys);
        Assert.All(noticeKeys, k => Assert.Contains(k, keys));
    }

    /// <summary>Runs the built program through a shell (for the redirections) in <paramref name="work"/>; the exit code and what it wrote on standard error.</summary>
    private static async Task<(int Code, string Stderr)> RunProgram(Probe probe, string work)
    {
        // The program is expected beside the test assembly, in the tests' output folder, and is
        // started through the dotnet command.
        string program = Path.Combine(AppContext.BaseDirectory, "Ragduel.dll");
        // The folder goes in without quotes, so the shell would split a path that contains spaces.
        // With work at /tmp/t/work, "--prefs {dir}/p.json" becomes "--prefs /tmp/t/work/p.json".
        string args = probe.Args.Replace("{dir}", work);
        // The captured standard error goes through a file, so that a probe may redirect it elsewhere instead.
        string errors = Path.Combine(work, "..", "stderr.txt");
        // A probe that names "2>" itself is taken as it stands, and no file is captured. Otherwise
        // the capture is added behind its redirection: ">&-" becomes ">&- 2>'…/stderr.txt'", which
        // closes standard output and still records the errors.
        string streams = probe.Redirect.Contains("2>") ? probe.Redirect : $"{probe.Redirect} 2>'{errors}'";
        // Starting the process directly, not through the system's shell launcher, is what allows
        // both the redirected output and the changed environment below.
        var info = new ProcessStartInfo("/bin/sh") { UseShellExecute = false, RedirectStandardOutput = true, WorkingDirectory = work };
        // As separate list entries, the switch and the script reach sh unchanged, the script as a
        // single argument.
        info.ArgumentList.Add("-c");
        // With exec the program takes the shell's place, so the exit code and a kill concern the
        // program itself. Standard input is /dev/null, so a read ends at once instead of waiting.
        info.ArgumentList.Add($"exec dotnet '{program}' {args} {streams} </dev/null");
        // The program's own preferences stay inside the test's folder, whatever the machine's settings.
        info.Environment["HOME"] = Path.Combine(work, "..", "home");
        info.Environment["XDG_CONFIG_HOME"] = Path.Combine(work, "..", "home-config");
        info.Environment.Remove(Ragduel.Desktop.Services.PreferencePaths.PathVariable);
        // Applied after the settings above, so a probe's own XDG_CONFIG_HOME or RAGDUEL_PREFS wins
        // over them.
        foreach (var change in probe.Env ?? Array.Empty<string>())
        {
            // Splits at the first "=" only, so a value may contain more of them. "DISPLAY=:1999"
            // sets the variable to ":1999", while "DISPLAY" alone gives one part and removes it.
            var parts = change.Split('=', 2);
            if (parts.Length == 1) info.Environment.Remove(parts[0]);
            else info.Environment[parts[0]] = parts[1].Replace("{dir}", work);
        }

        using var process = Process.Start(info)!;
        // Reading starts before the wait: a child that fills the pipe while nobody reads would
        // block and never end.
        var stdout = process.StandardOutput.ReadToEndAsync();
        // Turns a hang into a failure. Opening a pipe that has no other end can block for ever,
        // which is just what the pipe probes would run into if the program opened it.
        using (var limit = new CancellationTokenSource(TimeSpan.FromSeconds(120)))
        {
            try { await process.WaitForExitAsync(limit.Token); }
            catch (OperationCanceledException)
            {
                // Ends the child and whatever it started before reporting, so that nothing goes on
                // using the test folder.
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"the program did not end within two minutes: {args}");
            }
        }
        // Waits for the end of the stream; the text itself is not used.
        await stdout;
        // No file exists when the probe sent standard error elsewhere, and the result is then an
        // empty text.
        return (process.ExitCode, File.Exists(errors) ? File.ReadAllText(errors) : "");
    }

    /// <summary>A device node like /dev/null, or /dev/zero for the name "zero", in the probe's folder; the probe cannot run without one.</summary>
    private static void MakeDevice(string dir, string name)
    {
        // Fails the case outright, because a run without the node would test an ordinary missing
        // file.
        if (!Services.RegularFileTests.MakeDevice(Path.Combine(dir, name), zero: name == "zero"))
            throw new Xunit.Sdk.XunitException("cannot make a device node here (the probes run as root, as in CI)");
    }

    /// <summary>
    /// Bare names in ordinal order, files and folders alike, so that a comparison with a fixed
    /// array does not depend on the order in which the file system lists them.
    /// </summary>
    private static string[] Entries(string dir) =>
        Directory.EnumerateFileSystemEntries(dir).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    /// <summary>
    /// Reading r.json also proves that the run got as far as writing its report: a missing file
    /// fails the case here. The count shows failures that the program caught and survived, which
    /// the exit code 0 would hide.
    /// </summary>
    private static void NoExceptionsReported(string dir)
    {
        using var report = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "r.json")));
        Assert.Equal(0, report.RootElement.GetProperty("exceptions").GetProperty("count").GetInt32());
    }

    /// <summary>A recording of a plain start in which a finger presses the menu's <paramref name="button"/>.</summary>
    private static string ClickInTheMenu(string button)
    {
        // A temporary folder of its own, removed on return, keeps the preferences of the recording
        // world out of the probe's folder and its listings.
        using var prefs = new TempFolder();
        var world = RecordedSessions.Launch(prefs.File("prefs.json"), new Ragduel.Engine.MemoryLogSink(), online: false);
        return ScriptedClicks.Record(world, new[] { new ScriptedClick(30, button) }, 40);
    }

    /// <summary>A recording of a computer duel in which a finger presses the fight's "Weaponize" button, which leads to the menu.</summary>
    private static string ClickOnWeaponize()
    {
        // Default options here match the probe's command line, which gives no --seed either.
        var world = DuelRunnerTests.DuelWorld(new LaunchOptions(), out _);
        return ScriptedClicks.Record(world, new[] { new ScriptedClick(30, "Weaponize") }, 40);
    }
}
