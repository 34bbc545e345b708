using BeltSim.Platform.Audio;
using BeltSim.Platform.Scenes;
using BeltSim.Platform.Trace;
using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.Sound;
using BeltSim.Sound;

namespace BeltSim.Window.Takes;

/// <summary>
/// The window's side of the inspector's "My voice" page: which cue it is for (stepped through the
/// scene's cues, or the one said last), a take heard while "Record my voice" is held and saved in
/// the person's sound folder, and "Use the made sound", which puts their take aside. Either way the
/// running scene's cue plays its new sound from its next play. Without a microphone or sound
/// server the page says why, and nothing else changes.
/// </summary>
internal sealed class VoiceTakes
{
    private readonly Engine engine;
    private readonly ClipLibrary clips;
    private readonly TextWriter errorOutput;
    private readonly Queue<(string Name, bool LetGo)> pressed = new();
    private readonly List<Effect> effects = [];
    private long seen;
    private Scene? shownIn;
    private int chosen;
    private SoundCue? lastSaid;
    private HeldTake? held;
    private (SoundCue Cue, Task<string> Line)? puttingAside;

    public VoiceTakes(Engine engine, ClipLibrary clips, TextWriter errorOutput)
    {
        this.engine = engine;
        this.clips = clips;
        this.errorOutput = errorOutput;
        engine.InputTaken += Heard;
    }

    /// <summary>The take being heard, for the meter; null when none is.</summary>
    public HeldTake? Listening => held is { IsListening: true } ? held : null;

    private void Heard(InputEvent e)
    {
        if (e.Button?.Name is not { } name || !name.StartsWith(VoiceControls.Prefix, StringComparison.Ordinal))
            return;
        // In order, so that a press and its release in one frame start a take and end it.
        if (e.Kind == InputKind.Down && name == VoiceControls.Record)
            pressed.Enqueue((name, false));
        else if (e.Kind is InputKind.UpOn or InputKind.UpOff && name == VoiceControls.Record)
            pressed.Enqueue((name, true));
        else if (e.Kind == InputKind.UpOn)
            pressed.Enqueue((name, false));
    }

    /// <summary>At the end of the input phase: the presses of this frame, and what a take or a putting aside finished with.</summary>
    public void AfterInput()
    {
        if (engine.Scene is not { } scene)
            return;
        if (scene != shownIn)
            Opened(scene);
        NoteLastSaid(scene);
        while (pressed.TryDequeue(out var press))
        {
            if (press.LetGo)
                held?.LetGo();
            else
                Press(scene, press.Name);
        }
        Finished(scene);
    }

    private void Opened(Scene scene)
    {
        // A take still heard when its scene goes is saved, as a release would save it.
        held?.LetGo();
        (shownIn, lastSaid, held, puttingAside) = (scene, null, null, null);
        seen = engine.RecentEffects.Latest;
        chosen = Math.Max(0, scene.Cues.ToList().FindIndex(c => !string.IsNullOrWhiteSpace(c.Sound.Say)));
        ShowChosen(scene);
    }

    /// <summary>The last cue played that says something: what the subtitle shows.</summary>
    private void NoteLastSaid(Scene scene)
    {
        engine.RecentEffects.CopyAfter(seen, effects);
        seen = engine.RecentEffects.Latest;
        foreach (var effect in effects)
            if (effect.Verb == "play" && scene.Cue(effect.Name) is { } cue && !string.IsNullOrWhiteSpace(cue.Sound.Say))
                lastSaid = cue;
    }

    private void Press(Scene scene, string name)
    {
        if (scene.Cues.Count == 0 || Busy(scene))
            return;
        switch (name)
        {
            case VoiceControls.Previous or VoiceControls.Next:
                chosen = (chosen + (name == VoiceControls.Next ? 1 : scene.Cues.Count - 1)) % scene.Cues.Count;
                ShowChosen(scene);
                break;
            case VoiceControls.LastSaid when lastSaid is not null:
                chosen = scene.Cues.ToList().IndexOf(lastSaid);
                ShowChosen(scene);
                break;
            case VoiceControls.LastSaid:
                VoiceControls.Say(scene, "Nothing has been said yet: press the toy, then Last said");
                break;
            case VoiceControls.Record:
                held = new HeldTake(scene.Cues[chosen], Retake);
                VoiceControls.ShowListening(scene, true);
                VoiceControls.Say(scene, "");
                break;
            case VoiceControls.UseMade:
                PutAside(scene.Cues[chosen]);
                break;
        }
    }

    /// <summary>While a take is heard or saved, or a take put aside, the page's buttons wait for it.</summary>
    private bool Busy(Scene scene)
    {
        if (held is null && puttingAside is null)
            return false;
        VoiceControls.Say(scene, "Wait: the last take is still being saved");
        return true;
    }

    private void PutAside(SoundCue cue)
    {
        var line = Task.Run(() =>
        {
            if (TakeFile.PutAside(cue.Scene.Name, cue.Name, out string? problem) is not { } kept)
                return $"Nothing changed: {problem}";
            Retake(cue);
            return $"The made sound plays; your take is kept as {kept}";
        });
        puttingAside = (cue, line);
    }

    private void Retake(SoundCue cue) => clips.Retake(cue.Sound);

    private void Finished(Scene scene)
    {
        if (held is { Done.IsCompleted: true } take)
        {
            held = null;
            var (saved, line) = take.Done.IsFaulted ? (false, $"the take failed: {take.Done.Exception!.InnerException!.Message}") : take.Done.Result;
            VoiceControls.ShowListening(scene, false);
            Say(scene, saved ? line : $"Nothing changed: {line}");
            Swapped(scene, take.Cue);
        }
        if (puttingAside is ({ } cue, { IsCompleted: true } said))
        {
            puttingAside = null;
            Say(scene, said.IsFaulted ? $"Nothing changed: {said.Exception!.InnerException!.Message}" : said.Result);
            Swapped(scene, cue);
        }
    }

    /// <summary>Said on the page, and on standard error, where a terminal keeps it.</summary>
    private void Say(Scene scene, string line)
    {
        VoiceControls.Say(scene, line);
        errorOutput.WriteLine(Echo.Line(line));
    }

    /// <summary>The cue's next play asks for its clip again, which is now its new sound.</summary>
    private void Swapped(Scene scene, SoundCue cue)
    {
        cue.AskForClipAgain();
        ShowChosen(scene);
    }

    private void ShowChosen(Scene scene)
    {
        if (scene.Cues.Count == 0)
            return;
        var cue = scene.Cues[chosen];
        string words = string.IsNullOrWhiteSpace(cue.Sound.Say) ? "" : $": \"{cue.Sound.Say.Trim()}\"";
        VoiceControls.ShowCue(scene, $"{cue.Name}{words}", TakeFile.Of(scene.Name, cue.Name) is not null);
    }
}
