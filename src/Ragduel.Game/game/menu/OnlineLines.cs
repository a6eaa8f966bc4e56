namespace Ragduel.Game.Menu;

/// <summary>The ONLINE screen's texts that depend on what the network says.</summary>
public static class OnlineLines
{
    /// <summary>The line under HOST naming where a guest finds this machine.</summary>
    public static string Addresses(IReadOnlyList<string> addresses, int port)
    {
        if (port == 0) return "";
        if (addresses.Count == 0) return $"no network found: only this computer can join, at 127.0.0.1:{port}";
        string list = addresses.Count == 1 ? addresses[0] : string.Join("   or   ", addresses.Take(3));
        return $"address: {list}        port: {port}";
    }

    /// <summary>The set-up offered, in the words of the customisation screen.</summary>
    public static string Setup(OnlineMatchChoice choice, WeaponTable weapons) =>
        $"{Arena(choice.Map)}  \u2022  blue: {Weapon(choice.BlueWeapon, weapons)}  \u2022  red: {Weapon(choice.RedWeapon, weapons)}"
        + (choice.HealthBar ? "  \u2022  health bars" : "");

    /// <summary>What the search for hosted games has found so far.</summary>
    public static string Search(int found, int elsewhere)
    {
        string games = found switch { 0 => "looking for games on this network\u2026", 1 => "1 game found on this network", _ => $"{found} games found on this network" };
        return elsewhere == 0 ? games : games + $"   ({elsewhere} more on another version of the game)";
    }

    private static string Arena(int map) => map == ArenaTable.RandomMap || !ArenaTable.IsMap(map) ? "a random arena" : $"arena {map}";

    private static string Weapon(int number, WeaponTable weapons) =>
        weapons.IsWeapon(number) ? weapons.Get(number).Caption.ToLowerInvariant() : "random";
}
