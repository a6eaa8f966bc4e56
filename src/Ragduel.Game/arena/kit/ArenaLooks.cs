/*
 * Holds the palettes that the arena builders read when they draw slabs and pools. ArenaGround.Slab
 * takes a slab's body, outline and top course from a SlabLook; ArenaHazards.Pool takes its colours
 * from a PoolLook and adds moving parts for the optional ones. Looks change only the drawing:
 * colliders, tags and lethality come from the builders, so Water kills just as Lava does.
 */
using Ragduel.Engine;

namespace Ragduel.Game.Arena.Kit;

/// <summary>The materials the arenas share: how their slabs and their lethal pools are drawn.</summary>
internal static class ArenaLooks
{
    /// <summary>Cooling crust on lava and molten metal: near black with a red glow in it.</summary>
    public static readonly Color LavaCrust = new(0.3f, 0.1f, 0.06f, 0.9f);
    /// <summary>Toxic fumes over acid.</summary>
    public static readonly Color AcidFumes = new(0.75f, 1f, 0.3f, 0.5f);

    /// <summary>
    /// TopDepth is measured down from the walking surface: on a slab 1 deep the course is centred
    /// at 0.5 - 0.225 = 0.275 and covers 0.05 to 0.5 above the slab's centre.
    /// </summary>
    public static readonly SlabLook Grass = new(new Color(0.45f, 0.32f, 0.2f, 1f), new Color(0.35f, 0.7f, 0.25f, 1f), new Color(0.25f, 0.17f, 0.1f, 1f)) { TopDepth = 0.45f };
    public static readonly SlabLook Wood = new(new Color(0.55f, 0.38f, 0.22f, 1f), new Color(0.68f, 0.5f, 0.3f, 1f), new Color(0.3f, 0.2f, 0.1f, 1f)) { Corner = 0.1f };
    public static readonly SlabLook Stone = new(new Color(0.5f, 0.5f, 0.48f, 1f), new Color(0.64f, 0.64f, 0.6f, 1f), new Color(0.3f, 0.3f, 0.29f, 1f));
    public static readonly SlabLook MossyStone = new(new Color(0.42f, 0.45f, 0.38f, 1f), new Color(0.32f, 0.55f, 0.28f, 1f), new Color(0.22f, 0.25f, 0.2f, 1f));
    public static readonly SlabLook Metal = new(new Color(0.42f, 0.45f, 0.5f, 1f), new Color(0.95f, 0.75f, 0.15f, 1f), new Color(0.2f, 0.22f, 0.25f, 1f)) { Corner = 0.05f, TopDepth = 0.18f };
    public static readonly SlabLook Crystal = new(new Color(0.45f, 0.2f, 0.5f, 1f), new Color(0.95f, 0.55f, 0.85f, 1f), new Color(0.25f, 0.08f, 0.28f, 1f));
    public static readonly SlabLook Basalt = new(new Color(0.22f, 0.18f, 0.18f, 1f), new Color(0.4f, 0.3f, 0.28f, 1f), new Color(0.1f, 0.08f, 0.08f, 1f));
    /// <summary>
    /// Corner rounds the drawing only; the collider stays a square box, so footing at the ends
    /// reaches slightly past the drawn curve.
    /// </summary>
    public static readonly SlabLook Ice = new(new Color(0.75f, 0.88f, 0.97f, 1f), new Color(0.95f, 0.98f, 1f, 1f), new Color(0.45f, 0.6f, 0.75f, 1f)) { Corner = 0.4f };
    public static readonly SlabLook Night = new(new Color(0.18f, 0.2f, 0.35f, 1f), new Color(0.35f, 0.4f, 0.65f, 1f), new Color(0.08f, 0.08f, 0.18f, 1f)) { Corner = 0.1f };

    /// <summary>
    /// Static fields initialise in textual order, so LavaCrust must stay declared above this or
    /// Crust would copy its default value. Crust makes Pool lay drifting plates 4.5 apart, four on
    /// a pool 18 wide.
    /// </summary>
    public static readonly PoolLook Lava = new(new Color(0.93f, 0.33f, 0.07f, 1f), new Color(1f, 0.72f, 0.22f, 1f), new Color(1f, 0.55f, 0.15f, 1f))
        { Crust = LavaCrust, Flare = new Color(1f, 0.95f, 0.6f, 1f) };
    public static readonly PoolLook Water = new(new Color(0.12f, 0.35f, 0.7f, 0.92f), new Color(0.55f, 0.8f, 1f, 1f), new Color(0.3f, 0.6f, 0.9f, 1f));
    // Dark teal under a lime crust: a flat lime green read as a lawn, not as something that burns.
    public static readonly PoolLook Acid = new(new Color(0.04f, 0.38f, 0.32f, 1f), new Color(0.85f, 1f, 0.2f, 1f), new Color(0.5f, 0.95f, 0.35f, 0.8f))
        { Fumes = AcidFumes, Flare = new Color(1f, 1f, 0.6f, 1f) };
    public static readonly PoolLook Swamp = new(new Color(0.34f, 0.3f, 0.14f, 0.95f), new Color(0.66f, 0.72f, 0.3f, 1f), new Color(0.5f, 0.46f, 0.22f, 1f));
    public static readonly PoolLook IceWater = new(new Color(0.1f, 0.25f, 0.45f, 0.95f), new Color(0.8f, 0.92f, 1f, 1f), new Color(0.5f, 0.7f, 0.9f, 1f));
}
