using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.Ui;
using static BeltSim.Simulator.Scenes.SceneKit;

namespace BeltSim.Simulator.Gadgets;

/// <summary>
/// "Vision Driver": the driver with its three variants and, per variant, the install, hacking and
/// delete screens. Setting a variant, or taking it out, clears every screen, and only the variant
/// that is set can be hacked.
/// </summary>
public static class VisionDriverScene
{
    public const string Name = "Vision Driver";

    /// <summary>The variants in roster order, with the name a person reads and the colour they are drawn with.</summary>
    private static readonly (string Variant, string Text, string Colour)[] Variants =
    [
        ("Gazer", "Gazer", "#8040c0"), ("Glare", "Glare", "#c04080"), ("Glare2", "Glare 2", "#40a0c0"),
    ];

    /// <summary>The screens of a variant, in drawing order (a later one is drawn over an earlier one), with their colours.</summary>
    private static readonly (string Screen, string Colour)[] Screens =
    [
        ("Install", "#3070c0"), ("Hacking", "#c08020"), ("Delete", "#c03030"),
    ];

    private const string AllScreens = "Vision_Screens";

    public static SceneDef Make()
    {
        var scene = new SceneDef(Name);
        ControllerCues.Add(scene, [typeof(VisionDriverController)]);

        Title(scene, "Vision Driver");
        AddDriver(scene);
        AddVariantPicker(scene);
        AddHackingPanel(scene);
        var actions = Panel(scene, "Actions", "Actions", 640, 262, 300, 150);
        var column = Grid.Column(10, 36, 280, 46, 10);
        Button(actions, "Action_Install", "Install", KitColours.MainButton, column.Cell(0), "VisionDriverController.Install_Impact");
        Button(actions, "Action_UI", "Screen", KitColours.MainButton, column.Cell(1), "VisionDriverController.UI_Impact");
        AssignKeys(scene, ("Action_Install", "Space"), ("Action_UI", "U"), ("Remove_Variant", "R"));
        Mechanics(scene, KitSound.Hum, ("Action_Install", KitSound.Insert));
        return scene;
    }

    /// <summary>The driver: its eye, the variant slot and the screens, three columns, one per variant.</summary>
    private static void AddDriver(SceneDef scene)
    {
        var body = Body(scene, "VisionDriver_Body", "VISION DRIVER", 20, 66, 610, 330).Outlined(GadgetLooks.VisionOutline);
        body.AddBehaviour<VisionDriverController>();

        // The eye lights while the driver installs; a variant slides in from the side and pulses
        // while it calls its name.
        GadgetLooks.Lens(body, "Vision_Eye", "#2a8aa0", new LayoutRect(34, 38, 68, 68), ["Install"]);
        var slot = Holder(body, "Variant_Slot", default).Draw(Shape.Rounded, KitColours.Slot, 112, 42, 470, 60, "insert a variant");
        for (int i = 0; i < Variants.Length; i++)
        {
            var (variant, text, colour) = Variants[i];
            slot.AddChild($"{variant}_Controller", active: false).Draw(Shape.Polygon, colour, 3, 3, 464, 54, text)
                .AsVariant(i).SlidesIn(-300, 0).Shows([$"{variant}_Active"]);
        }

        // Each column is a screen, dark while off; a screen that comes on glows and fades in.
        var columns = Grid.Fill(26, 118, 558, Variants.Length, 168, 6);
        var bezels = body.AddChild("Vision_Screens_Back");
        bezels.Rect = new LayoutRect(0, 0, 610, 330);
        for (int v = 0; v < Variants.Length; v++)
            GadgetLooks.DarkScreen(bezels, $"{Variants[v].Variant}_Screen_Off", columns.Cell(v), "screen off");
        var screens = Holder(body, AllScreens, new LayoutRect(0, 0, 610, 330));
        for (int v = 0; v < Variants.Length; v++)
            foreach (var (screen, colour) in Screens)
                screens.AddChild($"{Variants[v].Variant}_{screen}_UI", active: false)
                    .Draw(Shape.Rounded, colour, columns.Cell(v), $"{Variants[v].Text} {screen.ToLowerInvariant()}").AsScreen();
        for (int v = 0; v < Variants.Length; v++)
            body.AddChild($"{Variants[v].Variant}_Screen_Caption")
                .Draw(Shape.Text, KitColours.Caption, columns.Cell(v) with { Y = 292, H = 24 }, $"{Variants[v].Text} screen");
    }

    /// <summary>One button per variant to set it, one to take it out; both clear every screen first.</summary>
    private static void AddVariantPicker(SceneDef scene)
    {
        var picker = Panel(scene, "Variant_Picker", "Variants", 20, 402, 610, 90);
        var flags = Variants.Select(v => $"{v.Variant}_Controller").ToArray();
        var hacks = Variants.Select(v => HackButton(v.Variant)).ToArray();
        var cells = Grid.Fill(10, 36, 590, Variants.Length + 1, 44, 8);
        PartPicker.AddParts(picker, cells,
            [.. Variants.Select((v, i) => new PartPicker.Part($"Pick_{v.Variant}", v.Text, v.Colour, [flags[i], hacks[i]],
                [.. flags.Where(f => f != flags[i]), .. hacks.Where(h => h != hacks[i])], [ClearAll(AllScreens)]))],
            [picker.Name]);
        Clear(picker, "Remove_Variant", "Remove", cells.Cell(Variants.Length), "Variant_Slot",
            ClearAll(AllScreens), ClearAll("Hack_Buttons"), PartPicker.ClearMarks(picker.Name));
    }

    private static string HackButton(string variant) => $"Hack_{variant}";

    /// <summary>The hacking switch of the variant that is set, and a button that clears every screen.</summary>
    private static void AddHackingPanel(SceneDef scene)
    {
        var panel = Panel(scene, "Hacking", "Hacking", 640, 66, 300, 190);
        var column = Grid.Column(10, 36, 280, 40, 10);
        panel.AddChild("Hacking_Hint").Draw(Shape.Text, KitColours.Faint, column.Cell(0), "set a variant to hack it");
        var buttons = Holder(panel, "Hack_Buttons", new LayoutRect(0, 0, 300, 190));
        foreach (var (variant, text, _) in Variants)
        {
            string name = HackButton(variant);
            var hack = Button(buttons, name, $"Hack {text}", column.Cell(0), $"{name}/ShowList.Show_Impact");
            hack.Active = false;
            hack.AddBehaviour<ShowList>().Set("List_Show", new[] { $"{variant}_Hacking_UI" });
        }
        Clear(panel, "Clear_Screens", "Clear screens", column.Cell(1), AllScreens);
    }
}
