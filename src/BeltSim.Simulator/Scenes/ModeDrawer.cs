using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Ui;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// The modes of a toy: the presence flags its controllers read that no part of the toy's own flow
/// sets, or that a person may want to set by hand. Each flag is drawn as a chip in a strip beside
/// the toy, lit while it is on, and the drawer, opened from the strip, has a row per mode with a
/// one-line explanation and on and off buttons. The flags never sit in the drawer, so closing it
/// leaves every mode as it was.
/// </summary>
internal static class ModeDrawer
{
    /// <summary>A mode: its flag, the word on its chip, and what it does, in a line.</summary>
    public sealed record Mode(string Flag, string Label, string Explanation);

    public const string Drawer = "Mode_Drawer";
    private const string OpenButton = "Mode_Drawer_Open";
    private const float RowH = 24;

    /// <summary>
    /// The chip of every mode on <paramref name="chips"/> inside <paramref name="strip"/>, the
    /// button that opens the drawer in the strip's top right corner, and the drawer itself at
    /// <paramref name="drawer"/>, by default over the whole content area. A drawer placed beside
    /// the strip leaves the chips in sight, so that a person sees each switch take effect.
    /// </summary>
    public static void Add(SceneDef scene, LayoutRect strip, Grid chips, IReadOnlyList<Mode> modes, LayoutRect? drawer = null)
    {
        var panel = scene.AddObject("Modes").Draw(Shape.Rounded, KitColours.Panel, strip);
        panel.AddChild("Modes_Caption").Draw(Shape.Text, KitColours.Caption, 8, 2, strip.W - 100, 22, "Modes");
        for (int i = 0; i < modes.Count; i++)
            Chip(panel, modes[i], chips.Cell(i));

        var open = SceneKit.Button(panel, OpenButton, "Open", new LayoutRect(strip.W - 84, 2, 80, 22),
            $"{OpenButton}/ShowList.Show_Impact");
        open.AddBehaviour<ShowList>().Set("List_Show", [Drawer]);
        AddDrawer(scene, modes, drawer ?? new LayoutRect(6, 60, 940, 608));
    }

    /// <summary>The binding that turns a mode on.</summary>
    public static string On(string flag) => $"Mode_{flag}_On/ShowList.Show_Impact";

    /// <summary>The binding that turns a mode off: its chip holds the flag alone.</summary>
    public static string Off(string flag) => SceneKit.ClearAll($"Mode_{flag}");

    // The chip is the dim plate with the mode's word; its only child is the flag, the same chip lit.
    private static void Chip(ObjectDef panel, Mode mode, LayoutRect at)
    {
        var chip = SceneKit.Holder(panel, $"Mode_{mode.Flag}", at);
        chip.Draw(Shape.Rounded, KitColours.LightOff, at, mode.Label);
        chip.AddChild(mode.Flag, active: false).Draw(Shape.Rounded, KitColours.ModeOn, 0, 0, at.W, at.H, mode.Label).Glowing(6);
    }

    // The drawer covers the toy and its controls (not the shared sound panel) and takes every click
    // on it, so that nothing under it is pressed by mistake.
    private static void AddDrawer(SceneDef scene, IReadOnlyList<Mode> modes, LayoutRect at)
    {
        var drawer = scene.AddObject(Drawer, active: false).Draw(Shape.Rounded, KitColours.Drawer, at);
        drawer.AddButton("");
        drawer.AddChild("Mode_Drawer_Title").Draw(Shape.Text, KitColours.Text, 16, 8, at.W - 160, 28,
            "Modes: the toy's buttons set these for you; switch them here to try other plays");
        var close = SceneKit.Button(drawer, "Mode_Drawer_Close", "Close", new LayoutRect(at.W - 126, 8, 110, 28),
            "Mode_Drawer_Close/ShowAndHideList.ListImpact");
        close.AddBehaviour<ShowAndHideList>().Set("List_Show", [OpenButton]).Set("List_Hide", [Drawer]);

        // A row: the label, the explanation, and the on and off buttons at its right end.
        float width = at.W - 32, label = Math.Min(170, width / 5);
        var rows = Grid.Column(16, 46, width, RowH, 2);
        var buttons = Grid.Fill(width - 134, 0, 134, 2, RowH, 6);
        for (int i = 0; i < modes.Count; i++)
        {
            var row = drawer.AddChild($"Mode_{modes[i].Flag}_Row");
            row.Rect = rows.Cell(i);
            row.AddChild($"Mode_{modes[i].Flag}_Label").Draw(Shape.Text, KitColours.Text, 0, 0, label, RowH, modes[i].Label);
            row.AddChild($"Mode_{modes[i].Flag}_Explanation").Draw(Shape.Text, KitColours.Caption, label + 6, 0, width - 134 - label - 14, RowH,
                modes[i].Explanation);
            var on = SceneKit.Button(row, $"Mode_{modes[i].Flag}_On", "on", buttons.Cell(0), On(modes[i].Flag));
            on.AddBehaviour<ShowList>().Set("List_Show", [modes[i].Flag]);
            SceneKit.Button(row, $"Mode_{modes[i].Flag}_Off", "off", buttons.Cell(1), Off(modes[i].Flag));
        }
    }
}
