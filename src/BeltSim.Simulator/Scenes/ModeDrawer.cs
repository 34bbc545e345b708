using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Ui;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// The modes of a toy: the presence flags its controllers read that no part of the toy's own flow
/// sets, or that a person may want to set by hand. The flags themselves stay on the stage, undrawn,
/// each alone in its holder, so that they are as active in the scene as they always were while the
/// inspector is closed; the inspector's Modes page has a row for each: a lamp that follows the
/// flag, its name, what it does in a line, and on and off buttons.
/// </summary>
internal static class ModeDrawer
{
    /// <summary>A mode: its flag, the word on its chip, and what it does, in a line.</summary>
    public sealed record Mode(string Flag, string Label, string Explanation);

    private const float RowH = 24;

    /// <summary>The Modes page of the inspector, with a row per mode; more than fit in one column go on in a second.</summary>
    public static void Add(SceneDef scene, IReadOnlyList<Mode> modes)
    {
        var flags = scene.AddObject("Modes");
        foreach (var mode in modes)
            SceneKit.Holder(flags, $"Mode_{mode.Flag}", null).AddChild(mode.Flag, active: false);
        var page = DetailsPanel.Page(scene, "Modes", "Modes");
        var area = DetailsPanel.PageArea;
        page.AddChild("Modes_Title").Draw(Shape.Text, KitColours.Caption, 0, 2, area.W, 22,
            "The toy's own flow sets these; switch them here to try other plays");
        int perColumn = (int)((area.H - 32) / (RowH + 2));
        bool two = modes.Count > perColumn;
        float width = two ? (area.W - 12) / 2 : area.W;
        for (int i = 0; i < modes.Count; i++)
        {
            var rows = Grid.Column(i < perColumn ? 0 : width + 12, 30, width, RowH, 2);
            Row(page, modes[i], rows.Cell(i % perColumn), two);
        }
    }

    /// <summary>The binding that turns a mode on.</summary>
    public static string On(string flag) => $"Mode_{flag}_On/ShowList.Show_Impact";

    /// <summary>The binding that turns a mode off: its lamp holds the flag alone.</summary>
    public static string Off(string flag) => SceneKit.ClearAll($"Mode_{flag}");

    // A row: the lamp (lit while the flag is on), the name, the line, and on and off.
    private static void Row(ObjectDef page, Mode mode, LayoutRect at, bool narrow)
    {
        var row = page.AddChild($"Mode_{mode.Flag}_Row");
        row.Rect = at;
        SceneKit.StateLamp(row, mode.Flag, new LayoutRect(2, 3, RowH - 6, RowH - 6), KitColours.ModeOn);
        float label = narrow ? 120 : 170, buttons = narrow ? 84 : 110;
        row.AddChild($"Mode_{mode.Flag}_Label").Draw(Shape.Text, KitColours.Text, RowH + 2, 0, label, RowH, mode.Label);
        row.AddChild($"Mode_{mode.Flag}_Explanation").Draw(Shape.Text, KitColours.Caption, RowH + label + 8, 0,
            at.W - RowH - label - buttons - 14, RowH, mode.Explanation);
        var cells = Grid.Fill(at.W - buttons, 0, buttons, 2, RowH, 4);
        var on = SceneKit.Button(row, $"Mode_{mode.Flag}_On", "on", cells.Cell(0), On(mode.Flag));
        on.AddBehaviour<ShowList>().Set("List_Show", [mode.Flag]);
        SceneKit.Button(row, $"Mode_{mode.Flag}_Off", "off", cells.Cell(1), Off(mode.Flag));
    }
}
