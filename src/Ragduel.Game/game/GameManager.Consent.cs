using Ragduel.Engine;

namespace Ragduel.Game;

public sealed partial class GameManager
{
    /// <summary>Device languages whose players are asked once for advertising consent.</summary>
    public static readonly string[] ConsentLanguages =
    {
        "French", "Italian", "Greek", "Dutch", "Danish", "Finnish", "Bulgarian", "Catalan", "Estonian", "German",
        "Hungarian", "Latvian", "Lithuanian", "Polish", "Portuguese", "Romanian", "Slovak", "Slovenian", "Spanish",
        "Swedish", "Serbo-Croatian", "Czech",
    };

    // Serbo-Croatian is one language of the list; a system that names its standard varieties apart reports these.
    private static readonly string[] SerboCroatianVarieties = { "Croatian", "Serbian", "Bosnian" };

    /// <summary>True when players speaking <paramref name="language"/> are asked for advertising consent.</summary>
    public static bool IsConsentLanguage(string language) =>
        Array.IndexOf(ConsentLanguages, language) >= 0 || Array.IndexOf(SerboCroatianVarieties, language) >= 0;

    /// <summary>Shows the consent panel "Gdp" to a player of a consent language who has not answered yet.</summary>
    public void AffichageGdp()
    {
        IsEuropean = IsConsentLanguage(World.System.Language);
        if (!IsEuropean) return;
        if (World.Prefs.GetInt("Eu", 0) != 0) return;
        foreach (var go in DrawnObjects.Called(World, "Gdp")) go.SetActive(true);
    }

    /// <summary>Finds the privacy-policy button again when a scene load took it, and shows it.</summary>
    public void ActivatePrivacyButton()
    {
        if (PrivacyButton is not null && !PrivacyButton.IsDestroyed) return;
        PrivacyButton = null;
        foreach (var go in DrawnObjects.Called(World, "PrivacyButton"))
        {
            PrivacyButton = go;
            go.SetActive(true);
            return;
        }
    }
}
