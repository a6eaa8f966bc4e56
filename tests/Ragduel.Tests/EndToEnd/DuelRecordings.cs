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

    public const string BlueShovesRedFile = "blue-shoves-red-into-the-lava.jsonl";

    /// <summary>Frame the chop starts: blue has just shoved red past the right edge of the platform.</summary>
    public const long ChopFrame = 378;

    /// <summary>
    /// Blue, with the W A S D keys, takes the round on map 0 against an idle red fighter. Blue walks right (D) from the
    /// start, the fighters being released at frame 30; it reaches red near the middle of the right half, the two blades
    /// clash, and blue keeps walking, shoving red to the right edge and over it, so that red hangs out over the lava.
    /// Blue then chops down and forward (S + D) and backs away to the middle (A). Red, tipped past its balance, slides
    /// off the edge and its body meets the lava about 200 frames after the chop, while blue stands on the platform.
    /// The release keys are never pressed: a release would fire the sword's dash, which carries its wielder far.
    /// </summary>
    public static KeyScript BlueShovesRed { get; } = new KeyScript()
        .Hold(0, ChopFrame, Key.D)
        .Hold(ChopFrame, 8, Key.S, Key.D)
        .Hold(ChopFrame + 8, 150, Key.A);

    /// <summary>Every scripted recording with its file name.</summary>
    public static IReadOnlyList<(string File, KeyScript Script)> All { get; } = new[] { (BlueShovesRedFile, BlueShovesRed) };

    /// <summary>Where the tests read a recording: the copy next to the test assembly.</summary>
    public static string OutputPath(string file) => Path.Combine(AppContext.BaseDirectory, "EndToEnd", "Assets", file);

    /// <summary>The committed file in the source tree.</summary>
    public static string SourcePath(string file, [CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "Assets", file);
}
