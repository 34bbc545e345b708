using BeltSim.Tests.Harness;
using static BeltSim.Tests.Sound.SoundFixtures;

namespace BeltSim.Tests.OwnFiles;

/// <summary>
/// Without a flag every command reads the person's own folders (their belts, recordings and
/// pictures under XDG_DATA_HOME); `--scenes` and `--sounds` add a folder whose files win; a broken
/// file at home is a warning that changes no other scene's trace.
/// </summary>
public class OwnFoldersTests
{
    /// <summary>A belt of one's own: a bell whose button rings the cue Ding.</summary>
    public static string Belt(string name = "Own Fixture", string colour = "#c04040") => $$"""
        scene: {{name}}
        cues:
          - { name: Ding, loop: false, volume: 1 }
        objects:
          - name: Bell
            look: { shape: rounded, colour: "{{colour}}", rect: [100, 200, 300, 120], text: "Ring" }
            button: { text: "Ring", onClick: ["Bell/SoundAwake.Sounder"] }
            behaviours:
              - class: SoundAwake
                fields: { run: Ding }
        """;

    private const string RingTheBell = "scene Own Fixture\npress Bell\nwait 1\n";

    [Fact]
    public void A_belt_at_home_opens_in_every_command_without_a_flag()
    {
        using var home = new OwnHome();
        home.Put("scenes/own.yaml", Belt());
        string scenario = home.Put("ring.scenario", RingTheBell);

        var wiring = home.Run("wiring", "Own Fixture");
        var run = home.Run("scenario", scenario);
        var export = home.Run("export", "Own Fixture");

        Assert.True(wiring.Exit == 0, wiring.Errors);
        Assert.Equal(["SoundAwake.run cue Ding"], wiring.Output.Lines());
        Assert.True(run.Exit == 0, run.Errors);
        Assert.Contains("0.000 play Ding", run.Output.Lines());
        Assert.True(export.Exit == 0, export.Errors);
        Assert.StartsWith("scene: Own Fixture", export.Output, StringComparison.Ordinal);
    }

    /// <summary>A scene of the given folder wins over the one at home of its name, a broken one too.</summary>
    [Theory]
    [InlineData("#c04040")]
    [InlineData("{ broken")]
    public void A_scene_of_the_given_folder_wins_over_the_one_at_home(string colourAtHome)
    {
        using var home = new OwnHome();
        home.Put("scenes/own.yaml", Belt(colour: colourAtHome));
        string given = home.Put("given/own.yaml", Belt(colour: "#40c040"));

        var export = home.Run("export", "Own Fixture", "--scenes", Path.GetDirectoryName(given)!);

        Assert.True(export.Exit == 0, export.Errors);
        Assert.Contains("#40c040", export.Output, StringComparison.Ordinal);
        Assert.Equal("", export.Errors);
    }

    /// <summary>What a person keeps at home changes no shipped scene's trace, and a broken file of theirs that the run does not open is not the run's to tell.</summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("scenes/broken.yaml", "scene: Broken\nobjects:\n  - name: A\n    look: { shape: blob }\n")]
    [InlineData("scenes/not-yaml.yml", "{{{ [ :")]
    [InlineData("sounds/stray.wav", "not a wav")]
    public void A_shipped_play_traces_the_same_whatever_the_home_holds(string file, string content)
    {
        using var home = new OwnHome();
        if (file.Length > 0)
            home.Put(file, content);
        string play = RepoFiles.PathOf("bench/plays/desire-driver.scenario");

        var atHome = home.Run("scenario", play);
        var bare = AppCommand.Run("scenario", play);

        Assert.True(atHome.Exit == 0, atHome.Errors);
        Assert.Equal(bare.Output, atHome.Output);
        Assert.Equal("", atHome.Errors);
    }

    [Fact]
    public void A_broken_belt_at_home_keeps_a_run_that_opens_it_from_running_with_its_problem()
    {
        using var home = new OwnHome();
        string broken = home.Put("scenes/broken.yaml", "scene: Broken\nobjects:\n  - name: A\n    look: { shape: blob }\n");
        string scenario = home.Put("broken.scenario", "scene Broken\n");

        var (exit, _, errors) = home.Run("scenario", scenario);

        Assert.Equal(2, exit);
        Assert.StartsWith($"{broken}:4: ", errors, StringComparison.Ordinal);
    }

    /// <summary>A recording at home replaces the made clip; one in `--sounds` wins over it.</summary>
    [Fact]
    public void A_recording_at_home_sounds_and_a_given_folder_wins()
    {
        using var home = new OwnHome();
        home.Put("scenes/own.yaml", Belt());
        home.Put("sounds/Own Fixture/Ding.wav", Wav(new short[48_000]));
        string loud = home.Put("given/Ding.wav", Wav([.. Enumerable.Range(0, 48_000).Select(i => (short)(i % 100 < 50 ? 12_000 : -12_000))]));
        string scenario = home.Put("ring.scenario", RingTheBell);
        string quietWav = Path.Combine(home.Folder, "quiet.wav"), loudWav = Path.Combine(home.Folder, "loud.wav");

        var quiet = home.Run("scenario", scenario, "--wav", quietWav);
        var given = home.Run("scenario", scenario, "--wav", loudWav, "--sounds", Path.GetDirectoryName(loud)!);

        Assert.True(quiet.Exit == 0 && given.Exit == 0, quiet.Errors + given.Errors);
        Assert.Equal(0, ReadWav(quietWav).Samples.Max(s => Math.Abs((int)s)));
        Assert.True(ReadWav(loudWav).Samples.Max(s => Math.Abs((int)s)) > 1000, "the given folder's recording did not sound");
    }
}
