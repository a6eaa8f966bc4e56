using System.Collections.Concurrent;

namespace Ragduel.Lab;

/// <summary>
/// Plays rounds on a number of worker threads, each taking the next round not yet taken, and hands every outcome to
/// the calling thread as it comes, so that the caller alone writes files and draws the progress bar.
/// </summary>
/// <remarks>
/// Cancelling stops the workers from taking new rounds; the rounds under way finish and are handed over, so nothing
/// that was played is lost. A round that throws stops the pool and the exception comes out of <see cref="Run"/>.
/// </remarks>
public static class WorkerPool
{
    /// <summary>Stack for a worker: the physics and the scene loads nest deeper than a thread pool's default allows for comfort.</summary>
    private const int WorkerStackBytes = 16 * 1024 * 1024;

    /// <summary>Plays <paramref name="bouts"/> with <paramref name="play"/> on <paramref name="jobs"/> threads; returns how many were played.</summary>
    public static int Run<TIn, TOut>(IReadOnlyList<TIn> bouts, int jobs, Func<TIn, TOut> play, Action<TOut> done, CancellationToken stop) =>
        RunPlayers(bouts, jobs, _ => new InProcessPlayer<TIn, TOut>(play), done, stop);

    /// <summary>
    /// Plays <paramref name="bouts"/> on <paramref name="jobs"/> threads, each with the player <paramref name="open"/>
    /// gives it for its number (from 0), disposed when the thread ends; returns how many were played.
    /// </summary>
    /// <remarks>A name of its own: as an overload of <see cref="Run{TIn,TOut}(IReadOnlyList{TIn},int,Func{TIn,TOut},Action{TOut},CancellationToken)"/>
    /// a lambda that makes a player would bind to the other and make one per round.</remarks>
    public static int RunPlayers<TIn, TOut>(IReadOnlyList<TIn> bouts, int jobs, Func<int, IRoundPlayer<TIn, TOut>> open, Action<TOut> done, CancellationToken stop)
    {
        if (jobs < 1) throw new ArgumentOutOfRangeException(nameof(jobs), jobs, "At least one job.");
        using var outcomes = new BlockingCollection<TOut>();
        using var failed = new CancellationTokenSource();
        Exception? failure = null;
        int next = -1, running = Math.Min(jobs, bouts.Count);
        if (running == 0) return 0;

        void Work(int worker)
        {
            try
            {
                using var player = open(worker);
                while (!stop.IsCancellationRequested && !failed.IsCancellationRequested)
                {
                    int i = Interlocked.Increment(ref next);
                    if (i >= bouts.Count) break;
                    outcomes.Add(player.Play(bouts[i]));
                }
            }
            catch (Exception ex)
            {
                Interlocked.CompareExchange(ref failure, ex, null);
                failed.Cancel();
            }
            finally
            {
                if (Interlocked.Decrement(ref running) == 0) outcomes.CompleteAdding();
            }
        }

        var threads = new List<Thread>();
        for (int j = 0, n = running; j < n; j++)
        {
            int worker = j;
            var thread = new Thread(() => Work(worker), WorkerStackBytes) { IsBackground = true, Name = $"lab worker {j + 1}" };
            threads.Add(thread);
            thread.Start();
        }
        int count = 0;
        foreach (var outcome in outcomes.GetConsumingEnumerable())
        {
            done(outcome);
            count++;
        }
        foreach (var thread in threads) thread.Join();
        if (failure is not null) throw new AggregateException("A round failed.", failure);
        return count;
    }
}
