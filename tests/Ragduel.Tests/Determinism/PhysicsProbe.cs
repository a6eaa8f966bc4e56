/*
 * Hashes an empty world once, when the type is first used, and keeps the answer for
 * PhysicsFactAttribute; only NotImplementedException counts as "cannot hash", and other exceptions
 * are not caught.
 */
using Ragduel.Engine;

namespace Ragduel.Tests.Determinism;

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
