using System.Collections;
using System.Globalization;
using BeltSim.Platform;

namespace BeltSim.Simulator.Shell;

/// <summary>A loading screen: opens a scene in the background and shows its progress on a slider and a percentage label.</summary>
public sealed class SceneLoader : Behaviour
{
    public string? sceneName;
    public Slider? loadingSlider;
    public Label? loadingText;

    public void LoadScene() => StartSequence(LoadAsyncScene());

    public IEnumerator LoadAsyncScene()
    {
        var asyncLoad = LoadSceneInBackground(sceneName!);
        while (!asyncLoad.IsDone)
        {
            // The load reports at most 0.9 until it is done, so 0.9 shows as complete.
            float progress = Math.Clamp(asyncLoad.Progress / 0.9f, 0f, 1f);
            loadingSlider!.Value = progress;
            loadingText!.Text = (progress * 100).ToString("F2", CultureInfo.InvariantCulture) + "%";
            yield return Wait.NextFrame;
        }
    }
}
