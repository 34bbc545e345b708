using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.SengokuDriver;
using BeltSim.Simulator.Ui;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// The lock seed pickers of the Genesis Driver and Musou Saber scenes: a row of tabs, one page of
/// seed buttons per tab, and the seeds' presence flags drawn in one slot. A seed button first runs
/// the scene's clearing bindings (which hide the seed set before) and then shows its own flag.
/// </summary>
internal static class SeedPicker
{
    private const float TabHeight = 30;
    private const float RowHeight = 32;
    private const float ButtonHeight = 28;

    /// <summary>One tab of the picker: the name part of its objects, its title and its seeds in roster order.</summary>
    public sealed record Page(string Id, string Title, IReadOnlyList<LockSeed> Seeds);

    /// <summary>
    /// Adds the tabs and pages to <paramref name="panel"/> (whose rect they fill, below a heading);
    /// the first page is open. Each button is named `Pick_&lt;key&gt;` and carries the
    /// <see cref="ShowList"/> that shows the flag.
    /// </summary>
    public static void AddPages(ObjectDef panel, float width, IReadOnlyList<Page> pages, int columns, IReadOnlyList<string> clearBindings)
    {
        panel.AddChild("Seed_Picker_Heading").Draw(Shape.Text, "#d8d8d8", 0, 0, width, 26, "Lock seeds");
        float tabWidth = width / pages.Count;
        var pageNames = pages.Select(p => "Page_" + p.Id).ToList();
        for (int i = 0; i < pages.Count; i++)
        {
            var tab = panel.AddChild("Tab_" + pages[i].Id);
            tab.Draw(Shape.Rounded, "#3a4a60", i * tabWidth + 2, 30, tabWidth - 4, TabHeight, pages[i].Title);
            tab.AddButton(pages[i].Title, $"{tab.Name}/ShowAndHideList.ListImpact");
            tab.AddBehaviour<ShowAndHideList>()
                .Set("List_Show", [pageNames[i]])
                .Set("List_Hide", pageNames.Where((_, j) => j != i));

            var page = panel.AddChild(pageNames[i], active: i == 0);
            page.Draw(Shape.Rect, "#1c232e", 0, 66, width, RowHeight * RowsOf(pages, columns) + 8);
            // A bar under the open page's tab, shown and hidden with the page.
            page.AddChild(pageNames[i] + "_Marker").Draw(Shape.Rect, "#e0a030", i * tabWidth + 8, -5, tabWidth - 16, 3);
            AddButtons(page, width, pages[i].Seeds, columns, clearBindings);
        }
    }

    /// <summary>The rows of the tallest page.</summary>
    public static int RowsOf(IReadOnlyList<Page> pages, int columns) =>
        pages.Max(p => (p.Seeds.Count + columns - 1) / columns);

    private static void AddButtons(ObjectDef page, float width, IReadOnlyList<LockSeed> seeds, int columns, IReadOnlyList<string> clearBindings)
    {
        float cell = (width - 8) / columns;
        for (int i = 0; i < seeds.Count; i++)
        {
            string key = seeds[i].Key;
            var button = page.AddChild("Pick_" + key);
            button.Draw(Shape.Rounded, SeedLook.ColourOf(seeds[i].Family), 4 + i % columns * cell, 4 + i / columns * RowHeight,
                cell - 4, ButtonHeight, SeedLook.Caption(seeds[i]));
            button.AddButton(SeedLook.Caption(seeds[i]), [.. clearBindings, $"{button.Name}/ShowList.Show_Impact"]);
            button.AddBehaviour<ShowList>().Set("List_Show", [key]);
        }
    }

    /// <summary>
    /// Adds every seed's presence flag to <paramref name="slot"/>, hidden, each drawn over the whole
    /// slot with its name, so the slot shows the seed that is set. A seed slides into the slot
    /// when it is set and pulses while one of its own cues sounds.
    /// </summary>
    public static void AddFlags(ObjectDef slot, float w, float h, IEnumerable<LockSeed> seeds, Func<LockSeed, IEnumerable<string>> cuesOf)
    {
        int emblem = 0;
        foreach (var seed in seeds)
            slot.AddChild(seed.Key, active: false).Draw(Shape.Rounded, SeedLook.ColourOf(seed.Family), 0, 0, w, h, SeedLook.Caption(seed))
                .AsPart(emblem++).SlidesIn(0, -h).Shows(cuesOf(seed));
    }
}
