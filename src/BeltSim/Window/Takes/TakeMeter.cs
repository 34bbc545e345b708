using BeltSim.Platform.Scenes;
using BeltSim.Simulator.Scenes;
using Raylib_cs;

namespace BeltSim.Window.Takes;

/// <summary>
/// The level meter and the countdown of a take being heard, drawn into the trough of the inspector's
/// "My voice" page: green, then amber near full scale, red where it would clip.
/// </summary>
internal sealed class TakeMeter(Painter painter)
{
    private const float CountdownWidth = 120;
    private static readonly Color Words = new(244, 241, 232, 255);

    public void Draw(Scene scene, HeldTake? take)
    {
        if (take is null || scene.Find(VoiceControls.Meter) is not { ActiveInScene: true, CanvasRect: { } at })
            return;
        var (level, left) = take.Meter;
        var colour = level > 0.95 ? new Color(230, 60, 50, 255) : level > 0.8 ? new Color(240, 180, 40, 255) : new Color(70, 200, 110, 255);
        // The bar leaves the trough's right end to the countdown, so that the words never sit on the colour.
        painter.Fill(Shape.Rounded, new Rectangle(at.X + 2, at.Y + 2, (float)((at.W - CountdownWidth - 4) * level), at.H - 4), colour);
        painter.TextLeft($"{left:0.0} s left", new Rectangle(at.X + at.W - CountdownWidth + 12, at.Y, CountdownWidth - 12, at.H), Words, 17);
    }

    /// <summary>What the meter shows, in the steps it is drawn in, so that a frame that changes it is presented.</summary>
    public static long Signature(HeldTake? take) =>
        take is null ? 0 : HashCode.Combine((int)(take.Meter.Level * 100), (int)(take.Meter.SecondsLeft * 10)) | 1;
}
