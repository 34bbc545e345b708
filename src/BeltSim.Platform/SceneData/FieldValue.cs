using System.Globalization;

namespace BeltSim.Platform.SceneData;

/// <summary>
/// A field value as the scene gives it: one scalar or a list of scalars. What a scalar means
/// (a name, a text, a number, a binding) follows from the kind of the field it is given to.
/// </summary>
public sealed class FieldValue
{
    private FieldValue(string? scalar, IReadOnlyList<string>? items)
    {
        Scalar = scalar;
        Items = items;
    }

    public string? Scalar { get; }
    public IReadOnlyList<string>? Items { get; }
    public int Line { get; init; }

    public static FieldValue Of(string scalar, int line = 0) => new(scalar, null) { Line = line };
    public static FieldValue Of(IEnumerable<string> items, int line = 0) => new(null, items.ToList()) { Line = line };
    public static FieldValue Of(double number, int line = 0) => Of(number.ToString("R", CultureInfo.InvariantCulture), line);
}
