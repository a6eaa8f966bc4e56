namespace Ragduel.Desktop.Online;

/// <summary>
/// The two packets of the search for games on the local network, written and read by hand: a guest's question
/// (its kind and the protocol it speaks, nothing more) and a host's answer.
/// </summary>
public static class SearchPackets
{
    /// <summary>Longest name a host gives itself in an answer, in bytes.</summary>
    public const int MaxName = 32;

    /// <summary>Longest text of an answer (the version, the platform), as in the handshake.</summary>
    private const int MaxText = 64;

    /// <summary>The question: what a guest broadcasts.</summary>
    public static void WriteQuestion(WireWriter w) => w.Reset().Byte((byte)PacketKind.Search).Int32(Handshake.ProtocolVersion);

    /// <summary>True when <paramref name="data"/> is exactly a question (any protocol: a host answers every version, so a guest can say what it found).</summary>
    public static bool IsQuestion(ReadOnlySpan<byte> data)
    {
        var r = new WireReader(data);
        return r.Byte(out byte kind) && kind == (byte)PacketKind.Search && r.Int32(out _) && r.AtEnd;
    }

    /// <summary>The answer of the host <paramref name="who"/>, named <paramref name="name"/>, playing on <paramref name="port"/>.</summary>
    public static void WriteAnswer(WireWriter w, Handshake who, string name, int port) =>
        w.Reset().Byte((byte)PacketKind.HostHere).Int32(who.Protocol).Text(who.GameVersion, MaxText).Text(who.Platform, MaxText)
            .UInt16((ushort)port).Text(SafeName(name), MaxName);

    /// <summary>The answer in <paramref name="data"/>: who answered, its name and its port; null when it is not a well-formed answer.</summary>
    public static (Handshake Who, string Name, int Port)? ParseAnswer(ReadOnlySpan<byte> data)
    {
        var r = new WireReader(data);
        if (!r.Byte(out byte kind) || kind != (byte)PacketKind.HostHere || !r.Int32(out int protocol)) return null;
        if (!r.Text(MaxText, out string version) || !r.Text(MaxText, out string platform) || !r.UInt16(out ushort port)) return null;
        if (!r.Text(MaxName, out string name) || !r.AtEnd || port == 0 || name.Length == 0 || SafeName(name) != name) return null;
        return (new Handshake(version, protocol, platform), name, port);
    }

    /// <summary>
    /// A machine's name as a host gives it: letters, digits, '-', '_' and '.' only, at most <see cref="MaxName"/>
    /// characters, "host" when nothing is left. What a guest lists is then never more than a plain word.
    /// </summary>
    public static string SafeName(string name)
    {
        var kept = new string(name.Where(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.').Take(MaxName).ToArray());
        return kept.Length == 0 ? "host" : kept;
    }
}
