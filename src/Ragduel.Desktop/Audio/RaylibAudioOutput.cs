using Raylib_cs;
using Ragduel.Desktop.Services;
using Ragduel.Engine;

namespace Ragduel.Desktop.Audio;

/// <summary>
/// Plays the game's clips through raylib's audio device. Each clip is converted to a device sound once (kept by clip
/// reference) and played on a small pool of voices. Without a device (no sound card, a headless display) it stays silent.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, ClipVoices> _loaded = new(ReferenceEqualityComparer.Instance);
    private bool _open;
    private MusicStream? _music;

    /// <summary>Opens the default audio device; logs one line and stays silent when there is none.</summary>
    public RaylibAudioOutput(DeferredLog log)
    {
        try
        {
            Raylib.InitAudioDevice();
            _open = Raylib.IsAudioDeviceReady();
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            _open = false;
        }
        if (!_open) { log.Info("audio: no device, running silent"); return; }
        AttachLimiter();
    }

    // The device's whole mix, music and effects, passes the limiter on its way out (on the device's thread).
    private static MixBus? _bus;

    private static unsafe void AttachLimiter()
    {
        _bus = new MixBus(DeviceSampleRate);
        Raylib.AttachAudioMixedProcessor(&LimitMix);
    }

    /// <summary>The rate the device mixes at (raylib's default output).</summary>
    public const int DeviceSampleRate = 48000;

    [System.Runtime.InteropServices.UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    private static unsafe void LimitMix(void* buffer, uint frames)
    {
        // raylib mixes 32-bit float stereo.
        _bus?.Limit(new Span<float>(buffer, (int)frames * 2), 2);
    }

    public bool Available => _open;

    /// <summary>Clips converted so far.</summary>
    public int LoadedClipCount => _loaded.Count;

    public void Play(AudioClip clip, float volume)
    {
        if (!_open || clip.Samples.Length == 0) return;
        if (!_loaded.TryGetValue(clip, out var voices))
        {
            voices = new ClipVoices(Load(clip));
            _loaded.Add(clip, voices);
        }
        voices.Play(Math.Clamp(volume, 0f, 1f) * MixBus.EffectsHeadroom);
    }

    public void PlayMusic(AudioClip clip, float volume)
    {
        StopMusic();
        if (!_open || clip.Samples.Length == 0) return;
        _music = new MusicStream(clip, Math.Clamp(volume, 0f, 1f));
    }

    public void SetMusicVolume(float volume) => _music?.SetVolume(volume);

    public void StopMusic()
    {
        _music?.Dispose();
        _music = null;
    }

    /// <summary>Keeps the music streaming; once a frame.</summary>
    public void Pump() => _music?.Pump();

    private static unsafe Sound Load(AudioClip clip)
    {
        // The device copies (and converts) the samples, so our buffer is only needed for the call.
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    /// <summary>Unloads every sound and closes the device.</summary>
    public void Dispose()
    {
        if (!_open) return;
        unsafe { Raylib.DetachAudioMixedProcessor(&LimitMix); }
        StopMusic();
        foreach (var voices in _loaded.Values) voices.Unload();
        _loaded.Clear();
        Raylib.CloseAudioDevice();
        _open = false;
    }
}
