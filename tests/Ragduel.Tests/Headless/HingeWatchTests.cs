using Ragduel.Desktop.Headless;
using Ragduel.Engine;

namespace Ragduel.Tests.Headless;

public sealed class HingeWatchTests
{
    /// <summary>A hinge on an object named <paramref name="own"/> joined to the body of one named <paramref name="to"/>.</summary>
    private static HingeJoint2D Hinge(string own, string? to)
    {
        var hinge = new GameObject(own).AddComponent<HingeJoint2D>();
        if (to is not null) hinge.ConnectedBody = new GameObject(to).AddComponent<Rigidbody2D>();
        return hinge;
    }

    [Theory]
    [InlineData("Sword1", "main 2", "Sword1 in main 2")]
    [InlineData("Tete", "Corps", "Tete in Corps")]
    [InlineData("Crochet", null, "Crochet in the world")]
    public void KindOf_NamesTheHingeByTheTwoObjectsItJoins(string own, string? to, string kind) =>
        Assert.Equal(kind, HingeWatch.KindOf(Hinge(own, to)));

    [Fact]
    public void Kinds_GatherEveryHingeOfAKindAcrossRounds_TheWorstFirst()
    {
        var watch = new HingeWatch();
        // Two rounds build two sword hinges of one kind; the head's hinge holds better than either.
        var firstSword = Hinge("Sword1", "main 2");
        var secondSword = Hinge("Sword1", "main 2");
        var head = Hinge("Tete", "Corps");
        watch.Add(firstSword, 0.01f);
        watch.Add(secondSword, 0.4f);
        watch.Add(head, 0.06f);
        watch.Add(head, 0.02f);

        var kinds = watch.Kinds.Select(k => k.Summary()).ToArray();
        Assert.Equal(new[] { "Sword1 in main 2", "Tete in Corps" }, kinds.Select(k => k.Hinge));
        Assert.Equal(new HingeGapSummary("Sword1 in main 2", 2, 1, 0.4f, 0.4f), kinds[0]);
        Assert.Equal(2, kinds[1].Samples);
        Assert.Equal(1, kinds[1].OverHolding);
        Assert.Equal(0.06f, kinds[1].Max);
    }

    [Theory]
    [InlineData(HingeWatch.OpenSteps, 0)]
    [InlineData(HingeWatch.OpenSteps + 1, 1)]
    [InlineData(300, 1)] // a stay counts once however long
    public void OpenStays_CountAHingeOpenLongerThanTheLimit_OncePerStay(int steps, long stays)
    {
        var watch = new HingeWatch();
        var hinge = Hinge("Bazouka1", "main 2");
        for (int i = 0; i < steps; i++) watch.Add(hinge, HingeWatch.OpenGap + 0.01f);
        Assert.Equal(stays, watch.OpenStays);
    }

    [Fact]
    public void OpenStays_StartAgainAfterTheHingeShuts_AndIgnoreAGapAtTheLimit()
    {
        var watch = new HingeWatch();
        var hinge = Hinge("Bazouka1", "main 2");
        var other = Hinge("Bazouka2", "main 2d");
        for (int stay = 0; stay < 2; stay++)
        {
            for (int i = 0; i <= HingeWatch.OpenSteps; i++) watch.Add(hinge, 1f);
            watch.Add(hinge, 0f);
        }
        // A second hinge open just at the limit, interleaved, neither counts nor breaks the first one's run.
        for (int i = 0; i < 50; i++) watch.Add(other, HingeWatch.OpenGap);
        Assert.Equal(2, watch.OpenStays);
    }
}
