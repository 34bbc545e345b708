/*
 * Checks the shortening of long messages twice: on Echo.Line itself, around the length where
 * cutting begins, and on the check command's output for a problem in a very long path.
 */
using BeltSim.Platform.Audio;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.SceneFiles;

/// <summary>A message longer than a line is cut in its middle: the file it names starts it and its reason ends it.</summary>
public class LongMessageTests
{
    [Theory]
    [InlineData(10, false)]
    [InlineData(400, false)]
    [InlineData(401, true)]
    [InlineData(100_000, true)]
    public void A_line_keeps_its_start_and_its_end(int length, bool cut)
    {
        string text = "S" + new string('p', length - 2) + "E";

        string line = Echo.Line(text);

        Assert.StartsWith("Sppp", line);
        Assert.EndsWith("pppE", line);
        Assert.Equal(cut, line.Contains($"...({length - Echo.LineLength} characters)...", StringComparison.Ordinal));
        // The marker is 19 characters plus the digits of the count, so 30 leaves room for any
        // count up to eleven digits.
        Assert.True(line.Length <= Echo.LineLength + 30);
    }

    [Fact]
    public void A_problem_in_a_deep_folder_still_says_its_reason()
    {
        using var folder = new TempSceneFolder();
        // Ten names of 60 characters and nine slashes make 609, so the path alone is longer than
        // the 400 characters a line may keep uncut.
        string deep = Path.Combine(folder.Path, string.Join('/', Enumerable.Repeat(new string('d', 60), 10)));
        Directory.CreateDirectory(deep);
        File.WriteAllText(Path.Combine(deep, "bad.yaml"), "scene: Bad\nobjects:\n  - name: A\n    colour: red\n");

        var (exit, output, _) = AppCommand.Run("check", deep);

        Assert.Equal(2, exit);
        string line = output.Lines()[0];
        Assert.StartsWith(folder.Path, line);
        Assert.EndsWith("bad.yaml:4: unknown key 'colour' in object 'A' (it takes name, active, look, button, slider, label, rows, picture, animator, behaviours, children)", line);
    }
}
