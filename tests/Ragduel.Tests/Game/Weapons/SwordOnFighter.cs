using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;
using Ragduel.Game.Fighters.Input;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.Swords;
using Ragduel.Game.Fighters;

namespace Ragduel.Tests.Game.Weapons;

/// <summary>
/// The sword template on a real fighter standing on flat ground (top at y = 0), with the game's layer table, the
/// settings and the sound player. Both joysticks are live objects whose input the test writes.
/// </summary>
internal sealed class SwordOnFighter
{
    public readonly World World;
    public readonly FighterRig Rig;
    public readonly JoystickRig Sticks;
    public readonly Sword Sword;
    public readonly Rigidbody2D Blade;
    public readonly Rigidbody2D Hand;

    public SwordOnFighter(bool red = false, ulong seed = 1)
    {
        World = TestWorlds.Create(seed);
        ProjectLayers.Apply(World);

        var manager = new GameObject("GameManager");
        manager.AddComponent<GameManager>();
        World.Spawn(manager);
        var sound = new GameObject("SoundEffect");
        sound.AddComponent<AudioSource>();
        World.Spawn(sound);

        var ground = new GameObject("Sol") { Tag = "sol", Layer = ProjectLayers.Ground };
        ground.Transform.Position = new Vector3(0f, -1f, 0f);
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(400f, 2f);
        World.Spawn(ground);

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
        var sword = WeaponCatalog.Standard.Get(WeaponTable.Sword).BuildFor(Rig, Sticks)!.Main;
        World.Spawn(Rig.Root);
        Sword = sword.GetComponent<Sword>()!;
        Blade = sword.GetComponent<Rigidbody2D>()!;
        Hand = Rig.Hand.GetComponent<Rigidbody2D>()!;
    }

    public Vector2 Torso => Rig.Torso.Transform.Position.XY();

    /// <summary>World distance between the hinge's two anchors: how far the sword has come out of the hand.</summary>
    public float GripGap => Vector2.Distance(Blade.Position, Hand.Position);

    public void Step(Vector2 stick, bool touching)
    {
        foreach (var side in new[] { Sticks.Steering.Blue, Sticks.Steering.Red })
        {
            if (touching) side.Hold(stick);
            else
            {
                side.Lift();
                side.Aim(stick);
            }
        }
        World.StepFrame();
    }

    public void Steps(int count, Vector2 stick, bool touching)
    {
        for (int i = 0; i < count; i++) Step(stick, touching);
    }
}
