using Raylib_cs;
using Ragduel.Engine;

namespace Ragduel.Desktop.Audio;

/// <summary>
/// The looping music: one clip streamed to the device in chunks, each chunk read on from where the last one ended and
/// wrapping from the clip's end to its start, so the loop has no seam. <see cref="Pump"/> tops the stream up once a frame.
/// </summary>
internal sealed class MusicStream : IDisposable
{
    /// <summary>Frames in each of the stream's buffers: about a fifth of a second, enough for a slow frame.</summary>
    public const int ChunkFrames = 8192;

    private readonly AudioStream _stream;
    private readonly float[] _chunk = new float[ChunkFrames];
    private readonly AudioClip _clip;
    private int _cursor;

    public MusicStream(AudioClip clip, float volume)
    {
        _clip = clip;
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        _stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 32, 1);
        Raylib.SetAudioStreamVolume(_stream, volume);
        Pump();
        Raylib.PlayAudioStream(_stream);
    }

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(_stream, Math.Clamp(volume, 0f, 1f));

    /// <summary>Fills every buffer the device has finished with.</summary>
    public unsafe void Pump()
    {
        var samples = _clip.Samples;
        if (samples.Length == 0) return;
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            _cursor = LoopReader.Fill(samples, _cursor, _chunk);
            fixed (float* data = _chunk) Raylib.UpdateAudioStream(_stream, data, _chunk.Length);
        }
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
    }
}

/// <summary>Reads a looping clip into chunks: the clip's end runs straight on into its start.</summary>
internal static class LoopReader
{
    /// <summary>Copies samples from <paramref name="cursor"/> on into <paramref name="chunk"/>, wrapping; returns the next cursor.</summary>
    public static int Fill(float[] samples, int cursor, Span<float> chunk)
    {
        int written = 0;
        while (written < chunk.Length)
        {
            int n = Math.Min(chunk.Length - written, samples.Length - cursor);
            samples.AsSpan(cursor, n).CopyTo(chunk[written..]);
            written += n;
            cursor = (cursor + n) % samples.Length;
        }
        return cursor;
    }
}
