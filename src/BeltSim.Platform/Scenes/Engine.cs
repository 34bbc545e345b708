using BeltSim.Platform.Adverts;
using BeltSim.Platform.SceneData;

namespace BeltSim.Platform.Scenes;

/// <summary>
/// The engine runtime: the current scene and its frames. One frame runs, in order: input, start
/// steps, per-frame steps, due sequences, due calls by name, then a requested scene switch.
/// The window, the scenario runner, the tests and the benchmarks all run frames through it.
/// </summary>
public sealed class Engine
{
    private static readonly AudioClip Silence = new([]);

    private readonly IClipSource? clips;
    private readonly List<SceneLoad> backgroundLoads = [];
    private readonly Random random;
    private string? requestedScene;

    public Engine(SceneRegistry scenes, BehaviourCatalog catalog, IFrameClock? clock = null, int seed = 0, IClipSource? clips = null)
    {
        Scenes = scenes;
        Catalog = catalog;
        Clock = clock ?? new VirtualClock();
        random = new Random(seed);
        this.clips = clips;
        Mixer = new Mixer(this);
        Adverts = new AdvertLayer(this);
        Kit = new KitSoundPlayer(this);
    }

    public SceneRegistry Scenes { get; }
    public BehaviourCatalog Catalog { get; }
    public IFrameClock Clock { get; }
    public Mixer Mixer { get; }
    public InputState Input { get; } = new();
    public NetworkState Network { get; } = new();
    public AdvertLayer Adverts { get; }

    /// <summary>The toy's mechanical sounds: they answer presses and fill pauses, untraced.</summary>
    public KitSoundPlayer Kit { get; }

    /// <summary>The last few effects, for displays that show what just happened.</summary>
    public RecentEffects RecentEffects { get; } = new();

    /// <summary>Where every effect is written; null writes nothing.</summary>
    public ITraceSink? TraceSink { get; set; }

    /// <summary>True when effects are written somewhere: formatting their values is worth it.</summary>
    public bool Tracing => TraceSink is not null;

    /// <summary>Log lines also go to standard error (the app's --log).</summary>
    public bool LogToStandardError { get; set; }

    /// <summary>How many build steps a background load takes per frame.</summary>
    public int BackgroundStepsPerFrame { get; set; } = 200;

    /// <summary>The current frame's number; -1 before the first frame.</summary>
    public long Frame { get; private set; } = -1;

    /// <summary>t(n) of the current frame, in seconds since frame 0.</summary>
    public double Time { get; private set; }

    public Scene? Scene { get; private set; }

    public bool HasQuit { get; private set; }

    /// <summary>The date and time that behaviours read.</summary>
    public DateTime Now => Clock.WallClock(Time);

    public int RandomBelow(int n) =>
        n > 0 ? random.Next(n) : throw new ArgumentOutOfRangeException(nameof(n), n, "a random integer below n needs n of 1 or more");

    /// <summary>
    /// Opens a scene at once: before any frame runs (the first scene of the app), or within a frame's
    /// input phase, when its start steps run in that same frame.
    /// </summary>
    public void Open(string sceneName) => MakeCurrent(SceneBuilder.Build(Scenes.Make(sceneName), Catalog, this));

    /// <summary>Asks for a scene switch at the end of this frame; an unknown name throws (a fault of the caller).</summary>
    public void LoadScene(string sceneName)
    {
        if (!Scenes.Contains(sceneName))
            throw new KeyNotFoundException($"unknown scene '{sceneName}'");
        requestedScene = sceneName;
    }

    /// <summary>Starts building a scene a little every frame; it replaces the current scene when done.</summary>
    public SceneLoad LoadSceneInBackground(string sceneName)
    {
        var load = new SceneLoad(sceneName, new SceneBuilder(Scenes.Make(sceneName), Catalog, this));
        backgroundLoads.Add(load);
        return load;
    }

    /// <summary>Runs the next frame; <paramref name="input"/> runs in its input phase.</summary>
    public void RunFrame(Action? input = null)
    {
        double previous = Time;
        Frame++;
        Time = Clock.TimeOfFrame(Frame);
        input?.Invoke();
        var scene = Scene;
        if (scene is not null)
        {
            scene.RunStartSteps();
            scene.RunFrameSteps();
            scene.Scheduler.ResumeDueSequences();
            scene.Scheduler.FireDueCalls();
        }
        SwitchScenes();
        Kit.EndFrame();
        Scene?.AdvanceAnimations(Math.Max(0, Time - previous));
        Input.EndFrame();
    }

    /// <summary>Everything the input phase takes, in the order it happens: the pointer's presses and the back key.</summary>
    public event Action<InputEvent>? InputTaken;

    /// <summary>The back key goes down in this frame (call it in the input phase).</summary>
    public void PressBack()
    {
        Input.BackKeyWentDown = true;
        InputTaken?.Invoke(new InputEvent(InputKind.Back, null));
    }

    /// <summary>
    /// The pointer goes down on a button that is active in the scene: it is held there, drawn pressed,
    /// and its object's behaviours hear of it. Anything else (no button, not active) takes nothing and
    /// gives false. A button still held from before is released away from it first.
    /// </summary>
    public bool PointerDown(SceneObject obj)
    {
        if (obj.Button is not { } button || obj.Scene != Scene || !obj.ActiveInScene)
            return false;
        if (Input.Held is not null)
            PointerUp(null);
        Input.Held = obj;
        button.IsPressed = true;
        Kit.Pressed(button);
        TellBehaviours(obj, down: true);
        InputTaken?.Invoke(new InputEvent(InputKind.Down, obj));
        return true;
    }

    /// <summary>
    /// The pointer is released over <paramref name="over"/> (null: over no button). The held button's
    /// behaviours hear of it, and when the release is over the held button, still active in the scene,
    /// the button is clicked. With nothing held (or a button of a scene that is gone) nothing happens.
    /// </summary>
    public void PointerUp(SceneObject? over)
    {
        var held = Input.Held;
        Input.Held = null;
        if (held is null)
            return;
        held.Button!.IsPressed = false;
        if (held.Scene != Scene)
            return;
        Input.ReleasedOver = over is { Button: not null } && over.ActiveInScene ? over : null;
        TellBehaviours(held, down: false);
        bool on = over == held && held.ActiveInScene;
        if (on)
        {
            var before = Kit.BeforeClick();
            held.Button.Click();
            Kit.AfterClick(before);
        }
        InputTaken?.Invoke(new InputEvent(on ? InputKind.UpOn : InputKind.UpOff, held, on ? null : Input.ReleasedOver));
        Input.ReleasedOver = null;
    }

    /// <summary>A press as a person makes it: down on the button and released over it. False when the button cannot be pressed.</summary>
    public bool Press(SceneObject obj)
    {
        if (!PointerDown(obj))
            return false;
        PointerUp(obj);
        return true;
    }

    public void Quit()
    {
        HasQuit = true;
        Trace("quit", "", null);
    }

    public void Log(string line)
    {
        Trace("log", line, null);
        if (LogToStandardError)
            Console.Error.WriteLine(Echo.Line(line));
    }

    /// <summary>Writes one effect to the trace, at the current frame's time.</summary>
    public void Trace(string verb, string name, string? values)
    {
        RecentEffects.Add(Time, verb, name, values);
        TraceSink?.Write(Time, verb, name, values);
    }

    /// <summary>Runs a behaviour's call behind a fault boundary: an exception ends that call only.</summary>
    public void Guard(Behaviour behaviour, string member, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            WriteFault(behaviour.ClassName, member, e);
        }
    }

    /// <summary>One fault line: class, member, message.</summary>
    public void WriteFault(string className, string member, Exception e)
    {
        string message = $"{e.GetType().Name}: {e.Message}".ReplaceLineEndings(" ");
        Trace("fault", className, $"{member} {message}");
        if (LogToStandardError)
            Console.Error.WriteLine(Echo.Line($"fault {className} {member} {message}"));
    }

    internal AudioClip ClipFor(SoundCue cue) =>
        (cue.Kit is { } kit ? clips?.KitClip(kit) : clips?.ClipFor(cue.Sound)) ?? Silence;

    private void TellBehaviours(SceneObject obj, bool down)
    {
        if (!obj.ActiveInScene)
            return;
        foreach (var b in obj.Behaviours)
            if (b.IsCreated)
            {
                if (down)
                    Guard(b, "OnPointerDown", b.RunPointerDown);
                else
                    Guard(b, "OnPointerUp", b.RunPointerUp);
            }
    }

    /// <summary>Frame phase 6: background loads go on; a finished one, or a requested scene, becomes current.</summary>
    private void SwitchScenes()
    {
        for (int i = 0; i < backgroundLoads.Count; i++)
        {
            var load = backgroundLoads[i];
            if (load.Builder.Advance(BackgroundStepsPerFrame))
                continue;
            backgroundLoads.RemoveAt(i--);
            load.IsDone = true;
            try
            {
                MakeCurrent(load.Builder.Result);
            }
            catch (SceneErrorsException e)
            {
                WriteFault(nameof(Engine), nameof(LoadSceneInBackground), e);
            }
        }
        if (requestedScene is { } name)
        {
            requestedScene = null;
            try
            {
                Open(name);
            }
            catch (SceneErrorsException e)
            {
                WriteFault(nameof(Engine), nameof(LoadScene), e);
            }
        }
    }

    private void MakeCurrent(Scene scene)
    {
        if (Scene is { } old)
        {
            old.Scheduler.Clear();
            Mixer.EndScene(old);
        }
        // A load begun in the old scene still completes into the new one, as background loads do.
        Scene = scene;
        clips?.Prepare(scene.Name, scene.Cues);
        Trace("scene", scene.Name, null);
        scene.CreateActiveBehaviours();
    }
}
