/*
 * Starts the app with one sound variable naming something that does not exist, plays a scenario
 * that holds the record button for a second, and looks for the refusal in the error output.
 */
using BeltSim.Tests.Window;

namespace BeltSim.Tests.OwnFiles;

/// <summary>"Record my voice" in the real window without a microphone or sound server: the page says why and no file is written.</summary>
[OnADesk]
public class RecordMyVoiceRefusedWindowTests
{
    [WindowTheory]
    [InlineData("PULSE_SOURCE", "beltsim_no_such_source", "no microphone: the sound server says ")]
    [InlineData("PULSE_SERVER", "unix:/nonexistent/beltsim/native", "no sound server: ")]
    public void Without_a_microphone_or_sound_server_the_page_says_why_and_writes_nothing(string variable, string value, string why)
    {
        using var home = new OwnHome();
        string scenario = home.Put("voice.scenario", RecordMyVoiceWindowTests.OnTheVoicePage + "down Frame_Voice_Record\nwait 1\nup Frame_Voice_Record\nwait 1\n");

        // The variable is set on a copy of the home's environment, so the app still reads this
        // home.
        var (exit, _, errors) = ExternalProcess.Run("dotnet", [OwnHome.App, "--size", "1280x720", "--interstitial-unit", "", "--play", scenario,
            "--screenshot", Path.Combine(home.Folder, "end.bmp"), "--after", "5"], TimeSpan.FromSeconds(90), new Dictionary<string, string>(home.Environment) { [variable] = value });

        Assert.True(exit == 0, errors);
        Assert.Contains($"Nothing changed: {why}", errors, StringComparison.Ordinal);
        // Put made only the BeltSim folder for the scenario, so a sounds folder here would be the
        // app's doing.
        Assert.False(Directory.Exists(home.Sounds), "a sound folder was made");
    }
}
