/*
 * Tests when the GameManager opens the consent panel and how it finds the privacy button. Panel
 * adds the needed objects to the menu scene, all inactive, and SetupWorlds.WithState loads that
 * scene with a chosen language and stored answer. The tests then look at which objects became
 * active, also after the menu has been loaded again.
 */
using Ragduel.Engine;
using Ragduel.Game;

namespace Ragduel.Tests.Game.Setup;

public class ConsentPanelTests
{
    /// <summary>
    /// Two objects share the name "Gdp" and only the first has a sprite renderer, so code that
    /// looked at the name alone could open the wrong one.
    /// </summary>
    private static void Panel(SceneBuilder b)
    {
        var gdp = b.Add(new GameObject("Gdp"));
        gdp.AddComponent<SpriteRenderer>();
        gdp.SetActive(false);
        var plain = b.Add(new GameObject("Gdp"));  // draws nothing: not the panel
        plain.SetActive(false);
        var privacy = b.Add(new GameObject("PrivacyButton"));
        privacy.AddComponent<UiImage>();
        privacy.SetActive(false);
    }

    /// <summary>
    /// Searches inactive objects too, and Single throws unless exactly one drawn panel exists.
    /// </summary>
    private static GameObject DrawnPanel(World w) => w.FindAll("Gdp", true).Single(g => g.GetComponent<SpriteRenderer>() is not null);

    [Theory]
    [InlineData("French", 0, true, true)]
    [InlineData("Serbo-Croatian", 0, true, true)]
    [InlineData("Czech", 0, true, true)]
    [InlineData("Croatian", 0, true, true)]  // the system may name the varieties of Serbo-Croatian apart
    [InlineData("Serbian", 0, true, true)]
    [InlineData("French", 1, true, false)]   // answered before
    [InlineData("English", 0, false, false)]
    [InlineData("Japanese", 0, false, false)]
    [InlineData("Norwegian", 0, false, false)]
    public void Panel_IsShown_OnlyForConsentLanguagesNotYetAnswered(string language, int answered, bool european, bool shown)
    {
        // The stored "Eu" value is written through the prefs callback. An answer of 1 keeps the
        // panel shut but leaves IsEuropean true, as the second French case shows.
        var w = SetupWorlds.WithState(out var gm, out _, language: language, prefs: p => p.SetInt("Eu", answered), extra: Panel);
        Assert.Equal(european, gm.IsEuropean);
        Assert.Equal(shown, DrawnPanel(w).ActiveSelf);
        Assert.All(w.FindAll("Gdp", true).Where(g => g.GetComponent<SpriteRenderer>() is null), g => Assert.False(g.ActiveSelf));
    }

    [Fact]
    public void ConsentLanguages_AreTheTwentyTwoOfTheList()
    {
        Assert.Equal(22, GameManager.ConsentLanguages.Length);
        // The distinct count rules out a repeated name making up the total of 22.
        Assert.Equal(22, GameManager.ConsentLanguages.Distinct().Count());
    }

    [Fact]
    public void ReturningMenuCopy_DoesNotShowThePanelAgain()
    {
        var w = SetupWorlds.WithState(out _, out _, language: "German", extra: Panel);
        // The reload builds a new panel, inactive like the first, so the last assertion fails only
        // if something opens it again.
        DrawnPanel(w).SetActive(false);
        w.Scenes.LoadScene("Menu");
        w.StepFrame();
        Assert.False(DrawnPanel(w).ActiveSelf);
    }

    [Fact]
    public void PrivacyButton_IsFoundWhileInactive_AndFoundAgainAfterAReload()
    {
        var w = SetupWorlds.WithState(out var gm, out _, extra: Panel);
        gm.ActivatePrivacyButton();
        var first = gm.PrivacyButton!;
        Assert.True(first.ActiveSelf);

        w.Scenes.LoadScene("Menu");
        w.StepFrame();
        w.StepFrame();
        Assert.True(first.IsDestroyed);
        // The reference held from the first call now points to a destroyed object, so this call
        // has to look the button up again.
        gm.ActivatePrivacyButton();
        Assert.NotSame(first, gm.PrivacyButton);
        Assert.True(gm.PrivacyButton!.ActiveSelf);
    }

    [Fact]
    public void PrivacyButton_StaysEmpty_WhenTheSceneHasNone()
    {
        SetupWorlds.WithState(out var gm, out _).StepFrame();
        gm.ActivatePrivacyButton();
        Assert.Null(gm.PrivacyButton);
    }
}
