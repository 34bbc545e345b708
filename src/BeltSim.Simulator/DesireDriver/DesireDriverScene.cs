using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.Ui;

namespace BeltSim.Simulator.DesireDriver;

/// <summary>
/// "Desire Driver": the belt in the centre with its two slots, a picker per slot, the displays
/// that removal and the gadgets switch, the finisher displays, the action buttons and the modes
/// that the controllers read, in the drawer. It opens with both slots empty and the buckle open.
/// A buckle set in a slot brings that slot's data for Victory open; Victory and Grand Victory
/// turn their calls on as they play.
/// </summary>
public static class DesireDriverScene
{
    public const string Name = "Desire Driver";

    /// <summary>
    /// Fields of different names that mean one thing, wired to one object or cue: the slot flags
    /// that the dual set and the Mark IX read, the filled-slot flags of the card slots, the
    /// Chain's set cue under removal's name, and the pair's set loop that the belt and removal stop.
    /// Every other field is wired by its own name.
    /// </summary>
    private static readonly (Type Class, string Field, string Target)[] SharedReferences =
    [
        (typeof(DriverSoundController), "LaserBoostMK_Loop_Sound", "Laser_BoostMK2_Set_Loop"),
        (typeof(RemoveBuckleSet), "ChainArray_On", "Chain_On"),
        (typeof(RemoveBuckleSet), "LaserRaiseRiser_Set_Loop", "Laser_BoostMK2_Set_Loop"),
        (typeof(SetController), "L_Laser_Buckle", "L_Laser"),
        (typeof(SetController), "L_BoostMK2_Buckle", "L_BoostMK2"),
        (typeof(SetController), "R_Laser_Buckle", "R_Laser"),
        (typeof(SetController), "R_BoostMK2_Buckle", "R_BoostMK2"),
        (typeof(BoostMarkIX_Controller), "Boost_MK_IX_R", "R_BoostMK_IX"),
        (typeof(Drivercontroller), "MemL", "Set_L"),
        (typeof(Drivercontroller), "MemR", "Set_R"),
    ];

    private static readonly Type[] Controllers =
    [
        typeof(DriverSoundController), typeof(RemoveBuckleSet), typeof(SetController),
        typeof(LaserRaiseRiserOnDesireController), typeof(BoostMarkIX_Controller), typeof(Drivercontroller),
        typeof(Victory), typeof(VictoryControllerOpen), typeof(GrandVictoryController),
    ];

    // Colours by group, so that the many objects stay readable.
    private const string Panel = KitColours.Panel;
    private const string LightColour = KitColours.LightOn;
    private const string FinisherColour = KitColours.LightFinisher;
    private const string FightColour = KitColours.LightFight;
    private const string GadgetColour = KitColours.LightGadget;
    private const string ButtonColour = KitColours.Button;

    public static SceneDef Make()
    {
        var scene = new SceneDef(Name);
        SceneKit.Title(scene, Name);
        AddCues(scene);
        AddControllers(scene);
        AddBelt(scene);
        AddPicker(scene, left: true);
        AddPicker(scene, left: false);
        AddGadgetDisplays(scene);
        AddFinisherDisplays(scene);
        AddActions(scene);
        ModeDrawer.Add(scene, Modes);
        SceneKit.AssignKeys(scene, ("Press_Belt", "Space"), ("Remove_Buckles", "R"), ("Victory_Button", "V"),
            ("Grand_Victory_Button", "G"), ("Victory_Open_Button", "O"));
        SceneKit.Mechanics(scene, KitSound.Charge, ("Press_Belt", KitSound.Lever), ("Victory_Button", KitSound.Turn),
            ("Grand_Victory_Button", KitSound.Turn), ("Victory_Open_Button", KitSound.Snap));
        return scene;
    }

    /// <summary>A cue for every sound field of the controllers, named after it; loops loop.</summary>
    private static void AddCues(SceneDef scene)
    {
        var names = Controllers
            .SelectMany(c => PublicFields(c)
                .Where(f => f.FieldType == typeof(SoundCue) && !IsShared(c, f.Name))
                .Select(f => f.Name))
            .Distinct();
        foreach (string name in names)
            scene.AddCue(name, loop: name.Contains("Loop"));
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Controllers lists behaviour classes, whose annotation keeps their public fields.")]
    private static FieldInfo[] PublicFields(Type controller) => controller.GetFields(BindingFlags.Public | BindingFlags.Instance);

    private static bool IsShared(Type controller, string field) =>
        SharedReferences.Any(s => s.Class == controller && s.Field == field);

    private static void AddControllers(SceneDef scene)
    {
        var holder = scene.AddObject("Controllers");
        foreach (var controller in Controllers)
        {
            var behaviour = holder.AddBehaviour(controller.Name);
            foreach (var shared in SharedReferences.Where(s => s.Class == controller))
                behaviour.Set(shared.Field, shared.Target);
        }
    }

    // ---- The belt: two slots with the buckle pictures, the cover and the lights in between ----

    private static readonly string[] LightEffects =
    [
        "Hammer_LED", "Arrow_LED", "Water_LED", "Shied_LED", "ChainArray_LED", "Claw_LED",
        "Drill_LED", "Propeller_LED", "PoweredBuilderHolder_LED", "Magnum40X_LED", "ZombieBreaker_LED", "NinjaDueler_LED",
    ];

    private static readonly string[] LightLabels =
        ["Hammer", "Arrow", "Water", "Shield", "Chain", "Claw", "Drill", "Propeller", "Builder", "Magnum 40X", "Zombie", "Ninja"];

    private static readonly string[] FeverStems = ["Golden", "Magnum", "Zombie", "Ninja", "Monster", "Beat"];

    private static void AddBelt(SceneDef scene)
    {
        var cues = scene.Cues.Select(c => c.Name).ToList();
        // The driver: a wide buckle, its corners cut, narrower at the core than at the slots.
        var belt = scene.AddObject("Belt").Draw(Shape.Rounded, "#39414f", 236, 62, 478, 230).AsBody()
            .Shaped(new(0, 0.06f), new(0.04f, 0), new(0.34f, 0), new(0.37f, 0.04f), new(0.63f, 0.04f), new(0.66f, 0), new(0.96f, 0),
                new(1, 0.06f), new(1, 0.94f), new(0.96f, 1), new(0.04f, 1), new(0, 0.94f));
        belt.AddChild("Belt_Strap").Draw(Shape.Rect, KitColours.Slot, 0, 96, 478, 44);
        AddSlot(belt, left: true, 10, cues);
        AddSlot(belt, left: false, 318, cues);

        // The core lights while the belt announces its transformation and its finishers; lit, not
        // pulsing, so that the busiest scene redraws only when something changes.
        var core = belt.AddChild("Belt_Core").Draw(Shape.Rounded, "#1b1f27", 168, 8, 142, 190)
            .Shows(cues.Where(c => (c.EndsWith("_On") && !c.StartsWith("L_") && !c.StartsWith("R_"))
                || c is "VicSound" or "GVicSound" or "GrandStrike_Sound" or "Hyper"), CueShow.Light);
        core.AddChild("Open_Buckle").Draw(Shape.Rounded, "#2e8b57", 4, 4, 134, 64, "Open").AsPart(3);
        // Pressing the belt turns the cover down over the buckles.
        core.AddChild("Close_Buckle", active: false).Draw(Shape.Rounded, "#8b2e2e", 4, 4, 134, 64, "Closed").AsPart(3)
            .TurnsIn(-75, new System.Numerics.Vector2(0, 0.5f));
        var lamps = new Grid(4, 74, 2, 66, 22, 4);
        SceneKit.Light(core, "LED", "Light", lamps.Span(0, 2), LightColour);
        SceneKit.Light(core, "Super_Buckle", "Super", lamps.Span(2, 2), "#f5b041");
        SceneKit.Light(core, "Main_Hyper", "Hyper", lamps.Cell(4), "#ff5a5a");
        SceneKit.Light(core, "Hyper_Grand", "Grand", lamps.Cell(5), "#ffd700");
        SceneKit.Light(core, "Red_Tail_Set", "Tail", lamps.Cell(6), "#c0392b", shown: true);
        SceneKit.Light(core, "Boost_MK_IX_Revolve_On_Button", "Revolve", lamps.Cell(7), "#f1948a");

        var effects = Grid.Row(4, 204, 470, LightEffects.Length, 22, 2);
        for (int i = 0; i < LightEffects.Length; i++)
            SceneKit.Light(belt, LightEffects[i], LightLabels[i], effects.Cell(i), LightColour);
    }

    /// <summary>
    /// A slot: a frame with the slot holder, whose children are the buckle pictures (the slot
    /// flags, one per kind that fits, all hidden), the fever marks, and the slot's name.
    /// </summary>
    private static void AddSlot(ObjectDef belt, bool left, float x, IReadOnlyList<string> cues)
    {
        string side = left ? "L" : "R";
        // The slot lights while the buckle in it is announced or calls its finisher.
        var frame = belt.AddChild($"Slot_{side}_Frame").Draw(Shape.Rounded, KitColours.Slot, x, 8, 150, 190)
            .Shows(cues.Where(c => c.StartsWith(side + "_") && (c.EndsWith("_On") || c.EndsWith("_V"))), CueShow.Light);
        frame.AddChild($"Slot_{side}_Empty").Draw(Shape.Text, KitColours.Faint, 0, 70, 150, 24, "empty");
        var slot = frame.AddChild($"Slot_{side}");
        slot.Rect = new LayoutRect(0, 0, 150, 166);
        slot.AddBehaviour<HideObject>().Set("targetObject", $"Slot_{side}");
        // A buckle slides down into the slot when it is set.
        int emblem = 0;
        foreach (var kind in left ? RaiseBuckleRoster.LeftKinds : RaiseBuckleRoster.RightKinds)
            slot.AddChild(left ? kind.LeftFlag : kind.RightFlag, active: false)
                .Draw(Shape.Rounded, KindColour(kind.Stem), 6, 6, 138, 156, KindLabel(kind.Stem)).AsPart(emblem++).SlidesIn(0, -120);

        var fever = frame.AddChild($"Fever_{side}");
        fever.Rect = new LayoutRect(0, 0, 150, 166);
        foreach (string stem in FeverStems)
            fever.AddChild($"{side}_{stem}_Fever", active: false)
                .Draw(Shape.Rounded, "#ff8c00", 10, 10, 130, 22, $"{stem} Fever");

        frame.AddChild($"Slot_{side}_Name").Draw(Shape.Text, KitColours.Caption, 0, 166, 150, 22, left ? "Left" : "Right");
    }

    // ---- The pickers: one button per kind that fits the slot, and one to empty it ----

    private static void AddPicker(SceneDef scene, bool left)
    {
        string side = left ? "L" : "R";
        var kinds = (left ? RaiseBuckleRoster.LeftKinds : RaiseBuckleRoster.RightKinds).ToList();
        var flags = kinds.Select(k => left ? k.LeftFlag : k.RightFlag).ToList();
        var picker = scene.AddObject($"Picker_{side}").Draw(Shape.Rounded, Panel, left ? 6 : 720, 62, 224, 330);
        picker.AddChild($"Picker_{side}_Title").Draw(Shape.Text, KitColours.Caption, 0, 2, 224, 22, left ? "Left slot" : "Right slot");

        var cells = new Grid(4, 28, 2, 106, 24);
        var parts = new List<PartPicker.Part>();
        for (int i = 0; i < kinds.Count; i++)
        {
            // Setting a kind shows its picture and the slot's filled flag, and takes the others out.
            // A Laser or a Boost Mark II goes on the belt beside the other one in the opposite
            // slot, so picking either keeps the other's on-the-belt flag as it is.
            var show = new List<string> { flags[i], $"Set_{side}", $"Data_{side}" };
            var hide = flags.Where(f => f != flags[i]).ToList();
            string? gadget = kinds[i].Stem switch { "BoostMK2" => "BoostMK2_Buckle", "Laser" => "Laser_Buckle", _ => null };
            if (gadget is not null)
                show.Add(gadget);
            else
                hide.AddRange(["BoostMK2_Buckle", "Laser_Buckle"]);
            parts.Add(new($"Pick_{side}_{kinds[i].Stem}", KindLabel(kinds[i].Stem), KindColour(kinds[i].Stem), show, hide, []));
        }
        PartPicker.AddParts<ShowAndHideBuckleList>(picker, cells, parts, [picker.Name]);
        SceneKit.Button(picker, $"Pick_{side}_Empty", "Empty", "#555555", cells.Cell(kinds.Count), EmptySlot(side));
    }

    /// <summary>Empties one slot: its pictures, its picker's mark, its filled and data flags and the gadget flags.</summary>
    private static string[] EmptySlot(string side) =>
    [
        $"Slot_{side}/HideObject.Hide_Impact",
        PartPicker.ClearMarks($"Picker_{side}"),
        ModeDrawer.Off($"Set_{side}"),
        ModeDrawer.Off($"Data_{side}"),
        ModeDrawer.Off("BoostMK2_Buckle"),
        ModeDrawer.Off("Laser_Buckle"),
    ];

    // ---- Displays that removal and the gadget controllers switch ----

    private static readonly string[] PoweredBuilderDisplays =
    [
        "PoweredBuilder_Systems", "PoweredBuilder_Fight", "PoweredBuilder_First_Buckle", "PoweredBuilder_First",
        "PoweredBuilder_Hybrid", "PoweredBuilder_All_Might", "PoweredBuilder_Strike", "PoweredBuilder_Buckle",
    ];

    private static readonly string[] PoweredBuilderLabels =
        ["Systems", "Fight", "First buckle", "First", "Hybrid", "All Mighty", "Strike", "Buckle"];

    /// <summary>The Gigant weapon displays by the names removal knows them by, and the word on each.</summary>
    private static readonly (string Name, string Label)[] GigantWeapons =
        [("Sword", "Sword"), ("Hammer", "Hammer"), ("Blaster", "Blaster"), ("Shooter", "Shooter"), ("Dualer", "Dueler"), ("Breaker", "Breaker"), ("Arms", "Arms")];

    private static void AddGadgetDisplays(SceneDef scene)
    {
        var panel = scene.AddObject("Gadgets").Draw(Shape.Rounded, Panel, 236, 296, 478, 96);

        var top = Grid.Row(0, 0, 478, 6, 22, 2);
        FinisherButton(panel, "BoostMK2_GrandVictory_Button", "Boost Mark II Grand Victory", top.Cell(0), "GrandVictoryController.GrandVictoryData", shown: true);
        FinisherButton(panel, "BoostMK2_Hiden_Button", "Boost Mark II hidden", top.Cell(1), "GrandVictoryController.GrandVictoryData", shown: false);
        FinisherButton(panel, "Laser_Finisher_Button", "Laser finish", top.Cell(2), "Victory.VictoryData", shown: false);
        SceneKit.Light(panel, "OpenSlot", "Open slot", top.Cell(3), "#7dcea0");
        SceneKit.Light(panel, "VictorySystem", "Victory system", top.Cell(4), FinisherColour);
        var showAll = panel.AddChild("Show_Displays").Draw(Shape.Rounded, "#6c5b7b", top.Cell(5), "Light all");
        showAll.AddButton("Light all", "Show_Displays/ShowList.Show_Impact");
        showAll.AddBehaviour<ShowList>().Set("List_Show", AllDisplays());

        string[] row2 = ["Data_Library", "Fight_Library", "LaserRaiseRiser_Fight", "SetLRemove"];
        string[] row2Labels = ["Data library", "Fight library", "Laser Riser fight", "Removal anim"];
        var second = Grid.Row(0, 24, 478, row2.Length, 22, 2);
        for (int i = 0; i < row2.Length; i++)
            SceneKit.Light(panel, row2[i], row2Labels[i], second.Cell(i), i == 2 ? FightColour : GadgetColour);

        var builder = Grid.Row(0, 48, 478, PoweredBuilderDisplays.Length, 22, 2);
        for (int i = 0; i < PoweredBuilderDisplays.Length; i++)
            SceneKit.Light(panel, PoweredBuilderDisplays[i], PoweredBuilderLabels[i], builder.Cell(i), GadgetColour,
                shown: PoweredBuilderDisplays[i] is "PoweredBuilder_First_Buckle" or "PoweredBuilder_Buckle");

        var weapons = Grid.Row(0, 72, 478, GigantWeapons.Length, 22, 2);
        for (int i = 0; i < GigantWeapons.Length; i++)
            SceneKit.Light(panel, $"PoweredBuilder_Gigant_{GigantWeapons[i].Name}", GigantWeapons[i].Label, weapons.Cell(i), GadgetColour);
    }

    /// <summary>A finisher button that the gadgets show and hide, over its dim place.</summary>
    private static void FinisherButton(ObjectDef panel, string name, string text, LayoutRect at, string binding, bool shown) =>
        SceneKit.Light(panel, name, text, at, "#b03a2e", shown).AddButton(text, binding);

    // ---- Finisher objects and fight displays, one column per kind ----

    private static readonly (string Stem, string Label)[] FinisherKinds =
    [
        ("Boost", "Boost"), ("BoostMK2", "Mark II"), ("Magnum", "Magnum"), ("Hammer", "Hammer"), ("Arrow", "Arrow"), ("Water", "Water"),
        ("Shied", "Shield"), ("Zombie", "Zombie"), ("Ninja", "Ninja"), ("ChainArray", "Chain"), ("Claw", "Claw"), ("Drill", "Drill"),
        ("Propeller", "Propeller"), ("Monster", "Monster"), ("Beat", "Beat"), ("Jet", "Jet"), ("Jyamato", "Jyamato"), ("Fantasy", "Fantasy"),
    ];

    private static readonly (string Suffix, string Label, string Colour)[] FinisherRows =
        [("_GrandVictory", "Grand Victory", FinisherColour), ("_Victory", "Victory", FinisherColour), ("_Fight", "Fight", FightColour)];

    private static void AddFinisherDisplays(SceneDef scene)
    {
        var panel = scene.AddObject("Finishers").Draw(Shape.Rounded, Panel, 6, 394, 938, 90);
        // A column of labels, then a grid of one column per kind under a row of kind names.
        var labels = Grid.Column(2, 22, 80, 22, 0);
        for (int r = 0; r < FinisherRows.Length; r++)
            panel.AddChild($"Finishers_Row{r}").Draw(Shape.Text, KitColours.Caption, labels.Cell(r), FinisherRows[r].Label);
        var grid = Grid.Fill(84, 0, 850, FinisherKinds.Length, 22, 2);
        for (int c = 0; c < FinisherKinds.Length; c++)
        {
            var (stem, label) = FinisherKinds[c];
            panel.AddChild($"Finishers_{stem}").Draw(Shape.Text, KindColour(stem == "ChainArray" ? "Chain" : stem), grid.Cell(c), label);
            for (int r = 0; r < FinisherRows.Length; r++)
            {
                // The Boost Mark II has a fight display only.
                if (stem == "BoostMK2" && r < 2)
                    continue;
                SceneKit.Light(panel, stem + FinisherRows[r].Suffix, label, grid.Cell((r + 1) * FinisherKinds.Length + c), FinisherRows[r].Colour);
            }
        }
    }

    /// <summary>Every display that removal hides, for the button that lights them all to look at.</summary>
    private static List<string> AllDisplays() =>
    [
        "Data_Library", "Fight_Library", "Super_Buckle", "Main_Hyper", "Hyper_Grand", "LED", .. LightEffects,
        .. FinisherKinds.SelectMany(k => FinisherRows.Select(r => k.Stem + r.Suffix))
            .Where(n => n is not ("BoostMK2_GrandVictory" or "BoostMK2_Victory")),
        "LaserRaiseRiser_Fight", "PoweredBuilder_Systems", "PoweredBuilder_Fight", "PoweredBuilder_First",
        "PoweredBuilder_Hybrid", "PoweredBuilder_All_Might", "PoweredBuilder_Strike",
        .. GigantWeapons.Select(g => $"PoweredBuilder_Gigant_{g.Name}"),
    ];

    // ---- Action buttons, one per handler ----

    private static void AddActions(SceneDef scene)
    {
        var panel = scene.AddObject("Actions").Draw(Shape.Rounded, Panel, 6, 488, 330, 178);
        panel.AddChild("Actions_Title").Draw(Shape.Text, KitColours.Caption, 0, 0, 330, 22, "Actions");

        (string Name, string Text, string[] Calls)[] actions =
        [
            ("Press_Belt", "Press belt", ["DriverSoundController.DesireSoundController", "Press_Belt/ShowAndHideList.ListImpact"]),
            ("Remove_Buckles", "Remove buckles", ["RemoveBuckleSet.SetRemover", .. EmptySlot("L"), .. EmptySlot("R")]),
            ("Victory_Button", "Victory", [ModeDrawer.On("VicObj"), "Victory.VictoryData"]),
            ("Victory_Open_Button", "Victory open", ["VictoryControllerOpen.VictoryOpen"]),
            ("Grand_Victory_Button", "Grand Victory", [ModeDrawer.On("GVicObj"), "GrandVictoryController.GrandVictoryData"]),
            ("Card_Slots_Button", "Card slots", ["Drivercontroller.CardsToSkill"]),
            ("Dual_Set_Button", "Laser + Mark II set", ["SetController.Set_Impact"]),
            ("Laser_Set_Button", "Laser set", ["LaserRaiseRiserOnDesireController.Laser_Set"]),
            ("Laser_Trigger_Button", "Laser trigger", ["LaserRaiseRiserOnDesireController.Laser_Trigger"]),
            ("Boost_Time_Button", "Boost Time", ["LaserRaiseRiserOnDesireController.Boost_Time_With_Laser"]),
            ("Revolve_Button", "Mark IX revolve", ["BoostMarkIX_Controller.Revolve_On_Button_Impact"]),
            ("Red_Tail_Button", "Red tail check", ["BoostMarkIX_Controller.Red_Tail_Check"]),
        ];
        var cells = Grid.Fill(4, 24, 322, 2, 24, 1.5f);
        for (int i = 0; i < actions.Length; i++)
        {
            var (name, text, calls) = actions[i];
            var button = SceneKit.Button(panel, name, text, i < 2 ? KitColours.MainButton : ButtonColour, cells.Cell(i), calls);
            // Pressing the belt closes the buckle cover; removal opens it again.
            if (name == "Press_Belt")
                button.AddBehaviour<ShowAndHideList>().Set("List_Show", ["Close_Buckle"]).Set("List_Hide", ["Open_Buckle"]);
        }
    }

    // ---- Modes: every other flag a controller reads, in the drawer ----

    private static readonly ModeDrawer.Mode[] Modes =
    [
        new("VicObj", "Victory call", "Victory plays its call; the Victory button turns it on"),
        new("GVicObj", "Grand Victory call", "Grand Victory plays its call; its button turns it on, a Grand Strike off"),
        new("Data_L", "Left data", "Victory open needs both data; a buckle set in the left slot brings it"),
        new("Data_R", "Right data", "Victory open needs both data; a buckle set in the right slot brings it"),
        new("L_Main_Hyper", "Main Hyper left", "Victory calls Hyper for the buckle in the right slot"),
        new("R_Main_Hyper", "Main Hyper right", "Victory calls Hyper for the buckle in the left slot"),
        new("L_Hyper", "Hyper left", "Grand Victory calls Hyper for the buckle in the right slot"),
        new("R_Hyper", "Hyper right", "Grand Victory calls Hyper for the buckle in the left slot"),
        new("Set_L", "Left filled", "the left slot holds a buckle; its picker turns it on"),
        new("Set_R", "Right filled", "the right slot holds a buckle; its picker turns it on"),
        new("BoostMK2_Buckle", "Boost Mark II on belt", "a Boost Mark II is on the belt; picking one turns it on"),
        new("BoostMK2_Set", "Boost Mark II set", "the Boost Mark II is set: Laser set and Laser trigger do nothing"),
        new("Laser_Buckle", "Laser on belt", "a Laser is on the belt; picking one turns it on"),
        new("Laser_Set_On_Belt", "Laser set", "the Laser is set: Boost Time does nothing"),
        new("L_Laser_Set", "Laser set left", "the left Laser is set: the pair's set loop does not start"),
        new("R_Laser_Set", "Laser set right", "the right Laser is set: the pair's set loop does not start"),
        new("L_BoostMK2_Set", "Boost Mark II set left", "the left Boost Mark II is set: the pair's set loop does not start"),
        new("R_BoostMK2_Set", "Boost Mark II set right", "the right Boost Mark II is set: the pair's set loop does not start"),
        new("Boost_MK_IX_L", "Boost Mark IX left", "a Boost Mark IX on the left: with one on the right, Revolve lights"),
        new("Set_Boost_MK_IX_L", "Mark IX set left", "the left Mark IX is set: Revolve does nothing"),
        new("Set_Boost_MK_IX_R", "Mark IX set right", "the right Mark IX is set: Revolve does nothing"),
    ];

    // ---- Small helpers ----

    private static string KindLabel(string stem) => stem switch
    {
        "BoostMK2" => "Boost Mark II",
        "BoostMK_III" => "Boost Mark III",
        "BoostMK_IX" => "Boost Mark IX",
        "Super_Buckle" => "Super",
        "Shied" => "Shield",
        _ => stem,
    };

    private static string KindColour(string stem) => stem switch
    {
        "Magnum" => "#3a7d44",
        "Boost" => "#c0392b",
        "Zombie" => "#6c3483",
        "Hammer" => "#707b7c",
        "Arrow" => "#2471a3",
        "Water" => "#148f77",
        "Shied" => "#a04000",
        "Ninja" => "#1a5276",
        "Chain" => "#626567",
        "Claw" => "#9a7d0a",
        "Drill" => "#b9770e",
        "Propeller" => "#2e86c1",
        "Monster" => "#b7950b",
        "Beat" => "#c2185b",
        "BoostMK2" => "#e74c3c",
        "BoostMK_III" => "#922b21",
        "BoostMK_IX" => "#d98880",
        "Fantasy" => "#7d3c98",
        "Jet" => "#1f618d",
        "Jyamato" => "#1e8449",
        "Laser" => "#d4ac0d",
        "Super_Buckle" => "#dc7633",
        _ => "#888888",
    };
}
