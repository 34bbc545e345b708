using System.Collections;
using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.Shell;

namespace BeltSim.Tests.Shell;

/// <summary>Plays Ding two seconds after it is called: a sequence still running when the scene is left.</summary>
public sealed class DingLater : Behaviour
{
    public SoundCue? Ding;

    public void Go() => StartSequence(Later());

    private IEnumerator Later()
    {
        yield return Wait.Seconds(2);
        Ding!.Play();
    }
}

/// <summary>Every clip lasts one second, so the mixer has something to sound headless.</summary>
public sealed class OneSecondClips : IClipSource
{
    public AudioClip ClipFor(CueSound cue) => new(new float[AudioClip.SampleRate]);
}

public static class ShellScenes
{
    public const string Belt = "Fixture Belt";

    /// <summary>A small belt scene inside the shared frame: a cue Ding and a DingLater on Toy.</summary>
    public static SceneDef FramedBelt()
    {
        var scene = new SceneDef(Belt);
        scene.AddCue("Ding");
        scene.AddCue("Hum", loop: true);
        scene.AddObject("Toy").Draw(Shape.Rounded, "#804040", 100, 100, 200, 200, "Toy");
        scene.Objects[0].AddBehaviour<DingLater>();
        return BeltFrame.Wrap(scene);
    }

    /// <summary>The menu with one card, for <see cref="FramedBelt"/>.</summary>
    public static SceneDef Menu() => MainMenuScene.Make([Belt]);

    /// <summary>
    /// "Target": nine plain objects and nothing else, so a background load of it takes ten steps
    /// (one per object, one to finish).
    /// </summary>
    public static SceneDef Target()
    {
        var scene = new SceneDef("Target");
        for (int i = 0; i < 9; i++)
            scene.AddObject($"O{i}");
        return scene;
    }

    /// <summary>"Loader": a SceneLoader for Target, a Loadscene, a Checkinternet and nothing that hears the back key.</summary>
    public static SceneDef Loader()
    {
        var scene = new SceneDef("Loader");
        var go = scene.AddObject("Go");
        go.AddButton("Go", "SceneLoader.LoadScene");
        go.AddBehaviour<SceneLoader>().Set("sceneName", "Target");
        go.AddBehaviour<Loadscene>();
        var bar = scene.AddObject("loadingSlider");
        bar.Slider = new SliderDef(0, 1, 0);
        scene.AddObject("loadingText").LabelText = "";
        scene.AddObject("Check", active: false);
        scene.AddObject("Net").AddBehaviour<Checkinternet>();
        return scene;
    }
}
