namespace Ragduel.Engine;

/// <summary>One sine component of a struck sound: frequency as a multiple of the fundamental, start amplitude, and the
/// time in seconds in which it fades to half.</summary>
public readonly record struct Partial(float Ratio, float Amplitude, float HalfLife);
