using System.Numerics;
using Ragduel.Desktop.Hosting;
using Ragduel.Engine;

namespace Ragduel.Tests.Desktop;

/// <summary>Drawn frames between two step frames: what the step frame's input holds.</summary>
public sealed class StepInputGathererTests
{
    private static readonly Vector2 Here = new(10, 20);

    /// <summary>"d" finger 0 down, "t" a tap of finger 0, "k" key A down, "|" a step frame takes the input.</summary>
    private static List<string> Run(string script)
    {
        var gatherer = new StepInputGatherer();
        var taken = new List<string>();
        foreach (var frame in script.Split(' '))
        {
            if (frame == "|")
            {
                var into = new InputSnapshot();
                gatherer.Take(into);
                taken.Add($"{(into.Pointers.Count > 0 ? "d" : "")}{new string('t', into.Taps.Count)}{(into.Keys.Contains(Key.A) ? "k" : "")}");
                continue;
            }
            var s = new InputSnapshot();
            if (frame.Contains('d')) s.Pointers.Add((0, Here));
            foreach (char c in frame) if (c == 't') s.Taps.Add((0, Here));
            if (frame.Contains('k')) s.Keys.Add(Key.A);
            gatherer.Add(s);
        }
        return taken;
    }

    [Theory]
    [InlineData("d - |", "t")]           // down in one drawn frame, up in the next, no step between: a tap
    [InlineData("t - |", "t")]           // a tap within a drawn frame survives a drawn frame without one
    [InlineData("t t |", "tt")]          // two drawn frames' taps
    [InlineData("t | |", "t,")]          // a tap reaches one step only
    [InlineData("d | - |", "d,")]        // held across a step, then let go: a release, not a tap
    [InlineData("d | - d - |", "d,t")]   // let go, then pressed and let go again between steps: that one is a tap
    [InlineData("d | d |", "d,d")]
    [InlineData("d | d - |", "d,")]      // held on after the step, let go later: a release, not a tap
    [InlineData("k - |", "k")]           // a key pressed and let go between steps is seen held for one step
    [InlineData("k - | |", "k,")]
    [InlineData("- - |", "")]
    public void StepFrame_GetsWhatTheDrawnFramesSaw(string script, string steps) =>
        Assert.Equal(steps, string.Join(",", Run(script)));
}
