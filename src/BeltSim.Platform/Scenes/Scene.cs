namespace BeltSim.Platform.Scenes;

/// <summary>
/// A live scene: its objects in scene order, its cues, its behaviours, and the sequences and
/// calls by name that its behaviours started. Nothing is created or destroyed while it runs.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> objects = [];
    private readonly Dictionary<string, SceneObject> objectsByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SoundCue> cues = new(StringComparer.Ordinal);
    private readonly List<SoundCue> cueList = [];
    private readonly List<Behaviour> behaviours = [];
    private readonly List<Behaviour> frameSteps = [];
    private readonly List<Behaviour> waitingToStart = [];
    private readonly List<Animator> animators = [];
    private int notCreated;

    internal Scene(Engine engine, string name)
    {
        Engine = engine;
        Name = name;
        Scheduler = new Scheduler(engine);
    }

    public Engine Engine { get; }

    /// <summary>
    /// Counts the changes to what the scene's objects look like (flags, scales, texts, colours,
    /// values, buttons, turns), so that a frame in which nothing changed costs nothing per object.
    /// </summary>
    public long Changes { get; private set; }

    internal void Changed() => Changes++;
    public string Name { get; }

    /// <summary>The toy's quiet sound of waiting, which fills a pause after a press (see <see cref="KitSoundPlayer"/>); null for none.</summary>
    public KitSound? KitFill { get; init; }
    internal Scheduler Scheduler { get; }

    /// <summary>Every object, depth first, children in order: the scene order.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;
    public IEnumerable<SceneObject> Roots => objects.Where(o => o.Parent is null);
    public IReadOnlyList<SoundCue> Cues => cueList;

    /// <summary>Every behaviour in scene order.</summary>
    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    public int WaitingSequences => Scheduler.WaitingSequences;
    public int WaitingCalls => Scheduler.WaitingCalls;

    public SceneObject? Find(string name) => objectsByName.GetValueOrDefault(name);
    public SoundCue? Cue(string name) => cues.GetValueOrDefault(name);

    internal void Add(SceneObject obj)
    {
        objects.Add(obj);
        objectsByName.Add(obj.Name, obj);
        if (obj.Animator is not null)
            animators.Add(obj.Animator);
    }

    internal void Add(SoundCue cue)
    {
        cues.Add(cue.Name, cue);
        cueList.Add(cue);
    }

    internal void Add(Behaviour behaviour)
    {
        behaviours.Add(behaviour);
        if (BehaviourType.Of(behaviour.GetType()).HasFrameStep)
            frameSteps.Add(behaviour);
        notCreated++;
    }

    /// <summary>The topmost active object with a button under a canvas point, or null.</summary>
    public SceneObject? ButtonAt(float x, float y)
    {
        // Later objects are drawn over earlier ones, so the last hit is the topmost.
        var buttons = Buttons;
        for (int i = buttons.Count - 1; i >= 0; i--)
        {
            var o = buttons[i];
            if (o.CanvasRect is { } r && r.Contains(x, y) && o.ActiveInScene)
                return o;
        }
        return null;
    }

    /// <summary>
    /// The objects that carry a button, in scene order: what a pointer or a key can press, looked
    /// through every frame, so a scene of many other objects costs nothing for them. Widgets are
    /// given while the scene is built and never after, so the list is made once, when first asked for.
    /// </summary>
    public IReadOnlyList<SceneObject> Buttons => buttons ??= objects.Where(o => o.Button is not null).ToList();

    private List<SceneObject>? buttons;

    /// <summary>Creation steps for every behaviour active in the scene that has not been created yet.</summary>
    internal void CreateActiveBehaviours()
    {
        foreach (var root in objects)
            if (root.Parent is null)
                CreateBehavioursBelow(root);
    }

    /// <summary>Creation steps for the behaviours of an object that just became active, and of its subtree.</summary>
    internal void CreateBehavioursBelow(SceneObject top)
    {
        if (notCreated == 0 || !top.ActiveInScene)
            return;
        CreateIn(top);
    }

    private void CreateIn(SceneObject obj)
    {
        if (!obj.ActiveSelf)
            return;
        foreach (var b in obj.Behaviours)
            if (!b.IsCreated)
            {
                b.IsCreated = true;
                notCreated--;
                waitingToStart.Add(b);
                Engine.Guard(b, "OnCreate", b.RunCreate);
            }
        foreach (var child in obj.Children)
            CreateIn(child);
    }

    /// <summary>Frame phase 2: start steps of created behaviours not yet started, while active.</summary>
    internal void RunStartSteps()
    {
        if (waitingToStart.Count == 0)
            return;
        for (int i = 0; i < waitingToStart.Count; i++)
        {
            var b = waitingToStart[i];
            if (!b.Self.ActiveInScene)
                continue;
            b.IsStarted = true;
            Engine.Guard(b, "OnStart", b.RunStart);
        }
        waitingToStart.RemoveAll(b => b.IsStarted);
    }

    /// <summary>Frame phase 3: per-frame steps, in scene order.</summary>
    internal void RunFrameSteps()
    {
        for (int i = 0; i < frameSteps.Count; i++)
        {
            var b = frameSteps[i];
            if (!b.IsStarted || !b.Self.ActiveInScene)
                continue;
            // Written out rather than through Engine.Guard: no delegate is made per frame.
            try
            {
                b.RunFrame();
            }
            catch (Exception e)
            {
                Engine.WriteFault(b.ClassName, "OnFrame", e);
            }
        }
    }

    internal void AdvanceAnimations(double seconds)
    {
        for (int i = 0; i < animators.Count; i++)
            if (animators[i].Owner.ActiveInScene)
                animators[i].Advance(seconds);
    }

    public override string ToString() => Name;
}
