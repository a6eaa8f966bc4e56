using Ragduel.Desktop.CommandLine;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Menu;

namespace Ragduel.Desktop.Online;

/// <summary>How a window's menu gets its ONLINE screen's network, and how --host and --join open that screen at once.</summary>
public static class OnlineStart
{
    /// <summary>The lobby of a window started with <paramref name="options"/>: --host's port and set-up, else the default port and the menu's set-up.</summary>
    public static MenuLobby Lobby(LaunchOptions options, TextWriter stdout) =>
        new(Handshake.Local, options.HostPort ?? OnlineRunner.DefaultPort, options.HostPort is not null ? MatchSetup.From(options, 0) : null)
        {
            // A scripted run (--steps) must end: its host gives up as a headless one does.
            HostWaitMs = options.HostPort is not null && options.Steps is not null ? OnlineRunner.ConnectWaitMs : null,
            // A script waiting for --host's port reads it on the console; a player hosting from the menu sees it on screen.
            Said = options.HostPort is null ? null : line =>
            {
                stdout.WriteLine("ragduel: " + line);
                stdout.Flush();
            },
        };

    /// <summary>Starts what --host or --join asks for; the line that says why it could not, or null.</summary>
    public static string? Begin(MenuLobby lobby, LaunchOptions options)
    {
        // The command line's set-up wins over this choice, which is never offered.
        if (options.HostPort is not null) lobby.Host(new OnlineMatchChoice(ArenaTable.RandomMap, 0, 0, false, options.Seed));
        else if (options.JoinAddress is { } address) lobby.Join(address.ToString());
        return lobby.Trouble ? lobby.Line : null;
    }

    /// <summary>
    /// Gives <paramref name="world"/>'s menu the lobby: its ONLINE button shows, the window closes for the match once
    /// two machines have met, and a hosting or joining begun from the command line shows on the ONLINE screen.
    /// </summary>
    public static void Attach(MenuLobby lobby, World world)
    {
        if (world.FindObjectOfType<GameManager>(includeInactive: true) is not { } state) return;
        state.OnlineLobby = lobby;
        lobby.OnReady = world.System.Quit;
        lobby.OnGaveUp = world.System.Quit;
        if (lobby.Hosting || lobby.Joining) world.FindObjectOfType<MainMenuButtons>(includeInactive: true)?.OnlineOpen();
    }
}
