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

    [Fact]
    public void InvokeRepeating_RunsOnExactSteps()
    {
        var (w, t, _) = Setup();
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
        Assert.Single(t.Runs);
    }

    [Fact]
    public void Schedule_OfUnknownOperation_IsAClearError()
    {
        var (_, t, _) = Setup();
        var ex = Assert.Throws<ArgumentException>(() => t.Invoke("NoSuchThing", 1f));
        Assert.Contains("NoSuchThing", ex.Message);
        Assert.Contains("Ticker", ex.Message);
    }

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
        w.Frame(0.5);
        Assert.Empty(t.Runs);
        Assert.Equal(0, w.Time.StepCount);
    }
}
