using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>Finds the menu's drawn pieces by name: the objects so named that draw something, inactive ones included.</summary>
/// <remarks>A name can also belong to an object that only groups others or only carries a collider; those are skipped.</remarks>
public static class DrawnObjects
{
    /// <summary>Every object named <paramref name="name"/> with a world sprite or an interface image, active or not.</summary>
    public static List<GameObject> Called(World world, string name)
    {
        var list = world.FindAll(name, includeInactive: true);
        list.RemoveAll(go => go.GetComponent<SpriteRenderer>() is null && go.GetComponent<UiImage>() is null);
        return list;
    }
}
