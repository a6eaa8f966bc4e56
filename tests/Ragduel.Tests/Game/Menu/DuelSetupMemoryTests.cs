using Ragduel.Engine;
using Ragduel.Game;

namespace Ragduel.Tests.Game.Menu;

/// <summary>The set-up a player fought with is there again at the next launch.</summary>
[Collection(MenuSceneCollection.Name)]
public class DuelSetupMemoryTests
{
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
        Assert.NotEqual(fresh, chosen);

        // A new launch on the same store: a new state holder.
        GameManager.instance = null;
        var next = new MenuWorld(p => { foreach (var key in DuelSetupMemory.Keys) p.SetInt(key, kept!.GetInt(key, -99)); });
        Assert.Equal(chosen, Choices.Select(c => c(next.Manager)).ToArray());
    }

    [Fact]
    public void NothingStored_TheMenuStartsFromItsDefaults()
    {
        var plain = new MenuWorld();
        GameManager.instance = null;
        var again = new MenuWorld(p => p.SetInt("unrelated", 3));
        Assert.Equal(Choices.Select(c => c(plain.Manager)), Choices.Select(c => c(again.Manager)));
    }

    [Theory]
    [InlineData("ragduel.setup.weapon-blue", 32)]
    [InlineData("ragduel.setup.colour-red", 15)]
    [InlineData("ragduel.setup.accessory-blue", -1)]
    [InlineData("ragduel.setup.map", 99)]
    [InlineData("ragduel.setup.ai-level", 0)]
    public void AValueOutOfRange_IsIgnored(string key, int value)
    {
        var plain = new MenuWorld();
        GameManager.instance = null;
        var damaged = new MenuWorld(p => p.SetInt(key, value));
        Assert.Equal(Choices.Select(c => c(plain.Manager)), Choices.Select(c => c(damaged.Manager)));
    }

    [Fact]
    public void ChoicesMadeInARun_AreNotUndoneByTheNextMenu()
    {
        var menu = new MenuWorld(p => p.SetInt("ragduel.setup.weapon-blue", 5));
        Assert.Equal(5, menu.Manager.weaponB);
        menu.Manager.weaponB = 9;
        menu.World.LoadSceneNow(0);
        menu.Step();
        Assert.Equal(9, menu.Manager.weaponB);
    }
}
