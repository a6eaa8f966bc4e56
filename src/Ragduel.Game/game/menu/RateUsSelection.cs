using Ragduel.Engine;
using Ragduel.Game.Services;

namespace Ragduel.Game.Menu;

/// <summary>
/// The menu's rate-us prompt: shown on the third start of this behaviour in a run of the game and on every second
/// start after that, until the player has chosen to rate.
/// </summary>
public sealed class RateUsSelection : Behaviour
{
    /// <summary>Starts counted in this run of the game (from 1).</summary>
    public static int counter = 1;

    /// <summary>The rate-us panel.</summary>
    public GameObject? RateusObj;

    protected override void Start()
    {
        if (World.Prefs.GetInt("rateus", 0) != 0) return;
        counter++;
        if (counter % 4 != 0) return;
        counter = 2;
        // The count goes on as it always has; without a store page there is nothing to ask for.
        if (AdsIds.RatingOffered(World)) RateusObj?.SetActive(true);
    }

    /// <summary>The player rates: never asked again, and the store page opens.</summary>
    public void Rate()
    {
        World.Prefs.SetInt("rateus", 1);
        if (AdsIds.RatingOffered(World)) World.System.OpenUrl(AdsIds.RatePage(World));
    }

    /// <summary>Not now: the panel closes.</summary>
    public void Later() => RateusObj?.SetActive(false);
}
