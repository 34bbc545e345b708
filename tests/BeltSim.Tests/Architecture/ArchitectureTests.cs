using System.Reflection;
using BeltSim.Simulator.Scenes;

namespace BeltSim.Tests.Architecture;

/// <summary>
/// The arrows between the app's parts, held against every reference the compiled assemblies make:
/// a change that draws a forbidden one fails here, naming the user and the type it used.
/// </summary>
public sealed class ArchitectureTests
{
    private static readonly Assembly Platform = typeof(Behaviour).Assembly;
    private static readonly Assembly Simulator = typeof(ShippedScenes).Assembly;
    private static readonly Assembly Window = typeof(AppCommandLine).Assembly;
    private static readonly Assembly Tools = typeof(CommandExit).Assembly;

    /// <summary>The toys' own namespaces: each holds one toy's (or one family's) controllers and definition.</summary>
    private static readonly string[] Toys =
        [.. new[] { "DesireDriver", "SengokuDriver", "GenesisDriver", "PoweredBuilder", "Gadgets" }.Select(t => "BeltSim.Simulator." + t)];

    private static string? ToyOf(Type type) => Toys.FirstOrDefault(t => type.Namespace == t);

    private static bool IsBehaviour(Type type) => type.IsSubclassOf(typeof(Behaviour));

    private static string Named(IEnumerable<(Type User, Type Used)> pairs) =>
        string.Join("\n", pairs.Select(p => $"{p.User.FullName} uses {p.Used.FullName}").Order());

    [Theory]
    // The platform knows no belt, no window and no Raylib; the behaviours know the platform only;
    // the runner, authoring and timeline tools know no window and no Raylib.
    [InlineData("BeltSim.Platform", "BeltSim.Simulator")]
    [InlineData("BeltSim.Platform", "BeltSim")]
    [InlineData("BeltSim.Platform", "BeltSim.Tools")]
    [InlineData("BeltSim.Platform", "Raylib-cs")]
    [InlineData("BeltSim.Simulator", "BeltSim")]
    [InlineData("BeltSim.Simulator", "Raylib-cs")]
    [InlineData("BeltSim.Simulator", "BeltSim.Tools")]
    [InlineData("BeltSim.Tools", "BeltSim")]
    [InlineData("BeltSim.Tools", "Raylib-cs")]
    public void A_part_references_no_assembly_it_must_not_know(string part, string forbidden)
    {
        var assembly = new[] { Platform, Simulator, Tools, Window }.Single(a => a.GetName().Name == part);
        Assert.DoesNotContain(forbidden, assembly.GetReferencedAssemblies().Select(a => a.Name));
    }

    [Fact]
    public void The_sound_code_uses_no_toy()
    {
        var wrong = TypeReferences.Of(Simulator)
            .Where(p => p.User.Namespace == "BeltSim.Simulator.Sound" && ToyOf(p.Used) is not null);
        Assert.True(!wrong.Any(), Named(wrong));
    }

    [Fact]
    public void A_toys_controllers_use_no_other_toys_controllers()
    {
        var wrong = TypeReferences.Of(Simulator)
            .Where(p => IsBehaviour(p.User) && IsBehaviour(p.Used)
                && ToyOf(p.User) is { } toy && ToyOf(p.Used) is { } other && toy != other);
        Assert.True(!wrong.Any(), Named(wrong));
    }

    [Fact]
    public void The_window_host_uses_no_behaviour_class()
    {
        var wrong = TypeReferences.Of(Window)
            .Where(p => p.Used.Assembly == Simulator && IsBehaviour(p.Used));
        Assert.True(!wrong.Any(), Named(wrong));
    }
}
