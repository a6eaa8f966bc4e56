namespace Ragduel.Desktop.Window;

/// <summary>What the window hands to the code that builds the world: the audio output, the system services and the drawing area's size.</summary>
public sealed record WindowServices(Ragduel.Engine.IAudioOutput Audio, Ragduel.Engine.ISystemServices System, int Width, int Height);
