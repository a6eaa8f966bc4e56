/*
 * Feeds `LayerPlan` made-up frames and checks which renderers it puts into the shared texture and
 * when it builds that texture. A frame is an array of signatures, one per renderer in drawing
 * order, and an unchanged signature means the renderer stayed still. Each call to `Next` is one
 * frame and the plan remembers the earlier ones, so the order and number of calls are part of each
 * case. The first group of tests uses a plan satisfied by one still frame; the last ones use the
 * default plan and its long wait.
 */
using Ragduel.Desktop.Rendering;

namespace Ragduel.Tests.Desktop;

public sealed class LayerPlanTests
{
    private const int Count = 12;
    // One frame of stillness is enough here, so that each case shows its rule in a frame or two; the wait for long
    // stillness has its own cases below.
    private readonly LayerPlan _plan = new(longStill: 1);
    /// <summary>
    /// Boxes a test has moved, by renderer index. xUnit makes a new instance of the class for each
    /// case, so neither these nor the plan's memory carry over.
    /// </summary>
    private readonly Dictionary<int, ScreenBox> _boxes = new();

    /// <summary>Renderer i sits alone in its own square unless a test moves it.</summary>
    private ScreenBox BoxOf(int i) => _boxes.TryGetValue(i, out var box) ? box : new ScreenBox(i * 100, 0, i * 100 + 50, 50);

    /// <summary>
    /// Renderer i gets signature 1000 + i unless `changes` replaces it, so two plain frames are
    /// equal and `Frame((3, 1))` differs from them at index 3 alone.
    /// </summary>
    private static ulong[] Frame(params (int Index, ulong Signature)[] changes)
    {
        var signatures = Enumerable.Range(0, Count).Select(i => (ulong)(1000 + i)).ToArray();
        foreach (var (index, signature) in changes) signatures[index] = signature;
        return signatures;
    }

    private LayerPlan.Step Next(ulong[] signatures, bool sizeChanged = false) => _plan.Next(signatures, BoxOf, sizeChanged);

    /// <summary>
    /// Asks the plan about each index in turn; a larger `count` also covers renderers added beyond
    /// the usual twelve.
    /// </summary>
    private int[] InTexture(int count = Count) => Enumerable.Range(0, count).Where(_plan.InTexture).ToArray();

    [Fact]
    public void StillRenderers_AreDrawnIntoTheTextureOnce_ThenShownFromIt()
    {
        // The first frame has nothing before it to compare with, so no renderer counts as still
        // yet and all are drawn directly.
        Assert.Equal(new LayerPlan.Step(Build: false, FromTexture: false), Next(Frame()));
        Assert.Equal(new LayerPlan.Step(Build: true, FromTexture: true), Next(Frame()));
        Assert.Equal(Enumerable.Range(0, Count), InTexture());
        Assert.Equal(new LayerPlan.Step(Build: false, FromTexture: true), Next(Frame()));
    }

    [Fact]
    public void ARendererThatKeepsChanging_StaysOutOfTheTexture_WhichIsKeptWhileTheRestStays()
    {
        Next(Frame((3, 1)));
        Assert.True(Next(Frame((3, 2))).Build);
        Assert.Equal(Enumerable.Range(0, Count).Where(i => i != 3), InTexture());

        // Renderer 3 changed again, but it was already outside the texture, so the texture's
        // content is still right and no build is needed.
        Assert.Equal(new LayerPlan.Step(Build: false, FromTexture: true), Next(Frame((3, 3))));
    }

    [Fact]
    public void AChangeInTheTexture_SendsItsRendererBackToDirectDrawing_AndTheTextureIsMadeAgain()
    {
        Next(Frame());
        Next(Frame());

        // Renderer 5 goes from 1005 to 7 while it is in the texture, which makes the picture
        // stale; the rebuild in this same frame holds the other eleven.
        var step = Next(Frame((5, 7)));

        Assert.True(step.Build);
        Assert.DoesNotContain(5, InTexture());
        Assert.Equal(Count - 1, InTexture().Length);
    }

    [Fact]
    public void AStillRendererOverlappingOneDrawnDirectlyBeforeIt_IsDrawnDirectlyToo()
    {
        // 2 (at 200..250) keeps changing; 6 lies over it, and 9 over 6 alone: both must still be drawn after them.
        _boxes[6] = new ScreenBox(240, 10, 280, 20);
        // Renderer 9 starts at x 270, clear of 2, which ends at 250, but it meets 6 between 270
        // and 280. The rule therefore has to pass from 2 to 6 and on to 9; testing against moving
        // renderers alone would miss it.
        _boxes[9] = new ScreenBox(270, 15, 290, 30);
        // 1 lies under 2 but comes before it in the order: it may go into the texture.
        _boxes[1] = new ScreenBox(200, 0, 260, 40);
        Next(Frame((2, 1)));

        Next(Frame((2, 2)));

        Assert.Equal(new[] { 0, 1, 3, 4, 5, 7, 8, 10, 11 }, InTexture());
    }

    [Theory]
    [InlineData(LayerPlan.MinLayers - 1, false)]
    [InlineData(LayerPlan.MinLayers, true)]
    public void StillRenderers_MakeATexture_OnlyWhenThereAreEnoughOfThem(int still, bool texture)
    {
        var moving = Enumerable.Range(still, Count - still).Select(i => (i, (ulong)i)).ToArray();
        // The moving renderers get i + 50 here and i in the next frame, so each changes between
        // the two: renderer 11 goes from 61 to 11. The first `still` renderers keep theirs.
        Next(Frame(moving.Select(m => (m.i, m.Item2 + 50)).ToArray()));

        Assert.Equal(new LayerPlan.Step(Build: texture, FromTexture: texture), Next(Frame(moving)));
        Assert.Equal(texture ? Enumerable.Range(0, still) : Array.Empty<int>(), InTexture());
    }

    [Fact]
    public void ARendererThatWasNotThereLastFrame_IsNotStill_EvenWhereOneLikeItWasBefore()
    {
        Next(Frame());
        // Drops the last two renderers for one frame. They return below with the signatures they
        // had at first, yet must count as new because the frame just before lacked them.
        Next(Frame()[..(Count - 2)]);

        Next(Frame());

        Assert.DoesNotContain(Count - 2, InTexture());
        Assert.DoesNotContain(Count - 1, InTexture());
    }

    [Fact]
    public void ManyRenderers_AreKeptAsWellAsAFew()
    {
        var many = Enumerable.Range(0, 300).Select(i => (ulong)(7 + i)).ToArray();
        Next(many);

        Assert.True(Next(many).Build);
        Assert.Equal(300, Enumerable.Range(0, 300).Count(_plan.InTexture));
        Assert.Equal(new LayerPlan.Step(Build: false, FromTexture: true), Next(many));
    }

    [Fact]
    public void ANewWindowSize_DropsTheTexture_UntilAFrameStaysAgain()
    {
        Next(Frame());
        Next(Frame());

        // The signatures are unchanged, so the size change alone drops the texture; the next frame
        // of the same size may build it again.
        Assert.Equal(new LayerPlan.Step(Build: false, FromTexture: false), Next(Frame(), sizeChanged: true));
        Assert.Empty(InTexture());
        Assert.Equal(new LayerPlan.Step(Build: true, FromTexture: true), Next(Frame()));
    }

    [Fact]
    public void ARendererMore_MakesTheTextureAgain()
    {
        Next(Frame());
        Next(Frame());
        // The thirteenth renderer has no earlier signature, so it stays outside, while the change
        // in count still forces a new texture of the first twelve.
        var more = Frame().Append(5000UL).ToArray();

        Assert.Equal(new LayerPlan.Step(Build: true, FromTexture: true), Next(more));
        Assert.Equal(Enumerable.Range(0, Count), InTexture(Count + 1));
    }

    /// <summary>Frames of 20 renderers: those below <paramref name="moving"/>'s bounds keep their signature, those in it change every frame.</summary>
    private static ulong[] Frame20(int frame, Range moving)
    {
        var signatures = Enumerable.Range(0, 20).Select(i => (ulong)(1000 + i)).ToArray();
        var (start, length) = moving.GetOffsetAndLength(20);
        // Multiplying by the frame number gives a moving renderer another signature in each frame:
        // renderer 15 has 115 in frame 1 and 215 in frame 2. An empty range such as `0..0` leaves
        // all twenty still.
        for (int i = start; i < start + length; i++) signatures[i] = (ulong)(frame * 100 + i);
        return signatures;
    }

    [Fact]
    public void ByDefault_OnlyRenderersStillForLong_AreDrawnIntoTheTexture()
    {
        var plan = new LayerPlan();
        int builtAt = -1;
        // The few extra frames bound the loop: if no texture is ever built, `builtAt` stays at -1
        // and the assertion fails instead of the test hanging.
        for (int frame = 0; frame <= LayerPlan.LongStill + 5 && builtAt < 0; frame++)
            if (plan.Next(Frame20(frame, 15..20), BoxOf, false).Build) builtAt = frame;

        // Frame 0 only sets the signatures to compare with, so frame `LongStill` is the first to
        // end that many unchanged frames.
        Assert.Equal(LayerPlan.LongStill, builtAt);
        Assert.Equal(Enumerable.Range(0, 15), Enumerable.Range(0, 20).Where(plan.InTexture));
    }

    [Fact]
    public void ARendererThatRestsBrieflyAndMovesOn_NeverMakesTheTextureAgain()
    {
        var plan = new LayerPlan();
        for (int frame = 0; frame < 400; frame++)
        {
            // The empty range keeps the other nineteen renderers still, so they earn the single
            // build expected below.
            var signatures = Frame20(0, 0..0);
            // Renderer 4 changes for a frame every tenth frame, and rests in between (a blink).
            signatures[4] = (ulong)(frame < LayerPlan.LongStill ? frame : frame / 10);
            plan.Next(signatures, BoxOf, false);
        }

        Assert.Equal(1, plan.Builds);
        Assert.False(plan.InTexture(4));
    }

    [Theory]
    [InlineData(0, 10, 2)]   // ten come to rest: worth a texture of their own, they join it once they have rested long
    [InlineData(10, 5, 1)]   // five are not: they stay out, the texture is kept
    public void RenderersThatComeToRest_JoinTheTexture_OnlyWhenEnoughOfThemHaveRestedLong(int start, int length, int builds)
    {
        var plan = new LayerPlan();
        // Ten frames past the first build, so the texture already exists when the moving renderers
        // stop.
        int stopAt = LayerPlan.LongStill + 10;
        var joined = new List<int>();
        for (int frame = 0; frame < stopAt + 2 * LayerPlan.LongStill; frame++)
        {
            var signatures = Frame20(frame, frame < stopAt ? new Range(start, start + length) : 0..0);
            var step = plan.Next(signatures, BoxOf, false);
            if (step.Build) joined.Add(frame);
        }

        Assert.Equal(builds, plan.Builds);
        Assert.Equal(LayerPlan.LongStill, joined[0]);
        // At `stopAt` the signatures change one last time, from moving to resting values, so the
        // count of still frames starts there and is full `LongStill` frames later.
        if (builds == 2) Assert.Equal(stopAt + LayerPlan.LongStill, joined[1]);
        // When five come to rest they go on being drawn directly, which leaves the fifteen that
        // were still from the beginning.
        Assert.Equal(builds == 2 ? 20 : 15, Enumerable.Range(0, 20).Count(plan.InTexture));
    }
}
