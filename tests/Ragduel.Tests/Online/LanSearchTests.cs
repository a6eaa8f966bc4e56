using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Ragduel.Desktop.Online;
using LiteNetLib;

namespace Ragduel.Tests.Online;

/// <summary>
/// The search for games on the local network, on loopback only: a waiting host answers, the guest lists it once; a
/// host in a match, garbage and another version's answers are not listed; the host drops what is not a question.
/// </summary>
public sealed class LanSearchTests : IDisposable
{
    private readonly List<IDisposable> _open = new();

    public void Dispose()
    {
        foreach (var d in _open) d.Dispose();
    }

    private T Open<T>(T d) where T : IDisposable
    {
        _open.Add(d);
        return d;
    }

    // Searches straight at the host's port on 127.0.0.1: no broadcast leaves the machine in a test.
    private LanSearch SearchAt(int port, Handshake? who = null) =>
        Open(new LanSearch(who ?? Handshake.Local, null, new IPEndPoint(IPAddress.Loopback, port)));

    private static bool PollUntil(Func<bool> until, int timeoutMs, params Action[] pumps)
    {
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < timeoutMs)
        {
            foreach (var pump in pumps) pump();
            if (until()) return true;
            Thread.Sleep(2);
        }
        return false;
    }

    [Fact]
    public void AWaitingHost_Answers_AndIsListedOnceWithItsNameAndPort()
    {
        var host = Open(OnlineSession.Host(0, Handshake.Local, "den"));
        var search = SearchAt(host.Port);
        Assert.True(PollUntil(() => search.Found.Count > 0, 5000, search.Poll, host.Pump));
        // Asked again a second later, it answers again: still one entry.
        Assert.True(PollUntil(() => host.SearchesAnswered >= 2, 3000, search.Poll, host.Pump));
        search.Poll();
        Assert.Equal(new[] { ("den", $"127.0.0.1:{host.Port}") }, search.Found);
        Assert.Equal(1, search.Changes); // the answers after the first changed nothing
        Assert.Equal(0, search.Elsewhere);
        Assert.Equal("dropped 0 foreign, 0 oversized, 0 malformed, 0 replayed; refused 0", search.Drops.ToString());
    }

    [Fact]
    public void AHostNotAskedToAnswer_OrAlreadyInAMatch_SaysNothing()
    {
        var quiet = Open(OnlineSession.Host(0, Handshake.Local));
        var playing = Open(OnlineSession.Host(0, Handshake.Local, "busy"));
        playing.BeginMatch();
        var search = Open(new LanSearch(Handshake.Local, null,
            new IPEndPoint(IPAddress.Loopback, quiet.Port), new IPEndPoint(IPAddress.Loopback, playing.Port)));
        PollUntil(() => search.Asked >= 2, 3000, search.Poll, quiet.Pump, playing.Pump);
        PollUntil(() => false, 200, search.Poll, quiet.Pump, playing.Pump);
        Assert.Empty(search.Found);
        Assert.Equal(0, playing.SearchesAnswered);
        Assert.Equal(0, quiet.SearchesAnswered);
    }

    [Fact]
    public void AHostOfAnotherVersion_IsCountedApart_NotListed()
    {
        var other = new Handshake("0.9.0-other", Handshake.ProtocolVersion, Handshake.Local.Platform);
        var host = Open(OnlineSession.Host(0, other, "old"));
        var search = SearchAt(host.Port);
        Assert.True(PollUntil(() => search.Elsewhere > 0, 5000, search.Poll, host.Pump));
        Assert.Empty(search.Found);
    }

    /// <summary>Another program speaking the game's tag and the library's unconnected messages: it says what the test wants.</summary>
    private sealed class Stranger : IDisposable
    {
        private readonly EventBasedNetListener _listener = new();
        public NetManager Net { get; }
        public List<IPEndPoint> AskedBy { get; } = new();

        public Stranger()
        {
            Net = new NetManager(_listener, new GameTagLayer(new DropCounts())) { UnconnectedMessagesEnabled = true };
            _listener.NetworkReceiveUnconnectedEvent += (from, reader, type) => AskedBy.Add(from);
            Assert.True(Net.Start(IPAddress.Loopback, IPAddress.IPv6None, 0));
        }

        public void Say(byte[] data, IPEndPoint to) => Net.SendUnconnectedMessage(data, to);

        public void Dispose() => Net.Stop();
    }

    private static byte[] Answer(Handshake who, string name, int port)
    {
        var w = new WireWriter();
        SearchPackets.WriteAnswer(w, who, name, port);
        return w.Written.ToArray();
    }

    [Fact]
    public void WhatIsNotAQuestion_ToAWaitingHost_IsDroppedAndCounted_AndItStillAnswersTheNext()
    {
        var host = Open(OnlineSession.Host(0, Handshake.Local, "den"));
        var to = new IPEndPoint(IPAddress.Loopback, host.Port);
        using var stranger = new Stranger();
        using var raw = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        raw.Send(new byte[] { 1, 2, 3, 4, 5, 6 }, 6, to);                      // not the game's: foreign
        stranger.Say(new byte[] { (byte)PacketKind.Search }, to);               // a question cut short
        stranger.Say(new byte[] { (byte)PacketKind.Search, 1, 0, 0, 0, 9 }, to); // a question with more after it
        stranger.Say(Answer(Handshake.Local, "x", 1), to);                      // an answer, not a question
        Assert.True(PollUntil(() => host.Drops.Malformed == 3 && host.Drops.Foreign == 1, 3000, host.Pump));
        Assert.Equal(0, host.SearchesAnswered);

        var search = SearchAt(host.Port);
        Assert.True(PollUntil(() => search.Found.Count > 0, 5000, search.Poll, host.Pump));
    }

    [Fact]
    public void MalformedForeignAndOversizedAnswers_ToASearch_AreDroppedAndCounted_NotListed()
    {
        using var stranger = new Stranger();
        var search = SearchAt(stranger.Net.LocalPort);
        Assert.True(PollUntil(() => stranger.AskedBy.Count > 0, 3000, search.Poll, stranger.Net.PollEvents));
        var back = stranger.AskedBy[0];
        stranger.Say(new byte[] { (byte)PacketKind.HostHere, 1 }, back);                       // cut short
        stranger.Say(Answer(Handshake.Local, "den", 0), back);                                  // no port
        byte[] unsafeName = Answer(Handshake.Local, "abc", 47320);
        unsafeName[^2] = (byte)' ';                                                             // "a c": not a plain word
        stranger.Say(unsafeName, back);
        stranger.Say(Answer(Handshake.Local, "den", 47320).Concat(new byte[] { 0 }).ToArray(), back); // trailing byte
        using var raw = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var to = new IPEndPoint(IPAddress.Loopback, search.Port);
        raw.Send(new byte[] { 9, 9, 9, 9, 9 }, 5, to);
        raw.Send(new byte[600], 600, to);
        Assert.True(PollUntil(() => search.Drops.Malformed == 4 && search.Drops.Foreign == 1 && search.Drops.Oversized == 1, 3000, search.Poll));
        Assert.Empty(search.Found);

        // A well-formed answer after all that is listed.
        stranger.Say(Answer(Handshake.Local, "den", 47320), back);
        Assert.True(PollUntil(() => search.Found.Count == 1, 3000, search.Poll));
        Assert.Equal(("den", "127.0.0.1:47320"), search.Found[0]);
    }

    [Fact]
    public void TheSearch_AsksOncePerPeriod()
    {
        using var stranger = new Stranger();
        var search = SearchAt(stranger.Net.LocalPort);
        // Asked as often as its period allows: the first question goes at once, the next not before a second.
        search.Poll();
        search.Poll();
        Assert.Equal(1, search.Asked);
    }

    [Theory]
    [InlineData("den", "den")]
    [InlineData("my-pc_2.local", "my-pc_2.local")]
    [InlineData("k\u00fcche\u0007 pc", "kchepc")]
    [InlineData("\u0001\u0002", "host")]
    [InlineData("", "host")]
    [InlineData("abcdefghijklmnopqrstuvwxyz0123456789", "abcdefghijklmnopqrstuvwxyz012345")]
    public void AHostsName_IsAPlainWordOfAtMost32Characters(string name, string safe) => Assert.Equal(safe, SearchPackets.SafeName(name));
}
