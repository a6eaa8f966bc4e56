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

    /// <summary>
    /// Turns every active sprite under <paramref name="fighterRoot"/> into a ghost, optionally leaving the weapon's own
    /// ("arme") parts as they are. <paramref name="memory"/>, when given, notes each object's layer first.
    /// </summary>
    public static void Enter(GameObject fighterRoot, bool skipWeaponParts, GhostMemory? memory = null)
    {
        memory?.Clear();
        Apply(fighterRoot, GhostAlpha, skipWeaponParts, memory, leaving: null);
    }

    /// <summary>
    /// Ends the ghost state: alpha 1, and each object back on the layer <paramref name="memory"/> noted for it; an object
    /// with no noted layer (or with no memory at all) goes to the side's layer: a weapon part ("arme") to the weapon
    /// layer (9 blue, 12 red), any other part to the fighter layer (8 blue, 11 red; in two-player survival red is blue).
    /// </summary>
    public static void Leave(GameObject fighterRoot, bool red, bool twoPlayerSurvival, bool skipWeaponParts, GhostMemory? memory = null) => Apply(fighterRoot, 1f, skipWeaponParts, memory, leaving: (FighterLayer(red, twoPlayerSurvival), WeaponLayer(red, twoPlayerSurvival)));

    /// <summary>The side's fighter layer; in two-player survival both humans are one team on the blue layer.</summary>
    public static int FighterLayer(bool red, bool twoPlayerSurvival) =>
        red && !twoPlayerSurvival ? ProjectLayers.RedFighter : ProjectLayers.BlueFighter;

    // An object not noted on entry (a projectile fired during the ghost state) keeps its own layer unless it is a ghost.
    private static int RestoredLayer(GameObject go, GhostMemory? memory, (int Fighter, int Weapon) sideLayers)
    {
        int side = go.CompareTag("arme") ? sideLayers.Weapon : sideLayers.Fighter;
        if (memory is null) return side;
        return memory.LayerOf(go) ?? (go.Layer == ProjectLayers.Ghost ? side : go.Layer);
    }

    // Entering (leaving null) notes each layer and makes it the ghost's; leaving puts each back.
    private static void Apply(GameObject root, float alpha, bool skipWeaponParts, GhostMemory? memory, (int Fighter, int Weapon)? leaving)
    {
        foreach (var sprite in root.GetComponentsInChildren<SpriteRenderer>())
        {
            var go = sprite.GameObject;
            if (skipWeaponParts && go.CompareTag("arme")) continue;
            sprite.Color = sprite.Color.WithAlpha(alpha);
            if (leaving is { } side) go.Layer = RestoredLayer(go, memory, side);
            else
            {
                memory?.Note(go);
                go.Layer = ProjectLayers.Ghost;
            }
        }
    }

    /// <summary>The side's weapon layer, on the same rule.</summary>
    public static int WeaponLayer(bool red, bool twoPlayerSurvival) =>
        red && !twoPlayerSurvival ? ProjectLayers.RedWeapon : ProjectLayers.BlueWeapon;
}
