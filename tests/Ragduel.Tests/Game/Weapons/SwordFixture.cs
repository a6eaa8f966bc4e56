using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Input;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.Swords;

namespace Ragduel.Tests.Game.Weapons;

/// <summary>
/// A live sword with everything it looks up: settings, sound player, both sides' steering, the red driver "bout2" and
/// two legs. The driver is switched off so that each step reads exactly what the test wrote.
/// </summary>
internal sealed class SwordFixture
{
    public required World World { get; init; }
    public required MemoryLogSink Log { get; init; }
    public required Sword Sword { get; init; }
    public required GameManager Settings { get; init; }
    public required SteeringInputs Steering { get; init; }
    public required PlayerDirection RedDriver { get; init; }
    public required Jambe Leg1 { get; init; }
    public required Jambe Leg2 { get; init; }
    public required GameObject Gaz { get; init; }
    public required LineRenderer Line { get; init; }
    public required Rigidbody2D Blade { get; init; }

    /// <summary>The template colour of the gauge line.</summary>
    public static readonly Color LineColour = new(1f, 0.8f, 0.1f, 1f);

    public static SwordFixture Create(bool red = false, bool onePlayer = false, bool leftUser = false,
        bool computer = false, bool withGaz = true)
    {
        var world = TestWorlds.Create(out var log);
        GameManager settings = null!;
        SteeringInputs steering = null!;
        PlayerDirection driver = null!;
        Jambe leg1 = null!, leg2 = null!;
        Sword sword = null!;
        GameObject gaz = null!;
        LineRenderer line = null!;
        Rigidbody2D blade = null!;
        world.Scenes.Register(new SceneDefinition("test", b =>
        {
            settings = b.Add(new GameObject("GameManager")).AddComponent<GameManager>();
            settings.OnePlayer = onePlayer;
            settings.LeftUser = leftUser;
            b.Add(new GameObject("SoundEffect")).AddComponent<AudioSource>();
            steering = b.Add(new GameObject("Steering")).AddComponent<SteeringInputs>();
            driver = b.Add(new GameObject("bout2")).AddComponent<PlayerDirection>();
            driver.Enabled = false;
            driver.AI = computer;

            var root = b.Add(new GameObject(red ? "Perso 2" : "Perso"));
            GameObject Child(string name, Transform parent) { var g = new GameObject(name); g.Transform.SetParent(parent); return g; }
            leg1 = Child("Jambe1", root.Transform).AddComponent<Jambe>();
            leg2 = Child("Jambe2", root.Transform).AddComponent<Jambe>();
            var swordObj = Child(red ? "Sword2" : "Sword1", root.Transform);
            swordObj.Transform.Position = new Vector3(1, 2, 0);
            blade = swordObj.AddComponent<Rigidbody2D>();
            blade.Position = new Vector2(1, 2);
            blade.GravityScale = 0f; // only the dash moves it
            line = Child("SwordCharge", root.Transform).AddComponent<LineRenderer>();
            line.StartColor = LineColour;
            gaz = Child("Gaz", swordObj.Transform);
            gaz.SetActive(false);
            sword = swordObj.AddComponent<Sword>();
            sword.PlayerOneOrTwo = red;
            sword.rbSword = blade;
            sword.speed2 = 50f;
            sword.SwordCharge = line;
            sword.Gaz = withGaz ? gaz : null;
            sword.Jambe1 = leg1.GameObject;
            sword.Jambe2 = leg2.GameObject;
            sword.PowerAbility = SoundLibrary.Get("dash");
        }));
        world.LoadSceneNow(0);
        return new SwordFixture
        {
            World = world, Log = log, Sword = sword, Settings = settings, Steering = steering, RedDriver = driver,
            Leg1 = leg1, Leg2 = leg2, Gaz = gaz, Line = line, Blade = blade,
        };
    }

    /// <summary>This sword's side's steering.</summary>
    public SteeringState Side => Steering.Side(Sword.PlayerOneOrTwo);

    /// <summary>Writes the side's steering (for the computer: its unit steering vector, as the driver writes it) and
    /// runs one physics step.</summary>
    public void Step(Vector2 aim, bool touching)
    {
        if (Sword.PlayerOneOrTwo && RedDriver.AI) Side.Aim(aim / SteeringState.ComputerScale);
        else if (touching) Side.Hold(aim);
        else
        {
            Side.Lift();
            Side.Aim(aim);
        }
        World.StepFrame();
    }

    /// <summary>Runs <paramref name="count"/> steps with the same stick.</summary>
    public void Steps(int count, Vector2 aim, bool touching)
    {
        for (int i = 0; i < count; i++) Step(aim, touching);
    }

    /// <summary>Runs steps with the stick centred and untouched.</summary>
    public void Idle(int count) => Steps(count, Vector2.Zero, false);

    /// <summary>The gauge line's second point, as drawn.</summary>
    public float DrawnGauge => Line.GetPosition(1).Y;
}
