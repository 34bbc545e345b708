using BeltSim.Platform;
using BeltSim.Simulator.Scenes;

namespace BeltSim.Simulator.Shell;

/// <summary>
/// Follows what the platform is sounding, for the sound panel of a belt scene: the cues playing now
/// with their progress go into the row list of <see cref="cueList"/>, and what was heard last, in
/// plain words, as captions into that of <see cref="captionList"/>, and the last words said, alone,
/// into the one line of <see cref="subtitle"/>, under the toy; the window draws them. Nothing here
/// is traced, so the panel does not fill the trace with its own updates.
/// </summary>
public sealed class SoundPanel : Behaviour
{
    /// <summary>Effects worth a caption: what a person hears start, and the scene they are in (a part taken out is told apart).</summary>
    private static readonly HashSet<string> CaptionVerbs = ["play", "scene", "fault"];

    public SceneObject? cueList;
    public SceneObject? captionList;
    public SceneObject? subtitle;

    /// <summary>The big moments' words, called out large over the toy for a moment (its one row fades as its progress falls).</summary>
    public SceneObject? called;

    /// <summary>The roles whose words are called out over the toy.</summary>
    private static readonly CueRole[] Called =
        [CueRole.Transformation, CueRole.Combination, CueRole.Finisher, CueRole.Opening, CueRole.Hyper, CueRole.Announcement];

    private const double CalledFor = 1.2, FadesIn = 0.5;
    private SoundCue? calling;
    private double calledAt;

    /// <summary>Effects on objects whose names start so (the panel's own frame) get no caption.</summary>
    public string? ignoredPrefix;

    private readonly List<Voice> sounding = [];
    private readonly List<Effect> effects = [];
    // A cue's row reads its name in plain words: made once per cue, as rows are filled every frame.
    private readonly Dictionary<SoundCue, string> titles = [];
    private long seen;

    // The tray's parts: the flag that says each is in, its words, and whether it was in at the last
    // frame. A flag that was on and is off is a part taken out. The flags are read, not the effects:
    // a part going in clears its whole group first, more effects than the recent ones keep.
    private readonly List<(SceneObject Flag, string Words)> parts = [];
    private bool[] partIn = [];

    protected override void OnCreate()
    {
        var seen = new HashSet<SceneObject>();
        foreach (var caption in Self.Scene.Behaviours.OfType<PartCaption>())
            if (seen.Add(caption.flag!))
                parts.Add((caption.flag!, caption.words!));
        partIn = new bool[parts.Count];
    }

    protected override void OnFrame()
    {
        var rows = cueList!.RowList!;
        rows.Clear();
        long now = Engine.Mixer.NowSample;
        Engine.Mixer.Sounding(sounding);
        // The kit's mechanical sounds are not cues: the list shows only what the toy plays.
        for (int i = 0; i < sounding.Count && rows.Rows.Count < rows.Lines; i++)
            if (sounding[i].Cue.Kit is null)
                rows.Add(new ListRow(Title(sounding[i].Cue), sounding[i].ProgressAt(now)));

        var captions = captionList!.RowList!;
        var recent = Engine.RecentEffects;
        recent.CopyAfter(seen, effects);
        seen = recent.Latest;
        int worth = 0;
        for (int i = 0; i < effects.Count; i++)
            if (WorthACaption(effects[i]))
                effects[worth++] = effects[i];
        // Only the last few stay on the list, and a scene opening makes dozens of effects in one frame.
        for (int i = Math.Max(0, worth - captions.Lines); i < worth; i++)
            captions.Add(new ListRow(Caption(effects[i])));
        CaptionPartsTakenOut(captions);
        for (int i = worth - 1; i >= 0; i--)
            if (effects[i].Verb == "play" && Self.Scene.Cue(effects[i].Name) is { } cue && !string.IsNullOrWhiteSpace(cue.Sound.Say))
            {
                var line = subtitle!.RowList!;
                line.Clear();
                line.Add(new ListRow(Title(cue)));
                if (Array.IndexOf(Called, cue.Sound.Role) >= 0)
                    (calling, calledAt) = (cue, effects[i].Time);
                break;
            }
        Call();
    }

    /// <summary>The called words: fully there for a while, then fading out, then gone.</summary>
    private void Call()
    {
        var line = called!.RowList!;
        line.Clear();
        double age = Engine.Time - calledAt;
        if (calling is null || age > CalledFor + FadesIn)
            return;
        line.Add(new ListRow(calling.Sound.Say.Trim(), Math.Clamp(1 - (age - CalledFor) / FadesIn, 0, 1)));
    }

    /// <summary>"2.3 s  "Magnum"": the time, and the words a cue says (else its name in plain words).</summary>
    private string Caption(Effect e)
    {
        string what = e.Verb switch
        {
            "play" when Self.Scene.Cue(e.Name) is { } cue => Title(cue),
            "fault" => $"a fault in {e.Name}",
            _ => e.Name,
        };
        return $"{e.Time:0.0} s  {what}";
    }

    private bool WorthACaption(Effect e) =>
        CaptionVerbs.Contains(e.Verb) && !e.Name.StartsWith(ignoredPrefix!, StringComparison.Ordinal);

    private void CaptionPartsTakenOut(RowList captions)
    {
        for (int i = 0; i < parts.Count; i++)
        {
            bool isIn = parts[i].Flag.ActiveSelf;
            if (partIn[i] && !isIn)
                captions.Add(new ListRow($"{Engine.Time:0.0} s  Taken out: {parts[i].Words}"));
            partIn[i] = isIn;
        }
    }

    private string Title(SoundCue cue)
    {
        if (!titles.TryGetValue(cue, out string? title))
            titles[cue] = title = CueCaption.For(cue, SpokenName.Spelled);
        return title;
    }
}
