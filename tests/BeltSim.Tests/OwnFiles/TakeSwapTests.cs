using BeltSim.Platform.Audio;
using BeltSim.Platform.Files;
using BeltSim.Simulator.Sound;
using BeltSim.Sound;
using BeltSim.Window.Takes;
using static BeltSim.Tests.Sound.SoundFixtures;

namespace BeltSim.Tests.OwnFiles;

/// <summary>
/// A running window's cue changes its sound when a take of the person's own comes or goes: the
/// library lets go of what it held for the cue and reads the new file at once, so that the next
/// play is the new sound even in the window, which never waits for a file; "Use the made sound"
/// keeps the take under a free name; a file dropped on the window that is no good pack is told and
/// nothing is installed.
/// </summary>
public class TakeSwapTests
{
    [Fact]
    public void A_take_that_comes_and_goes_in_a_running_scene_is_played_from_the_next_play()
    {
        string own = Path.Combine(Directory.CreateTempSubdirectory("beltsim-takes-").FullName, "sounds");   // not there yet: the first take makes it
        var library = new ClipLibrary(null, _ => { }) { OwnFolder = own, WaitForRecordings = false, MakeAhead = false };
        var cue = new CueSound("Take Fixture", "Ding", false, CueRole.Call, "Ding");
        var made = library.ClipFor(cue);
        _ = made.Samples;
        string madeKey = CueProfile.Of(cue, library.Words, library.Speech).Key;
        Assert.True(library.Cache.Contains(madeKey));

        Directory.CreateDirectory(Path.Combine(own, "Take Fixture"));
        string take = Path.Combine(own, "Take Fixture", "Ding.wav");
        File.WriteAllBytes(take, Wav([.. Enumerable.Range(0, 7_200).Select(i => (short)(i % 48 < 24 ? 4_000 : -4_000))]));
        library.Retake(cue);
        var taken = library.ClipFor(cue);

        Assert.False(library.Cache.Contains(madeKey), "the made clip is still held");
        Assert.False(taken.IsStandIn, "the take was not read at once");
        Assert.Equal(7_200, taken.Length);

        File.Move(take, Path.Combine(own, "Take Fixture", "Ding.1.wav"));
        library.Retake(cue);
        Assert.Equal(made.Length, library.ClipFor(cue).Length);
        Directory.Delete(Path.GetDirectoryName(own)!, recursive: true);
    }

    [Fact]
    public void Using_the_made_sound_keeps_the_take_under_a_free_name_and_without_a_take_says_so()
    {
        string scene = $"Take Fixture {Guid.NewGuid():N}", folder = Path.Combine(UserFolders.Sounds, scene);
        Assert.NotNull(TakeFile.Save(scene, "Ding", [.. Enumerable.Repeat(0.25f, 4_800)], out _));
        Assert.NotNull(TakeFile.Save(scene, "Ding", [.. Enumerable.Repeat(-0.5f, 4_800)], out _));
        byte[] last = File.ReadAllBytes(Path.Combine(folder, "Ding.wav"));

        string? kept = TakeFile.PutAside(scene, "Ding", out string? problem);
        string? again = TakeFile.PutAside(scene, "Ding", out string? againProblem);

        Assert.Equal(Path.Combine(folder, "Ding.2.wav"), kept);
        Assert.True(problem is null, problem);
        Assert.Equal(last, File.ReadAllBytes(kept!));
        Assert.Null(TakeFile.Of(scene, "Ding"));
        Assert.Null(again);
        Assert.Equal("this cue has no take of yours", againProblem);
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("notes.txt", "hello", "notes.txt is no belt pack (.beltpack); nothing was installed")]
    [InlineData("broken.beltpack", "not a zip", ": not installed: ")]
    public void A_dropped_file_that_is_no_good_pack_is_told_and_nothing_is_installed(string name, string content, string told)
    {
        string file = Path.Combine(Directory.CreateTempSubdirectory("beltsim-drop-").FullName, name);
        File.WriteAllText(file, content);
        var scenesBefore = Directory.Exists(UserFolders.Scenes) ? Directory.GetFiles(UserFolders.Scenes) : [];

        string line = new DroppedPacks(TextWriter.Null).Install(file);

        Assert.Contains(told, line, StringComparison.Ordinal);
        Assert.Equal(scenesBefore, Directory.Exists(UserFolders.Scenes) ? Directory.GetFiles(UserFolders.Scenes) : []);
        Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
    }
}
