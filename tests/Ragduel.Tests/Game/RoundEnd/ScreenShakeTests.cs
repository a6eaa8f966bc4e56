/*
 * Checks the screen shake in a real fight, through the camera's ViewOffset, and its Shift formula
 * on its own. Fight builds the world and returns it with the manager and the camera; tests then
 * raise a win count or call ScreenShake.Kick and step frames. The shake lives in a component on
 * the main camera, which is why one test reads its Strength from there.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;
using Ragduel.Tests.Game.Setup;

namespace Ragduel.Tests.Game.RoundEnd;

/// <summary>The view shakes on a K.O. and on the heaviest hits, dies away, moves nothing but the drawing, and can be turned off.</summary>
public class ScreenShakeTests
{
    /// <summary>
    /// The preferences are handed to the world's creation, before a scene exists. The manager is
    /// taken from the menu scene and used on in the fight, where raising its win count stands for a
    /// knock-out.
    /// </summary>
    private static (World World, GameManager Gm, Ragduel.Engine.Camera Camera) Fight(Action<PreferenceStore>? prefs = null)
    {
        var w = SetupWorlds.Create(out _, prefs: prefs);
        w.Scenes.Register(MenuScene.Definition);
        w.Scenes.Register(FightScene.Definition);
        w.LoadSceneNow(0);
        var gm = w.FindComponent<GameManager>("GameManager")!;
        w.LoadSceneNow(1);
        w.StepFrame();
        return (w, gm, w.MainCamera!);
    }

    [Fact]
    public void AKnockOut_ShakesTheView_ThenItSettlesBack()
    {
        var (w, gm, camera) = Fight();
        gm.GaucheVictory++;
        w.StepFrame();
        w.StepFrame();
        Assert.NotEqual(Vector2.Zero, camera.ViewOffset);
        // Each axis may move by MaxShift, so the diagonal is at most MaxShift times the root of
        // two.
        Assert.True(camera.ViewOffset.Length() <= ScreenShake.MaxShift * MathF.Sqrt(2f));

        for (int i = 0; i < 60; i++) w.StepFrame();
        // After 60 frames the offset must be exactly zero, so a remainder that only fades towards
        // zero would fail.
        Assert.Equal(Vector2.Zero, camera.ViewOffset);
        // Only the drawing moved: pointer mapping goes by the camera's own position.
        Assert.Equal(camera.Transform.Position.X, camera.ScreenToWorldPoint(new Vector2(w.Screen.Width / 2f, w.Screen.Height / 2f)).X, 3);
    }

    [Fact]
    public void TurnedOff_TheViewStaysStill()
    {
        var (w, gm, camera) = Fight(p => p.SetInt(SettingKeys.ScreenShake, 0));
        gm.GaucheVictory++;
        // Adds a direct kick at full strength to the win, so the setting must hold for both ways
        // of starting a shake.
        ScreenShake.Kick(w, 1f);
        for (int i = 0; i < 5; i++)
        {
            w.StepFrame();
            Assert.Equal(Vector2.Zero, camera.ViewOffset);
        }
    }

    [Fact]
    public void AWeakerKick_NeverCutsAStrongerShakeShort()
    {
        var (w, _, camera) = Fight();
        var shake = camera.GetComponent<ScreenShake>()!;
        ScreenShake.Kick(w, 0.9f);
        // The stronger of two kicks wins: 0.3 after 0.9 leaves 0.9, with no adding up. A kick of 5
        // is then cut to the limit of 1.
        ScreenShake.Kick(w, 0.3f);
        Assert.Equal(0.9f, shake.Strength);
        ScreenShake.Kick(w, 5f);
        Assert.Equal(1f, shake.Strength);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void Shift_GrowsWithStrength_AndStaysWithinItsReach(float strength)
    {
        // Samples about 154 moments over two seconds. The reach goes with the square of the
        // strength, so 0.5 allows a quarter of MaxShift; the tiny extra allows for rounding.
        for (float t = 0; t < 2f; t += 0.013f)
        {
            var shift = ScreenShake.Shift(strength, t);
            Assert.True(MathF.Abs(shift.X) <= strength * strength * ScreenShake.MaxShift + 1e-6f);
            Assert.True(MathF.Abs(shift.Y) <= strength * strength * ScreenShake.MaxShift + 1e-6f);
        }
        // Two moments must differ, or a constant shift would pass the limits above without shaking
        // anything.
        if (strength > 0f) Assert.NotEqual(ScreenShake.Shift(strength, 0.1f), ScreenShake.Shift(strength, 0.2f));
        else Assert.Equal(Vector2.Zero, ScreenShake.Shift(strength, 0.3f));
    }
}
