namespace Ragduel.Engine;

/// <summary>An amplitude envelope: rise to full in <see cref="Attack"/> seconds, fall to <see cref="Sustain"/> (0..1) in
/// <see cref="Decay"/> seconds, hold, and fall to silence over the last <see cref="Release"/> seconds of the sound.</summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release);
