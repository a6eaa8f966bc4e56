using System.Numerics;
using System.Text;
using Raylib_cs;
using Ragduel.Engine;
using EngineColor = Ragduel.Engine.Color;

namespace Ragduel.Desktop.Rendering;

/// <summary>
/// Draws text with a system TrueType font loaded once at a large size (bilinear, mipmapped, so it scales cleanly both
/// ways), or raylib's built-in font when none is found. Lines are split at '\n' and each is aligned on its own.
/// </summary>
internal sealed class TextDrawer : IDisposable
{
    /// <summary>Pixel size the glyphs are rendered at; drawn sizes scale from it.</summary>
    public const int BaseSize = 96;

    /// <summary>Line advance as a multiple of the font size.</summary>
    public const float LineSpacing = 1.15f;

    private Font _regular;
    private Font _bold;
    private readonly bool _ownsRegular;
    private readonly bool _ownsBold;
    private byte[] _utf8 = new byte[256];

    /// <param name="fonts">The fonts, started loading when the window began to open.</param>
    /// <param name="log">Where a missing font is reported.</param>
    public TextDrawer(FontLoad fonts, Action<string> log)
    {
        _ownsRegular = TryTake(fonts.Regular(), out _regular);
        if (!_ownsRegular)
        {
            _regular = Raylib.GetFontDefault();
            log("text: no TrueType font found, using the built-in font");
        }
        _ownsBold = TryTake(fonts.Bold(), out _bold);
        if (!_ownsBold) _bold = _regular;
    }

    private static bool TryTake(Font? loaded, out Font font)
    {
        font = loaded ?? default;
        if (loaded is null || !Raylib.IsFontValid(font) || font.Texture.Id == Rlgl.GetTextureIdDefault())
        {
            if (loaded is not null) Raylib.UnloadFont(font);
            return false;
        }
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return true;
    }

    /// <summary>
    /// Draws <paramref name="text"/> with its block anchored at <paramref name="anchor"/> (window pixels): horizontally by
    /// <paramref name="align"/> (Left: starts there, Right: ends there), vertically centred; turned by
    /// <paramref name="rotationDegrees"/> clockwise on screen; with an outline when <paramref name="outline"/> is visible.
    /// </summary>
    public unsafe void Draw(string text, Vector2 anchor, float size, TextAlign align, EngineColor color, bool bold,
        float rotationDegrees = 0f, EngineColor outline = default)
    {
        if (string.IsNullOrEmpty(text) || size < 2f || color.A <= 0f) return;
        var font = bold ? _bold : _regular;
        int length = Encode(text);
        int lines = 1;
        for (int i = 0; i < length; i++) if (_utf8[i] == (byte)'\n') lines++;
        float advance = size * LineSpacing;
        float blockHeight = size + (lines - 1) * advance;
        var tint = ColorConvert.ToRaylib(color);
        var outlineTint = ColorConvert.ToRaylib(outline);
        bool withOutline = outline.A > 0f;
        float outlinePx = MathF.Max(1f, size * 0.06f);
        fixed (byte* bytes = _utf8)
        {
            int start = 0, line = 0;
            for (int i = 0; i <= length; i++)
            {
                if (i < length && bytes[i] != (byte)'\n') continue;
                byte saved = bytes[i];
                bytes[i] = 0;
                var s = (sbyte*)(bytes + start);
                float width = Raylib.MeasureTextEx(font, s, size, 0f).X;
                float ox = align switch { TextAlign.Left => 0f, TextAlign.Right => width, _ => width * 0.5f };
                var origin = new Vector2(ox, blockHeight * 0.5f - line * advance);
                if (withOutline)
                    for (int k = 0; k < 8; k++)
                    {
                        float a = k * (MathF.PI / 4f);
                        var shift = new Vector2(MathF.Cos(a), MathF.Sin(a)) * outlinePx;
                        Raylib.DrawTextPro(font, s, anchor + shift, origin, rotationDegrees, size, 0f, outlineTint);
                    }
                Raylib.DrawTextPro(font, s, anchor, origin, rotationDegrees, size, 0f, tint);
                bytes[i] = saved;
                start = i + 1;
                line++;
            }
        }
    }

    /// <summary>Width and height in pixels of <paramref name="text"/> drawn at <paramref name="size"/>.</summary>
    public unsafe Vector2 Measure(string text, float size, bool bold)
    {
        if (string.IsNullOrEmpty(text)) return Vector2.Zero;
        var font = bold ? _bold : _regular;
        int length = Encode(text);
        float widest = 0f;
        int lines = 0;
        fixed (byte* bytes = _utf8)
        {
            int start = 0;
            for (int i = 0; i <= length; i++)
            {
                if (i < length && bytes[i] != (byte)'\n') continue;
                byte saved = bytes[i];
                bytes[i] = 0;
                widest = MathF.Max(widest, Raylib.MeasureTextEx(font, (sbyte*)(bytes + start), size, 0f).X);
                bytes[i] = saved;
                start = i + 1;
                lines++;
            }
        }
        return new Vector2(widest, size + (lines - 1) * size * LineSpacing);
    }

    /// <summary>Writes the text as NUL-terminated UTF-8 into the reusable buffer; returns its byte length.</summary>
    private int Encode(string text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (needed > _utf8.Length) _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        int length = Encoding.UTF8.GetBytes(text, 0, text.Length, _utf8, 0);
        _utf8[length] = 0;
        return length;
    }

    public void Dispose()
    {
        if (_ownsBold) Raylib.UnloadFont(_bold);
        if (_ownsRegular) Raylib.UnloadFont(_regular);
    }
}
