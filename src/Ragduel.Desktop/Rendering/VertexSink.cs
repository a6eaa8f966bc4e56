using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ragduel.Desktop.Rendering;

/// <summary>
/// Hands triangles to raylib's vertex batch, one vertex at a time, as cheaply as a call into it can be: the colour
/// is sent only when it changes, and the calls skip the runtime's switch to native code and back.
/// </summary>
/// <remarks>
/// A frame of the menu is some 30,000 vertices, and every one used to cost two ordinary native calls (colour and
/// position): most of the time our drawing took. The two functions called here only store a few numbers into the
/// batch, which holds the whole frame (<see cref="FrameBatch"/>), so they are short and never call back, which is what
/// skipping the switch asks of them.
/// </remarks>
internal sealed partial class VertexSink
{
    private Color _color;
    private bool _colorSent;

    /// <summary>Starts a run of triangles: three vertices each.</summary>
    public void Begin()
    {
        Rlgl.Begin(DrawMode.Triangles);
        // Text and other raylib calls set the batch's colour in between: the first vertex sends its own.
        _colorSent = false;
    }

    public void End() => Rlgl.End();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Vertex(Vector2 p, Color c)
    {
        if (!_colorSent || c.R != _color.R || c.G != _color.G || c.B != _color.B || c.A != _color.A)
        {
            Color4ub(c.R, c.G, c.B, c.A);
            _color = c;
            _colorSent = true;
        }
        Vertex2f(p.X, p.Y);
    }

    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlColor4ub")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    [SuppressGCTransition]
    private static partial void Color4ub(byte r, byte g, byte b, byte a);

    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlVertex2f")]
    [UnmanagedCallConv(CallConvs = new[] { typeof(CallConvCdecl) })]
    [SuppressGCTransition]
    private static partial void Vertex2f(float x, float y);
}
