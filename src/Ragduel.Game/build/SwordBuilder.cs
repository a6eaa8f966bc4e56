using Ragduel.Engine;

namespace Ragduel.Game.Build;

/// <summary>Builds a fighter's sword, hinged to its hand.</summary>
public static class SwordBuilder
{
    /// <summary>Builds "Sword1" (blue) or "Sword2" (red) as a child of the fighter's root.</summary>
    public static GameObject Build(FighterRig fighter, JoystickRig joysticks)
    {
        // Placeholder until the sword builder lands.
        var sword = new GameObject(fighter.Red ? "Sword2" : "Sword1");
        sword.Transform.SetParent(fighter.Root.Transform);
        return sword;
    }
}
