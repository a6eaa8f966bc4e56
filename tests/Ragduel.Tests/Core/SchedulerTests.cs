/*
 * Checks the timed calls a Behaviour can book by name with Invoke and InvokeRepeating, and how
 * they are cancelled, queried and ended. Steps drives the world one fixed step per frame, and the
 * behaviours note World.Time.StepCount whenever they are called, so results are exact step numbers
 * and not times. A step lasts 0.02 seconds, which turns a delay of 0.1 into step 5. Setup serves
 * tests with one behaviour, and TwoCrews those where entries of several operations or owners must
 * be kept apart.
 */
using Ragduel.Engine;

namespace Ragduel.Tests.Core;

public class SchedulerTests
{
    private sealed class Ticker : Behaviour
    {
        public List<long> Runs = new();
        public void Tick() => Runs.Add(World.Time.StepCount);
    }

    private static (World World, Ticker Ticker, GameObject Go) Setup()
    {
        var go = new GameObject("ticker");
        var t = go.AddComponent<Ticker>();
        var w = TestWorlds.WithScene(b => b.Add(go), out _);
        return (w, t, go);
    }

    private static void Steps(World w, int n) { for (int i = 0; i < n; i++) w.StepFrame(); }

    /// <summary>Three operations that note the step they ran on; the first one can act on the schedule while it runs.</summary>
    private sealed class Crew : Behaviour
    {
        public readonly List<string> Runs = new();
        /// <summary>
        /// Runs inside the scheduler's own pass over the due entries, which lets a test cancel or
        /// throw at that moment.
        /// </summary>
        public Action? WhileFirstRuns;
        /// <summary>
        /// The note is taken before the callback, so a run is recorded even when the callback
        /// throws.
        /// </summary>
        public void First() { Runs.Add($"First@{World.Time.StepCount}"); WhileFirstRuns?.Invoke(); }
        public void Second() => Runs.Add($"Second@{World.Time.StepCount}");
        public void Third() => Runs.Add($"Third@{World.Time.StepCount}");
    }

    private static (World World, Crew Crew, Crew Other) TwoCrews()
    {
        var one = new GameObject("one");
        var crew = one.AddComponent<Crew>();
        var two = new GameObject("two");
        var other = two.AddComponent<Crew>();
        var w = TestWorlds.WithScene(b => { b.Add(one); b.Add(two); }, out _);
        return (w, crew, other);
    }

    [Fact]
    public void InvokeRepeating_RunsOnExactSteps()
    {
        var (w, t, _) = Setup();
        // A delay of 0.7 is 35 steps and an interval of 0.4 is 20, so the runs fall on 35, 55, 75
        // and 95; the next would be 115, past the 100 steps taken.
        t.InvokeRepeating(nameof(Ticker.Tick), 0.7f, 0.4f);
        Steps(w, 100);
        Assert.Equal(new long[] { 35, 55, 75, 95 }, t.Runs);
    }

    [Fact]
    public void Invoke_RunsOnceAfterDelay_AndCancelStopsIt()
    {
        var (w, t, _) = Setup();
        t.Invoke(nameof(Ticker.Tick), 0.1f);
        Assert.True(t.IsInvoking(nameof(Ticker.Tick)));
        Steps(w, 20);
        Assert.Equal(new long[] { 5 }, t.Runs);
        Assert.False(t.IsInvoking(nameof(Ticker.Tick)));
        t.Invoke(nameof(Ticker.Tick), 0.1f);
        t.CancelInvoke(nameof(Ticker.Tick));
        Steps(w, 20);
        // Still the one run from before: the second booking was cancelled before its fifth step
        // came.
        Assert.Single(t.Runs);
    }

    /// <summary>
    /// The name is checked when the call is booked, so a typo fails at the caller and not a second
    /// later. The message names both the operation and the behaviour type.
    /// </summary>
    [Fact]
    public void Schedule_OfUnknownOperation_IsAClearError()
    {
        var (_, t, _) = Setup();
        var ex = Assert.Throws<ArgumentException>(() => t.Invoke("NoSuchThing", 1f));
        Assert.Contains("NoSuchThing", ex.Message);
        Assert.Contains("Ticker", ex.Message);
    }

    /// <summary>
    /// Being inactive stops FixedUpdate and Update but not booked calls: an interval of 0.02 is one
    /// step, so three steps give three runs.
    /// </summary>
    [Fact]
    public void Schedules_KeepRunningWhileObjectIsInactive()
    {
        var (w, t, go) = Setup();
        t.InvokeRepeating(nameof(Ticker.Tick), 0.02f, 0.02f);
        go.SetActive(false);
        Steps(w, 3);
        Assert.Equal(3, t.Runs.Count);
    }

    [Fact]
    public void Schedules_EndWhenObjectIsDestroyed()
    {
        var (w, t, go) = Setup();
        t.InvokeRepeating(nameof(Ticker.Tick), 0.02f, 0.02f);
        Steps(w, 2);
        w.Destroy(go);
        Steps(w, 5);
        Assert.Equal(2, t.Runs.Count);
        // The entry is removed along with its owner and not merely skipped, so the scheduler is
        // empty again.
        Assert.Equal(0, w.Scheduler.Count);
    }

    [Fact]
    public void Schedules_EndWhenTheirSceneUnloads()
    {
        var (w, t, _) = Setup();
        t.InvokeRepeating(nameof(Ticker.Tick), 0.02f, 0.02f);
        Steps(w, 2);
        w.Scenes.LoadScene(0);
        Steps(w, 5);
        // the frame that requested the load still runs its step; nothing after the load
        Assert.Equal(3, t.Runs.Count);
        Assert.Equal(0, w.Scheduler.Count);
    }

    [Fact]
    public void Paused_StopsStepsAndSchedules()
    {
        var (w, t, _) = Setup();
        t.InvokeRepeating(nameof(Ticker.Tick), 0.02f, 0.02f);
        w.Time.Paused = true;
        Steps(w, 5);
        // Tries the other way of advancing as well: half a second would be time enough for steps
        // if the world were not paused.
        w.Frame(0.5);
        Assert.Empty(t.Runs);
        Assert.Equal(0, w.Time.StepCount);
    }

    [Fact]
    public void OneShot_RunsExactlyOnce_WhenAnEntryBeforeItWasCancelled()
    {
        var (w, crew, _) = TwoCrews();
        crew.Invoke(nameof(Crew.First), 0.1f);
        crew.Invoke(nameof(Crew.Second), 0.1f);
        crew.CancelInvoke(nameof(Crew.First));
        // A cancelled entry stops counting at once, without waiting for the next step.
        Assert.Equal(1, w.Scheduler.Count);

        Steps(w, 20);

        Assert.Equal(new[] { "Second@5" }, crew.Runs);
        Assert.Equal(0, w.Scheduler.Count);
    }

    /// <summary>
    /// All four entries fall due on step 5 and First, booked earliest, runs first. It cancels the
    /// crew's Third before its turn in the same step, yet the other crew's Third must still run
    /// although it shares the name. Second then repeats every 5 steps, and the other Third every
    /// 10, so 16 steps bring them to step 15.
    /// </summary>
    [Fact]
    public void Cancel_DuringATick_StopsOnlyTheCancelledEntry_AndTheOthersKeepTheirSteps()
    {
        var (w, crew, other) = TwoCrews();
        crew.Invoke(nameof(Crew.First), 0.1f);
        crew.InvokeRepeating(nameof(Crew.Second), 0.1f, 0.1f);
        crew.Invoke(nameof(Crew.Third), 0.1f);
        other.InvokeRepeating(nameof(Crew.Third), 0.1f, 0.2f);
        var seenWhileFirstRuns = new List<bool>();
        // Starts at a value no count can have, so the test fails if the callback is never reached.
        int liveWhileFirstRuns = -1;
        crew.WhileFirstRuns = () =>
        {
            crew.CancelInvoke(nameof(Crew.Third));
            liveWhileFirstRuns = w.Scheduler.Count;
            seenWhileFirstRuns.Add(crew.IsInvoking(nameof(Crew.First))); // a one-shot is no longer scheduled while it runs
            seenWhileFirstRuns.Add(crew.IsInvoking(nameof(Crew.Second)));
            seenWhileFirstRuns.Add(crew.IsInvoking(nameof(Crew.Third)));
            seenWhileFirstRuns.Add(other.IsInvoking(nameof(Crew.Third)));
        };

        Steps(w, 16);

        Assert.Equal(new[] { "First@5", "Second@5", "Second@10", "Second@15" }, crew.Runs);
        Assert.Equal(new[] { "Third@5", "Third@15" }, other.Runs);
        Assert.Equal(new[] { false, true, false, true }, seenWhileFirstRuns);
        // Four entries were booked; the running one-shot and the cancelled Third no longer count.
        Assert.Equal(2, liveWhileFirstRuns); // the two repeating entries
        Assert.Equal(2, w.Scheduler.Count);
    }

    [Theory]
    // which operation is scheduled, on the asking behaviour or on another one; the operation asked about
    [InlineData(nameof(Crew.First), true, nameof(Crew.First), true)]
    [InlineData(nameof(Crew.Second), true, nameof(Crew.First), false)]
    [InlineData(nameof(Crew.First), false, nameof(Crew.First), false)]
    [InlineData(nameof(Crew.Second), false, nameof(Crew.First), false)]
    public void IsInvoking_IsTrueOnlyForThatOperationOnThatBehaviour(string scheduled, bool onAsker, string asked, bool expected)
    {
        // No step is taken in this test, so the entry booked a second ahead is still waiting when
        // the question is asked.
        var (_, crew, other) = TwoCrews();
        (onAsker ? crew : other).Invoke(scheduled, 1f);

        Assert.Equal(expected, crew.IsInvoking(asked));
    }

    /// <summary>
    /// First throws on step 5, but the other crew's Second, due on the same step, still runs. The
    /// repeating entry survives its own exception and throws again on step 10, which makes two
    /// reports.
    /// </summary>
    [Fact]
    public void ThrowingOperation_IsReported_AndTheOthersRun_AndItKeepsRepeating()
    {
        var (w, crew, other) = TwoCrews();
        crew.WhileFirstRuns = () => throw new InvalidOperationException("boom");
        crew.InvokeRepeating(nameof(Crew.First), 0.1f, 0.1f);
        other.Invoke(nameof(Crew.Second), 0.1f);

        Steps(w, 10);

        Assert.Equal(new[] { "First@5", "First@10" }, crew.Runs);
        Assert.Equal(new[] { "Second@5" }, other.Runs);
        Assert.Equal(2, w.CaughtExceptions.Count);
        Assert.All(w.CaughtExceptions, line => Assert.Contains("boom", line));
    }
}
