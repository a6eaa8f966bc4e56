using Ragduel.Engine;

namespace Ragduel.Game.Weapons;

/// <summary>
/// Makes a fighter untouchable for a while: every sprite under its root turns see-through (or vanishes) and its object
/// moves to the ghost layer, out of reach of the opponent's weapons; leaving gives every object back its own layer.
/// </summary>
/// <remarks>
/// With a <see cref="GhostMemory"/>, leaving gives back to each sprite noted on entry its own alpha and to its object its
/// own layer, even when it was put away meanwhile (a projectile that landed during the ghost state): a weapon part goes
/// back to a weapon layer, never to the fighter layer, where it would stop hitting and start being hit. An active
/// sprite the memory does not know (one that appeared since) turns opaque and keeps its layer, unless it is a ghost.
/// Without a memory, every object goes to its side's layer: a weapon part ("arme") to the side's weapon layer, any
/// other part to the fighter layer.
/// </remarks>
public static class GhostState
{
    /// <summary>Alpha of a ghost's sprites.</summary>
    public const float GhostAlpha = 0.35f;

    /// <summary>Alpha of a vanished fighter: on the ghost layer and not drawn at all.</summary>
    public const float VanishedAlpha = 0f;

    /// <summary>
    /// Turns every active sprite under <paramref name="fighterRoot"/> into a ghost, optionally leaving the weapon's own
    /// ("arme") parts as they are. <paramref name="memory"/>, when given, notes each sprite's alpha and object's layer
    /// first. <paramref name="alpha"/> is how much of the ghost is seen: see-through by default, or nothing of it
    /// (<see cref="VanishedAlpha"/>) for a fighter that vanishes.
    /// </summary>
    public static void Enter(GameObject fighterRoot, bool skipWeaponParts, GhostMemory? memory = null, float alpha = GhostAlpha)
    {
        memory?.Clear();
        var sprites = Walk(fighterRoot, memory);
        foreach (var sprite in sprites)
        {
            var go = sprite.GameObject;
            if (skipWeaponParts && go.CompareTag("arme")) continue;
            memory?.Note(sprite);
            sprite.Color = sprite.Color.WithAlpha(alpha);
            go.Layer = ProjectLayers.Ghost;
        }
        sprites.Clear();
    }

    /// <summary>
    /// Ends the ghost state: each sprite <paramref name="memory"/> noted gets its own alpha and its object its own layer
    /// back; any other active sprite turns opaque, and its object goes to the side's layer when it has none of its own
    /// (no memory, or it is on the ghost layer): a weapon part ("arme") to the weapon layer (9 blue, 12 red), any other
    /// part to the fighter layer (8 blue, 11 red; in two-player survival red is blue).
    /// </summary>
    public static void Leave(GameObject fighterRoot, bool red, bool twoPlayerSurvival, bool skipWeaponParts, GhostMemory? memory = null)
    {
        if (memory is not null)
        {
            // By index: a foreach over the lists' interface would box their enumerators at every use.
            var alphas = memory.Alphas;
            for (int i = 0; i < alphas.Count; i++) alphas[i].Sprite.Color = alphas[i].Sprite.Color.WithAlpha(alphas[i].Alpha);
            var layers = memory.Layers;
            for (int i = 0; i < layers.Count; i++) layers[i].Go.Layer = layers[i].Layer;
        }
        var sprites = Walk(fighterRoot, memory);
        foreach (var sprite in sprites)
        {
            var go = sprite.GameObject;
            if (skipWeaponParts && go.CompareTag("arme")) continue;
            if (memory is not null && memory.Knows(sprite)) continue;
            sprite.Color = sprite.Color.WithAlpha(1f);
            if (memory is null || go.Layer == ProjectLayers.Ghost)
                go.Layer = go.CompareTag("arme") ? WeaponLayer(red, twoPlayerSurvival) : FighterLayer(red, twoPlayerSurvival);
        }
        sprites.Clear();
        memory?.Clear();
    }

    /// <summary>The side's fighter layer; in two-player survival both humans are one team on the blue layer.</summary>
    public static int FighterLayer(bool red, bool twoPlayerSurvival) =>
        red && !twoPlayerSurvival ? ProjectLayers.RedFighter : ProjectLayers.BlueFighter;

    /// <summary>The side's weapon layer, on the same rule.</summary>
    public static int WeaponLayer(bool red, bool twoPlayerSurvival) =>
        red && !twoPlayerSurvival ? ProjectLayers.RedWeapon : ProjectLayers.BlueWeapon;

    // A memory lends its list, so a weapon that ghosts again and again walks its fighter without allocating.
    private static List<SpriteRenderer> Walk(GameObject root, GhostMemory? memory)
    {
        var sprites = memory?.Sprites ?? new List<SpriteRenderer>();
        sprites.Clear();
        root.GetComponentsInChildren(sprites);
        return sprites;
    }
}
