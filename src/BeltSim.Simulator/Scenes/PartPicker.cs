using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Ui;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// The picker of the toys that keep their parts beside them (the toys on the stage take theirs
/// from the <see cref="Tray"/>): a grid of part buttons, each marked while it is the chosen one.
/// A part button first runs the bindings that clear what the part before it lit, then puts out
/// the mark of every page of its picker, and then its own list behaviour shows its part (and its
/// mark) and hides the others of its group.
/// </summary>
internal static class PartPicker
{
    /// <summary>A part button: its object name, its text and colour, what it shows and hides, and what it clears first.</summary>
    public sealed record Part(string Name, string Text, string Colour, IReadOnlyList<string> Shown, IReadOnlyList<string> Hidden,
        IReadOnlyList<string> ClearFirst);

    /// <summary>The holder of the marks of a page (or of a picker of one page).</summary>
    public static string MarksOf(string page) => page + "_Marks";

    /// <summary>The binding that puts out every mark of a page; a remove button of the picker binds it too.</summary>
    public static string ClearMarks(string page) => SceneKit.ClearAll(MarksOf(page));

    /// <summary>
    /// Adds the part buttons to <paramref name="page"/> on <paramref name="cells"/>, and over them the
    /// marks. <paramref name="pages"/> names every page of the picker, whose marks each button puts
    /// out. A part that hides nothing carries a <see cref="ShowList"/>, any other a
    /// <see cref="ShowAndHideList"/> under <paramref name="listClass"/>, the name its scene knows it by.
    /// </summary>
    public static void AddParts(ObjectDef page, Grid cells, IReadOnlyList<Part> parts, IReadOnlyList<string> pages, string listClass = nameof(ShowAndHideList))
    {
        for (int i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            var button = page.AddChild(part.Name).Draw(Shape.Rounded, part.Colour, cells.Cell(i), part.Text);
            string mark = part.Name + "_Chosen";
            string list = part.Hidden.Count == 0 ? nameof(ShowList) : listClass;
            string method = part.Hidden.Count == 0 ? nameof(ShowList.Show_Impact) : "ListImpact";
            button.AddButton(part.Text, [.. part.ClearFirst, .. pages.Select(ClearMarks), $"{part.Name}/{list}.{method}"]).Kit = KitSound.Insert;
            var behaviour = button.AddBehaviour(list).Set("List_Show", [.. part.Shown, mark]);
            if (part.Hidden.Count > 0)
                behaviour.Set("List_Hide", part.Hidden);
        }
        var marks = SceneKit.Holder(page, MarksOf(page.Name), new LayoutRect(0, 0, page.Rect?.W ?? 0, page.Rect?.H ?? 0));
        for (int i = 0; i < parts.Count; i++)
        {
            var at = cells.Cell(i);
            marks.AddChild(parts[i].Name + "_Chosen", active: false)
                .Draw(Shape.Rounded, "#00000000", at.X - 2, at.Y - 2, at.W + 4, at.H + 4)
                .Restyle(l => l with { Outline = new Outline(Colour.FromHex(KitColours.Marker)!.Value, 3) })
                .Glowing(6);
        }
    }
}
