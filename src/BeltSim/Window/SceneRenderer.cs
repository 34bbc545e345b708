/*
 * Paints a scene through the painter in two passes: DrawScene walks the object tree, and
 * DrawOverlay adds what lies on top. Signature and OverlaySignature hash the inputs of these
 * passes, so that a caller can compare digests and tell whether a pass would look different; a new
 * input to a drawing belongs in its digest too. The overlay methods and DrawScene share a map of
 * sound panel areas, rebuilt by whichever first meets another scene. Moving is settled during
 * DrawScene, so it is read after that call.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using BeltSim.Platform;
using BeltSim.Platform.Adverts;
using BeltSim.Simulator.Shell;
using Raylib_cs;

namespace BeltSim.Window;

/// <summary>
/// Draws the scene model in canvas coordinates: every object active in the scene, in scene order,
/// with its look, widgets, scale and animation angle (kept by the canvas cache while it does not
/// change); and, drawn every frame on top, the sound panels' rows and captions, the banner, the
/// notice and a shown interstitial.
/// </summary>
internal sealed class SceneRenderer(Painter painter)
{
    private static readonly Color ButtonFace = new(51, 65, 95, 255);
    private static readonly Color Track = new(12, 15, 24, 255);
    private static readonly Color Accent = new(111, 160, 255, 255);
    private static readonly Color Muted = new(154, 166, 200, 255);

    /// <summary>The close button of a shown interstitial, in canvas coordinates.</summary>
    public static readonly Rectangle InterstitialClose = new(1180, 24, 76, 48);

    /// <summary>
    /// The scene that panelAreas was built for; null before the first, so the first call builds the
    /// map.
    /// </summary>
    private Scene? panelsOf;
    /// <summary>
    /// Keyed by the object whose rectangle is drawn into. Cues is true for a list of playing cues
    /// and false for captions, so one panel can have two entries.
    /// </summary>
    private readonly Dictionary<SceneObject, (SoundPanel Panel, bool Cues)> panelAreas = [];

    /// <summary>
    /// The last drawing of the scene showed something that moves with time by itself (a turning
    /// animation): the next frame is drawn even if nothing else changed.
    /// </summary>
    public bool Moving { get; private set; }

    /// <summary>The scene's objects: what the canvas cache keeps.</summary>
    public void DrawScene(Scene scene, SceneObject? hovered)
    {
        if (panelsOf != scene)
            FindPanels(scene);
        // Cleared before the walk and raised by DrawObject, so a turning object that is hidden or
        // has no size does not keep frames coming.
        Moving = false;
        foreach (var root in scene.Roots)
            DrawTree(root, Vector2.One, hovered);
    }

    /// <summary>What changes from frame to frame on top of the scene: the sound panels' rows and captions, the adverts and the notice.</summary>
    public void DrawOverlay(Scene scene, AdvertLayer adverts, string? notice)
    {
        if (panelsOf != scene)
            FindPanels(scene);
        foreach (var (area, (panel, cues)) in panelAreas)
            if (area.ActiveInScene && area.CanvasRect is { } r)
            {
                var rect = new Rectangle(r.X, r.Y, r.W, r.H);
                if (cues)
                    DrawCueRows(panel, rect);
                else
                    DrawCaptions(panel, rect);
            }
        if (adverts.ShownBanner() is { } banner)
            DrawBanner(banner);
        if (notice is not null)
            painter.TextLeft(notice, new Rectangle(10, 680, 300, 32), new Color(255, 196, 120, 255), 18);
        // Comes last because its backdrop covers the whole canvas, the banner and the notice
        // included.
        if (adverts.Showing is { } interstitial)
            DrawInterstitial(interstitial);
    }

    /// <summary>A digest of everything <see cref="DrawOverlay"/> draws: two frames with the same digest draw the same overlay.</summary>
    public long OverlaySignature(Scene scene, AdvertLayer adverts, string? notice)
    {
        if (panelsOf != scene)
            FindPanels(scene);
        var h = new HashCode();
        foreach (var (area, (panel, cues)) in panelAreas)
        {
            h.Add(area.ActiveInScene);
            // Progress is part of the digest, so a cue that advances changes it and its bar is
            // drawn again. Cue names and captions go in by identity, which costs the same however
            // long the text is.
            if (cues)
                foreach (var row in panel.Rows)
                    h.Add((RuntimeHelpers.GetHashCode(row.Cue), row.Loop, row.Progress));
            else
                foreach (string caption in panel.Captions)
                    h.Add(RuntimeHelpers.GetHashCode(caption));
        }
        h.Add(adverts.ShownBanner());
        h.Add(notice);
        h.Add(adverts.Showing);
        // HashCode takes a random seed for each process, so a digest can be compared only within
        // one run and is not for storing.
        return h.ToHashCode();
    }

    /// <summary>
    /// A digest of everything that decides how the scene's objects look: two frames with the same
    /// digest draw the same picture. Texts are taken by identity (a text set anew counts as new).
    /// </summary>
    public long Signature(Scene scene, SceneObject? hovered)
    {
        var h = new HashCode();
        h.Add(scene);
        h.Add(hovered);
        foreach (var o in scene.Objects)
        {
            // A hidden object adds only its flag: changes to its texts or colours while hidden
            // cause no new drawing, and showing it again changes the digest.
            h.Add(o.ActiveSelf);
            if (!o.ActiveSelf)
                continue;
            h.Add(o.Scale);
            if (o.Label is { } label)
                h.Add(RuntimeHelpers.GetHashCode(label.Text));
            if (o.Button is { } button)
                h.Add((RuntimeHelpers.GetHashCode(button.Text), button.Interactable, button.IsPressed));
            if (o.Slider is { } slider)
                h.Add(slider.Value);
            if (o.Picture is { } picture)
                h.Add(picture.Colour);
            if (o.Animator is { } animator)
                h.Add(animator.Angle);
        }
        return h.ToHashCode();
    }

    /// <summary>
    /// Runs only when the scene differs from the last one, so a list given to a panel later is not
    /// picked up while that scene stays. Clearing the map also lets go of the former scene's
    /// objects.
    /// </summary>
    private void FindPanels(Scene scene)
    {
        panelsOf = scene;
        panelAreas.Clear();
        foreach (var panel in scene.Behaviours.OfType<SoundPanel>())
        {
            if (panel.cueList is { } cues)
                panelAreas[cues] = (panel, true);
            if (panel.captionList is { } captions)
                panelAreas[captions] = (panel, false);
        }
    }

    /// <summary>
    /// Draws an object before its children, so that children lie on top. An inactive object hides
    /// its whole subtree, but one without a rectangle or with zero size is only skipped itself.
    /// Scales multiply on the way down: 0.5 inside 0.5 draws at 0.25.
    /// </summary>
    private void DrawTree(SceneObject obj, Vector2 parentScale, SceneObject? hovered)
    {
        if (!obj.ActiveSelf)
            return;
        var scale = parentScale * new Vector2(obj.Scale.X, obj.Scale.Y);
        if (obj.CanvasRect is { } rect)
        {
            var r = Scaled(rect, scale);
            if (r.Width > 0 && r.Height > 0)
                DrawObject(obj, r, obj == hovered);
        }
        foreach (var child in obj.Children)
            DrawTree(child, scale, hovered);
    }

    /// <summary>
    /// Shrinks or grows a rectangle about its own centre: 100 wide at x 200 with scale 0.5 becomes
    /// 50 wide at x 225. A negative scale counts by its size alone, as a negative width could not
    /// be drawn.
    /// </summary>
    private static Rectangle Scaled(LayoutRect rect, Vector2 scale)
    {
        float w = rect.W * Math.Abs(scale.X), h = rect.H * Math.Abs(scale.Y);
        return new Rectangle(rect.X + (rect.W - w) / 2, rect.Y + (rect.H - h) / 2, w, h);
    }

    private void DrawObject(SceneObject obj, Rectangle r, bool hovered)
    {
        float rotation = obj.Animator is { } animator ? (float)animator.Angle : 0;
        if (obj.Animator is { Spin: not 0, Speed: not 0 })
            Moving = true;
        // The fill stays null for a text look, and for an object with neither look nor button;
        // without a picture or slider, such an object shows at most its text.
        var look = obj.Look;
        Color? fill = null;
        if (look is not null && look.Shape != Shape.Text)
            fill = Painter.ToColor(look.Colour);
        else if (obj.Button is not null && look is null)
            fill = ButtonFace;
        // A picture without a fill beneath it starts from white, so its own colour comes out
        // unchanged.
        if (obj.Picture is { } picture)
            fill = Tint(fill ?? Color.White, picture.Colour);
        // Shading follows the tint, so hover and press show on the colour the button really has.
        if (obj.Button is { } button && fill is { } face)
            fill = ButtonState(face, button, hovered);

        // A slider uses the fill for its bar and ignores rotation.
        if (obj.Slider is { } slider)
            DrawSlider(slider, r, fill ?? Accent);
        else if (fill is { } f)
            painter.Fill(look?.Shape ?? Shape.Rounded, r, f, rotation);

        // Text contrasts with the final fill, after tint and button state. Without a fill a dark
        // background is assumed, which gives light text.
        var textColour = look is { Shape: Shape.Text } ? Painter.ToColor(look.Colour) : Painter.TextOn(fill ?? Painter.Dark);
        if (obj.Button is { Interactable: false })
            textColour = Raylib.Fade(textColour, 0.5f);
        // A label's text wins even when it is empty, and then nothing is written; a button's empty
        // text instead gives way to the text of the look.
        string? text = obj.Label?.Text ?? (obj.Button is { Text.Length: > 0 } b ? b.Text : look?.Text);
        if (text is not null && obj.Slider is null)
            painter.TextIn(text, r, textColour, obj.Button is null ? 48 : 24, rotation, look is { Shape: Shape.Text } ? 0.7f : 0.55f);

    }

    /// <summary>
    /// Multiplies channel by channel, alpha included: 200 tinted by 0.5 gives 100. Factors are
    /// clamped to 0 to 1, so a tint can only darken or fade.
    /// </summary>
    private static Color Tint(Color c, Colour by) =>
        new((byte)(c.R * Math.Clamp(by.R, 0, 1)), (byte)(c.G * Math.Clamp(by.G, 0, 1)),
            (byte)(c.B * Math.Clamp(by.B, 0, 1)), (byte)(c.A * Math.Clamp(by.A, 0, 1)));

    /// <summary>
    /// The order of the tests is the rule: a disabled button looks disabled even when pressed or
    /// hovered, and a press hides the hover.
    /// </summary>
    private static Color ButtonState(Color face, Button button, bool hovered)
    {
        if (!button.Interactable)
            return Raylib.Fade(Raylib.ColorBrightness(face, -0.3f), 0.6f);
        if (button.IsPressed)
            return Raylib.ColorBrightness(face, -0.25f);
        return hovered ? Raylib.ColorBrightness(face, 0.18f) : face;
    }

    private void DrawSlider(Slider slider, Rectangle r, Color colour)
    {
        // The filled share: 2.5 between 0 and 10 gives 0.25, so a track 200 wide is filled for 50.
        // A range without extent counts as 0 and avoids a division by zero.
        float share = slider.Max > slider.Min ? (slider.Value - slider.Min) / (slider.Max - slider.Min) : 0;
        painter.Fill(Shape.Rounded, r, Track);
        if (share > 0)
            painter.Fill(Shape.Rounded, new Rectangle(r.X, r.Y, r.Width * share, r.Height), colour);
        // The radius is 0.7 of the height, so the knob stands out above and below the track: 20
        // high gives a knob 28 across. Thin sliders go without.
        if (r.Height >= 12)
            Raylib.DrawCircleV(new Vector2(r.X + r.Width * share, r.Y + r.Height / 2), r.Height * 0.7f, Painter.Light);
    }

    private void DrawCueRows(SoundPanel panel, Rectangle area)
    {
        const float rowHeight = 36;
        if (panel.Rows.Count == 0)
        {
            painter.TextLeft("(silence)", new Rectangle(area.X, area.Y, area.Width, 26), Muted, 18);
            return;
        }
        // Only whole rows are drawn: an area 100 high takes two, as the third would end at 108.
        for (int i = 0; i < panel.Rows.Count && (i + 1) * rowHeight <= area.Height; i++)
        {
            var row = panel.Rows[i];
            float y = area.Y + i * rowHeight;
            painter.TextLeft(row.Loop ? row.Cue + " (loop)" : row.Cue, new Rectangle(area.X, y, area.Width, 24), Painter.Light, 18);
            // Within the 36 of a row, the text takes the first 24 and the bar runs from 26 to 31,
            // which leaves 5 free before the next row.
            painter.Fill(Shape.Rect, new Rectangle(area.X, y + 26, area.Width, 5), Track);
            painter.Fill(Shape.Rect, new Rectangle(area.X, y + 26, area.Width * (float)row.Progress, 5), Accent);
        }
    }

    private void DrawCaptions(SoundPanel panel, Rectangle area)
    {
        // The area is divided among the most captions a panel holds, so lines keep their places as
        // captions come. Under 24 a line no longer shrinks, and in a low area the last ones may
        // run past its bottom.
        float lineHeight = Math.Max(24, area.Height / SoundPanel.MaxCaptions);
        for (int i = 0; i < panel.Captions.Count; i++)
            painter.TextLeft(panel.Captions[i], new Rectangle(area.X, area.Y + i * lineHeight, area.Width, lineHeight), Muted, 17);
    }

    private void DrawBanner(BannerView banner)
    {
        var r = new Rectangle(320, 674, 640, 44);
        painter.Fill(Shape.Rounded, r, new Color(238, 232, 214, 255));
        painter.TextIn($"Advert  -  {banner.Unit}", r, Painter.Dark, 22);
    }

    /// <summary>
    /// Painted from back to front: backdrop, card, texts, close button. The button is drawn from
    /// InterstitialClose, so changing that field moves the picture with it.
    /// </summary>
    private void DrawInterstitial(InterstitialAd ad)
    {
        painter.Fill(Shape.Rect, new Rectangle(0, 0, CanvasView.Width, CanvasView.Height), new Color(24, 28, 44, 250));
        painter.Fill(Shape.Rounded, new Rectangle(240, 160, 800, 400), new Color(238, 232, 214, 255));
        painter.TextIn("Advert", new Rectangle(240, 250, 800, 80), Painter.Dark, 64);
        painter.TextIn(ad.Unit ?? "", new Rectangle(240, 350, 800, 40), new Color(80, 86, 104, 255), 28);
        painter.Fill(Shape.Rounded, InterstitialClose, new Color(90, 100, 130, 255));
        painter.TextIn("X", InterstitialClose, Painter.Light, 30);
    }
}
