/*
 * Checks where HudBarLayout.Place puts the health bars and how far it shrinks them. The first test
 * turns the returned place and scale into pixels and holds the box against the middle, the scores,
 * the buttons and the fight area. The second loads a real fight and compares both bars with the
 * same calculation, the blue one mirrored.
 */
using Ragduel.Game;
using Ragduel.Game.Scenes;

namespace Ragduel.Tests.Game.RoundEnd;

/// <summary>The health bars fit every window from 640×480 up: on screen, clear of the scores and the top buttons.</summary>
public class HudBarLayoutTests
{
    [Theory]
    [InlineData(640, 480)]
    [InlineData(800, 600)]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1080, 1920)]
    public void TheRedBar_LiesOnScreen_ClearOfItsScoreAndTheButtons(int width, int height)
    {
        float length = HealthBarBuilder.Width + 0.3f, tall = HealthBarBuilder.Height + 0.3f;
        var (x, y, scale) = HudBarLayout.Place(width, height, length, tall);
        // Pixels per HUD unit: the window's height covers twice HudHalfHeight. At 640×480 this is
        // 240 / HudHalfHeight.
        float unit = height / (2f * HudBarLayout.HudHalfHeight);
        // The bar's box in pixels from the screen's centre (x right) and top (y down).
        float left = (x - length * scale / 2f) * unit, right = (x + length * scale / 2f) * unit;
        // HUD y grows upwards and pixels grow downwards here, so y is taken from the upper edge
        // and half the bar's height is subtracted for its top.
        float top = (HudBarLayout.HudHalfHeight - y - tall * scale / 2f) * unit;
        float bottom = (HudBarLayout.HudHalfHeight - y + tall * scale / 2f) * unit;

        // Only the red bar is measured, because the blue one takes -x. At 640×480 the right edge
        // may reach 320 - ScoreReach, and the bottom must stay above 120 pixels.
        Assert.True(left > 0f, $"the bar reaches past the middle: {left}");
        Assert.True(right <= width / 2f - HudBarLayout.ScoreReach, $"the bar reaches under the score: {right}");
        Assert.True(top >= HudBarLayout.ButtonsReach, $"the bar reaches up among the buttons: {top}");
        Assert.True(bottom < height / 4f, $"the bar hangs down into the fight: {bottom}");
        Assert.InRange(scale, 0.1f, 1f);
    }

    [Fact]
    public void InTheFight_EachBarSitsOnItsOwnSide_AtTheLayoutsPlace()
    {
        var w = Ragduel.Tests.Game.Setup.SetupWorlds.Create(out _);
        w.Scenes.Register(MenuScene.Definition);
        w.Scenes.Register(FightScene.Definition);
        w.LoadSceneNow(1);
        w.StepFrame();
        // Inactive objects are included, so the bars are found whether or not this fight shows
        // them.
        var blue = w.FindAll("BarreGauche", includeInactive: true)[0].Transform;
        var red = w.FindAll("BarreDroite", includeInactive: true)[0].Transform;
        var (x, y, scale) = HudBarLayout.Place(w.Screen.Width, w.Screen.Height, HealthBarBuilder.Width + 0.3f, HealthBarBuilder.Height + 0.3f);
        Assert.Equal(-x, blue.LocalPosition.X, 3);
        Assert.Equal(x, red.LocalPosition.X, 3);
        Assert.Equal(y, blue.LocalPosition.Y, 3);
        Assert.Equal(y, red.LocalPosition.Y, 3);
        Assert.Equal(scale, red.LocalScale.X, 3);
        // With x at 0 the mirrored checks would pass with both bars on top of each other.
        Assert.True(x > 0f);
    }

    [Fact]
    public void AWideWindow_ShowsTheBarAtFullSize_ANarrowOneShrinksIt()
    {
        float length = HealthBarBuilder.Width + 0.3f, tall = HealthBarBuilder.Height + 0.3f;
        // No tolerance here: at this size the scale must be the full 1 itself, which is also the
        // upper limit checked above.
        Assert.Equal(1f, HudBarLayout.Place(1280, 720, length, tall).Scale);
        Assert.True(HudBarLayout.Place(640, 480, length, tall).Scale < 1f);
    }
}
