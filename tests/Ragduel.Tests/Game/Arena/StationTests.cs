using Ragduel.Engine;
using Ragduel.Game.Arena;
using Ragduel.Game.Arena.Scenery;
using Ragduel.Tests.Physics;

namespace Ragduel.Tests.Game.Arena;

public class StationTests
{
    // The low train comes in over 110 steps, stands 150 in the middle, leaves over 110 and waits away 200; the high
    // one runs the same course half a round later.
    [Theory]
    [InlineData(30, -100f + 42f, true, true)]     // coming in, within 80 of the middle: red; the high one leaving
    [InlineData(180, 0f, true, false)]            // standing in the station, its roof a bridge between the quays
    [InlineData(420, 100f, false, true)]          // away: dim green, while the high train is in
    public void Trains_RunTheirCourse_AndEachAlarmShowsWhetherItsTrainIsIn(int steps, float lowX, bool lowIn, bool highIn)
    {
        var f = new PhysicsFixture();
        var arena = f.World.Spawn(new Map19Station().Build());
        f.Step(steps);
        var low = arena.Transform.Find("Train Bas")!;
        var high = arena.Transform.Find("Train Haut")!;
        var alarms = arena.GetComponentsInChildren<GareManager>().Single();

        Assert.Equal(lowX, low.Position.X, 3);
        Assert.Equal(lowIn ? GareManager.Warning : GareManager.Clear, alarms.AlarmeBas!.Color);
        Assert.Equal(highIn, MathF.Abs(high.Position.X) <= GareManager.Away);
        Assert.Equal(highIn ? GareManager.Warning : GareManager.Clear, alarms.AlarmeHaut!.Color);
        Assert.Empty(f.World.CaughtExceptions);
    }
}
