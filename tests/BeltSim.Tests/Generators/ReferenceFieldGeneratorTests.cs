/*
 * Runs ReferenceFieldGenerator over a fixed roster and a layout text, both held in memory, and
 * checks what comes back. Each test hands its layout to Run, which wraps the two texts as
 * additional files and returns the driver's result. Two tests compare the generated fields with a
 * full list, so a wrong order fails like a missing field; the theory takes layouts that must yield
 * one error and no source.
 */
using BeltSim.Generators;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Text;

namespace BeltSim.Tests.Generators;

/// <summary>The generator run as the compiler runs it, over a small roster and layouts of our own.</summary>
public sealed class ReferenceFieldGeneratorTests
{
    /// <summary>
    /// Row order matters: ELS_01 comes last, so output that follows the roster can be told from
    /// output that follows the layout. The text also holds a '#' line, a blank line, a row in two
    /// groups and rows without a fruit.
    /// </summary>
    private const string Roster = "# key groups fruit\nLS_01 Numbered\nLS_02 Numbered,Twin\n\nLS_V1 V\nELS_01 Energy Lemon\n";

    private sealed class Text(string path, string text) : AdditionalText
    {
        public override string Path { get; } = path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(text);
    }

    /// <summary>
    /// The compilation has no sources or references, so the type names in the generated text are
    /// not resolved here. A driver is immutable, so the result must be read from the one
    /// RunGenerators returns.
    /// </summary>
    private static GeneratorDriverRunResult Run(string layout) =>
        CSharpGeneratorDriver.Create([new ReferenceFieldGenerator().AsSourceGenerator()],
                [new Text("/toy/seeds.roster.txt", Roster), new Text("/toy/Belt.fields", layout)])
            .RunGenerators(CSharpCompilation.Create("Toy"))
            .GetRunResult();

    [Fact]
    public void Fields_follow_the_layout_group_by_group_in_roster_order()
    {
        var result = Run("class Toy.Belt\nroster seeds.roster.txt\n// Flags.\nSceneObject Header\n" +
            "SoundCue {Key}_On per Energy Numbered except LS_02\nSoundCue Jinba_{Fruit}_Sound per Energy\n" +
            "SceneObject {Key}_Pair per Energy+Twin+V\n");
        Assert.Empty(result.Diagnostics);
        string made = Assert.Single(result.GeneratedTrees).ToString();
        // Keeps lines containing "public " in the order generated; a class declaration with that
        // word would land in the list too and break the comparison.
        string[] fields = [.. made.Split('\n').Where(l => l.Contains("public ")).Select(l => l.Trim())];
        // Groups parted by spaces come in the layout's order: 'Energy Numbered except LS_02' gives
        // ELS_01, then LS_01. Groups joined by '+' are merged in the roster's order:
        // 'Energy+Twin+V' gives LS_02, LS_V1, ELS_01.
        Assert.Equal(
            [
                "public global::BeltSim.Platform.Scenes.SceneObject? Header;",
                "public global::BeltSim.Platform.Scenes.SoundCue? ELS_01_On;",
                "public global::BeltSim.Platform.Scenes.SoundCue? LS_01_On;",
                "public global::BeltSim.Platform.Scenes.SoundCue? Jinba_Lemon_Sound;",
                "public global::BeltSim.Platform.Scenes.SceneObject? LS_02_Pair;",
                "public global::BeltSim.Platform.Scenes.SceneObject? LS_V1_Pair;",
                "public global::BeltSim.Platform.Scenes.SceneObject? ELS_01_Pair;",
            ], fields);
        Assert.Contains("// Flags.", made);
        Assert.Contains("namespace Toy;", made);
    }

    [Fact]
    public void A_line_of_several_fields_makes_them_row_by_row_and_a_key_stands_for_its_row()
    {
        // 'per LS_V1 Numbered' takes the single row LS_V1 first, then LS_01 and LS_02, against the
        // roster's order. Three rows with two fields each make six.
        var result = Run("class Toy.Belt\nroster seeds.roster.txt\nSoundCue {Key}_On SceneObject {Key}_Fight per LS_V1 Numbered\n");
        Assert.Empty(result.Diagnostics);
        string[] fields = [.. Assert.Single(result.GeneratedTrees).ToString().Split('\n').Where(l => l.Contains("public ")).Select(l => l.Trim())];
        Assert.Equal(
            [
                "public global::BeltSim.Platform.Scenes.SoundCue? LS_V1_On;",
                "public global::BeltSim.Platform.Scenes.SceneObject? LS_V1_Fight;",
                "public global::BeltSim.Platform.Scenes.SoundCue? LS_01_On;",
                "public global::BeltSim.Platform.Scenes.SceneObject? LS_01_Fight;",
                "public global::BeltSim.Platform.Scenes.SoundCue? LS_02_On;",
                "public global::BeltSim.Platform.Scenes.SceneObject? LS_02_Fight;",
            ], fields);
    }

    /// <summary>
    /// A line that cannot be read is reported with its number, counted from 1; one that reads well
    /// but names an unknown group or row is quoted without a number. A missing roster or class line
    /// concerns the whole layout, so no line is quoted.
    /// </summary>
    [Theory]
    [InlineData("class Toy.Belt\nroster seeds.roster.txt\nSoundCue {Key}_On SceneObject per V\n", "Belt.fields: line 3: 'SoundCue {Key}_On SceneObject per V' is no field, no per-seed field, no class and no roster")]
    [InlineData("class Toy.Belt\nroster seeds.roster.txt\nSoundCue {Key}_On Button {Key}_B per V\n", "Belt.fields: line 3: 'SoundCue {Key}_On Button {Key}_B per V' is no field, no per-seed field, no class and no roster")]
    [InlineData("class Toy.Belt\nroster seeds.roster.txt\nSoundCue {Key}_On per\n", "Belt.fields: line 3: 'SoundCue {Key}_On per' is no field, no per-seed field, no class and no roster")]
    [InlineData("class Toy.Belt\nroster seeds.roster.txt\nSoundCue {Key}_On per Kiwami\n", "Belt.fields: 'SoundCue {Key}_On per Kiwami': the roster has no group 'Kiwami'")]
    [InlineData("class Toy.Belt\nroster seeds.roster.txt\nSoundCue {Key}_On per V except LS_99\n", "Belt.fields: 'SoundCue {Key}_On per V except LS_99': the roster has no row 'LS_99'")]
    [InlineData("class Toy.Belt\nroster other.roster.txt\nSoundCue Header\n", "Belt.fields: no roster 'other.roster.txt' among the additional files")]
    [InlineData("class Toy.Belt\nroster seeds.roster.txt\nButton Header\n", "Belt.fields: line 3: 'Button Header' is no field, no per-seed field, no class and no roster")]
    [InlineData("roster seeds.roster.txt\nSoundCue Header\n", "Belt.fields: no 'class NAMESPACE.CLASS' line")]
    public void A_layout_that_cannot_be_made_fails_the_build_with_its_reason(string layout, string reason)
    {
        var result = Run(layout);
        var error = Assert.Single(result.Diagnostics);
        Assert.Equal((DiagnosticSeverity.Error, "BELT001", reason), (error.Severity, error.Id, error.GetMessage()));
        Assert.Empty(result.GeneratedTrees);
    }
}
