namespace Ragduel.Game;

/// <summary>
/// What the ONLINE screens ask of this machine's network: hosting a match, joining one by its address, and looking
/// for the games hosted on the local network. The desktop build gives one to the state holder; where there is none
/// (headless runs, tests of other screens) the title shows no ONLINE button.
/// </summary>
/// <remarks>
/// Everything runs on the game's thread: the screens call <see cref="Poll"/> once a frame while they are open, and
/// read the properties after it. Once a guest has come (or the host has let this machine in) the desktop leaves the
/// menu for the match itself; the menu sees nothing of it.
/// </remarks>
public interface IOnlineLobby
{
    /// <summary>Starts waiting for a guest, offering <paramref name="choice"/> (unless the command line gave its own set-up).</summary>
    void Host(OnlineMatchChoice choice);

    /// <summary>Connects to the host at <paramref name="address"/> ("192.168.1.20" or "192.168.1.20:47320"); a wrong address is said in <see cref="Line"/>.</summary>
    void Join(string address);

    /// <summary>Starts (or, with false, stops) asking the local network for hosted games.</summary>
    void Search(bool on);

    /// <summary>Stops hosting, joining and searching; nothing is left open.</summary>
    void Cancel();

    /// <summary>Hands over what arrived since the last call.</summary>
    void Poll();

    /// <summary>Forgets a line that said what went wrong (the player has started on something else); other lines stay.</summary>
    void Dismiss();

    /// <summary>True while this machine waits for a guest.</summary>
    bool Hosting { get; }

    /// <summary>True while this machine is connecting to a host.</summary>
    bool Joining { get; }

    /// <summary>The set-up offered while hosting.</summary>
    OnlineMatchChoice? Offered { get; }

    /// <summary>This machine's addresses on its networks, as a guest would type them.</summary>
    IReadOnlyList<string> Addresses { get; }

    /// <summary>The port hosted on (0 while not hosting).</summary>
    int Port { get; }

    /// <summary>What is going on, or what went wrong, in one line; null when there is nothing to say.</summary>
    string? Line { get; }

    /// <summary>True when <see cref="Line"/> says something went wrong.</summary>
    bool Trouble { get; }

    /// <summary>The games found on the local network that this machine can join, newest answer first.</summary>
    IReadOnlyList<FoundGame> Found { get; }

    /// <summary>Hosts that answered but run another version of the game (they cannot be joined).</summary>
    int FoundElsewhere { get; }
}

/// <summary>A hosted game found on the local network: its machine's name and the address to join it at.</summary>
public sealed record FoundGame(string Name, string Address);

/// <summary>The host's set-up of an online match, from the menu: the arena, the weapons, the health bars and the seed.</summary>
/// <param name="Map">Map number; 21 draws an arena every round.</param>
/// <param name="BlueWeapon">Blue's weapon number; 0 draws one every round.</param>
/// <param name="RedWeapon">Red's weapon number; 0 draws one every round.</param>
/// <param name="HealthBar">Health bars shown, an empty one losing the round.</param>
/// <param name="Seed">The seed both machines build the match from.</param>
public sealed record OnlineMatchChoice(int Map, int BlueWeapon, int RedWeapon, bool HealthBar, ulong Seed);
