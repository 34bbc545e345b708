using System.Runtime.InteropServices;
using Raylib_cs;

namespace BeltSim.Window;

/// <summary>
/// A larger vertex batch than Raylib's own (8,192 quads in one buffer): a crowded belt scene fits
/// in one buffer, so a frame is handed to the GPU once, at its end, instead of stalling mid-frame
/// while a full buffer is drawn and refilled. Two buffers take turns between frames.
/// </summary>
internal sealed unsafe class DrawBatch : IDisposable
{
    private const int Buffers = 2, QuadsPerBuffer = 32_768;

    private readonly RenderBatch* batch;

    public DrawBatch()
    {
        batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *batch = Rlgl.LoadRenderBatch(Buffers, QuadsPerBuffer);
        Rlgl.SetRenderBatchActive(batch);
    }

    public void Dispose()
    {
        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*batch);
        NativeMemory.Free(batch);
    }
}
