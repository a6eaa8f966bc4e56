using System.Runtime.InteropServices;
using Ragduel.Desktop.Headless;

namespace Ragduel.Desktop.Online;

/// <summary>
/// Who a machine is, as the handshake tells it: the game's version, the network protocol's version and the platform
/// (operating system and processor). Two machines play only when all three match: another version may simulate
/// differently, and another platform may round floating point differently, and either would drift apart.
/// </summary>
public sealed record Handshake(string GameVersion, int Protocol, string Platform)
{
    /// <summary>The version of what goes over the wire; changes whenever a packet's layout or meaning does.</summary>
    public const int ProtocolVersion = 1;

    private const byte Tag = 0x48; // 'H'
    private const int MaxText = 64;

    /// <summary>This machine.</summary>
    public static Handshake Local { get; } = new(RunReport.ProgramVersion, ProtocolVersion, PlatformName());

    /// <summary>The operating system and processor, as in "linux-x64".</summary>
    public static string PlatformName()
    {
        string os = OperatingSystem.IsWindows() ? "windows" : OperatingSystem.IsMacOS() ? "macos" : OperatingSystem.IsLinux() ? "linux" : "other";
        return os + "-" + RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant();
    }

    /// <summary>How this machine reads in a line: "Ragduel 1.0.0 (protocol 1, linux-x64)".</summary>
    public override string ToString() => $"Ragduel {GameVersion} (protocol {Protocol}, {Platform})";

    /// <summary>True when <paramref name="other"/> can play a match with this machine.</summary>
    public bool Matches(Handshake other) => GameVersion == other.GameVersion && Protocol == other.Protocol && Platform == other.Platform;

    public void Write(WireWriter w) => w.Reset().Byte(Tag).Int32(Protocol).Text(GameVersion, MaxText).Text(Platform, MaxText);

    /// <summary>The handshake in <paramref name="data"/>, or null when it is not one.</summary>
    public static Handshake? Parse(ReadOnlySpan<byte> data)
    {
        var r = new WireReader(data);
        if (!r.Byte(out byte tag) || tag != Tag || !r.Int32(out int protocol)) return null;
        if (!r.Text(MaxText, out string version) || !r.Text(MaxText, out string platform) || !r.AtEnd) return null;
        return new Handshake(version, protocol, platform);
    }
}
