using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Input;

namespace Ragduel.Game.Scenes;

/// <summary>
/// A bare place to put a lone fighter through its paces: the game's layer table, the state holder "GameManager", the
/// sound player "SoundEffect", optionally a flat ground "Sol" (top at y = 0), and both joysticks with the sides'
/// steering. The feel bench measures a fighter here, and tests build their fighters on it.
/// </summary>
public static class ProvingGround
{
    /// <summary>Lays the proving ground in <paramref name="world"/>; without <paramref name="ground"/> a fighter falls freely.</summary>
    /// <returns>The joysticks and steering, to build fighters with and steer them.</returns>
    public static JoystickRig Lay(World world, bool ground = true)
    {
        ProjectLayers.Apply(world);

        var manager = new GameObject("GameManager");
        manager.AddComponent<GameManager>();
        world.Spawn(manager);
        var sound = new GameObject("SoundEffect");
        sound.AddComponent<AudioSource>();
        world.Spawn(sound);

        if (ground)
        {
            var sol = new GameObject("Sol") { Tag = "sol", Layer = ProjectLayers.Ground };
            sol.Transform.Position = new Vector3(0f, -1f, 0f);
            sol.AddComponent<BoxCollider2D>().Size = new Vector2(400f, 2f);
            world.Spawn(sol);
        }

        var left = new GameObject("Left Joystick");
        left.AddComponent<LeftJoystick>().Enabled = false;
        var right = new GameObject("Right Joystick");
        right.AddComponent<RightJoystick>().Enabled = false;
        world.Spawn(left);
        world.Spawn(right);
        var steering = new GameObject("Steering");
        world.Spawn(steering);
        return new JoystickRig { Left = left, Right = right, Steering = steering.AddComponent<SteeringInputs>() };
    }

    /// <summary>One frame with both sides' steering at <paramref name="stick"/>, a finger down or lifted.</summary>
    public static void Step(World world, JoystickRig sticks, Vector2 stick, bool touching)
    {
        foreach (var side in new[] { sticks.Steering.Blue, sticks.Steering.Red })
        {
            if (touching) side.Hold(stick);
            else
            {
                side.Lift();
                side.Aim(stick);
            }
        }
        world.StepFrame();
    }
}
