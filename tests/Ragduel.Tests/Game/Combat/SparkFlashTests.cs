/*
 * Follows one spark through its whole life, from shown over fading to hidden by itself, and then
 * shows it again to check that it starts afresh.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Tests.Game.Combat;

public class SparkFlashTests
{
    [Fact]
    public void Spark_FadesAndHidesItself_AndCanBeShownAgain()
    {
        var spark = SparkBuilder.Build("Etincelle");
        var w = TestWorlds.WithScene(s => s.Add(spark), out _);
        var flash = spark.GetComponent<SparkFlash>()!;
        var core = flash.pieces[^1];
        spark.SetActive(true);
        Assert.Equal(1f, core.Color.A);
        w.StepFrame();
        Assert.InRange(core.Color.A, 0.01f, 0.999f);
        // One step has already run, so this loop brings the total to lifeSteps - 1, the last step
        // with the spark still visible. The next one must hide it.
        for (int i = 1; i < flash.lifeSteps - 1; i++) w.StepFrame();
        Assert.True(spark.ActiveSelf);
        w.StepFrame();
        Assert.False(spark.ActiveSelf);
        spark.SetActive(true);
        Assert.Equal(1f, core.Color.A);
        Assert.Equal(new Vector3(flash.startScale, flash.startScale, 1), spark.Transform.LocalScale);
    }
}
