using System.Runtime.CompilerServices;
using Ragduel.Engine;

namespace Ragduel.Tests.EndToEnd;

/// <summary>
/// The scripted rounds committed as recordings under EndToEnd/Assets, each next to the keys that make it.
/// </summary>
/// <remarks>
/// To remake the files after changing a script (or after a change to the fighters that the scripted play no longer
/// survives: find new frames with <see cref="DuelReplay"/>, then update the script here), run
/// <c>RAGDUEL_WRITE_RECORDINGS=1 dotnet test tests/Ragduel.Tests --filter DuelRoundEndToEndTests</c>: the recording test
/// then writes each script's recording into the source folder instead of comparing; run the tests again to replay the new
/// files (the build copies them next to the test assembly). Any recording also replays in the
/// program: <c>dotnet run --project src/Ragduel.Desktop -- --scene game --input FILE</c>.
/// </remarks>
internal static class DuelRecordings
{
    /// <summary>Environment variable that makes the recording test write the files instead of comparing them.</summary>
    public const string WriteVariable = "RAGDUEL_WRITE_RECORDINGS";

    public const string BlueDashesRedFile = "blue-dashes-red-into-the-lava.jsonl";

    /// <summary>Frame where blue stops walking, the stick back at the centre with the finger still down.</summary>
    public const int StopFrame = 244;

    /// <summary>Frame of the release that fires the blow.</summary>
    public const long StrikeFrame = 364;

    /// <summary>
    /// Blue, with the W A S D keys and Space, takes the round on map 0 against an idle red fighter. Blue walks right (D)
    /// from the start (the fighters are released at frame 30) and comes up against red just right of centre; at frame
    /// 244 it stops: the stick goes back to the centre with the finger still down. By then the sword's gauge is full.
    /// At frame 360 blue aims forward (D) and at 364 lets go (Space): the sword's dash drives the blade through red, who
    /// is thrown back over the right edge and meets the lava at frame 487, while blue stays on the platform and then
    /// backs off toward the middle (A).
    /// </summary>
    /// <remarks>
    /// The ragdolls make the round sensitive to the walk and the aim: the same blow thrown down and forward (S + D), or
    /// sooner after the stop, leaves red on the platform: of fifteen pairs tried (stops from 220 to 264, the release
    /// 100 to 140 frames later), only this one throws red in.
    /// </remarks>
    public static KeyScript BlueDashesRed { get; } = new KeyScript()
        .Hold(0, StopFrame, Key.D)
        .Hold(StrikeFrame - 4, 4, Key.D)
        .Tap(StrikeFrame, Key.Space)
        .Hold(StrikeFrame + 40, 100, Key.A);

    /// <summary>Every scripted recording with its file name.</summary>
    public static IReadOnlyList<(string File, KeyScript Script)> All { get; } = new[] { (BlueDashesRedFile, BlueDashesRed) };

    /// <summary>Where the tests read a recording: the copy next to the test assembly.</summary>
    public static string OutputPath(string file) => Path.Combine(AppContext.BaseDirectory, "EndToEnd", "Assets", file);

    /// <summary>The committed file in the source tree.</summary>
    public static string SourcePath(string file, [CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "Assets", file);
}
