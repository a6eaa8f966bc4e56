using Ragduel.Engine;

namespace Ragduel.Desktop.Services;

/// <summary>
/// A log for host parts made before the world (audio device, system services): lines wait until the world's log is attached.
/// </summary>
public sealed class DeferredLog
{
    private readonly List<(LogLevel Level, string Message)> _waiting = new();
    private Logger? _target;

    /// <summary>Sends the waiting lines, and every later one, to <paramref name="log"/>.</summary>
    public void Attach(Logger log)
    {
        _target = log;
        foreach (var (level, message) in _waiting) Write(level, message);
        _waiting.Clear();
    }

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);

    private void Write(LogLevel level, string message)
    {
        if (_target is null) { _waiting.Add((level, message)); return; }
        switch (level)
        {
            case LogLevel.Info: _target.Info(message); break;
            case LogLevel.Warning: _target.Warning(message); break;
            default: _target.Error(message); break;
        }
    }
}
