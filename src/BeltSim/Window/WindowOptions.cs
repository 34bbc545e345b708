using System.Globalization;
using BeltSim.Platform.Adverts;

namespace BeltSim.Window;

/// <summary>
/// The window's command line: `[--scene NAME] [--screenshot PATH [--after S]] [--frames N] [--log] [--trace]
/// [--sounds DIR] [--banner-unit ID] [--interstitial-unit ID] [--frame-stats]`.
/// </summary>
internal sealed class WindowOptions
{
    public string? Scene { get; private set; }
    public string? Screenshot { get; private set; }
    public double After { get; private set; } = 2;
    public long? Frames { get; private set; }
    public bool Log { get; private set; }
    public bool FrameStats { get; private set; }
    public bool Trace { get; private set; }
    public string? SoundsDirectory { get; private set; }
    public string? BannerUnit { get; private set; }
    public string? InterstitialUnit { get; private set; }

    public const string Usage =
        "usage: BeltSim [--scene NAME] [--screenshot PATH [--after S]] [--frames N] [--log] [--trace] [--sounds DIR] " +
        "[--banner-unit ID] [--interstitial-unit ID] [--frame-stats]";

    public AdvertSettings Adverts(Func<string, string?> environment) =>
        AdvertSettings.From(BannerUnit, InterstitialUnit, environment);

    public static WindowOptions? Parse(string[] args, List<string> errors)
    {
        var options = new WindowOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            bool takesValue = true;
            switch (arg)
            {
                case "--log":
                    options.Log = true;
                    takesValue = false;
                    break;
                case "--trace":
                    options.Trace = true;
                    takesValue = false;
                    break;
                case "--frame-stats":
                    options.FrameStats = true;
                    takesValue = false;
                    break;
                case "--scene" when value is not null:
                    options.Scene = value;
                    break;
                case "--screenshot" when value is not null:
                    options.Screenshot = value;
                    break;
                case "--after" when value is not null:
                    if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double after) || !double.IsFinite(after) || after < 0 || after > 3600)
                        errors.Add($"--after {value}: give seconds from 0 to 3600");
                    options.After = after;
                    break;
                case "--frames" when value is not null:
                    if (!long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out long frames) || frames < 1)
                        errors.Add($"--frames {value}: give a whole number of frames, 1 or more");
                    options.Frames = frames;
                    break;
                case "--sounds" when value is not null:
                    options.SoundsDirectory = value;
                    break;
                case "--banner-unit" when value is not null:
                    options.BannerUnit = value;
                    break;
                case "--interstitial-unit" when value is not null:
                    options.InterstitialUnit = value;
                    break;
                default:
                    errors.Add(arg.StartsWith("--", StringComparison.Ordinal) ? $"unknown or incomplete option '{arg}'" : $"unexpected '{arg}'");
                    takesValue = false;
                    break;
            }
            if (takesValue)
                i++;
        }
        if (args.Contains("--after") && options.Screenshot is null)
            errors.Add("--after goes with --screenshot");
        return errors.Count == 0 ? options : null;
    }
}
