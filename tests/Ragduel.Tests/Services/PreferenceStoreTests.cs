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

    [Theory]
    [InlineData(0.1f)]
    [InlineData(5.5f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(1e-38f)]
    [InlineData(16777217f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Float_RoundTripsBitForBit_WhenReopened(float value)
    {
        Open().SetFloat("HighScore", value);

        float back = Open().GetFloat("HighScore", 123f);

        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back));
    }

    [Fact]
    public void Values_SurviveReopen_ForEveryKind()
    {
        var store = Open();
        store.SetInt("skin", int.MinValue);
        store.SetString("name", "Zoë \"the\" \\ 🗡\n");
        store.SetString("empty", "");
        store.SetInt("deleted", 4);
        store.DeleteKey("deleted");

        var back = Open();

        Assert.Equal(int.MinValue, back.GetInt("skin", 7));
        Assert.Equal("Zoë \"the\" \\ 🗡\n", back.GetString("name", "x"));
        Assert.Equal("", back.GetString("empty", "x"));
        Assert.False(back.HasKey("deleted"));
        Assert.Equal(0, Warnings + Errors);
    }

    [Fact]
    public void Read_GivesDefault_WhenKindDiffers()
    {
        var store = Open();
        store.SetInt("one", 1);
        store.SetFloat("oneF", 1f);
        store.SetString("text", "5");

        var back = Open();

        Assert.Equal(9f, back.GetFloat("one", 9f));
        Assert.Equal(9, back.GetInt("oneF", 9));
        Assert.Equal(9, back.GetInt("text", 9));
        Assert.Equal("d", back.GetString("one", "d"));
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

        Assert.Equal("{\"HighScore\":{\"float\":5.5},\"skin\":{\"int\":1}}", json);
    }

    [Fact]
    public void Open_GivesDefaults_WhenFileIsMissing()
    {
        var store = Open();

        Assert.Equal(3, store.GetInt("skin", 3));
        Assert.False(File.Exists(PrefsPath));
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("[1,2]")]
    [InlineData("{\"skin\":5}")]
    [InlineData("{\"skin\":{\"int\":1.5}}")]
    [InlineData("{\"skin\":{\"int\":1,\"float\":2}}")]
    [InlineData("{\"skin\":{\"bool\":true}}")]
    [InlineData("{\"skin\":{\"int\":1}")]
    public void Open_MovesCorruptFileAsideWithOneWarning_AndGivesDefaults(string content)
    {
        File.WriteAllText(PrefsPath, content);

        var store = Open();

        Assert.Equal(3, store.GetInt("skin", 3));
        Assert.False(File.Exists(PrefsPath));
        Assert.Equal(content, File.ReadAllText(PrefsPath + ".corrupt"));
        Assert.Equal(1, Warnings);
        Assert.Contains(PrefsPath + ".corrupt", _log.Lines.Single().Message);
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
    public void Open_ReplacesOnlyTheOldestCopy_WhenAllCorruptSlotsAreTaken()
    {
        var start = new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        for (int n = 1; n <= PreferenceStore.MaxCorruptCopies; n++)
        {
            string copy = n == 1 ? PrefsPath + ".corrupt" : $"{PrefsPath}.corrupt.{n}";
            File.WriteAllText(copy, $"copy {n}");
            // Copy 4 is the oldest.
            File.SetLastWriteTimeUtc(copy, n == 4 ? start : start.AddDays(n));
        }
        File.WriteAllText(PrefsPath, "newest");

        Open();

        Assert.Equal("newest", File.ReadAllText(PrefsPath + ".corrupt.4"));
        Assert.Equal("copy 1", File.ReadAllText(PrefsPath + ".corrupt"));
        Assert.Equal("copy 9", File.ReadAllText(PrefsPath + ".corrupt.9"));
    }

    [Fact]
    public void OldFile_StaysIntactAndReadable_WhenWriteIsInterruptedBeforeRename()
    {
        Open().SetInt("best", 10);
        var store = Open();
        store.BeforeReplace = () => throw new IOException("killed");

        store.SetInt("best", 20); // must not throw into the game

        Assert.Equal(20, store.GetInt("best"));
        Assert.True(File.Exists(PrefsPath + ".tmp"));
        Assert.Equal(10, Open().GetInt("best"));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    [Fact]
    public void Open_IgnoresAndRemovesLeftoverTempFile()
    {
        Open().SetInt("best", 10);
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
        Assert.Equal(1, Errors);
        Assert.Contains(blocker, _log.Lines.Single(l => l.Level == LogLevel.Error).Message);
    }

    [Fact]
    public void Write_CreatesMissingFolders()
    {
        string nested = Path.Combine(_dir.Path, "a", "b", "prefs.json");

        PreferenceStore.Open(nested, new Logger(_log)).SetInt("x", 1);

        Assert.Equal(1, PreferenceStore.Open(nested, new Logger(_log)).GetInt("x"));
    }
}
