using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Runner;

/// <summary>
/// The bench scenarios call every handler of every toy, with nothing set, with every hidden reference
/// shown and with random sets of them; their traces are kept in bench/traces and must not move.
/// </summary>
public class TraceRegressionTests
{
    public static TheoryData<string> Scenarios()
    {
        var data = new TheoryData<string>();
        foreach (string trace in Directory.GetFiles(RepoFiles.PathOf("bench/traces"), "*.trace").Order())
            data.Add(Path.GetFileNameWithoutExtension(trace));
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Trace_is_unchanged(string name)
    {
        string scenario = Directory.GetFiles(RepoFiles.PathOf("bench"), name + ".scenario", SearchOption.AllDirectories).Single();
        var output = new StringWriter();
        var errors = new StringWriter();
        int exit = AppCommandLine.Run(["scenario", scenario], output, errors);

        Assert.Equal(0, exit);
        Assert.Equal("", errors.ToString());
        string[] expected = File.ReadAllLines(RepoFiles.PathOf($"bench/traces/{name}.trace"));
        string[] actual = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        int first = Enumerable.Range(0, Math.Min(expected.Length, actual.Length)).FirstOrDefault(i => expected[i] != actual[i], -1);
        Assert.True(first < 0 && expected.Length == actual.Length,
            first < 0 ? $"{actual.Length} lines, expected {expected.Length}" : $"line {first + 1}: '{actual[first]}', expected '{expected[first]}'");
    }
}
