using System.Numerics;
using Raylib_cs;
using Ragduel.Engine;

namespace Ragduel.Desktop.Rendering;

/// <summary>Draws one frame of a world: the main camera's background and world, then the canvases, then the toast.</summary>
internal sealed class FrameRenderer : IDisposable
{
    /// <summary>Background when the scene has no camera.</summary>
    public static readonly Ragduel.Engine.Color NoCameraBackground = new(0.08f, 0.09f, 0.11f, 1f);

    private readonly TextDrawer _text;
    private readonly WorldRenderer _world;
    private readonly CanvasRenderer _canvases;
    private readonly ToastRenderer _toast;
    private readonly FrameBatch _batch = new();

    /// <param name="fonts">The fonts, started loading when the window began to open.</param>
    /// <param name="log">Where font problems are reported.</param>
    public FrameRenderer(FontLoad fonts, Action<string> log)
    {
        var painter = new Painter();
        _text = new TextDrawer(fonts, log);
        _world = new WorldRenderer(painter, _text);
        _canvases = new CanvasRenderer(painter, _text);
        _toast = new ToastRenderer(painter, _text);
        // Our shapes come in either winding (mirrored objects reverse it), so nothing may be culled.
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Draws <paramref name="world"/>; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(World world, bool pointerDown)
    {
        int w = world.Screen.Width, h = world.Screen.Height;
        var camera = world.MainCamera;
        if (camera is not null && camera.OrthographicSize > 0f)
        {
            var background = ColorConvert.ToRaylib(camera.BackgroundColor);
            Raylib.ClearBackground(background);
            var p = camera.Transform.Position;
            var view = new WorldView(new Vector2(p.X, p.Y) + camera.ViewOffset, camera.OrthographicSize, w, h);
            _world.Collect(world);
            _world.Draw(view, background, w, h);
        }
        else
        {
            Raylib.ClearBackground(ColorConvert.ToRaylib(NoCameraBackground));
        }
        _canvases.Draw(world, pointerDown);
        _toast.Draw(world.System, w, h);
    }

    /// <summary>
    /// Draws an online match's lines over the frame: <paramref name="status"/> small at the bottom (the side and
    /// the input delay), <paramref name="notice"/> large in the middle (the wait, the end of the match).
    /// </summary>
    public void DrawOverlay(string status, string? notice, int width, int height)
    {
        _toast.Pill(status, width, height - 6f, MathF.Max(11f, height * 0.02f), 0.8f, fromBottom: true);
        if (notice is not null) _toast.Pill(notice, width, height * 0.5f, MathF.Max(16f, height * 0.04f), 1f, fromBottom: false);
    }

    /// <summary>How many times the cached texture of still renderers was drawn.</summary>
    public int LayerBuilds => _world.LayerBuilds;

    public void Dispose()
    {
        _world.Dispose();
        _batch.Dispose();
        _text.Dispose();
    }
}
