using System.Collections.Concurrent;
using BeltSim.Platform;

namespace BeltSim.Simulator.Sound;

/// <summary>
/// The clip of every cue. A sound folder's recording of the cue wins, voice and music, levelled to
/// its role's loudness (and, when it announces or calls, lowering the other cues); otherwise
/// a clip is made from what the scene gives the cue: role, words, kind and the time to fill. Clips know their length at once and make their
/// samples on demand into a cache of bounded size, so playing a cue waits for nothing and memory
/// stays within <see cref="CacheBudgetBytes"/> however many cues a scene has.
/// When a scene becomes current its recordings are decoded, and its clips made up to three
/// quarters of the cache, on a background task, and a clip that is not ready when the mix reaches
/// it is made by the mix. A recording asked for before that task reaches it is decoded beside it;
/// in the window (<see cref="WaitForRecordings"/> off) a frame never waits for that: the cue plays
/// its made clip until the recording is ready, which a person hears at once rather than after a
/// frozen window. A recording that cannot be used gets one log line naming it, the first time its
/// cue is asked for, and the synthesized clip plays; one that changes or goes after it was read
/// plays its read copy while the cache holds it, and its made clip after that, with a log line.
/// </summary>
public sealed class ClipLibrary : IClipSource
{
    /// <summary>
    /// The cache's budget: room for the clips that sound together and for those of a scene's
    /// presses in a row. A scene has more clips than any budget (the Sengoku Driver some 680 MB),
    /// so the cache always fills, and its budget is what a long session holds for clips.
    /// </summary>
    public const long CacheBudgetBytes = 16L << 20;

    private SoundFolder? folder;
    private string? ownFolder;
    private readonly Action<string> log;
    private readonly ConcurrentDictionary<(string Scene, string Cue), Lazy<Recording?>> recordings = new();
    private readonly ConcurrentDictionary<string, bool> reported = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<(string Scene, string Cue), bool> decodingBeside = new();
    // Lines found off the engine's thread (a recording that changed, found by the mix), told on it.
    private readonly ConcurrentQueue<string> toTell = new();
    private string? folderNotice;
    private int currentScene;

    public ClipLibrary(string? soundsDirectory, Action<string> log)
        : this(soundsDirectory, log, CacheBudgetBytes)
    {
    }

    public ClipLibrary(string? soundsDirectory, Action<string> log, long cacheBudgetBytes)
    {
        this.log = log;
        Cache = new ClipCache(cacheBudgetBytes);
        if (!string.IsNullOrEmpty(soundsDirectory))
        {
            if (Directory.Exists(soundsDirectory))
                folder = new SoundFolder(soundsDirectory);
            else
                folderNotice = $"sound folder '{soundsDirectory}' not found; every cue plays its made clip";
        }
    }

    public ClipCache Cache { get; }

    /// <summary>The person's own sound folder, looked in after the given one; left out while it does not exist.</summary>
    public string? OwnFolder
    {
        init
        {
            ownFolder = value;
            TakeInOwnFolder();
        }
    }

    /// <summary>The own folder joins the folders looked in once it exists (a first take of one's own makes it).</summary>
    private void TakeInOwnFolder()
    {
        if (ownFolder is null || !Directory.Exists(ownFolder))
            return;
        folder = folder?.Then(ownFolder) ?? new SoundFolder(ownFolder);
        ownFolder = null;
    }

    /// <summary>
    /// A cue whose file of the person's own came or went while its scene runs (a take recorded, or
    /// put aside for the made sound): what was held for it is let go, and its file, if it has one
    /// now, read at once, so that the cue's next play is the new sound. Call it off the engine's
    /// thread (it decodes), then have the cue ask for its clip again.
    /// </summary>
    public void Retake(CueSound cue)
    {
        TakeInOwnFolder();
        Cache.Drop(CueProfile.Of(cue, Words, Speech).Key);
        if (recordings.TryRemove((cue.Scene, cue.Name), out var old) && old.IsValueCreated && old.Value is { } recording)
            Cache.Drop(recording.Key);
        decodingBeside.TryRemove((cue.Scene, cue.Name), out _);
        _ = RecordingOf(cue);
    }

    /// <summary>The announcer's words; the shipped pack unless a test gives another.</summary>
    public WordPack Words { get; init; } = WordPack.Shipped;

    /// <summary>The synthesizer that speaks the words the pack lacks; the one installed unless a test gives another.</summary>
    public InstalledSpeech Speech { get; init; } = InstalledSpeech.OnPath;

    /// <summary>
    /// Whether a scene that becomes current has its clips made ahead on a background task, in scene
    /// order, up to three quarters of the cache: the first presses then find their clips ready.
    /// On by default for the window; an offline render makes each clip as it reaches it.
    /// </summary>
    public bool MakeAhead { get; init; } = true;

    /// <summary>
    /// Whether asking for a cue's clip waits for its recording to be decoded. On for an offline
    /// render, whose sound must not depend on how fast the machine is; the window turns it off.
    /// </summary>
    public bool WaitForRecordings { get; init; } = true;

    /// <summary>The clip of a cue that its scene gives nothing but a name and a loop flag.</summary>
    public AudioClip ClipFor(string sceneName, string cueName, bool loop) => ClipFor(CueSound.Plain(sceneName, cueName, loop));

    public AudioClip ClipFor(CueSound cue)
    {
        TellNotices();
        var profile = CueProfile.Of(cue, Words, Speech);
        if (folder is not null && !WaitForRecordings && !IsRead(cue.Scene, cue.Name))
            return StandIn(cue, profile);
        var (clip, recording) = ClipAndRecording(cue, profile);
        if (recording?.Problem is { } problem && reported.TryAdd(recording.Path, true))
            log(Echo.Line($"sound file '{recording.Path}' not used: {problem}; the made clip plays"));
        if (recording is not { Problem: null } && profile.Unspoken.Count > 0 && reported.TryAdd($"say\n{cue.Scene}\n{cue.Name}", true))
            log(Echo.Line($"cue '{cue.Name}' says '{string.Join(' ', profile.Unspoken)}', which the word pack lacks and no speech synthesizer (flite, espeak-ng) is installed to say; its music plays alone"));
        return clip;
    }

    /// <summary>The made clip, for the time the cue's recording (if it has one) is being decoded beside the frames.</summary>
    private AudioClip StandIn(CueSound cue, CueProfile profile)
    {
        if (decodingBeside.TryAdd((cue.Scene, cue.Name), true))
            Task.Run(() => RecordingOf(cue));
        return Made(profile, standIn: true);
    }

    private bool IsRead(string sceneName, string cueName) =>
        recordings.TryGetValue((sceneName, cueName), out var recording) && recording.IsValueCreated;

    public AudioClip KitClip(KitSound sound) => KitClips.For(sound);

    public void Prepare(string sceneName, IReadOnlyList<SoundCue> cues)
    {
        TellNotices();
        KitClips.MakeAhead();
        if (folder is null && !MakeAhead)
            return;
        var list = cues.Select(c => c.Sound).ToArray();
        int scene = Interlocked.Increment(ref currentScene);
        Task.Run(() =>
        {
            long madeAhead = 0;
            foreach (var cue in list)
            {
                // A scene that is no longer current has nothing more made for it.
                if (Volatile.Read(ref currentScene) != scene)
                    return;
                var (clip, _) = ClipAndRecording(cue, CueProfile.Of(cue, Words, Speech));
                if (MakeAhead && madeAhead < Cache.BudgetBytes * 3 / 4)
                {
                    _ = clip.Samples;
                    madeAhead += (long)clip.Length * sizeof(float);
                }
            }
        });
    }

    /// <summary>The clip of a cue and the recording looked at for it, if any (a bad one is told by the caller).</summary>
    private (AudioClip Clip, Recording? Recording) ClipAndRecording(CueSound cue, CueProfile profile)
    {
        var recording = RecordingOf(cue);
        if (recording is { Problem: null })
            return (new MadeClip(recording.Key, recording.Length, () => ReadAgain(cue, profile, recording), Cache) { Speech = SpeechOf(cue, recording.Length) }, recording);
        return (Made(profile), recording);
    }

    /// <summary>A recorded voice (a cue that announces or calls) lowers the other cues over all of it, as a made one does where it speaks.</summary>
    private static (int From, int To)? SpeechOf(CueSound cue, int length) =>
        cue.Role is CueRole.Announcement or CueRole.Call ? Ducking.Fitted(0, length, length) : null;

    /// <summary>The clip made for a cue: its music and words; the mix lowers the other cues where it speaks.</summary>
    private MadeClip Made(CueProfile profile, bool standIn = false) =>
        new(profile.Key, profile.Length, () => ClipSynthesizer.Make(profile), Cache) { Speech = profile.Speech, IsStandIn = standIn };

    /// <summary>
    /// Tells, on the engine's thread, a missing folder (once, when the first scene opens) and what
    /// other threads found since the last time.
    /// </summary>
    private void TellNotices()
    {
        if (Interlocked.Exchange(ref folderNotice, null) is { } notice)
            log(notice);
        while (toTell.TryDequeue(out string? line))
            log(line);
    }

    /// <summary>The cue's recording (decoded once, whichever thread asks first), or null without one.</summary>
    private Recording? RecordingOf(CueSound cue) =>
        folder is null ? null : recordings.GetOrAdd((cue.Scene, cue.Name), key => new Lazy<Recording?>(() => Load(key.Scene, key.Cue, cue.Role))).Value;

    private Recording? Load(string sceneName, string cueName, CueRole role)
    {
        string? path, pathProblem;
        try
        {
            path = folder!.Find(sceneName, cueName, out pathProblem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder on the way that cannot be looked into: told against the file the cue would have.
            return new Recording(Path.Combine(folder!.Root, cueName), 0, e.Message, null);
        }
        if (path is null)
            return null;
        if (pathProblem is not null)
            return new Recording(path, 0, pathProblem, null);
        var stamp = FileStamp.Of(path);
        var (samples, problem) = SoundFileDecoder.Decode(path);
        if (samples is null)
            return new Recording(path, 0, problem, null);
        var recording = new Recording(path, samples.Length, null, stamp);
        Cache.GetOrMake(recording.Key, () => RoleSound.Levelled(role, samples));
        return recording;
    }

    /// <summary>
    /// Decodes a recording again after the cache let it go. A file that changed or went since it
    /// was read is not used: the cue's made clip plays in its place, and the next opening of the
    /// scene reads the folder afresh.
    /// </summary>
    private float[] ReadAgain(CueSound cue, CueProfile profile, Recording recording)
    {
        if (FileStamp.Of(recording.Path) == recording.Stamp && SoundFileDecoder.Decode(recording.Path).Samples is { } samples)
            return RoleSound.Levelled(cue.Role, samples);
        recordings.TryRemove((cue.Scene, cue.Name), out _);
        decodingBeside.TryRemove((cue.Scene, cue.Name), out _);
        toTell.Enqueue(Echo.Line($"sound file '{recording.Path}' changed or went after it was read; the made clip plays"));
        return ClipSynthesizer.Make(profile);
    }

    /// <summary>A recording found for a cue: its length when it can be used, the reason when it cannot.</summary>
    private sealed record Recording(string Path, int Length, string? Problem, FileStamp? Stamp)
    {
        /// <summary>The cache key of its samples: a file read again after a change is a new clip.</summary>
        public string Key => $"file\n{Path}\n{Stamp}";
    }
}
