using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Input;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.Flails;

namespace Ragduel.Tests.Game.Weapons.Flails;

/// <summary>The whip on a real fighter: it has no weapon number, so it is put on with the flail's mount.</summary>
internal static class WhipOnFighter
{
    public static (World World, JoystickRig Sticks, FighterRig Rig, WeaponParts Parts, fouet Whip) Build(bool red = false)
    {
        var (world, sticks) = WeaponOnFighter.Arena(1);
        var rig = FighterBuilder.Build(red, sticks);
        var mount = new WeaponMount(WeaponCatalog.Standard.Get(6), rig, sticks);
        var parts = WhipBuilder.Build(mount);
        world.Spawn(rig.Root);
        foreach (var leftover in parts.Leftovers)
            if (leftover.World is null) world.Spawn(leftover);
        return (world, sticks, rig, parts, parts.Main.GetComponent<fouet>()!);
    }
}
