using System.Runtime.InteropServices;

namespace BeltSim.Window;

/// <summary>
/// Finds out, before the window is made, whether there is a display to open it on. Raylib's window
/// layer draws through X11 (on a Wayland desktop, through XWayland) and crashes the process when
/// the X server cannot be reached, so the server is asked first.
/// The probe's connection stays open until the window has its own: an X server resets when its
/// last client leaves, and on a virtual screen (Xvfb) the probe is often the only client, so
/// closing it at once would reset the server just as the window connects.
/// </summary>
internal static unsafe class DisplayProbe
{
    private static nint x11;
    private static nint heldConnection;

    /// <summary>A one-line reason when no window can open, else null.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display: DISPLAY is not set, so the window cannot open (for a virtual screen: xvfb-run -a)"
                : "no display: DISPLAY is not set; the window needs an X server (XWayland on a Wayland desktop)";
        if (!NativeLibrary.TryLoad("libX11.so.6", out x11))
            return $"no display: the X11 library (libX11.so.6) is missing, so the window cannot open on DISPLAY '{display}'";
        var open = (delegate* unmanaged[Cdecl]<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        heldConnection = open(0);
        if (heldConnection != 0)
            return null;
        NativeLibrary.Free(x11);
        return $"no display: cannot connect to the X server of DISPLAY '{display}'";
    }

    /// <summary>Closes the probe's connection; called once the window has connected (or failed to).</summary>
    public static void Release()
    {
        if (heldConnection == 0)
            return;
        var close = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        close(heldConnection);
        heldConnection = 0;
        NativeLibrary.Free(x11);
    }
}
