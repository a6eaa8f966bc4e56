using Ragduel.Engine;

namespace Ragduel.Game.Services;

/// <summary>
/// The log lines of the advertising and analytics hooks. On the desktop every service behind them is an offline
/// stand-in that sends nothing anywhere, and each line says so, so that a reader of the log does not take them for
/// real tracking.
/// </summary>
public static class StandInLog
{
    /// <summary>What every hook's line starts with.</summary>
    public const string Prefix = "offline stand-in, nothing sent: ";

    /// <summary>Logs one hook's line.</summary>
    public static void Info(World world, string message) => world.Log.Info(Prefix + message);
}
