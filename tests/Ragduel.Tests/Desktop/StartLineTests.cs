/*
 * Checks the one-line summary written at the start of a log, both with every detail known and with
 * renderer, preferences file and sound device missing, and checks the version it can carry.
 */
using Ragduel.Desktop.Hosting;

namespace Ragduel.Tests.Desktop;

/// <summary>The log's first line names what a fault report needs: version, platform, renderer, window, preferences, sound.</summary>
public class StartLineTests
{
    /// <summary>
    /// The second row passes null for renderer and preferences and must still give a full line,
    /// with words in place of the missing values.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe", "/home/a/.config/ragduel/prefs.json", true, "renderer llvmpipe,", "preferences /home/a/.config/ragduel/prefs.json,", "audio on the default device")]
    [InlineData(null, null, false, "renderer unknown,", "preferences in memory only,", "no audio device")]
    public void StartLine_NamesTheMachine(string? renderer, string? prefs, bool audio, string rendererPart, string prefsPart, string audioPart)
    {
        string line = StartLine.Of("1.2.3", "Linux", renderer, 1280, 720, prefs, audio);
        Assert.StartsWith("Ragduel 1.2.3 on Linux ", line);
        Assert.Contains(rendererPart, line);
        Assert.Contains("window 1280x720,", line);
        Assert.Contains(prefsPart, line);
        Assert.EndsWith(audioPart, line);
    }

    [Fact]
    public void Version_IsTheProgramsWithoutTheSourceStamp()
    {
        string version = StartLine.Version();
        // The pattern is anchored at the start only, so a suffix such as "-beta" may follow the
        // three numbers; the next check rules out a part added with "+".
        Assert.Matches(@"^\d+\.\d+\.\d+", version);
        Assert.DoesNotContain("+", version);
    }
}
