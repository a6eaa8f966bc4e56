using System.Diagnostics;
using System.Net.Sockets;
using Ragduel.Desktop.CommandLine;
using Ragduel.Game;

namespace Ragduel.Desktop.Online;

/// <summary>
/// The network behind the menu's ONLINE screen: hosting (one session waiting for a guest, answering the local
/// network's search), joining (one session connecting) and searching. Once a guest has come, or the host has let this
/// machine in, the session is handed over as <see cref="Ready"/> and <see cref="OnReady"/> leaves the menu for the match.
/// </summary>
public sealed class MenuLobby : IOnlineLobby, IDisposable
{
    /// <summary>A match whose two machines have met: the link, this machine's side, and the set-up the host offers.</summary>
    /// <remarks>A guest's meeting holds the match it agreed on already (<see cref="Agreed"/>): it waited for the set-up in the menu.</remarks>
    public sealed record Meeting(OnlineSession Session, bool Host, MatchSetup Offered, string HostAddress)
    {
        internal OnlineRunner.Opening? Agreed { get; init; }
    }

    /// <summary>The wait's line on the HOST screen.</summary>
    public const string WaitingLine = "waiting for the other player\u2026";

    private readonly Handshake _local;
    private readonly int _port;
    private readonly MatchSetup? _commandLine;
    private readonly Func<LanSearch> _newSearch;
    private readonly Stopwatch _joinClock = new(), _hostClock = new();
    private OnlineSession? _session;
    private bool _sessionHosts;
    private string _joining = "";
    private GuestWait? _guest;
    private LanSearch? _search;
    private IReadOnlyList<string> _addresses = Array.Empty<string>();
    private MatchSetup? _offered;
    private readonly List<FoundGame> _found = new();
    private LanSearch? _foundOf;
    private int _foundChanges;

    /// <param name="local">This machine, as the handshake tells it.</param>
    /// <param name="port">The port hosted on.</param>
    /// <param name="commandLine">The command line's set-up (--host with its options), which wins over the menu's; null from the menu.</param>
    /// <param name="newSearch">Starts a search of the local network.</param>
    public MenuLobby(Handshake local, int port, MatchSetup? commandLine, Func<LanSearch>? newSearch = null)
    {
        _local = local;
        _port = port;
        _commandLine = commandLine;
        _newSearch = newSearch ?? (() => LanSearch.OnTheNetwork(local));
    }

    /// <summary>The meeting, once there is one; the menu then has nothing open any more.</summary>
    public Meeting? Ready { get; private set; }

    /// <summary>Called once, when <see cref="Ready"/> is set.</summary>
    public Action? OnReady { get; set; }

    /// <summary>Called with each line a console should see (the port hosted on).</summary>
    public Action<string>? Said { get; set; }

    /// <summary>The machine's name told to the local network's search.</summary>
    public string Name { get; init; } = Environment.MachineName;

    /// <summary>The addresses a guest may join this machine at (the menu shows them).</summary>
    public Func<IReadOnlyList<string>> AddressesOfThisMachine { get; init; } = LanAddresses.OfThisMachine;

    /// <summary>How long a guest waits for the host's answer.</summary>
    public int JoinWaitMs { get; init; } = OnlineRunner.ConnectWaitMs;

    /// <summary>How long a host waits for its guest before it gives up; null: until the player cancels.</summary>
    public int? HostWaitMs { get; init; }

    /// <summary>Called once when the host gives up waiting (<see cref="HostWaitMs"/>), after <see cref="Line"/> says so.</summary>
    public Action? OnGaveUp { get; set; }

    public bool Hosting => _session is not null && _sessionHosts;
    public bool Joining => _session is not null && !_sessionHosts;
    public OnlineMatchChoice? Offered => Hosting && _offered is { } o ? Choice(o) : null;
    public IReadOnlyList<string> Addresses => Hosting ? _addresses : Array.Empty<string>();
    public int Port => Hosting ? _session!.Port : 0;
    public string? Line { get; private set; }
    public bool Trouble { get; private set; }
    public IReadOnlyList<FoundGame> Found
    {
        get
        {
            // Made again only when the search's list changed: the screen reads it several times a frame.
            if (_search is not { } search || search.Found.Count == 0) return Array.Empty<FoundGame>();
            if (search != _foundOf || search.Changes != _foundChanges)
            {
                (_foundOf, _foundChanges) = (search, search.Changes);
                _found.Clear();
                foreach (var (name, address) in search.Found) _found.Add(new FoundGame(name, address));
            }
            return _found;
        }
    }
    public int FoundElsewhere => _search?.Elsewhere ?? 0;

    /// <summary>The search running now, if any.</summary>
    public LanSearch? RunningSearch => _search;

    public void Host(OnlineMatchChoice choice)
    {
        Cancel();
        if (Ready is not null) return;
        try { _session = OnlineSession.Host(_port, _local, Name); }
        catch (SocketException ex)
        {
            Say($"cannot host on port {_port}: {ex.Message}", trouble: true);
            return;
        }
        _sessionHosts = true;
        _hostClock.Restart();
        _offered = _commandLine ?? SetupOf(choice);
        _addresses = AddressesOfThisMachine();
        Said?.Invoke($"hosting on port {_session.Port}, waiting for the other player");
        Say(WaitingLine, trouble: false);
    }

    public void Join(string address)
    {
        if (Ready is not null) return;
        CloseSession();
        if (NetworkValues.TryParse(address.Trim()) is not { } host)
        {
            Say($"\"{address}\" is not an address: type one as 192.168.1.20 or 192.168.1.20:{OnlineRunner.DefaultPort}", trouble: true);
            return;
        }
        try { _session = OnlineSession.Join(host, _local); }
        catch (SocketException ex)
        {
            Say($"cannot open the network: {ex.Message}", trouble: true);
            return;
        }
        _sessionHosts = false;
        _guest = new GuestWait(_session);
        _joining = host.ToString();
        _joinClock.Restart();
        Say($"joining {_joining}\u2026", trouble: false);
    }

    public void Search(bool on)
    {
        if (!on)
        {
            _search?.Dispose();
            _search = null;
            return;
        }
        if (_search is not null || Ready is not null) return;
        try { _search = _newSearch(); }
        catch (SocketException ex) { Say($"cannot look for games on this network: {ex.Message}", trouble: true); }
    }

    public void Cancel()
    {
        CloseSession();
        Search(false);
        Line = null;
        Trouble = false;
    }

    public void Dismiss()
    {
        if (!Trouble) return;
        Line = null;
        Trouble = false;
    }

    public void Poll()
    {
        _search?.Poll();
        if (_session is not { } session) return;
        session.Pump();
        if (_sessionHosts)
        {
            if (session.Connected) Meet(new Meeting(session, Host: true, _offered!, ""));
            else if (HostWaitMs is { } most && _hostClock.ElapsedMilliseconds > most)
            {
                Failed($"no one joined within {most / 1000} s");
                OnGaveUp?.Invoke();
            }
            return;
        }
        // The guest stays in the menu until the host's set-up comes, answering the host's round-trip probes at once
        // rather than from a window still closing, which would make the link seem slower than it is.
        if (_guest!.Failure is { } failure) Failed(failure);
        else if (_guest.Opening is { } opening) Meet(new Meeting(session, Host: false, opening.Setup, _joining) { Agreed = opening });
        else if (session.Connected) Say($"joined {_joining}: the match is being set up…", trouble: false);
        else if (_joinClock.ElapsedMilliseconds > JoinWaitMs) Failed($"the host at {_joining} did not answer within {JoinWaitMs / 1000} s");
    }

    /// <summary>Closes whatever is open, the meeting's session too when it was never played.</summary>
    public void Dispose()
    {
        Cancel();
        Ready?.Session.Dispose();
    }

    private void Meet(Meeting meeting)
    {
        // The session is the match's from now on: nothing here closes it.
        _session = null;
        Search(false);
        Ready = meeting;
        Say("the other player is here: the match starts", trouble: false);
        OnReady?.Invoke();
    }

    private void Failed(string line)
    {
        CloseSession();
        Say(line, trouble: true);
    }

    private void CloseSession()
    {
        _session?.Dispose();
        _session = null;
    }

    private void Say(string line, bool trouble)
    {
        Line = line;
        Trouble = trouble;
    }

    private static MatchSetup SetupOf(OnlineMatchChoice c) => new()
    {
        Seed = c.Seed, Map = c.Map, BlueWeapon = c.BlueWeapon, RedWeapon = c.RedWeapon, HealthBar = c.HealthBar,
    };

    // What the screen shows of a set-up: unset choices are the fresh state holder's own, a random arena and random weapons.
    private static OnlineMatchChoice Choice(MatchSetup s) =>
        new(s.Map ?? Ragduel.Game.ArenaTable.RandomMap, s.BlueWeapon ?? 0, s.RedWeapon ?? 0, s.HealthBar, s.Seed);
}
