using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.Ui;

namespace BeltSim.Simulator.SengokuDriver;

/// <summary>
/// The lock seed picker of every toy that takes a seed, built on the <see cref="PartPicker"/>: a
/// tab per group of seeds in its family colour, a page of seed buttons per tab, and the seeds'
/// presence flags drawn in one slot. A toy may have several sets of pages over one row of tabs
/// (the Sengoku Driver's plain and Jinba pages); a tab opens its page in every set.
/// </summary>
internal static class SeedPicker
{
    public const float TabHeight = 30;
    private const float ButtonHeight = 28;

    /// <summary>One tab of the picker: the name part of its objects, its title and its seeds in roster order.</summary>
    public sealed record Page(string Id, string Title, IReadOnlyList<LockSeed> Seeds);

    /// <summary>
    /// The usual picker: a heading, the tabs and one set of pages filling <paramref name="panel"/>'s
    /// width; each button, `Pick_&lt;key&gt;`, clears the seed before (<paramref name="clearBindings"/>)
    /// and shows its own flag and the modes <paramref name="modesOf"/> gives it. Under the pages,
    /// "Remove seed" clears the seed, the marks and <paramref name="slot"/>, the holder of the seed flags.
    /// </summary>
    public static void AddPages(ObjectDef panel, float width, IReadOnlyList<Page> pages, int columns, IReadOnlyList<string> clearBindings, string slot,
        Func<LockSeed, IEnumerable<string>> modesOf)
    {
        panel.AddChild("Seed_Picker_Heading").Draw(Shape.Text, KitColours.Caption, 0, 0, width, 26, "Lock seeds");
        var tabs = Grid.Fill(2, 30, width - 4, pages.Count, TabHeight);
        AddTabs(panel, tabs, pages, ["Page_"]);
        AddPageSet(panel, new LayoutRect(0, 66, width, (ButtonHeight + 4) * RowsOf(pages, columns) + 8), tabs, pages, "Page_", columns,
            seed => new PartPicker.Part("Pick_" + seed.Key, SeedLook.Caption(seed), SeedLook.ColourOf(seed.Family), [seed.Key, .. modesOf(seed)], [], clearBindings),
            PageNames(pages, ["Page_"]));
        var remove = panel.AddChild("Remove_Seed").Draw(Shape.Rounded, KitColours.RemoveButton, width - 180, 566, 180, 32, "Remove seed");
        remove.AddButton("Remove seed", [.. clearBindings, .. PageNames(pages, ["Page_"]).Select(PartPicker.ClearMarks)]).Kit = KitSound.Remove;
        remove.AddBehaviour<HideObject>().Set("targetObject", slot);
    }

    /// <summary>The tabs over the sets of pages named with <paramref name="prefixes"/>.</summary>
    public static void AddTabs(ObjectDef panel, Grid row, IReadOnlyList<Page> pages, IReadOnlyList<string> prefixes) =>
        PartPicker.AddTabs(panel, row,
            [.. pages.Select(p => new PartPicker.Tab(p.Id, p.Title, SeedLook.ColourOf(p.Seeds[0].Family)))],
            i => [.. prefixes.Select(prefix => prefix + pages[i].Id)]);

    /// <summary>Every page of every set, whose marks a seed button puts out.</summary>
    public static IReadOnlyList<string> PageNames(IReadOnlyList<Page> pages, IReadOnlyList<string> prefixes) =>
        [.. prefixes.SelectMany(prefix => pages.Select(p => prefix + p.Id))];

    /// <summary>
    /// One set of pages in <paramref name="holder"/> at <paramref name="at"/>, the first open, each
    /// with the bar under its tab and a button per seed made by <paramref name="partOf"/>.
    /// </summary>
    public static void AddPageSet(ObjectDef holder, LayoutRect at, Grid tabs, IReadOnlyList<Page> pages, string prefix, int columns,
        Func<LockSeed, PartPicker.Part> partOf, IReadOnlyList<string> allPages)
    {
        var cells = Grid.Fill(4, 4, at.W - 8, columns, ButtonHeight, 4);
        for (int i = 0; i < pages.Count; i++)
        {
            var page = holder.AddChild(prefix + pages[i].Id, active: i == 0).Draw(Shape.Rect, KitColours.Panel, at);
            PartPicker.TabBar(page, tabs.Cell(i), at.Y);
            PartPicker.AddParts(page, cells, [.. pages[i].Seeds.Select(partOf)], allPages);
        }
    }

    /// <summary>The rows of the tallest page.</summary>
    public static int RowsOf(IReadOnlyList<Page> pages, int columns) =>
        pages.Max(p => (p.Seeds.Count + columns - 1) / columns);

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
