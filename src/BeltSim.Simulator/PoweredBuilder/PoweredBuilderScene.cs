using System.Numerics;
using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.Ui;
using static BeltSim.Simulator.Scenes.SceneKit;

namespace BeltSim.Simulator.PoweredBuilder;

/// <summary>
/// "Powered Builder": the buckle gadget large on the stage with the Gigant buckle in its slot, its
/// two levers on its wings, the press on its top and the Gigant holder rack under it. The SET
/// button beside the slot, the press, the levers and the holder's switch are the controls; the
/// finisher and filling the holder are in the action strip, the seven Gigant buckles in the tray.
/// The Gigant buckle flags are one object each, read by both controllers. The controls put the
/// gadget in the state its sequences read, so that Set, Buckle, Warning, Creation and Finisher
/// play in turn with no mode touched; taking the Gigant buckle out (a click on it, or dragging it
/// off), or setting another, pulls the levers back, clears that state and puts the gadget and its
/// modes back as they opened.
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

    /// <summary>Where the gadget stands on the stage; in it the body with its slot, press and levers, and the holder rack under it.</summary>
    private static readonly LayoutRect GadgetArea = new(110, 60, 900, 450);
    private static readonly LayoutRect BodyArea = new(170, 26, 560, 290);
    private static readonly LayoutRect SlotArea = new(160, 40, 240, 130);
    private static readonly LayoutRect RackArea = new(40, 326, 820, 84);
    private static readonly LayoutRect WarningLever = new(14, 50, 70, 200);
    private static readonly LayoutRect CreationLever = new(476, 50, 70, 200);


    public static SceneDef Make()
    {
        var scene = new SceneDef(Name);
        // Nothing here stops a cue, so none of them loops, whatever its name says.
        ControllerCues.Add(scene, [typeof(PoweredBuilderController), typeof(PoweredBuilderHolderController)], loops: _ => false);
        Title(scene, "Powered Builder");
        var gadget = scene.AddObject("Powered_Builder");
        gadget.Rect = GadgetArea;
        ToyPaint.FloorShadow(gadget, "Gadget_Floor", 60, 404, 780, 46);
        string[] clear = [ClearAll(Levers), .. FlowModes.Select(ModeDrawer.Off), Rest];
        AddGadget(gadget, clear);
        AddHolder(gadget);
        AddStrip(scene);
        AddTray(scene, clear);
        AssignKeys(scene, ("Action_Set", "Space"), ("Action_Buckle", "B"), ("Action_Warning", "W"), ("Action_Creation", "C"),
            ("Action_Finisher", "F"), ("Gigant_Slot", "R"));
        Mechanics(scene, KitSound.Charge, ("Action_Set", KitSound.Insert), ("Action_Buckle", KitSound.Snap), ("Action_Warning", KitSound.Lever),
            ("Action_Creation", KitSound.Lever), ("Action_Finisher", KitSound.Lever));
        ModeDrawer.Add(scene, Modes);
        OpeningState(scene, ["Powered_Builder", "Modes"], ["Gigant_Slot"]);
        StageEffects.Add(scene, new Vector2(GadgetArea.X + BodyArea.X + BodyArea.W / 2, GadgetArea.Y + BodyArea.Y + SlotArea.Y + SlotArea.H / 2),
            ColourOfKind);
        SceneKit.PauseLights(scene, new LayoutRect(786, 150, 18, 170), KitColours.LightOn);
        string[] buckles = [.. Gigants.Select(g => BuckleFlag(g.Gigant))];
        string[] held = [.. buckles.Where(b => b != "Gigant_Arms_Buckle")];
        Notes(scene,
            new Note("Gigant_Slot", "The slot is empty: pick a Gigant buckle from the tray", buckles),
            new Note("Action_Holder", "The holder needs a Gigant buckle in the slot", held),
            new Note("Action_Holder", "Gigant Arms has no holder of its own", held, When: ["Gigant_Arms_Buckle"]));
        return scene;
    }

    private static string ColourOfKind(string kind) =>
        Gigants.FirstOrDefault(g => kind.Contains(g.Gigant, StringComparison.Ordinal)).Colour ?? "#c0a030";

    /// <summary>A Gigant buckle as it is drawn in the slot, the holder and the tray: a buckle in its colour with a band and an emblem of its own.</summary>
    private static ObjectDef Buckle(ObjectDef parent, string name, int index, LayoutRect at, string text, bool active = true) =>
        parent.AddChild(name, active).Draw(Shape.Polygon, Gigants[index].Colour, at, text).AsGigantBuckle(index);

    /// <summary>The bindings of an action: the modes it turns on before its handler, the handler, and the modes it switches after.</summary>
    private static string[] Bindings(string action)
    {
        var a = Actions.Single(x => x.Name == action);
        return [.. a.OnBefore.Select(ModeDrawer.On), a.Call, .. a.OnAfter.Select(ModeDrawer.On), .. a.OffAfter.Select(ModeDrawer.Off)];
    }

    /// <summary>
    /// The gadget's body, carrying the controller: the Gigant slot (a click, or dragging the buckle
    /// off, takes it out), the SET button beside it, the press on top, the power lights, the
    /// selection screen, and the levers on its wings, each drawn at rest as its control and swinging
    /// up in its colour when it is pulled.
    /// </summary>
    private static void AddGadget(ObjectDef gadget, string[] clear)
    {
        var press = gadget.AddChild("Action_Buckle").Draw(Shape.Rounded, "#c8ced8", BodyArea.X + 210, 0, 140, 40).Metal(140, 40);
        press.AddChild("Action_Buckle_Print").Draw(Shape.Text, "#2a313c", 0, 8, 140, 22, "PRESS");
        press.AddButton("", Bindings("Action_Buckle"));

        var body = gadget.AddChild("PoweredBuilder_Body").Draw(Shape.Polygon, "#2e3138", BodyArea).Outlined(GadgetLooks.BuilderOutline)
            .Moulded(lift: 12, bevel: 4).Gloss(BodyArea.W, BodyArea.H, 0.1f)
            .Aura("PoweredBuilder_Aura", KitColours.Marker, "Warning_Lever");
        var controller = body.AddBehaviour<PoweredBuilderController>();
        foreach (var (gigant, _) in Gigants)
            controller.Set(BuckleFlag(gigant), BuckleFlag(gigant));
        foreach (var (x, y, i) in new[] { (60f, 44f, 0), (500f, 44f, 1), (60f, 270f, 2), (500f, 270f, 3) })
            ToyPaint.Screw(body, $"Body_Screw_{i}", x, y);
        body.AddChild("Body_Print").Draw(Shape.Text, KitColours.Caption, 180, 260, 200, 22, "POWERED BUILDER");

        // A Gigant buckle slides down into the slot and pulses while its own calls sound; the slot
        // lights while the gadget plays its buckle sound and its loops.
        var slot = Holder(body, "Gigant_Slot", SlotArea).Draw(Shape.Rounded, "#11161d", SlotArea, "drop a Gigant buckle here")
            .Shows(["Set_Buckle_Sound", "Warning_Loop_Shot_Sound", "Warning_Loop_Sound", "Creation_Loop_Sound"], CueShow.Light);
        slot.AddButton("", [ClearAll("Gigant_Slot"), .. clear]).Kit = KitSound.Remove;
        slot.AddBehaviour<DragOff>();
        for (int i = 0; i < Gigants.Length; i++)
        {
            string gigant = Gigants[i].Gigant;
            Buckle(slot, BuckleFlag(gigant), i, new LayoutRect(4, 4, SlotArea.W - 8, SlotArea.H - 8), $"Gigant {gigant}", active: false)
                .SlidesIn(0, -140)
                .Shows([$"Gigant_{gigant}_Sound", $"Active_Gigant_{gigant}_Sound", $"Deploy_Power_Systems_Gigant_{gigant}_Sound"]);
        }
        var set = body.AddChild("Action_Set").Draw(Shape.Rounded, "#c8ced8", SlotArea.X + SlotArea.W + 14, SlotArea.Y + 24, 56, 82).Metal(56, 82);
        set.AddChild("Action_Set_Print").Draw(Shape.Text, "#2a313c", 0, 30, 56, 22, "SET");
        set.AddButton("", Bindings("Action_Set"));

        // The power lights light up with the mode calls and the finishers.
        GadgetLooks.PowerLights(body, "Power_Lights", Grid.Fill(180, 180, 200, 5, 14, 8), 5, "#b08020",
            ["Hybrid_Sound", "AllMighty_Sound", "Gigant_AllMighty_Sound", "Gigant_Strike_Sound", "Gigant_Victory_Sound", "Gigant_Finisher_Sound"]);

        var select = new LayoutRect(160, 202, 240, 56);
        var places = body.AddChild("Lever_Places");
        places.Rect = new LayoutRect(0, 0, BodyArea.W, BodyArea.H);
        GadgetLooks.DarkScreen(places, "Buckle_Select_Place", select, "selection screen off");
        Lever(places, "Action_Warning", WarningLever);
        Lever(places, "Action_Creation", CreationLever);

        // A lever swings up when it is pulled and pulses while its sounds play.
        var bottom = new Vector2(0.5f, 1);
        var levers = Holder(body, Levers, new LayoutRect(0, 0, BodyArea.W, BodyArea.H));
        levers.AddChild("Warning_Lever", active: false).Draw(Shape.Polygon, "#d04040", WarningLever, "Warning")
            .Shaped(GadgetLooks.LeverCorners).AsPart(1).TurnsIn(-50, bottom)
            .Shows(["Set_Warning_Sound", "Warning_Loop_Shot_Sound", "Warning_Loop_Sound"]);
        levers.AddChild("Creation_Lever", active: false).Draw(Shape.Polygon, "#4070d0", CreationLever, "Creation")
            .Shaped(GadgetLooks.LeverCorners).AsPart(4).TurnsIn(50, bottom)
            .Shows(["Set_Creation_Sound", "Creation_Loop_Sound"]);
        levers.AddChild("Buckle_Select", active: false).Draw(Shape.Rounded, "#c0a030", select, "Custom selection?").AsScreen()
            .Shows(["WouldYourLikeACustonSelection_Sound"], CueShow.Lit);
    }

    /// <summary>A lever at rest: its dark shape on the wing, the control that pulls it; pulled, it swings up in its colour over it.</summary>
    private static void Lever(ObjectDef parent, string action, LayoutRect at) =>
        parent.AddChild(action).Draw(Shape.Polygon, "#262a31", at).Shaped(GadgetLooks.LeverCorners).Moulded(lift: 4, bevel: 2)
            .AddButton("", Bindings(action));

    /// <summary>The Gigant holder rack under the body, with a place for every Gigant buckle but Arms and its switch at the left.</summary>
    private static void AddHolder(ObjectDef gadget)
    {
        var rack = gadget.AddChild("Gigant_Holder_Rack").Draw(Shape.Rounded, "#22262e", RackArea).Moulded(lift: 6, bevel: 3);
        var holder = rack.AddBehaviour<PoweredBuilderHolderController>();
        foreach (string gigant in HeldGigants)
            holder.Set(BuckleFlag(gigant), BuckleFlag(gigant));
        var toggle = rack.AddChild("Action_Holder").Draw(Shape.Rounded, "#c8ced8", 10, 12, 110, RackArea.H - 24).Metal(110, RackArea.H - 24);
        toggle.AddChild("Action_Holder_Print").Draw(Shape.Text, "#2a313c", 0, (RackArea.H - 24) / 2 - 11, 110, 22, "HOLDER");
        toggle.AddButton("", Bindings("Action_Holder"));
        var places = Grid.Fill(136, 8, RackArea.W - 146, HeldGigants.Length, RackArea.H - 16, 8);
        for (int i = 0; i < HeldGigants.Length; i++)
            GadgetLooks.Place(rack, $"Gigant_{HeldGigants[i]}_Place", places.Cell(i), HeldGigants[i]);
        // A held buckle slides up into its place.
        for (int i = 0; i < HeldGigants.Length; i++)
            Buckle(rack, $"Gigant_{HeldGigants[i]}_Holder", i, places.Cell(i), HeldGigants[i], active: false).SlidesIn(0, 20, 0.25f);
    }

    /// <summary>What the gadget has no control of its own for: the finisher and filling the holder.</summary>
    private static void AddStrip(SceneDef scene)
    {
        var strip = SceneKit.ActionStrip(scene, "Presses");
        var cells = Grid.Column(14, 34, SceneKit.StripArea.W - 28, 40, 6);
        Button(strip, "Action_Finisher", "Finisher", KitColours.StripButton, cells.Cell(0), Bindings("Action_Finisher"));
        Button(strip, "Action_Creat_GigantHolder", "Fill holder", KitColours.StripButton, cells.Cell(1), Bindings("Action_Creat_GigantHolder"));
    }

    /// <summary>The Gigant buckles in the tray; setting one first clears what the buckle before set.</summary>
    private static void AddTray(SceneDef scene, string[] clear)
    {
        var flags = Gigants.Select(g => BuckleFlag(g.Gigant)).ToArray();
        var parts = Gigants.Select((g, i) => new Tray.Part($"Pick_Gigant_{g.Gigant}", g.Gigant, g.Colour, flags[i], [flags[i]],
            [.. flags.Where(f => f != flags[i])], clear, "Gigant_Slot", (parent, name, at) => Buckle(parent, name, i, at, g.Gigant))).ToList();
        Tray.Add(scene, [new("Gigants", "Gigant buckles", parts)], "Gigant buckles: click one, or drag it onto the slot",
            ShowAndHideList.BuckleList, minCellW: 130);
    }
}
