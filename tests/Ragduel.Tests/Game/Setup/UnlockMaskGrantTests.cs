/*
 * Checks the accessory mask a new GameManager holds after reading the stored skin and HighScore
 * values. Preferences are filled before the world starts, because the grant is decided while the
 * GameManager is created.
 */
using Ragduel.Game;

namespace Ragduel.Tests.Game.Setup;

public class UnlockMaskGrantTests
{
    /// <summary>
    /// The grant needs a mask of 1, stored or by default, and a best score strictly above 5.
    /// </summary>
    [Theory]
    [InlineData(null, null, 1, 0f)]           // first launch
    [InlineData(1, 5.0f, 1, 5.0f)]            // a best of exactly 5 grants nothing
    [InlineData(1, 5.01f, GameManager.GrantedMask, 5.01f)]
    [InlineData(null, 12f, GameManager.GrantedMask, 12f)]  // no stored mask reads as 1
    [InlineData(33, 12f, 33, 0f)]             // another mask is kept and the best score is not read
    [InlineData(0, 12f, 0, 0f)]
    public void Creation_GrantsTenAccessories_OnlyToAFreshMaskWithABestAboveFive(int? storedSkin, float? best, int mask, float scoreRead)
    {
        SetupWorlds.WithState(out var gm, out _, prefs: p =>
        {
            // A null leaves the key unwritten, so those rows test the default and not a stored
            // value.
            if (storedSkin is { } s) p.SetInt("skin", s);
            if (best is { } b) p.SetFloat("HighScore", b);
        });
        Assert.Equal(mask, gm.SkinNumber);
        Assert.Equal(scoreRead, gm.ScoreSurvival);
    }

    [Fact]
    public void GrantedMask_HoldsBitZeroAndThirteenToTwentyTwo()
    {
        // Bits 13 to 22 add up to 8388608 - 8192 = 8380416, and bit 0 makes it 8380417.
        int bits = 1;
        for (int k = 13; k <= 22; k++) bits |= 1 << k;
        Assert.Equal(8380417, bits);
        Assert.Equal(8380417, GameManager.GrantedMask);
    }

    [Fact]
    public void Grant_StaysInMemory_UntilAnUnlockWritesTheMask()
    {
        var w = SetupWorlds.WithState(out _, out _, prefs: p => { p.SetInt("skin", 1); p.SetFloat("HighScore", 9f); });
        // The best of 9 grants the larger mask in memory, yet the stored value still reads 1. The
        // fallback of -1 would reveal a missing key.
        Assert.Equal(1, w.Prefs.GetInt("skin", -1));
    }
}
