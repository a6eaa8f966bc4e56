using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters;
using Ragduel.Game.Scenes;
using Ragduel.Game.Weapons;

namespace Ragduel.Bench;

/// <summary>
/// How a fighter answers its stick (<c>--feel</c>), on the proving ground with one weapon in hand: the steps its weapon
/// takes to go 90 % of the way to where a new aim holds it, standing and weightless in the air; the height its torso rises in a
/// jump; and its walking speed. These are counts of simulated steps and distances, the same on every machine.
/// </summary>
/// <remarks>
/// A ragdoll's path is sensitive to where each limb happens to be when the stick moves: one trial alone swings by
/// 10–15 % when a part a tenth of a kilogram changes mass. Every figure is therefore the median of trials that start
/// after settling times a few steps apart, so that a row moves when the fighter's answer moves, not its luck.
/// </remarks>
internal static class FeelBench
{
    /// <summary>The weapons measured: the plain sword, the hammer, the shield, the heavy bazooka and the long battle axe.</summary>
    public static readonly int[] Weapons = { 1, 2, 22, 26, 31 };

    private static readonly Vector2 Right = new(0.25f, 0f);
    /// <summary>The new aim: down and back, steep enough to swing far, not so steep that it charges the shield.</summary>
    private static readonly Vector2 DownBack = new(-0.18f, -0.18f);
    private static readonly Vector2 Up = new(0f, 0.25f);

    private const int Settle = 150, Swing = 150;
    /// <summary>The settling times of the trials, around <see cref="Settle"/>.</summary>
    private static readonly int[] Settles = Enumerable.Range(0, 41).Select(i => Settle - 40 + 2 * i).ToArray();

    public static void Run(TextWriter output)
    {
        output.WriteLine("feel (steps of 0.02 s; heights in m; speeds in m/s)");
        foreach (int weapon in Weapons)
        {
            int standing = (int)Median(settle => Response(weapon, ground: true, settle));
            int air = (int)Median(settle => Response(weapon, ground: false, settle));
            float jump = Median(settle => JumpHeight(weapon, settle));
            float walk = Median(settle => WalkSpeed(weapon, settle));
            output.WriteLine(FormattableString.Invariant(
                $"  weapon {weapon,2} {WeaponCatalog.Standard.Get(weapon).Entry.Caption,-12} response standing {standing,3}  in the air {air,3}  jump {jump,5:0.00}  walk {walk,5:0.00}"));
        }
    }

    /// <summary>The median of <paramref name="trial"/> over the settling times.</summary>
    private static float Median(Func<int, float> trial)
    {
        var figures = Settles.Select(trial).Order().ToArray();
        return figures[figures.Length / 2];
    }

    private sealed record Stand(World World, Ragduel.Game.Fighters.Input.JoystickRig Sticks, FighterRig Rig, Rigidbody2D Weapon)
    {
        public void Steps(int n, Vector2 stick, bool touching = true)
        {
            for (int i = 0; i < n; i++) ProvingGround.Step(World, Sticks, stick, touching);
        }

        public Rigidbody2D Torso => Rig.Torso.GetComponent<Rigidbody2D>()!;

        /// <summary>Where the weapon is seen from the chest.</summary>
        public Vector2 Offset() => Weapon.WorldCenterOfMass - Torso.WorldCenterOfMass;
    }

    private static Stand Build(int weapon, bool ground)
    {
        var world = new World(new WorldOptions { Seed = 1 });
        var sticks = ProvingGround.Lay(world, ground);
        var rig = FighterBuilder.Build(red: false, sticks);
        var parts = WeaponCatalog.Standard.Get(weapon).BuildFor(rig, sticks)!;
        world.Spawn(rig.Root);
        foreach (var leftover in parts.Leftovers)
            if (leftover.World is null) world.Spawn(leftover);
        return new Stand(world, sticks, rig, parts.Main.GetComponent<Rigidbody2D>()!);
    }

    /// <summary>
    /// Steps from the change of aim until the weapon has gone 90 % of the way, seen from the chest, from where it was
    /// held to where it settles (the mean place of the last fifth of the swing, so that a wobble at the end does not count).
    /// </summary>
    private static float Response(int weapon, bool ground, int settle)
    {
        var s = Build(weapon, ground);
        // In the air: no ground and no weight, as at the top of a jump for as long as the swing lasts, so that the
        // measure is the arm's pull against the body's inertia and not a tumble of a fall.
        if (!ground)
            foreach (var body in s.Rig.Root.GetComponentsInChildren<Rigidbody2D>()) body.GravityScale = 0f;
        s.Steps(settle, Right);
        var start = s.Offset();
        var path = new Vector2[Swing];
        for (int i = 0; i < Swing; i++)
        {
            s.Steps(1, DownBack);
            path[i] = s.Offset();
        }
        var end = Vector2.Zero;
        for (int i = Swing * 4 / 5; i < Swing; i++) end += path[i] / (Swing - Swing * 4 / 5);
        var way = end - start;
        if (way.LengthSquared() < 1e-6f) return 0;
        for (int i = 0; i < Swing; i++)
            if (Vector2.Dot(path[i] - start, way) / way.LengthSquared() >= 0.9f) return i + 1;
        return Swing;
    }

    /// <summary>How far the torso rises above its standing height in a jump from a charged stick held up.</summary>
    private static float JumpHeight(int weapon, int settle)
    {
        var s = Build(weapon, ground: true);
        s.Steps(settle, Vector2.Zero);
        float standing = s.Torso.Position.Y, highest = standing;
        for (int i = 0; i < PlayerDirection.ChargeSteps + 100; i++)
        {
            s.Steps(1, i < PlayerDirection.ChargeSteps + 2 ? Up : Vector2.Zero);
            highest = MathF.Max(highest, s.Torso.Position.Y);
        }
        return highest - standing;
    }

    /// <summary>The torso's speed over the last 200 steps of a walk with the stick held forward, after settling.</summary>
    private static float WalkSpeed(int weapon, int settle)
    {
        var s = Build(weapon, ground: true);
        s.Steps(settle + 50, Right);
        float from = s.Torso.Position.X;
        s.Steps(200, Right);
        return (s.Torso.Position.X - from) / (200 * GameTime.FixedDeltaTime);
    }
}
