using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Input;
using Ragduel.Game.Scenes;
using Ragduel.Game.Weapons;

namespace Ragduel.Tests.Game.Weapons.Batch;

/// <summary>
/// One weapon of the catalog on a real fighter standing on flat ground (top at y = 0), with the game's layer table,
/// the settings and the sound player; the test writes the side's steering. Its leftovers join the world as the
/// hand-out brings them.
/// </summary>
internal sealed class WeaponOnFighter
{
    public readonly World World;
    public readonly FighterRig Rig;
    public readonly JoystickRig Sticks;
    public readonly WeaponParts Parts;
    public readonly GameObject Ground;

    public WeaponOnFighter(int number, bool red = false, ulong seed = 1)
    {
        World = TestWorlds.Create(seed);
        ProjectLayers.Apply(World);
        var manager = new GameObject("GameManager");
        manager.AddComponent<GameManager>();
        World.Spawn(manager);
        var sound = new GameObject("SoundEffect");
        sound.AddComponent<AudioSource>();
        World.Spawn(sound);

        Ground = new GameObject("Sol") { Tag = "sol", Layer = ProjectLayers.Ground };
        Ground.Transform.Position = new Vector3(0f, -1f, 0f);
        Ground.AddComponent<BoxCollider2D>().Size = new Vector2(400f, 2f);
        World.Spawn(Ground);

        var left = new GameObject("Left Joystick");
        left.AddComponent<LeftJoystick>().Enabled = false;
        var right = new GameObject("Right Joystick");
        right.AddComponent<RightJoystick>().Enabled = false;
        World.Spawn(left);
        World.Spawn(right);
        var steering = new GameObject("Steering");
        World.Spawn(steering);
        Sticks = new JoystickRig { Left = left, Right = right, Steering = steering.AddComponent<SteeringInputs>() };

        Rig = FighterBuilder.Build(red, Sticks);
        Parts = WeaponCatalog.Standard.Get(number).BuildFor(Rig, Sticks)!;
        World.Spawn(Rig.Root);
        foreach (var leftover in Parts.Leftovers)
            if (leftover.World is null) World.Spawn(leftover);
    }

    public T Behaviour<T>() where T : Component =>
        Parts.Main.GetComponent<T>() ?? Parts.Second?.GetComponent<T>() ?? throw new InvalidOperationException(typeof(T).Name);

    /// <summary>A solid object of the arena at <paramref name="at"/>.</summary>
    public GameObject Solid(string name, string tag, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name) { Tag = tag, Layer = ProjectLayers.Ground };
        go.Transform.Position = new Vector3(at, 0f);
        go.AddComponent<BoxCollider2D>().Size = size;
        World.Spawn(go);
        return go;
    }

    public void Step(Vector2 stick, bool touching)
    {
        var side = Sticks.Steering.Side(Rig.Red);
        if (touching) side.Hold(stick);
        else
        {
            side.Lift();
            side.Aim(stick);
        }
        World.StepFrame();
    }

    public void Steps(int count, Vector2 stick, bool touching)
    {
        for (int i = 0; i < count; i++) Step(stick, touching);
    }

    /// <summary>Holds the stick off-centre past the warm-up, then lets go: the release of the ability.</summary>
    public void HoldAndRelease(Vector2 stick, int held = 110)
    {
        Steps(held, stick, true);
        Step(Vector2.Zero, false);
    }

    /// <summary>True when every body of the world is at a finite place.</summary>
    public bool AllFinite() =>
        World.FindObjectsOfType<Rigidbody2D>().All(b => float.IsFinite(b.Position.X) && float.IsFinite(b.Position.Y));
}
