using System.Net;
using System.Net.Sockets;

namespace Ragduel.Tests.Online;

/// <summary>
/// A link between a guest and a host on 127.0.0.1 that delays every datagram by a base time and a random jitter (so
/// that some overtake others) and loses a share of them, seeded, in both directions. The guest joins the relay's
/// port; the relay talks to the host from a socket of its own. It stops when disposed.
/// </summary>
internal sealed class LossyRelay : IDisposable
{
    private readonly Socket _guestSide = Bound(), _hostSide = Bound();
    private readonly IPEndPoint _host;
    private readonly double _delayMs, _jitterMs, _loss;
    private readonly Random _random;
    private readonly PriorityQueue<(Socket From, byte[] Data, EndPoint To), long> _due = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Thread[] _threads;
    private EndPoint? _guest;

    /// <param name="hostPort">The host's port on 127.0.0.1.</param>
    /// <param name="delayMs">Delay each way, before jitter.</param>
    /// <param name="jitterMs">Up to this much more or less, drawn for each datagram.</param>
    /// <param name="loss">Share of datagrams lost, 0..1.</param>
    public LossyRelay(int hostPort, double delayMs, double jitterMs, double loss, int seed = 1)
    {
        _host = new IPEndPoint(IPAddress.Loopback, hostPort);
        _delayMs = delayMs;
        _jitterMs = jitterMs;
        _loss = loss;
        _random = new Random(seed);
        _threads = new[] { new Thread(() => Pump(_guestSide, toHost: true)), new Thread(() => Pump(_hostSide, toHost: false)), new Thread(Deliver) };
        foreach (var t in _threads)
        {
            t.IsBackground = true;
            t.Start();
        }
    }

    /// <summary>The port the guest joins.</summary>
    public int Port => ((IPEndPoint)_guestSide.LocalEndPoint!).Port;

    /// <summary>Datagrams that went through, and that were lost on purpose.</summary>
    public int Passed, Lost;

    private static Socket Bound()
    {
        var s = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp) { ReceiveTimeout = 100 };
        s.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return s;
    }

    private void Pump(Socket from, bool toHost)
    {
        var buffer = new byte[2048];
        while (!_stop.IsCancellationRequested)
        {
            EndPoint sender = new IPEndPoint(IPAddress.Any, 0);
            int n;
            try { n = from.ReceiveFrom(buffer, ref sender); }
            catch (SocketException) { continue; } // the timeout, to look at the stop flag
            catch (ObjectDisposedException) { return; }
            if (toHost) _guest = sender;
            var to = toHost ? _host : _guest;
            if (to is null) continue;
            lock (_due)
            {
                if (_random.NextDouble() < _loss)
                {
                    Lost++;
                    continue;
                }
                double wait = Math.Max(0, _delayMs + (_random.NextDouble() * 2 - 1) * _jitterMs);
                long at = Environment.TickCount64 + (long)wait;
                _due.Enqueue((toHost ? _hostSide : _guestSide, buffer.AsSpan(0, n).ToArray(), to), at);
                Monitor.Pulse(_due);
            }
        }
    }

    private void Deliver()
    {
        while (!_stop.IsCancellationRequested)
        {
            (Socket From, byte[] Data, EndPoint To) next;
            lock (_due)
            {
                if (!_due.TryPeek(out next, out long at) || at > Environment.TickCount64)
                {
                    Monitor.Wait(_due, 1);
                    continue;
                }
                _due.Dequeue();
                Passed++;
            }
            try { next.From.SendTo(next.Data, next.To); }
            catch (SocketException) { } // the other end is gone: a lost datagram, as on a real link
            catch (ObjectDisposedException) { return; }
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        foreach (var t in _threads) t.Join(1000);
        _guestSide.Dispose();
        _hostSide.Dispose();
    }
}
