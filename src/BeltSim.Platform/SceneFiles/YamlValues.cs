using System.Globalization;
using BeltSim.Platform.SceneData;
using YamlDotNet.RepresentationModel;

namespace BeltSim.Platform.SceneFiles;

/// <summary>
/// Typed reads of the nodes of one scene file. A value of the wrong kind is written down as a
/// problem at its line and read as nothing, so that reading goes on and finds every problem.
/// </summary>
internal sealed class YamlValues(string file, List<SceneError> errors)
{
    public static int Line(YamlNode node) => (int)node.Start.Line;

    public void Error(YamlNode node, string reason) => Error(Line(node), reason);

    public void Error(int line, string reason) => errors.Add(new SceneError(file, line, reason));

    /// <summary>A plain `~`, `null` or nothing at all: YAML's empty value.</summary>
    public static bool IsEmpty(YamlNode node) =>
        node is YamlScalarNode { Style: YamlDotNet.Core.ScalarStyle.Plain, Value: "" or "~" or "null" or "Null" or "NULL" };

    /// <summary>
    /// The entries of a mapping whose keys are among <paramref name="known"/>; every other key is a
    /// problem. An empty value reads as an empty mapping.
    /// </summary>
    public List<(string Key, YamlNode Value)> Entries(YamlNode node, string what, string[] known)
    {
        var entries = new List<(string, YamlNode)>();
        if (IsEmpty(node))
            return entries;
        if (node is not YamlMappingNode mapping)
        {
            Error(node, $"{what} takes keys ({string.Join(", ", known)}), not {KindOf(node)}");
            return entries;
        }
        foreach (var (keyNode, value) in mapping.Children)
        {
            if (keyNode is not YamlScalarNode { Value: { } key })
                Error(keyNode, $"a key of {what} must be a plain word");
            else if (!known.Contains(key))
                Error(keyNode, $"unknown key '{Echo.Short(key)}' in {what} (it takes {string.Join(", ", known)})");
            else
                entries.Add((key, value));
        }
        return entries;
    }

    /// <summary>The items of a list; an empty value reads as an empty list.</summary>
    public IReadOnlyList<YamlNode> List(YamlNode node, string key)
    {
        if (IsEmpty(node))
            return [];
        if (node is YamlSequenceNode sequence)
            return sequence.Children.ToList();
        Error(node, $"'{key}' takes a list, not {KindOf(node)}");
        return [];
    }

    /// <summary>A list of texts; one text alone reads as a list of one.</summary>
    public List<string>? Texts(YamlNode node, string key)
    {
        if (node is YamlScalarNode && !IsEmpty(node))
            return Text(node, key) is { } one ? [one] : null;
        var texts = new List<string>();
        foreach (var item in List(node, key))
            if (Text(item, key) is { } text)
                texts.Add(text);
            else
                return null;
        return texts;
    }

    /// <summary>One of the kit's sounds by its lower-case name; an unknown name is a problem naming them all.</summary>
    public KitSound? Kit(YamlNode node, string key)
    {
        if (Text(node, key) is not { } name)
            return null;
        if (KitSoundNames.Find(name) is { } sound)
            return sound;
        Error(node, $"unknown kit sound '{Echo.Short(name)}' (it takes {string.Join(", ", KitSoundNames.Names)})");
        return null;
    }

    public string? Text(YamlNode node, string key)
    {
        if (node is YamlScalarNode scalar)
            return IsEmpty(node) ? "" : scalar.Value ?? "";
        Error(node, $"'{key}' takes one value, not {KindOf(node)}");
        return null;
    }

    public double? Number(YamlNode node, string key)
    {
        if (Text(node, key) is not { } text)
            return null;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && double.IsFinite(value))
            return value;
        Error(node, $"'{key}': '{Echo.Short(text)}' is not a number");
        return null;
    }

    public bool? Flag(YamlNode node, string key)
    {
        switch (Text(node, key))
        {
            case null:
                return null;
            case "true" or "True" or "TRUE":
                return true;
            case "false" or "False" or "FALSE":
                return false;
            case var text:
                Error(node, $"'{key}': '{Echo.Short(text)}' is not true or false");
                return null;
        }
    }

    /// <summary>Numbers of a list of exactly <paramref name="count"/>; null with a problem otherwise.</summary>
    public double[]? Numbers(YamlNode node, string key, int count, string shape)
    {
        if (node is not YamlSequenceNode { Children: var items } || items.Count != count)
        {
            Error(node, $"'{key}' takes {shape}");
            return null;
        }
        var numbers = new double[count];
        for (int i = 0; i < count; i++)
        {
            if (Number(items[i], key) is not { } n)
                return null;
            numbers[i] = n;
        }
        return numbers;
    }

    /// <summary>"#rrggbb", "#rrggbbaa", or [r, g, b, a] with each from 0 to 1.</summary>
    public Colour? Colour(YamlNode node)
    {
        const string form = "a colour: \"#rrggbb\", \"#rrggbbaa\" or [r, g, b, a] from 0 to 1";
        if (node is YamlScalarNode)
        {
            string? text = Text(node, "colour");
            var hex = text is null ? null : Widgets.Colour.FromHex(text);
            if (text is not null && hex is null)
                Error(node, $"'colour': '{Echo.Short(text)}' is not {form}");
            return hex;
        }
        if (Numbers(node, "colour", 4, form) is not { } parts)
            return null;
        if (parts.Any(p => p < 0 || p > 1))
        {
            Error(node, $"'colour': components run from 0 to 1");
            return null;
        }
        return new Widgets.Colour((float)parts[0], (float)parts[1], (float)parts[2], (float)parts[3]);
    }

    private static string KindOf(YamlNode node) => node switch
    {
        YamlSequenceNode => "a list",
        YamlMappingNode => "a mapping",
        _ => $"'{Echo.Short(((YamlScalarNode)node).Value ?? "")}'",
    };
}
