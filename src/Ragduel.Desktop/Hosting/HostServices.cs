using Ragduel.Engine;

namespace Ragduel.Desktop.Hosting;

/// <summary>What the host (window or headless runner) gives a new world: sound output, system services, screen size and log.</summary>
public sealed record HostServices(IAudioOutput Audio, ISystemServices System, int ScreenWidth, int ScreenHeight, ILogSink[] LogSinks);
