namespace Ragduel.Engine;

/// <summary>A sound player on an object: one-shot clips at its volume.</summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>Volume 0..1 applied to everything this source plays.</summary>
    public float Volume { get; set; } = 1f;
    public bool Mute { get; set; }
    /// <summary>The clip played by <see cref="Play"/>.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Plays <paramref name="clip"/> once at <see cref="Volume"/> × <paramref name="volumeScale"/>; a null clip plays nothing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || Mute || GameObject.World is null) return;
        World.Audio.Play(clip, Volume * volumeScale);
    }

    /// <summary>Plays <see cref="Clip"/> once.</summary>
    public void Play() => PlayOneShot(Clip);
}
