/*
 * Checks the packets by which a guest searches for hosts and a host replies, without using the
 * network. Question and Answer build well-formed packets with the game's own writer, and the
 * tables damage them in one way at a time. IsQuestion and ParseAnswer must then accept or refuse
 * each whole byte array. The last test covers the ranking of addresses when one host is found at
 * several.
 */
using System.Net;
using Ragduel.Desktop.Online;

namespace Ragduel.Tests.Online;

/// <summary>The search's two packets read by hand: what counts as a question, what as an answer, and where an answer is listed.</summary>
public class SearchPacketsTests
{
    private static byte[] Question()
    {
        var w = new WireWriter();
        SearchPackets.WriteQuestion(w);
        return w.Written.ToArray();
    }

    private static byte[] Answer(string name = "den", int port = 47320)
    {
        var w = new WireWriter();
        SearchPackets.WriteAnswer(w, Handshake.Local, name, port);
        return w.Written.ToArray();
    }

    /// <summary>
    /// A question is the kind byte and four bytes of protocol, five in all. The protocol's value is
    /// not compared, so 9 still counts, but a byte more or less does not.
    /// </summary>
    public static TheoryData<string, byte[], bool> Questions => new()
    {
        { "the question", Question(), true },
        { "another protocol's question: answered, so that its guest can say what it found", new byte[] { (byte)PacketKind.Search, 9, 0, 0, 0 }, true },
        { "another kind, the same length", new byte[] { (byte)PacketKind.HostHere, 1, 0, 0, 0 }, false },
        { "cut short", new byte[] { (byte)PacketKind.Search, 1, 0 }, false },
        { "with more after it", Question().Append((byte)0).ToArray(), false },
        { "empty", Array.Empty<byte>(), false },
    };

    [Theory]
    [MemberData(nameof(Questions))]
    public void AQuestion_IsExactlyItsKindAndProtocol(string why, byte[] data, bool question) => Assert.True(SearchPackets.IsQuestion(data) == question, why);

    [Fact]
    public void AnAnswer_ReadsBackAsWritten()
    {
        var answer = SearchPackets.ParseAnswer(Answer("den", 5000));
        Assert.Equal((Handshake.Local, "den", 5000), answer);
    }

    /// <summary>
    /// Each row spoils one thing in an otherwise good answer, except the question and the empty
    /// array. Port 0 can be written but is refused on reading.
    /// </summary>
    public static TheoryData<string, byte[]> NotAnswers => new()
    {
        { "a question", Question() },
        { "another kind", Answer().Select((b, i) => i == 0 ? (byte)PacketKind.Input : b).ToArray() },
        { "cut short", Answer()[..^2] },
        { "with more after it", Answer().Append((byte)1).ToArray() },
        { "port 0", Answer(port: 0) },
        { "empty", Array.Empty<byte>() },
    };

    [Theory]
    [MemberData(nameof(NotAnswers))]
    public void WhatIsNotAWellFormedAnswer_IsRefused(string why, byte[] data) => Assert.True(SearchPackets.ParseAnswer(data) is null, why);

    /// <summary>
    /// The lower rank is preferred: a LAN IPv4 address comes before IPv4 loopback, and both come
    /// before IPv6.
    /// </summary>
    [Theory]
    [InlineData("192.168.1.20", 0)]
    [InlineData("127.0.0.1", 1)]
    [InlineData("fe80::1", 2)]
    [InlineData("::1", 2)]
    public void AHostFoundTwice_IsListedAtTheAddressEasiestToType(string address, int rank) =>
        Assert.Equal(rank, LanSearch.Rank(IPAddress.Parse(address)));
}
