/*
 * Pins down when the engine calls a Behaviour's entry points: on scene load, activation, enabling,
 * destruction and late AddComponent. Most tests hang a Recorder on an object, put it into a world
 * through TestWorlds.WithScene, advance with StepFrame and compare the journal as an exact ordered
 * list, so an extra call fails as surely as a missing one. Where only later calls matter, the
 * journal is cleared first. Thrower covers the case of a behaviour that fails.
 */
using Ragduel.Engine;

namespace Ragduel.Tests.Core;

public class LifecycleTests
{
    /// <summary>Writes every entry point it receives into a shared journal.</summary>
    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Tests swap in their own list right after AddComponent. That is early enough because an
        /// object outside a world gets no Awake yet, so no entry is lost to the default list.
        /// </summary>
        public List<string> Journal = new();
        public string Label = "";
        private void Note(string what) => Journal.Add(Label + what);
        protected internal override void Awake() => Note("Awake");
        protected internal override void OnEnable() => Note("OnEnable");
        protected internal override void Start() => Note("Start");
        protected internal override void FixedUpdate() => Note("FixedUpdate");
        protected internal override void Update() => Note("Update");
        protected internal override void LateUpdate() => Note("LateUpdate");
        protected internal override void OnDisable() => Note("OnDisable");
        protected internal override void OnDestroy() => Note("OnDestroy");
    }

    [Fact]
    public void Behaviour_RunsEnableBeforeStartAndStartBeforeFirstStep_WhenSceneLoads()
    {
        var journal = new List<string>();
        var w = TestWorlds.WithScene(b =>
        {
            var go = new GameObject("a");
            go.AddComponent<Recorder>().Journal = journal;
            b.Add(go);
        }, out _);
        w.StepFrame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" }, journal);
    }

    /// <summary>
    /// SetActive(true) runs Awake and OnEnable before it returns, but Start waits for the next
    /// frame, where it comes just ahead of the first FixedUpdate.
    /// </summary>
    [Fact]
    public void Behaviour_OnFirstActivation_RunsAwakeEnableThenStart()
    {
        var journal = new List<string>();
        var go = new GameObject("late");
        go.AddComponent<Recorder>().Journal = journal;
        go.SetActive(false);
        var w = TestWorlds.WithScene(b => b.Add(go), out _);
        w.StepFrame();
        Assert.Empty(journal);
        go.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable" }, journal);
        w.StepFrame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" }, journal);
    }

    /// <summary>
    /// Switching off the parent is enough to silence the child, whose own active flag is not
    /// touched. After reactivation the journal shows OnEnable but no second Awake or Start, because
    /// those run once in a behaviour's life.
    /// </summary>
    [Fact]
    public void Deactivating_StopsStepsAndFramesAndRunsDisable()
    {
        var journal = new List<string>();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Recorder>().Journal = journal;
        var w = TestWorlds.WithScene(b => b.Add(parent), out _);
        w.StepFrame();
        journal.Clear();
        parent.SetActive(false);
        Assert.Equal(new[] { "OnDisable" }, journal);
        Assert.False(child.ActiveInHierarchy);
        w.StepFrame();
        Assert.Equal(new[] { "OnDisable" }, journal);
        parent.SetActive(true);
        w.StepFrame();
        Assert.Equal(new[] { "OnDisable", "OnEnable", "FixedUpdate", "Update", "LateUpdate" }, journal);
    }

    /// <summary>
    /// Awake depends on the object being active and not on Enabled, so it runs here at once, while
    /// OnEnable and Start wait until the behaviour is switched on.
    /// </summary>
    [Fact]
    public void DisabledBehaviour_GetsNoStartUntilEnabled()
    {
        var journal = new List<string>();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        r.Journal = journal;
        r.Enabled = false;
        var w = TestWorlds.WithScene(b => b.Add(go), out _);
        w.StepFrame();
        Assert.Equal(new[] { "Awake" }, journal);
        r.Enabled = true;
        w.StepFrame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" }, journal);
    }

    [Fact]
    public void Destroy_TakesEffectAtEndOfFrame()
    {
        var journal = new List<string>();
        var go = new GameObject("victim");
        go.AddComponent<Recorder>().Journal = journal;
        var w = TestWorlds.WithScene(b => b.Add(go), out _);
        w.StepFrame();
        journal.Clear();
        // Destroy hides the object from Find immediately but leaves it attached to its world until
        // the frame ends. The journal then holds only OnDisable and OnDestroy, so a doomed object
        // gets no further FixedUpdate or Update.
        w.Destroy(go);
        Assert.Null(w.Find("victim"));
        Assert.Same(w, go.World);
        w.StepFrame();
        Assert.Equal(new[] { "OnDisable", "OnDestroy" }, journal);
        Assert.Null(go.World);
    }

    [Fact]
    public void ExceptionInBehaviour_IsCaughtLoggedAndCounted()
    {
        var go = new GameObject("bad");
        go.AddComponent<Thrower>();
        var w = TestWorlds.WithScene(b => b.Add(go), out var log);
        w.StepFrame();
        w.StepFrame();
        // Two frames give two entries: a behaviour that throws is not switched off and is called
        // again on the next step.
        Assert.Equal(2, w.CaughtExceptions.Count);
        Assert.Contains("Thrower on \"bad\"", w.CaughtExceptions[0]);
        Assert.True(log.Contains("boom"));
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void FixedUpdate() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void AddComponent_OnLiveObject_RunsAwakeAndEnableAtOnce()
    {
        var go = new GameObject("a");
        var w = TestWorlds.WithScene(b => b.Add(go), out _);
        var r = go.AddComponent<Recorder>();
        // The object is already live, so both calls have happened by the time AddComponent
        // returns. They land in the Recorder's default list because no other could be assigned in
        // time.
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.Journal);
        w.StepFrame();
        Assert.Contains("Start", r.Journal);
    }
}
