using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Gadgets;
using BeltSim.Simulator.Ui;
using static BeltSim.Simulator.Scenes.GadgetSceneKit;

namespace BeltSim.Simulator.Scenes;

/// <summary>"Vision Driver": the driver with its three variants and, per variant, the install, hacking and delete screens.</summary>
public static class VisionDriverScene
{
    public const string Name = "Vision Driver";

    /// <summary>The variants in roster order, with the text and colour they are drawn with.</summary>
    private static readonly (string Variant, string Text, string Colour)[] Variants =
    [
        ("Gazer", "GAZER", "#8040c0"), ("Glare", "GLARE", "#c04080"), ("Glare2", "GLARE2", "#40a0c0"),
    ];

    /// <summary>The screens of a variant, in drawing order (a later one is drawn over an earlier one), with their colours.</summary>
    private static readonly (string Screen, string Colour)[] Screens =
    [
        ("Install", "#3070c0"), ("Hacking", "#c08020"), ("Delete", "#c03030"),
    ];

    public static SceneDef Make()
    {
        var scene = new SceneDef(Name);
        scene.AddCue("Install");
        foreach (var (variant, _, _) in Variants)
            scene.AddCue($"{variant}_Active");

        Title(scene, "Vision Driver");
        AddDriver(scene);
        AddVariantPicker(scene);
        AddHackingPanel(scene);
        var actions = Panel(scene, "Actions", "Actions", 640, 262, 300, 150);
        Button(actions, "Action_Install", "Install", 10, 36, 280, 46, "VisionDriverController.Install_Impact");
        Button(actions, "Action_UI", "Screen", 10, 92, 280, 46, "VisionDriverController.UI_Impact");
        return scene;
    }

    /// <summary>The driver: the variant slot and the screens, three columns, one per variant.</summary>
    private static void AddDriver(SceneDef scene)
    {
        var body = Body(scene, "VisionDriver_Body", "VISION DRIVER", 20, 66, 610, 330);
        body.AddBehaviour<VisionDriverController>();

        var slot = body.AddChild("Variant_Slot").Draw(Shape.Rounded, "#181c22", 20, 42, 570, 60, "no variant");
        foreach (var (variant, text, colour) in Variants)
            slot.AddChild($"{variant}_Controller", active: false).Draw(Shape.Rounded, colour, 0, 0, 570, 60, text);

        var screens = body.AddChild("Vision_Screens").Draw(Shape.Rect, "#101418", 20, 112, 570, 180);
        for (int v = 0; v < Variants.Length; v++)
            foreach (var (screen, colour) in Screens)
                screens.AddChild($"{Variants[v].Variant}_{screen}_UI", active: false)
                    .Draw(Shape.Rounded, colour, 6 + v * 188, 6, 182, 168, $"{Variants[v].Text} {screen.ToUpperInvariant()}");
        for (int v = 0; v < Variants.Length; v++)
            body.AddChild($"{Variants[v].Variant}_Screen_Caption").Draw(Shape.Text, "#c8d0e0", 26 + v * 188, 296, 182, 24, $"{Variants[v].Text} screen");
    }

    /// <summary>One button per variant to set it, one to take it out.</summary>
    private static void AddVariantPicker(SceneDef scene)
    {
        var picker = Panel(scene, "Variant_Picker", "Variants", 20, 402, 610, 90);
        var flags = Variants.Select(v => $"{v.Variant}_Controller").ToArray();
        for (int i = 0; i < Variants.Length; i++)
            Pick<ShowAndHideList>(picker, $"Pick_{Variants[i].Variant}", Variants[i].Text, 10 + i * 148, 36, 140, 44, flags[i], flags);
        Clear(picker, "Remove_Variant", "Remove", 10 + 3 * 148, 36, 140, 44, "Variant_Slot");
    }

    /// <summary>The hacking switch of every variant, and a button that clears every screen.</summary>
    private static void AddHackingPanel(SceneDef scene)
    {
        var panel = Panel(scene, "Hacking", "Hacking", 640, 66, 300, 190);
        for (int i = 0; i < Variants.Length; i++)
        {
            string name = $"Hack_{Variants[i].Variant}";
            var hack = Button(panel, name, $"Hack {Variants[i].Text}", 10, 36 + i * 38, 280, 32, $"{name}/ShowList.Show_Impact");
            hack.AddBehaviour<ShowList>().Set("List_Show", new[] { $"{Variants[i].Variant}_Hacking_UI" });
        }
        Clear(panel, "Clear_Screens", "Clear screens", 10, 36 + 3 * 38, 280, 32, "Vision_Screens");
    }
}
