using Ragduel.Engine;

namespace Ragduel.Game.Weapons;

/// <summary>
/// Makes a fighter untouchable for a while: every sprite under its root turns see-through and its object moves to
/// the ghost layer, out of reach of the opponent's weapons; leaving puts every object back on the layer it had.
/// </summary>
/// <remarks>
/// Each object goes back to its own layer, remembered when the ghost state began: a weapon part goes back to a weapon
/// layer, never to the fighter layer, where it would stop hitting and start being hit. An object the memory does not
/// know (none was given, or the object was not under the root then) goes to its side's layer: a weapon part ("arme")
/// to the side's weapon layer, any other part to the fighter layer.
/// </remarks>
public static class GhostState
{
    /// <summary>Alpha of a ghost's sprites.</summary>
    public const float GhostAlpha = 0.35f;

    /// <summary>The layers a fighter's objects had when they became a ghost; reused from one ghost state to the next.</summary>
    public sealed class Memory
    {
        internal readonly Dictionary<GameObject, int> Layers = new();
    }

    /// <summary>
    /// Turns every active sprite under <paramref name="fighterRoot"/> into a ghost, optionally leaving the weapon's own
    /// ("arme") parts as they are, and remembers each object's layer in <paramref name="memory"/> when one is given.
    /// </summary>
    public static void Enter(GameObject fighterRoot, bool skipWeaponParts, Memory? memory = null)
    {
        memory?.Layers.Clear();
        foreach (var sprite in fighterRoot.GetComponentsInChildren<SpriteRenderer>())
        {
            var go = sprite.GameObject;
            if (skipWeaponParts && go.CompareTag("arme")) continue;
            if (memory is not null && go.Layer != ProjectLayers.Ghost) memory.Layers.TryAdd(go, go.Layer);
            sprite.Color = sprite.Color.WithAlpha(GhostAlpha);
            go.Layer = ProjectLayers.Ghost;
        }
    }

    /// <summary>
    /// Ends the ghost state: alpha 1, and each object back on the layer <paramref name="memory"/> remembers, or on its
    /// side's layer (fighter layer 8 blue; 11 red, or 8 for red in two-player survival; weapon parts 9 or 12).
    /// </summary>
    public static void Leave(GameObject fighterRoot, bool red, bool twoPlayerSurvival, bool skipWeaponParts, Memory? memory = null)
    {
        foreach (var sprite in fighterRoot.GetComponentsInChildren<SpriteRenderer>())
        {
            var go = sprite.GameObject;
            bool weaponPart = go.CompareTag("arme");
            if (skipWeaponParts && weaponPart) continue;
            sprite.Color = sprite.Color.WithAlpha(1f);
            go.Layer = memory is not null && memory.Layers.TryGetValue(go, out int own) ? own
                : weaponPart ? WeaponLayer(red, twoPlayerSurvival) : FighterLayer(red, twoPlayerSurvival);
        }
        memory?.Layers.Clear();
    }

    /// <summary>The side's fighter layer; in two-player survival both humans are one team on the blue layer.</summary>
    public static int FighterLayer(bool red, bool twoPlayerSurvival) =>
        red && !twoPlayerSurvival ? ProjectLayers.RedFighter : ProjectLayers.BlueFighter;

    /// <summary>The side's weapon layer, on the same rule.</summary>
    public static int WeaponLayer(bool red, bool twoPlayerSurvival) =>
        red && !twoPlayerSurvival ? ProjectLayers.RedWeapon : ProjectLayers.BlueWeapon;
}
