using Ragduel.Engine;

namespace Ragduel.Tests.Determinism;

/// <summary>A fact that needs the physics facade's transform hash; it is skipped (not passed) while the facade cannot compute one.</summary>
public sealed class PhysicsFactAttribute : FactAttribute
{
    public PhysicsFactAttribute()
    {
        if (!PhysicsProbe.CanHash) Skip = "the physics facade does not compute a transform hash yet";
    }
}

/// <summary>Whether <see cref="PhysicsWorld.TransformHash"/> works in this build.</summary>
public static class PhysicsProbe
{
    public static bool CanHash { get; } = Probe();

    private static bool Probe()
    {
        try
        {
            new World(new WorldOptions { LogSinks = Array.Empty<ILogSink>() }).Physics.TransformHash();
            return true;
        }
        catch (NotImplementedException)
        {
            return false;
        }
    }
}
