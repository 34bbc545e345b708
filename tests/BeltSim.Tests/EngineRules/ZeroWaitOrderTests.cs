/*
 * Checks that waits ending in the same frame resume in the order they began, not by their length.
 * Three calls in one frame start three sequences on one NamedCuePlayer, and the order of the play
 * lines shows the order in which they resumed.
 */
using System.Collections;
using System.Globalization;
using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.EngineRules;

/// <summary>Plays the cue named in the argument after the wait given with it: "A 0.01".</summary>
public sealed class NamedCuePlayer : Behaviour
{
    public SoundCue? A;
    public SoundCue? B;
    public SoundCue? C;

    public void PlayAfter(string cueAndSeconds)
    {
        string[] parts = cueAndSeconds.Split(' ');
        // Any name other than A or B selects C.
        var cue = parts[0] switch { "A" => A, "B" => B, _ => C };
        StartSequence(Play(cue!, double.Parse(parts[1], CultureInfo.InvariantCulture)));
    }

    private static IEnumerator Play(SoundCue cue, double seconds)
    {
        yield return Wait.Seconds(seconds);
        cue.Play();
    }
}

public class ZeroWaitOrderTests
{
    private static SceneDef Scene()
    {
        var scene = new SceneDef("Order Fixture");
        scene.AddCue("A");
        scene.AddCue("B");
        scene.AddCue("C");
        scene.AddObject("Player").AddBehaviour<NamedCuePlayer>();
        return scene;
    }

    [Theory]
    // Waits of 0 s and short waits due in the same frame resume in the order they began waiting.
    [InlineData("A 0.01", "B 0", "C 0.005", "0.017 play A|0.017 play B|0.017 play C")]
    [InlineData("A 0", "B 0.01", "C 0", "0.017 play A|0.017 play B|0.017 play C")]
    [InlineData("A 0.02", "B 0", "C 0", "0.017 play B|0.017 play C|0.033 play A")]
    public void Waits_due_in_one_frame_resume_in_the_order_they_began(string first, string second, string third, string expected)
    {
        var h = new EngineHarness(60, 0, Scene()).Open("Order Fixture");
        // All calls are made at 0.000 and the next frame is at 0.0167. In the first row the waits
        // of 0.01, 0 and 0.005 are all over by then; sorting by end time would give B, C, A, but
        // A, B, C is expected. In the third row 0.02 is not over yet, so A moves to 0.033.
        h.Call($"NamedCuePlayer.PlayAfter {first}").Call($"NamedCuePlayer.PlayAfter {second}")
            .Call($"NamedCuePlayer.PlayAfter {third}").Seconds(0.1);
        Assert.Equal(expected, string.Join("|", h.Lines("play")));
    }
}
