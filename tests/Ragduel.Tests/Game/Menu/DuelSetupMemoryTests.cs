/*
 * Checks that `DuelSetupMemory` carries the menu's choices from one launch to the next, and which
 * values it refuses or leaves out. The callback given to `MenuWorld` exposes the
 * `PreferenceStore`, so a test can fill or capture it. `GameManager.instance` is static and
 * outlives a menu, so a test sets it to null to imitate a new launch and keeps it to imitate a
 * return to the menu. The shared xUnit collection keeps these classes from running in parallel on
 * that state.
 */
using Ragduel.Engine;
using Ragduel.Game;

namespace Ragduel.Tests.Game.Menu;

/// <summary>The set-up a player fought with is there again at the next launch.</summary>
[Collection(MenuSceneCollection.Name)]
public class DuelSetupMemoryTests
{
    /// <summary>
    /// Changes many choices through the buttons, then presses "Go". The lock bookkeeping runs
    /// before that press because "Go" is refused while a locked accessory is on show; the assertion
    /// names that cause, so a refusal is not mistaken for a memory failure.
    /// </summary>
    private static void ChooseAndGo(MenuWorld menu)
    {
        menu.PressTagged("Player1");
        menu.Step();
        foreach (var button in new[] { "WeaponBlue+", "WeaponBlue+", "WeaponRed-", "skinB+", "skinY-", "skinY-", "accessB+", "accessR+", "accessR+",
                     "Outline Rouge", "map-", "Coeur1", "Left Handed Option", "AiLevel" })
            menu.PressAndRedraw(button);
        menu.AfterLockBookkeeping();
        menu.Press("Go");
        Assert.True(menu.Manager.TransitionTimerFight > 0, "\"Go\" was refused");
    }

    /// <summary>
    /// Getters compared in order as one array of boxed values. A choice missing from this list
    /// could be lost between launches without a test here noticing.
    /// </summary>
    private static readonly Func<GameManager, object>[] Choices =
    {
        g => g.OnePlayer, g => g.weaponB, g => g.weaponR, g => g.player1Skin, g => g.player2Skin, g => g.skinColor, g => g.skinColor2,
        g => g.AccesorieB, g => g.AccesorieR, g => g.Outline1, g => g.Outline2, g => g.map, g => g.HealthBar, g => g.LeftUser,
        g => g.AiLevel, g => g.player2Te, g => g.RandomSameWeapon,
    };

    [Fact]
    public void TheSetUpFoughtWith_IsThereAtTheNextLaunch()
    {
        PreferenceStore? kept = null;
        var first = new MenuWorld(p => kept = p);
        var fresh = Choices.Select(c => c(first.Manager)).ToArray();
        ChooseAndGo(first);
        var chosen = Choices.Select(c => c(first.Manager)).ToArray();
        // Guards the test itself: if the buttons had changed nothing, equal defaults would pass
        // below without proving any memory.
        Assert.NotEqual(fresh, chosen);

        // A new launch on the same store: a new state holder.
        GameManager.instance = null;
        // Copies the stored values by key. A key that was not saved arrives as -99 rather than
        // staying absent.
        var next = new MenuWorld(p => { foreach (var key in DuelSetupMemory.Keys) p.SetInt(key, kept!.GetInt(key, -99)); });
        Assert.Equal(chosen, Choices.Select(c => c(next.Manager)).ToArray());
    }

    [Fact]
    public void NothingStored_TheMenuStartsFromItsDefaults()
    {
        var plain = new MenuWorld();
        GameManager.instance = null;
        // A store that holds only a foreign key must behave like an empty one.
        var again = new MenuWorld(p => p.SetInt("unrelated", 3));
        Assert.Equal(Choices.Select(c => c(plain.Manager)), Choices.Select(c => c(again.Manager)));
    }

    /// <summary>
    /// Several rows sit just past an end: levels 0 and 10 surround the valid 1 to 9, and 32 is
    /// tried for both weapon and map. A refused value leaves the same choices as an empty store.
    /// </summary>
    [Theory]
    [InlineData("ragduel.setup.weapon-blue", 32)]
    [InlineData("ragduel.setup.colour-red", 15)]
    [InlineData("ragduel.setup.accessory-blue", -1)]
    [InlineData("ragduel.setup.map", 99)]
    [InlineData("ragduel.setup.ai-level", 0)]
    [InlineData("ragduel.setup.ai-level", 10)]
    [InlineData("ragduel.setup.accessory-blue", 30)]
    [InlineData("ragduel.setup.accessory-red", 30)]
    [InlineData("ragduel.setup.colour-blue", 15)]
    [InlineData("ragduel.setup.map", 32)]
    [InlineData("ragduel.setup.one-player", 2)]
    public void AValueOutOfRange_IsIgnored(string key, int value)
    {
        var plain = new MenuWorld();
        GameManager.instance = null;
        var damaged = new MenuWorld(p => p.SetInt(key, value));
        Assert.Equal(Choices.Select(c => c(plain.Manager)), Choices.Select(c => c(damaged.Manager)));
    }

    [Theory]
    [InlineData("ragduel.setup.ai-level", 1, "AI Lv1")]
    [InlineData("ragduel.setup.ai-level", 9, "AI Lv9")]
    public void TheEndsOfARange_AreKept_AndTheComputersCaptionFollows(string key, int value, string caption)
    {
        // One-player play is stored too, because the caption shows the computer's level only then;
        // with two players it reads "Player 2".
        var menu = new MenuWorld(p => { p.SetInt(key, value); p.SetInt("ragduel.setup.one-player", 1); });
        Assert.Equal(value, menu.Manager.AiLevel);
        Assert.Equal(caption, menu.Manager.player2Te);
        GameManager.instance = null;
        var duel = new MenuWorld(p => p.SetInt("ragduel.setup.one-player", 0));
        Assert.False(duel.Manager.OnePlayer);
        Assert.Equal("Player 2", duel.Manager.player2Te);
    }

    [Fact]
    public void ASurvivalRun_LeavesTheDuelsOwnModeHealthBarsAndSameRandomChoice()
    {
        // A store separate from the menu's own, so `HasKey` shows only what these calls to `Save`
        // wrote.
        var prefs = PreferenceStore.InMemory(new Logger(new MemoryLogSink()));
        var menu = new MenuWorld(p => { p.SetInt("ragduel.setup.health-bars", 0); p.SetInt("ragduel.setup.same-random-weapon", 1); p.SetInt("ragduel.setup.one-player", 0); });
        menu.Manager.weaponB = 3;
        // The run's values are the opposite of those loaded above, so saving them would overwrite
        // the duel's settings. The weapon is still saved during survival.
        menu.Manager.Survival = true;
        menu.Manager.HealthBar = true;
        menu.Manager.OnePlayer = true;
        menu.Manager.RandomSameWeapon = false;
        DuelSetupMemory.Save(menu.Manager, prefs);
        Assert.Equal(3, prefs.GetInt("ragduel.setup.weapon-blue", -1));
        Assert.False(prefs.HasKey("ragduel.setup.health-bars"));
        Assert.False(prefs.HasKey("ragduel.setup.same-random-weapon"));
        Assert.False(prefs.HasKey("ragduel.setup.one-player"));

        // The same values with `Survival` off are now written, which shows that the flag alone
        // held them back.
        menu.Manager.Survival = false;
        DuelSetupMemory.Save(menu.Manager, prefs);
        Assert.Equal(1, prefs.GetInt("ragduel.setup.health-bars", -1));
        Assert.Equal(1, prefs.GetInt("ragduel.setup.one-player", -1));
    }

    [Fact]
    public void EveryChoice_HasAKeyOfItsOwn()
    {
        var keys = DuelSetupMemory.Keys.ToList();
        // Two choices sharing a key would overwrite each other's value.
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.All(keys, k => Assert.StartsWith("ragduel.setup.", k));
        Assert.Contains("ragduel.setup.weapon-blue", keys);
        Assert.Contains("ragduel.setup.map", keys);
    }

    [Fact]
    public void ChoicesMadeInARun_AreNotUndoneByTheNextMenu()
    {
        var menu = new MenuWorld(p => p.SetInt("ragduel.setup.weapon-blue", 5));
        Assert.Equal(5, menu.Manager.weaponB);
        menu.Manager.weaponB = 9;
        // The state holder is kept here, so the menu loads again with the choices of the run. The
        // stored 5 must not be read over the 9.
        menu.World.LoadSceneNow(0);
        menu.Step();
        Assert.Equal(9, menu.Manager.weaponB);
    }
}
