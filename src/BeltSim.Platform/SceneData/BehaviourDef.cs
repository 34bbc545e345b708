namespace BeltSim.Platform.SceneData;

/// <summary>A behaviour of the scene model: its class by name and the fields the scene sets explicitly.</summary>
public sealed class BehaviourDef(string className)
{
    public string ClassName { get; } = className;
    public int Line { get; set; }

    /// <summary>Explicit field values; a reference field left out is wired by name.</summary>
    public Dictionary<string, FieldValue> Fields { get; } = [];

    /// <summary>Sets a field to a name (object or cue), a text, or a single binding.</summary>
    public BehaviourDef Set(string field, string value)
    {
        Fields[field] = FieldValue.Of(value);
        return this;
    }

    /// <summary>Sets a field to a list of names, or to a list of bindings.</summary>
    public BehaviourDef Set(string field, IEnumerable<string> values)
    {
        Fields[field] = FieldValue.Of(values);
        return this;
    }

    public BehaviourDef Set(string field, double number)
    {
        Fields[field] = FieldValue.Of(number);
        return this;
    }
}
