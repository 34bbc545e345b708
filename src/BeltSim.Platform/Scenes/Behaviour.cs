using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace BeltSim.Platform.Scenes;

/// <summary>
/// The base of every scene behaviour. Public fields of platform types (SceneObject, SoundCue,
/// List&lt;SceneObject&gt; or SceneObject[], Button, Slider, Label, Picture, SceneEvent, numbers,
/// text) are scene references, set by the scene when it loads.
/// Scenes name fields and methods by text, so a trimmed (native) build keeps those members on
/// every behaviour class.
/// </summary>
[DynamicallyAccessedMembers(BehaviourType.ReadMembers)]
public abstract class Behaviour
{
    private SceneObject? self;
    private string? className;

    /// <summary>The scene object this behaviour is attached to.</summary>
    public SceneObject Self => self ?? throw new InvalidOperationException("the behaviour is not attached to a scene object");

    internal void Attach(SceneObject owner) => self = owner;

    /// <summary>
    /// The name the scene gave the behaviour's class: its own, or one of its
    /// <see cref="AlsoNamedAttribute"/> names. Bindings, calls and fault lines use it.
    /// </summary>
    public string ClassName
    {
        get => className ??= GetType().Name;
        internal set => className = value;
    }

    internal bool IsCreated { get; set; }
    internal bool IsStarted { get; set; }

    protected Engine Engine => Self.Scene.Engine;

    // The engine runs the steps through these, so that subclasses override plain protected methods.
    internal void RunCreate() => OnCreate();
    internal void RunStart() => OnStart();
    internal void RunFrame() => OnFrame();
    internal void RunPointerDown() => OnPointerDown();
    internal void RunPointerUp() => OnPointerUp();

    /// <summary>Creation step: when the scene loads (or the object first becomes active in the scene).</summary>
    protected virtual void OnCreate() { }

    /// <summary>Start step: once, in the first frame after creation, before the first per-frame step.</summary>
    protected virtual void OnStart() { }

    /// <summary>Per-frame step: every frame while the object is active in the scene.</summary>
    protected virtual void OnFrame() { }

    /// <summary>The pointer went down on this object's button.</summary>
    protected virtual void OnPointerDown() { }

    /// <summary>The pointer was released on this object's button.</summary>
    protected virtual void OnPointerUp() { }

    /// <summary>
    /// Starts a timed sequence: it runs within this call up to its first wait. The compiler hands in
    /// the call's text (`Finisher(3)`, a constant): a fault line of the sequence names its method.
    /// </summary>
    protected void StartSequence(IEnumerator sequence, [CallerArgumentExpression(nameof(sequence))] string call = "") =>
        Self.Scene.Scheduler.Start(this, sequence, call);

    /// <summary>Calls one of this behaviour's parameterless methods by name after a delay; an unknown name throws at once.</summary>
    protected void Invoke(string methodName, double seconds) => Self.Scene.Scheduler.Schedule(this, methodName, seconds);

    /// <summary>Writes a line to the platform log.</summary>
    protected void Log(string line) => Engine.Log(line);

    /// <summary>A uniformly random integer from 0 up to but not including <paramref name="n"/>.</summary>
    protected int RandomBelow(int n) => Engine.RandomBelow(n);

    /// <summary>True when the back key went down during this frame.</summary>
    protected bool BackKeyWentDown => Engine.Input.BackKeyWentDown;

    /// <summary>The wall clock's local date and time.</summary>
    protected DateTime Now => Engine.Now;

    /// <summary>
    /// The current frame's time since frame 0, to the tick (100 ns) as a date is kept: what timing
    /// measures, since a change of the date and time (by a person or the network) must not break it.
    /// </summary>
    protected TimeSpan FrameClock => TimeSpan.FromTicks((long)Math.Round(Engine.Time * TimeSpan.TicksPerSecond));

    /// <summary>True while the network is reachable.</summary>
    protected bool NetworkReachable => Engine.Network.Reachable;

    /// <summary>Opens a scene by name at the end of this frame, replacing this one.</summary>
    protected void LoadScene(string sceneName) => Engine.LoadScene(sceneName);

    /// <summary>Starts loading a scene in the background; it replaces this one when the load completes.</summary>
    protected SceneLoad LoadSceneInBackground(string sceneName) => Engine.LoadSceneInBackground(sceneName);

    /// <summary>Leaves the app.</summary>
    protected void Quit() => Engine.Quit();
}
