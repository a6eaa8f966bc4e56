/*
 * Runs MenuLobby over real UDP sockets on loopback, both sides in one process. Some tests click
 * through two menu worlds, whose steps also move their lobbies on; others call the lobby and Poll
 * directly. Nothing advances by itself, so a wait has to keep stepping each side it depends on. A
 * finished meeting leaves the lobby through Ready, and its session then belongs to whoever takes
 * it.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Ragduel.Desktop.Online;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Menu;
using Ragduel.Tests.Game.Menu;

namespace Ragduel.Tests.Online;

/// <summary>
/// The network behind the ONLINE screen on loopback: two menus, a host and a guest, driven through their screens
/// until they meet and agree on the host's set-up; and each way a meeting can fail, said in one line.
/// </summary>
public sealed class MenuLobbyTests : IDisposable
{
    /// <summary>
    /// Lobbies opened by a test, closed after it even when an assertion fails, so that no port
    /// stays taken.
    /// </summary>
    private readonly List<IDisposable> _open = new();

    public void Dispose()
    {
        foreach (var d in _open) d.Dispose();
    }

    /// <summary>
    /// Port 0 lets the system pick a free port, so tests do not collide. A search goes to port 1 on
    /// loopback unless a test names a host's port, which keeps it from finding hosts by chance.
    /// </summary>
    private MenuLobby Lobby(Handshake? who = null, int port = 0, MatchSetup? commandLine = null, int? searchPort = null, int joinWaitMs = OnlineRunner.ConnectWaitMs)
    {
        var lobby = new MenuLobby(who ?? Handshake.Local, port, commandLine,
            () => new LanSearch(who ?? Handshake.Local, null, new IPEndPoint(IPAddress.Loopback, searchPort ?? 1)))
        {
            // A fixed name and address make the captions and lines predictable on any machine.
            Name = "den", AddressesOfThisMachine = () => new[] { "192.168.1.20" }, JoinWaitMs = joinWaitMs,
        };
        _open.Add(lobby);
        return lobby;
    }

    /// <summary>
    /// Runs the step before the check, so a condition that the step itself fulfils is seen in the
    /// same round. Returns false on timeout and leaves the assertion to the caller.
    /// </summary>
    private static bool Until(Func<bool> done, int timeoutMs, Action each)
    {
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < timeoutMs)
        {
            each();
            if (done()) return true;
            Thread.Sleep(2);
        }
        return false;
    }

    /// <summary>
    /// The panel is looked up even while inactive, so it can be found when its screen is closed.
    /// </summary>
    private static OnlinePanel Panel(MenuWorld menu) => menu.World.FindObjectOfType<OnlinePanel>(includeInactive: true)!;

    private static OnlinePanel Open(MenuWorld menu)
    {
        menu.Step(60);
        menu.World.FindObjectOfType<MainMenuButtons>()!.OnlineOpen();
        // One more step after the click handler lets the menu act on the opening before the panel
        // is used.
        menu.Step();
        return Panel(menu);
    }

    /// <summary>
    /// Covers the characters of a numeric address with a port; another character would throw on
    /// lookup. The colon is the semicolon key, pressed without shift.
    /// </summary>
    private static readonly Dictionary<char, Key> Keys = new()
    {
        ['0'] = Key.D0, ['1'] = Key.D1, ['2'] = Key.D2, ['3'] = Key.D3, ['4'] = Key.D4, ['5'] = Key.D5, ['6'] = Key.D6,
        ['7'] = Key.D7, ['8'] = Key.D8, ['9'] = Key.D9, ['.'] = Key.Period, [':'] = Key.Semicolon,
    };

    /// <summary>The host agrees on the match as the program does once its menu has closed; what it offered, with the delay.</summary>
    private static Task<MatchSetup?> HostAgrees(MenuLobby.Meeting meeting) => Task.Run(() =>
    {
        // Agree runs on a pool thread so that the test thread can go on stepping the guest it
        // waits for. The value stays null if Agree returns without calling back.
        MatchSetup? agreed = null;
        OnlineRunner.Agree(meeting.Session, meeting.Host, meeting.Offered, meeting.HostAddress, TextWriter.Null, opening =>
        {
            agreed = opening.Setup;
            opening.Session.Pump();
            Thread.Sleep(200); // the guest hears the set-up before the link closes
            return 0;
        });
        return agreed;
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHostAndAGuest_MeetThroughTheirScreens_AndTheGuestTakesTheHostsSetUp(bool typed)
    {
        var hostLobby = Lobby();
        var hostMenu = new MenuWorld(lobby: hostLobby);
        var host = Open(hostMenu);
        (hostMenu.Manager.map, hostMenu.Manager.weaponB, hostMenu.Manager.weaponR) = (7, 3, 4);
        // Map and weapons are set before this click because hosting takes the offer from the
        // menu's choice at that moment.
        hostMenu.Click(hostMenu.ScreenOf(hostMenu.Named("Online Host")));
        Assert.True(hostLobby.Hosting);
        Assert.Equal($"address: 192.168.1.20        port: {hostLobby.Port}", host.addressText!.Text);

        int hostReady = 0, guestReady = 0;
        // Counters rather than flags, to show that readiness is announced once although the menus
        // are stepped many times.
        hostLobby.OnReady = () => hostReady++;
        // The guest's search is aimed at the host's own port, since that is where the host
        // answers.
        var guestLobby = Lobby(searchPort: hostLobby.Port);
        guestLobby.OnReady = () => guestReady++;
        var guestMenu = new MenuWorld(lobby: guestLobby);
        var guest = Open(guestMenu);
        guestMenu.Click(guestMenu.ScreenOf(guestMenu.Named("Online Join")));
        if (typed)
        {
            foreach (char c in $"127.0.0.1:{hostLobby.Port}") guestMenu.PressKey(Keys[c]);
            guestMenu.Click(guestMenu.ScreenOf(guestMenu.Named("Online Join Typed")));
        }
        else
        {
            // Both menus are stepped: the guest's to ask and to show what it found, the host's to
            // answer.
            Assert.True(Until(() => guest.foundButtons[0].ActiveSelf, 5000, () => { guestMenu.Step(); hostMenu.Step(); }));
            Assert.Equal($"den   127.0.0.1:{hostLobby.Port}", guest.foundCaptions[0].Text);
            Assert.Same(guestLobby.Found, guestLobby.Found); // read several times a frame: made again only when it changes
            guestMenu.Click(guestMenu.ScreenOf(guest.foundButtons[0]));
        }
        Assert.True(guestLobby.Joining);

        // The host is ready as soon as the guest has connected. The guest is ready later, once the
        // set-up has been agreed, so the two are awaited separately.
        Assert.True(Until(() => hostLobby.Ready is not null, 5000, () => { guestMenu.Step(); hostMenu.Step(); }));
        var hostMeeting = hostLobby.Ready!;
        Assert.True(hostMeeting.Host);
        Assert.Equal((7, 3, 4), (hostMeeting.Offered.Map, hostMeeting.Offered.BlueWeapon, hostMeeting.Offered.RedWeapon));
        Assert.False(hostLobby.Hosting); // the session is the match's now
        Assert.Equal(1, hostReady);
        Assert.Equal("the other player is here: the match starts", hostLobby.Line);

        var agreeing = HostAgrees(hostMeeting);
        // The host's menu is no longer stepped, since its session is now in use on the other
        // thread.
        Assert.True(Until(() => guestLobby.Ready is not null, 5000, () => guestMenu.Step()));
        var agreed = agreeing.Result;
        var guestMeeting = guestLobby.Ready!;
        Assert.Equal(1, guestReady);
        Assert.Null(guestLobby.RunningSearch); // met: nothing of the menu's is left asking
        Assert.False(guestLobby.Joining);
        Assert.False(guestMeeting.Host);
        Assert.Equal(agreed, guestMeeting.Agreed!.Setup);
        Assert.Equal((7, 3, 4), (agreed!.Map, agreed.BlueWeapon, agreed.RedWeapon));
        // The delay is added during the agreement, so it is checked as a range; the arena and
        // weapons must match the offer exactly.
        Assert.InRange(agreed.InputDelay, 2, MatchSetup.MaxInputDelay);
        // The lobby has handed this session over, so closing it falls to the test.
        guestMeeting.Session.Dispose();
    }

    [Theory]
    [InlineData(4, 2, 99, 4, 2)]
    [InlineData(null, null, 1, ArenaTable.RandomMap, 0)] // left unset: what a fresh match draws, a random arena and weapons
    public void TheCommandLinesSetUp_WinsOverTheMenus(int? map, int? blue, long seed, int shownMap, int shownBlue)
    {
        var lobby = Lobby(commandLine: new MatchSetup { Seed = (ulong)seed, Map = map, BlueWeapon = blue });
        lobby.Host(new OnlineMatchChoice(7, 3, 4, true, 5));
        // The menu's choice is set aside whole, not merged: the red weapon was left unset on the
        // command line and shows as 0, not the menu's 4.
        Assert.Equal(new OnlineMatchChoice(shownMap, shownBlue, 0, false, (ulong)seed), lobby.Offered);
    }

    [Fact]
    public void EachStage_SaysWhereItIs_AndCancelLeavesNothing()
    {
        // A bound socket that never replies keeps the attempt to join pending for as long as the
        // stages below need it.
        using var nobody = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        int port = ((IPEndPoint)nobody.Client.LocalEndPoint!).Port;
        var lobby = Lobby();
        lobby.Join("10.0");
        Assert.True(lobby.Trouble);
        lobby.Dismiss();
        Assert.Null(lobby.Line);
        Assert.False(lobby.Trouble);
        // Trouble is raised again so that the next, valid Join can be seen to clear it.
        lobby.Join("10.0");

        lobby.Join($"127.0.0.1:{port}");
        Assert.True(lobby.Joining);
        Assert.False(lobby.Trouble);
        Assert.Equal($"joining 127.0.0.1:{port}…", lobby.Line);
        lobby.Dismiss(); // not trouble: it stays
        Assert.Equal($"joining 127.0.0.1:{port}…", lobby.Line);
        // Addresses, port and offer belong to hosting, so they are empty while joining.
        Assert.Empty(lobby.Addresses);
        Assert.Equal(0, lobby.Port);
        Assert.Null(lobby.Offered);

        // Hosting closes the attempt to join first.
        lobby.Host(new OnlineMatchChoice(21, 0, 0, false, 1));
        Assert.False(lobby.Joining);
        Assert.True(lobby.Hosting);
        Assert.Equal(MenuLobby.WaitingLine, lobby.Line);
        Assert.False(lobby.Trouble);
        Assert.Equal(new[] { "192.168.1.20" }, lobby.Addresses);
        Assert.NotEqual(0, lobby.Port);

        // A search is started beside the hosting, so that Cancel has both to stop.
        lobby.Search(true);
        lobby.Cancel();
        Assert.False(lobby.Hosting || lobby.Joining);
        Assert.Null(lobby.RunningSearch);
        Assert.Null(lobby.Line);
        Assert.False(lobby.Trouble);
        Assert.Empty(lobby.Addresses);
        Assert.Equal(0, lobby.Port);
    }

    [Fact]
    public void OneSearchAtATime_UntilItIsStopped()
    {
        var lobby = Lobby();
        lobby.Search(true);
        var first = lobby.RunningSearch;
        Assert.NotNull(first);
        // Asking again while a search runs keeps the same one instead of opening another socket.
        lobby.Search(true);
        Assert.Same(first, lobby.RunningSearch);
        lobby.Search(false);
        Assert.Null(lobby.RunningSearch);
        Assert.Equal(0, lobby.FoundElsewhere);
        Assert.Empty(lobby.Found);
    }

    /// <summary>
    /// One case each for too few parts, a name instead of numbers, port 0, and a colon with no port
    /// after it.
    /// </summary>
    [Theory]
    [InlineData("10.0.0")]
    [InlineData("somewhere.example")]
    [InlineData("127.0.0.1:0")]
    [InlineData("127.0.0.1:")]
    public void AWrongAddress_IsSaid_AndNothingIsOpened(string address)
    {
        var lobby = Lobby();
        lobby.Join(address);
        Assert.False(lobby.Joining);
        Assert.True(lobby.Trouble);
        Assert.Equal($"\"{address}\" is not an address: type one as 192.168.1.20 or 192.168.1.20:{OnlineRunner.DefaultPort}", lobby.Line);
    }

    [Fact]
    public void AHostOfAnotherVersion_RefusesTheGuest_InALineNamingBothSides()
    {
        // The protocol and platform are equal on both sides, so the game version alone causes the
        // refusal.
        var other = new Handshake("0.9.0-other", Handshake.ProtocolVersion, Handshake.Local.Platform);
        var host = Lobby(other);
        host.Host(new OnlineMatchChoice(21, 0, 0, false, 1));
        var guest = Lobby();
        guest.Join($"127.0.0.1:{host.Port}");
        Assert.True(Until(() => guest.Trouble, 5000, () => { host.Poll(); guest.Poll(); }));
        Assert.False(guest.Joining);
        Assert.Contains("0.9.0-other", guest.Line);
        Assert.Contains(Handshake.Local.GameVersion, guest.Line);
        Assert.Null(host.Ready);
    }

    [Fact]
    public void AHostThatNeverAnswers_EndsTheJoinWithItsLine()
    {
        using var nobody = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        int port = ((IPEndPoint)nobody.Client.LocalEndPoint!).Port;
        var guest = Lobby(joinWaitMs: 300);
        guest.Join($"127.0.0.1:{port}");
        Assert.True(Until(() => guest.Trouble, 5000, guest.Poll));
        // The wait is told in whole seconds, so 300 ms reads as 0.
        Assert.Equal($"the host at 127.0.0.1:{port} did not answer within 0 s", guest.Line);
        Assert.False(guest.Joining);
    }

    [Fact]
    public void AHostGivenAWait_GivesUpWhenNoOneComes_AndSaysSo()
    {
        // Built without the helper, because HostWaitMs is set in the initializer and the helper
        // does not offer it; hence it is added to the open ones by hand.
        var lobby = new MenuLobby(Handshake.Local, 0, null) { HostWaitMs = 200 };
        _open.Add(lobby);
        int gaveUp = 0;
        lobby.OnGaveUp = () => gaveUp++;
        lobby.Host(new OnlineMatchChoice(21, 0, 0, false, 1));
        Assert.True(Until(() => lobby.Trouble, 5000, lobby.Poll));
        Assert.Equal("no one joined within 0 s", lobby.Line);
        Assert.False(lobby.Hosting);
        // A further poll after giving up must not announce it a second time.
        lobby.Poll();
        Assert.Equal(1, gaveUp);
    }

    [Fact]
    public void Cancel_GivesThePortBack_AndAPortInUse_IsSaid()
    {
        var first = Lobby();
        first.Host(new OnlineMatchChoice(21, 0, 0, false, 1));
        int port = first.Port;
        // The second lobby asks for the very port the first one holds, so its bind fails and is
        // reported as a line.
        var second = Lobby(port: port);
        second.Host(new OnlineMatchChoice(21, 0, 0, false, 1));
        Assert.True(second.Trouble);
        Assert.StartsWith($"cannot host on port {port}: ", second.Line);
        Assert.False(second.Hosting);

        first.Cancel();
        Assert.False(first.Hosting);
        Assert.Null(first.Line);
        // The same lobby that failed can host once the port is free, which also shows that Cancel
        // closes the socket at once.
        second.Host(new OnlineMatchChoice(21, 0, 0, false, 1));
        Assert.True(second.Hosting);
        Assert.Equal(port, second.Port);
    }
}
