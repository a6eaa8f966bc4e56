/*
 * Checks GameManager.AddSkinRandom, which may add one random accessory bit to the "skin" mask, and
 * the banner announcing it. The constructor loads a scene with the manager, a sound object and the
 * banner, then sets the stored mask and SkinNumber to 1. Tests steer the random generator through
 * SkinWorlds before calling the method, so the draw is known. They then compare the preference,
 * the in-memory mask, the log and the ribbon's Enabled flag, which tells whether the banner is
 * shown.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;

namespace Ragduel.Tests.Game.Skins;

/// <summary>The random unlock after a round and its banner.</summary>
public sealed class RandomUnlockTests
{
    private readonly World _world;
    private readonly MemoryLogSink _log;
    private GameManager _manager = null!;
    private GameObject _banner = null!;

    /// <summary>
    /// xUnit needs this public constructor; the private one lets a test build a second instance in
    /// a scene of another name.
    /// </summary>
    public RandomUnlockTests() : this("game") { }

    private RandomUnlockTests(string sceneName)
    {
        _world = SkinWorlds.Create(out _log, out _);
        SkinWorlds.Load(_world, sceneName, scene =>
        {
            scene.Add(SkinWorlds.StateHolder(out _manager));
            scene.Add(new GameObject("SoundEffect")).AddComponent<AudioSource>();
            var frame = scene.Add(AccessoryBuilder.BuildSkinSuccessBanner());
            _banner = frame.Transform.Find("SkinSuccess")!.GameObject;
        });
        // The stored and in-memory masks start equal, so a test can tell which of the two changed.
        _world.Prefs.SetInt("skin", 1);
        _manager.SkinNumber = 1;
    }

    private SpriteRenderer Ribbon => _banner.GetComponent<SpriteRenderer>()!;

    [Fact]
    public void AddSkinRandom_StoresThirtyThree_WhenTheMaskIsOneAndBitFiveIsDrawn()
    {
        // With bit 5 drawn, the new mask is 1 + (1 << 5) = 1 + 32 = 33.
        SkinWorlds.NextUnlockDraws(_world, 5);
        _manager.AddSkinRandom();

        Assert.Equal(33, _world.Prefs.GetInt("skin", 1));
        Assert.Equal(33, _manager.SkinNumber);
        Assert.True(_log.Contains("New SKIN"));
        Assert.True(Ribbon.Enabled);
        Assert.Same(_banner, _manager.SkinWinAffiche);
    }

    [Fact]
    public void AddSkinRandom_ChangesNothing_WhenTheOneInTenChanceMisses()
    {
        // Finds a seed whose first draw from 0 to 9 is not 1, the value that lets the unlock go
        // ahead.
        _world.Random.Reseed(SkinWorlds.SeedWhere(r => r.Range(0, 10) != 1));
        _manager.AddSkinRandom();

        Assert.Equal(1, _world.Prefs.GetInt("skin", 1));
        Assert.False(Ribbon.Enabled);
        // "SKIN" occurs in both the "New SKIN" and the "SKIN déja possédé" message, so this rules
        // out either branch.
        Assert.False(_log.Contains("SKIN"));
    }

    [Fact]
    public void AddSkinRandom_KeepsTheMaskAndHidesTheBanner_WhenTheDrawnBitIsOwned()
    {
        // 33 is 32 + 1, so bit 5 is already set and drawing it again must not add another 32.
        _manager.SkinNumber = 33;
        _world.Prefs.SetInt("skin", 33);
        SkinWorlds.NextUnlockDraws(_world, 5);
        _manager.AddSkinRandom();

        Assert.Equal(33, _world.Prefs.GetInt("skin", 1));
        Assert.True(_log.Contains("SKIN déja possédé"));
        Assert.False(Ribbon.Enabled);
    }

    [Fact]
    public void AddSkinRandom_StoresTheGrantedMaskWithTheNewBit_WhenTheGrantWasHeldInMemoryOnly()
    {
        // The start-up grant lives in memory until the next unlock writes "skin"; the mask is then read back.
        _world.Prefs.DeleteKey("skin");
        _manager.SkinNumber = AccessoryUnlocks.GrantMask;
        SkinWorlds.NextUnlockDraws(_world, 5);
        _manager.AddSkinRandom();

        Assert.Equal(AccessoryUnlocks.GrantMask + 32, _world.Prefs.GetInt("skin", 1));
        Assert.Equal(AccessoryUnlocks.GrantMask + 32, _manager.SkinNumber);
    }

    [Fact]
    public void AddSkinRandom_NeverChangesAFullMask_WhateverIsDrawn()
    {
        // (1 << 28) - 1 sets bits 0 to 27.
        int full = (1 << 28) - 1; // every bit an accessory carries
        _manager.SkinNumber = full;
        _world.Prefs.SetInt("skin", full);
        // The end bit is exclusive. The generator is prepared again on each pass so that every
        // call gets through the one-in-ten chance and reaches the ownership check.
        for (int bit = AccessoryUnlocks.RandomFirstBit; bit < AccessoryUnlocks.RandomEndBit; bit++)
        {
            SkinWorlds.NextUnlockDraws(_world, bit);
            _manager.AddSkinRandom();
        }
        Assert.Equal(full, _world.Prefs.GetInt("skin", 1));
        Assert.Equal(full, _manager.SkinNumber);
    }

    [Fact]
    public void AddSkinRandom_MovesTheBannerAndHidesItTwoSecondsLater_InSurvival()
    {
        _manager.Survival = true;
        // Read before the unlock, because the move may change X and Y but must leave the depth
        // alone.
        float depth = _banner.Transform.Position.Z;
        SkinWorlds.NextUnlockDraws(_world, 5);
        _manager.AddSkinRandom();

        Assert.Equal(GameManager.SkinBannerSurvivalPosition, new Vector2(_banner.Transform.LocalPosition.X, _banner.Transform.LocalPosition.Y));
        Assert.Equal(depth, _banner.Transform.Position.Z, 5);
        // The banner must still be up after 90 steps and gone after 102, which brackets two
        // seconds at 0.02 s a step (100 steps).
        SkinWorlds.Steps(_world, 90);
        Assert.True(Ribbon.Enabled);
        SkinWorlds.Steps(_world, 12);
        Assert.False(Ribbon.Enabled);
    }

    [Fact]
    public void AddSkinRandom_LeavesTheBannerUpWithItsCaption_InADuel()
    {
        SkinWorlds.NextUnlockDraws(_world, 5);
        _manager.AddSkinRandom();
        // 150 steps is well past the point where the survival banner has gone, so a hide scheduled
        // in a duel would be noticed.
        SkinWorlds.Steps(_world, 150);

        Assert.True(Ribbon.Enabled);
        Assert.Equal(AccessoryBuilder.BannerRestPosition, new Vector2(_banner.Transform.LocalPosition.X, _banner.Transform.LocalPosition.Y));
        Assert.All(_banner.GetComponentsInChildren<TextLabel>(), label => Assert.True(label.Enabled));
    }

    [Theory]
    [InlineData("game", true, false)]
    [InlineData("game", false, true)]  // a duel keeps its banner until the round's scene reloads
    [InlineData("duel", true, true)]   // no scene has that name: it is not the fight
    [InlineData("Menu", true, true)]
    public void desactivateSkin_HidesTheBanner_OnlyInASurvivalFight(string sceneName, bool survival, bool staysShown)
    {
        // The scene name is fixed at construction, so the row's scene needs its own instance; the
        // one xUnit made is in "game" and is not used.
        var test = new RandomUnlockTests(sceneName);
        test._manager.Survival = survival;
        test.Ribbon.Enabled = true;
        test._manager.desactivateSkin();
        Assert.Equal(staysShown, test.Ribbon.Enabled);
    }
}
