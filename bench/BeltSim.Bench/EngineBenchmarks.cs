using System.Collections;
using BenchmarkDotNet.Attributes;
using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Ui;

namespace BeltSim.Bench;

/// <summary>
/// The engine's frame and scheduler costs, headless on the virtual clock, with no trace sink (as
/// the window runs). Every frame benchmark runs in a scene of 1,000 objects carrying 200 behaviours.
/// </summary>
[MemoryDiagnoser]
public class EngineBenchmarks
{
    private const int SequenceCount = 10_000;
    private const int HandlerCalls = 1_000;

    private Engine engine = null!;
    private BoundCall handler = null!;

    [GlobalSetup(Target = nameof(IdleFrame))]
    public void SetUpIdle() => engine = OpenBusyScene();

    [GlobalSetup(Target = nameof(FrameWith10000SequencesWaitingNoneDue))]
    public void SetUpWaiting()
    {
        engine = OpenBusyScene();
        var sleeper = engine.Scene!.Find("Sequencer")!.GetBehaviour<Sleeper>()!;
        for (int i = 0; i < SequenceCount; i++)
            sleeper.Sleep();
    }

    [GlobalSetup(Target = nameof(FrameWith10000SequencesDue))]
    public void SetUpDue()
    {
        engine = OpenBusyScene();
        var ticker = engine.Scene!.Find("Sequencer")!.GetBehaviour<Ticker>()!;
        for (int i = 0; i < SequenceCount; i++)
            ticker.Tick();
    }

    [GlobalSetup(Target = nameof(HandlerCallRunToFirstWait))]
    public void SetUpHandler()
    {
        engine = OpenBusyScene();
        handler = Bindings.Resolve(engine.Scene!, "Sequencer/DestroyObj.Des_obj_0_01", out string? problem)
            ?? throw new InvalidOperationException(problem);
    }

    /// <summary>Nothing pressed, nothing due: start, per-frame and scheduler phases over the scene.</summary>
    [Benchmark]
    public void IdleFrame() => engine.RunFrame();

    /// <summary>Waiting sequences cost nothing until they are due.</summary>
    [Benchmark]
    public void FrameWith10000SequencesWaitingNoneDue() => engine.RunFrame();

    /// <summary>Every sequence resumes in every frame and waits for the next one again.</summary>
    [Benchmark]
    public void FrameWith10000SequencesDue() => engine.RunFrame();

    /// <summary>
    /// A bound handler that starts a sequence, run to its first wait, as a button click does. The
    /// calls are batched and the next frame resumes and ends their sequences, so the queue stays
    /// bounded; the figure per call therefore also carries a share of that frame.
    /// </summary>
    [Benchmark(OperationsPerInvoke = HandlerCalls)]
    public void HandlerCallRunToFirstWait()
    {
        for (int i = 0; i < HandlerCalls; i++)
            handler.Invoke();
        engine.RunFrame();
    }

    /// <summary>
    /// 20 panels of 49 objects each (a third of them hidden); every fifth object carries a
    /// behaviour, cycling through the UI behaviours and a per-frame flag watcher.
    /// </summary>
    private static SceneDef BusyScene()
    {
        var s = new SceneDef("Busy");
        s.AddCue("Ding");
        var sequencer = s.AddObject("Sequencer");
        sequencer.AddBehaviour<Sleeper>();
        sequencer.AddBehaviour<Ticker>();
        sequencer.AddBehaviour("DestroyObj");
        string[] classes =
        [
            nameof(HideAndShowUI), nameof(HideObject), nameof(ShowList), nameof(ShowAndHideList), ShowAndHideList.BuckleList,
            nameof(RandomList), nameof(RandomSlot), "CreateObj", "CreateObj_1S", "Createfang",
            "DestroyObj", "DestroyObj_1S", nameof(LongPressButton), nameof(ColorModify), nameof(StopAnim),
            nameof(SoundAwake), nameof(FlagWatcher), nameof(FlagWatcher), nameof(FlagWatcher), nameof(FlagWatcher),
        ];
        int objects = 1, behaviours = 3;
        for (int p = 0; objects < 1000; p++)
        {
            var panel = s.AddObject($"Panel{p}");
            objects++;
            for (int c = 0; c < 49 && objects < 1000; c++, objects++)
            {
                var child = panel.AddChild($"Item{p}_{c}", active: c % 3 != 0);
                if (c % 7 == 0)
                    child.AnimatorSpin = 45;
                if (objects % 5 != 0 || behaviours >= 200)
                    continue;
                string className = classes[behaviours % classes.Length];
                if (className == nameof(LongPressButton))
                    child.AddButton("Hold");
                var b = child.AddBehaviour(className);
                if (className == nameof(FlagWatcher))
                    b.Set("Flag", $"Item{p}_0");
                behaviours++;
            }
        }
        return s;
    }

    private static Engine OpenBusyScene()
    {
        var registry = new SceneRegistry();
        registry.Add("Busy", BusyScene);
        var catalog = new BehaviourCatalog(typeof(AwakeUI).Assembly, typeof(EngineBenchmarks).Assembly);
        var engine = new Engine(registry, catalog, new VirtualClock(60));
        engine.Open("Busy");
        var scene = engine.Scene!;
        if (scene.Objects.Count != 1000 || scene.Behaviours.Count != 200)
            throw new InvalidOperationException($"the busy scene has {scene.Objects.Count} objects and {scene.Behaviours.Count} behaviours");
        // Past the start steps, so that every frame measured is a steady one.
        for (int i = 0; i < 3; i++)
            engine.RunFrame();
        return engine;
    }
}

/// <summary>Reads a presence flag every frame, as a polling controller does, with no effect.</summary>
public sealed class FlagWatcher : Behaviour
{
    public SceneObject? Flag;

    public int FramesSeen { get; private set; }

    protected override void OnFrame()
    {
        if (Flag!.ActiveInScene)
            FramesSeen++;
    }
}

/// <summary>Starts sequences that wait far longer than any benchmark runs.</summary>
public sealed class Sleeper : Behaviour
{
    private static readonly Wait Forever = Wait.Seconds(1e9);

    public void Sleep() => StartSequence(SleepLong());

    private static IEnumerator SleepLong()
    {
        yield return Forever;
    }
}

/// <summary>Starts sequences that resume in every frame.</summary>
public sealed class Ticker : Behaviour
{
    public void Tick() => StartSequence(EveryFrame());

    private static IEnumerator EveryFrame()
    {
        while (true)
            yield return Wait.NextFrame;
    }
}
