using Ragduel.Engine;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Input;

namespace Ragduel.Game.Scenes;

/// <summary>Builds the weapon hand-out object together with every registered weapon of both fighters.</summary>
public static class HandOutBuilder
{
    /// <summary>Builds "WeaponChoose" with its <see cref="weaponChoose"/>, and all weapons of both fighters, inactive,
    /// attached where their builders put them (as a rule under the fighter's root).</summary>
    public static GameObject Build(FighterRig blue, FighterRig red, JoystickRig joysticks)
    {
        var go = new GameObject("WeaponChoose");
        var handOut = go.AddComponent<weaponChoose>();
        WeaponRegistry.BuildAll(blue, joysticks, handOut);
        WeaponRegistry.BuildAll(red, joysticks, handOut);
        return go;
    }
}
