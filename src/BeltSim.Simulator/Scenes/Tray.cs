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
    /// The tray with its pages, the first open. A part that hides nothing carries a
    /// <see cref="ShowList"/>, any other a <typeparamref name="TList"/>.
    /// </summary>
    public static void Add<TList>(SceneDef scene, IReadOnlyList<Page> pages, string hint) where TList : Behaviour
    {
        var tray = scene.AddObject("Tray").Draw(Shape.Rounded, "#161a22", Area).Recessed();
        tray.AddChild("Tray_Hint").Draw(Shape.Text, KitColours.Caption, TabsW + 12, 2, Area.W - TabsW - 24, 22, hint);
        var tabs = Grid.Column(8, 8, TabsW - 12, Math.Min(34, (Area.H - 16 - 4 * (pages.Count - 1)) / pages.Count));
        for (int i = 0; i < pages.Count; i++)
        {
            var page = tray.AddChild($"Tray_{pages[i].Id}", active: i == 0);
            page.Rect = new LayoutRect(0, 0, Area.W, Area.H);
            // The open page's tab is lit by a bar that the page itself draws, so it shows with it.
            var tab = tabs.Cell(i);
            page.AddChild($"Tray_{pages[i].Id}_Marker").Draw(Shape.Rect, KitColours.Marker, tab.X + tab.W - 4, tab.Y + 4, 4, tab.H - 8);
            AddParts<TList>(page, pages[i].Parts);
        }
        for (int i = 0; i < pages.Count; i++)
        {
            int own = i;
            var tab = SceneKit.Button(tray, $"Tab_{pages[i].Id}", pages[i].Title, "#262d3a", tabs.Cell(i), $"Tab_{pages[i].Id}/ShowAndHideList.ListImpact");
            tab.AddBehaviour<ShowAndHideList>()
                .Set("List_Show", [$"Tray_{pages[own].Id}"])
                .Set("List_Hide", pages.Where((_, j) => j != own).Select(p => $"Tray_{p.Id}"));
        }
    }

    private static void AddParts<TList>(ObjectDef page, IReadOnlyList<Part> parts) where TList : Behaviour
    {
        float room = Area.W - TabsW - 16;
        float cellW = Math.Min(104, (room - 8 * (parts.Count - 1)) / Math.Max(1, parts.Count));
        var cells = new Grid(TabsW + 8, Top, parts.Count, cellW, Area.H - Top - 8, 8);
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
                });
            var button = part.Draw(page, part.Name, at);
            string list = part.Hidden.Count == 0 ? nameof(ShowList) : typeof(TList).Name;
            string method = part.Hidden.Count == 0 ? nameof(ShowList.Show_Impact) : "ListImpact";
            button.AddButton("", [.. part.ClearFirst, $"{part.Name}/{list}.{method}"]);
            var behaviour = button.AddBehaviour(list).Set("List_Show", part.Shown);
            if (part.Hidden.Count > 0)
                behaviour.Set("List_Hide", part.Hidden);
            button.AddBehaviour<DragOnto>().Set("slot", part.Slot);
        }
    }
}
