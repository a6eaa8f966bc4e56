namespace Ragduel.Desktop.Online;

/// <summary>Why a host turned a guest away, sent back with the refusal so that the guest can say it in one line.</summary>
public sealed record Refusal(RefusalReason Reason, Handshake Host)
{
    public void Write(WireWriter w)
    {
        var hello = new WireWriter();
        Host.Write(hello);
        w.Reset().Byte((byte)Reason).Bytes(hello.Written);
    }

    /// <summary>The refusal in <paramref name="data"/>, or null when it is not one.</summary>
    public static Refusal? Parse(ReadOnlySpan<byte> data)
    {
        if (data.Length < 1 || !Enum.IsDefined((RefusalReason)data[0])) return null;
        return Handshake.Parse(data[1..]) is { } host ? new Refusal((RefusalReason)data[0], host) : null;
    }

    /// <summary>The guest's line: what the host said, naming both machines when they differ.</summary>
    public string Line(Handshake guest) => Reason switch
    {
        RefusalReason.Mismatch => $"the host runs {Host} and this machine {guest}: both must run the same version on the same platform",
        _ => $"the host ({Host}) is already playing a match with someone else",
    };
}

public enum RefusalReason : byte
{
    /// <summary>The guest's version, protocol or platform differs from the host's, or its handshake was unreadable.</summary>
    Mismatch = 1,
    /// <summary>The host already has its guest.</summary>
    Busy = 2,
}
