/*
 * Sets up the live world in which a complete fighter is tested. The constructor fixes the layer
 * rules, then spawns the manager, the ground, the steering and, last, the fighter. Step holds one
 * stick vector and advances a frame, after which Torso and TorsoTilt read the outcome.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Input;

namespace Ragduel.Tests.Game.Fighters;

/// <summary>
/// One built fighter on a flat ground whose top is at y = 0, in a live world with the fighter layers not colliding
/// with themselves. The joysticks are plain objects outside the world; tests write their input vectors.
/// </summary>
internal sealed class FighterScene
{
    public readonly World World;
    public readonly FighterRig Rig;
    public readonly JoystickRig Sticks;
    public readonly PlayerDirection Driver;

    public FighterScene(bool red = false, ulong seed = 1, Action<FighterRig>? configure = null)
    {
        World = TestWorlds.Create(seed);
        var layers = World.Physics.Layers;
        // Switches off 8 against 8 and 9, and 11 against 11 and 12. Pairs across the two groups,
        // such as 8 with 11 or 12, are left as they were, so opponents can still hit each other.
        foreach (int own in new[] { 8, 11 })
            foreach (int other in new[] { 8, 9, 11, 12 })
                if ((own == 8) == (other < 10)) layers.Set(own, other, false);

        var manager = new GameObject("GameManager");
        manager.AddComponent<GameManager>();
        World.Spawn(manager);

        var ground = new GameObject("Sol") { Tag = "sol", Layer = 10 };
        // A box 2 high centred at -1 has its top at 0, the height the builder stands the feet on.
        ground.Transform.Position = new Vector3(0f, -1f, 0f);
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(200f, 2f);
        World.Spawn(ground);

        var left = new GameObject("Left Joystick");
        left.AddComponent<LeftJoystick>();
        var right = new GameObject("Right Joystick");
        right.AddComponent<RightJoystick>();
        var steering = new GameObject("Steering");
        World.Spawn(steering);
        Sticks = new JoystickRig { Left = left, Right = right, Steering = steering.AddComponent<SteeringInputs>() };

        Rig = FighterBuilder.Build(red, Sticks);
        // Runs before the fighter is spawned, so a test can change the rig before any of its
        // behaviours run.
        configure?.Invoke(Rig);
        World.Spawn(Rig.Root);
        Driver = Rig.Driver.GetComponent<PlayerDirection>()!;
    }

    public Vector2 Torso => Rig.Torso.Transform.Position.XY();
    /// <summary>
    /// Wrapped so that a body that has made a full turn reads as upright again.
    /// </summary>
    public float TorsoTilt => Mathf.WrapAngle(Rig.Torso.Transform.Rotation);

    public void Step(Vector2 stick)
    {
        // Both sides get the same vector, so callers need not know which colour was built.
        Sticks.Steering.Blue.Hold(stick);
        Sticks.Steering.Red.Hold(stick);
        World.StepFrame();
    }

    public void Steps(int count, Vector2 stick)
    {
        for (int i = 0; i < count; i++) Step(stick);
    }
}
