using BeltSim.Platform;
using BeltSim.Platform.SceneData;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// The inspector's page for recording one's own call: the cue it is for (stepped through the
/// scene's cues, or the one said last), "Record my voice" held while speaking, "Use the made
/// sound", the trough the level meter fills and a line of what happened. The buttons call no
/// behaviour: the window listens to the microphone and says here what it did, as it does for
/// Record; nothing of it is traced.
/// </summary>
public static class VoiceControls
{
    /// <summary>What the names of the page's objects begin with.</summary>
    public const string Prefix = BeltFrame.Prefix + "Voice_";

    public const string Previous = "Frame_Voice_Previous", Next = "Frame_Voice_Next", LastSaid = "Frame_Voice_LastSaid";
    public const string Record = "Frame_Voice_Record", UseMade = "Frame_Voice_UseMade";
    public const string Cue = "Frame_Voice_Cue", Plays = "Frame_Voice_Plays", Meter = "Frame_Voice_Meter", Status = "Frame_Voice_Status";

    public const string RecordText = "Record my voice (hold)", ListeningText = "Listening: let go to stop";

    public static void AddTo(ObjectDef page)
    {
        float w = DetailsPanel.PageArea.W;
        page.AddChild("Frame_Voice_Title").Draw(Shape.Text, "#cfd8ff", 0, 0, w, 28, "Record your own call for a cue");
        Button(page, Previous, "<", new LayoutRect(0, 40, 48, 40));
        page.AddChild(Cue).Draw(Shape.Text, KitColours.Text, 56, 40, w - 248, 40, "");
        Button(page, Next, ">", new LayoutRect(w - 184, 40, 48, 40));
        Button(page, LastSaid, "Last said", new LayoutRect(w - 128, 40, 128, 40));
        page.AddChild(Plays).Draw(Shape.Text, "#9aa6c8", 0, 88, w, 28, "");
        Button(page, Record, RecordText, new LayoutRect(0, 132, 376, 56), "#8a3030");
        Button(page, UseMade, "Use the made sound", new LayoutRect(392, 132, w - 392, 56));
        page.AddChild(Meter).Draw(Shape.Rounded, KitColours.Slot, 0, 204, w, 28);
        page.AddChild(Status).Draw(Shape.Text, "#ffd6aa", 0, 244, w, 28, "");
        page.AddChild("Frame_Voice_Help").Draw(Shape.Text, KitColours.Faint, 0, 292, w, 28,
            "Speak while you hold the button (10 s at most). Your take is saved in your sound folder.");
    }

    /// <summary>Shows the cue the page records for, and whether it plays the person's take or the made sound.</summary>
    public static void ShowCue(Scene scene, string cue, bool ownTake)
    {
        SetText(scene, Cue, cue);
        SetText(scene, Plays, ownTake ? "Plays your take" : "Plays the made sound");
    }

    /// <summary>One line of what happened: where the take went, or why there is none.</summary>
    public static void Say(Scene scene, string line) => SetText(scene, Status, line);

    /// <summary>The record button reads as listening while it is held.</summary>
    public static void ShowListening(Scene scene, bool listening)
    {
        if (scene.Find(Record)?.Button is { } button)
            button.Text = listening ? ListeningText : RecordText;
    }

    private static void Button(ObjectDef page, string name, string text, LayoutRect at, string colour = KitColours.Button) =>
        page.AddChild(name).Draw(Shape.Rounded, colour, at).AddButton(text);

    // The look's text, not a label's: what the window writes here is no effect of the toy, and is not traced.
    private static void SetText(Scene scene, string name, string text)
    {
        if (scene.Find(name) is { Look: { } look } obj && look.Text != text)
            obj.Look = look with { Text = text };
    }
}
