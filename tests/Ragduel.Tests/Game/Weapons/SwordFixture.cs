using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Input;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.Swords;

namespace Ragduel.Tests.Game.Weapons;

/// <summary>
/// A live sword with everything it looks up: settings, sound player, both joysticks, the red driver "bout2" and two
/// legs. The joysticks and the driver are switched off so that each step reads exactly what the test wrote.
/// </summary>
internal sealed class SwordFixture
{
    public required World World { get; init; }
    public required MemoryLogSink Log { get; init; }
    public required Sword Sword { get; init; }
    public required GameManager Settings { get; init; }
    public required LeftJoystick Left { get; init; }
    public required RightJoystick Right { get; init; }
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
        LeftJoystick left = null!;
        RightJoystick right = null!;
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
            left = b.Add(new GameObject("Left Joystick")).AddComponent<LeftJoystick>();
            right = b.Add(new GameObject("Right Joystick")).AddComponent<RightJoystick>();
            left.Enabled = false;
            right.Enabled = false;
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
            sword.leftJoystick = left;
            sword.rightJoystick = right;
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
            World = world, Log = log, Sword = sword, Settings = settings, Left = left, Right = right, RedDriver = driver,
            Leg1 = leg1, Leg2 = leg2, Gaz = gaz, Line = line, Blade = blade,
        };
    }

    /// <summary>The joystick that steers this sword's side in the fixture's mode.</summary>
    private (Action<Vector2, bool> Write, bool Computer) Stick()
    {
        if (Sword.PlayerOneOrTwo && RedDriver.AI) return ((aim, _) => RedDriver.direction = aim, true);
        if (WeaponAim.UsesLeftJoystick(Sword.PlayerOneOrTwo, Settings))
            return ((aim, touching) => { Left.inputVector = new Vector3(aim, 0); Left.IsTouching = touching; }, false);
        return ((aim, touching) => { Right.inputVector = new Vector3(aim, 0); Right.IsTouching = touching; }, false);
    }

    /// <summary>Writes the side's stick (for the computer: its steering vector) and runs one physics step.</summary>
    public void Step(Vector2 aim, bool touching)
    {
        Stick().Write(aim, touching);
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
