using Raylib_cs;

namespace BeltSim.Window.Sessions;

/// <summary>
/// What the recording has to say (recording started, where the session was saved, why it was not),
/// drawn over the middle of the top bar, between the back button and the Record button, in one
/// line or two (what happened, then where).
/// </summary>
internal sealed class RecordingToast(Painter painter)
{
    private static readonly Rectangle Area = new(136, 8, 652, 40);
    private static readonly Color Back = new(40, 22, 26, 255);
    private static readonly Color Words = new(255, 214, 170, 255);

    public void Draw(string? notice)
    {
        if (notice is null)
            return;
        painter.Fill(Shape.Rounded, Area, Back);
        // Up to two lines: what happened, then where.
        int newline = notice.IndexOf('\n');
        if (newline < 0)
        {
            painter.TextLeft(notice, new Rectangle(Area.X + 12, Area.Y, Area.Width - 24, Area.Height), Words, 17);
            return;
        }
        float half = Area.Height / 2;
        painter.TextLeft(notice[..newline], new Rectangle(Area.X + 12, Area.Y + 1, Area.Width - 24, half), Words, 16);
        painter.TextLeft(notice[(newline + 1)..], new Rectangle(Area.X + 12, Area.Y + half - 1, Area.Width - 24, half), Words, 16);
    }
}
