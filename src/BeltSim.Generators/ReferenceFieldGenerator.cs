using System.Collections.Generic;
using System.Collections.Immutable;
using System.IO;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace BeltSim.Generators;

/// <summary>
/// Makes each controller's reference fields from its .fields file and the roster it names (both
/// additional files of the project), so that every seed is written once, in the roster, and the
/// fields keep the order the layout gives. A layout or roster that cannot be read fails the build.
/// </summary>
[Generator]
public sealed class ReferenceFieldGenerator : IIncrementalGenerator
{
    private static readonly DiagnosticDescriptor BadLayout = new(
        "BELT001", "Reference fields cannot be made", "{0}: {1}", "BeltSim", DiagnosticSeverity.Error, isEnabledByDefault: true);

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var files = context.AdditionalTextsProvider
            .Where(file => file.Path.EndsWith(".fields") || file.Path.EndsWith(".roster.txt"))
            .Select((file, cancel) => (Name: Path.GetFileName(file.Path), Text: file.GetText(cancel)?.ToString() ?? ""))
            .Collect();
        context.RegisterSourceOutput(files, Make);
    }

    private static void Make(SourceProductionContext context, ImmutableArray<(string Name, string Text)> files)
    {
        var texts = files.ToDictionary(f => f.Name, f => f.Text);
        foreach (var (name, text) in files.Where(f => f.Name.EndsWith(".fields")))
        {
            var layout = FieldLayout.Read(name, text, out string? problem);
            string source = "";
            if (problem is null)
                source = texts.TryGetValue(layout.Roster, out string? rosterText)
                    ? layout.Source(Roster(rosterText), out problem)
                    : "";
            if (problem is null && source.Length == 0)
                problem = $"no roster '{layout.Roster}' among the additional files";
            if (problem is not null)
                context.ReportDiagnostic(Diagnostic.Create(BadLayout, Location.None, name, problem));
            else
                context.AddSource(layout.ClassName + ".Fields.g.cs", SourceText.From(source, System.Text.Encoding.UTF8));
        }
    }

    private static List<Seed> Roster(string text) =>
        DataLines.Of(text).Select(line => new Seed(line.Words[0], line.Words.Length > 1 ? line.Words[1] : "", line.Words.Length > 2 ? line.Words[2] : "")).ToList();
}
