using BeltSim.Platform;
using BeltSim.Platform.SceneData;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// The Record button in the top bar of every belt scene. It has no bound calls: the window hears its
/// presses through the pointer protocol, starts and stops recording the session, and keeps these
/// presses out of the recording. Its two looks say plainly which state it is in: "Record" on the bar's
/// colour, or "Stop" on a glowing red face while recording.
/// </summary>
public static class RecordControl
{
    public const string Name = BeltFrame.Prefix + "Record";

    private const string OffText = "Record", OnText = "Stop (REC)";
    private static readonly Colour Red = Colour.FromHex("#d32f2f")!.Value;
    private static readonly Look Off = new(Shape.Rounded, Colour.FromHex("#3a4a78")!.Value) { Outline = new Outline(Red, 2) };
    private static readonly Look On = new(Shape.Rounded, Red) { Glow = new Glow(Red, 14) };

    public static void AddTo(ObjectDef overlay)
    {
        var control = overlay.AddChild(Name);
        control.Look = Off;
        control.Rect = new LayoutRect(900, 8, 170, 36);
        control.AddButton(OffText);
    }

    /// <summary>Shows whether the session is being recorded.</summary>
    public static void ShowState(SceneObject control, bool recording)
    {
        control.Look = recording ? On : Off;
        control.Button!.Text = recording ? OnText : OffText;
    }
}
