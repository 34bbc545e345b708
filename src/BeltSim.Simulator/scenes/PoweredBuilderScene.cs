using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.PoweredBuilder;
using BeltSim.Simulator.Ui;
using static BeltSim.Simulator.Scenes.GadgetSceneKit;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// "Powered Builder": the buckle gadget with its seven Gigant buckles, its two levers and the Gigant
/// holder. The Gigant buckle flags are one object each, read by both controllers.
/// </summary>
public static class PoweredBuilderScene
{
    public const string Name = "Powered Builder";

    /// <summary>The Gigant buckles in Gigant order, with the colour each is drawn in.</summary>
    private static readonly (string Gigant, string Colour)[] Gigants =
    [
        ("Sword", "#c03030"), ("Hammer", "#c07020"), ("Blaster", "#c0b020"), ("Shooter", "#30a040"),
        ("Dueler", "#2080c0"), ("Breaker", "#6040c0"), ("Arms", "#a0a0a8"),
    ];

    /// <summary>The Gigant buckles that have a place in the holder, Sword first, Breaker last.</summary>
    private static readonly string[] HeldGigants = ["Sword", "Hammer", "Blaster", "Shooter", "Dueler", "Breaker"];

    /// <summary>The mode flags the panel switches, with their labels.</summary>
    private static readonly (string Flag, string Label)[] Modes =
    [
        ("Buckle", "Buckle"),
        ("Buckle_Creation", "Buckle Creation"),
        ("Hybrid_Buckle", "Hybrid Buckle"),
        ("PoweredBuilder_First", "First"),
        ("PoweredBuilder_Fight", "Fight"),
        ("PoweredBuilder_FirstBuckle", "First Buckle"),
        ("PoweredBuilder_Hybrid", "Hybrid"),
        ("PoweredBuilder_AllMighty", "All Mighty"),
        ("PoweredBuilder_Strike", "Strike"),
        ("Set_Remove", "Set Remove (holder)"),
    ];

    /// <summary>The cues of the gadget, in the controller's order.</summary>
    private static IEnumerable<string> Cues() =>
    [
        "Set_Creation_Sound", "Set_Warning_Sound", "WouldYourLikeACustonSelection_Sound", "Hybrid_Sound",
        "AllMighty_Sound", "Gigant_AllMighty_Sound", "Gigant_Strike_Sound", "Gigant_Victory_Sound",
        "Gigant_Finisher_Sound", "Warning_Loop_Shot_Sound", "Warning_Loop_Sound", "Creation_Loop_Sound",
        "Set_Buckle_Sound",
        .. Gigants.Select(g => $"Gigant_{g.Gigant}_Sound"),
        .. Gigants.Select(g => $"Active_Gigant_{g.Gigant}_Sound"),
        .. Gigants.Select(g => $"Deploy_Power_Systems_Gigant_{g.Gigant}_Sound"),
    ];

    private static string BuckleFlag(string gigant) => $"Gigant_{gigant}_Buckle";

    public static SceneDef Make()
    {
        var scene = new SceneDef(Name);
        // Nothing here stops a cue, so none of them loops.
        foreach (string cue in Cues())
            scene.AddCue(cue);
        Title(scene, "Powered Builder");
        AddGadget(scene);
        AddHolder(scene);
        AddGigantPicker(scene);
        var modes = Panel(scene, "Modes", "Modes", 470, 66, 470, 36 + Modes.Length * RowHeight);
        for (int i = 0; i < Modes.Length; i++)
            ModeRow(modes, Modes[i].Flag, Modes[i].Label, 32 + i * RowHeight);
        AddActions(scene);
        return scene;
    }

    /// <summary>The gadget: the Gigant slot, the levers on either side and the buckle selection screen.</summary>
    private static void AddGadget(SceneDef scene)
    {
        var body = Body(scene, "PoweredBuilder_Body", "POWERED BUILDER", 20, 66, 430, 300);
        var controller = body.AddBehaviour<PoweredBuilderController>();
        foreach (var (gigant, _) in Gigants)
            controller.Set(BuckleFlag(gigant), BuckleFlag(gigant));

        body.AddChild("Warning_Lever", active: false).Draw(Shape.Rounded, "#d04040", 14, 50, 64, 200, "WARN");
        body.AddChild("Creation_Lever", active: false).Draw(Shape.Rounded, "#4070d0", 352, 50, 64, 200, "CREATE");
        var slot = body.AddChild("Gigant_Slot").Draw(Shape.Rounded, "#181c22", 95, 44, 240, 120, "no Gigant buckle");
        foreach (var (gigant, colour) in Gigants)
            slot.AddChild(BuckleFlag(gigant), active: false).Draw(Shape.Rounded, colour, 0, 0, 240, 120, $"GIGANT {gigant.ToUpperInvariant()}");
        body.AddChild("Buckle_Select", active: false).Draw(Shape.Rounded, "#e0c040", 95, 180, 240, 100, "CUSTOM SELECTION?");
    }

    /// <summary>The Gigant holder rack with a place for every Gigant buckle but Arms.</summary>
    private static void AddHolder(SceneDef scene)
    {
        var rack = Panel(scene, "Gigant_Holder_Rack", "Gigant holder", 20, 372, 430, 100);
        var holder = rack.AddBehaviour<PoweredBuilderHolderController>();
        foreach (string gigant in HeldGigants)
            holder.Set(BuckleFlag(gigant), BuckleFlag(gigant));
        for (int i = 0; i < HeldGigants.Length; i++)
            rack.AddChild($"Gigant_{HeldGigants[i]}_Holder", active: false)
                .Draw(Shape.Rounded, Gigants[i].Colour, 10 + i * 70, 36, 64, 56, HeldGigants[i]);
    }

    /// <summary>One button per Gigant buckle to set it in the slot, and one to take it out.</summary>
    private static void AddGigantPicker(SceneDef scene)
    {
        var picker = Panel(scene, "Gigant_Picker", "Gigant buckles", 20, 478, 430, 186);
        var flags = Gigants.Select(g => BuckleFlag(g.Gigant)).ToArray();
        for (int i = 0; i < Gigants.Length; i++)
            Pick<ShowAndHideBuckleList>(picker, $"Pick_Gigant_{Gigants[i].Gigant}", Gigants[i].Gigant,
                10 + i % 4 * 104, 36 + i / 4 * 48, 98, 40, flags[i], flags);
        Clear(picker, "Remove_Gigant", "Remove", 10 + 3 * 104, 36 + 48, 98, 40, "Gigant_Slot");
    }

    /// <summary>A button for every handler of the two controllers.</summary>
    private static void AddActions(SceneDef scene)
    {
        var actions = Panel(scene, "Actions", "Actions", 470, 408, 470, 256);
        (string Name, string Text, string Call)[] buttons =
        [
            ("Action_Set", "Set", "PoweredBuilderController.Set_Impact"),
            ("Action_Buckle", "Buckle", "PoweredBuilderController.Buckle_Impact"),
            ("Action_Warning", "Warning", "PoweredBuilderController.Warning_Impact"),
            ("Action_Creation", "Creation", "PoweredBuilderController.Creation_Impact"),
            ("Action_Finisher", "Finisher", "PoweredBuilderController.Finisher_Impact"),
            ("Action_Holder", "Holder", "PoweredBuilderHolderController.Holder_Impact"),
            ("Action_Creat_GigantHolder", "Fill holder", "PoweredBuilderHolderController.Creat_GigantHolder_Impact"),
        ];
        for (int i = 0; i < buttons.Length; i++)
            Button(actions, buttons[i].Name, buttons[i].Text, 10 + i % 2 * 228, 36 + i / 2 * 54, 220, 46, buttons[i].Call);
    }
}
