using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Ragduel.Desktop.Online;
using Ragduel.Tests.Services;

namespace Ragduel.Tests.Online;

/// <summary>What a host meets besides its guest: garbage, another version, a second guest.</summary>
/// <remarks>A class of its own, so that it runs beside the other online tests.</remarks>
public sealed class OnlineIntruderTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Host_CountsGarbage_RefusesAnotherVersionAndASecondGuest()
    {
        using var hostRun = new GameProcess(_dir.Path, "--headless", "--host", "0", "--steps", "1500");
        int port = hostRun.HostPort();
        var hostEnd = new IPEndPoint(IPAddress.Loopback, port);
        using (var udp = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0)))
        {
            var random = new Random(3);
            for (int i = 0; i < 20; i++)
            {
                var junk = new byte[random.Next(1, 100)];
                random.NextBytes(junk);
                udp.Send(junk, hostEnd);
            }
            udp.Send(new byte[1500], hostEnd);
        }
        var other = Handshake.Local with { GameVersion = "0.0.1-other" };
        using (var stranger = OnlineSession.Join(hostEnd, other))
        {
            Assert.False(stranger.PumpUntil(() => stranger.Connected, 10_000));
            Assert.Equal($"the host runs {Handshake.Local} and this machine {other}: both must run the same version on the same platform", stranger.RefusedLine);
        }

        using var guestRun = new GameProcess(_dir.Path, "--headless", "--join", $"127.0.0.1:{port}");
        guestRun.WaitFor("playing red");
        // The second guest joins from here rather than from a program of its own, which might still be starting when the match ends.
        using (var second = OnlineSession.Join(hostEnd, Handshake.Local))
        {
            Assert.False(second.PumpUntil(() => second.Connected, 10_000));
            Assert.Equal($"the host ({Handshake.Local}) is already playing a match with someone else", second.RefusedLine);
        }

        Assert.Equal(0, guestRun.Exit());
        Assert.Equal(0, hostRun.Exit());
        // A refused machine that did not hear the refusal in time asks again, and is refused again: at least two.
        Assert.Matches(@"dropped 20 foreign, 1 oversized, 0 malformed, \d+ replayed; refused [2-9]\r?\n", hostRun.Stdout);
        Assert.Equal(Regex.Match(hostRun.Stdout, @"hash \w+").Value, Regex.Match(guestRun.Stdout, @"hash \w+").Value);
    }
}
