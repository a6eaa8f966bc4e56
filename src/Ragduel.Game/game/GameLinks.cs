using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>Web addresses the game opens.</summary>
public static class GameLinks
{
    /// <summary>
    /// The game's own page in the store whose details page is <paramref name="storeDetailsPage"/>, where players rate it;
    /// the application is named by the query key "id". "" when the game is listed in no store.
    /// </summary>
    public static string RatePage(string storeDetailsPage, string applicationId) =>
        storeDetailsPage.Length == 0 ? "" : storeDetailsPage + "?id=" + Uri.EscapeDataString(applicationId);

    /// <summary>The game's own store page as <paramref name="system"/> lists it, or "" without a store.</summary>
    public static string RatePage(ISystemServices system) => RatePage(system.StoreDetailsPage, system.ApplicationId);
}
