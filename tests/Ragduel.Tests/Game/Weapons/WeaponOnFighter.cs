using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Input;
using Ragduel.Game.Scenes;
using Ragduel.Game.Weapons;

namespace Ragduel.Tests.Game.Weapons;

/// <summary>
/// A weapon of the catalog built on a real fighter standing on flat ground (top at y = 0), with the game's layer table,
/// the settings and the sound player; its leftovers (pooled projectiles) join the world as the hand-out brings them.
/// </summary>
internal sealed class WeaponOnFighter
{
    public readonly World World;
    public readonly FighterRig Rig;
    public readonly JoystickRig Sticks;
    public readonly WeaponParts Parts;
    /// <summary>The flat ground the fighter stands on.</summary>
    public readonly GameObject Ground;

    public WeaponOnFighter(int weapon, bool red = false, ulong seed = 1)
    {
        (World, Sticks) = Arena(seed);
        Ground = World.Find("Sol")!;
        Rig = FighterBuilder.Build(red, Sticks);
        Parts = WeaponCatalog.Standard.Get(weapon).BuildFor(Rig, Sticks)!;
        World.Spawn(Rig.Root);
        foreach (var leftover in Parts.Leftovers)
            if (leftover.World is null) World.Spawn(leftover);
    }

    /// <summary>The weapon's behaviour, on its main object or its second one.</summary>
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

    /// <summary>A world with the layer table, "GameManager", "SoundEffect", flat ground and both sides' sticks and steering.</summary>
    public static (World World, JoystickRig Sticks) Arena(ulong seed)
    {
        var world = TestWorlds.Create(seed);
        return (world, ProvingGround.Lay(world));
    }

    /// <summary>One frame with both sides' steering at <paramref name="stick"/>, a finger down or not.</summary>
    public static void Step(World world, JoystickRig sticks, Vector2 stick, bool touching) => ProvingGround.Step(world, sticks, stick, touching);

    public void Step(Vector2 stick, bool touching = true) => Step(World, Sticks, stick, touching);

    public void Steps(int count, Vector2 stick, bool touching = true)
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
