using System.Collections.Concurrent;
using BeltSim.Platform;

namespace BeltSim.Simulator.Sound;

/// <summary>
/// The clip of every cue. A sound folder's recording of the cue wins, voice and music; otherwise
/// a clip is made from what the scene gives the cue: role, words, kind and the time to fill. Clips know their length at once and make their
/// samples on demand into a cache of bounded size, so playing a cue waits for nothing and memory
/// stays within <see cref="CacheBudgetBytes"/> however many cues a scene has.
/// When a scene becomes current its recordings are decoded, and its clips made up to three
/// quarters of the cache, on a background task; a recording asked for before that task reaches it
/// is decoded there and then, and a clip that is not ready when the mix reaches it is made by the
/// mix. A recording that cannot be used gets one log line naming it, the first time its cue is
/// asked for, and the synthesized clip plays.
/// </summary>
public sealed class ClipLibrary : IClipSource
{
    public const long CacheBudgetBytes = 48L << 20;

    private readonly SoundFolder? folder;
    private readonly Action<string> log;
    private readonly ConcurrentDictionary<(string Scene, string Cue), Lazy<Recording?>> recordings = new();
    private readonly ConcurrentDictionary<string, bool> reported = new(StringComparer.Ordinal);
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

    /// <summary>The clip of a cue that its scene gives nothing but a name and a loop flag.</summary>
    public AudioClip ClipFor(string sceneName, string cueName, bool loop) => ClipFor(CueSound.Plain(sceneName, cueName, loop));

    public AudioClip ClipFor(CueSound cue)
    {
        TellFolderNotice();
        var (clip, recording, profile) = ClipAndRecording(cue);
        if (recording?.Problem is { } problem && reported.TryAdd(recording.Path, true))
            log($"sound file '{recording.Path}' not used: {problem}; the made clip plays");
        if (profile is { Unspoken.Count: > 0 } && reported.TryAdd($"say\n{cue.Scene}\n{cue.Name}", true))
            log($"cue '{cue.Name}' says '{string.Join(' ', profile.Unspoken)}', which the word pack lacks and no speech synthesizer (flite, espeak-ng) is installed to say; its music plays alone");
        return clip;
    }

    public void Prepare(string sceneName, IReadOnlyList<SoundCue> cues)
    {
        TellFolderNotice();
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
                var (clip, _, _) = ClipAndRecording(cue);
                if (MakeAhead && madeAhead < Cache.BudgetBytes * 3 / 4)
                {
                    _ = clip.Samples;
                    madeAhead += (long)clip.Length * sizeof(float);
                }
            }
        });
    }

    /// <summary>
    /// The clip of a cue, the recording looked at for it, if any (a bad one is told by the caller),
    /// and the profile of the made clip when it is one.
    /// </summary>
    private (AudioClip Clip, Recording? Recording, CueProfile? Profile) ClipAndRecording(CueSound cue)
    {
        var recording = RecordingOf(cue.Scene, cue.Name);
        if (recording is { Problem: null })
            return (new MadeClip($"file\n{recording.Path}", recording.Length, () => Decoded(recording.Path), Cache), recording, null);
        var profile = CueProfile.Of(cue, Words, Speech);
        return (new MadeClip(profile.Key, profile.Length, () => ClipSynthesizer.Make(profile), Cache) { Speech = profile.Speech }, recording, profile);
    }

    /// <summary>A missing folder is told once, on the engine's thread, when the first scene opens.</summary>
    private void TellFolderNotice()
    {
        if (Interlocked.Exchange(ref folderNotice, null) is { } notice)
            log(notice);
    }

    /// <summary>The cue's recording (decoded once, whichever thread asks first), or null without one.</summary>
    private Recording? RecordingOf(string sceneName, string cueName) =>
        folder is null ? null : recordings.GetOrAdd((sceneName, cueName), key => new Lazy<Recording?>(() => Load(key.Scene, key.Cue))).Value;

    private Recording? Load(string sceneName, string cueName)
    {
        if (folder!.Find(sceneName, cueName) is not { } path)
            return null;
        var (samples, problem) = SoundFileDecoder.Decode(path);
        if (samples is null)
            return new Recording(path, 0, problem);
        Cache.GetOrMake($"file\n{path}", () => samples);
        return new Recording(path, samples.Length, null);
    }

    /// <summary>Decodes a recording again after the cache let it go; if it has become unusable it is silent.</summary>
    private static float[] Decoded(string path) => SoundFileDecoder.Decode(path).Samples ?? [];

    private sealed record Recording(string Path, int Length, string? Problem);
}
