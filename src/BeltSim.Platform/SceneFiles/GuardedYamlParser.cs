using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace BeltSim.Platform.SceneFiles;

/// <summary>
/// The YAML parser's event stream, checked event by event before the YAML library builds any node
/// from it: nesting deeper than <see cref="MaxDepth"/>, aliases and type tags stop the reading with
/// a <see cref="SceneFileRefusedException"/> at their line. Checking the events, not the finished
/// tree, is what keeps a hostile file from recursing the library (or this reader) out of stack, and
/// an alias tree from growing into billions of nodes: a scene file never needs either.
/// </summary>
internal sealed class GuardedYamlParser(IParser inner) : IParser
{
    /// <summary>Lists and mappings within each other; a scene's object tree takes two per level.</summary>
    public const int MaxDepth = 64;

    private int depth;

    public ParsingEvent? Current => inner.Current;

    public bool MoveNext()
    {
        if (!inner.MoveNext())
            return false;
        var current = inner.Current!;
        switch (current)
        {
            case AnchorAlias alias:
                throw Refused(current, $"an alias (*{Echo.Short(alias.Value.Value)}); scene files write every value out");
            case NodeEvent { Tag.IsEmpty: false } node:
                throw Refused(current, $"a type tag ({Echo.Short(node.Tag.Value)}); scene files take plain values");
            case MappingStart or SequenceStart when ++depth > MaxDepth:
                throw Refused(current, $"lists and mappings nested more than {MaxDepth} deep");
            case MappingEnd or SequenceEnd:
                depth--;
                break;
        }
        return true;
    }

    private static SceneFileRefusedException Refused(ParsingEvent at, string reason) =>
        new((int)at.Start.Line, $"YAML: {reason}");
}
