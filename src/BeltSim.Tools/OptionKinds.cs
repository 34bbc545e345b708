using System.CommandLine;
using System.Globalization;
using System.Numerics;

namespace BeltSim;

/// <summary>
/// The kinds of option our commands take, each made in one line: its name, the name of its value in
/// help, what it does and, for numbers, what it accepts. A number that does not fit is a usage error
/// in one form: `--NAME VALUE: advice`.
/// </summary>
internal static class OptionKinds
{
    public static Option<string?> Text(string name, string valueName, string description) =>
        new(name) { HelpName = valueName, Description = description };

    public static Option<bool> Flag(string name, string description) =>
        new(name) { Description = description, Arity = ArgumentArity.Zero };

    /// <summary>A real number (invariant culture) that must be finite and pass <paramref name="accepts"/>.</summary>
    public static Option<double> Real(string name, string valueName, string description, double? fallback, Func<double, bool> accepts, string advice) =>
        Number(name, valueName, description, fallback, NumberStyles.Float, v => double.IsFinite(v) && accepts(v), advice);

    /// <summary>A whole number (invariant culture) that must pass <paramref name="accepts"/>.</summary>
    public static Option<T> Whole<T>(string name, string valueName, string description, T? fallback, Func<T, bool> accepts, string advice)
        where T : struct, IBinaryInteger<T> =>
        Number(name, valueName, description, fallback, NumberStyles.Integer, accepts, advice);

    /// <summary>A number with the value it has when not given, if any (help shows it).</summary>
    private static Option<T> Number<T>(string name, string valueName, string description, T? fallback, NumberStyles styles, Func<T, bool> accepts, string advice)
        where T : struct, INumber<T> => new(name)
    {
        HelpName = valueName,
        Description = description,
        DefaultValueFactory = fallback is { } value ? _ => value : null,
        CustomParser = result =>
        {
            string text = result.Tokens is [var token] ? token.Value : "";
            if (T.TryParse(text, styles, CultureInfo.InvariantCulture, out T value) && accepts(value))
                return value;
            result.AddError($"{name} {text}: {advice}");
            return fallback ?? default;
        },
    };
}
