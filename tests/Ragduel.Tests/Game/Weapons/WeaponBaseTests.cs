/*
 * Tests what the weapon base class gives to each weapon, through a bare weapon that adds only a
 * counter of its firings. Live puts that weapon in a small scene and hands back its stick; a test
 * then holds or lifts the stick and steps the world frame by frame. The checks cover the objects
 * found at the start, the arming and release of the trigger, the push that follows the aim, and
 * the ready sign.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Input;
using Ragduel.Game.Weapons;

namespace Ragduel.Tests.Game.Weapons;

public class WeaponBaseTests
{
    /// <summary>The plainest weapon: warm-up counted at the top, the aim, the trigger under a test-given condition.</summary>
    private sealed class ProbeWeapon : Weapon
    {
        public HandlingOrder Order;
        public bool Free = true;
        public bool Pushes;
        /// <summary>Skips the trigger test, as a weapon does while it is thrown or in a move.</summary>
        public bool SkipTest;
        public int Fired;

        protected internal override void FixedUpdate() // the tests see the engine's internals
        {
            timeFirsAtt++;
            // Without Pushes no body is handed over, so the aim is still read but nothing is
            // moved.
            AimAndPush(Order, Pushes ? rb : null);
            // Leaves after the warm-up count and the aim have gone on, so only the trigger test is
            // missed.
            if (SkipTest) return;
            WatchTrigger(Free);
            if (!directionChosen) return;
            // The flag has to be cleared by the weapon itself, otherwise one release would count
            // again on later steps.
            directionChosen = false;
            Fired++;
        }
    }

    /// <summary>
    /// Loading the scene runs the builder at once, and the builder fills in the locals; that is why
    /// they may start as null and be used right after the load.
    /// </summary>
    private static (World World, ProbeWeapon Weapon, SteeringState Stick, PlayerDirection Driver) Live(bool red = false)
    {
        var world = TestWorlds.Create();
        ProbeWeapon weapon = null!;
        SteeringInputs steering = null!;
        PlayerDirection driver = null!;
        world.Scenes.Register(new SceneDefinition("test", b =>
        {
            b.Add(new GameObject("GameManager")).AddComponent<GameManager>();
            b.Add(new GameObject("SoundEffect")).AddComponent<AudioSource>();
            driver = b.Add(new GameObject("bout2")).AddComponent<PlayerDirection>();
            // Kept from running: the tests only need it there to be found.
            driver.Enabled = false;
            steering = b.Add(new GameObject("Steering")).AddComponent<SteeringInputs>();
            var w = b.Add(new GameObject("Arme"));
            // With no gravity, the handling push is what gives the body its speed.
            w.AddComponent<Rigidbody2D>().GravityScale = 0f;
            w.AddComponent<CircleCollider2D>();
            weapon = w.AddComponent<ProbeWeapon>();
            // Set while the scene is built, because the weapon looks at its side when it starts to
            // decide whether to take the driver.
            weapon.PlayerOneOrTwo = red;
        }));
        world.LoadSceneNow(0);
        return (world, weapon, steering.Side(red), driver);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Start_FindsTheSharedObjects_AndTheRedDriverForRedOnly(bool red)
    {
        var (world, w, _, driver) = Live(red);
        // The shared objects are looked up when the weapon starts, so one frame has to pass before
        // the fields can be read.
        world.StepFrame();
        Assert.Same(world.FindComponent<AudioSource>("SoundEffect"), w.source);
        Assert.Same(world.Find("GameManager"), w.Manager);
        Assert.Same(w.gManag, w.SkinChoose);
        Assert.NotNull(w.gManag);
        Assert.Same(w.GetComponent<Rigidbody2D>(), w.rb);
        Assert.Equal(red ? driver : null, w.DirPlayer);
        Assert.True(w.Enabled);
    }

    [Fact]
    public void Trigger_DoesNotArmWhileTheAbilityIsBusy_ButArmsOnTheFirstFreeStep()
    {
        var (world, w, stick, _) = Live();
        w.Free = false;
        stick.Hold(new Vector2(0.2f, 0));
        // 150 steps are well past the warm-up of 100, so only the busy ability can be holding the
        // trigger back.
        for (int i = 0; i < 150; i++) world.StepFrame();
        Assert.False(w.PowerhitReady);
        w.Free = true;
        world.StepFrame();
        Assert.True(w.PowerhitReady);
        stick.Lift();
        world.StepFrame();
        Assert.Equal(1, w.Fired);
    }

    [Fact]
    public void Trigger_ReleaseWhileBusy_IsNotSeen()
    {
        var (world, w, stick, _) = Live();
        stick.Hold(new Vector2(0.2f, 0));
        // 120 steps with the ability free arm the trigger before it is made busy.
        for (int i = 0; i < 120; i++) world.StepFrame();
        w.Free = false;
        stick.Lift();
        world.StepFrame();
        Assert.Equal(0, w.Fired);
        Assert.True(w.PowerhitReady); // still armed: the release fires once the ability is free
        w.Free = true;
        world.StepFrame();
        Assert.Equal(1, w.Fired);
    }

    [Theory]
    [InlineData(HandlingOrder.Prompt, 0.4f, 0.8f)]
    [InlineData(HandlingOrder.Lagged, 0f, 0.4f)] // the first step with the stick still pushes with the previous, zero aim
    public void HandlingPush_FollowsTheAimOfItsOrder(HandlingOrder order, float speedAfterFirst, float speedAfterSecond)
    {
        var (world, w, stick, _) = Live();
        w.Order = order;
        w.Pushes = true;
        w.maniment = 1000f; // 1000 × 0.02 = a force of 20 N on 1 kg: 0.4 m/s gained per step
        // A first step with a centred stick lets the weapon start and find its body, whose mass is
        // read next, and shows that a zero aim does not push.
        stick.Hold(Vector2.Zero);
        world.StepFrame();
        float mass = w.rb!.Mass;
        Assert.Equal(0f, w.rb.Velocity.X, 4);

        stick.Hold(new Vector2(0.05f, 0)); // any deflection pushes at full strength
        world.StepFrame();
        Assert.Equal(speedAfterFirst / mass, w.rb.Velocity.X, 3);
        world.StepFrame();
        Assert.Equal(speedAfterSecond / mass, w.rb.Velocity.X, 3);

        stick.Hold(Vector2.Zero);
        world.StepFrame();
        // The lagged order pushes once more with the aim of the step before, 0.4 + 0.4 = 0.8,
        // while the prompt one stops at its 0.8. Both end at the same speed, one step apart.
        float expectedAfterRelease = order == HandlingOrder.Lagged ? speedAfterSecond + 0.4f : speedAfterSecond;
        Assert.Equal(expectedAfterRelease / mass, w.rb.Velocity.X, 3);
        Assert.Equal(0f, w.rb.Velocity.Y, 4);
    }

    [Theory]
    [InlineData(100, true, false, false)] // still in the warm-up
    [InlineData(101, true, false, true)]
    [InlineData(150, false, false, false)] // the weapon's own condition does not hold
    [InlineData(150, true, true, false)] // the trigger test was skipped: a thrown weapon is not ready
    public void AbilityReady_HoldsOnlyPastTheWarmUp_WhenTheLatestTestFoundTheAbilityFree(int steps, bool free, bool skipLast, bool ready)
    {
        var (world, w, _, _) = Live();
        // All steps but the last run with the ability free and tested; the row's settings apply to
        // the last alone. In the rows of 150 the weapon was therefore ready one step earlier, and
        // a single busy or skipped test must take that away.
        for (int i = 0; i < steps - 1; i++) world.StepFrame();
        w.Free = free;
        w.SkipTest = skipLast;
        world.StepFrame();
        Assert.Equal(ready, w.AbilityReady);
    }
}
