using BeltSim.Platform;
using BeltSim.Platform.Looks;
using BeltSim.Platform.Widgets;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Stage;

/// <summary>
/// The words printed on the toys stay readable in a small window (1000×600): light enough against
/// what they are printed on, and tall enough.
/// </summary>
public class CaptionTests
{
    /// <summary>The smallest window the toys are read in, as a share of the canvas.</summary>
    private const float SmallWindow = 1000f / 1280;

    /// <summary>The least height of a caption's place in that window, in pixels: its words stand about two thirds of it.</summary>
    private const float LeastPixels = 14;

    /// <summary>Where nothing of the toy lies under the words: the stage's light in the middle of the window.</summary>
    private static readonly Colour Stage = Colour.FromHex("#1c2233")!.Value;

    [Theory]
    [MemberData(nameof(StageTests.StagedToys), MemberType = typeof(StageTests))]
    public void Every_caption_on_the_toy_stands_out_from_what_it_is_printed_on_and_is_tall_enough(string scene, string toy)
    {
        var h = new EngineHarness().Open(scene);
        var captions = Below(h.Find(toy)).Where(o => o.Look is { Shape: Shape.Text, Text.Length: > 0 } && o.Rect is not null);
        var poor = new List<string>();
        foreach (var caption in captions)
        {
            var look = caption.Look!;
            var ground = Ground(caption);
            double contrast = Contrast(Over(look.Colour, ground), ground);
            float pixels = caption.Rect!.Value.H * SmallWindow;
            // Large words may stand out less, as print on a toy does.
            if (contrast < (pixels >= 24 ? 3 : 4.5) || pixels < LeastPixels)
                poor.Add($"{caption.Name} \"{look.Text}\": contrast {contrast:F1}, {pixels:F0} px");
        }
        Assert.True(poor.Count == 0, string.Join("\n", poor));
    }

    private static IEnumerable<SceneObject> Below(SceneObject obj) => obj.Children.SelectMany(c => Below(c).Prepend(c));

    /// <summary>
    /// The colour of the nearest shape the caption is printed on, seen over the stage: where the
    /// shape shades from top to bottom, its colour at the caption's middle.
    /// </summary>
    private static Colour Ground(SceneObject caption)
    {
        for (var o = caption.Parent; o is not null; o = o.Parent)
            if (o.Look is { Shape: not Shape.Text, Colour.A: >= 0.5f } look)
            {
                var (at, under) = (caption.CanvasRect!.Value, o.CanvasRect!.Value);
                float share = Math.Clamp((at.Y + at.H / 2 - under.Y) / under.H, 0, 1);
                var colour = look.Gradient is { Direction: GradientDirection.Down } g ? Mix(look.Colour, g.To, share) : look.Colour;
                return Over(colour, Stage);
            }
        return Stage;
    }

    private static Colour Mix(Colour a, Colour b, float share) =>
        new(a.R + (b.R - a.R) * share, a.G + (b.G - a.G) * share, a.B + (b.B - a.B) * share, a.A + (b.A - a.A) * share);

    private static Colour Over(Colour top, Colour under) =>
        new(top.R * top.A + under.R * (1 - top.A), top.G * top.A + under.G * (1 - top.A), top.B * top.A + under.B * (1 - top.A), 1);

    /// <summary>The contrast ratio of two colours, from their relative luminance (1 for the same, 21 for black on white).</summary>
    private static double Contrast(Colour a, Colour b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Colour c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(float channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
