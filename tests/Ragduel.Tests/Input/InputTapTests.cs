using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Input;

/// <summary>What frame readers and step readers see when presses come and go between two snapshots.</summary>
public sealed class InputTapTests
{
    private static readonly Vector2 Here = new(100, 200);

    /// <summary>One snapshot per frame: "d" finger 0 held, "t" a tap of finger 0, "dt" both, "" nothing.</summary>
    private static InputSnapshot Frame(string what)
    {
        var s = new InputSnapshot();
        if (what.Contains('d')) s.Pointers.Add((0, Here));
        foreach (char c in what) if (c == 't') s.Taps.Add((0, Here));
        return s;
    }

    private static string Phases(InputState input)
    {
        var phases = new List<string>();
        for (int i = 0; i < input.TouchCount; i++) phases.Add(input.GetTouch(i).Phase.ToString());
        return string.Join(",", phases);
    }

    [Theory]
    [InlineData(new[] { "t" }, "Began,Ended")]                   // press and release inside one frame
    [InlineData(new[] { "tt" }, "Began,Ended,Began,Ended")]      // two clicks inside one frame
    [InlineData(new[] { "", "" }, "")]                           // nothing: no touch
    [InlineData(new[] { "d", "t" }, "Ended,Began,Ended")]        // lifted, then tapped again: the held one ends first
    [InlineData(new[] { "dt" }, "Began")]                        // tapped, then held: the held press is the one seen
    [InlineData(new[] { "d", "d" }, "Stationary")]
    [InlineData(new[] { "d", "" }, "Ended")]                     // a release with no press in the frame: the held finger ends once
    [InlineData(new[] { "", "t", "" }, "")]                      // a tap is seen in its own frame only
    public void FrameReaders_SeeEveryPressAndRelease(string[] frames, string lastFrame)
    {
        var input = new InputState();
        foreach (var f in frames) input.Feed(Frame(f));
        Assert.Equal(lastFrame, Phases(input));
    }

    [Theory]
    [InlineData(new[] { "t" }, "Began,Ended")]
    [InlineData(new[] { "t", "" }, "Began,Ended")]               // tapped in a frame that ran no step: the next step sees it
    [InlineData(new[] { "t", "t" }, "Began,Ended,Began,Ended")]  // two frames' taps before one step
    [InlineData(new[] { "t", "d" }, "Began,Ended,Began")]        // a tap, then the same finger held: the tap comes first
    [InlineData(new[] { "d", "t" }, "Began,Ended,Began,Ended")]  // held and lifted between two steps, then tapped
    [InlineData(new[] { "d", "" }, "Began,Ended")]               // a press two frames long, both between steps
    public void StepReaders_SeeTheTapsSinceThePreviousStep(string[] framesBeforeStep, string inStep)
    {
        var input = new InputState();
        foreach (var f in framesBeforeStep) input.Feed(Frame(f));
        input.BeginStep();
        var seen = Phases(input);
        input.EndStep();
        Assert.Equal(inStep, seen);

        input.BeginStep(); // a second step in the same frame: the taps were delivered already
        Assert.DoesNotContain("Began", Phases(input));
        Assert.DoesNotContain("Ended", Phases(input));
        input.EndStep();
    }

    [Fact]
    public void NoTapAndNoPointer_LeavesThePointerUnused()
    {
        var input = new InputState();
        input.Feed(new InputSnapshot());
        Assert.False(input.PointerUsed);
    }

    [Fact]
    public void Tap_MarksThePointerUsedAndKeepsItsPlace()
    {
        var input = new InputState();
        var s = new InputSnapshot();
        s.Taps.Add((3, new Vector2(5, 6)));
        input.Feed(s);
        Assert.True(input.PointerUsed);
        Assert.Equal(new Touch(3, new Vector2(5, 6), Vector2.Zero, TouchPhase.Began), input.GetTouch(0));
        Assert.Equal(3, input.GetTouch(1).FingerId);
    }
}
