/*
 * Pins the exact wording of the ONLINE screen's lines by calling OnlineLines with plain values,
 * with no world or network involved. The rows concentrate on the places where the wording changes:
 * nothing found, one or several, a list too long to show, and random choices.
 */
using Ragduel.Game;
using Ragduel.Game.Menu;

namespace Ragduel.Tests.Game.Menu;

/// <summary>The ONLINE screen's lines made from what the network says.</summary>
public class OnlineLinesTests
{
    [Theory]
    [InlineData(new string[0], 47320, "no network found: only this computer can join, at 127.0.0.1:47320")]
    [InlineData(new[] { "192.168.1.20" }, 47320, "address: 192.168.1.20        port: 47320")]
    [InlineData(new[] { "192.168.1.20", "10.0.0.5" }, 5000, "address: 192.168.1.20   or   10.0.0.5        port: 5000")]
    [InlineData(new[] { "a", "b", "c", "d" }, 1, "address: a   or   b   or   c        port: 1")]
    [InlineData(new[] { "192.168.1.20" }, 0, "")]
    public void Addresses_SayWhereAGuestFindsThisMachine(string[] addresses, int port, string line) =>
        Assert.Equal(line, OnlineLines.Addresses(addresses, port));

    /// <summary>
    /// Zero games reads as still looking, and one takes the singular. The bracket about other
    /// versions is appended only when its count is above zero, whether or not a game was found
    /// here.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "looking for games on this network\u2026")]
    [InlineData(1, 0, "1 game found on this network")]
    [InlineData(3, 0, "3 games found on this network")]
    [InlineData(0, 2, "looking for games on this network\u2026   (2 more on another version of the game)")]
    public void Search_SaysWhatWasFound(int found, int elsewhere, string line) =>
        Assert.Equal(line, OnlineLines.Search(found, elsewhere));

    [Fact]
    public void Setup_NamesTheArenaAndTheWeapons_AndRandomOnesAsRandom()
    {
        var weapons = Ragduel.Game.Weapons.WeaponCatalog.Standard.Table;
        // Read from the catalog, so the expected line follows a renamed weapon.
        string sword = weapons.Get(1).Caption.ToLowerInvariant();
        Assert.Equal($"arena 5  \u2022  blue: {sword}  \u2022  red: random  \u2022  health bars",
            OnlineLines.Setup(new OnlineMatchChoice(5, 1, 0, true, 7), weapons));
        // Weapon 99 is worded as random just as 0 is, and with health bars off the last part is
        // dropped instead of being worded as "off".
        Assert.Equal("a random arena  \u2022  blue: random  \u2022  red: random",
            OnlineLines.Setup(new OnlineMatchChoice(ArenaTable.RandomMap, 0, 99, false, 7), weapons));
    }
}
