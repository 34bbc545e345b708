using System.Numerics;
using System.Runtime.CompilerServices;
using BeltSim.Platform;
using BeltSim.Platform.Adverts;
using BeltSim.Simulator.Scenes;
using Raylib_cs;

namespace BeltSim.Window.Drawing;

/// <summary>
/// Draws the scene model in canvas coordinates: every object active in the scene, in scene order,
/// with its look, widgets, scale and animation angle (kept by the canvas cache while it does not
/// change); and, drawn every frame on top, the row lists (what behaviours fill as things go on),
/// the banner, the notice and a shown interstitial.
/// </summary>
internal sealed class SceneRenderer(Painter painter, PictureFolder? pictures = null)
{
    private static readonly Color ButtonFace = new(51, 65, 95, 255);
    private static readonly Color Track = new(12, 15, 24, 255);
    private static readonly Color Accent = new(111, 160, 255, 255);
    private static readonly Color Muted = new(154, 166, 200, 255);

    /// <summary>The cap that shows a button's key: dark, with a thin light edge.</summary>
    private static readonly Look KeyCap = new(Shape.Rounded, new Colour(0.05f, 0.06f, 0.1f, 0.55f))
    {
        Outline = new Outline(new Colour(1, 1, 1, 0.45f), 1),
    };

    /// <summary>
    /// The ring around the button that the keyboard's focus is on: a cool cyan line inside a thin
    /// white one, with no glow, so that it is never taken for the warm glowing mark of a chosen part.
    /// </summary>
    private static readonly Look FocusRing = new(Shape.Rounded, new Colour(0, 0, 0, 0))
    {
        Outline = new Outline(new Colour(0.35f, 0.82f, 1, 1), 3),
    };

    private static readonly Look FocusEdge = new(Shape.Rounded, new Colour(0, 0, 0, 0))
    {
        Outline = new Outline(Colour.White, 1.5f),
    };

    /// <summary>The close button of a shown interstitial, in canvas coordinates.</summary>
    public static readonly Rectangle InterstitialClose = new(1180, 24, 76, 48);

    private readonly LookMotions motions = new();
    private readonly VectorPainter vectors = new();
    private (SceneObject? Hovered, SceneObject? Focused) marks;
    private readonly Dictionary<SceneObject, int> sceneOrder = [];
    private Scene? orderOf;

    /// <summary>Every object's place in scene order and the place after its last descendant (children follow their parent).</summary>
    private readonly Dictionary<SceneObject, int> subtreeEnd = [];

    /// <summary>The places in scene order of the moving part: from the first moving object up to after the last one's children; empty while none moves.</summary>
    private (int From, int To) live;

    /// <summary>The places in scene order that the current pass draws, from and up to.</summary>
    private (int From, int To) drawing;
    private Scene? drawnScene;
    private Scene? rowListsOf;
    private readonly List<RowList> rowLists = [];

    /// <summary>
    /// What the canvas cache keeps: the scene's objects in scene order up to the first one that
    /// moves (all of them while nothing moves), drawn at <paramref name="pixelsPerUnit"/> window
    /// pixels per canvas unit, with the hovered and the focused button of the last signature marked.
    /// </summary>
    public void DrawScene(Scene scene, float pixelsPerUnit) => Draw(scene, pixelsPerUnit, 0, live.From);

    /// <summary>
    /// The moving part, drawn every frame over the kept canvas: from the first moving object to the
    /// last one (with its children), in scene order. Nothing while nothing moves.
    /// </summary>
    public void DrawLive(Scene scene, float pixelsPerUnit)
    {
        if (HasMoving)
            Draw(scene, pixelsPerUnit, live.From, live.To);
    }

    /// <summary>
    /// The box in canvas units where <see cref="DrawLive"/> draws the moving objects and what they
    /// carry in this frame, found without drawing: while the still objects among them stay as they
    /// were (<see cref="LiveStillChanged"/>), the frame need redraw no more than it and the box of
    /// the frame before. Empty (no width) while nothing moves.
    /// </summary>
    public Rectangle LiveArea(Scene scene)
    {
        liveArea = default;
        if (HasMoving)
        {
            measuring = Measuring.Carried;
            Draw(scene, painter.PixelsPerUnit, live.From, live.To);
            measuring = Measuring.None;
        }
        return liveArea;
    }

    /// <summary>What a pass through the objects notes instead of drawing them.</summary>
    private enum Measuring { None, Carried, Every }

    private Measuring measuring;
    private Rectangle liveArea;
    private readonly List<Rectangle> overBoxes = [];

    /// <summary>
    /// Where <see cref="DrawOver"/> drew, one box in canvas units for each object it drew, as of
    /// the last time it drew: a frame lays the kept canvas over the moving part only there.
    /// </summary>
    public IReadOnlyList<Rectangle> OverBoxes => overBoxes;

    /// <summary>What is drawn over the moving part, kept in a see-through cache of its own (<see cref="OverSignature"/>).</summary>
    public void DrawOver(Scene scene, float pixelsPerUnit)
    {
        overBoxes.Clear();
        if (!HasMoving)
            return;
        Draw(scene, pixelsPerUnit, live.To, int.MaxValue);
        measuring = Measuring.Every;
        Draw(scene, pixelsPerUnit, live.To, int.MaxValue);
        measuring = Measuring.None;
    }

    /// <summary>True while some object moves: the frame is drawn in three parts, kept, moving and kept over it.</summary>
    public bool HasMoving => live.From < live.To;

    /// <summary>True when something is drawn over the moving part (else there is no third part to keep).</summary>
    public bool HasOver { get; private set; }

    private void Draw(Scene scene, float pixelsPerUnit, int from, int to)
    {
        if (drawnScene != scene)
        {
            drawnScene = scene;
            vectors.Forget();
        }
        vectors.PixelsPerUnit = painter.PixelsPerUnit = pixelsPerUnit;
        drawing = (from, to);
        for (int i = 0; i < scene.Objects.Count; i++)
            if (scene.Objects[i].Parent is null)
                DrawTree(scene.Objects[i], Vector2.Zero, Vector2.One, Matrix3x2.Identity, 1);
    }

    /// <summary>True when a shown look moves or pulses: later frames differ with no new event, so the frame loop cannot rest.</summary>
    public bool IsAnimating => motions.IsAnimating;

    /// <summary>What changes from frame to frame on top of the scene: the row lists, the adverts and the notice.</summary>
    public void DrawOverlay(Scene scene, AdvertLayer adverts, string? notice, bool closeFocused = false)
    {
        FindRowLists(scene);
        foreach (var list in rowLists)
            if (list.Owner.ActiveInScene && list.Owner.CanvasRect is { } r)
                DrawRows(list, new Rectangle(r.X, r.Y, r.W, r.H));
        if (adverts.ShownBanner() is not null)
            DrawBanner(AdvertCard.For(scene.Name));
        if (notice is not null)
            painter.TextLeft(notice, new Rectangle(BeltFrame.Notice.X, BeltFrame.Notice.Y, BeltFrame.Notice.W, BeltFrame.Notice.H), new Color(255, 196, 120, 255), 18);
        if (adverts.Showing is not null)
            DrawInterstitial(AdvertCard.For(scene.Name), closeFocused);
    }

    /// <summary>The mark of the place a dragged part would settle in: the chosen part's warm ring, bright once the pointer is over it.</summary>
    private static readonly Look DropMark = new(Shape.Rounded, new Colour(0, 0, 0, 0))
    {
        Outline = new Outline(new Colour(0.94f, 0.69f, 0.19f, 0.7f), 3),
        Glow = new Glow(new Colour(0.94f, 0.69f, 0.19f, 1), 14),
    };

    /// <summary>A dragged part over everything: its place marked, and its drawing moved with the pointer.</summary>
    public void DrawCarried(Carrying drag)
    {
        if (drag.Target?.CanvasRect is { } t)
            DrawRing(DropMark, new Rectangle(t.X, t.Y, t.W, t.H), drag.OverTarget ? 8 : 4, Matrix3x2.Identity, drag.OverTarget ? 1 : 0.6f);
        if (drag.Drawing is not { CanvasRect: { } at, Rect: { } own })
            return;
        drawing = (0, int.MaxValue);
        DrawTree(drag.Drawing, new Vector2(at.X - own.X, at.Y - own.Y) + drag.Offset, Vector2.One, Matrix3x2.Identity, 0.92f);
    }

    /// <summary>
    /// A digest of the row lists that <see cref="DrawOverlay"/> draws; it also notes in
    /// <see cref="ChangedRows"/> where the lists whose rows changed since the last call stand.
    /// </summary>
    public long RowsSignature(Scene scene)
    {
        FindRowLists(scene);
        var all = new HashCode();
        ChangedRows = default;
        for (int l = 0; l < rowLists.Count; l++)
        {
            var list = rowLists[l];
            var h = new HashCode();
            h.Add(list.Owner.ActiveInScene);
            // A hidden list is not drawn: its rows may change (a log fills) without changing the picture.
            for (int i = 0; list.Owner.ActiveInScene && i < list.Rows.Count; i++)   // indexed: an interface's enumerator would be allocated every frame
                h.Add((RuntimeHelpers.GetHashCode(list.Rows[i].Text), list.Rows[i].Progress));
            int digest = h.ToHashCode();
            if (digest != rowDigests[l] && list.Owner.CanvasRect is { } r)
                ChangedRows = DrawnExtent.Union(ChangedRows, new Rectangle(r.X - RowsMargin, r.Y - RowsMargin, r.W + 2 * RowsMargin, r.H + 2 * RowsMargin));
            rowDigests[l] = digest;
            all.Add(digest);
        }
        return all.ToHashCode();
    }

    /// <summary>Room around a row list's rectangle for the edges of its words.</summary>
    private const float RowsMargin = 4;

    /// <summary>Where the row lists whose rows changed at the last <see cref="RowsSignature"/> are drawn, in canvas units; no width when none did.</summary>
    public Rectangle ChangedRows { get; private set; }

    private readonly List<int> rowDigests = [];

    /// <summary>A digest of everything else that <see cref="DrawOverlay"/> draws: with the same digests two frames draw the same overlay.</summary>
    public long OverlaySignature(Scene scene, AdvertLayer adverts, string? notice, bool closeFocused = false)
    {
        var h = new HashCode();
        h.Add(adverts.ShownBanner());
        h.Add(notice);
        h.Add(adverts.Showing);
        h.Add(closeFocused);
        return h.ToHashCode();
    }

    private void FindRowLists(Scene scene)
    {
        if (rowListsOf == scene)
            return;
        rowListsOf = scene;
        rowLists.Clear();
        rowLists.AddRange(scene.Objects.Select(o => o.RowList).OfType<RowList>());
        rowDigests.Clear();
        rowDigests.AddRange(rowLists.Select(_ => 0));
    }

    /// <summary>
    /// A digest of everything that decides how the scene's objects look: two frames with the same
    /// digest draw the same picture. Texts are taken by identity (a text set anew counts as new).
    /// <see cref="UnderlaySignature"/> is the digest of the part the canvas cache keeps.
    /// </summary>
    /// <remarks>It also brings the looks' motions to the frame's time and notes the marked buttons, so call it once a frame, before drawing.</remarks>
    public long Signature(Scene scene, SceneObject? hovered, SceneObject? focused = null)
    {
        motions.Update(scene);
        pictures?.Follow(scene);
        marks = (hovered, focused);
        if (orderOf != scene)
            NoteOrder(scene);
        // Nothing moves and nothing changed since the last digest: it stands, whatever the number of objects.
        var state = (scene, scene.Changes, motions.Sounding, scene.Engine.Kit.Filling, hovered, focused, pictures?.Version, painter.Font.Texture.Id);
        if (motions.Moving.Count == 0 && !HasMoving && state == digested)
            return lastSignature;
        digested = state;
        live = LivePart(scene);
        var whole = new HashCode();
        whole.Add((pictures?.Version, scene, hovered, focused, painter.Font.Texture.Id, live));
        var under = whole;
        var over = whole;
        var still = whole;
        for (int i = 0; i < scene.Objects.Count; i++)
        {
            if (i == live.From)
                under = whole;
            Add(ref whole, scene.Objects[i]);
            if (i >= live.To)
                Add(ref over, scene.Objects[i]);
            else if (i >= live.From && !Carried(scene.Objects[i]))
                Add(ref still, scene.Objects[i]);
        }
        LiveStillChanged = still.ToHashCode() != liveStill;
        liveStill = still.ToHashCode();
        UnderlaySignature = (HasMoving ? under : whole).ToHashCode();
        HasOver = HasMoving && live.To < scene.Objects.Count;
        OverSignature = over.ToHashCode();
        return lastSignature = whole.ToHashCode();
    }

    /// <summary>An object that draws nothing at all: words without a text (a called name not called yet), on no widget, with no picture of the person's.</summary>
    private bool Blank(SceneObject obj) =>
        obj.Look is { Shape: Shape.Text } look && obj.Button is null && obj.Slider is null && obj.Picture is null
        && string.IsNullOrEmpty(obj.Label?.Text ?? look.Text) && obj != marks.Focused && pictures?.For(obj) is null;

    /// <summary>An object that moves, or that a moving parent carries with it.</summary>
    private bool Carried(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (motions.IsMoving(o))
                return true;
        return false;
    }

    /// <summary>
    /// True when, at the last <see cref="Signature"/>, an object drawn with the moving part but not
    /// moved by it (one between moving objects in scene order) changed how it looks.
    /// </summary>
    public bool LiveStillChanged { get; private set; }

    private int liveStill;

    private (Scene, long, int, bool, SceneObject?, SceneObject?, int?, uint) digested;
    private long lastSignature;

    /// <summary>The digest of what <see cref="DrawOver"/> draws, as of the last <see cref="Signature"/>.</summary>
    public long OverSignature { get; private set; }

    private (int From, int To) LivePart(Scene scene)
    {
        if (motions.Moving.Count == 0)
            return (scene.Objects.Count, scene.Objects.Count);
        int from = sceneOrder[motions.Moving[0]], to = from;
        for (int i = 0; i < motions.Moving.Count; i++)
            to = Math.Max(to, subtreeEnd[motions.Moving[i]]);
        return (from, to);
    }

    /// <summary>The digest of what <see cref="DrawScene"/> draws, as of the last <see cref="Signature"/>.</summary>
    public long UnderlaySignature { get; private set; }

    private void Add(ref HashCode h, SceneObject o)
    {
        h.Add(o.ActiveSelf);
        if (!o.ActiveSelf)
            return;
        if (o.Look is { } look && PictureState.Asks(look))
        {
            bool drawn = PictureState.Drawn(o);
            h.Add(drawn);
            // How a look that is not drawn would stand does not show: a pause's lights wave on while the toy holds no pause.
            if (!drawn)
                return;
        }
        h.Add(o.Scale);
        if (motions.PoseOf(o) is var pose && pose != Pose.Still)
            h.Add(pose);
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

    private void NoteOrder(Scene scene)
    {
        orderOf = scene;
        sceneOrder.Clear();
        subtreeEnd.Clear();
        for (int i = 0; i < scene.Objects.Count; i++)
            sceneOrder[scene.Objects[i]] = i;
        // Walking back, an object's subtree ends where its last child's does.
        for (int i = scene.Objects.Count - 1; i >= 0; i--)
        {
            var o = scene.Objects[i];
            subtreeEnd[o] = o.Children.Count == 0 ? i + 1 : subtreeEnd[o.Children[^1]];
        }
    }

    /// <summary>
    /// An object and its children. Rectangles add up from the parents' (<paramref name="origin"/>),
    /// scale shrinks a rectangle about its centre, and a look's rotation and motions carry the
    /// children with them (<paramref name="transform"/>, <paramref name="opacity"/>).
    /// </summary>
    private void DrawTree(SceneObject obj, Vector2 origin, Vector2 parentScale, Matrix3x2 transform, float opacity)
    {
        if (!obj.ActiveSelf || !PictureState.Drawn(obj))
            return;
        var scale = parentScale * new Vector2(obj.Scale.X, obj.Scale.Y);
        if (obj.Rect is { } rel)
        {
            origin += new Vector2(rel.X, rel.Y);
            var r = Scaled(new LayoutRect(origin.X, origin.Y, rel.W, rel.H), scale);
            var pose = motions.PoseOf(obj);
            transform = Placement(obj.Look, r, pose) * transform;
            opacity *= pose.Opacity;
            int place = sceneOrder[obj];
            if (r.Width > 0 && r.Height > 0 && opacity > 0 && place >= drawing.From && place < drawing.To)
            {
                if (measuring == Measuring.None)
                    DrawObject(obj, r, transform, opacity, pose.Light);
                else
                    Note(obj, r, transform, pose.Light);
            }
        }
        for (int i = 0; i < obj.Children.Count; i++)
            DrawTree(obj.Children[i], origin, scale, transform, opacity);
    }

    /// <summary>In a measuring pass: the box of what the object draws, kept where the pass keeps its boxes.</summary>
    private void Note(SceneObject obj, Rectangle r, Matrix3x2 transform, float light)
    {
        if (Blank(obj) || (measuring == Measuring.Carried && !Carried(obj)))
            return;
        var box = DrawnExtent.Of(obj, r, transform, light, pictures?.For(obj) is not null);
        if (measuring == Measuring.Every)
            overBoxes.Add(box);
        else
            liveArea = DrawnExtent.Union(liveArea, box);
    }

    private static Rectangle Scaled(LayoutRect rect, Vector2 scale)
    {
        float w = rect.W * Math.Abs(scale.X), h = rect.H * Math.Abs(scale.Y);
        return new Rectangle(rect.X + (rect.W - w) / 2, rect.Y + (rect.H - h) / 2, w, h);
    }

    /// <summary>The look's own turn, growth (both about its pivot) and slide; identity for a still look.</summary>
    private static Matrix3x2 Placement(Look? look, Rectangle r, Pose pose)
    {
        float degrees = (look?.Rotation ?? 0) + pose.Turn;
        if (degrees == 0 && pose.Grow == Vector2.One && pose.Offset == Vector2.Zero)
            return Matrix3x2.Identity;
        var share = look?.Pivot ?? new Vector2(0.5f, 0.5f);
        var pivot = new Vector2(r.X + share.X * r.Width, r.Y + share.Y * r.Height);
        return Matrix3x2.CreateScale(pose.Grow, pivot) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180, pivot)
            * Matrix3x2.CreateTranslation(pose.Offset);
    }

    private void DrawObject(SceneObject obj, Rectangle r, Matrix3x2 transform, float opacity, float light)
    {
        float spin = obj.Animator is { } animator ? (float)animator.Angle : 0;
        var look = obj.Look;
        Color? fill = null;
        if (look is not null && look.Shape != Shape.Text)
            fill = Painter.ToColor(look.Colour);
        else if (obj.Button is not null && look is null)
            fill = ButtonFace;
        if (obj.Picture is { } picture)
            fill = Tint(fill ?? Color.White, picture.Colour);
        if (obj.Button is { } button && fill is { } face)
            fill = ButtonState(face, button, obj == marks.Hovered);

        var own = pictures?.For(obj);
        if (obj.Slider is { } slider)
            DrawSlider(slider, r, fill ?? Accent);
        else if (own is { } ownPicture)
            DrawPicture(ownPicture, look, r, transform, spin, opacity, light);
        else if (fill is { } shown)
            DrawFace(look, r, transform, spin, shown, opacity, light);

        var textColour = look is { Shape: Shape.Text } ? Painter.ToColor(look.Colour) : Painter.TextOn(fill ?? Painter.Dark);
        if (obj.Button is { Interactable: false })
            textColour = Raylib.Fade(textColour, 0.5f);
        // A button without words (a part of the toy) carries its key in the words printed beside it.
        if (obj.Button is { Key: { } key, Text.Length: > 0 })
            DrawKeyCap(key, r, transform, opacity);
        if (LabelOf(obj, r, own is not null, painter.Measure) is { } label)
            DrawText(label.Text, label.Area, transform, Raylib.Fade(textColour, opacity * textColour.A / 255f), label.MaxSize, spin, label.HeightShare);
        if (obj == marks.Focused)
            DrawFocus(r, transform);
    }

    /// <summary>
    /// The words an object shows and where they stand: its label's, its button's, or its look's (a
    /// picture of the person's own replaces the look with its words; a widget's words stay), inside
    /// its shape and beside its key cap. Null when it shows none.
    /// </summary>
    internal static ObjectLabel? LabelOf(SceneObject obj, Rectangle r, bool ownPicture, Func<string, float, Vector2> measure)
    {
        var look = obj.Look;
        string? text = obj.Label?.Text ?? (obj.Button is { Text.Length: > 0 } b ? b.Text : ownPicture ? null : look?.Text);
        if (text is null || obj.Slider is not null)
            return null;
        var area = LabelArea.Of(look, r);
        if (obj.Button is { Key: { } key })
            area = KeyCapPlace(key, area, measure).Beside;
        // Words of their own may stand as large as their place allows (the called name over the toy); a button's stay at button size.
        return new ObjectLabel(text, area, obj.Button is null ? Math.Max(48, r.Height * 0.8f) : 24, look is { Shape: Shape.Text } ? 0.7f : 0.55f);
    }

    /// <summary>The look's shape: through Raylib's own shapes when nothing moves or lights it, else as vectors.</summary>
    private void DrawFace(Look? look, Rectangle r, Matrix3x2 transform, float spin, Color fill, float opacity, float light)
    {
        if (transform.IsIdentity && opacity >= 1 && light <= 0 && IsPlain(look))
        {
            painter.Fill(look?.Shape ?? Shape.Rounded, r, fill, spin);
            return;
        }
        var toCanvas = Matrix3x2.CreateTranslation(r.X, r.Y) * Spin(spin, r) * transform;
        vectors.Draw(look ?? new Look(Shape.Rounded, Colour.White), new Vector2(r.Width, r.Height), toCanvas, fill, opacity, light);
    }

    /// <summary>
    /// A picture from the picture folder, stretched over the object's rectangle and carried by its
    /// transform; while the object is lit, the light of its look glows around it.
    /// </summary>
    private void DrawPicture(Texture2D picture, Look? look, Rectangle r, Matrix3x2 transform, float spin, float opacity, float light)
    {
        if (light > 0)
        {
            var halo = new Look(Shape.Rect, new Colour(0, 0, 0, 0)) { Glow = look?.Glow ?? new Glow(look?.Colour ?? Colour.White, 18) };
            vectors.Draw(halo, new Vector2(r.Width, r.Height), Matrix3x2.CreateTranslation(r.X, r.Y) * Spin(spin, r) * transform, Color.Blank, opacity, light);
        }
        var centre = Vector2.Transform(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2), transform);
        float grow = VectorPainter.Scale(transform), degrees = spin + MathF.Atan2(transform.M12, transform.M11) * 180 / MathF.PI;
        var size = new Vector2(r.Width, r.Height) * grow;
        Raylib.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, picture.Height),
            new Rectangle(centre.X, centre.Y, size.X, size.Y), size / 2, degrees, Raylib.Fade(Color.White, opacity));
    }

    private static Matrix3x2 Spin(float degrees, Rectangle r) =>
        degrees == 0 ? Matrix3x2.Identity : Matrix3x2.CreateRotation(degrees * MathF.PI / 180, new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2));

    /// <summary>A look that Raylib's own shapes draw as it is: no points, outline, gradient or glow.</summary>
    private static bool IsPlain(Look? look) =>
        look is null || (look.Shape is Shape.Rect or Shape.Rounded or Shape.Circle or Shape.Text
            && look.Outline is null && look.Gradient is null && look.Glow is null
            && look.Shadow is null && look.Bevel is null);

    /// <summary>Text in a rectangle that the object's transform carries: moved, turned and grown with it.</summary>
    private void DrawText(string text, Rectangle r, Matrix3x2 transform, Color colour, float maxSize, float spin, float heightShare)
    {
        if (transform.IsIdentity)
        {
            painter.TextIn(text, r, colour, maxSize, spin, heightShare);
            return;
        }
        var centre = Vector2.Transform(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2), transform);
        float grow = VectorPainter.Scale(transform), degrees = MathF.Atan2(transform.M12, transform.M11) * 180 / MathF.PI;
        if (grow < 0.05f)
            return;   // grown from nothing: the words appear with their shape, not before it
        var placed = new Rectangle(centre.X - r.Width * grow / 2, centre.Y - r.Height * grow / 2, r.Width * grow, r.Height * grow);
        painter.TextIn(text, placed, colour, maxSize * grow, spin + degrees, heightShare);
    }

    /// <summary>The button's key on a cap at its right end.</summary>
    private void DrawKeyCap(string key, Rectangle r, Matrix3x2 transform, float opacity)
    {
        var (cap, size, _) = KeyCapPlace(key, r, painter.Measure);
        var toCanvas = Matrix3x2.CreateTranslation(cap.X, cap.Y) * transform;
        vectors.Draw(KeyCap, new Vector2(cap.Width, cap.Height), toCanvas, Painter.ToColor(KeyCap.Colour), opacity, 0);
        DrawText(key, cap, transform, Raylib.Fade(Painter.Light, opacity), size, 0, 0.62f);
    }

    /// <summary>Where a key cap stands at the right end of a button, its text size, and the rest of the button, left for its label.</summary>
    private static (Rectangle Cap, float Size, Rectangle Beside) KeyCapPlace(string key, Rectangle r, Func<string, float, Vector2> measure)
    {
        float height = Math.Min(26, r.Height * 0.6f), size = height * 0.62f;
        float width = Math.Min(r.Width * 0.5f, measure(key, size).X + height * 0.7f);
        var cap = new Rectangle(r.X + r.Width - width - 6, r.Y + (r.Height - height) / 2, width, height);
        return (cap, size, new Rectangle(r.X, r.Y, r.Width - width - 6, r.Height));
    }

    private void DrawFocus(Rectangle r, Matrix3x2 transform)
    {
        DrawRing(FocusRing, r, 5, transform);
        DrawRing(FocusEdge, r, 8, transform);
    }

    private void DrawRing(Look ring, Rectangle r, float gap, Matrix3x2 transform, float opacity = 1)
    {
        var toCanvas = Matrix3x2.CreateTranslation(r.X - gap, r.Y - gap) * transform;
        vectors.Draw(ring, new Vector2(r.Width + 2 * gap, r.Height + 2 * gap), toCanvas, Painter.ToColor(ring.Colour), opacity, 0);
    }

    private static Color Tint(Color c, Colour by) =>
        new((byte)(c.R * Math.Clamp(by.R, 0, 1)), (byte)(c.G * Math.Clamp(by.G, 0, 1)),
            (byte)(c.B * Math.Clamp(by.B, 0, 1)), (byte)(c.A * Math.Clamp(by.A, 0, 1)));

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
        float share = slider.Max > slider.Min ? (slider.Value - slider.Min) / (slider.Max - slider.Min) : 0;
        painter.Fill(Shape.Rounded, r, Track);
        if (share > 0)
            painter.Fill(Shape.Rounded, new Rectangle(r.X, r.Y, r.Width * share, r.Height), colour);
        if (r.Height >= 12)
            Raylib.DrawCircleV(new Vector2(r.X + r.Width * share, r.Y + r.Height / 2), r.Height * 0.7f, Painter.Light);
    }

    /// <summary>
    /// A row list: one line each, in the text colour of the object's look; a row with progress gets
    /// its bar under the text. The empty text, if any, stands dimmed in the first line. A list of one
    /// line is a subtitle, centred, its progress (when given) its opacity.
    /// </summary>
    private void DrawRows(RowList list, Rectangle area)
    {
        // A list of one line is a subtitle: its row stands alone, centred, as large as its place allows, its progress its opacity.
        if (list.Lines == 1)
        {
            if (list.Rows.Count > 0)
            {
                var ink = list.Owner.Look is { } own ? Painter.ToColor(own.Colour) : Painter.Light;
                painter.TextIn(list.Rows[0].Text, area, Raylib.Fade(ink, (float)(list.Rows[0].Progress ?? 1)), Math.Max(28, area.Height * 0.75f));
            }
            return;
        }
        float pitch = Math.Max(24, area.Height / list.Lines);
        var colour = list.Owner.Look is { } look ? Painter.ToColor(look.Colour) : Painter.Light;
        if (list.Rows.Count == 0 && list.EmptyText is { } empty)
            painter.TextLeft(empty, new Rectangle(area.X, area.Y, area.Width, 26), Muted, 18);
        for (int i = 0; i < list.Rows.Count && (i + 1) * pitch <= area.Height + 0.5f; i++)
        {
            var row = list.Rows[i];
            float y = area.Y + i * pitch;
            if (row.Progress is not { } progress)
            {
                painter.TextLeft(row.Text, new Rectangle(area.X, y, area.Width, pitch), colour, 17);
                continue;
            }
            painter.TextLeft(row.Text, new Rectangle(area.X, y, area.Width, 24), colour, 18);
            painter.Fill(Shape.Rect, new Rectangle(area.X, y + 26, area.Width, 5), Track);
            painter.Fill(Shape.Rect, new Rectangle(area.X, y + 26, area.Width * (float)Math.Clamp(progress, 0, 1), 5), Accent);
        }
    }

    /// <summary>The most characters of a problem line drawn: about as many as the box holds at its size.</summary>
    private const int MostProblemCharacters = 130;

    /// <summary>The problems of a scene file that was saved with errors, over the top of the picture until a good save.</summary>
    public void DrawProblems(IReadOnlyList<string> problems)
    {
        const float line = 26;
        int shown = Math.Min(problems.Count, 8);
        var box = new Rectangle(20, 64, CanvasView.Width - 40, 44 + shown * line);
        painter.Fill(Shape.Rounded, box, new Color(60, 16, 20, 240));
        painter.TextLeft("The scene file has problems; the scene runs as it was:", new Rectangle(36, 72, box.Width - 32, line), Painter.Light, 20);
        for (int i = 0; i < shown; i++)
            // A long problem keeps its file and its reason, and the words stay large enough to read.
            painter.TextLeft(Echo.Cut(problems[i], MostProblemCharacters), new Rectangle(36, 100 + i * line, box.Width - 32, line), new Color(255, 170, 160, 255), 18);
    }

    private static readonly Color CardFace = new(238, 232, 214, 255);
    private static readonly Color CardInk = new(80, 86, 104, 255);

    private void DrawBanner(AdvertCard card)
    {
        var r = new Rectangle(320, 674, 640, 44);
        painter.Fill(Shape.Rounded, r, CardFace);
        painter.TextIn("Advert", new Rectangle(r.X + 8, r.Y, 70, r.Height), CardInk, 16);
        painter.TextIn(card.Title, new Rectangle(r.X + 80, r.Y + 4, r.Width - 92, r.Height - 8), Painter.Dark, 22);
    }

    private void DrawInterstitial(AdvertCard card, bool closeFocused)
    {
        painter.Fill(Shape.Rect, new Rectangle(0, 0, CanvasView.Width, CanvasView.Height), new Color(24, 28, 44, 250));
        painter.Fill(Shape.Rounded, new Rectangle(240, 160, 800, 400), CardFace);
        painter.TextIn("Advert", new Rectangle(240, 180, 800, 36), CardInk, 24);
        painter.TextIn(card.Title, new Rectangle(280, 250, 720, 90), Painter.Dark, 56);
        painter.TextIn(card.Line, new Rectangle(280, 360, 720, 50), CardInk, 30);
        painter.TextIn("Tab, then Enter, or Escape: close", new Rectangle(280, 480, 720, 36), CardInk, 20);
        painter.Fill(Shape.Rounded, InterstitialClose, new Color(90, 100, 130, 255));
        painter.TextIn("Close", InterstitialClose, Painter.Light, 24);
        if (closeFocused)
            DrawFocus(InterstitialClose, Matrix3x2.Identity);
    }
}
