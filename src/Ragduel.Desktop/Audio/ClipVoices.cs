using Raylib_cs;

namespace Ragduel.Desktop.Audio;

/// <summary>One clip loaded into the audio device: its sound and up to <see cref="MaxVoices"/> aliases sharing its samples, so plays overlap.</summary>
internal sealed class ClipVoices
{
    /// <summary>Most simultaneous plays of one clip; a further play restarts the voice started longest ago.</summary>
    public const int MaxVoices = 8;

    private readonly Sound[] _voices = new Sound[MaxVoices];
    private int _count;
    private int _next;

    public ClipVoices(Sound source)
    {
        _voices[0] = source;
        _count = 1;
    }

    /// <summary>Plays on a free voice (adding an alias when all are busy and there is room), else on the oldest.</summary>
    public void Play(float volume)
    {
        int chosen = -1;
        for (int i = 0; i < _count; i++)
            if (!Raylib.IsSoundPlaying(_voices[i])) { chosen = i; break; }
        if (chosen < 0 && _count < MaxVoices)
        {
            _voices[_count] = Raylib.LoadSoundAlias(_voices[0]);
            chosen = _count++;
        }
        if (chosen < 0)
        {
            chosen = _next;
            _next = (_next + 1) % _count;
            Raylib.StopSound(_voices[chosen]);
        }
        Raylib.SetSoundVolume(_voices[chosen], volume);
        Raylib.PlaySound(_voices[chosen]);
    }

    public void Unload()
    {
        for (int i = 1; i < _count; i++) Raylib.UnloadSoundAlias(_voices[i]);
        if (_count > 0) Raylib.UnloadSound(_voices[0]);
        _count = 0;
    }
}
