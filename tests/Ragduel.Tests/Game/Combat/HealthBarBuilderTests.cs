using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Build;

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
    public void LiveBar_StaysAtItsPlaceOnScreen_AndShowsTheLostHealth()
    {
        var camObj = new GameObject("Main Camera");
        var cam = camObj.AddComponent<Ragduel.Engine.Camera>();
        cam.OrthographicSize = 11.69f;
        var barObj = HealthBarBuilder.Build(red: false);
        var w = TestWorlds.WithScene(s => { s.Add(camObj); s.Add(barObj); }, out _);
        barObj.SetActive(true);
        var bar = HealthBarBuilder.BarOf(barObj);
        for (int i = 0; i < 120; i++) w.StepFrame();
        Assert.Equal(0f, bar.TexteRouge!.Color.A); // hidden once health has stayed put
        bar.Hp = 0.4f;
        camObj.Transform.Position = new Vector3(5, 2, 0);
        cam.OrthographicSize = 2 * 11.69f;
        w.StepFrame();
        Assert.Equal(1f, bar.TexteRouge.Color.A);
        Assert.Equal(1f, bar.TexteVert!.Color.A);
        var screen = cam.WorldToScreenPoint(barObj.Transform.Position);
        Assert.Equal(0.22f * w.Screen.Width, screen.X, 2);
        Assert.Equal(0.93f * w.Screen.Height, screen.Y, 2);
        Assert.Equal(2f, barObj.Transform.LocalScale.X, 4);
        // The fill's left end stays at the track's left end.
        var fillLeft = bar.Transform.TransformPoint(new Vector3(-0.5f, 0, 0));
        var trackLeft = bar.Transform.Parent!.TransformPoint(new Vector3(-0.5f, 0, 0));
        Assert.Equal(trackLeft.X, fillLeft.X, 3);
    }
}
