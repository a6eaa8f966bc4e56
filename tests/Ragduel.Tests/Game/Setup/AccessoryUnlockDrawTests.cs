/*
 * Checks GameManager.AddSkinRandom, which now and then adds one bit to the SkinNumber mask, stores
 * the mask and shows a banner. FightWorld builds a small scene with the objects the tests need and
 * returns the manager, the banner's renderer and the log. The world's seed fixes the draws, so a
 * test can repeat them or try one seed after another.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;

namespace Ragduel.Tests.Game.Setup;

public class AccessoryUnlockDrawTests
{
    /// <summary>
    /// The banner's renderer is created inside the scene's build callback, which runs when the
    /// scene is loaded. That is why the out parameter is filled only after LoadSceneNow.
    /// </summary>
    private static World FightWorld(out GameManager gm, out SpriteRenderer banner, out MemoryLogSink log, ulong seed = 1)
    {
        SpriteRenderer? made = null;
        var w = SetupWorlds.Create(out log, seed);
        w.Scenes.Register(SetupWorlds.StateScene("game", b =>
        {
            b.Add(new GameObject("SoundEffect")).AddComponent<AudioSource>();
            var hud = b.Add(new GameObject("HUD"));
            // The HUD stands away from the origin, so a banner placed in world space and one
            // placed relative to its parent give different numbers.
            hud.Transform.Position = new Vector3(1, 2, 3);
            var success = new GameObject("SkinSuccess");
            success.Transform.SetParent(hud.Transform, false);
            success.Transform.LocalPosition = new Vector3(0, -1, 0);
            made = success.AddComponent<SpriteRenderer>();
            made.Enabled = false;
        }));
        w.LoadSceneNow(0);
        gm = w.FindComponent<GameManager>("GameManager")!;
        banner = made!;
        return w;
    }

    [Fact]
    public void Draw_UnlocksOneNewBitAboutOnceInTen_AndStoresTheMask()
    {
        var w = FightWorld(out var gm, out var banner, out _);
        int unlocks = 0;
        for (int i = 0; i < 500; i++)
        {
            int before = gm.SkinNumber;
            gm.AddSkinRandom();
            int added = gm.SkinNumber - before;
            if (added == 0) continue;
            unlocks++;
            // The difference must be a single bit that was not set before. Going from 2 to 10 adds
            // 8: 2 & 8 is 0, one bit is set, and its number is 3.
            Assert.Equal(0, before & added);
            Assert.Equal(1, System.Numerics.BitOperations.PopCount((uint)added));
            Assert.InRange(System.Numerics.BitOperations.Log2((uint)added), 1, 26);
            Assert.Equal(gm.SkinNumber, w.Prefs.GetInt("skin", -1));
            Assert.True(banner.Enabled);
            Assert.Same(banner.GameObject, gm.SkinWinAffiche);
        }
        // The count stays below a tenth of the 500 draws because an owned bit adds nothing, and
        // bits 1 to 26 allow 26 unlocks at most.
        Assert.InRange(unlocks, 10, 40);
    }

    [Fact]
    public void Draw_OfAnOwnedBit_ChangesNothing()
    {
        var w = FightWorld(out var gm, out var banner, out var log);
        gm.SkinNumber = (1 << 27) - 1;  // bits 0..26: everything owned
        for (int i = 0; i < 200; i++) gm.AddSkinRandom();
        Assert.Equal((1 << 27) - 1, gm.SkinNumber);
        // The full mask was set on the field alone, so a stored "skin" could only come from a
        // draw.
        Assert.False(w.Prefs.HasKey("skin"));
        Assert.False(banner.Enabled);
        // Proves that at least one of the 200 draws hit an owned bit; without it the test would
        // also pass if no draw had come up.
        Assert.True(log.Contains("SKIN déja possédé"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Banner_MovesAndHidesAfterTwoSeconds_OnlyInSurvival(bool survival)
    {
        // Most draws unlock nothing, so seeds are tried until the first draw of one shows the
        // banner.
        for (ulong seed = 1; seed < 200; seed++)
        {
            var w = FightWorld(out var gm, out var banner, out _, seed);
            gm.Survival = survival;
            gm.AddSkinRandom();
            if (!banner.Enabled) continue;  // this seed drew no unlock
            var t = banner.Transform;
            if (survival)
            {
                Assert.Equal(-150.24f, t.LocalPosition.X, 3);
                Assert.Equal(-116.44f, t.LocalPosition.Y, 3);
                // Depth is checked in world space: the banner keeps the HUD's 3 while its local X
                // and Y change.
                Assert.Equal(3f, t.Position.Z, 4);
            }
            else Assert.Equal(new Vector3(0, -1, 0), t.LocalPosition);
            // Two seconds are 100 frames of 0.02 s. The banner must still show after 99 and, in
            // survival, be gone after the next.
            for (int i = 0; i < 99; i++) w.StepFrame();
            Assert.True(banner.Enabled);
            w.StepFrame();
            Assert.Equal(!survival, banner.Enabled);
            // One unlocking seed is enough. The failure below keeps the test from passing silently
            // when none of the 199 seeds unlocks anything.
            return;
        }
        Assert.Fail("no seed drew an unlock");
    }
}
