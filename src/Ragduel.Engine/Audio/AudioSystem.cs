namespace Ragduel.Engine;

/// <summary>The world's sound mixer front: a master mute over the output device.</summary>
public sealed class AudioSystem
{
    internal AudioSystem(IAudioOutput output) => Output = output;

    public IAudioOutput Output { get; }

    private bool _muted;
    private float _musicVolume = 1f;

    /// <summary>Silences everything, the music too (the game's sound toggle).</summary>
    public bool Muted
    {
        get => _muted;
        set { _muted = value; if (Music is not null) Output.SetMusicVolume(AudibleMusicVolume); }
    }

    /// <summary>Scales every effect played (the effects volume setting), 0..1.</summary>
    public float EffectsVolume { get; set; } = 1f;

    /// <summary>The music looping now, or null.</summary>
    public AudioClip? Music { get; private set; }

    /// <summary>The music's volume 0..1 (silent while <see cref="Muted"/>).</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            float v = Math.Clamp(value, 0f, 1f);
            if (v == _musicVolume) return;
            _musicVolume = v;
            if (Music is not null) Output.SetMusicVolume(AudibleMusicVolume);
        }
    }

    private float AudibleMusicVolume => _muted ? 0f : _musicVolume;

    /// <summary>Plays a clip at a volume 0..1 (scaled by <see cref="EffectsVolume"/>) unless muted or silent.</summary>
    public void Play(AudioClip clip, float volume)
    {
        float v = volume * Math.Clamp(EffectsVolume, 0f, 1f);
        if (Muted || v <= 0f) return;
        Output.Play(clip, Math.Clamp(v, 0f, 1f));
    }

    /// <summary>Loops <paramref name="clip"/> as the music; the same clip already playing carries on without a restart.</summary>
    public void PlayMusic(AudioClip clip)
    {
        if (ReferenceEquals(Music, clip)) return;
        Music = clip;
        Output.PlayMusic(clip, AudibleMusicVolume);
    }

    /// <summary>Stops the music.</summary>
    public void StopMusic()
    {
        if (Music is null) return;
        Music = null;
        Output.StopMusic();
    }
}
