using LiteNetLib;

namespace Ragduel.Desktop.Online;

/// <summary>
/// A guest waiting for the host's set-up: it takes the set-up from the session's packets, keeps what comes in the same
/// batch after it for the match, and counts anything else as malformed. Pumping the session is the caller's.
/// </summary>
internal sealed class GuestWait
{
    private readonly OnlineSession _session;
    private readonly List<(byte[] Data, DeliveryMethod Delivery)> _early = new();
    private MatchSetup? _setup;

    public GuestWait(OnlineSession session)
    {
        _session = session;
        session.Received = (data, delivery) =>
        {
            // What comes in the same batch as the set-up belongs to the match: kept for it.
            if (_setup is not null) _early.Add((data.ToArray(), delivery));
            else if (delivery == DeliveryMethod.ReliableOrdered && MatchSetup.Parse(data) is { } s) _setup = s;
            else session.Drops.AddMalformed();
        };
    }

    /// <summary>The match, once the set-up has come (from then on no third machine gets in).</summary>
    public OnlineRunner.Opening? Opening
    {
        get
        {
            if (_setup is null) return null;
            _session.BeginMatch();
            return new OnlineRunner.Opening(_session, _setup, double.NaN, Host: false, _early);
        }
    }

    /// <summary>Why the wait is over without a set-up: the host refused, or the link ended; null while it may still come.</summary>
    public string? Failure => _session.RefusedLine ?? _session.Ended;
}
