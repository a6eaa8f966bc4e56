/*
 * Checks how WorkerPool shares items among parallel workers. Workers take items and play them,
 * while the results are handed to a callback on the thread that called Run, which returns the
 * number played. The tests cover normal runs, cancelling, a failing item and the lifetime of the
 * players that RunPlayers opens.
 */
using Ragduel.Lab;

namespace Ragduel.Tests.Lab;

public sealed class WorkerPoolTests
{
    /// <summary>
    /// Includes more workers than items (8 for 3) and no items at all.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(4, 50)]
    [InlineData(8, 3)]
    [InlineData(3, 0)]
    public void Run_PlaysEachItemOnce_AndHandsEveryResultToTheCaller(int jobs, int count)
    {
        var items = Enumerable.Range(0, count).ToArray();
        var got = new List<int>();
        int caller = Environment.CurrentManagedThreadId;
        var handedOn = new HashSet<int>();

        int played = WorkerPool.Run(items, jobs, i => i * 10, r =>
        {
            // No lock is needed, since results arrive on the calling thread alone, as the last
            // assertion checks.
            got.Add(r);
            handedOn.Add(Environment.CurrentManagedThreadId);
        }, CancellationToken.None);

        Assert.Equal(count, played);
        // Sorted first, because workers may finish out of order.
        Assert.Equal(items.Select(i => i * 10), got.Order());
        if (count > 0) Assert.Equal(new[] { caller }, handedOn);
    }

    [Fact]
    public void Cancel_StopsTakingItems_ButKeepsTheOnesUnderWay()
    {
        using var stop = new CancellationTokenSource();
        var got = new List<int>();

        int played = WorkerPool.Run(Enumerable.Range(0, 1000).ToArray(), 2, i =>
        {
            if (i == 5) stop.Cancel();
            Thread.Sleep(1);
            return i;
        }, got.Add, stop.Token);

        Assert.Equal(played, got.Count);
        Assert.Contains(5, got);
        // Items 0 to 5 were taken before the cancel, so at least 6 are played; the upper bound
        // leaves room for those under way. Cancelling returns the count and does not throw.
        Assert.InRange(played, 6, 20);
    }

    [Fact]
    public void Run_PassesOnTheFirstFailure_AndStopsTheOtherWorkers()
    {
        int played = 0;
        var ex = Assert.Throws<AggregateException>(() => WorkerPool.Run(Enumerable.Range(0, 1000).ToArray(), 3, i =>
        {
            if (i == 7) throw new InvalidOperationException("round 7 broke");
            // This runs on several workers at once, so a plain increment could lose counts.
            Interlocked.Increment(ref played);
            Thread.Sleep(1);
            return i;
        }, _ => { }, CancellationToken.None));

        Assert.Equal("round 7 broke", ex.InnerException!.Message);
        // Items 0 to 6 were taken before 7 and still finish, hence at least 7.
        Assert.InRange(played, 7, 30);
    }

    [Fact]
    public void Run_RefusesNoJobs()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => WorkerPool.Run(new[] { 1 }, 0, i => i, _ => { }, CancellationToken.None));
    }

    /// <summary>
    /// Takes itself off the shared list when disposed, so a player left on it was never closed.
    /// Played needs no lock, as one worker owns each player.
    /// </summary>
    private sealed class CountingPlayer(List<CountingPlayer> all) : IRoundPlayer<int, int>
    {
        public bool Disposed { get; private set; }
        public int Played { get; private set; }

        public int Play(int item)
        {
            Played++;
            return item;
        }

        public void Dispose()
        {
            Disposed = true;
            lock (all) all.Remove(this);
        }
    }

    [Fact]
    public void Run_OpensOnePlayerPerWorker_AndDisposesEach()
    {
        var open = new List<CountingPlayer>();
        var opened = new List<CountingPlayer>();

        WorkerPool.RunPlayers(Enumerable.Range(0, 40).ToArray(), 3, _ =>
        {
            var p = new CountingPlayer(open);
            // One list shrinks as players close and the other keeps them for counting; both are
            // guarded by the lock Dispose takes.
            lock (open) { open.Add(p); opened.Add(p); }
            return p;
        }, _ => { }, CancellationToken.None);

        Assert.Equal(3, opened.Count);
        Assert.Empty(open);
        Assert.Equal(40, opened.Sum(p => p.Played));
    }
}
