/*
 * Exercises PreferenceStore on real files in a temporary folder: damaged, oversized, read-only,
 * linked and special files, and files that two stores share. xUnit builds a new instance for each
 * test, so each test has its own folder and log. The usual path is to put something at PrefsPath,
 * open a store, change a key, then open a fresh store on the same path to see what reached the
 * disk. Stores made through Open write to the one _log, so an assertion on a single line also
 * covers the reopened store.
 */
using System.Text;
using Ragduel.Engine;

namespace Ragduel.Tests.Services;

/// <summary>Whatever file a player has, the store never crashes on it and never destroys what the player saved.</summary>
public sealed class PreferenceSafetyTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly MemoryLogSink _log = new();
    private string PrefsPath => _dir.File("prefs.json");

    public void Dispose() => _dir.Dispose();

    private PreferenceStore Open(string? path = null) => PreferenceStore.Open(path ?? PrefsPath, new Logger(_log));

    /// <summary>
    /// The surrogate rows are plain ASCII on disk: the doubled backslash writes the escape itself,
    /// so they fail at unescaping, not at byte decoding. In the Latin-1 row é is the single byte
    /// 0xE9 followed by a quote, which is not valid UTF-8.
    /// </summary>
    public static TheoryData<string, byte[]> Undecodable => new()
    {
        { "Latin-1 é saved by an old editor", Encoding.Latin1.GetBytes("{\"a\":{\"string\":\"Caf\u00e9\"}}") },
        { "a lone surrogate escape in a value", Encoding.ASCII.GetBytes("{\"a\":{\"string\":\"\\uD800\"}}") },
        { "a lone surrogate escape in a name", Encoding.ASCII.GetBytes("{\"\\ud800\":{\"int\":1}}") },
        { "a lone surrogate escape in a kind", Encoding.ASCII.GetBytes("{\"a\":{\"\\ud800\":1}}") },
        { "bytes that are no text at all", new byte[] { 0xFF, 0xFE, 0x00, 0x7B } },
    };

    [Theory]
    [MemberData(nameof(Undecodable))]
    public void UndecodableFile_IsSetAsideByteForByte_AndGivesDefaults(string what, byte[] content)
    {
        File.WriteAllBytes(PrefsPath, content);

        var store = Open();
        // This save creates a new prefs.json, so the checks below also show that saving leaves the
        // copy set aside untouched.
        store.SetInt("skin", 2);

        Assert.Equal(7, store.GetInt("a", 7));
        Assert.Equal(content, File.ReadAllBytes(PrefsPath + ".corrupt"));
        Assert.Equal(2, Open().GetInt("skin"));
        Assert.Contains("moved it to", Assert.Single(_log.Lines, l => l.Level == LogLevel.Warning).Message);
        Assert.NotEmpty(what);
    }

    [Fact]
    public void SymlinkedFile_IsWrittenThroughToItsTarget()
    {
        if (OperatingSystem.IsWindows()) return;
        string target = _dir.File("real.json");
        File.WriteAllText(target, "{\"skin\":{\"int\":1}}");
        File.CreateSymbolicLink(PrefsPath, target);

        Open().SetInt("HighScore", 9);

        Assert.NotNull(new FileInfo(PrefsPath).LinkTarget);
        var back = Open(target);
        Assert.Equal(9, back.GetInt("HighScore"));
        Assert.Equal(1, back.GetInt("skin"));
    }

    [Fact]
    public void ReadOnlyFile_IsUsedAndLeftAlone_SaidOnce()
    {
        if (OperatingSystem.IsWindows()) return;
        const string content = "{\"skin\":{\"int\":1}}";
        File.WriteAllText(PrefsPath, content);
        // Replacing a file by rename needs write permission on the folder only, so these mode bits
        // would not by themselves stop a save.
        File.SetUnixFileMode(PrefsPath, UnixFileMode.UserRead | UnixFileMode.GroupRead);

        var store = Open();
        store.SetInt("skin", 4);
        store.SetInt("other", 4);

        Assert.Equal(4, store.GetInt("skin"));
        Assert.Equal(content, File.ReadAllText(PrefsPath));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.GroupRead, File.GetUnixFileMode(PrefsPath));
        Assert.Contains("read-only", Assert.Single(_log.Lines).Message);
    }

    [Theory]
    [InlineData("device")]
    [InlineData("pipe")]
    public void FileThatIsNotARegularFile_IsNeverReplaced_AndTheRunGoesOnInMemory(string kind)
    {
        if (!OperatingSystem.IsLinux()) return;
        string path = _dir.File(kind);
        if (kind == "pipe") RegularFileTests.MakePipe(path);
        else if (!RegularFileTests.MakeDevice(path)) return;

        // Opening a pipe for reading can block until a writer appears, so the store runs on a task
        // that the test can give up on after ten seconds.
        var opened = Task.Run(() =>
        {
            var store = Open(path);
            store.SetInt("skin", 3);
            return store;
        });

        // Waiting on the handle does not rethrow a fault in the task; an exception from the store
        // surfaces at opened.Result below.
        Assert.True(((IAsyncResult)opened).AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(10)), "the store waited on the file");
        Assert.Equal(3, opened.Result.GetInt("skin"));
        Assert.NotNull(opened.Result.MemoryOnlyReason);
        Assert.NotNull(RegularFile.WhyNot(path));
        Assert.Contains("not a regular file", Assert.Single(_log.Lines).Message);
        // The node is the only entry left, so neither a temp file nor a copy set aside was made.
        Assert.Equal(new[] { kind }, Directory.EnumerateFileSystemEntries(_dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void TwoCopiesOnOneFile_LoseNeitherCopysChanges()
    {
        var first = Open();
        var second = Open();

        // Both stores opened before any file existed, so second holds no HighScore when it saves
        // skin. Writing only its own memory would wipe out the 42.
        first.SetFloat("HighScore", 42f);
        second.SetInt("skin", 3);
        first.SetInt("unlocks", 7);
        second.DeleteKey("nothing");

        var back = Open();
        Assert.Equal(42f, back.GetFloat("HighScore"));
        Assert.Equal(3, back.GetInt("skin"));
        Assert.Equal(7, back.GetInt("unlocks"));
        // A key one copy removes is gone for the other too, unless that copy sets it again.
        second.DeleteKey("skin");
        // The first copy's save comes after the deletion and must not bring skin back from what it
        // knew earlier.
        first.SetInt("x", 1);
        Assert.False(Open().HasKey("skin"));
        // The same for a key the removing copy only read from the file.
        var third = Open();
        third.DeleteKey("unlocks");
        Assert.False(Open().HasKey("unlocks"));
        Assert.Equal(new[] { "prefs.json" }, Directory.EnumerateFileSystemEntries(_dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void TwoCopiesSavingAtTheSameTime_LoseNoKey()
    {
        var copies = new[] { Open(), Open() };

        // Each loop body uses only its own store, so the contention is between two stores on one
        // file, not inside one store.
        Parallel.For(0, 2, c =>
        {
            for (int i = 0; i < 60; i++) copies[c].SetInt($"copy{c}.key{i}", i);
        });

        var back = Open();
        // Key 0 holds 0, which is also what GetInt gives for a missing key by default, so -1 is
        // passed to expose a lost key.
        for (int c = 0; c < 2; c++)
        for (int i = 0; i < 60; i++)
            Assert.Equal(i, back.GetInt($"copy{c}.key{i}", -1));
        Assert.DoesNotContain(_log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void FileSpoiltByAnotherProgramWhileTheGameRuns_IsSetAsideBeforeTheNextSave()
    {
        var store = Open();
        store.SetInt("skin", 2);
        File.WriteAllText(PrefsPath, "spoilt by hand");

        store.SetInt("HighScore", 5);

        Assert.Equal("spoilt by hand", File.ReadAllText(PrefsPath + ".corrupt"));
        var back = Open();
        // The spoilt file no longer held skin, so the 2 can only have come from the running
        // store's memory.
        Assert.Equal(2, back.GetInt("skin"));
        Assert.Equal(5, back.GetInt("HighScore"));
    }

    [Fact]
    public void TooLargeFile_IsSetAsideWhole()
    {
        // One byte over the limit. The length check below shows that the copy is not cut off at
        // the limit.
        var big = new byte[PreferenceStore.MaxFileBytes + 1];
        Array.Fill(big, (byte)' ');
        File.WriteAllBytes(PrefsPath, big);

        Assert.Equal(3, Open().GetInt("skin", 3));

        Assert.Equal(big.Length, new FileInfo(PrefsPath + ".corrupt").Length);
        Assert.Contains("more than", Assert.Single(_log.Lines).Message);
    }

    [Fact]
    public void FailingSaves_RaiseOneNotice_PerRunOfFailures()
    {
        // A regular file stands where the folder should be, so each save fails.
        string blocker = _dir.File("blocker");
        File.WriteAllText(blocker, "");
        var store = Open(Path.Combine(blocker, "prefs.json"));
        var notices = new List<string>();
        store.SaveTrouble += notices.Add;

        store.SetInt("a", 1);
        store.SetInt("b", 2);

        Assert.Single(notices);
        Assert.Equal(notices[0], store.PendingTrouble);
    }
}
