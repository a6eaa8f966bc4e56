/*
 * Checks the tween service by starting tweens on transforms in a real world and stepping it frame
 * by frame. A frame lasts 0.02 s, so a tween of 0.5 s needs 25 frames; tests that need a finished
 * tween run at least one more, so that rounding in the summed time cannot leave it just short.
 * xUnit builds a new instance for each test case, so the world and its tweens are not shared. The
 * last theory calls the easing functions directly, without a world.
 */
using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Services;

public sealed class TweenServiceTests
{
    private readonly World _world = new(new WorldOptions { LogSinks = new ILogSink[] { new MemoryLogSink() } });

    /// <summary>
    /// Only a root is passed to World.Spawn; a child is attached to its parent instead.
    /// </summary>
    private Transform Spawn(string name = "Thing", Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent);
        if (parent is null) _world.Spawn(go);
        return go.Transform;
    }

    /// <summary>Runs frames of <see cref="GameTime.FixedDeltaTime"/> (50 per second).</summary>
    private void Frames(int count)
    {
        for (int i = 0; i < count; i++) _world.StepFrame();
    }

    /// <summary>
    /// Lists the enum's values at run time, so a new ease is covered without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EndValues_AreExact_ForEveryEase(Ease ease)
    {
        var t = Spawn();
        t.Position = new Vector3(0.1f, 0.2f, 0.3f);
        var move = _world.Tweens.Move(t, new Vector3(0.3f, -0.7f, 1.1f), 0.3f).SetEase(ease);
        var turn = _world.Tweens.Rotate(t, 33.3f, 0.3f).SetEase(ease);
        var grow = _world.Tweens.Scale(t, new Vector3(1.7f, 0.1f, 1f), 0.3f).SetEase(ease);

        // 0.3 s is 15 frames, and the 16th is the spare one.
        Frames(16);

        // Compared without tolerance: the last step has to land on the target itself, not on an
        // interpolated value close to it.
        Assert.Equal(new Vector3(0.3f, -0.7f, 1.1f), t.Position);
        Assert.Equal(33.3f, t.Rotation);
        Assert.Equal(new Vector3(1.7f, 0.1f, 1f), t.LocalScale);
        Assert.False(move.IsActive || turn.IsActive || grow.IsActive);
    }

    [Fact]
    public void Linear_IsHalfway_AtHalfTheDuration()
    {
        var t = Spawn();
        // No ease is set, so this also fixes linear as the default.
        _world.Tweens.Move(t, new Vector3(10, 0, 0), 1f);

        Frames(25);

        Assert.Equal(5f, t.Position.X, 3);
    }

    [Fact]
    public void Yoyo_GoesOutAndReturnsExactlyToStart()
    {
        var t = Spawn();
        t.LocalScale = new Vector3(0.3f, 0.3f, 1);
        // The way out and the way back count as one loop each, so two loops of 0.5 s take a
        // second. The scale peaks at frame 25 and is back at its start by frame 50.
        var tween = _world.Tweens.Scale(t, new Vector3(1.1f, 0.9f, 1), 0.5f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.InOutSine);

        Frames(25);
        Assert.Equal(1.1f, t.LocalScale.X, 4);

        Frames(26);
        Assert.Equal(new Vector3(0.3f, 0.3f, 1), t.LocalScale);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Delay_HoldsTheValue_ThenTheTweenRunsItsFullDuration()
    {
        var t = Spawn();
        var tween = _world.Tweens.Rotate(t, 90f, 0.5f).SetDelay(0.5f);

        // 24 frames are 0.48 s, still inside the delay of 0.5 s.
        Frames(24);
        Assert.Equal(0f, t.Rotation);

        Frames(13); // 0.24 s past the delay
        // 37 frames are 0.74 s, so 0.24 s of the 0.5 s turn have run: 48 percent, or about 43
        // degrees.
        Assert.InRange(t.Rotation, 90f * 0.4f, 90f * 0.6f);
        Assert.True(tween.IsActive);

        // Brings the total to 51 frames, 1.02 s, just past delay plus duration.
        Frames(14);
        Assert.Equal(90f, t.Rotation);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Incremental_AddsTheChangeEveryCycle()
    {
        var t = Spawn();
        t.Rotation = 10f;
        // The target is 100 but the change is 90, and each cycle of 10 frames adds that change.
        // After 15 frames the rotation is 10 + 135 = 145, and after three cycles 10 + 270 = 280.
        var tween = _world.Tweens.Rotate(t, 100f, 0.2f).SetLoops(3, LoopType.Incremental);

        Frames(15); // 1.5 cycles
        Assert.Equal(10f + 90f * 1.5f, t.Rotation, 2);

        Frames(20);
        Assert.Equal(280f, t.Rotation);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Restart_JumpsBackToStartEachCycle()
    {
        var t = Spawn();
        // Without a loop type the tween starts over each cycle. Frame 15 is halfway through the
        // second cycle, so X is 2; adding up the changes would give 6.
        var tween = _world.Tweens.Move(t, new Vector3(4, 0, 0), 0.2f).SetLoops(3);

        Frames(15);
        Assert.Equal(2f, t.Position.X, 3);

        Frames(20);
        Assert.Equal(4f, t.Position.X);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void EndlessLoops_KeepRunning()
    {
        var t = Spawn();
        // A loop count of -1 means no end.
        var tween = _world.Tweens.Rotate(t, 360f, 0.1f).SetLoops(-1, LoopType.Incremental);

        Frames(500);

        Assert.True(tween.IsActive);
        // 500 frames are 10 s, or 100 cycles of 0.1 s. The rotation is not wrapped at 360, and
        // comparing to whole degrees leaves room for float rounding.
        Assert.Equal(360f * 100, t.Rotation, 0);
    }

    [Fact]
    public void From_StartsAtTheGivenValue_AndEndsWhereTheTransformWas()
    {
        var t = Spawn();
        t.LocalScale = new Vector3(2, 2, 1);
        // From swaps the ends: the given zero becomes the start and the current scale of 2 the
        // target. After one frame of ten X is about 0.2; without the swap it would be about 1.8.
        _world.Tweens.Scale(t, new Vector3(0, 0, 1), 0.2f).From();

        Frames(1);
        Assert.True(t.LocalScale.X < 0.5f);

        Frames(10);
        Assert.Equal(new Vector3(2, 2, 1), t.LocalScale);
    }

    [Fact]
    public void Move_ReachesTheWorldPoint_UnderAMovedParent_AndTheLocalPointWhenSetLocal()
    {
        var parent = Spawn("Parent");
        parent.Position = new Vector3(10, 0, 0);
        var child = new GameObject("Child");
        // With worldPositionStays false the child keeps its local position of zero, so it starts
        // at the parent's world position.
        child.Transform.SetParent(parent, worldPositionStays: false);
        var other = new GameObject("Other");
        other.Transform.SetParent(parent, worldPositionStays: false);

        _world.Tweens.Move(child.Transform, new Vector3(3, 1, 0), 0.1f);
        // The same target is read as a local point here, so the parent's X of 10 is added and the
        // object ends at 13 in the world.
        _world.Tweens.Move(other.Transform, new Vector3(3, 1, 0), 0.1f).SetLocal();
        Frames(6);

        Assert.Equal(new Vector3(3, 1, 0), child.Transform.Position);
        Assert.Equal(new Vector3(13, 1, 0), other.Transform.Position);
    }

    [Fact]
    public void OnComplete_RunsOnceAtTheEnd_AndNeverForAKilledTween()
    {
        var t = Spawn();
        int finished = 0, killed = 0;
        // Two loops but one callback: it belongs to the end of the whole tween, not to each cycle.
        _world.Tweens.Move(t, Vector3.One, 0.1f).SetLoops(2).OnComplete(() => finished++);
        var stopped = _world.Tweens.Rotate(t, 90f, 0.1f).OnComplete(() => killed++);

        // 0.04 s of 0.1 s, so the rotation is still running when it is killed.
        Frames(2);
        stopped.Kill();
        Frames(20);

        Assert.Equal(1, finished);
        Assert.Equal(0, killed);
        Assert.False(stopped.IsActive);
    }

    [Fact]
    public void OnComplete_ThatThrows_IsCaughtAndReported()
    {
        var t = Spawn("Button");
        _world.Tweens.Move(t, Vector3.One, 0.02f).OnComplete(() => throw new InvalidOperationException("boom"));

        Frames(3);

        // The report has to carry both the name of the tweened object and the exception's message,
        // so that the failing callback can be found.
        Assert.Contains(_world.CaughtExceptions, l => l.Contains("Button") && l.Contains("boom"));
    }

    [Fact]
    public void KillTransform_StopsAllItsTweens_AndLeavesOthersRunning()
    {
        var a = Spawn("A");
        var b = Spawn("B");
        var a1 = _world.Tweens.Move(a, Vector3.One, 1f);
        var a2 = _world.Tweens.Rotate(a, 90f, 1f);
        var b1 = _world.Tweens.Move(b, Vector3.One, 1f);

        Frames(10);
        // Taken 0.2 s into a tween of 1 s. Killing must leave the transform there, neither
        // finishing the move nor undoing it.
        var frozen = a.Position;
        _world.Tweens.Kill(a);
        Frames(10);

        Assert.False(a1.IsActive || a2.IsActive);
        Assert.Equal(frozen, a.Position);
        Assert.True(b1.IsActive);
    }

    [Fact]
    public void Tween_Stops_WhenItsObjectIsDestroyed()
    {
        var t = Spawn();
        var tween = _world.Tweens.Move(t, Vector3.One, 1f);

        Frames(5);
        _world.Destroy(t.GameObject);
        Frames(5);

        Assert.False(tween.IsActive);
        Assert.Empty(_world.CaughtExceptions);
        // The service also has to drop the tween from its list, or tweens of destroyed objects
        // would pile up.
        Assert.Equal(0, _world.Tweens.ActiveCount);
    }

    [Fact]
    public void ZeroDuration_JumpsToTheEndValue()
    {
        var t = Spawn();
        var tween = _world.Tweens.Move(t, new Vector3(7, 8, 9), 0f);

        // The end value is checked after one frame, so the jump may happen in the frame update and
        // need not happen inside Move.
        Frames(1);

        Assert.Equal(new Vector3(7, 8, 9), t.Position);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Easing_IsPinnedAtBothEnds(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // The range is wider than 0 to 1 because an ease may overshoot on its way, while both ends
        // have to be exact.
        Assert.InRange(Easing.Evaluate(ease, 0.5f), -0.5f, 1.5f);
    }
}
