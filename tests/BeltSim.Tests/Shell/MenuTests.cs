/*
 * Checks the scene definition that MainMenuScene.Make returns, mostly without running an engine:
 * where the cards lie, how they are named, which scene each one loads and what is drawn on it.
 * Make takes a list of scene names, or uses the shipped belts when given none. SceneBuilder.Check
 * must return no problems for the result, whatever the names contain.
 */
using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;

namespace BeltSim.Tests.Shell;

public class MenuTests
{
    [Fact]
    public void The_menu_has_a_card_for_every_belt_in_rows_of_four_each_row_centred()
    {
        var menu = MainMenuScene.Make(["One", "Two Words", "Three", "Four", "Five"]);
        var cards = menu.Objects.Where(o => o.Name.StartsWith("Card_", StringComparison.Ordinal)).ToList();
        Assert.Equal(["Card_One", "Card_Two_Words", "Card_Three", "Card_Four", "Card_Five"], cards.Select(c => c.Name));
        // Cards are 280 by 150 with gaps of 24. A full row is 4 * 280 + 3 * 24 = 1192 wide, which
        // leaves 44 on each side of 1280. The fifth card is alone in its row, so it starts at
        // (1280 - 280) / 2 = 500, and 174 lower.
        Assert.Equal(
            [new LayoutRect(44, 176, 280, 150), new LayoutRect(348, 176, 280, 150), new LayoutRect(652, 176, 280, 150),
             new LayoutRect(956, 176, 280, 150), new LayoutRect(500, 350, 280, 150)],
            cards.Select(c => c.Rect!.Value));
        var second = cards[1];
        Assert.Equal("Two Words", second.Children.Single(c => c.Name == "Card_Two_Words_Name").Look!.Text);
        Assert.Equal("Two Words", second.Behaviours.Single(b => b.ClassName == "SceneLoader").Fields["sceneName"].Scalar);
        Assert.Empty(SceneBuilder.Check(menu, ShippedScenes.Catalog()));
    }

    [Fact]
    public void The_shipped_menu_follows_the_list_of_belts()
    {
        var names = MainMenuScene.Make().AllObjects().Select(o => o.Name).ToHashSet();
        Assert.All(ShippedScenes.Belts, b => Assert.Contains(MainMenuScene.CardName(b.Name), names));
        Assert.Equal(ShippedScenes.Belts.Count == 0, names.Contains("Menu_Empty"));
    }

    [Fact]
    public void The_menu_builds_whatever_the_scenes_are_called()
    {
        string[] scenes = ["AC/DC Belt", "Tab\tin the name", "My Scene", "My_Scene", "My_Scene_2", "Dot.Class.Method"];
        var menu = MainMenuScene.Make(scenes);

        Assert.Empty(SceneBuilder.Check(menu, ShippedScenes.Catalog()));
        var cards = menu.Objects.Where(o => o.Name.StartsWith("Card_", StringComparison.Ordinal)).ToList();
        // Slash, tab, space and dot all become an underscore, so different scenes can arrive at
        // one name. My_Scene finds Card_My_Scene taken and gets _2; My_Scene_2 then finds that
        // name taken too and becomes Card_My_Scene_2_2.
        Assert.Equal(
            ["Card_AC_DC_Belt", "Card_Tab_in_the_name", "Card_My_Scene", "Card_My_Scene_2", "Card_My_Scene_2_2", "Card_Dot_Class_Method"],
            cards.Select(c => c.Name));
        // The loader keeps the scene's exact name, since the altered card name could no longer
        // find the scene.
        Assert.Equal(scenes, cards.Select(c => c.Behaviours.Single(b => b.ClassName == "SceneLoader").Fields["sceneName"].Scalar));
    }

    [Fact]
    public void Every_shipped_toy_has_its_own_drawing_on_its_card_and_a_scene_of_a_folder_the_plain_one()
    {
        var menu = MainMenuScene.Make([.. ShippedScenes.Belts.Select(b => b.Name), "From A Folder"]);
        // A drawing as its shapes and colours, child by child, without the card's name in the objects' names.
        string DrawingOf(string scene)
        {
            var picture = menu.AllObjects().Single(o => o.Name == MainMenuScene.CardName(scene) + "_Picture");
            return string.Join(";", Below(picture).Select(o => $"{o.Look?.Shape} {o.Look?.Colour} {o.Rect}"));
        }
        var drawings = ShippedScenes.Belts.Select(b => DrawingOf(b.Name)).Append(DrawingOf("From A Folder")).ToList();
        // A picture without children would give an empty string.
        Assert.All(drawings, d => Assert.NotEqual("", d));
        Assert.Equal(drawings.Count, drawings.Distinct().Count());
    }

    /// <summary>
    /// Everything under an object but not the object itself, depth first, each parent before its
    /// own children.
    /// </summary>
    private static IEnumerable<ObjectDef> Below(ObjectDef o) => o.Children.SelectMany(c => Below(c).Prepend(c));
}
