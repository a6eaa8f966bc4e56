/*
 * Checks when packets leave an OnlineSession, using a real host and guest in one process over
 * loopback. Pair connects the two, a test sends or queues a packet on one side, and ReceivedStep
 * then pumps the other side alone. Since nothing pumps the sender meanwhile, what arrives shows
 * what the sender had already put on the wire.
 */
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Ragduel.Desktop.Online;

namespace Ragduel.Tests.Online;

/// <summary>
/// The link has no threads of its own: a packet sent leaves at once, one queued leaves with the sender's next pump,
/// and a guest reaches its host over either address family.
/// </summary>
public sealed class OnlineSessionSendTests
{
    /// <summary>
    /// Port 0 has the system pick a free port, which the guest then reads from host.Port. The
    /// caller disposes both sessions.
    /// </summary>
    private static (OnlineSession Host, OnlineSession Guest) Pair(IPAddress loopback)
    {
        var host = OnlineSession.Host(0, Handshake.Local);
        var guest = OnlineSession.Join(new IPEndPoint(loopback, host.Port), Handshake.Local);
        // Both ends share this thread, so the guest is pumped inside the host's condition; if only
        // one were pumped, the handshake could not complete.
        Assert.True(host.PumpUntil(() => { guest.Pump(); return host.Connected && guest.Connected; }, 10_000));
        return (host, guest);
    }

    private static WireWriter Packet(int step)
    {
        var w = new WireWriter();
        new StepPacket(PacketKind.Hash, step, 42).Write(w);
        return w;
    }

    // Pumps only the receiver: whatever it gets, the sender put on the wire by itself.
    private static int? ReceivedStep(OnlineSession receiver, int waitMs)
    {
        // Stays null if the wait runs out or the data does not parse as a step packet, which lets
        // a test also assert that nothing came.
        int? step = null;
        receiver.Received = (data, _) => step = StepPacket.Parse(data)?.Step;
        receiver.PumpUntil(() => step is not null, waitMs);
        return step;
    }

    [Theory]
    [InlineData(DeliveryMethod.Unreliable)]
    [InlineData(DeliveryMethod.ReliableOrdered)]
    public void Sent_LeavesAtOnce_WithoutTheSenderPumpingAgain(DeliveryMethod delivery)
    {
        var (host, guest) = Pair(IPAddress.Loopback);
        using (host)
        using (guest)
        {
            host.Send(Packet(50), delivery);
            Assert.Equal(50, ReceivedStep(guest, 5000));
            guest.Send(Packet(100), delivery);
            Assert.Equal(100, ReceivedStep(host, 5000));
        }
    }

    [Fact]
    public void Queued_LeavesWithTheSendersNextPump()
    {
        var (host, guest) = Pair(IPAddress.Loopback);
        using (host)
        using (guest)
        {
            Assert.True(host.Queue(Packet(150), DeliveryMethod.Unreliable));
            // The guest gets 300 ms to receive the packet before the host is pumped; arriving in
            // that time would mean that Queue had sent it.
            Assert.Null(ReceivedStep(guest, 300));
            host.Pump();
            Assert.Equal(150, ReceivedStep(guest, 5000));
        }
    }

    [Fact]
    public void Queued_BeforeTheOtherPlayerCame_IsRefused()
    {
        using var host = OnlineSession.Host(0, Handshake.Local);
        Assert.False(host.Queue(Packet(0), DeliveryMethod.Unreliable));
    }

    [Fact]
    public void Guest_ReachesAHostOverIPv6()
    {
        // On a machine without IPv6 the test passes without checking anything.
        if (!Socket.OSSupportsIPv6) return;
        var (host, guest) = Pair(IPAddress.IPv6Loopback);
        using (host)
        using (guest)
        {
            guest.Send(Packet(200), DeliveryMethod.Unreliable);
            Assert.Equal(200, ReceivedStep(host, 5000));
        }
    }
}
