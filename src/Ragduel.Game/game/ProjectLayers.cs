using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>
/// The game's physics layers and which of them collide: the project's layer collision matrix.
/// </summary>
/// <remarks>
/// <code>
///  #  name                        collides with                        why
///  0  Default                     everything                           props without a layer of their own behave like scenery
///  8  blue fighter                0 10 11 12 16 19                     not 8: a ragdoll's own parts overlap at the joints and would
///                                                                      fight the hinges; not 9/18: a fighter never cuts itself
///  9  blue weapon                 0 10 11 12 16                        hits the red fighter and clashes with the red weapon;
///                                                                      not 8 (own fighter), not 9 (its own parts), not 19 (red
///                                                                      weapon passing through)
/// 10  ground and scenery          everything                           the arena holds every body, ghosts included
/// 11  red fighter                 0 8 9 10 16 18                       the mirror of 8
/// 12  red weapon                  0 8 9 10 16                          the mirror of 9
/// 16  extra                       0 8 9 10 11 12 16 18 19              collides like a fighter of neither side: both fighters
///                                                                      touch it and both weapons hit it
/// 18  blue weapon passing through 0 10 11 16                           still hits the red fighter and the ground; passes the red
///                                                                      weapon (12 and 19) and, like 9, spares its own side
/// 19  red weapon passing through  0 8 10 16                            the mirror of 18
/// 20  ghost                       0 10                                 out of reach of every fighter and weapon, but stands on the
///                                                                      ground instead of falling out of the arena
/// other layers                    everything but 20                    unused by the game; left as the engine has them
/// </code>
/// Lethal objects sit on 10 or 0, so fighter parts on 8, 11 and ghosts on 20 all reach them.
/// </remarks>
public static class ProjectLayers
{
    public const int Default = 0;
    public const int BlueFighter = 8;
    public const int BlueWeapon = 9;
    public const int Ground = 10;
    public const int RedFighter = 11;
    public const int RedWeapon = 12;
    public const int Extra = 16;
    public const int BlueWeaponPassing = 18;
    public const int RedWeaponPassing = 19;
    public const int Ghost = 20;

    /// <summary>The layers the game gives a meaning to, in number order.</summary>
    public static readonly int[] Named =
        { Default, BlueFighter, BlueWeapon, Ground, RedFighter, RedWeapon, Extra, BlueWeaponPassing, RedWeaponPassing, Ghost };

    // Pairs among the named layers that do NOT collide; every other pair does.
    private static readonly (int A, int B)[] Apart =
    {
        (BlueFighter, BlueFighter), (RedFighter, RedFighter),
        (BlueFighter, BlueWeapon), (BlueFighter, BlueWeaponPassing),
        (RedFighter, RedWeapon), (RedFighter, RedWeaponPassing),
        (BlueWeapon, BlueWeapon), (RedWeapon, RedWeapon),
        (BlueWeaponPassing, BlueWeaponPassing), (RedWeaponPassing, RedWeaponPassing),
        (BlueWeapon, BlueWeaponPassing), (RedWeapon, RedWeaponPassing),
        (BlueWeapon, RedWeaponPassing), (RedWeapon, BlueWeaponPassing), (BlueWeaponPassing, RedWeaponPassing),
    };

    /// <summary>Builds the layer collision matrix of the table above.</summary>
    public static LayerMatrix Build()
    {
        var m = LayerMatrix.CreateAllColliding();
        foreach (var (a, b) in Apart) m.Set(a, b, false);
        // The ghost touches only the ground and the default layer.
        for (int layer = 0; layer < 32; layer++)
            if (layer != Default && layer != Ground) m.Set(Ghost, layer, false);
        return m;
    }

    /// <summary>Makes <paramref name="world"/> use the game's layer collision matrix.</summary>
    public static void Apply(World world) => world.Physics.Layers.CopyFrom(Build());
}
