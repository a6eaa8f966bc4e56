using Ragduel.Engine;

namespace Ragduel.Game.Build;

/// <summary>Builds a fighter ragdoll (detached, for a scene builder).</summary>
public static class FighterBuilder
{
    /// <summary>Builds the blue (<paramref name="red"/> false) or red fighter, wired to the joysticks.</summary>
    public static FighterRig Build(bool red, JoystickRig joysticks)
    {
        // Placeholder pieces until the ragdoll builder lands.
        var root = new GameObject(red ? "Perso 2" : "Perso");
        GameObject Part(string name) { var g = new GameObject(name); g.Transform.SetParent(root.Transform); return g; }
        var driver = Part(red ? "bout2" : "bout");
        driver.AddComponent<PlayerDirection>().PlayerOneOrTwo = red;
        return new FighterRig
        {
            Root = root, Red = red,
            Torso = Part(red ? "Corps d" : "Corps"), Torso2 = Part(red ? "Corps 2 d" : "Corps 2"),
            Head = Part(red ? "Tete (3)" : "Tete"), Arm = Part(red ? "bras 2 (3)" : "bras 2"),
            Hand = Part(red ? "main 2d" : "main 2"), Driver = driver,
            Legs = Array.Empty<GameObject>(), Feet = Array.Empty<GameObject>(),
        };
    }
}
