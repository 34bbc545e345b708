using System.Text;
using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Platform.SceneFiles;
using BeltSim.Simulator.Scenes;
using BenchmarkDotNet.Attributes;

namespace BeltSim.Bench;

/// <summary>
/// Loading a scene file of 1,000 objects (100 groups of 9 children, looks, buttons with bindings,
/// sliders, labels, 500 behaviours, 20 cues): read from disk and built; read alone (the YAML
/// library's share); and read and checked as `--scenes` does for every file.
/// </summary>
[MemoryDiagnoser]
public class SceneFileBenchmarks
{
    private const int Groups = 100;
    private const int ChildrenPerGroup = 9;

    private string file = "";
    private BehaviourCatalog catalog = null!;
    private Engine engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        file = Path.Combine(Path.GetTempPath(), $"beltsim-bench-{Environment.ProcessId}.yaml");
        File.WriteAllText(file, Generate());
        catalog = ShippedScenes.Catalog();
        engine = new Engine(ShippedScenes.Registry(), catalog);
        var read = SceneFile.Load(file, catalog);
        if (read.Errors.Count > 0)
            throw new InvalidOperationException(string.Join('\n', read.Errors));
    }

    [GlobalCleanup]
    public void Cleanup() => File.Delete(file);

    [Benchmark]
    public Scene ReadAndBuild()
    {
        using var text = File.OpenText(file);
        var read = SceneFileReader.Read(file, text);
        return SceneBuilder.Build(read.Scene!, catalog, engine);
    }

    [Benchmark]
    public SceneDef Read()
    {
        using var text = File.OpenText(file);
        return SceneFileReader.Read(file, text).Scene!;
    }

    [Benchmark]
    public int ReadAndCheck() => SceneFile.Load(file, catalog).Errors.Count;

    internal static string Generate()
    {
        var yaml = new StringBuilder("scene: Bench Thousand\ncues:\n");
        for (int c = 0; c < 20; c++)
            yaml.Append($"  - {{ name: Cue{c}, loop: {(c % 2 == 0 ? "false" : "true")}, volume: 0.8 }}\n");
        yaml.Append("objects:\n");
        for (int g = 0; g < Groups; g++)
        {
            yaml.Append($"""
                  - name: Group{g}
                    look: {"{"} shape: rounded, colour: "#304050", rect: [{g % 10 * 90}, {60 + g / 10 * 60}, 80, 50] {"}"}
                    behaviours:
                      - class: ShowAndHideList
                        fields: {"{"} List_Show: [Group{g}_Item0, Group{g}_Item1], List_Hide: [Group{g}_Item2] {"}"}
                      - class: HideObject
                        fields: {"{"} targetObject: Group{g} {"}"}
                    children:

                """);
            for (int i = 0; i < ChildrenPerGroup; i++)
            {
                string name = $"Group{g}_Item{i}";
                yaml.Append($"""
                          - name: {name}
                            active: {(i % 3 == 0 ? "false" : "true")}
                            look: {"{"} shape: rect, colour: "#c04040", rect: [{i * 8}, 4, 8, 8], text: "{name}" {"}"}

                    """);
                switch (i % 3)
                {
                    case 0:
                        yaml.Append($"        behaviours: [{{ class: DestroyObj }}]\n");
                        break;
                    case 1:
                        yaml.Append($"        button: {{ text: \"Go\", onClick: [\"Group{g}_Item{i - 1}/DestroyObj.ActivateMe\", \"Group{g}/ShowAndHideList.ListImpact\"] }}\n");
                        break;
                    default:
                        yaml.Append(i % 2 == 0 ? "        slider: { min: 0, max: 1, value: 0.5 }\n" : "        label: { text: \"50%\" }\n");
                        break;
                }
            }
        }
        return yaml.ToString();
    }
}
