using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Fighters.Input;

namespace Ragduel.Tests.Game.Fighters;

/// <summary>
/// A body driver in a small live world: state holder, sound player, a shield bubble and a charge bar. The joysticks
/// are plain instances outside the world, so tests write their input vectors directly.
/// </summary>
internal sealed class DriverFixture
{
    public readonly World World;
    public readonly NullAudioOutput Audio = new();
    public readonly GameManager Manager;
    public readonly PlayerDirection Driver;
    /// <summary>The fighter's side's steering, which the steps write.</summary>
    public readonly SteeringState Steering = new();
    public readonly GameObject Shield;
    public readonly DestroyInTime ShieldLife;
    public readonly BouclierAbility Bubble;
    public readonly SpriteRenderer Bar;
    /// <summary>The driven hand: a free body without gravity, so it moves only when dragged.</summary>
    public readonly Rigidbody2D Hand;
    /// <summary>The torso: 175 kg without gravity, so the jump impulse changes its velocity by the steering vector.</summary>
    public readonly Rigidbody2D Torso;

    public DriverFixture(bool red = false, bool onePlayer = false, bool leftUser = false, Action<PlayerDirection>? configure = null)
    {
        World = new World(new WorldOptions { AudioOutput = Audio, LogSinks = new ILogSink[] { new MemoryLogSink() } });
        World.Physics.Gravity = Vector2.Zero;

        var manager = new GameObject("GameManager");
        Manager = manager.AddComponent<GameManager>();
        Manager.OnePlayer = onePlayer;
        Manager.LeftUser = leftUser;
        World.Spawn(manager);

        var sound = new GameObject("SoundEffect");
        sound.AddComponent<AudioSource>();
        World.Spawn(sound);

        var root = new GameObject(red ? "Perso 2" : "Perso");
        Shield = new GameObject("Shield");
        Shield.Transform.SetParent(root.Transform);
        ShieldLife = Shield.AddComponent<DestroyInTime>();
        ShieldLife.timeToDesactive = 140;
        Bubble = Shield.AddComponent<BouclierAbility>();
        Bubble.sizeMax = 6f;
        Bubble.growFactor = 0.5f;
        Shield.SetActive(false);

        var bar = new GameObject("Barre");
        bar.Transform.SetParent(root.Transform);
        Bar = bar.AddComponent<SpriteRenderer>();

        var torso = new GameObject(red ? "Corps d" : "Corps");
        torso.Transform.SetParent(root.Transform);
        torso.Transform.Position = new Vector3(0f, 2f, 0f);
        Torso = torso.AddComponent<Rigidbody2D>();
        Torso.Mass = PlayerDirection.JumpImpulse;

        var hand = new GameObject(red ? "main 2d" : "main 2");
        hand.Transform.SetParent(root.Transform);
        hand.Transform.Position = new Vector3(1f, 2f, 0f);
        Hand = hand.AddComponent<Rigidbody2D>();

        var driverObject = new GameObject(red ? "bout2" : "bout");
        driverObject.Transform.SetParent(root.Transform);
        Driver = driverObject.AddComponent<PlayerDirection>();
        Driver.PlayerOneOrTwo = red;
        Driver.Steering = Steering;
        Driver.Shield = Shield;
        Driver.AbilityBarre = Bar;
        Driver.rb = Hand;
        Driver.RelativeCorpsPoint = Torso;
        Driver.PowerJump = SoundLibrary.Get("jump");
        Driver.PowerBlock = SoundLibrary.Get("shield");
        configure?.Invoke(Driver);
        World.Spawn(root);
    }

    /// <summary>Runs one step with both sticks at <paramref name="stick"/> and, if asked, a foot touching the ground just before.</summary>
    public void Step(Vector2 stick, bool onGround = false)
    {
        Steering.Hold(stick);
        if (onGround) Driver.ColTime = Pied.GroundContactSteps;
        World.StepFrame();
    }

    public void Steps(int count, Vector2 stick, bool onGround = false)
    {
        for (int i = 0; i < count; i++) Step(stick, onGround);
    }

    public static readonly Vector2 Up = new(0f, 0.25f);
    public static readonly Vector2 Down = new(0f, -0.25f);
    public static readonly Vector2 RightStick = new(0.25f, 0f);
}
