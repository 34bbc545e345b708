using System.Numerics;

namespace BeltSim.Window.Drawing;

/// <summary>The 1280×720 canvas fitted into the window: scaled evenly and centred, with bars on the spare sides.</summary>
public readonly record struct CanvasView(float Scale, Vector2 Offset)
{
    public const float Width = 1280, Height = 720;

    public static CanvasView Fit(int windowWidth, int windowHeight)
    {
        float scale = Math.Max(0.01f, Math.Min(windowWidth / Width, windowHeight / Height));
        return new CanvasView(scale, new Vector2((windowWidth - Width * scale) / 2, (windowHeight - Height * scale) / 2));
    }

    /// <summary>A window point in canvas coordinates.</summary>
    public Vector2 ToCanvas(Vector2 windowPoint) => (windowPoint - Offset) / Scale;
}
