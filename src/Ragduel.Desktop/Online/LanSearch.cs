using System.Diagnostics;
using System.Net;
using LiteNetLib;

namespace Ragduel.Desktop.Online;

/// <summary>
/// A guest's search for the games hosted on the local network: it asks once a second, by broadcast to the game's port
/// and straight to this machine, and lists who answers. Answers from another version are counted apart; malformed
/// and foreign ones are dropped and counted.
/// </summary>
/// <remarks>
/// The questions stop after <see cref="MaxQuestions"/>, so that a screen left open does not ask for ever. Everything
/// arrives on the game's thread, in <see cref="Poll"/>.
/// </remarks>
public sealed class LanSearch : IDisposable
{
    /// <summary>Milliseconds between two questions.</summary>
    public const int QuestionPeriodMs = 1000;

    /// <summary>Questions asked at most in one search (two minutes of it).</summary>
    public const int MaxQuestions = 120;

    /// <summary>Hosts listed at most.</summary>
    public const int MaxFound = 16;

    private readonly EventBasedNetListener _listener = new();
    private readonly NetManager _net;
    private readonly Handshake _local;
    private readonly int _broadcastPort;
    private readonly IPEndPoint[] _direct;
    private readonly WireWriter _scratch = new();
    private readonly Stopwatch _clock = new();
    private readonly List<(string Name, string Address)> _found = new();
    private readonly HashSet<string> _elsewhere = new();
    private long _lastAsked = long.MinValue;

    /// <summary>
    /// Starts a search that broadcasts to <paramref name="broadcastPort"/> (null: no broadcast) and asks each of
    /// <paramref name="direct"/> too.
    /// </summary>
    public LanSearch(Handshake local, int? broadcastPort, params IPEndPoint[] direct)
    {
        _local = local;
        _broadcastPort = broadcastPort ?? 0;
        _direct = direct;
        _net = new NetManager(_listener, new GameTagLayer(Drops)) { UnconnectedMessagesEnabled = true, AutoRecycle = true, ChannelsCount = 1 };
        _listener.NetworkReceiveUnconnectedEvent += OnAnswer;
        _listener.ConnectionRequestEvent += request => { Drops.AddRefused(); request.Reject(); };
        if (!_net.Start()) throw new System.Net.Sockets.SocketException((int)System.Net.Sockets.SocketError.AddressNotAvailable);
        _clock.Start();
    }

    /// <summary>The search of a player: by broadcast on the game's port, and on this machine.</summary>
    public static LanSearch OnTheNetwork(Handshake local) =>
        new(local, OnlineRunner.DefaultPort, new IPEndPoint(IPAddress.Loopback, OnlineRunner.DefaultPort));

    /// <summary>Answers thrown away.</summary>
    public DropCounts Drops { get; } = new();

    /// <summary>The local port the answers come back to.</summary>
    public int Port => _net.LocalPort;

    /// <summary>Questions asked so far.</summary>
    public int Asked { get; private set; }

    /// <summary>The hosts that can be joined from here, in the order they answered: name and "address:port".</summary>
    public IReadOnlyList<(string Name, string Address)> Found => _found;

    /// <summary>How many times <see cref="Found"/> has changed.</summary>
    public int Changes { get; private set; }

    /// <summary>Hosts that answered with another version, protocol or platform.</summary>
    public int Elsewhere => _elsewhere.Count;

    /// <summary>Asks again when a question is due, and takes in the answers that came.</summary>
    public void Poll()
    {
        long now = _clock.ElapsedMilliseconds;
        if (Asked < MaxQuestions && (Asked == 0 || now - _lastAsked >= QuestionPeriodMs))
        {
            _lastAsked = now;
            Asked++;
            SearchPackets.WriteQuestion(_scratch);
            if (_broadcastPort != 0) _net.SendBroadcast(_scratch.Written.ToArray(), _broadcastPort);
            foreach (var to in _direct) _net.SendUnconnectedMessage(_scratch.Written, to);
        }
        _net.PollEvents();
    }

    private void OnAnswer(IPEndPoint from, NetPacketReader reader, UnconnectedMessageType type)
    {
        if (SearchPackets.ParseAnswer(reader.GetRemainingBytesSpan()) is not { } answer)
        {
            Drops.AddMalformed();
            return;
        }
        var address = from.Address.IsIPv4MappedToIPv6 ? from.Address.MapToIPv4() : from.Address;
        string at = new IPEndPoint(address, answer.Port).ToString();
        if (!_local.Matches(answer.Who))
        {
            _elsewhere.Add(at);
            return;
        }
        // One host answers as often as it is asked, and a host on this machine or on two networks by each way the
        // question reached it: it is listed once (by its name and port), at the address easiest to type.
        int same = _found.FindIndex(f => f.Name == answer.Name && SamePort(f.Address, answer.Port));
        if (same >= 0)
        {
            if (Rank(address) >= Rank(IPEndPoint.Parse(_found[same].Address).Address)) return;
            _found[same] = (answer.Name, at);
            Changes++;
            return;
        }
        if (_found.Count >= MaxFound) return;
        _found.Add((answer.Name, at));
        Changes++;
    }

    // An IPv4 address on a network first, then this machine's own, then IPv6 (long to type, and link-local ones need their scope).
    internal static int Rank(IPAddress address) =>
        address.AddressFamily == System.Net.Sockets.AddressFamily.InterNetwork ? (IPAddress.IsLoopback(address) ? 1 : 0) : 2;

    private static bool SamePort(string address, int port) => IPEndPoint.TryParse(address, out var ep) && ep.Port == port;

    public void Dispose() => _net.Stop();
}
