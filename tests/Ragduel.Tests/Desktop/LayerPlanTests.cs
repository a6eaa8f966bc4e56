/*
 * Checks the plan that decides, frame by frame, which renderers go into a shared texture and which
 * are drawn directly. Next compares the signatures, given in draw order, with those of the frame
 * before; its Step says whether the texture is made in this frame and whether it is shown. The
 * plan keeps state between calls, so the sequence of Next calls is what each test is about: a
 * first frame to compare with, then the frames whose choice is checked.
 */
using Ragduel.Desktop.Rendering;

namespace Ragduel.Tests.Desktop;

public sealed class LayerPlanTests
{
    /// <summary>
    /// Must be at least LayerPlan.MinLayers, and large enough that the overlap test's nine
    /// remaining renderers still make a texture.
    /// </summary>
    private const int Count = 12;
    private readonly LayerPlan _plan = new();
    private readonly Dictionary<int, ScreenBox> _boxes = new();

    /// <summary>Renderer i sits alone in its own square unless a test moves it.</summary>
    private ScreenBox BoxOf(int i) => _boxes.TryGetValue(i, out var box) ? box : new ScreenBox(i * 100, 0, i * 100 + 50, 50);

    /// <summary>
    /// Renderer i gets 1000 + i unless a change names it, so two frames built without changes look
    /// still throughout.
    /// </summary>
    private static ulong[] Frame(params (int Index, ulong Signature)[] changes)
    {
        var signatures = Enumerable.Range(0, Count).Select(i => (ulong)(1000 + i)).ToArray();
        foreach (var (index, signature) in changes) signatures[index] = signature;
        return signatures;
    }

    private LayerPlan.Step Next(ulong[] signatures, bool sizeChanged = false) => _plan.Next(signatures, BoxOf, sizeChanged);

    private int[] InTexture(int count = Count) => Enumerable.Range(0, count).Where(_plan.InTexture).ToArray();

    [Fact]
    public void StillRenderers_AreDrawnIntoTheTextureOnce_ThenShownFromIt()
    {
        // The first frame has nothing to compare with, so all is drawn directly; the second finds
        // everything still and builds; the third only shows the result.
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

        // Renderer 3 changed again, but the texture does not hold it, so nothing needs building.
        Assert.Equal(new LayerPlan.Step(Build: false, FromTexture: true), Next(Frame((3, 3))));
    }

    [Fact]
    public void AChangeInTheTexture_SendsItsRendererBackToDirectDrawing_AndTheTextureIsMadeAgain()
    {
        Next(Frame());
        Next(Frame());

        // The texture holds an outdated picture of 5, so it has to be made again without it in
        // this very frame.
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
        // 6 meets 2 between x 240 and 250. 9 starts at 270, clear of 2, but meets 6 up to 280, so
        // being drawn directly has to pass from 2 to 6 and on to 9.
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
        // From index still onwards, signatures go from i + 50 to i between the two frames, so
        // exactly the first still renderers stay unchanged.
        var moving = Enumerable.Range(still, Count - still).Select(i => (i, (ulong)i)).ToArray();
        Next(Frame(moving.Select(m => (m.i, m.Item2 + 50)).ToArray()));

        Assert.Equal(new LayerPlan.Step(Build: texture, FromTexture: texture), Next(Frame(moving)));
        Assert.Equal(texture ? Enumerable.Range(0, still) : Array.Empty<int>(), InTexture());
    }

    [Fact]
    public void ARendererThatWasNotThereLastFrame_IsNotStill_EvenWhereOneLikeItWasBefore()
    {
        Next(Frame());
        // The last two are missing for one frame. On their return the signatures equal those of
        // two frames ago, but only the frame just before counts.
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

        // The signatures are unchanged, but a texture made for the old size no longer fits. This
        // frame still serves as the one to compare with, so the next can build.
        Assert.Equal(new LayerPlan.Step(Build: false, FromTexture: false), Next(Frame(), sizeChanged: true));
        Assert.Empty(InTexture());
        Assert.Equal(new LayerPlan.Step(Build: true, FromTexture: true), Next(Frame()));
    }

    [Fact]
    public void ARendererMore_MakesTheTextureAgain()
    {
        Next(Frame());
        Next(Frame());
        var more = Frame().Append(5000UL).ToArray();

        Assert.Equal(new LayerPlan.Step(Build: true, FromTexture: true), Next(more));
        // The thirteenth renderer has no earlier signature and stays out, though its arrival alone
        // makes the texture be built again; the larger count has its index asked about too.
        Assert.Equal(Enumerable.Range(0, Count), InTexture(Count + 1));
    }
}
