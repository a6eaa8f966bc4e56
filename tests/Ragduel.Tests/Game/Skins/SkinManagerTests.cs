/*
 * Builds a menu scene holding a state holder, two lock icons, a skin manager and one blue and one
 * red preview per accessory number, then checks how the manager turns the owned mask into flags
 * and locks. DataSkin fills the marker arrays and the flags, and activeSkin reads them together
 * with the enabled sprites to place the locks. DataSkin therefore has to run before Show, Blue or
 * Red, which find nothing in empty arrays.
 */
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;
using Ragduel.Game.Markers;

namespace Ragduel.Tests.Game.Skins;

/// <summary>The menu's lock bookkeeping: accessible flags from the mask and the lock icons over locked accessories.</summary>
public sealed class SkinManagerTests
{
    private readonly World _world;
    private readonly GameManager _manager;
    private readonly SkinManager _skins;
    private readonly GameObject _lockBlue, _lockRed;

    public SkinManagerTests()
    {
        _world = SkinWorlds.Create(out _, out _);
        // The scene is built inside a lambda, which may not assign readonly fields, so the objects
        // pass through locals and reach the fields after Load.
        GameManager manager = null!;
        GameObject lockBlue = null!, lockRed = null!, skins = null!;
        SkinWorlds.Load(_world, "Menu", scene =>
        {
            scene.Add(SkinWorlds.StateHolder(out manager));
            lockBlue = scene.Add(AccessoryBuilder.BuildLockIcon(red: false));
            lockRed = scene.Add(AccessoryBuilder.BuildLockIcon(red: true));
            skins = scene.Add(AccessoryBuilder.BuildSkinManager(lockBlue, lockRed));
            for (int num = 0; num < AccessoryUnlocks.Count; num++)
            {
                scene.Add(AccessoryBuilder.BuildPreview(num, red: false));
                scene.Add(AccessoryBuilder.BuildPreview(num, red: true));
            }
        });
        (_manager, _lockBlue, _lockRed) = (manager, lockBlue, lockRed);
        _skins = skins.GetComponent<SkinManager>()!;
        // The tests that call the operations directly run them before the first step, as if it had started.
        _skins.Gmanaj = _manager;
    }

    /// <summary>
    /// Single throws when a number is missing or held twice, so this works only after DataSkin and
    /// while each number has one blue marker.
    /// </summary>
    private SkinBleu Blue(int num) => _skins.skinB.Single(m => m.num == num);
    private SkinRouge Red(int num) => _skins.skinR.Single(m => m.num == num);

    /// <summary>
    /// Passing a number switches off every other sprite on that side, which leaves exactly one
    /// accessory shown per side, as on the customisation screen.
    /// </summary>
    private void Show(int blue, int red)
    {
        foreach (var m in _skins.skinB) m.GetComponent<SpriteRenderer>()!.Enabled = m.num == blue;
        foreach (var m in _skins.skinR) m.GetComponent<SpriteRenderer>()!.Enabled = m.num == red;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(33)]
    [InlineData(AccessoryUnlocks.GrantMask)]
    [InlineData((1 << 27) | (1 << 26) | 1)]
    public void DataSkin_MarksAccessible_ExactlyTheAccessoriesWhoseBitTheMaskHolds(int mask)
    {
        _manager.SkinNumber = mask;
        _skins.DataSkin();

        Assert.Equal(AccessoryUnlocks.Count, _skins.skinB.Length);
        foreach (var m in _skins.skinB) Assert.Equal((mask & (1 << m.UnlockNum)) != 0, m.Accessible);
        foreach (var m in _skins.skinR) Assert.Equal((mask & (1 << m.UnlockNum)) != 0, m.Accessible);
    }

    /// <summary>
    /// For 33 the answer is 32, since 64 would be too large. A mask of 0 still gives 1, and
    /// int.MaxValue stops at bit 30, the highest power of two an int can hold.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(33, 32)]
    [InlineData(AccessoryUnlocks.GrantMask, 1 << 22)]
    [InlineData(int.MaxValue, 1 << 30)]
    public void DataSkin_FindsTheLargestPowerOfTwoNotAboveTheMask(int mask, int limit)
    {
        _manager.SkinNumber = mask;
        _skins.DataSkin();
        Assert.Equal(limit, _skins.limitNumber);
    }

    /// <summary>
    /// Number 7 sits behind bit 5, which a mask of 1 lacks, so the second DataSkin would lock it
    /// again if it wrote flags both ways.
    /// </summary>
    [Fact]
    public void DataSkin_NeverClearsAFlag_ThatAVideoSet()
    {
        _manager.SkinNumber = 1;
        _skins.DataSkin();
        Blue(7).Accessible = true;
        _skins.DataSkin();
        Assert.True(Blue(7).Accessible);
    }

    [Fact]
    public void DataSkin_WalksEachSideToItsOwnEnd_WhenTheSidesHoldDifferentCounts()
    {
        // The blue array becomes one longer than the red, so a loop sharing one length would miss
        // a marker or run past the end. Two blue markers now carry number 7, hence Where below and
        // not Blue(7).
        _world.Spawn(AccessoryBuilder.BuildPreview(7, red: false)); // one blue marker more than red ones
        _manager.SkinNumber = 33;
        _skins.DataSkin();
        Assert.All(_skins.skinB.Where(m => m.num == 7), m => Assert.True(m.Accessible));
        Assert.True(Red(7).Accessible);
    }

    [Fact]
    public void Start_WorksTheFlagsOutAfterATenthOfASecond_AndRefreshesTheLocksFiveTimesASecond()
    {
        _manager.SkinNumber = 33;
        _manager.CharCustomize = true;
        // The state holder redraws the customisation screen from these, so they agree with what is shown below.
        (_manager.AccesorieB, _manager.AccesorieR) = (7, 8);
        // Clearing the reference makes Start find the state holder itself; after four steps it has
        // done so, but the flags still wait for their delay.
        _skins.Gmanaj = null;
        SkinWorlds.Steps(_world, 4);
        Assert.Same(_manager, _skins.Gmanaj);
        Assert.Empty(_skins.skinB);
        SkinWorlds.Steps(_world, 2);
        Assert.True(Blue(7).Accessible);
        Show(blue: 7, red: 8); // bit 5 owned, bit 6 not

        // The state holder takes each request at its next step and redraws, so count the steps that end with one pending.
        int requests = 0;
        for (int step = 0; step < 50; step++)
        {
            // Cleared before each step, so a request counts only in the step that raised it.
            _manager.ResetMenuScreen = false;
            SkinWorlds.Steps(_world, 1);
            if (_manager.ResetMenuScreen) requests++;
        }
        // Fifty steps of 0.02 s make one second, which holds five refreshes, one every ten steps.
        Assert.Equal(5, requests);
        Assert.False(_lockBlue.ActiveSelf);
        Assert.True(_lockRed.ActiveSelf);
    }

    [Fact]
    public void activeSkin_PutsEachLockExactlyOverALockedShownAccessory()
    {
        // Only bit 0 is owned, so blue 5 and red 29 are locked while red 0 and blue 2 are open;
        // the two rounds swap which side needs its lock.
        _manager.SkinNumber = 1;
        _manager.CharCustomize = true;
        _skins.DataSkin();

        Show(blue: 5, red: 0);
        _skins.activeSkin();
        Assert.True(_lockBlue.ActiveSelf);
        Assert.False(_lockRed.ActiveSelf);

        Show(blue: 2, red: 29);
        _skins.activeSkin();
        Assert.False(_lockBlue.ActiveSelf);
        Assert.True(_lockRed.ActiveSelf);
    }

    /// <summary>
    /// Both shown accessories are locked, yet neither icon may appear while CharCustomize is off.
    /// </summary>
    [Fact]
    public void activeSkin_OnlyAsksForARedraw_OnTheTitleScreen()
    {
        _manager.SkinNumber = 1;
        _manager.CharCustomize = false;
        _manager.ResetMenuScreen = false;
        _skins.DataSkin();
        Show(blue: 5, red: 5);

        _skins.activeSkin();

        Assert.True(_manager.ResetMenuScreen);
        Assert.False(_lockBlue.ActiveSelf);
        Assert.False(_lockRed.ActiveSelf);
    }
}
