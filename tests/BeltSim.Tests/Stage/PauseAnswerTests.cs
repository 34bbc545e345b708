using BeltSim.Platform;
using BeltSim.Platform.SceneFiles;
using BeltSim.Simulator.Scenes;
using BeltSim.Tests.Harness;
using static BeltSim.Tests.Sound.SoundFixtures;

namespace BeltSim.Tests.Stage;

/// <summary>
/// A press into one of a toy's long pauses, the wait its timing holds before its next cue (or
/// before nothing), is answered at once and the toy keeps answering: the pause gauge charges on the
/// picture, changing within every 0.3 s, and the render is never silent for 0.3 s, until the pause ends.
/// </summary>
public class PauseAnswerTests
{
    private const int Fps = 60, Rate = 48_000;

    /// <summary>The longest a pause may go without a change on the picture or a sound: 18 frames, 0.3 s.</summary>
    private const int LongestStill = 18;

    /// <summary>Silent: below -60 dBFS.</summary>
    private const short Quiet = 33;

    /// <summary>How long the set-up is left to play out before the press.</summary>
    private const double Settle = 6;

    /// <summary>Each toy's set-up, the press into its pause, and how long the pause is (seconds).</summary>
    public static TheoryData<string, string[], string, double> Pauses => new()
    {
        { "Desire Driver", ["Pick_L_Magnum", "Tab_R1", "Pick_R_Zombie"], "Victory_Open_Button", 2 },
        { "Sengoku Driver", ["Pick_LS_01", "Btn_LockOn"], "Btn_Henshin", 1.5 },
        { "Genesis Driver", ["Pick_ELS_01", "Press_LockOn_Impact"], "Press_Henshin_Impact", 4.7 },
        { "Musou Saber", ["Set_Up_Saber_connected", "Press_Musou_Saber_Lock_On_Impact"], "Press_Charge_Impact", 3.5 },
        { "Powered Builder", ["Pick_Gigant_Sword", "Action_Set"], "Action_Warning", 2 },
    };

    [Theory]
    [MemberData(nameof(Pauses))]
    public void The_gauge_charges_through_the_pause_and_leaves_when_it_ends(string scene, string[] setUp, string press, double pause)
    {
        var h = new EngineHarness(Fps).Open(scene).Frames(1);
        foreach (string part in setUp)
            h.Press(part).Frames(1);
        h.Seconds(Settle);
        var gauge = h.Find("Pause_Gauge").RowList!;
        var light = h.Find("Pause_Light_0");
        Assert.Empty(gauge.Rows);
        Assert.False(PictureState.Shows(light));

        h.Press(press);
        var pictures = new List<string>();
        int pauseFrames = (int)Math.Round(pause * Fps);
        for (int i = 0; i < pauseFrames; i++)
        {
            h.Frames(1);
            Assert.True(gauge.Rows.Count == 1 && PictureState.Shows(light), $"{scene}: no gauge or lights {i} frames into the pause after {press}");
            pictures.Add(StagePicture.Of(h.Scene));
        }
        Assert.True(LongestRun(pictures) <= LongestStill, $"{scene}: the picture stood still for {LongestRun(pictures)} frames of the pause after {press}");
        h.Frames(2);
        Assert.Empty(gauge.Rows);
        Assert.False(PictureState.Shows(light));
    }

    /// <summary>A look of the pause written to a scene file and read back is still one: drawn in the pause its button starts, and only then.</summary>
    [Fact]
    public void A_look_of_the_pause_keeps_its_key_in_a_scene_file()
    {
        const string file = """
            scene: Pause Fixture
            kit: { fill: hum }
            objects:
              - name: Lamp
                look: { shape: circle, colour: "#ffcc00", rect: [10, 10, 20, 20], pause: true }
              - name: Go
                look: { shape: rect, colour: "#304050", rect: [100, 10, 80, 40] }
                button: { text: Go, onClick: ["Go/DestroyObj.Cre_obj_0_5"] }
                behaviours:
                  - class: DestroyObj
            """;
        var read = SceneFile.Check(SceneFileReader.Read("pause.yaml", new StringReader(file)), ShippedScenes.Catalog());
        Assert.Empty(read.Errors);
        var written = new StringWriter();
        new SceneFileWriter(ShippedScenes.Catalog()).Write(read.Good!, written);
        var again = SceneFile.Check(SceneFileReader.Read("again.yaml", new StringReader(written.ToString())), ShippedScenes.Catalog()).Good!;

        var h = new EngineHarness(Fps, 0, again).Open("Pause Fixture").Frames(1);
        Assert.False(PictureState.Shows(h.Find("Lamp")));
        h.Press("Go").Frames(1);
        Assert.True(PictureState.Shows(h.Find("Lamp")));
        h.Seconds(0.6);
        Assert.False(PictureState.Shows(h.Find("Lamp")));
    }

    [Theory]
    [MemberData(nameof(Pauses))]
    public void The_render_is_never_silent_for_a_third_of_a_second_in_the_pause(string scene, string[] setUp, string press, double pause)
    {
        var (mix, from) = RenderedPress(scene, setUp, Settle, press, pause + 0.5);
        int to = Math.Min(mix.Length, from + (int)(pause * Rate));
        int longest = 0, run = 0;
        for (int i = from; i < to; i++)
        {
            run = Math.Abs((int)mix[i]) < Quiet ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        Assert.True(longest <= 0.3 * Rate, $"{scene}: {longest / (double)Rate:0.###} s of silence in the pause after {press}");
    }

    private static int LongestRun(List<string> pictures)
    {
        int longest = 1, run = 1;
        for (int i = 1; i < pictures.Count; i++)
        {
            run = pictures[i] == pictures[i - 1] ? run + 1 : 1;
            longest = Math.Max(longest, run);
        }
        return longest;
    }
}
