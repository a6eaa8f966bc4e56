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

    /// <summary>Turns every active sprite under <paramref name="fighterRoot"/> into a ghost, optionally leaving the weapon's own ("arme") parts as they are.</summary>
    public static void Enter(GameObject fighterRoot, bool skipWeaponParts) =>
        Apply(fighterRoot, GhostAlpha, ProjectLayers.Ghost, skipWeaponParts);

    /// <summary>
    /// Ends the ghost state: alpha 1 and the side's fighter layer (8 blue; 11 red, or 8 for red in two-player survival).
    /// </summary>
    public static void Leave(GameObject fighterRoot, bool red, bool twoPlayerSurvival, bool skipWeaponParts) =>
        Apply(fighterRoot, 1f, FighterLayer(red, twoPlayerSurvival), skipWeaponParts);

    /// <summary>The side's fighter layer; in two-player survival both humans are one team on the blue layer.</summary>
    public static int FighterLayer(bool red, bool twoPlayerSurvival) =>
        red && !twoPlayerSurvival ? ProjectLayers.RedFighter : ProjectLayers.BlueFighter;

    private static void Apply(GameObject root, float alpha, int layer, bool skipWeaponParts)
    {
        foreach (var sprite in root.GetComponentsInChildren<SpriteRenderer>())
        {
            var go = sprite.GameObject;
            if (skipWeaponParts && go.CompareTag("arme")) continue;
            sprite.Color = sprite.Color.WithAlpha(alpha);
            go.Layer = layer;
        }
    }
}
