using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ragduel.Desktop.Rendering;

/// <summary>
/// The system fonts the text drawer uses, rasterised into glyph atlases on worker threads while the window opens,
/// then turned into textures on the main thread (the only one that may talk to the graphics library).
/// </summary>
/// <remarks>
/// Rasterising two fonts at <see cref="TextDrawer.BaseSize"/> pixels took about 190 ms of the start-up on the main
/// thread; beside the window's opening it costs the first frame almost nothing.
/// </remarks>
internal sealed class FontLoad
{
    /// <summary>Pixels between glyphs in an atlas (raylib's own choice for TrueType fonts).</summary>
    private const int Padding = 4;

    private readonly Task<Atlas?> _regular, _bold;

    private FontLoad(Task<Atlas?> regular, Task<Atlas?> bold)
    {
        _regular = regular;
        _bold = bold;
    }

    /// <summary>Finds the fonts and starts rasterising them.</summary>
    public static FontLoad Start()
    {
        var files = Task.Run(FontFiles.Find);
        var codepoints = Codepoints();
        return new FontLoad(
            files.ContinueWith(f => Atlas.Make(f.Result.Regular, codepoints), TaskScheduler.Default),
            files.ContinueWith(f => Atlas.Make(f.Result.Bold, codepoints), TaskScheduler.Default));
    }

    /// <summary>The regular font, as a texture; null when none was found or it could not be read.</summary>
    public Font? Regular() => Finish(_regular);

    /// <summary>The bold font, as a texture; null when none was found or it could not be read.</summary>
    public Font? Bold() => Finish(_bold);

    private static Font? Finish(Task<Atlas?> load) => load.Result is { } atlas ? atlas.Upload() : null;

    /// <summary>Printable ASCII, Latin-1 and Latin Extended-A (the game's languages), and common typographic marks.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 384; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x00D7 });
        return list.ToArray();
    }

    /// <summary>A font's glyphs and their atlas image, in raylib's memory, not yet a texture.</summary>
    private sealed unsafe class Atlas
    {
        private GlyphInfo* _glyphs;
        private Rectangle* _recs;
        private Image _image;
        private int _count;

        /// <summary>Reads and rasterises the font at <paramref name="path"/> (what raylib's own font loading does, less the texture).</summary>
        public static Atlas? Make(string? path, int[] codepoints)
        {
            if (path is null) return null;
            byte[] file;
            try { file = File.ReadAllBytes(path); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
            var atlas = new Atlas { _count = codepoints.Length };
            fixed (byte* data = file)
            fixed (int* points = codepoints)
                atlas._glyphs = Raylib.LoadFontData(data, file.Length, TextDrawer.BaseSize, points, codepoints.Length, FontType.Default);
            if (atlas._glyphs == null) return null;
            Rectangle* recs = null;
            atlas._image = Raylib.GenImageFontAtlas(atlas._glyphs, &recs, atlas._count, TextDrawer.BaseSize, Padding, 0);
            atlas._recs = recs;
            return atlas;
        }

        /// <summary>Makes the texture (main thread only); the font then owns the glyphs.</summary>
        public Font? Upload()
        {
            if (_image.Data == null) return null;
            var font = new Font
            {
                BaseSize = TextDrawer.BaseSize,
                GlyphCount = _count,
                GlyphPadding = Padding,
                Texture = Raylib.LoadTextureFromImage(_image),
                Recs = _recs,
                Glyphs = _glyphs,
            };
            Raylib.UnloadImage(_image);
            _image = default;
            return font;
        }
    }
}
