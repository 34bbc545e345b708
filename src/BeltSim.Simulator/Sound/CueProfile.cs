using BeltSim.Platform;

namespace BeltSim.Simulator.Sound;

/// <summary>
/// What a made clip is made from: the cue as its scene gives it, the phrase it says (if any) and
/// its length, fixed before any sample is made: a loop lasts two bars of its kind; any other clip
/// the time its scene gives it to fill, else its role's length, and never less than its phrase.
/// </summary>
public sealed record CueProfile(CueSound Cue, double Seconds, Phrase? Voice)
{
    /// <summary>Words of the cue that could not be spoken (none in the pack, no synthesizer): the cue plays its music alone.</summary>
    public IReadOnlyList<string> Unspoken { get; private init; } = [];

    /// <summary>Where a voice starts in a clip at the earliest, after the music's first hit.</summary>
    public const double EarliestVoice = 0.05;

    /// <summary>A finisher's call ends this long before its hit: the music under it is back at full level by then.</summary>
    private const double BeforeHit = ClipSynthesizer.DuckAfterSeconds + 0.02;

    /// <summary>A transformation speaks once its opening hit has rung: the hit plays at full level.</summary>
    public const double AfterOpeningHit = 0.45;

    /// <summary>The music after the last word: at least this much (the room's ring may be cut short, faded).</summary>
    private const double AfterVoice = 0.1;

    public string SceneName => Cue.Scene;
    public string CueName => Cue.Name;
    public CueRole Role => Cue.Role;
    public bool Loop => Cue.Loop;

    /// <summary>The kinds whose motifs the music plays: one, or two for a combination.</summary>
    public IReadOnlyList<string> Stems => Cue.Kinds;

    public int Length => (int)Math.Round(Seconds * AudioClip.SampleRate);

    /// <summary>The one name a clip is known by in the cache: the same cue always makes the same samples.</summary>
    public string Key => $"{Cue.Scene}\n{Cue.Name}\n{Cue.Loop}\n{Cue.Role}\n{Cue.Say}\n{Cue.Kind}\n{Cue.Fill}";

    public static CueProfile Of(CueSound cue, WordPack pack, InstalledSpeech speech)
    {
        if (cue.Role == CueRole.Loop)
            return new CueProfile(cue, Motif.For(cue.Scene, cue.Kinds[0]).LoopSeconds, null);
        var planned = string.IsNullOrWhiteSpace(cue.Say) ? null : Phrase.Plan(cue.Say, pack, speech);
        var voice = planned is { Missing.Count: 0 } ? planned : null;
        double seconds = cue.Fill > 0 ? cue.Fill : RoleSound.Seconds(cue.Role);
        if (voice is not null)
            seconds = Math.Max(seconds, FirstWord(cue) + (double)voice.Speaking / AudioClip.SampleRate + AfterVoice);
        return new CueProfile(cue, seconds, voice) { Unspoken = planned?.Missing ?? [] };
    }

    /// <summary>Where the clip speaks, for the mix to lower the other cues there; null for a wordless clip.</summary>
    public (int From, int To)? Speech => Voice is null
        ? null
        : Ducking.Fitted((int)(VoiceStart * AudioClip.SampleRate), (int)(VoiceStart * AudioClip.SampleRate) + Voice.Speaking, Length);

    /// <summary>
    /// Where the first word falls at the earliest: at once, but a transformation after its opening
    /// hit, and every other announcement (by its name) after a short lead-in of its music, so a
    /// kind's announcements are told apart.
    /// </summary>
    private static double FirstWord(CueSound cue) => cue.Role switch
    {
        CueRole.Transformation => AfterOpeningHit,
        CueRole.Announcement when StableHash.Of(cue.Name) % 2 == 1 => EarliestVoice + AnnouncementLeadIn,
        _ => EarliestVoice,
    };

    /// <summary>The lead-in of an announcement that does not speak at once.</summary>
    private const double AnnouncementLeadIn = 0.12;

    /// <summary>
    /// Where the voice starts: at its first word's earliest, but a finisher calls its name so that
    /// the call ends just before the hit (where the build-up leaves room for it).
    /// </summary>
    public double VoiceStart
    {
        get
        {
            if (Voice is null || Role != CueRole.Finisher)
                return FirstWord(Cue);
            double speaking = (double)Voice.Speaking / AudioClip.SampleRate;
            double start = FinisherSynthesizer.HitSeconds(CueName, Seconds) - BeforeHit - speaking;
            return Math.Clamp(start, EarliestVoice, Math.Max(EarliestVoice, Seconds - AfterVoice - speaking));
        }
    }
}
