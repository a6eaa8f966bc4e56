using Raylib_cs;
using Ragduel.Engine;

namespace Ragduel.Desktop.Window;

/// <summary>
/// The screenshots a run saves: one frame to the path given, or several drawn frames in a row, numbered. The frames
/// are read back as they are drawn and written to files only at the end, so that saving does not slow the sequence.
/// </summary>
internal sealed class ShotSequence
{
    private readonly string? _path;
    private readonly int _count;
    private readonly List<Image> _images = new();

    public ShotSequence(string? path, int count)
    {
        _path = path;
        _count = path is null ? 0 : count;
    }

    /// <summary>Frames read back so far.</summary>
    public int Taken => _images.Count;

    /// <summary>True once every frame asked for has been read back.</summary>
    public bool Complete => _count > 0 && _images.Count >= _count;

    /// <summary>The file frame <paramref name="number"/> (from 1) of <paramref name="count"/> goes to.</summary>
    public static string FileOf(string path, int number, int count)
    {
        if (count <= 1) return path;
        var extension = Path.GetExtension(path);
        return path[..^extension.Length] + "-" + number + (extension.Length > 0 ? extension : ".png");
    }

    /// <summary>Reads back the frame just drawn (its last shapes are still in the batch).</summary>
    public void Take()
    {
        if (Complete) return;
        Rlgl.DrawRenderBatchActive();
        _images.Add(Raylib.LoadImageFromScreen());
    }

    /// <summary>Writes the frames read back as PNGs to absolute paths (raylib's own screenshot call rewrites paths).</summary>
    public void Write(Logger log)
    {
        if (_path is null) return;
        var full = Path.GetFullPath(_path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir) && _images.Count > 0) Directory.CreateDirectory(dir);
        for (int i = 0; i < _images.Count; i++)
        {
            var file = FileOf(full, i + 1, _count);
            try
            {
                if (Raylib.ExportImage(_images[i], file)) log.Info("screenshot: " + file);
                else log.Error("screenshot: could not write " + file);
            }
            finally { Raylib.UnloadImage(_images[i]); }
        }
        _images.Clear();
    }
}
