namespace Ragduel.Engine;

/// <summary>The device that plays sounds; the desktop host provides one, tests and headless runs use <see cref="NullAudioOutput"/>.</summary>
public interface IAudioOutput
{
    /// <summary>False when no audio device could be opened (the game then runs silent).</summary>
    bool Available { get; }
    /// <summary>Starts one play of <paramref name="clip"/> at <paramref name="volume"/> (0..1); overlapping plays mix.</summary>
    void Play(AudioClip clip, float volume);

    /// <summary>Loops <paramref name="clip"/> without a seam as the music, in place of any music playing, at <paramref name="volume"/>.</summary>
    void PlayMusic(AudioClip clip, float volume) { }

    /// <summary>Changes the volume (0..1) of the music playing.</summary>
    void SetMusicVolume(float volume) { }

    /// <summary>Stops the music.</summary>
    void StopMusic() { }
}

/// <summary>Plays nothing; remembers what it was asked to play (for tests).</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    public bool Available => false;
    public int PlayCount { get; private set; }
    public string? LastClip { get; private set; }
    public float LastVolume { get; private set; }
    public void Play(AudioClip clip, float volume) { PlayCount++; LastClip = clip.Name; LastVolume = volume; }
    /// <summary>The music looping now, or null.</summary>
    public string? Music { get; private set; }
    public float MusicVolume { get; private set; }
    public void PlayMusic(AudioClip clip, float volume) { Music = clip.Name; MusicVolume = volume; }
    public void SetMusicVolume(float volume) => MusicVolume = volume;
    public void StopMusic() => Music = null;
}
