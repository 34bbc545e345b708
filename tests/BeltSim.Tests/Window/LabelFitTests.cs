using System.Numerics;
using BeltSim.Simulator.Scenes;
using BeltSim.Tests.Harness;
using BeltSim.Window;
using BeltSim.Window.Drawing;
using Raylib_cs;

namespace BeltSim.Tests.Window;

/// <summary>
/// Every label of every shipped scene, measured with the window's own font (the system's, rasterized
/// at the size the window would rasterize it for), fits its object's shape at the window sizes a
/// person is likely to use: every line within the shape's width less its margins, all lines within
/// its height. Labels may be hidden at open and shown later, so all of them are measured.
/// </summary>
public sealed class LabelFitTests
{
    public static TheoryData<string, int, int> ScenesAndSizes
    {
        get
        {
            var data = new TheoryData<string, int, int>();
            foreach (string scene in ShippedScenes.Registry().Names)
                foreach (var (w, h) in new[] { (1000, 600), (1280, 720), (1920, 1080) })
                    data.Add(scene, w, h);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(ScenesAndSizes))]
    public void Every_label_fits_its_shape(string scene, int width, int height)
    {
        var font = FontAt(CanvasView.Fit(width, height).Scale);
        Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(font, text, size, 0);
        var h = new EngineHarness().Open(scene);
        var problems = new List<string>();
        foreach (var obj in h.Engine.Scene!.Objects)
        {
            if (obj.CanvasRect is not { } c || SceneRenderer.LabelOf(obj, new Rectangle(c.X, c.Y, c.W, c.H), false, Measure) is not { } label)
                continue;
            var fitted = LabelFit.Fit(label.Text, label.Area.Width, label.Area.Height, label.MaxSize, label.HeightShare, Measure);
            float widest = fitted.Lines.Max(line => Measure(line, fitted.Size).X);
            if (widest > label.Area.Width - 2 * LabelFit.Margin + 0.5f || fitted.Height > label.Area.Height + 0.5f)
                problems.Add($"{obj.Name} '{label.Text}': {widest:0.#}×{fitted.Height:0.#} in {label.Area.Width:0.#}×{label.Area.Height:0.#}");
        }
        Assert.Empty(problems);
    }

    /// <summary>The system's font as the window rasterizes it for a scale; the test needs the font the window would use.</summary>
    private static Font FontAt(float pixelsPerUnit)
    {
        string? file = SystemFont.Find();
        Assert.True(file is not null, "no system font (fontconfig and a TrueType font are needed, as for the window)");
        return FontAtlas.Rasterize(file, WindowFont.SizeFor(pixelsPerUnit))!.ForImages();
    }
}
