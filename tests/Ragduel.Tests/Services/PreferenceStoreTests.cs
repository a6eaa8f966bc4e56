/*
 * Pins what PreferenceStore promises in ordinary use and when files are damaged or writes fail:
 * typed values, the file's layout, where corrupt files go, and how often trouble is logged. Most
 * tests write through one store and read through another opened on the same path, because a single
 * store would answer from memory and hide a failed save. The BeforeReplace and beforeSetAside
 * hooks throw to imitate a failure at an exact step. The log is shared by all stores of a test, so
 * the Warnings and Errors counts include the reopened ones.
 */
using Ragduel.Engine;

namespace Ragduel.Tests.Services;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly MemoryLogSink _log = new();
    private string PrefsPath => _dir.File("prefs.json");

    public void Dispose() => _dir.Dispose();

    private PreferenceStore Open() => PreferenceStore.Open(PrefsPath, new Logger(_log));

    private int Warnings => _log.Lines.Count(l => l.Level == LogLevel.Warning);
    private int Errors => _log.Lines.Count(l => l.Level == LogLevel.Error);

    /// <summary>
    /// The rows sit at the edges of the type: float.Epsilon and 1e-38f are subnormal, and 16777217
    /// is 2^24 + 1, which a float cannot hold, so the literal is already 16777216. Bits are
    /// compared because -0f == 0f would hide a lost sign.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(5.5f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(1e-38f)]
    [InlineData(16777217f)]
    public void Float_RoundTripsBitForBit_WhenReopened(float value)
    {
        Open().SetFloat("HighScore", value);

        // The default 123 is not among the rows, so a value that was never saved cannot pass.
        float back = Open().GetFloat("HighScore", 123f);

        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void NonFiniteFloat_ReadsAsTheDefault_NowAndWhenReopened(float value)
    {
        var store = Open();
        store.SetFloat("HighScore", value);

        // JSON has no number for NaN or infinity. The running store must already give the default,
        // or the value would change between this run and the next.
        Assert.Equal(123f, store.GetFloat("HighScore", 123f));
        Assert.Equal(123f, Open().GetFloat("HighScore", 123f));
    }

    [Fact]
    public void Values_SurviveReopen_ForEveryKind()
    {
        var store = Open();
        store.SetInt("skin", int.MinValue);
        // The quotes, backslash and newline need escaping in JSON, and the dagger lies outside the
        // basic plane, so it is a surrogate pair in a C# string.
        store.SetString("name", "Zoë \"the\" \\ 🗡\n");
        store.SetString("empty", "");
        store.SetInt("deleted", 4);
        store.DeleteKey("deleted");

        var back = Open();

        Assert.Equal(int.MinValue, back.GetInt("skin", 7));
        Assert.Equal("Zoë \"the\" \\ 🗡\n", back.GetString("name", "x"));
        // An empty string is a stored value, not a missing key, so the default must not replace
        // it.
        Assert.Equal("", back.GetString("empty", "x"));
        Assert.False(back.HasKey("deleted"));
        Assert.Equal(0, Warnings + Errors);
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    [InlineData("delete")]
    public void LastChange_IsOnDisk_ForEveryKindOfWrite(string write)
    {
        var store = Open();
        store.SetInt("kept", 1);
        // The key starts as an int, so the float and string rows also change its kind, and the old
        // int must not linger beside the new value.
        store.SetInt("last", 2);
        switch (write)
        {
            case "int": store.SetInt("last", 7); break;
            case "float": store.SetFloat("last", 7.5f); break;
            case "string": store.SetString("last", "seven"); break;
            case "delete": store.DeleteKey("last"); break;
        }

        var back = Open();

        Assert.Equal(1, back.GetInt("kept"));
        Assert.Equal(write != "delete", back.HasKey("last"));
        // Only the getter of the kind written last finds a value. In the "float" row GetInt gives
        // -1, GetFloat 7.5 and GetString "none"; in the "delete" row all three give their
        // defaults.
        Assert.Equal(write == "int" ? 7 : -1, back.GetInt("last", -1));
        Assert.Equal(write == "float" ? 7.5f : -1f, back.GetFloat("last", -1f));
        Assert.Equal(write == "string" ? "seven" : "none", back.GetString("last", "none"));
    }

    [Fact]
    public void Read_GivesDefault_WhenKindDiffers()
    {
        var store = Open();
        store.SetInt("one", 1);
        store.SetFloat("oneF", 1f);
        store.SetString("text", "5");

        var back = Open();

        // Nothing is converted between kinds, even where it could be without loss: the int 1 does
        // not read as 1f, and the text "5" is not parsed as a number.
        Assert.Equal(9f, back.GetFloat("one", 9f));
        Assert.Equal(9, back.GetInt("oneF", 9));
        Assert.Equal(9, back.GetInt("text", 9));
        Assert.Equal("d", back.GetString("one", "d"));
        // Asking for the wrong kind leaves the entry as it was.
        Assert.Equal(1, back.GetInt("one"));
        Assert.Equal(1f, back.GetFloat("oneF"));
    }

    [Fact]
    public void File_TagsEachValueWithItsKind()
    {
        var store = Open();
        store.SetInt("skin", 1);
        store.SetFloat("HighScore", 5.5f);

        string json = File.ReadAllText(PrefsPath).Replace(" ", "").Replace("\n", "").Replace("\r", "");

        // Entries are ordered by name, not by when they were set: skin was set first but comes
        // second.
        Assert.Equal("{\"HighScore\":{\"float\":5.5},\"skin\":{\"int\":1}}", json);
    }

    [Fact]
    public void File_HoldsOneEntryPerLine_SoThatChangesDiffLineByLine()
    {
        var store = Open();
        store.SetInt("skin", 1);
        store.SetString("name", "Ann");

        var lines = File.ReadAllLines(PrefsPath);

        Assert.Single(lines, l => l.Contains("\"name\""));
        Assert.Single(lines, l => l.Contains("\"skin\""));
        // A file written all on one line would pass the two checks above; this one rules it out.
        Assert.DoesNotContain(lines, l => l.Contains("\"name\"") && l.Contains("\"skin\""));
    }

    [Fact]
    public void InMemoryStore_KeepsValues_AndNeitherWritesNorLogs()
    {
        var store = PreferenceStore.InMemory(new Logger(_log));

        store.SetInt("skin", 2);
        store.SetFloat("volume", 0.5f);
        store.SetString("name", "Ann");
        store.DeleteKey("skin");

        Assert.Null(store.FilePath);
        Assert.Equal((-1, 0.5f, "Ann"), (store.GetInt("skin", -1), store.GetFloat("volume"), store.GetString("name")));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Open_GivesDefaults_WhenFileIsMissing()
    {
        var store = Open();

        Assert.Equal(3, store.GetInt("skin", 3));
        // Opening alone creates no file; the first change does.
        Assert.False(File.Exists(PrefsPath));
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// An empty file counts as corrupt, unlike a missing one. The last row lacks its closing brace,
    /// and the readable start must not be used: skin gives the default 3, not 1.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("[1,2]")]
    [InlineData("{\"skin\":{\"int\":1}")]
    public void Open_MovesCorruptFileAsideWithOneWarning_AndGivesDefaults(string content)
    {
        File.WriteAllText(PrefsPath, content);

        var store = Open();

        Assert.Equal(3, store.GetInt("skin", 3));
        // No key was changed after opening, so nothing has written a new prefs.json in place of
        // the one moved away.
        Assert.False(File.Exists(PrefsPath));
        Assert.Equal(content, File.ReadAllText(PrefsPath + ".corrupt"));
        Assert.Equal(1, Warnings);
        Assert.Contains(PrefsPath + ".corrupt", _log.Lines.Single().Message);
    }

    /// <summary>
    /// The third row is a valid JSON object with one bad entry, so its message has to name that
    /// entry instead of faulting the whole file.
    /// </summary>
    [Theory]
    [InlineData("not json at all", "not valid JSON")]
    [InlineData("[1,2]", "not a JSON object")]
    [InlineData("{\"skin\":{\"int\":1},\"volume\":0.5}", "\"volume\" is not one of")]
    public void Warning_SaysWhatIsWrongWithTheFile(string content, string fault)
    {
        File.WriteAllText(PrefsPath, content);

        Open();

        Assert.Contains(fault, _log.Lines.Single().Message);
    }

    [Fact]
    public void Open_KeepsEarlierCorruptCopies_WhenAnotherFileIsCorrupt()
    {
        File.WriteAllText(PrefsPath + ".corrupt", "first");
        File.WriteAllText(PrefsPath, "second");

        Open();

        Assert.Equal("first", File.ReadAllText(PrefsPath + ".corrupt"));
        Assert.Equal("second", File.ReadAllText(PrefsPath + ".corrupt.2"));
        Assert.Contains(PrefsPath + ".corrupt.2", _log.Lines.Single().Message);
    }

    [Fact]
    public void Open_KeepsEveryEarlierCopy_WhenNineAreTakenAlready()
    {
        // The first copy carries no number and the second is .2, so nine copies end at .corrupt.9
        // and the next slot has two digits.
        for (int n = 1; n <= 9; n++) File.WriteAllText(n == 1 ? PrefsPath + ".corrupt" : $"{PrefsPath}.corrupt.{n}", $"copy {n}");
        File.WriteAllText(PrefsPath, "newest");

        Open();

        Assert.Equal("newest", File.ReadAllText(PrefsPath + ".corrupt.10"));
        for (int n = 2; n <= 9; n++) Assert.Equal($"copy {n}", File.ReadAllText($"{PrefsPath}.corrupt.{n}"));
        Assert.Equal("copy 1", File.ReadAllText(PrefsPath + ".corrupt"));
    }

    /// <summary>
    /// The row "1,3" has a gap, and the new copy fills slot 2 rather than going after the highest
    /// number.
    /// </summary>
    [Theory]
    // slots already taken (1 is prefs.json.corrupt, n is prefs.json.corrupt.n), the slot the new copy goes to
    [InlineData("", 1)]
    [InlineData("1", 2)]
    [InlineData("1,3", 2)]
    [InlineData("1,2,3,4,5,6,7,8", 9)]
    public void Open_SetsTheCorruptFileAsideInTheFirstFreeSlot_AndKeepsTheTakenOnes(string taken, int expectedSlot)
    {
        static string Slot(string prefs, int n) => n == 1 ? prefs + ".corrupt" : $"{prefs}.corrupt.{n}";
        // Dropping empty entries turns "" into no slots at all; int.Parse would throw on an empty
        // piece.
        var takenSlots = taken.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();
        foreach (int n in takenSlots) File.WriteAllText(Slot(PrefsPath, n), $"copy {n}");
        File.WriteAllText(PrefsPath, "newest");

        Open();

        Assert.Equal("newest", File.ReadAllText(Slot(PrefsPath, expectedSlot)));
        foreach (int n in takenSlots) Assert.Equal($"copy {n}", File.ReadAllText(Slot(PrefsPath, n)));
        Assert.Contains(Slot(PrefsPath, expectedSlot), _log.Lines.Single().Message);
    }

    [Fact]
    public void Open_MovesAnUnreadableFileAsideWithOneWarning_AndGivesDefaults()
    {
        // The file is valid JSON, so the warning below can only come from the failed read, not
        // from its content.
        Open().SetInt("skin", 1);

        PreferenceStore store;
        // Another holder with exclusive access makes the read fail (even for root, unlike file permissions).
        using (new FileStream(PrefsPath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            store = Open();

        Assert.Equal(3, store.GetInt("skin", 3));
        var warning = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("could not be read", warning.Message);
        // Only Windows also refuses to move a file that another holder has locked.
        bool movedAside = !OperatingSystem.IsWindows();
        Assert.Equal(movedAside, File.Exists(PrefsPath + ".corrupt"));
        Assert.Equal(!movedAside, File.Exists(PrefsPath));
    }

    /// <summary>
    /// The rows are wrong in different ways: bare numbers, a fraction tagged int, two kinds in one
    /// entry, an unknown kind, and 1e39, which is beyond the largest float of about 3.4e38.
    /// </summary>
    [Theory]
    // the bad entry, its value
    [InlineData("volume", "0.5")]
    [InlineData("mode", "5")]
    [InlineData("mode", "{\"int\":1.5}")]
    [InlineData("mode", "{\"int\":1,\"float\":2}")]
    [InlineData("mode", "{\"bool\":true}")]
    [InlineData("mode", "{\"float\":1e39}")]
    public void WronglyTypedEntry_IsLeftOutAlone_AfterACopyOfTheFileIsKept(string name, string value)
    {
        // The bad entry stands between two good ones, so reading has to carry on past it to find
        // HighScore. Doubled braces are literal braces in an interpolated string.
        string content = $"{{\"skin\":{{\"int\":4}},\"{name}\":{value},\"HighScore\":{{\"float\":2.5}}}}";
        File.WriteAllText(PrefsPath, content);

        var store = Open();
        // This save rewrites prefs.json without the bad entry, so the copy is the only place where
        // the player's full text survives.
        store.SetInt("unlocks", 1);

        Assert.Equal(4, store.GetInt("skin", 3));
        Assert.Equal(2.5f, store.GetFloat("HighScore"));
        Assert.False(store.HasKey(name));
        Assert.Equal(content, File.ReadAllText(PrefsPath + ".corrupt"));
        // The rewritten file must open without complaint, or the single-warning check below would
        // count two.
        Assert.Equal(4, Open().GetInt("skin"));
        var warning = Assert.Single(_log.Lines.Where(l => l.Level == LogLevel.Warning));
        Assert.Contains($"\"{name}\"", warning.Message);
        Assert.Contains(PrefsPath + ".corrupt", warning.Message);
    }

    [Fact]
    public void Open_SetsACorruptFileAsideBesideAFolderInTheWay()
    {
        // A folder takes up the name as a file would, so the copy goes to the next slot,
        // .corrupt.2.
        Directory.CreateDirectory(PrefsPath + ".corrupt");
        File.WriteAllText(PrefsPath, "not json");

        Open().SetInt("skin", 2);

        Assert.Equal("not json", File.ReadAllText(PrefsPath + ".corrupt.2"));
        Assert.Equal(2, Open().GetInt("skin"));
    }

    [Fact]
    public void CorruptFileThatCannotBeSetAside_IsNeverSavedOver_AndTheRunGoesOnInMemory()
    {
        File.WriteAllText(PrefsPath, "not json");
        string? trouble = null;

        // The throwing hook stands in for a folder that refuses the move, which works the same for
        // root and on each platform.
        var store = PreferenceStore.Open(PrefsPath, new Logger(_log), beforeSetAside: () => throw new IOException("read-only folder"));
        store.SaveTrouble += t => trouble = t;
        store.SetInt("skin", 2);
        store.SetInt("skin", 5);

        Assert.Equal(5, store.GetInt("skin", 3));
        Assert.Equal("not json", File.ReadAllText(PrefsPath));
        var warning = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("could not be moved aside", warning.Message);
        Assert.Contains("memory", warning.Message);
        Assert.NotNull(store.MemoryOnlyReason);
        // The trouble arose during Open, before anyone could subscribe to SaveTrouble;
        // PendingTrouble is how a later listener can still learn of it.
        Assert.NotNull(store.PendingTrouble);
        Assert.Null(trouble); // said once, at opening, before anyone listened; later changes say nothing more
    }

    [Fact]
    public void OldFile_StaysIntactAndReadable_WhenWriteIsInterruptedBeforeRename()
    {
        Open().SetInt("best", 10);
        var store = Open();
        // The hook runs once the temp file is written but before it takes the place of prefs.json,
        // which is the moment a killed process would leave both behind.
        store.BeforeReplace = () => throw new IOException("killed");

        store.SetInt("best", 20); // must not throw into the game

        Assert.Equal(20, store.GetInt("best"));
        // The name carries the process id, so two processes saving to one folder do not write to
        // the same temp file. It is checked before the next Open because opening can remove
        // leftovers.
        Assert.True(File.Exists($"{PrefsPath}.{Environment.ProcessId}.tmp"));
        Assert.Equal(10, Open().GetInt("best"));
    }

    [Fact]
    public void Open_IgnoresAndRemovesLeftoverTempFile()
    {
        Open().SetInt("best", 10);
        // The leftover holds a newer value, 99, in cut-off JSON. Reading 10 without a warning
        // shows it was not taken for the real file.
        File.WriteAllText(PrefsPath + ".tmp", "{\"best\":{\"int\":99"); // a write cut off mid-way

        var store = Open();

        Assert.Equal(10, store.GetInt("best"));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        Assert.Equal(0, Warnings + Errors);
    }

    [Fact]
    public void FailedWrite_LogsOneErrorAndKeepsValueInMemory_WhenFolderCannotBeCreated()
    {
        // A regular file where the folder should be fails every write, even for root.
        string blocker = _dir.File("blocker");
        File.WriteAllText(blocker, "");
        var store = PreferenceStore.Open(Path.Combine(blocker, "prefs.json"), new Logger(_log));

        store.SetInt("best", 5);
        store.SetFloat("volume", 0.5f);

        Assert.Equal(5, store.GetInt("best"));
        Assert.Equal(0.5f, store.GetFloat("volume"));
        // Both changes fail to save, but they belong to one unbroken run of failures and give one
        // error.
        Assert.Equal(1, Errors);
        Assert.Contains(blocker, _log.Lines.Single(l => l.Level == LogLevel.Error).Message);
    }

    [Fact]
    public void FailedWrites_LogOneErrorPerRunOfFailures_AndOneLineWhenSavingWorksAgain()
    {
        var store = Open();
        bool failing = true;
        // The hook reads the captured flag at each save, so the test can turn the failure on and
        // off on a living store.
        store.BeforeReplace = () => { if (failing) throw new IOException("disk full"); };
        var levels = () => _log.Lines.Select(l => l.Level).ToArray();

        store.SetInt("a", 1);
        Assert.Equal(new[] { LogLevel.Error }, levels());
        store.SetInt("b", 2);
        Assert.Equal(new[] { LogLevel.Error }, levels());

        failing = false;
        store.SetInt("c", 3);
        // The first save that works ends the run of failures and is reported once; the next one,
        // for d, adds no line.
        Assert.Equal(new[] { LogLevel.Error, LogLevel.Info }, levels());
        Assert.Contains("saved", _log.Lines[^1].Message);
        Assert.Contains("again", _log.Lines[^1].Message);
        store.SetInt("d", 4);
        Assert.Equal(new[] { LogLevel.Error, LogLevel.Info }, levels());

        failing = true;
        store.SetInt("e", 5);
        store.SetInt("f", 6);
        // The success in between started a new count, so e is reported again and f, in the same
        // run, is not.
        Assert.Equal(new[] { LogLevel.Error, LogLevel.Info, LogLevel.Error }, levels());

        // The save that worked again carried the values of the failed ones with it.
        var back = Open();
        // a and b failed on their own but stayed in memory and went out with the save of c. e was
        // never followed by a save that worked, so the file lacks it and the default 0 comes back.
        Assert.Equal((1, 2, 3, 4, 0), (back.GetInt("a"), back.GetInt("b"), back.GetInt("c"), back.GetInt("d"), back.GetInt("e")));
    }

    [Fact]
    public void Write_CreatesMissingFolders()
    {
        // Two levels of folders are missing, so creating only the last one would not be enough.
        string nested = Path.Combine(_dir.Path, "a", "b", "prefs.json");

        PreferenceStore.Open(nested, new Logger(_log)).SetInt("x", 1);

        Assert.Equal(1, PreferenceStore.Open(nested, new Logger(_log)).GetInt("x"));
    }
}
