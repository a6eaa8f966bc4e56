/*
 * Opens the policy page by clicks in a MenuWorld and closes it again, using the recorded
 * OpenedUrls to show that nothing was sent to a browser. The page's text about the settings folder
 * is tested directly from a path, since MenuWorld keeps its preferences in memory.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Scenes;

namespace Ragduel.Tests.Game.Menu;

/// <summary>The privacy policy is a page inside the game; links without a real address are not offered.</summary>
[Collection(MenuSceneCollection.Name)]
public class PrivacyPageTests
{
    [Fact]
    public void ThePolicyButton_OpensThePageInsideTheGame_AndEscClosesIt()
    {
        var menu = new MenuWorld();
        menu.Step(60);
        menu.Click(menu.ScreenOf(menu.Named("Policy Button")));
        var page = menu.Named("Privacy Page");
        Assert.True(page.ActiveSelf);
        Assert.Empty(menu.System.OpenedUrls);
        var body = page.Transform.Find("body")!.GameObject.GetComponent<TextLabel>()!;
        Assert.Equal(MenuDialogsBuilder.PrivacyText, body.Text);
        Assert.Contains("this computer", body.Text);

        menu.PressEscape();
        Assert.False(page.ActiveSelf);
        // One Esc closes just the page. If the same press also reached the title beneath, the exit
        // panel would be open now.
        Assert.False(menu.Named("Exit Panel").ActiveSelf);
    }

    [Fact]
    public void FromTheFirstLaunchNotice_ThePageOpensOverIt_AndClosesBackToIt()
    {
        // Undoes the closed notice that MenuWorld stores for a returning player, so the menu
        // starts as on a first launch.
        var menu = new MenuWorld(p => p.DeleteKey("privacy"));
        menu.Step(40);
        menu.Click(menu.ScreenOf(menu.Named("Policy Link")));
        Assert.True(menu.Named("Privacy Page").ActiveSelf);
        menu.Click(menu.ScreenOf(menu.Named("Privacy Close")));
        Assert.False(menu.Named("Privacy Page").ActiveSelf);
        // The notice has to be still open, since reading the policy does not answer it.
        Assert.True(menu.Named("Privacy Notice").ActiveSelf);
        Assert.Empty(menu.System.OpenedUrls);
    }

    [Fact]
    public void MoreGamesAndRating_WithoutARealAddress_AreNotOffered()
    {
        var menu = new MenuWorld();
        menu.Step(60);
        Assert.False(menu.Named("More Games Button").ActiveInHierarchy);
        Assert.False(menu.Named("Rate Button").ActiveInHierarchy);
    }

    [Fact]
    public void PrivacyPage_NamesTheFolderTheSettingsAreKeptIn()
    {
        // The test creates no such file; the text is made from the path, of which it names the
        // folder and not the file.
        string prefs = Path.Combine(Path.GetTempPath(), "ragduel-privacy", "prefs.json");
        string text = Ragduel.Game.Menu.PrivacyPageText.Text(prefs);
        Assert.EndsWith(Path.GetDirectoryName(prefs)!, text);
        Assert.Contains("Delete this folder", text);
        Assert.DoesNotContain("Delete", Ragduel.Game.Menu.PrivacyPageText.Text(null)); // nothing kept: nothing to delete
    }
}
