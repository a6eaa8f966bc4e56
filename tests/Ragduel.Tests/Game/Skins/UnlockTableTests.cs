/*
 * Checks the table that ties each accessory number to a bit of the owned mask, so that the startup
 * grant and the random draw hit exactly one accessory per bit.
 */
using Ragduel.Game;

namespace Ragduel.Tests.Game.Skins;

/// <summary>The rules the unlock table must keep for the unlock paths to make sense.</summary>
public sealed class UnlockTableTests
{
    /// <summary>
    /// The index is the accessory number and the value its bit; several accessories may share the
    /// free bit.
    /// </summary>
    private static readonly int[] Bits = Enumerable.Range(0, AccessoryUnlocks.Count).Select(AccessoryUnlocks.UnlockNum).ToArray();

    [Fact]
    public void StartupGrant_CoversTenAccessories_OnePerBitFrom13To22()
    {
        for (int bit = AccessoryUnlocks.GrantFirstBit; bit <= AccessoryUnlocks.GrantLastBit; bit++)
            Assert.Single(Bits, b => b == bit);
        // Starts at 1 for bit 0. Bits 13 to 22 add 2^23 - 2^13 = 8380416, which gives 8380417.
        int mask = 1;
        for (int bit = AccessoryUnlocks.GrantFirstBit; bit <= AccessoryUnlocks.GrantLastBit; bit++) mask |= 1 << bit;
        Assert.Equal(8380417, mask);
        Assert.Equal(AccessoryUnlocks.GrantMask, mask);
    }

    /// <summary>
    /// RandomEndBit is exclusive, as in the draw, so the loop stops one short of it. A bit with no
    /// accessory would waste a won draw.
    /// </summary>
    [Fact]
    public void RandomUnlock_FindsExactlyOneAccessory_BehindEveryBitItCanDraw()
    {
        for (int bit = AccessoryUnlocks.RandomFirstBit; bit < AccessoryUnlocks.RandomEndBit; bit++)
            Assert.Single(Bits, b => b == bit);
    }

    [Fact]
    public void EveryAccessory_IsFreeOrReachable_AndTheMenusFirstOneIsFree()
    {
        Assert.Equal(AccessoryUnlocks.FreeBit, AccessoryUnlocks.UnlockNum(0));
        Assert.Contains(Bits, b => b == AccessoryUnlocks.FreeBit);
        // Free, drawn at random, or (any bit that fits the mask) unlocked by a rewarded video.
        Assert.All(Bits, b => Assert.InRange(b, 0, 30));
        Assert.Contains(Bits, b => b >= AccessoryUnlocks.RandomEndBit);
    }

    [Fact]
    public void AccessoryNames_AreDistinct()
    {
        var names = Enumerable.Range(0, AccessoryUnlocks.Count).Select(AccessoryUnlocks.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    /// <summary>
    /// Valid numbers run from 0 to 29, so these are the nearest ones past each end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(30)]
    public void UnlockNum_RefusesANumberOutsideTheMenu(int num) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => AccessoryUnlocks.UnlockNum(num));
}
