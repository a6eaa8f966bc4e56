/*
 * Checks GameManager.RewardUnlockSkin, which unlocks the accessory whose preview is shown on the
 * side chosen by BlueVerrou. The constructor loads a menu with a manager whose mask is 1, both
 * stored and in memory. Each test spawns previews through Preview, picks the side, calls the
 * method and compares the mask. Some also read the Accessible flag on the markers, which is kept
 * apart from the mask.
 */
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;
using Ragduel.Game.Markers;

namespace Ragduel.Tests.Game.Skins;

/// <summary>The unlock paid by a rewarded video: the bit of the accessory shown on the side whose lock was touched.</summary>
public sealed class RewardUnlockTests
{
    private readonly World _world;
    private readonly MemoryLogSink _log;
    private readonly GameManager _manager;

    public RewardUnlockTests()
    {
        _world = SkinWorlds.Create(out _log, out _);
        // A readonly field cannot be passed as out from inside a lambda, so the manager goes
        // through a local first.
        GameManager manager = null!;
        SkinWorlds.Load(_world, "Menu", scene => scene.Add(SkinWorlds.StateHolder(out manager)));
        _manager = manager;
        _manager.SkinNumber = 1;
        _world.Prefs.SetInt("skin", 1);
    }

    /// <summary>A live menu preview of accessory <paramref name="num"/>, shown or hidden.</summary>
    private GameObject Preview(int num, bool red, bool shown, bool active = true)
    {
        // A preview's bit is its number minus 2 in the cases used here: 3 gives bit 1, 7 gives bit
        // 5 and 8 gives bit 6.
        var preview = AccessoryBuilder.BuildPreview(num, red);
        // Shown and active are separate states: a hidden preview on an active object can still be
        // marked accessible, while an inactive one is passed over.
        preview.GetComponent<SpriteRenderer>()!.Enabled = shown;
        preview.SetActive(active);
        return _world.Spawn(preview);
    }

    /// <summary>
    /// A preview carries a blue or a red marker; the red one is read when there is no blue one.
    /// </summary>
    private static bool Accessible(GameObject preview) =>
        preview.GetComponent<SkinBleu>()?.Accessible ?? preview.GetComponent<SkinRouge>()!.Accessible;

    [Fact]
    public void RewardUnlockSkin_UnlocksTheShownBlueAccessory_AndEveryRedOneWithTheSameBit()
    {
        var hiddenBlue = Preview(3, red: false, shown: false);   // bit 1
        var shownBlue = Preview(7, red: false, shown: true);     // bit 5
        var redSameBit = Preview(7, red: true, shown: false);
        var redOtherBit = Preview(8, red: true, shown: true);    // bit 6
        var inactiveBlue = Preview(7, red: false, shown: false, active: false);
        // Blue is the touched side, so the shown red accessory 8 must not affect the bit: the mask
        // becomes 1 + 32 = 33.
        _manager.BlueVerrou = true;

        _manager.RewardUnlockSkin();

        Assert.Equal(33, _world.Prefs.GetInt("skin", 1));
        Assert.Equal(33, _manager.SkinNumber);
        Assert.True(Accessible(shownBlue));
        Assert.True(Accessible(redSameBit));
        Assert.False(Accessible(redOtherBit));
        Assert.False(Accessible(hiddenBlue));
        Assert.False(Accessible(inactiveBlue)); // only active markers are marked; the menu's next start rebuilds the rest
        Assert.True(_log.Contains("VERROU"));
        Assert.True(_log.Contains("Skin déverrouillé"));
    }

    [Fact]
    public void RewardUnlockSkin_UsesTheRedAccessoryShown_WhenTheRedLockWasTouched()
    {
        Preview(7, red: false, shown: true);  // bit 5
        Preview(8, red: true, shown: true);   // bit 6
        // Both sides show an accessory, so the result depends on this flag alone: red gives 1 + 64
        // = 65, where blue would have given 33.
        _manager.BlueVerrou = false;

        _manager.RewardUnlockSkin();

        Assert.Equal(1 + (1 << 6), _manager.SkinNumber);
    }

    [Fact]
    public void RewardUnlockSkin_UnlocksBitOne_WhenNoAccessoryIsShownOnThatSide()
    {
        // The preview is present but hidden, so its bit 5 is not used; the fallback bit 1 gives 1
        // + 2 = 3.
        Preview(7, red: false, shown: false);
        _manager.BlueVerrou = true;

        _manager.RewardUnlockSkin();

        Assert.Equal(3, _manager.SkinNumber);
    }

    [Fact]
    public void RewardUnlockSkin_ChangesNothing_WhenTheShownAccessoryIsUnlockedAlready()
    {
        var shown = Preview(7, red: false, shown: true);
        _manager.SkinNumber = 33;
        _world.Prefs.SetInt("skin", 33);
        _manager.BlueVerrou = true;

        _manager.RewardUnlockSkin();

        Assert.Equal(33, _world.Prefs.GetInt("skin", 1));
        Assert.True(_log.Contains("SKIN déja possédé"));
        // The already-owned branch stops before marking the previews, so the flag keeps its
        // initial false although the mask holds the bit.
        Assert.False(Accessible(shown));
    }
}
