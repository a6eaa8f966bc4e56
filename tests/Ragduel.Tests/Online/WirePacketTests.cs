/*
 * Checks the byte form of the packets that two players exchange: inputs, step packets, the match
 * set-up, the handshake and the refusal. Good values are written through Bytes and parsed back,
 * and must come out equal. Damaged or hand-built arrays must parse to null rather than throw or
 * yield a partly read packet. Several tests rely on exact byte positions, so a change to a
 * packet's layout has to be carried into their tables.
 */
using Ragduel.Desktop.Online;

namespace Ragduel.Tests.Online;

public sealed class WirePacketTests
{
    /// <summary>
    /// Takes a packet's own Write method or a lambda that lays out fields by hand, which is how the
    /// tests get packets that the packet types might not produce.
    /// </summary>
    private static byte[] Bytes(Action<WireWriter> write)
    {
        var w = new WireWriter();
        write(w);
        return w.Written.ToArray();
    }

    /// <summary>
    /// Sixteen bytes: kind, three four-byte numbers, a count of 2 and the two sticks. The last byte
    /// is therefore a stick, which the unknown bit row below relies on.
    /// </summary>
    private static readonly byte[] GoodInput = Bytes(new InputPacket(7, 41, 40, new byte[] { StickWord.Up, StickWord.Release }).Write);

    [Fact]
    public void InputPacket_ReadsBackWhatWasWritten()
    {
        var p = InputPacket.Parse(GoodInput)!;
        Assert.Equal((7, 41, 40), (p.Sequence, p.Ack, p.First));
        Assert.Equal(new[] { StickWord.Up, StickWord.Release }, p.Words);
    }

    /// <summary>
    /// The lowest sequence is 1, an ack of -1 means that nothing has been received yet, the first
    /// step may be 0, and the sticks may fill the packet to MaxWords.
    /// </summary>
    [Fact]
    public void InputPacket_AcceptsItsEdges()
    {
        var edge = new InputPacket(1, -1, 0, new byte[InputPacket.MaxWords]);
        var p = InputPacket.Parse(Bytes(edge.Write))!;
        Assert.Equal((1, -1, 0, InputPacket.MaxWords), (p.Sequence, p.Ack, p.First, p.Words.Length));
    }

    /// <summary>
    /// The hand-built rows follow the layout kind, sequence, ack, first step, count, sticks, and
    /// keep the other fields valid so that only the named fault can cause the refusal. For example,
    /// the row with the long count announces 5 sticks and carries 4.
    /// </summary>
    public static TheoryData<string, byte[]> BadInputs() => new()
    {
        { "empty", Array.Empty<byte>() },
        { "another kind", GoodInput.Select((b, i) => i == 0 ? (byte)PacketKind.Hash : b).ToArray() },
        { "cut short", GoodInput[..^1] },
        { "a byte too many", GoodInput.Append((byte)0).ToArray() },
        { "a stick with an unknown bit", GoodInput.Select((b, i) => i == GoodInput.Length - 1 ? (byte)0x20 : b).ToArray() },
        { "no sticks", Bytes(w => w.Byte((byte)PacketKind.Input).Int32(1).Int32(0).Int32(0).Byte(0)) },
        { "more sticks than a packet carries", Bytes(w => w.Byte((byte)PacketKind.Input).Int32(1).Int32(0).Int32(0).Byte(InputPacket.MaxWords + 1).Bytes(new byte[InputPacket.MaxWords + 1])) },
        { "a count longer than the packet", Bytes(w => w.Byte((byte)PacketKind.Input).Int32(1).Int32(0).Int32(0).Byte(5).Bytes(new byte[4])) },
        { "sequence zero", Bytes(w => w.Byte((byte)PacketKind.Input).Int32(0).Int32(0).Int32(0).Byte(1).Byte(0)) },
        { "a negative step", Bytes(w => w.Byte((byte)PacketKind.Input).Int32(1).Int32(0).Int32(-1).Byte(1).Byte(0)) },
        { "an ack below none", Bytes(w => w.Byte((byte)PacketKind.Input).Int32(1).Int32(-2).Int32(0).Byte(1).Byte(0)) },
    };

    [Theory]
    [MemberData(nameof(BadInputs))]
    public void InputPacket_RefusesWhatIsNotOne(string why, byte[] data) => Assert.True(InputPacket.Parse(data) is null, why);

    /// <summary>
    /// Input and Start are written here with the same layout as the other kinds, so only the kind
    /// byte can make Parse refuse them.
    /// </summary>
    [Theory]
    [InlineData(PacketKind.Hash, true)]
    [InlineData(PacketKind.Drift, true)]
    [InlineData(PacketKind.Ping, true)]
    [InlineData(PacketKind.Input, false)]
    [InlineData(PacketKind.Start, false)]
    public void StepPacket_ReadsOnlyItsKinds_AndOnlyWhole(PacketKind kind, bool read)
    {
        var data = Bytes(new StepPacket(kind, 150, 0xfeedfacecafebeef).Write);

        Assert.Equal(read ? new StepPacket(kind, 150, 0xfeedfacecafebeef) : null, StepPacket.Parse(data));
        Assert.Null(StepPacket.Parse(data[..^1]));
        Assert.Null(StepPacket.Parse(data.Append((byte)1).ToArray()));
    }

    /// <summary>
    /// The three set-ups cover large values, the smallest ones and unset ones. The bare one still
    /// sets a delay, because a delay of 0 is refused.
    /// </summary>
    [Fact]
    public void MatchSetup_ReadsBackWhatWasWritten_UnsetValuesIncluded()
    {
        var full = new MatchSetup { Seed = ulong.MaxValue, Map = 31, BlueWeapon = 0, RedWeapon = 17, HealthBar = true, Rounds = 200, MaxStepsPerRound = 9000, Steps = 3000, InputDelay = 4 };
        var bare = new MatchSetup { InputDelay = 2 };
        var least = new MatchSetup { Rounds = 1, MaxStepsPerRound = 1, Steps = 0, InputDelay = MatchSetup.MaxInputDelay };

        Assert.Equal(full, MatchSetup.Parse(Bytes(full.Write)));
        Assert.Equal(least, MatchSetup.Parse(Bytes(least.Write)));
        Assert.Equal(bare, MatchSetup.Parse(Bytes(bare.Write)));
    }

    /// <summary>
    /// The number after the label is the offset of the byte to overwrite: the map is at 9, the
    /// weapons start at 10 and the delay is at 27. Map 32 is the first one refused, since 31 reads
    /// back in the test above.
    /// </summary>
    [Theory]
    [InlineData("another kind", 0, (byte)PacketKind.Hash)]
    [InlineData("map 32", 9, 32)]
    [InlineData("blue weapon 40", 10, 40)]
    [InlineData("health bar 2", 12, 2)]
    [InlineData("no rounds", 13, 0)]
    [InlineData("no delay", 27, 0)]
    [InlineData("a delay beyond the longest", 27, MatchSetup.MaxInputDelay + 1)]
    public void MatchSetup_RefusesWhatTheCommandLineWouldRefuse(string why, int at, byte value)
    {
        // Valid before the change below, so a null result comes from the overwritten byte.
        var data = Bytes(new MatchSetup { Rounds = 1, InputDelay = 3 }.Write);
        data[at] = value;
        // The rounds row clears two bytes, 13 and 14, where the other rows change one.
        if (at == 13) data[14] = 0;

        Assert.True(MatchSetup.Parse(data) is null, why);
    }

    [Fact]
    public void Handshake_ReadsBackWhatWasWritten_AndMatchesOnlyAllThree()
    {
        var mine = new Handshake("1.2.3", 1, "linux-x64");

        Assert.Equal(mine, Handshake.Parse(Bytes(mine.Write)));
        // An unchanged copy matches, so the comparison goes by value; each line after it changes a
        // single field.
        Assert.True(mine.Matches(mine with { }));
        Assert.False(mine.Matches(mine with { GameVersion = "1.2.4" }));
        Assert.False(mine.Matches(mine with { Protocol = 2 }));
        Assert.False(mine.Matches(mine with { Platform = "linux-arm64" }));
    }

    [Theory]
    [InlineData("a control character", "1.0\n")]
    [InlineData("a text too long", "0123456789012345678901234567890123456789012345678901234567890123456789")]
    public void Handshake_RefusesTextsThatCouldNotBeShownOnALine(string why, string version)
    {
        // Laid out field by field instead of through Handshake.Write, so the refusal tested is the
        // one made by Parse.
        var data = Bytes(w => w.Byte(0x48).Int32(1).Text(version, 255).Text("linux-x64", 64));
        Assert.True(Handshake.Parse(data) is null, why);
    }

    /// <summary>
    /// The packet carries only the host's handshake; the guest adds its own when it asks for the
    /// line.
    /// </summary>
    [Fact]
    public void Refusal_NamesBothSides()
    {
        var host = new Handshake("1.0", 1, "windows-x64");
        var guest = new Handshake("1.1", 1, "linux-x64");
        var refusal = Refusal.Parse(Bytes(new Refusal(RefusalReason.Mismatch, host).Write))!;

        Assert.Equal("the host runs Ragduel 1.0 (protocol 1, windows-x64) and this machine Ragduel 1.1 (protocol 1, linux-x64): both must run the same version on the same platform",
            refusal.Line(guest));
        // A leading 9 makes the packet unreadable even though the handshake after it is well
        // formed.
        Assert.Null(Refusal.Parse(new byte[] { 9 }.Concat(Bytes(host.Write)).ToArray()));
    }
}
