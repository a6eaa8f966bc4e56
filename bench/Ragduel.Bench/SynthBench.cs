using System.Diagnostics;
using Ragduel.Engine;
using Ragduel.Game;

namespace Ragduel.Bench;

/// <summary>How long the sound library takes to build: the first build (with code generation, as at start-up) and again warm.</summary>
internal static class SynthBench
{
    /// <summary>Most the whole library may take to build at start-up, in milliseconds.</summary>
    public const double TargetMilliseconds = 100;

    public static void Run(TextWriter output, string? wavFolder)
    {
        var cold = Stopwatch.StartNew();
        foreach (var name in SoundLibrary.Names) SoundLibrary.Build(name);
        cold.Stop();

        output.WriteLine($"synth: {SoundLibrary.Names.Count} clips");
        output.WriteLine($"  {"clip",-12} {"seconds",8} {"ms (warm)",10}");
        double warmTotal = 0, audio = 0;
        foreach (var name in SoundLibrary.Names)
        {
            var clock = Stopwatch.StartNew();
            var clip = SoundLibrary.Build(name);
            clock.Stop();
            warmTotal += clock.Elapsed.TotalMilliseconds;
            audio += clip.Length;
            output.WriteLine($"  {name,-12} {clip.Length,8:0.000} {clock.Elapsed.TotalMilliseconds,10:0.00}");
            if (wavFolder is not null) WavFile.Write(Path.Combine(wavFolder, name + ".wav"), clip);
        }
        double coldMs = cold.Elapsed.TotalMilliseconds;
        output.WriteLine($"  all clips: {audio:0.00} s of sound; first build {coldMs:0.0} ms (target < {TargetMilliseconds:0} ms: {(coldMs < TargetMilliseconds ? "met" : "NOT met")}), warm {warmTotal:0.0} ms");
        if (wavFolder is not null) output.WriteLine($"  wrote {SoundLibrary.Names.Count} WAV files to {wavFolder}");
    }
}
