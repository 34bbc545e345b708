using static BeltSim.Tests.Sound.SoundFixtures;

namespace BeltSim.Tests.Stage;

/// <summary>
/// Presses whose answer is a change on the toy that plays no cue are heard, more than the click
/// every button makes: a screen that comes on chimes, and Victory open snaps its cover and hums
/// through the two seconds it holds. Rendered by the runner: quiet before the press, and still
/// heard after the click has died away, within 0.3 s of the press.
/// </summary>
public class HeardPressTests
{
    private const int Rate = 48_000;

    /// <summary>Heard: a sample above -40 dBFS.</summary>
    private const short Heard = 328;

    /// <summary>When a button's click has died away.</summary>
    private const double ClickEnds = 0.04;

    /// <summary>Each toy's set-up, then the press that is heard.</summary>
    public static TheoryData<string, string[], string> Presses => new()
    {
        { "Vision Driver", ["Pick_Glare"], "Action_UI" },
        { "Vision Driver", ["Pick_Glare"], "Hack_Glare" },
        { "Desire Driver", ["Pick_L_Magnum", "Tab_R1", "Pick_R_Zombie"], "Victory_Open_Button" },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void The_press_is_heard_at_once(string scene, string[] setUp, string press)
    {
        var (mix, at) = RenderedPress(scene, setUp, settle: 3, press, after: 0.5);
        Assert.True(Peak(mix, at - Rate / 2, at) < Heard, $"{scene}: the toy is not quiet before {press}");
        Assert.True(Peak(mix, at + (int)(ClickEnds * Rate), at + (int)(0.3 * Rate)) >= Heard, $"{scene}: {press} is not heard past its click");
    }

    private static int Peak(short[] mix, int from, int to) =>
        Enumerable.Range(from, Math.Min(to, mix.Length) - from).Max(i => Math.Abs((int)mix[i]));
}
