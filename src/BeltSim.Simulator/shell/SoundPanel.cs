using BeltSim.Platform;

namespace BeltSim.Simulator.Shell;

/// <summary>
/// Follows what the platform is sounding and doing, for the sound panel of a belt scene: the cues
/// playing now with their progress, and the last few effects as captions. The window draws them
/// in the rectangles of <see cref="cueList"/> and <see cref="captionList"/>; nothing here is traced,
/// so the panel does not fill the trace with its own updates.
/// </summary>
public sealed class SoundPanel : Behaviour
{
    public const int MaxRows = 8;
    public const int MaxCaptions = 6;

    /// <summary>Effects worth a caption: what a person hears or sees change.</summary>
    private static readonly HashSet<string> CaptionVerbs =
        ["play", "stop", "show", "hide", "scene", "fault", "banner", "interstitial-load", "interstitial-show", "quit"];

    public SceneObject? cueList;
    public SceneObject? captionList;

    /// <summary>Effects on objects whose names start so (the panel's own frame) get no caption.</summary>
    public string? ignoredPrefix;

    private readonly List<SoundRow> rows = [];
    private readonly List<string> captions = [];
    private readonly List<Voice> sounding = [];
    private readonly List<Effect> effects = [];
    private long seen;

    public IReadOnlyList<SoundRow> Rows => rows;
    public IReadOnlyList<string> Captions => captions;

    protected override void OnFrame()
    {
        rows.Clear();
        long now = Engine.Mixer.NowSample;
        Engine.Mixer.Sounding(sounding);
        foreach (var voice in sounding)
        {
            if (rows.Count == MaxRows)
                break;
            rows.Add(new SoundRow(voice.Cue.Name, voice.ProgressAt(now), voice.Cue.Loop));
        }
        var recent = Engine.RecentEffects;
        recent.CopyAfter(seen, effects);
        foreach (var e in effects)
            if (CaptionVerbs.Contains(e.Verb) && !e.Name.StartsWith(ignoredPrefix!, StringComparison.Ordinal))
                captions.Add($"{TraceNumber.Time(e.Time)} {e.Verb} {e.Name}");
        seen = recent.Latest;
        if (captions.Count > MaxCaptions)
            captions.RemoveRange(0, captions.Count - MaxCaptions);
    }
}
