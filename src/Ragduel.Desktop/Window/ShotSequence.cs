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
    /// <returns>Null when every frame was written; else why the first one that failed was not (the others are still tried).</returns>
    public string? Write(Logger log)
    {
        if (_path is null) return null;
        string? failure = null;
        var full = Path.GetFullPath(_path);
        var dir = Path.GetDirectoryName(full);
        try { if (!string.IsNullOrEmpty(dir) && _images.Count > 0) Directory.CreateDirectory(dir); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { failure = $"could not write the screenshot to \"{full}\": {ex.Message}"; }
        for (int i = 0; i < _images.Count; i++)
        {
            var file = FileOf(full, i + 1, _count);
            try
            {
                // Raylib picks the format by the extension and writes nothing for one it does not know.
                if (failure is null && RegularFile.WhyNot(file) is null && !Directory.Exists(file) && Raylib.ExportImage(_images[i], file) && HasBytes(file)) log.Info("screenshot: " + file);
                else failure ??= $"could not write the screenshot to \"{file}\" (a full disk, a folder in the way, or not a .png path?)";
            }
            finally { Raylib.UnloadImage(_images[i]); }
        }
        _images.Clear();
        if (failure is not null) log.Error(failure);
        return failure;
    }

    private static bool HasBytes(string file)
    {
        try { return new FileInfo(file).Length > 0; }
        catch (IOException) { return false; }
    }
}
