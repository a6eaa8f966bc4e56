using Ragduel.Engine;

namespace Ragduel.Game.Arena;

/// <summary>
/// One arena: the map it is played on and how its objects are laid out. Its sky, extras and root object's name come from the map's
/// row of <see cref="ArenaTable"/>; a new arena is a subclass in a file of its own plus one line in
/// <see cref="ArenaRegistry.Game"/>.
/// </summary>
public abstract class ArenaDefinition
{
    /// <summary>The map number it is played on (-1 for survival, 0 to 31 but not the random entry).</summary>
    public abstract int Map { get; }

    /// <summary>
    /// The place it shows, in capitals as the chooser and the reports print it ("TRAIN STATION"); no two arenas share
    /// one, so a name alone tells which arena a line means.
    /// </summary>
    public abstract string Name { get; }

    /// <summary>Its row of the arena table.</summary>
    public ArenaRow Row => ArenaTable.Row(Map);

    /// <summary>The arena as a detached hierarchy whose root carries the map's name, at the world origin.</summary>
    public GameObject Build()
    {
        var root = new GameObject(Row.TemplateName);
        Lay(root.Transform);
        return root;
    }

    /// <summary>Lays the arena's objects out under <paramref name="root"/>, in world units from the origin.</summary>
    /// <remarks>Runs on detached objects: no world, no random source. What must vary from round to round is a behaviour's work.</remarks>
    protected abstract void Lay(Transform root);
}
