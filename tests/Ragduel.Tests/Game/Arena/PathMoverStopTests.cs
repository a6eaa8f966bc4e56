/*
 * Pins down PathMover.FirstStop, first on hand-made courses and then on the trains of the real
 * station. The mover is never spawned or stepped, so the answer has to come from its legs alone.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena;
using Ragduel.Game.Arena.Movers;

namespace Ragduel.Tests.Game.Arena;

public class PathMoverStopTests
{
    /// <summary>
    /// A leg that ends where the one before it ended is a stop: 5, 8, 8, 20 stops at 8. The first
    /// leg is measured against the start, zero, which is also the answer when nothing stands still.
    /// </summary>
    public static TheoryData<PathLeg[], Vector2> Courses => new()
    {
        // In, stop, out: the stop.
        { new PathLeg[] { new(new Vector2(5, 0), 10), new(new Vector2(8, 0), 10), new(new Vector2(8, 0), 30), new(new Vector2(20, 0), 10) }, new Vector2(8, 0) },
        // Waiting where it starts before it moves: the start.
        { new PathLeg[] { new(Vector2.Zero, 30), new(new Vector2(4, 2), 10) }, Vector2.Zero },
        // Never still: the start.
        { new PathLeg[] { new(new Vector2(4, 0), 10), new(new Vector2(0, 0), 10) }, Vector2.Zero },
        { new PathLeg[0], Vector2.Zero },
    };

    [Theory]
    [MemberData(nameof(Courses))]
    public void FirstStop_IsWhereTheCourseFirstStandsStill(PathLeg[] legs, Vector2 stop)
    {
        var mover = new GameObject("Train").AddComponent<PathMover>();
        mover.legs = legs;

        Assert.Equal(stop, mover.FirstStop);
    }

    [Fact]
    public void TheStationsTrains_StopInTheStation()
    {
        var station = new Map19Station().Build();
        var trains = station.GetComponentsInChildren<PathMover>();

        Assert.Equal(2, trains.Count);
        // FirstStop is an offset from where the train is placed, hence the sum.
        Assert.All(trains, t => Assert.InRange(t.Transform.Position.X + t.FirstStop.X, -5f, 5f));
    }
}
