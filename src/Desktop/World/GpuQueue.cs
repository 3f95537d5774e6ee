using Raylib_cs;

namespace Desktop;

/// <summary>
/// Hands the draws queued so far to the driver. A software renderer sorts a frame's triangles on the game's thread
/// and fills pixels on its worker threads only once the draws are handed over; handing the world over in a few parts
/// lets the workers fill one part while the next is sent, instead of everything waiting for the end of the frame.
/// On a graphics card it costs next to nothing. COZY_INN_EARLY_FLUSH=0 keeps everything to the end of the frame.
/// </summary>
public static unsafe class GpuQueue
{
    private static readonly bool Enabled = Environment.GetEnvironmentVariable("COZY_INN_EARLY_FLUSH") != "0";
    private static delegate* unmanaged<void> _flush;
    private static bool _loaded;

    public static void Hand()
    {
        if (!Enabled) return;
        Rlgl.DrawRenderBatchActive();
        if (!_loaded)
        {
            _loaded = true;
            _flush = (delegate* unmanaged<void>)RaylibGl.Pointer("Flush");
        }
        if (_flush != null) _flush();
    }
}
