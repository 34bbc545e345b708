using BeltSim.Platform;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Stage;

/// <summary>
/// Every button shown on a toy's stage answers a press within 0.3 s: a cue plays, or the picture's
/// state changes (what is drawn, a text, the line under the toy that says why nothing happens now).
/// Each toy is pressed from a fresh scene and after its usual set-up.
/// </summary>
public class ButtonAnswerTests
{
    /// <summary>Within this long a press is answered: 18 frames at 60 frames a second.</summary>
    private const int AnswerFrames = 18;

    /// <summary>Each toy, and the presses that set it up as a person usually does before its calls.</summary>
    public static TheoryData<string, string[]> Toys => new()
    {
        { "Desire Driver", [] },
        { "Desire Driver", ["Pick_L_Magnum", "Tab_R1", "Pick_R_Zombie", "Press_Belt"] },
        { "Sengoku Driver", [] },
        { "Sengoku Driver", ["Pick_LS_01", "Btn_LockOn"] },
        { "Sengoku Driver", ["Jinba_Switch_Off"] },
        { "Sengoku Driver", ["Jinba_Switch_Off", "Pick_Jinba_LS_01", "Tab_Jinba_Energy", "Pick_Jinba_ELS_01", "Btn_LockOn"] },
        { "Genesis Driver", [] },
        { "Genesis Driver", ["Pick_ELS_01", "Press_LockOn_Impact"] },
        { "Musou Saber", [] },
        { "Musou Saber", ["Set_Up_Saber_connected", "Press_Musou_Saber_Lock_On_Impact"] },
        { "Laser Raise Riser", [] },
        { "Laser Raise Riser", ["Pick_Ziin", "Action_Set"] },
        { "Vision Driver", [] },
        { "Vision Driver", ["Pick_Glare", "Action_Install"] },
        { "Powered Builder", [] },
        { "Powered Builder", ["Pick_Gigant_Sword", "Action_Set"] },
    };

    [Theory]
    [MemberData(nameof(Toys))]
    public void Every_shown_button_answers_a_press_within_a_third_of_a_second(string scene, string[] setUp)
    {
        var buttons = SetUp(scene, setUp).Scene.Objects
            .Where(o => o.Button is { Interactable: true } && PictureState.Shows(o) && !ToyEffects.IsFrame(o.Name))
            .Select(o => o.Name).ToList();
        Assert.NotEmpty(buttons);
        var silent = buttons.Where(button => !Answers(SetUp(scene, setUp), button)).ToList();
        Assert.True(silent.Count == 0, $"{scene}: pressed, these neither sound nor change the picture: {string.Join(", ", silent)}");
    }

    private static EngineHarness SetUp(string scene, string[] presses)
    {
        var h = new EngineHarness().Open(scene).Frames(1);
        foreach (string press in presses)
            h.Press(press).Frames(1);
        // Whatever the set-up set going has played out.
        return h.Seconds(6);
    }

    private static bool Answers(EngineHarness h, string button)
    {
        string before = StagePicture.Of(h.Scene);
        int from = h.Trace.Count;
        h.Press(button);
        for (int i = 0; i < AnswerFrames; i++)
        {
            h.Frames(1);
            if (h.Trace.Skip(from).Any(l => l.Split(' ')[1] == "play") || StagePicture.Of(h.Scene) != before)
                return true;
        }
        return false;
    }
}
