/*
 * Checks the menu's paging both as a scene definition and in a running scene. The first test
 * builds menus of several sizes and examines card rectangles page by page; the second opens a menu
 * of more than eight belts and presses the page buttons, reading which cards are active.
 */
using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Shell;

/// <summary>The menu with more cards than fit: pages of eight, turned by their own buttons, clear of the buttons below.</summary>
public class MainMenuSceneTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(20)]
    public void Cards_come_in_pages_of_eight_that_overlap_neither_each_other_nor_the_buttons_below(int count)
    {
        var menu = MainMenuScene.Make(Enumerable.Range(1, count).Select(i => $"Belt {i}"));
        var cards = menu.Objects.Where(o => o.Name.StartsWith("Card_", StringComparison.Ordinal)).ToList();
        var soundCheck = menu.Objects.Single(o => o.Name == "Menu_SoundCheck").Rect!.Value;

        Assert.Empty(SceneBuilder.Check(menu, ShippedScenes.Catalog()));
        // Only the first page starts active: 3 cards give 3, and 20 give 8.
        Assert.Equal(Math.Min(count, 8), cards.Count(c => c.Active));
        // Chunks follow the order of the cards, so 20 cards make pages of 8, 8 and 4. Overlap is
        // tested within a page only, because only one page is meant to be seen at a time.
        foreach (var page in cards.Chunk(8))
            foreach (var card in page)
            {
                var r = card.Rect!.Value;
                Assert.True(r.Y + r.H < soundCheck.Y, $"{card.Name} reaches the buttons below");
                Assert.DoesNotContain(page, other => other != card && Overlap(r, other.Rect!.Value));
            }
        Assert.Equal(count > 8, menu.Objects.Any(o => o.Name == "Menu_Page_1"));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap.
    /// </summary>
    private static bool Overlap(LayoutRect a, LayoutRect b) =>
        a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;

    [Fact]
    public void The_page_buttons_turn_to_the_next_page_and_back()
    {
        // The total must be 9 to 16 names, so that there is a second page and it holds all the
        // rest; the shipped list must therefore have 6 to 13 belts.
        string[] belts = [.. ShippedScenes.Belts.Select(b => b.Name), "Extra 1", "Extra 2", "Extra 3"];
        var h = new EngineHarness(60, 0, MainMenuScene.Make(belts)).Open(ShippedScenes.MainMenu);
        string[] Shown() => [.. belts.Where(b => h.Find(MainMenuScene.CardName(b)).ActiveInScene)];

        Assert.Equal(belts[..8], Shown());
        // The frame after each press lets the page change take effect before the cards are read.
        h.Press("Menu_Page_1_Next").Frames(1);
        Assert.Equal(belts[8..], Shown());
        Assert.False(h.Find("Menu_Page_1_Next").ActiveInScene);
        h.Press("Menu_Page_2_Previous").Frames(1);
        Assert.Equal(belts[..8], Shown());
    }
}
