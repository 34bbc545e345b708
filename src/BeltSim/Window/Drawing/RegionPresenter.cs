using System.Runtime.InteropServices;
using Raylib_cs;

namespace BeltSim.Window.Drawing;

/// <summary>
/// Hands a rectangle of the drawn buffer to the screen and leaves the drawn buffer as it was, so
/// that the next frame draws only what changed in it. A swap of buffers leaves the drawn buffer
/// undefined, so each frame would have to be drawn and handed over whole, and with a software
/// renderer one window-sized pass costs more than a bare window's whole frame. A GLX window whose
/// driver has MESA_copy_sub_buffer (Mesa's drivers, the software one too) can copy a part; elsewhere
/// (no GLX, not that extension) <see cref="Available"/> is false and every frame is drawn whole and swapped.
/// </summary>
internal static unsafe partial class RegionPresenter
{
    private static delegate* unmanaged<nint, nint, int, int, int, int, void> copySubBuffer;
    private static nint display, drawable;

    /// <summary>True when <see cref="Present"/> can be used on this window.</summary>
    public static bool Available { get; private set; }

    /// <summary>Looks for the extension on the window's GL context; call once the window is open, on its thread.</summary>
    public static void Find()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            display = CurrentDisplay();
            drawable = CurrentDrawable();
            if (display == 0 || drawable == 0 || Marshal.PtrToStringAnsi(ExtensionsOf(display, DefaultScreen(display))) is not { } extensions
                || !extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer"))
                return;
            copySubBuffer = (delegate* unmanaged<nint, nint, int, int, int, int, void>)ProcAddress("glXCopySubBufferMESA");
            Available = copySubBuffer != null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not a GLX window (Wayland without X, another system's GL): frames are swapped whole.
        }
    }

    /// <summary>Hands the rectangle (window pixels from the top left) of what was drawn to the screen.</summary>
    public static void Present(int x, int y, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        // GLX counts rows from the bottom of the window.
        copySubBuffer(display, drawable, x, Raylib.GetRenderHeight() - y - height, width, height);
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static partial nint CurrentDisplay();

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDrawable")]
    private static partial nint CurrentDrawable();

    [LibraryImport("libGL.so.1", EntryPoint = "glXQueryExtensionsString")]
    private static partial nint ExtensionsOf(nint display, int screen);

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetProcAddressARB", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint ProcAddress(string name);

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultScreen")]
    private static partial int DefaultScreen(nint display);
}
