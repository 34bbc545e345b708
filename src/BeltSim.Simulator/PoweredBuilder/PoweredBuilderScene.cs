using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.Ui;
using static BeltSim.Simulator.Scenes.SceneKit;

namespace BeltSim.Simulator.PoweredBuilder;

/// <summary>
/// "Powered Builder": the buckle gadget with its seven Gigant buckles, its two levers and the Gigant
/// holder. The Gigant buckle flags are one object each, read by both controllers. The action
/// buttons put the gadget in the state its sequences read, so that Set, Buckle, Warning, Creation
/// and Finisher play in turn with no mode touched; taking the Gigant buckle out, or setting
/// another, pulls the levers back and clears that state.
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

    private static readonly ModeDrawer.Mode[] Modes =
    [
        new("Buckle", "Creation lever", "Set pulls the creation lever instead of the warning lever"),
        new("Buckle_Creation", "Creation buckle", "Buckle plays the creation loop before each name; Finisher strikes"),
        new("Hybrid_Buckle", "Hybrid buckle", "Buckle plays the warning shot before each name"),
        new("PoweredBuilder_First", "First", "Warning announces each Gigant buckle; Warning turns it on"),
        new("PoweredBuilder_Fight", "Fight", "Warning and Creation announce; Set, Warning and Creation turn it on"),
        new("PoweredBuilder_FirstBuckle", "First buckle", "Buckle names each Gigant buckle; Set and Buckle turn it on"),
        new("PoweredBuilder_Hybrid", "Hybrid", "Buckle calls Hybrid, Warning announces, Finisher calls Victory"),
        new("PoweredBuilder_AllMighty", "All Mighty", "Buckle calls All Mighty, Warning calls it for the Gigant, Finisher finishes"),
        new("PoweredBuilder_Strike", "Strike", "Finisher plays; the Finisher button turns it on"),
        new("Set_Remove", "Holder locked", "Fill holder does nothing"),
    ];

    /// <summary>
    /// An action button: the modes it turns on before its handler runs, the handler, and the modes
    /// it turns on and off after the handler has read them.
    /// </summary>
    private sealed record ActionButton(string Name, string Text, string[] OnBefore, string Call, string[] OnAfter, string[] OffAfter);

    /// <summary>
    /// Set makes the gadget ready to fight with its first buckle; Warning then leaves the first
    /// buckle for the first form once its opening has read it, so that the finisher strikes once.
    /// </summary>
    private static readonly ActionButton[] Actions =
    [
        new("Action_Set", "Set", [], "PoweredBuilderController.Set_Impact", ["PoweredBuilder_Fight", "PoweredBuilder_FirstBuckle"], []),
        new("Action_Buckle", "Buckle", ["PoweredBuilder_FirstBuckle"], "PoweredBuilderController.Buckle_Impact", [], []),
        new("Action_Warning", "Warning", ["PoweredBuilder_Fight"], "PoweredBuilderController.Warning_Impact", ["PoweredBuilder_First"], ["PoweredBuilder_FirstBuckle"]),
        new("Action_Creation", "Creation", ["PoweredBuilder_Fight"], "PoweredBuilderController.Creation_Impact", [], []),
        new("Action_Finisher", "Finisher", ["PoweredBuilder_Strike"], "PoweredBuilderController.Finisher_Impact", [], []),
        new("Action_Holder", "Holder", [], "PoweredBuilderHolderController.Holder_Impact", [], []),
        new("Action_Creat_GigantHolder", "Fill holder", [], "PoweredBuilderHolderController.Creat_GigantHolder_Impact", [], []),
    ];

    /// <summary>The state that setting a Gigant buckle builds up, cleared when it is taken out or swapped.</summary>
    private static readonly string[] FlowModes =
        ["PoweredBuilder_Fight", "PoweredBuilder_FirstBuckle", "PoweredBuilder_First", "PoweredBuilder_Strike"];

    private static string BuckleFlag(string gigant) => $"Gigant_{gigant}_Buckle";

    private const string Levers = "Gadget_Lights";

    public static SceneDef Make()
    {
        var scene = new SceneDef(Name);
        // Nothing here stops a cue, so none of them loops, whatever its name says.
        ControllerCues.Add(scene, [typeof(PoweredBuilderController), typeof(PoweredBuilderHolderController)], loops: _ => false);
        Title(scene, "Powered Builder");
        AddGadget(scene);
        AddHolder(scene);
        AddGigantPicker(scene, [ClearAll(Levers), .. FlowModes.Select(ModeDrawer.Off)]);
        AddActions(scene);
        AssignKeys(scene, ("Action_Set", "Space"), ("Action_Buckle", "B"), ("Action_Warning", "W"), ("Action_Creation", "C"),
            ("Action_Finisher", "F"), ("Remove_Gigant", "R"));
        Mechanics(scene, KitSound.Charge, ("Action_Set", KitSound.Insert), ("Action_Buckle", KitSound.Snap), ("Action_Warning", KitSound.Lever),
            ("Action_Creation", KitSound.Lever), ("Action_Finisher", KitSound.Lever));
        // Last, so that the drawer opens over everything else of the toy.
        ModeDrawer.Add(scene, Modes);
        return scene;
    }

    /// <summary>
    /// The gadget: the Gigant slot, the levers on either side, the power lights under the slot
    /// and the buckle selection screen.
    /// </summary>
    private static void AddGadget(SceneDef scene)
    {
        var body = Body(scene, "PoweredBuilder_Body", "POWERED BUILDER", 20, 66, 430, 300).Outlined(GadgetLooks.BuilderOutline);
        var controller = body.AddBehaviour<PoweredBuilderController>();
        foreach (var (gigant, _) in Gigants)
            controller.Set(BuckleFlag(gigant), BuckleFlag(gigant));

        // A Gigant buckle slides down into the slot and pulses while its own calls sound; the slot
        // lights while the gadget plays its buckle sound and its loops.
        var slot = Holder(body, "Gigant_Slot", default).Draw(Shape.Rounded, KitColours.Slot, 95, 44, 240, 120, "empty")
            .Shows(["Set_Buckle_Sound", "Warning_Loop_Shot_Sound", "Warning_Loop_Sound", "Creation_Loop_Sound"], CueShow.Light);
        for (int i = 0; i < Gigants.Length; i++)
        {
            string gigant = Gigants[i].Gigant;
            slot.AddChild(BuckleFlag(gigant), active: false).Draw(Shape.Polygon, Gigants[i].Colour, 4, 4, 232, 112, $"Gigant {gigant}")
                .AsGigantBuckle(i).SlidesIn(0, -140)
                .Shows([$"Gigant_{gigant}_Sound", $"Active_Gigant_{gigant}_Sound", $"Deploy_Power_Systems_Gigant_{gigant}_Sound"]);
        }
        // The power lights light up with the mode calls and the finishers.
        GadgetLooks.PowerLights(body, "Power_Lights", Grid.Fill(115, 168, 200, 5, 12, 8), 5, "#b08020",
            ["Hybrid_Sound", "AllMighty_Sound", "Gigant_AllMighty_Sound", "Gigant_Strike_Sound", "Gigant_Victory_Sound", "Gigant_Finisher_Sound"]);

        var warning = new LayoutRect(14, 50, 64, 200);
        var creation = new LayoutRect(352, 50, 64, 200);
        var select = new LayoutRect(95, 186, 240, 96);
        var places = body.AddChild("Lever_Places");
        places.Rect = new LayoutRect(0, 0, 430, 300);
        places.AddChild("Warning_Lever_Place").Draw(Shape.Rounded, KitColours.Slot, warning, "Warning");
        places.AddChild("Creation_Lever_Place").Draw(Shape.Rounded, KitColours.Slot, creation, "Creation");
        GadgetLooks.DarkScreen(places, "Buckle_Select_Place", select, "selection screen off");

        // A lever swings up when it is pulled and pulses while its sounds play.
        var bottom = new System.Numerics.Vector2(0.5f, 1);
        var levers = Holder(body, Levers, new LayoutRect(0, 0, 430, 300));
        levers.AddChild("Warning_Lever", active: false).Draw(Shape.Polygon, "#d04040", warning, "Warning")
            .Shaped(GadgetLooks.LeverCorners).AsPart(1).TurnsIn(-50, bottom)
            .Shows(["Set_Warning_Sound", "Warning_Loop_Shot_Sound", "Warning_Loop_Sound"]);
        levers.AddChild("Creation_Lever", active: false).Draw(Shape.Polygon, "#4070d0", creation, "Creation")
            .Shaped(GadgetLooks.LeverCorners).AsPart(4).TurnsIn(50, bottom)
            .Shows(["Set_Creation_Sound", "Creation_Loop_Sound"]);
        levers.AddChild("Buckle_Select", active: false).Draw(Shape.Rounded, "#c0a030", select, "Custom selection?").AsScreen()
            .Shows(["WouldYourLikeACustonSelection_Sound"], CueShow.Light);
    }

    /// <summary>The Gigant holder rack with a place for every Gigant buckle but Arms.</summary>
    private static void AddHolder(SceneDef scene)
    {
        var rack = Panel(scene, "Gigant_Holder_Rack", "Gigant holder", 20, 372, 430, 100);
        var holder = rack.AddBehaviour<PoweredBuilderHolderController>();
        foreach (string gigant in HeldGigants)
            holder.Set(BuckleFlag(gigant), BuckleFlag(gigant));
        var places = Grid.Fill(10, 36, 410, HeldGigants.Length, 56, 6);
        for (int i = 0; i < HeldGigants.Length; i++)
            GadgetLooks.Place(rack, $"Gigant_{HeldGigants[i]}_Place", places.Cell(i), HeldGigants[i]);
        // A held buckle slides up into its place.
        for (int i = 0; i < HeldGigants.Length; i++)
            rack.AddChild($"Gigant_{HeldGigants[i]}_Holder", active: false)
                .Draw(Shape.Polygon, Gigants[i].Colour, places.Cell(i), HeldGigants[i]).AsGigantBuckle(i).SlidesIn(0, 20, 0.25f);
    }

    /// <summary>One button per Gigant buckle to set it in the slot, and one to take it out; both first clear what the buckle before set.</summary>
    private static void AddGigantPicker(SceneDef scene, string[] clear)
    {
        var picker = Panel(scene, "Gigant_Picker", "Gigant buckles", 20, 478, 430, 186);
        var flags = Gigants.Select(g => BuckleFlag(g.Gigant)).ToArray();
        var cells = Grid.Fill(10, 36, 410, 4, 40, 8);
        PartPicker.AddParts(picker, cells,
            [.. Gigants.Select((g, i) => new PartPicker.Part($"Pick_Gigant_{g.Gigant}", g.Gigant, g.Colour, [flags[i]], [.. flags.Where(f => f != flags[i])], clear))],
            [picker.Name], ShowAndHideList.BuckleList);
        Clear(picker, "Remove_Gigant", "Remove", cells.Cell(Gigants.Length), "Gigant_Slot", [.. clear, PartPicker.ClearMarks(picker.Name)]);
    }

    /// <summary>A button for every handler of the two controllers, each switching the modes its play needs.</summary>
    private static void AddActions(SceneDef scene)
    {
        var actions = Panel(scene, "Actions", "Actions", 470, 166, 480, 256);
        var cells = Grid.Fill(10, 36, 460, 2, 46, 8);
        for (int i = 0; i < Actions.Length; i++)
        {
            var a = Actions[i];
            Button(actions, a.Name, a.Text, i < 5 ? KitColours.MainButton : KitColours.Button, cells.Cell(i),
                [.. a.OnBefore.Select(ModeDrawer.On), a.Call, .. a.OnAfter.Select(ModeDrawer.On), .. a.OffAfter.Select(ModeDrawer.Off)]);
        }
    }
}
