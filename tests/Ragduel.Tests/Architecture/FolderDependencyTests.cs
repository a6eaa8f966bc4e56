using Ragduel.Game;

namespace Ragduel.Tests.Architecture;

/// <summary>
/// The game's folders depend on each other one way only, from the state and menus at the bottom to the scene builders on
/// top. A folder may use the folders below it and its own; a use of a folder above it is a cycle in the making.
/// </summary>
public class FolderDependencyTests
{
    /// <summary>The game's namespaces, bottom first; a namespace inside one of these belongs to it.</summary>
    private static readonly string[] Layers =
    {
        "Ragduel.Game.Markers",   // game/markers: marker behaviours that other behaviours find
        "Ragduel.Game",           // game/: state, set-up, hand-out, screen helpers
        "Ragduel.Game.Services",  // game/services: advertising and analytics hooks
        "Ragduel.Game.Menu",      // game/menu: the menu's touch handling and display
        "Ragduel.Game.Kit",       // kit/: drawing and scene-part helpers for the builders
        "Ragduel.Game.Fighters",  // fighters/: body, input, combat, camera
        "Ragduel.Game.Arena",     // arena/: survival course, hazards, moving scenery
        "Ragduel.Game.Weapons",   // weapons/: the framework and one unit per weapon
        "Ragduel.Game.Sandbox",   // Sandbox/: the physics playground
        "Ragduel.Game.Scenes",    // scenes/: the scene and template builders
    };

    private static int LayerOf(string? ns)
    {
        if (ns is null) return -1;
        int best = -1, bestLength = -1;
        for (int i = 0; i < Layers.Length; i++)
        {
            string layer = Layers[i];
            bool inside = ns == layer || ns.StartsWith(layer + ".", StringComparison.Ordinal);
            // "Ragduel.Game" contains every other layer by name: the longest matching layer wins.
            if (inside && layer.Length > bestLength) (best, bestLength) = (i, layer.Length);
        }
        return best;
    }

    [Fact]
    public void EveryGameNamespace_IsALayer()
    {
        var unplaced = typeof(GameManager).Assembly.GetTypes()
            .Select(t => TypeReferences.Outermost(t).Namespace)
            .Where(ns => ns is not null && ns.StartsWith("Ragduel.Game", StringComparison.Ordinal) && LayerOf(ns) < 0)
            .Distinct();
        Assert.Empty(unplaced);
    }

    [Fact]
    public void NoFolder_UsesAFolderAboveIt()
    {
        var faults = new List<string>();
        foreach (var type in typeof(GameManager).Assembly.GetTypes())
        {
            var owner = TypeReferences.Outermost(type);
            int own = LayerOf(owner.Namespace);
            foreach (var used in TypeReferences.Of(type))
            {
                var target = TypeReferences.Outermost(used);
                if (target.Assembly != owner.Assembly) continue;
                int layer = LayerOf(target.Namespace);
                if (layer > own) faults.Add($"{owner.FullName} ({Layers[own]}) uses {target.FullName} ({Layers[layer]})");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Order()));
    }
}
