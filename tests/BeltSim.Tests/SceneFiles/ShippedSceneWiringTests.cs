using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.SceneFiles;

/// <summary>Every shipped scene, as the registry lists them, builds cleanly and wires every reference field.</summary>
public class ShippedSceneWiringTests
{
    public static TheoryData<string> ShippedSceneNames => new(ShippedScenes.Registry().Names);

    [Theory]
    [MemberData(nameof(ShippedSceneNames))]
    public void The_scene_builds_without_errors(string sceneName)
    {
        var errors = SceneBuilder.Check(ShippedScenes.Registry().Make(sceneName), ShippedScenes.Catalog());

        Assert.Empty(errors.Select(e => e.ToString()));
    }

    [Theory]
    [MemberData(nameof(ShippedSceneNames))]
    public void Every_reference_field_is_wired(string sceneName)
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        int exit = WiringCommand.Run([sceneName], output, errors);

        Assert.Equal((0, ""), (exit, errors.ToString()));
        Assert.DoesNotContain(output.ToString().Lines(), line => line.EndsWith(" -", StringComparison.Ordinal));
    }
}
