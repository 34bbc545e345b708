using BenchmarkDotNet.Attributes;
using BeltSim.Platform.SceneFiles;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace BeltSim.Bench;

/// <summary>
/// What the safe reading layer costs: the 1,000-object scene file of <see cref="SceneFileBenchmarks"/>
/// loaded into YAML nodes straight from the YAML library's parser (the baseline) and through the
/// guard that checks depth, aliases and tags event by event.
/// </summary>
[MemoryDiagnoser]
public class YamlGuardBench
{
    private string text = "";

    [GlobalSetup]
    public void Setup() => text = SceneFileBenchmarks.Generate();

    [Benchmark(Baseline = true)]
    public int Bare() => Load(new Parser(new StringReader(text)));

    [Benchmark]
    public int Guarded() => Load(new GuardedYamlParser(new Parser(new StringReader(text))));

    private static int Load(IParser parser)
    {
        var stream = new YamlStream();
        stream.Load(parser);
        return stream.Documents.Count;
    }
}
