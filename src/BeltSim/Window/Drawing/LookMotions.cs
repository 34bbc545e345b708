using BeltSim.Platform;

namespace BeltSim.Window.Drawing;

/// <summary>
/// The moving and lit looks of the current scene on the frame clock. Once a frame,
/// <see cref="Update"/> notes which objects have just been shown (their motions start then) and
/// which cues sound (the mixer knows); <see cref="PoseOf"/> then tells each object's pose.
/// Nothing is allocated per frame once the scene's objects are known.
/// </summary>
internal sealed class LookMotions
{
    /// <summary>How long one swell of a pulsing cue link takes.</summary>
    private const double PulseSeconds = 0.8;

    private sealed class Tracked(SceneObject obj, Look look, SoundCue[] linked, SoundCue?[] motionCues, SceneObject?[] motionFlags)
    {
        public SceneObject Object { get; } = obj;
        public Look Look { get; } = look;
        public SoundCue[] Linked { get; } = linked;
        public SoundCue?[] MotionCues { get; } = motionCues;
        public SceneObject?[] MotionFlags { get; } = motionFlags;
        public bool WasActive { get; set; }
        public double ShownAt { get; set; }
    }

    private readonly List<Tracked> tracked = [];
    private readonly Dictionary<SceneObject, Tracked> byObject = [];
    private readonly Dictionary<SoundCue, long> soundingSince = [];
    private readonly List<Voice> voices = [];
    private Scene? scene;
    private double now;
    private long nowSample;

    private readonly List<SceneObject> moving = [];
    private readonly HashSet<SceneObject> movingSet = [];

    /// <summary>True when some shown object's pose will change in a later frame without any new event (it moves, or it pulses with a cue).</summary>
    public bool IsAnimating => moving.Count > 0;

    /// <summary>The shown objects whose pose changes from frame to frame, in scene order.</summary>
    public IReadOnlyList<SceneObject> Moving => moving;

    /// <summary>True when the object is one of <see cref="Moving"/>.</summary>
    public bool IsMoving(SceneObject obj) => movingSet.Contains(obj);

    /// <summary>A digest of which cues sound since when, as of the last <see cref="Update"/>: the lights of looks follow it.</summary>
    public int Sounding { get; private set; }

    public void Update(Scene current)
    {
        if (scene != current)
            Track(current);
        now = current.Engine.Time;
        nowSample = current.Engine.Mixer.NowSample;
        current.Engine.Mixer.Sounding(voices);
        soundingSince.Clear();
        var sounding = new HashCode();
        foreach (var voice in voices)
        {
            soundingSince[voice.Cue] = Math.Max(voice.StartSample, soundingSince.GetValueOrDefault(voice.Cue, long.MinValue));
            sounding.Add((voice.Cue, voice.StartSample));
        }
        Sounding = sounding.ToHashCode();
        moving.Clear();
        movingSet.Clear();
        foreach (var t in tracked)
        {
            // A look of the pause is shown, and its motions start, when the pause does.
            bool active = t.Object.ActiveInScene && (!t.Look.Pause || current.Engine.Kit.Filling);
            if (active && !t.WasActive)
                t.ShownAt = now;
            t.WasActive = active;
            if (active && Animates(t))
            {
                moving.Add(t.Object);
                movingSet.Add(t.Object);
            }
        }
    }

    /// <summary>The pose of an object in this frame; still for an object without motions or cue links.</summary>
    public Pose PoseOf(SceneObject obj)
    {
        if (!byObject.TryGetValue(obj, out var t))
            return Pose.Still;
        var pose = Pose.Still;
        for (int i = 0; i < t.Look.Motions.Count; i++)
        {
            if (!Applies(t, i))
                continue;
            var motion = t.Look.Motions[i];
            var value = motion.At(Elapsed(t, i) is { } elapsed ? motion.Progress(elapsed) : 0);
            pose = motion.Kind switch
            {
                MotionKind.Slide => pose with { Offset = pose.Offset + value },
                MotionKind.Turn => pose with { Turn = pose.Turn + value.X },
                MotionKind.Fade => pose with { Opacity = pose.Opacity * value.X },
                MotionKind.Grow => pose with { Grow = pose.Grow * value },
                _ => pose with { Light = Math.Max(pose.Light, value.X) },
            };
        }
        if (t.Look.Sounds is { Show: not CueShow.Play } link && LinkedSoundingSince(t) is { } since)
            pose = pose with { Light = link.Show == CueShow.Pulse ? Math.Max(pose.Light, Swell(Seconds(since))) : 1 };
        return pose;
    }

    private void Track(Scene current)
    {
        scene = current;
        tracked.Clear();
        byObject.Clear();
        foreach (var obj in current.Objects)
            if (obj.Look is { } look && (look.Motions.Count > 0 || look.Sounds is not null))
            {
                var linked = (look.Sounds?.Cues ?? []).Select(current.Cue).OfType<SoundCue>().ToArray();
                var motionCues = look.Motions.Select(m => m.Cue is null ? null : current.Cue(m.Cue)).ToArray();
                var motionFlags = look.Motions.Select(m => m.When is null ? null : current.Find(m.When)).ToArray();
                var t = new Tracked(obj, look, linked, motionCues, motionFlags);
                tracked.Add(t);
                byObject[obj] = t;
            }
    }

    /// <summary>Seconds since motion <paramref name="index"/> started; null while its cue is silent (it rests at its start).</summary>
    private double? Elapsed(Tracked t, int index)
    {
        if (t.Look.Motions[index].Cue is null)
            return t.Look.Sounds?.Show != CueShow.Play ? now - t.ShownAt : LinkedSoundingSince(t) is { } since ? Seconds(since) : null;
        return t.MotionCues[index] is { } cue && soundingSince.TryGetValue(cue, out long start) ? Seconds(start) : null;
    }

    /// <summary>
    /// A motion with a flag applies while its flag is active in the scene; one without, unless a
    /// motion of its kind with a flag applies in its stead.
    /// </summary>
    private static bool Applies(Tracked t, int index)
    {
        if (t.Look.Motions[index].When is not null)
            return t.MotionFlags[index]?.ActiveInScene == true;
        var kind = t.Look.Motions[index].Kind;
        for (int i = 0; i < t.Look.Motions.Count; i++)
            if (t.Look.Motions[i].Kind == kind && t.MotionFlags[i]?.ActiveInScene == true)
                return false;
        return true;
    }

    private bool Animates(Tracked t)
    {
        for (int i = 0; i < t.Look.Motions.Count; i++)
            if (Applies(t, i) && Elapsed(t, i) is { } elapsed && t.Look.Motions[i].Moving(elapsed))
                return true;
        return t.Look.Sounds?.Show == CueShow.Pulse && LinkedSoundingSince(t) is not null;
    }

    private long? LinkedSoundingSince(Tracked t)
    {
        long? since = null;
        foreach (var cue in t.Linked)
            if (soundingSince.TryGetValue(cue, out long start))
                since = Math.Max(since ?? long.MinValue, start);
        return since;
    }

    private double Seconds(long sinceSample) => Math.Max(0, nowSample - sinceSample) / (double)AudioClip.SampleRate;

    /// <summary>A pulse starts fully lit and dims to a fifth between swells, so that the first moment of a cue shows.</summary>
    private static float Swell(double seconds) => (float)(0.6 + 0.4 * Math.Cos(2 * Math.PI * seconds / PulseSeconds));
}
