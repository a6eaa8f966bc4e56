using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena.Kit;

/// <summary>Small props that stand on the scenery and only draw.</summary>
internal static class ArenaProps
{
    private static readonly Color WarmHalo = new(1f, 0.6f, 0.2f, 0.18f);

    /// <summary>A brazier standing at <paramref name="foot"/>: a stand, a bowl, a flame with a bright core and a halo.</summary>
    public static GameObject Brazier(Transform map, Vector2 foot, Color stand, Color flame, Color core)
    {
        var brazier = Child(map, "Brasero", foot);
        var b = brazier.Transform;
        Decor(b, "Pied", ShapeKind.Rectangle, new Vector2(0, 0.45f), new Vector2(0.22f, 0.9f), stand, Sorting.Arena, 1);
        Decor(b, "Coupe", ShapeKind.RoundedRectangle, new Vector2(0, 0.95f), new Vector2(0.8f, 0.3f), stand, Sorting.Arena, 2);
        Decor(b, "Halo", ShapeKind.Circle, new Vector2(0, 1.35f), new Vector2(1.6f, 1.6f), WarmHalo, Sorting.Arena, 0);
        Decor(b, "Flamme", ShapeKind.Circle, new Vector2(0, 1.25f), new Vector2(0.55f, 0.55f), flame, Sorting.Arena, 3);
        Decor(b, "Coeur", ShapeKind.Circle, new Vector2(0, 1.2f), new Vector2(0.28f, 0.28f), core, Sorting.Arena, 4);
        return brazier;
    }
}
