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
        (World, Sticks) = WeaponOnFighter.Arena(seed);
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

    public void Step(Vector2 stick, bool touching) => WeaponOnFighter.Step(World, Sticks, stick, touching);

    public void Steps(int count, Vector2 stick, bool touching)
    {
        for (int i = 0; i < count; i++) Step(stick, touching);
    }
}
