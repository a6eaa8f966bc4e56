namespace Ragduel.Desktop.Online;

/// <summary>The first byte of every packet of a match: what follows it.</summary>
public enum PacketKind : byte
{
    /// <summary>The sender's sticks for a run of steps, and how far it has the receiver's (unreliable, sent every step).</summary>
    Input = 1,
    /// <summary>The world's hash before a step (reliable).</summary>
    Hash = 2,
    /// <summary>The host's set-up of the match and the input delay (reliable, once).</summary>
    Start = 3,
    /// <summary>The sender found the two worlds apart at a step and stops (reliable).</summary>
    Drift = 4,
    /// <summary>A round-trip probe, answered by <see cref="Pong"/> with the same number (unreliable).</summary>
    Ping = 5,
    Pong = 6,
    /// <summary>A guest on the local network asks who hosts a game (unconnected, often broadcast).</summary>
    Search = 7,
    /// <summary>A host answers a <see cref="Search"/>: its name, version, protocol, platform and port (unconnected).</summary>
    HostHere = 8,
}
