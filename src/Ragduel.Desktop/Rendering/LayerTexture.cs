using System.Numerics;
using Raylib_cs;

namespace Ragduel.Desktop.Rendering;

/// <summary>A window-sized texture that keeps the leading world layers of a frame, drawn once and shown on later frames.</summary>
/// <remarks>
/// It starts from the frame's background and is drawn with colours blended as on the screen and alpha kept opaque, so
/// showing it is a plain copy and gives the pixels direct drawing gives. It is not multisampled: the shapes' feathered
/// edges carry it.
/// </remarks>
internal sealed class LayerTexture : IDisposable
{
    // OpenGL blend factors: colour as usual, alpha accumulated (it stays opaque).
    private const int One = 1, SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, Add = 0x8006;

    private RenderTexture2D _texture;
    private bool _loaded;
    private int _screenWidth, _screenHeight;

    /// <summary>Starts drawing into the texture, cleared to <paramref name="background"/>, in window coordinates.</summary>
    public void Begin(int screenWidth, int screenHeight, Raylib_cs.Color background)
    {
        Fit(screenWidth, screenHeight);
        Raylib.BeginTextureMode(_texture);
        Raylib.ClearBackground(new Raylib_cs.Color(background.R, background.G, background.B, (byte)255));
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        // The texture has the framebuffer's pixels (more than the window's on a high-density display).
        Rlgl.PushMatrix();
        Rlgl.Scalef((float)_texture.Texture.Width / _screenWidth, (float)_texture.Texture.Height / _screenHeight, 1f);
    }

    public void End()
    {
        Rlgl.PopMatrix();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Draws the texture over the whole window.</summary>
    public void Show()
    {
        var source = new Rectangle(0, 0, _texture.Texture.Width, -_texture.Texture.Height); // render textures are stored upside down
        Raylib.DrawTexturePro(_texture.Texture, source, new Rectangle(0, 0, _screenWidth, _screenHeight), Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    private void Fit(int screenWidth, int screenHeight)
    {
        int width = Math.Max(1, Raylib.GetRenderWidth()), height = Math.Max(1, Raylib.GetRenderHeight());
        if (_loaded && _texture.Texture.Width == width && _texture.Texture.Height == height && _screenWidth == screenWidth && _screenHeight == screenHeight) return;
        if (_loaded) Raylib.UnloadRenderTexture(_texture);
        _texture = Raylib.LoadRenderTexture(width, height);
        _loaded = true;
        _screenWidth = screenWidth;
        _screenHeight = screenHeight;
    }

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadRenderTexture(_texture);
        _loaded = false;
    }
}
