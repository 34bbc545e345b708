using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Ui;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// The parts tray under the toy: the parts drawn as the parts, in pages by family with a tab each,
/// the part whose flag is on marked (the mark follows the flag, whatever set it). A click on a part
/// puts it in; so does dragging it onto its slot (<see cref="DragOnto"/>), through the same
/// bindings. A part button first runs what clears the part before it, then its own list shows its
/// flags and hides the others of its group.
/// </summary>
internal static class Tray
{
    /// <summary>The tray's place on the stage.</summary>
    public static readonly LayoutRect Area = new(16, 550, 1248, 164);

    private const float TabsW = 150, Top = 26;

    /// <summary>
    /// A part: its button's name, its words and colour, the flag that says it is in (its mark follows
    /// it), what it shows and hides, what it clears first, the slot it is dragged onto, and how it is drawn.
    /// </summary>
    public sealed record Part(string Name, string Text, string Colour, string Flag, IReadOnlyList<string> Shown,
        IReadOnlyList<string> Hidden, IReadOnlyList<string> ClearFirst, string Slot, PartDrawing Draw);

    /// <summary>Draws a part as <see cref="PartLooks"/> does: under a parent, named, at a rectangle.</summary>
    public delegate ObjectDef PartDrawing(ObjectDef parent, string name, LayoutRect at);

    /// <summary>A page of the tray: its tab's words and its parts.</summary>
    public sealed record Page(string Id, string Title, IReadOnlyList<Part> Parts);

    /// <summary>
    /// The tray with its pages, the first open, under <paramref name="name"/> with tabs named
    /// <paramref name="tabPrefix"/> and the page's id, its parts at least <paramref name="minCellW"/> wide. Up to four pages have their tabs in a column
    /// at the left, more in a row along the top; a tray of one page has no tab. A page with more parts than fit is cut into pieces
    /// with buttons to the piece before and after it. A part that hides nothing carries a
    /// <see cref="ShowList"/>, any other a <see cref="ShowAndHideList"/> under <paramref name="listClass"/>, the name its scene knows it by.
    /// </summary>
    public static ObjectDef Add(SceneDef scene, IReadOnlyList<Page> pages, string hint, string listClass = nameof(ShowAndHideList),
        string name = "Tray", string tabPrefix = "Tab_", bool active = true, float minCellW = 88)
    {
        var tray = scene.AddObject(name, active).Draw(Shape.Rounded, "#161a22", Area).Recessed();
        // One page needs no tab: its parts take the tray's width.
        bool tabbed = pages.Count > 1, column = tabbed && pages.Count <= 4;
        var tabs = column
            ? Grid.Column(8, 8, TabsW - 12, Math.Min(34, (Area.H - 16 - 4 * (pages.Count - 1)) / pages.Count))
            : Grid.Fill(8, 6, Math.Min(Area.W * 0.62f, 130 * pages.Count), pages.Count, 26, 6);
        var parts = column
            ? new LayoutRect(TabsW + 8, Top, Area.W - TabsW - 16, Area.H - Top - 8)
            : new LayoutRect(8, 40, Area.W - 16, Area.H - 48);
        float hintX = column ? TabsW + 12 : tabbed ? tabs.Span(0, pages.Count).X + tabs.Span(0, pages.Count).W + 12 : 12;
        tray.AddChild($"{name}_Hint").Draw(Shape.Text, KitColours.Caption, hintX, column ? 2 : 8, Area.W - hintX - 12, 22, hint);

        var pieces = pages.Select(p => Pieces(name, p, parts, minCellW)).ToList();
        for (int i = 0; i < pages.Count; i++)
            for (int k = 0; k < pieces[i].Count; k++)
            {
                var piece = tray.AddChild(pieces[i][k].Name, active: i == 0 && k == 0);
                piece.Rect = new LayoutRect(0, 0, Area.W, Area.H);
                // The open page's tab is lit by a bar that the page itself draws, so it shows with it.
                var tab = tabs.Cell(i);
                var bar = column ? new LayoutRect(tab.X + tab.W - 4, tab.Y + 4, 4, tab.H - 8) : new LayoutRect(tab.X + 6, tab.Y + tab.H + 1, tab.W - 12, 3);
                if (tabbed)
                    piece.AddChild($"{piece.Name}_Marker").Draw(Shape.Rect, KitColours.Marker, bar);
                AddParts(piece, pieces[i][k].Parts, parts, pieces[i].Count > 1, listClass);
                if (pieces[i].Count > 1)
                    AddTurns(piece, pieces[i], k, parts);
            }
        var all = pieces.SelectMany(p => p).Select(p => p.Name).ToList();
        for (int i = 0; i < pages.Count && tabbed; i++)
        {
            string tab = tabPrefix + pages[i].Id, first = pieces[i][0].Name;
            SceneKit.Button(tray, tab, pages[i].Title, "#262d3a", tabs.Cell(i), $"{tab}/ShowAndHideList.ListImpact")
                .AddBehaviour<ShowAndHideList>().Set("List_Show", [first]).Set("List_Hide", all.Where(n => n != first));
            SceneKit.Notes(scene, new Note(tab, $"The {pages[i].Title} page is open", [.. all.Where(n => n != first)]));
        }
        // A part that is in already changes nothing when it is picked again, until another of its group is in.
        SceneKit.Notes(scene, [.. pages.SelectMany(p => p.Parts).Where(p => p.Hidden.Count > 0)
            .Select(p => new Note(p.Name, $"{p.Text} is in already", p.Hidden, When: [p.Flag]))]);
        return tray;
    }

    /// <summary>
    /// What every part of the scene's trays shows when it is put in: the lists of its part buttons,
    /// read from the finished tree (the part buttons are the objects that are dragged onto a slot).
    /// </summary>
    public static IEnumerable<IReadOnlyList<string>> ShownByParts(SceneDef scene) =>
        scene.AllObjects()
            .Where(o => o.Behaviours.Any(b => b.ClassName == nameof(DragOnto)))
            .SelectMany(o => o.Behaviours)
            .Where(b => b.Fields.TryGetValue("List_Show", out _))
            .Select(b => b.Fields["List_Show"].Items!);

    /// <summary>A page cut into the pieces that fit the parts' area: the first named after the page, the others numbered from 2.</summary>
    private static List<(string Name, IReadOnlyList<Part> Parts)> Pieces(string tray, Page page, LayoutRect area, float minCellW)
    {
        int fit = Math.Max(1, (int)((area.W + 8) / (minCellW + 8)));
        if (page.Parts.Count > fit)
            fit = Math.Max(1, (int)((area.W - TurnW) / (minCellW + 8)));
        var pieces = new List<(string, IReadOnlyList<Part>)>();
        for (int k = 0; k * fit < page.Parts.Count; k++)
            pieces.Add((k == 0 ? $"{tray}_{page.Id}" : $"{tray}_{page.Id}_{k + 1}", [.. page.Parts.Skip(k * fit).Take(fit)]));
        return pieces;
    }

    private const float TurnW = 44;

    /// <summary>The buttons to the piece before and after, stacked at the right end of the parts' area.</summary>
    private static void AddTurns(ObjectDef piece, List<(string Name, IReadOnlyList<Part> Parts)> pieces, int k, LayoutRect area)
    {
        float x = area.X + area.W - TurnW, h = (area.H - 8) / 2;
        piece.AddChild($"{piece.Name}_Count").Draw(Shape.Text, KitColours.Caption, x - 6, area.Y + h - 6, TurnW + 12, 20, $"{k + 1} / {pieces.Count}");
        if (k > 0)
            Turn(piece, $"{piece.Name}_Previous", "<", new LayoutRect(x, area.Y, TurnW, h - 8), pieces[k - 1].Name);
        if (k < pieces.Count - 1)
            Turn(piece, $"{piece.Name}_Next", ">", new LayoutRect(x, area.Y + h + 16, TurnW, h - 8), pieces[k + 1].Name);
    }

    private static void Turn(ObjectDef piece, string name, string text, LayoutRect at, string to) =>
        SceneKit.Button(piece, name, text, "#262d3a", at, $"{name}/ShowAndHideList.ListImpact")
            .AddBehaviour<ShowAndHideList>().Set("List_Show", [to]).Set("List_Hide", [piece.Name]);

    private static void AddParts(ObjectDef page, IReadOnlyList<Part> parts, LayoutRect area, bool turns, string listClass)
    {
        float room = area.W - (turns ? TurnW + 8 : 0);
        float cellW = Math.Min(104, (room - 8 * (parts.Count - 1)) / Math.Max(1, parts.Count));
        var cells = new Grid(area.X, area.Y, parts.Count, cellW, area.H, 8);
        for (int i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            var at = cells.Cell(i);
            // The mark under the part: a glowing ring while the part's flag is on.
            page.AddChild($"{part.Name}_Chosen").Draw(Shape.Rounded, "#00000000", at.X - 4, at.Y - 4, at.W + 8, at.H + 8)
                .Restyle(l => l with
                {
                    Outline = new Outline(ToyPaint.C(KitColours.Marker), 3),
                    Glow = new Glow(ToyPaint.C(KitColours.Marker), 10),
                    When = part.Flag,
                })
                .AddBehaviour<PartCaption>().Set("flag", part.Flag).Set("words", part.Text);
            var button = part.Draw(page, part.Name, at);
            string list = part.Hidden.Count == 0 ? nameof(ShowList) : listClass;
            string method = part.Hidden.Count == 0 ? nameof(ShowList.Show_Impact) : "ListImpact";
            button.AddButton("", [.. part.ClearFirst, $"{part.Name}/{list}.{method}"]).Kit = KitSound.Insert;
            var behaviour = button.AddBehaviour(list).Set("List_Show", part.Shown);
            if (part.Hidden.Count > 0)
                behaviour.Set("List_Hide", part.Hidden);
            button.AddBehaviour<DragOnto>().Set("slot", part.Slot).Set("part", part.Flag);
        }
    }
}
