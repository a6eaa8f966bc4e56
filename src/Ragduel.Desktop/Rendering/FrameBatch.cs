using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ragduel.Desktop.Rendering;

/// <summary>
/// A vertex batch that holds a whole frame, made the active one while the window lives.
/// </summary>
/// <remarks>
/// raylib's own batch takes 32,768 vertices; the menu alone hands it about as many, so it filled mid-frame and the
/// driver converted and binned the shapes right inside our draw calls. With room for the frame, everything goes to
/// the driver once, when the frame is presented, and the drawing code's time is its own.
/// </remarks>
internal sealed unsafe class FrameBatch : IDisposable
{
    /// <summary>Quads (of four vertices) the batch holds: 262,144 vertices, about 6 MB.</summary>
    public const int Quads = 1 << 16;

    private RenderBatch* _batch;

    public FrameBatch()
    {
        // raylib keeps a pointer to the active batch: it lives in native memory, which does not move.
        _batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *_batch = Rlgl.LoadRenderBatch(1, Quads);
        Rlgl.SetRenderBatchActive(_batch);
    }

    public void Dispose()
    {
        if (_batch == null) return;
        Rlgl.SetRenderBatchActive(null); // back to raylib's own, drawing what is left in ours
        Rlgl.UnloadRenderBatch(*_batch);
        NativeMemory.Free(_batch);
        _batch = null;
    }
}
