using Ragduel.Engine;

namespace Ragduel.Game.Weapons;

/// <summary>
/// Makes a fighter untouchable for a while: every sprite under its root turns see-through and its object moves to
/// the ghost layer, out of reach of the opponent's weapons; leaving puts everything back on the side's fighter layer.
/// </summary>
public static class GhostState
{
    /// <summary>Alpha of a ghost's sprites.</summary>
    public const float GhostAlpha = 0.35f;

    /// <summary>
    /// Turns every active sprite under <paramref name="fighterRoot"/> into a ghost, optionally leaving the weapon's own
    /// ("arme") parts as they are. <paramref name="memory"/>, when given, notes each object's layer first.
    /// </summary>
    public static void Enter(GameObject fighterRoot, bool skipWeaponParts, GhostMemory? memory = null)
    {
        memory?.Clear();
        Apply(fighterRoot, GhostAlpha, ProjectLayers.Ghost, skipWeaponParts, memory, noting: true);
    }

    /// <summary>
    /// Ends the ghost state: alpha 1, and each object back on the layer <paramref name="memory"/> noted for it; an object
    /// with no noted layer (or with no memory at all) goes to the side's fighter layer (8 blue; 11 red, or 8 for red in
    /// two-player survival).
    /// </summary>
    public static void Leave(GameObject fighterRoot, bool red, bool twoPlayerSurvival, bool skipWeaponParts, GhostMemory? memory = null) =>
        Apply(fighterRoot, 1f, FighterLayer(red, twoPlayerSurvival), skipWeaponParts, memory, noting: false);

    /// <summary>The side's fighter layer; in two-player survival both humans are one team on the blue layer.</summary>
    public static int FighterLayer(bool red, bool twoPlayerSurvival) =>
        red && !twoPlayerSurvival ? ProjectLayers.RedFighter : ProjectLayers.BlueFighter;

    // An object not noted on entry (a projectile fired during the ghost state) keeps its own layer unless it is a ghost.
    private static int RestoredLayer(GameObject go, int fighterLayer, GhostMemory? memory)
    {
        if (memory is null) return fighterLayer;
        return memory.LayerOf(go) ?? (go.Layer == ProjectLayers.Ghost ? fighterLayer : go.Layer);
    }

    private static void Apply(GameObject root, float alpha, int layer, bool skipWeaponParts, GhostMemory? memory, bool noting)
    {
        foreach (var sprite in root.GetComponentsInChildren<SpriteRenderer>())
        {
            var go = sprite.GameObject;
            if (skipWeaponParts && go.CompareTag("arme")) continue;
            sprite.Color = sprite.Color.WithAlpha(alpha);
            if (noting) memory?.Note(go);
            go.Layer = noting ? layer : RestoredLayer(go, layer, memory);
        }
    }
}
