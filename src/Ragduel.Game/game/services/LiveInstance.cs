using Ragduel.Engine;

namespace Ragduel.Game.Services;

/// <summary>
/// The rules shared by the holders that keep one instance for the app run (class-wide fields kept per thread, since
/// one world runs on one thread and test worlds run side by side).
/// </summary>
internal static class LiveInstance
{
    /// <summary>True when <paramref name="held"/> is a live behaviour of <paramref name="world"/>, not one left behind by an older world.</summary>
    public static bool In(Behaviour? held, World world) =>
        held is not null && held.GameObject.World == world && !held.GameObject.IsDestroyed;

    /// <summary>True when <paramref name="held"/> is a live object of <paramref name="world"/>.</summary>
    public static bool In(GameObject? held, World world) =>
        held is not null && held.World == world && !held.IsDestroyed;

    /// <summary>Keeps the whole hierarchy that <paramref name="obj"/> belongs to alive across scene loads.</summary>
    public static void Survive(GameObject obj)
    {
        var root = obj.Transform;
        while (root.Parent is not null) root = root.Parent;
        obj.World!.DontDestroyOnLoad(root.GameObject);
    }
}
