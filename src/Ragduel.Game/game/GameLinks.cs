using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>Web addresses the game opens.</summary>
public static class GameLinks
{
    /// <summary>The store's details page; the application is named by the query key "id".</summary>
    public const string StoreDetailsPage = "https://play.google.com/store/apps/details";

    /// <summary>The game's own store page, where players rate it.</summary>
    public static string RatePage(string applicationId) => StoreDetailsPage + "?id=" + Uri.EscapeDataString(applicationId);

    /// <summary>The game's own store page for the application identifier of <paramref name="system"/>.</summary>
    public static string RatePage(ISystemServices system) => RatePage(system.ApplicationId);
}
