/*
 * Checks the health bar first as built, before any world exists, and then live in a small world
 * where its health is lowered and the drawn fill is measured through its transform.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;

namespace Ragduel.Tests.Game.Combat;

public class HealthBarBuilderTests
{
    [Theory]
    [InlineData(false, "BarreGauche")]
    [InlineData(true, "BarreDroite")]
    public void Build_GivesAnInactiveDuelBar_WhoseEmptyingIsTheOtherSidesWin(bool red, string name)
    {
        var bar = HealthBarBuilder.Build(red);
        Assert.Equal(name, bar.Name);
        Assert.False(bar.ActiveSelf);
        var b = HealthBarBuilder.BarOf(bar);
        Assert.Equal(red, b.playerOne);
        Assert.True(b.SurvivalModeOff);
        Assert.NotNull(b.TexteVert);
        Assert.NotNull(b.TexteRouge);
    }

    [Fact]
    public void LiveBar_ShowsTheLostHealth_AndKeepsTheFillsLeftEndInPlace()
    {
        var barObj = HealthBarBuilder.Build(red: false);
        var w = TestWorlds.WithScene(s => s.Add(barObj), out _);
        // The builder hands the bar over inactive, so it has to be switched on before steps have
        // any effect on it.
        barObj.SetActive(true);
        var bar = HealthBarBuilder.BarOf(barObj);
        for (int i = 0; i < 120; i++) w.StepFrame();
        Assert.Equal(0f, bar.TexteRouge!.Color.A); // hidden once health has stayed put
        bar.Hp = 0.4f;
        w.StepFrame();
        Assert.Equal(1f, bar.TexteRouge.Color.A);
        Assert.Equal(1f, bar.TexteVert!.Color.A);
        // Local x of -0.5 and 0.5 are the ends of the fill, so its scale and position both count.
        // At 0.4 health the span must be 0.4 of Width while the left end stays at -Width / 2,
        // which means the fill has to move as it shrinks.
        var fillLeft = bar.Transform.TransformPoint(new Vector3(-0.5f, 0, 0));
        var fillRight = bar.Transform.TransformPoint(new Vector3(0.5f, 0, 0));
        Assert.Equal(-HealthBarBuilder.Width / 2f, fillLeft.X, 3);
        Assert.Equal(0.4f * HealthBarBuilder.Width, fillRight.X - fillLeft.X, 3);
    }
}
