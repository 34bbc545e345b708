using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Ui;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// The inspector: a panel that slides over the right of the stage, closed at open, opened and
/// closed by its button in the top bar and by F2. It holds what the toy itself does not show: the
/// modes with their state, the lamps of hidden state, the hidden finishers, the gadget handlers,
/// the event log and the recording of one's own call, a page each with a tab. A scene adds its pages with <see cref="Page"/>; the
/// frame adds the log, the page for one's own call follows it, and the frame builds the panel around them (<see cref="Build"/>).
/// </summary>
internal static class DetailsPanel
{
    public const string Panel = "Frame_Inspector";
    public const string OpenButton = "Frame_Inspector_Open";
    private const string Pages = "Frame_Inspector_Pages";

    /// <summary>The panel's place, and the page area inside it.</summary>
    public static readonly LayoutRect Area = new(480, 52, 796, 664);
    public static readonly LayoutRect PageArea = new(12, 50, 772, 604);

    /// <summary>A page of the inspector, under a tab of its title; the pages are shown in the order they are asked for.</summary>
    public static ObjectDef Page(SceneDef scene, string id, string title)
    {
        var holder = scene.Objects.FirstOrDefault(o => o.Name == Pages) ?? scene.AddObject(Pages);
        var page = holder.AddChild($"{Panel}_{id}", active: holder.Children.Count == 0);
        page.Rect = PageArea;
        Titles.AddOrUpdate(page, title);
        return page;
    }

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<ObjectDef, string> Titles = [];

    /// <summary>
    /// The open button for the top bar, and the panel with the scene's pages moved into it and the
    /// log page last. The panel hides <paramref name="covered"/> (the lines the frame writes over
    /// the toy) while it is open, as they would be drawn over it.
    /// </summary>
    public static (ObjectDef Open, ObjectDef Panel) Build(SceneDef scene, Action<ObjectDef> addLog, IReadOnlyList<string> covered)
    {
        var open = new ObjectDef(OpenButton).Draw(Shape.Rounded, "#2b3550", 1084, 8, 188, 36, "Inspector");
        open.AddButton("Inspector", $"{OpenButton}/ShowAndHideList.ListImpact").Key = "F2";
        open.AddBehaviour<ShowAndHideList>().Set("List_Show", [Panel]).Set("List_Hide", [OpenButton, .. covered]);

        var panel = new ObjectDef(Panel) { Active = false }.Draw(Shape.Rounded, "#121722", Area);
        panel.Restyle(l => l with { Shadow = new Shadow(new Colour(0, 0, 0, 0.6f), new System.Numerics.Vector2(-6, 6), 18), Outline = new Outline(ToyPaint.C("#2e3646"), 1.5f) });
        // The panel takes every click on it, so that nothing under it is pressed by mistake.
        panel.AddButton("");
        panel.SlidesIn(320, 0, 0.2f);

        var holder = scene.Objects.FirstOrDefault(o => o.Name == Pages);
        var pages = holder?.Children.ToList() ?? [];
        if (holder is not null)
            scene.Objects.Remove(holder);
        var log = new ObjectDef($"{Panel}_Log") { Active = pages.Count == 0, Rect = PageArea };
        Titles.AddOrUpdate(log, "Sounds and log");
        addLog(log);
        pages.Add(log);
        var voice = new ObjectDef($"{Panel}_Voice") { Active = false, Rect = PageArea };
        Titles.AddOrUpdate(voice, "My voice");
        VoiceControls.AddTo(voice);
        pages.Add(voice);

        var close = SceneKit.Button(panel, "Frame_Inspector_Close", "Close", new LayoutRect(Area.W - 128, 8, 116, 32),
            "Frame_Inspector_Close/ShowAndHideList.ListImpact");
        close.Button!.Key = "F2";
        close.AddBehaviour<ShowAndHideList>().Set("List_Show", [OpenButton, .. covered]).Set("List_Hide", [Panel]);

        foreach (var page in pages)
            panel.Children.Add(page);
        if (pages.Count > 1)
            AddTabs(panel, pages);
        return (open, panel);
    }

    // A tab per page: it shows its page and hides the others; the open page draws the bar under its tab.
    private static void AddTabs(ObjectDef panel, List<ObjectDef> pages)
    {
        var tabs = Grid.Fill(12, 8, Area.W - 160, pages.Count, 32, 6);
        for (int i = 0; i < pages.Count; i++)
        {
            var page = pages[i];
            var at = tabs.Cell(i);
            page.AddChild($"{page.Name}_Marker").Draw(Shape.Rect, KitColours.Marker, at.X + 8 - PageArea.X, at.Y + at.H + 2 - PageArea.Y, at.W - 16, 3);
            int own = i;
            var tab = SceneKit.Button(panel, $"{page.Name}_Tab", Titles.TryGetValue(page, out var t) ? t : page.Name, "#262d3a", at,
                $"{page.Name}_Tab/ShowAndHideList.ListImpact");
            tab.AddBehaviour<ShowAndHideList>()
                .Set("List_Show", [page.Name])
                .Set("List_Hide", pages.Where((_, j) => j != own).Select(p => p.Name));
        }
    }
}
