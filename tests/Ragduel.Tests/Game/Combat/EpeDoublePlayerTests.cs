/*
 * Checks the two-player sword in two set-ups. Build gives a sword without a body, driven by a
 * joystick, for the charge gauge and the dash on release; Contact gives a sword with a body but
 * its drive switched off, for what a blow does to the other body. Both load the objects into a
 * small world, and the tests then move time on by whole steps, because charge, stun and push only
 * show after a step. Charge is stored as a negative Propulsion, so a fuller gauge means a lower
 * number.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Fighters.Input;
using Ragduel.Game.Weapons;

namespace Ragduel.Tests.Game.Combat;

public class EpeDoublePlayerTests
{
    /// <summary>
    /// The speed is divided by 1.5 before rounding: 10 / 1.5 = 6.67 gives 7. The halves are chosen
    /// to tell rounding to even from rounding up, as 3.75 / 1.5 = 2.5 gives 2 and not 3. A speed of
    /// 300 would give 200 and is held at 70.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.75f, 0)]    // 0.5 → 0
    [InlineData(2.25f, 2)]    // 1.5 → 2
    [InlineData(3.75f, 2)]    // 2.5 → 2
    [InlineData(5.25f, 4)]    // 3.5 → 4
    [InlineData(10f, 7)]      // 6.67 → 7
    [InlineData(102.75f, 68)] // 68.5 → 68
    [InlineData(104.25f, 70)] // 69.5 → 70
    [InlineData(300f, 70)]
    public void ClashStunSteps_RoundsHalvesToEven_AndStopsAt70(float relativeSpeed, int steps) =>
        Assert.Equal(steps, EpeDoublePlayer.ClashStunSteps(relativeSpeed));

    /// <summary>A two-player sword on the left joystick, without a body (so nothing is moved).</summary>
    private static (World World, EpeDoublePlayer Sword, LeftJoystick Stick, GameObject Gas, LineRenderer Line) Build()
    {
        // The joystick, line and gas object are assigned before the scene is loaded, so the sword
        // has them from its first step. The gas starts inactive so that a later active state can
        // only come from the dash.
        var stickObj = new GameObject("Left Joystick");
        var stick = stickObj.AddComponent<LeftJoystick>();
        var swordObj = new GameObject("Epe");
        var line = swordObj.AddComponent<LineRenderer>();
        line.StartColor = new Color(0.2f, 0.8f, 1f, 1f);
        var gas = new GameObject("Gaz");
        gas.SetActive(false);
        var sword = swordObj.AddComponent<EpeDoublePlayer>();
        sword.leftJoystick = stick;
        sword.SwordCharge = line;
        sword.Gaz = gas;
        var w = TestWorlds.WithScene(s => { s.Add(stickObj); s.Add(swordObj); s.Add(gas); }, out _);
        return (w, sword, stick, gas, line);
    }

    private static void Steps(World w, int n) { for (int i = 0; i < n; i++) w.StepFrame(); }

    [Fact]
    public void Gauge_FillsBy0Point3PerTick_UntilFull()
    {
        var (w, sword, _, _, line) = Build();
        // 35 steps make 0.7 s, so a step lasts 0.02 s. Exactly one tick has passed here, and the
        // line's second point must show the same -0.3 as the charge.
        Steps(w, 35); // the first tick comes 0.7 s after start
        Assert.Equal(-0.3f, sword.Propulsion, 5);
        Assert.Equal(-0.3f, line.GetPosition(1).Y, 5);
        Steps(w, 20 * 12);
        // Compared without a tolerance: the gauge has to stop on the full value itself, not run
        // past it or end a rounding error beside it.
        Assert.Equal(EpeDoublePlayer.FullCharge, sword.Propulsion);
    }

    [Fact]
    public void Release_StartsADash_OnlyWithAChargeOfAtLeast3Point1AfterTheWarmUp()
    {
        var (w, sword, stick, gas, line) = Build();
        // The limit of 3.1 applies to the size of the negative charge: -3.0 falls just short and
        // -3.2 is just enough.
        sword.Propulsion = -3.0f;
        stick.inputVector = new Vector3(0.25f, 0, 0);
        Steps(w, 102);
        Assert.True(sword.PowerhitReady);
        // The gauge can go on filling during the 102 steps of holding, so the charge is put back
        // below the limit right before the release.
        sword.Propulsion = -3.0f;
        stick.inputVector = Vector3.Zero;
        w.StepFrame();
        Assert.Equal(0, sword.RecupHit); // used up with too little charge
        Assert.False(sword.PowerhitReady);

        // One step of pushing is enough to be ready again, since the warm-up has already passed.
        // The charge is set after that step, so the releasing step finds a value over the limit.
        stick.inputVector = new Vector3(0, -0.25f, 0);
        w.StepFrame();
        sword.Propulsion = -3.2f;
        stick.inputVector = Vector3.Zero;
        w.StepFrame();
        Assert.Equal(100, sword.RecupHit);
        Assert.True(gas.ActiveSelf);
        Assert.Equal(new Color(0, 0, 0, 0), line.StartColor);
        // The stick already reads zero in the releasing step, so the dash must use the last push:
        // (0, -0.25) doubled is (0, -0.5).
        Assert.Equal(new Vector2(0, -0.5f), sword.Powerhit);
    }

    /// <summary>A two-player sword with a body, a spark and one target body of the tag given, without gravity.</summary>
    private static (World World, EpeDoublePlayer Sword, BoxCollider2D Own, BoxCollider2D Target, GameObject Spark) Contact(string tag)
    {
        var swordObj = new GameObject("Epe") { Tag = "arme" };
        swordObj.AddComponent<Rigidbody2D>().GravityScale = 0f;
        var own = swordObj.AddComponent<BoxCollider2D>();
        var sword = swordObj.AddComponent<EpeDoublePlayer>();
        sword.active = false; // no drive: only its contacts are looked at
        sword.chocpower = 2f;
        var spark = new GameObject("Etincelle");
        spark.SetActive(false);
        sword.collision = spark;
        var targetObj = new GameObject(tag) { Tag = tag };
        // Ten units apart the two boxes do not touch by themselves, so the contact a test delivers
        // by hand is the only one. With gravity off as well, any velocity the target gains comes
        // from that blow.
        targetObj.Transform.Position = new Vector3(10, 0, 0);
        targetObj.AddComponent<Rigidbody2D>().GravityScale = 0f;
        var target = targetObj.AddComponent<BoxCollider2D>();
        var w = TestWorlds.Create();
        w.Physics.Gravity = Vector2.Zero;
        w.Scenes.Register(new SceneDefinition("game", s => { s.Add(swordObj); s.Add(spark); s.Add(targetObj); }));
        w.LoadSceneNow(0);
        w.StepFrame();
        return (w, sword, own, target, spark);
    }

    [Fact]
    public void Clash_StunsByTheRoundedImpactSpeed_AndPushesTheOtherBladeAlongTheContact()
    {
        var (w, sword, own, target, spark) = Contact("arme");
        var p = sword.Transform.Position.XY();
        Contacts.Deliver(sword, Contacts.Between(own, target, new Vector2(0, 3.75f), p + new Vector2(0, 2f)));
        w.StepFrame();
        // 3.75 / 1.5 = 2.5, which rounds to the even 2, and the stun is still whole after the
        // first step.
        Assert.Equal(2, sword.choctime);
        Assert.False(spark.ActiveSelf); // no spark below 15
        var gained = target.GetComponent<Rigidbody2D>()!.Velocity;
        // The expected gain is a force of 3.75 + 2 = 5.75 acting for one fixed step of 0.02 s,
        // which is 0.115 upwards, the direction from the sword to the contact point.
        Assert.Equal(new Vector2(0, 3.75f + 2f) * GameTime.FixedDeltaTime, gained, new Vector2Near(1e-4f));
    }

    [Fact]
    public void LimbHit_PushesHalfAsHard_AtTheSecondPoint_WhileTheSparkShows()
    {
        var (w, sword, own, target, spark) = Contact("membre");
        var p = sword.Transform.Position.XY();
        var a = new Vector2(1f, 0f);
        var b = new Vector2(0f, 1f);
        Contacts.Deliver(sword, Contacts.Between(own, target, new Vector2(15f, 0), p + a, p + b));
        w.StepFrame();
        // A speed of 15 gives k = 1 + 5.5 = 6.5. It is also the lowest speed at which the spark
        // shows, so this case sits on that limit.
        float k = 15f / 15f + 5.5f;
        var gained = target.GetComponent<Rigidbody2D>()!.Velocity;
        // The first point pushes with k and the second with half of it, each along its offset from
        // the sword: (6.5, 3.25), times the chocpower of 2, is (13, 6.5) for one fixed step.
        Assert.Equal((a * k + b * (k / 2f)) * 2f * GameTime.FixedDeltaTime, gained, new Vector2Near(1e-4f));
        Assert.True(spark.ActiveSelf);
    }
}
