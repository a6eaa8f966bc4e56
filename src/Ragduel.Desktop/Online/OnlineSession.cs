using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using LiteNetLib.Utils;

namespace Ragduel.Desktop.Online;

/// <summary>
/// One machine's end of a match's link: the host listening on its port for one guest, or the guest connecting to it.
/// It checks the handshake, turns away everyone else, answers round-trip probes, and hands the other player's packets
/// to <see cref="Received"/> on the game's thread when <see cref="Pump"/> is called.
/// </summary>
/// <remarks>
/// The network library runs without threads of its own: <see cref="Pump"/> reads the socket, hands over what came and
/// lets the library keep the link (its acknowledgements, probes and time-outs), and <see cref="Send"/> puts a packet on
/// the wire at once. So the game's state is only ever touched from the game's thread, a packet never waits for the
/// library's next wake-up, and all the link's processor time is spent, and measured, where the game calls it: the
/// library's two threads cost some ten times what the match's own calls did, waking every few milliseconds.
/// </remarks>
public sealed class OnlineSession : IDisposable
{
    /// <summary>How long the other side may stay silent before the match is over.</summary>
    public const int SilenceLimitMs = 10_000;

    private readonly EventBasedNetListener _listener = new();
    private readonly NetManager _net;
    private readonly WireWriter _scratch = new();
    private readonly Handshake _local;
    private readonly bool _host;
    private long _lastUpdate = Stopwatch.GetTimestamp();
    private NetPeer? _peer;
    private bool _matchOn;
    private string? _searchName;

    private OnlineSession(bool host, Handshake local, DropCounts drops)
    {
        _host = host;
        _local = local;
        Drops = drops;
        _net = new NetManager(_listener, new GameTagLayer(drops))
        {
            DisconnectTimeout = SilenceLimitMs,
            EnableStatistics = true,
            AutoRecycle = true,
            UnconnectedMessagesEnabled = false,
            ChannelsCount = 1,
        };
        _listener.ConnectionRequestEvent += OnConnectionRequest;
        _listener.PeerConnectedEvent += peer => _peer ??= peer;
        _listener.PeerDisconnectedEvent += OnDisconnected;
        _listener.NetworkReceiveEvent += OnReceive;
        _listener.NetworkReceiveUnconnectedEvent += OnUnconnected;
    }

    /// <summary>Packets thrown away and machines turned away.</summary>
    public DropCounts Drops { get; }

    /// <summary>Called with each of the other player's packets that is not a round-trip probe.</summary>
    public Action<ReadOnlySpan<byte>, DeliveryMethod>? Received { get; set; }

    /// <summary>The local port the socket is bound to.</summary>
    public int Port => _net.LocalPort;

    /// <summary>True once the other player is connected (and until the link ends).</summary>
    public bool Connected => _peer is { ConnectionState: ConnectionState.Connected } && Ended is null;

    /// <summary>Why the link ended, as a line; null while it holds.</summary>
    public string? Ended { get; private set; }

    /// <summary>The host refused this guest: the line that says why.</summary>
    public string? RefusedLine { get; private set; }

    /// <summary>Round trips measured by <see cref="MeasureRoundTrip"/>, in milliseconds.</summary>
    public List<double> RoundTrips { get; } = new();

    public long BytesSent => _net.Statistics.BytesSent;
    public long BytesReceived => _net.Statistics.BytesReceived;

    /// <summary>Questions of the search for games answered.</summary>
    public int SearchesAnswered { get; private set; }

    /// <summary>
    /// Listens on <paramref name="port"/> (0: a free one) for one guest. With <paramref name="searchName"/>, it also
    /// answers the local network's search for games with that name, until a guest comes.
    /// </summary>
    /// <exception cref="SocketException">The port cannot be opened.</exception>
    public static OnlineSession Host(int port, Handshake local, string? searchName = null)
    {
        var session = new OnlineSession(host: true, local, new DropCounts());
        if (searchName is not null)
        {
            session._searchName = SearchPackets.SafeName(searchName);
            session._net.UnconnectedMessagesEnabled = true;
            session._net.BroadcastReceiveEnabled = true;
        }
        if (!session._net.StartInManualMode(port)) throw new SocketException((int)SocketError.AddressAlreadyInUse);
        return session;
    }

    /// <summary>Connects to the host at <paramref name="host"/>, introducing itself as <paramref name="local"/>.</summary>
    public static OnlineSession Join(IPEndPoint host, Handshake local)
    {
        var session = new OnlineSession(host: false, local, new DropCounts());
        // A guest talks to one address: a second socket of the other family would only be asked, at every pump, for nothing.
        session._net.IPv6Enabled = host.AddressFamily == AddressFamily.InterNetworkV6;
        if (!session._net.StartInManualMode(0)) throw new SocketException((int)SocketError.AddressNotAvailable);
        var hello = new WireWriter();
        local.Write(hello);
        session._net.Connect(host, hello.Written);
        session.Update();
        return session;
    }

    /// <summary>From now on the host turns away every further guest (already so once it has one).</summary>
    public void BeginMatch() => _matchOn = true;

    /// <summary>Reads what arrived since the last call and hands it over, then keeps the link.</summary>
    public void Pump()
    {
        _net.PollEvents();
        Update();
    }

    /// <summary>Sends what <paramref name="w"/> holds to the other player at once, if connected.</summary>
    public void Send(WireWriter w, DeliveryMethod delivery)
    {
        if (Queue(w, delivery)) Update();
    }

    /// <summary>
    /// Hands what <paramref name="w"/> holds to the library, if connected; it leaves with the next <see cref="Pump"/>.
    /// A step queues its packets and then pumps, so that one pass of the library both sends and receives.
    /// </summary>
    public bool Queue(WireWriter w, DeliveryMethod delivery)
    {
        if (!Connected) return false;
        _peer!.Send(w.Written, delivery);
        return true;
    }

    // The library's own work: sending what is queued, acknowledging, resending, probing, timing out a silent link.
    private void Update()
    {
        long now = Stopwatch.GetTimestamp();
        _net.ManualUpdate((float)Stopwatch.GetElapsedTime(_lastUpdate, now).TotalMilliseconds);
        _lastUpdate = now;
    }

    /// <summary>Pumps until <paramref name="until"/> holds, the link ends or <paramref name="timeoutMs"/> passes; false on the last two.</summary>
    public bool PumpUntil(Func<bool> until, int timeoutMs)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            Pump();
            if (until()) return true;
            if (Ended is not null || RefusedLine is not null || clock.ElapsedMilliseconds > timeoutMs) return false;
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Probes the round trip <paramref name="probes"/> times, one probe every few milliseconds (a lost one is simply
    /// not counted), for at most <paramref name="timeoutMs"/>; returns the median, or null when no answer came.
    /// </summary>
    public double? MeasureRoundTrip(int probes, int timeoutMs)
    {
        var clock = Stopwatch.StartNew();
        int sent = 0;
        long lastSent = -1000;
        while (RoundTrips.Count < probes && clock.ElapsedMilliseconds < timeoutMs && Ended is null)
        {
            if (clock.ElapsedMilliseconds - lastSent >= 20)
            {
                lastSent = clock.ElapsedMilliseconds;
                new StepPacket(PacketKind.Ping, ++sent, (ulong)Stopwatch.GetTimestamp()).Write(_scratch);
                Send(_scratch, DeliveryMethod.Unreliable);
            }
            Pump();
            Thread.Sleep(1);
        }
        if (RoundTrips.Count == 0) return null;
        var sorted = RoundTrips.OrderBy(t => t).ToArray();
        return sorted[sorted.Length / 2];
    }

    private void OnConnectionRequest(ConnectionRequest request)
    {
        if (!_host)
        {
            Drops.AddRefused();
            request.Reject();
            return;
        }
        var guest = Handshake.Parse(request.Data.GetRemainingBytesSpan());
        RefusalReason? reason = guest is null || !_local.Matches(guest) ? RefusalReason.Mismatch
            : _peer is not null || _matchOn ? RefusalReason.Busy : null;
        if (reason is { } why)
        {
            Drops.AddRefused();
            new Refusal(why, _local).Write(_scratch);
            request.Reject(_scratch.Written.ToArray());
            return;
        }
        _peer = request.Accept();
    }

    // A question of the search, answered only while this host waits for a guest: once the match is on, nobody is told of it.
    private void OnUnconnected(IPEndPoint from, NetPacketReader reader, UnconnectedMessageType type)
    {
        if (_searchName is null || _peer is not null || _matchOn) return;
        if (!SearchPackets.IsQuestion(reader.GetRemainingBytesSpan()))
        {
            Drops.AddMalformed();
            return;
        }
        SearchPackets.WriteAnswer(_scratch, _local, _searchName, Port);
        _net.SendUnconnectedMessage(_scratch.Written, from);
        SearchesAnswered++;
    }

    private void OnDisconnected(NetPeer peer, DisconnectInfo info)
    {
        if (peer != _peer && _peer is not null) return;
        if (info.Reason == DisconnectReason.ConnectionRejected)
        {
            var refusal = info.AdditionalData.AvailableBytes > 0 ? Refusal.Parse(info.AdditionalData.GetRemainingBytesSpan()) : null;
            RefusedLine = refusal?.Line(_local) ?? "the host refused the connection";
            return;
        }
        Ended ??= info.Reason switch
        {
            DisconnectReason.Timeout => $"the other player sent nothing for {SilenceLimitMs / 1000} s",
            DisconnectReason.ConnectionFailed => "the host did not answer",
            DisconnectReason.RemoteConnectionClose or DisconnectReason.DisconnectPeerCalled => "the other player left the match",
            _ => $"the link to the other player broke ({info.Reason})",
        };
    }

    private void OnReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod delivery)
    {
        if (peer != _peer) return;
        var data = reader.GetRemainingBytesSpan();
        if (data.Length > 0 && data[0] is (byte)PacketKind.Ping or (byte)PacketKind.Pong)
        {
            if (StepPacket.Parse(data) is not { } probe) Drops.AddMalformed();
            else if (probe.Kind == PacketKind.Ping)
            {
                new StepPacket(PacketKind.Pong, probe.Step, probe.Value).Write(_scratch);
                Send(_scratch, DeliveryMethod.Unreliable);
            }
            else RoundTrips.Add(Stopwatch.GetElapsedTime((long)probe.Value).TotalMilliseconds);
            return;
        }
        if (Received is { } handle) handle(data, delivery);
    }

    /// <summary>Says goodbye to the other player and closes the socket.</summary>
    public void Dispose()
    {
        if (_peer is not null)
        {
            _net.DisconnectPeer(_peer);
            Update();
        }
        _net.Stop();
    }
}
