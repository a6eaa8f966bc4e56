namespace Ragduel.Engine;

/// <summary>The world's sound mixer front: a master mute over the output device.</summary>
public sealed class AudioSystem
{
    internal AudioSystem(IAudioOutput output) => Output = output;

    public IAudioOutput Output { get; }

    /// <summary>Silences everything (the game's sound toggle).</summary>
    public bool Muted { get; set; }

    /// <summary>Plays a clip at a volume 0..1 unless muted or silent.</summary>
    public void Play(AudioClip clip, float volume)
    {
        if (Muted || volume <= 0f) return;
        Output.Play(clip, Math.Clamp(volume, 0f, 1f));
    }
}
