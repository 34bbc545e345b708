using System.Globalization;
using System.Numerics;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlDotNet.RepresentationModel;

namespace BeltSim.Platform.SceneFiles;

/// <summary>
/// Builds the nodes of a scene file as the writer emits them: mappings that leave out what is at its
/// default, numbers in their shortest exact form (times to the millisecond), colours as the reader reads them back.
/// </summary>
internal static class YamlNodes
{
    public static YamlMappingNode Map(bool flow = false) =>
        new() { Style = flow ? MappingStyle.Flow : MappingStyle.Block };

    public static YamlSequenceNode Sequence(IEnumerable<YamlNode> items, bool flow = false)
    {
        var sequence = new YamlSequenceNode(items) { Style = flow ? SequenceStyle.Flow : SequenceStyle.Block };
        return sequence;
    }

    public static YamlScalarNode Text(string text) => new(text);

    /// <summary>
    /// A time in seconds as the shortest text that reads back the same to the millisecond: a sum
    /// such as 4.2 - 0.25 is written 3.95, not 3.9499999999999997. The engine resolves waits to
    /// frames, so nothing finer than a millisecond is heard.
    /// </summary>
    public static YamlScalarNode Seconds(double value) =>
        new(Math.Round(value, 3).ToString("R", CultureInfo.InvariantCulture)) { Style = ScalarStyle.Plain };

    public static YamlScalarNode Number(float value) =>
        new(value.ToString(CultureInfo.InvariantCulture)) { Style = ScalarStyle.Plain };

    public static YamlScalarNode Flag(bool value) => new(value ? "true" : "false") { Style = ScalarStyle.Plain };

    public static YamlSequenceNode Numbers(params float[] values) => Sequence(values.Select(v => (YamlNode)Number(v)), flow: true);

    public static YamlSequenceNode Pair(Vector2 v) => Numbers(v.X, v.Y);

    public static YamlSequenceNode Texts(IEnumerable<string> texts) => Sequence(texts.Select(t => (YamlNode)Text(t)), flow: true);

    /// <summary>"#rrggbb" or "#rrggbbaa" when that reads back to the same colour, else [r, g, b, a].</summary>
    public static YamlNode Colour(Colour c)
    {
        float[] parts = [c.R, c.G, c.B, c.A];
        if (parts.All(p => (int)MathF.Round(p * 255) / 255f == p))
        {
            string hex = string.Concat(parts.Take(c.A == 1 ? 3 : 4).Select(p => ((int)MathF.Round(p * 255)).ToString("x2", CultureInfo.InvariantCulture)));
            return Text("#" + hex);
        }
        return Numbers(parts);
    }

    /// <summary>Adds the entry unless its value is null (left out: the reader's default holds).</summary>
    public static YamlMappingNode With(this YamlMappingNode map, string key, YamlNode? value)
    {
        if (value is not null)
            map.Add(key, value);
        return map;
    }

    /// <summary>The lower-case name the reader takes for an enumeration's value.</summary>
    public static YamlScalarNode Choice<T>(T value) where T : struct, Enum => Text(value.ToString().ToLowerInvariant());
}
