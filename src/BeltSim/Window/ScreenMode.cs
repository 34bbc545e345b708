using BeltSim.Window.Input;
using Raylib_cs;

namespace BeltSim.Window;

/// <summary>
/// The window on the screen: it opens at the size asked for or at one that fits the screen,
/// full screen when asked, and F11 switches between the window and full screen. Full screen is
/// a borderless window over the whole monitor at its own resolution, so the monitor never
/// changes its mode.
/// </summary>
internal static class ScreenMode
{
    /// <summary>Sizes and places the window just opened (at the canvas size) as the options say.</summary>
    public static void Open(WindowSize? asked, bool fullScreen)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int screenWidth = Raylib.GetMonitorWidth(monitor), screenHeight = Raylib.GetMonitorHeight(monitor);
        var size = asked ?? (screenWidth > 0 && screenHeight > 0
            ? WindowSize.FittingScreen(screenWidth, screenHeight)
            : new WindowSize((int)CanvasView.Width, (int)CanvasView.Height));
        Raylib.SetWindowSize(size.Width, size.Height);
        if (screenWidth > 0 && screenHeight > 0)
        {
            var corner = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)corner.X + Math.Max(0, (screenWidth - size.Width) / 2),
                (int)corner.Y + Math.Max(0, (screenHeight - size.Height) / 2));
        }
        if (fullScreen)
            Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>F11 going down switches between the window and full screen; call once a frame.</summary>
    public static void Follow()
    {
        if (KeyPresses.WentDown(KeyboardKey.F11))
            Raylib.ToggleBorderlessWindowed();
    }
}
