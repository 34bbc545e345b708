/*
 * Builds a scene definition as a tree of named objects with layout, sound cues and button calls;
 * the belt logic itself runs in the controller classes. Make creates the SceneDef and hands it to
 * the Add methods in turn, which fill it from the static tables. Parts are joined by name: button
 * calls are text, and show and hide lists hold object names, some of which a later step adds. A
 * renamed object, field or controller must therefore be renamed in the strings that mention it.
 * Controller fields go by their own names unless SharedReferences gives another target.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.DesireDriver;
using BeltSim.Simulator.Ui;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// "Desire Driver": the belt in the centre with its two slots, a picker per slot, the displays
/// that removal and the gadgets switch, the finisher displays, the action buttons and a panel of
/// the modes that the controllers read. It opens with both slots empty and the buckle open.
/// </summary>
public static class DesireDriverScene
{
    /// <summary>
    /// Goes to SceneDef as the scene's name. The title drawn in Make is a literal of its own, so a
    /// change here leaves the text on screen as it was.
    /// </summary>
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

    /// <summary>
    /// Drives two steps: AddCues reads the sound fields of these classes and AddControllers adds
    /// one behaviour per class. Button calls such as "Victory.VictoryData" name the classes as
    /// text, so the compiler does not notice when a class leaves this list.
    /// </summary>
    private static readonly Type[] Controllers =
    [
        typeof(DriverSoundController), typeof(RemoveBuckleSet), typeof(SetController),
        typeof(LaserRaiseRiserOnDesireController), typeof(BoostMarkIX_Controller), typeof(Drivercontroller),
        typeof(Victory), typeof(VictoryControllerOpen), typeof(GrandVictoryController),
    ];

    // Colours by group, so that the many objects stay readable.
    private const string Panel = "#1c222b";
    /// <summary>
    /// Background of each unlit placeholder; the lit object is drawn over it at the same size.
    /// </summary>
    private const string Dim = "#2b3340";
    private const string LightColour = "#ffe066";
    private const string FinisherColour = "#f5c542";
    private const string FightColour = "#ff6b4a";
    private const string GadgetColour = "#5ad1e6";
    private const string ButtonColour = "#3d5a80";

    /// <summary>
    /// Each call returns a new SceneDef and only reads the static tables, so scenes made by
    /// separate calls share no changing state from here.
    /// </summary>
    public static SceneDef Make()
    {
        var scene = new SceneDef(Name);
        scene.AddObject("Title").Draw(Shape.Text, "#f0f0f0", 140, 8, 800, 40, "Desire Driver");
        AddCues(scene);
        AddControllers(scene);
        AddBelt(scene);
        AddPicker(scene, left: true);
        AddPicker(scene, left: false);
        AddGadgetDisplays(scene);
        AddFinisherDisplays(scene);
        AddActions(scene);
        AddModes(scene);
        return scene;
    }

    /// <summary>A cue for every sound field of the controllers, named after it; loops loop.</summary>
    private static void AddCues(SceneDef scene)
    {
        // Distinct matters because two controllers can hold a sound field of the same name, and
        // they then share one cue. Shared fields are left out because they play a cue that is
        // named after another field.
        var names = Controllers
            .SelectMany(c => PublicFields(c)
                .Where(f => f.FieldType == typeof(SoundCue) && !IsShared(c, f.Name))
                .Select(f => f.Name))
            .Distinct();
        // The test is case-sensitive and looks anywhere in the name: "Laser_BoostMK2_Set_Loop"
        // loops, while a name spelt with "loop" would play once.
        foreach (string name in names)
            scene.AddCue(name, loop: name.Contains("Loop"));
    }

    /// <summary>
    /// Finds public instance fields, inherited ones included; private and static fields get no cue.
    /// The suppression rests on each class in Controllers having its public fields kept by the
    /// trimmer. Without that, a trimmed build could drop a field and its cue would go missing with
    /// no error here.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Controllers lists behaviour classes, whose annotation keeps their public fields.")]
    private static FieldInfo[] PublicFields(Type controller) => controller.GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>
    /// Class and field must both match. ChainArray_On is shared for RemoveBuckleSet alone, so a
    /// sound field of that name in another controller would still get its own cue.
    /// </summary>
    private static bool IsShared(Type controller, string field) =>
        SharedReferences.Any(s => s.Class == controller && s.Field == field);

    /// <summary>
    /// Puts the controllers on one undrawn object and sets only the exceptions from
    /// SharedReferences. For example, MemL of Drivercontroller is pointed at "Set_L", the flag that
    /// AddModes creates and the left picker shows.
    /// </summary>
    private static void AddControllers(SceneDef scene)
    {
        var holder = scene.AddObject("Controllers");
        foreach (var controller in Controllers)
        {
            // Uses the class name without its namespace, which is the form the button calls use.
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

    /// <summary>
    /// Matched to LightEffects by index, so both need the same length and order. A missing label
    /// would make AddBelt throw, and a swapped one would mislabel a lamp.
    /// </summary>
    private static readonly string[] LightLabels =
        ["HAM", "ARR", "WAT", "SHI", "CHA", "CLA", "DRI", "PRO", "PBH", "M40", "ZBR", "NDU"];

    /// <summary>
    /// Each stem becomes one object per slot, such as "L_Golden_Fever" and "R_Golden_Fever".
    /// </summary>
    private static readonly string[] FeverStems = ["Golden", "Magnum", "Zombie", "Ninja", "Monster", "Beat"];

    /// <summary>
    /// Child positions count from the parent's corner. Across the 478 wide belt, the left slot
    /// takes 10 to 160, the core 168 to 310 and the right slot 318 to 468, which leaves gaps of 8.
    /// </summary>
    private static void AddBelt(SceneDef scene)
    {
        var belt = scene.AddObject("Belt").Draw(Shape.Rounded, "#262c36", 236, 62, 478, 230);
        belt.AddChild("Belt_Strap").Draw(Shape.Rect, "#12151a", 0, 96, 478, 44);
        AddSlot(belt, left: true, 10);
        AddSlot(belt, left: false, 318);

        var core = belt.AddChild("Belt_Core").Draw(Shape.Rounded, "#1b1f27", 168, 8, 142, 190);
        core.AddChild("Open_Buckle").Draw(Shape.Rounded, "#2e8b57", 4, 4, 134, 64, "OPEN");
        // Has the same rectangle as Open_Buckle, so one of the two should be active at a time. The
        // Press_Belt button swaps them through its show and hide lists.
        core.AddChild("Close_Buckle", active: false).Draw(Shape.Rounded, "#8b2e2e", 4, 4, 134, 64, "CLOSED");
        SlotLamp(core, "LED", LightColour, 4, 74, 134, "LED");
        SlotLamp(core, "Super_Buckle", "#f5b041", 4, 100, 134, "SUPER");
        SlotLamp(core, "Main_Hyper", "#ff5a5a", 4, 126, 66, "HYPER");
        SlotLamp(core, "Hyper_Grand", "#ffd700", 72, 126, 66, "GRAND");
        SlotLamp(core, "Red_Tail_Set", "#c0392b", 4, 152, 66, "TAIL", shown: true);
        SlotLamp(core, "Boost_MK_IX_Revolve_On_Button", "#f1948a", 72, 152, 66, "REVOLVE");

        // Twelve lamps at steps of 39.2 just fit: the last starts at 4 + 11 * 39.2 = 435.2 and
        // ends at 472.2 of 478. Another effect needs a smaller step and width.
        for (int i = 0; i < LightEffects.Length; i++)
            SlotLamp(belt, LightEffects[i], LightColour, 4 + i * 39.2f, 204, 37, LightLabels[i]);
    }

    /// <summary>
    /// A slot: a frame with the slot holder, whose children are the buckle pictures (the slot
    /// flags, one per kind that fits, all hidden), the fever marks, and the slot's name.
    /// </summary>
    private static void AddSlot(ObjectDef belt, bool left, float x)
    {
        string side = left ? "L" : "R";
        var frame = belt.AddChild($"Slot_{side}_Frame").Draw(Shape.Rounded, "#0e1116", x, 8, 150, 190);
        frame.AddChild($"Slot_{side}_Empty").Draw(Shape.Text, "#59606e", 0, 70, 150, 24, "empty");
        // Only the buckle pictures go under this holder, because its HideObject is aimed at it by
        // name. The "empty" text, the fever marks and the slot name hang on the frame instead,
        // outside what emptying the slot targets.
        var slot = frame.AddChild($"Slot_{side}");
        // The holder is not drawn, so its rectangle is set directly. Its height of 166 ends where
        // the slot name begins.
        slot.Rect = new LayoutRect(0, 0, 150, 166);
        slot.AddBehaviour<HideObject>().Set("targetObject", $"Slot_{side}");
        // The roster's flag serves as the object name, so the picker can show or hide the picture
        // by that same flag. The pictures share one rectangle, which is why a pick has to hide the
        // other kinds of its slot.
        foreach (var kind in left ? RaiseBuckleRoster.LeftKinds : RaiseBuckleRoster.RightKinds)
            slot.AddChild(left ? kind.LeftFlag : kind.RightFlag, active: false)
                .Draw(Shape.Rounded, KindColour(kind.Stem), 6, 6, 138, 156, KindLabel(kind.Stem));

        // The marks overlap at one position, so of several shown together only one can be read.
        var fever = frame.AddChild($"Fever_{side}");
        fever.Rect = new LayoutRect(0, 0, 150, 166);
        foreach (string stem in FeverStems)
            fever.AddChild($"{side}_{stem}_Fever", active: false)
                .Draw(Shape.Rounded, "#ff8c00", 10, 10, 130, 22, $"{stem} Fever");

        frame.AddChild($"Slot_{side}_Name").Draw(Shape.Text, "#a0a8b8", 0, 166, 150, 22, left ? "LEFT" : "RIGHT");
    }

    // ---- The pickers: one button per kind that fits the slot, and one to empty it ----

    private static void AddPicker(SceneDef scene, bool left)
    {
        string side = left ? "L" : "R";
        var kinds = (left ? RaiseBuckleRoster.LeftKinds : RaiseBuckleRoster.RightKinds).ToList();
        // Kept as a list because each button's hide list is made from it. It holds this slot's
        // flags only, so a pick leaves the opposite slot's picture alone.
        var flags = kinds.Select(k => left ? k.LeftFlag : k.RightFlag).ToList();
        var picker = scene.AddObject($"Picker_{side}").Draw(Shape.Rounded, Panel, left ? 6 : 720, 62, 224, 330);
        picker.AddChild($"Picker_{side}_Title").Draw(Shape.Text, "#d0d8e8", 0, 2, 224, 22, left ? "Left slot" : "Right slot");

        // Runs one step past the last kind, so that the Empty button takes the next free cell of
        // the grid.
        for (int i = 0; i <= kinds.Count; i++)
        {
            // Integer division gives the row and the remainder the column: i = 3 lands at x = 114,
            // y = 55. The panel height of 330 has room for 11 rows, which is 21 kinds and the
            // Empty button.
            float x = 4 + i % 2 * 110, y = 28 + i / 2 * 27;
            if (i == kinds.Count)
            {
                picker.AddChild($"Pick_{side}_Empty").Draw(Shape.Rounded, "#555555", x, y, 106, 24, "Empty")
                    .AddButton("Empty", EmptySlot(side));
                break;
            }
            var kind = kinds[i];
            string flag = flags[i];
            // Setting a kind shows its picture and the slot's filled flag, and takes the others out.
            // A Laser or a Boost Mark II goes on the belt beside the other one in the opposite
            // slot, so picking either keeps the other's on-the-belt flag as it is.
            var show = new List<string> { flag, $"Set_{side}" };
            var hide = flags.Where(f => f != flag).ToList();
            // With a Laser on the left, picking BoostMK2 on the right shows BoostMK2_Buckle and
            // names Laser_Buckle in neither list, so that flag stays on. Picking a Magnum instead
            // puts both flags in the hide list.
            string? gadget = kind.Stem switch { "BoostMK2" => "BoostMK2_Buckle", "Laser" => "Laser_Buckle", _ => null };
            if (gadget is not null)
                show.Add(gadget);
            else
                hide.AddRange(["BoostMK2_Buckle", "Laser_Buckle"]);
            // Serves as the object name and as the path in the button's call, so the button
            // reaches the ShowAndHideBuckleList on itself. Stems must be unique within a slot, or
            // two buttons would share a name.
            string name = $"Pick_{side}_{kind.Stem}";
            var button = picker.AddChild(name).Draw(Shape.Rounded, KindColour(kind.Stem), x, y, 106, 24, KindLabel(kind.Stem));
            button.AddButton(KindLabel(kind.Stem), $"{name}/ShowAndHideBuckleList.ListImpact");
            button.AddBehaviour<ShowAndHideBuckleList>().Set("List_Show", show).Set("List_Hide", hide);
        }
    }

    /// <summary>Empties one slot: its pictures, its filled flag and the gadget flags.</summary>
    private static string[] EmptySlot(string side) =>
    [
        $"Slot_{side}/HideObject.Hide_Impact",
        $"Mode_Set_{side}/HideObject.Hide_Impact",
        "Mode_BoostMK2_Buckle/HideObject.Hide_Impact",
        "Mode_Laser_Buckle/HideObject.Hide_Impact",
    ];

    // ---- Displays that removal and the gadget controllers switch ----

    private static readonly string[] PoweredBuilderDisplays =
    [
        "PoweredBuilder_Systems", "PoweredBuilder_Fight", "PoweredBuilder_First_Buckle", "PoweredBuilder_First",
        "PoweredBuilder_Hybrid", "PoweredBuilder_All_Might", "PoweredBuilder_Strike", "PoweredBuilder_Buckle",
    ];

    /// <summary>
    /// Matched to PoweredBuilderDisplays by index; keep the two in the same order and of equal
    /// length.
    /// </summary>
    private static readonly string[] PoweredBuilderLabels =
        ["Systems", "PB Fight", "1st Buckle", "First", "Hybrid", "All Might", "Strike", "PB Buckle"];

    /// <summary>
    /// Each word is both the lamp's label and the end of its object name, as in
    /// "PoweredBuilder_Gigant_Sword". AllDisplays builds the same names, so the prefix must agree
    /// in both places.
    /// </summary>
    private static readonly string[] GigantWeapons = ["Sword", "Hammer", "Blaster", "Shooter", "Dualer", "Breaker", "Arms"];

    private static void AddGadgetDisplays(SceneDef scene)
    {
        var panel = scene.AddObject("Gadgets").Draw(Shape.Rounded, Panel, 236, 296, 478, 96);

        // Six equal cells of about 79.7 fill the top row; items are drawn 2 narrower to leave a
        // gap.
        float w = 478 / 6f;
        FinisherButton(panel, "BoostMK2_GrandVictory_Button", "MK2 Grand V.", 0, w, "GrandVictoryController.GrandVictoryData", shown: true);
        FinisherButton(panel, "BoostMK2_Hiden_Button", "MK2 Hidden", w, w, "GrandVictoryController.GrandVictoryData", shown: false);
        FinisherButton(panel, "Laser_Finisher_Button", "Laser Finish", 2 * w, w, "Victory.VictoryData", shown: false);
        SlotLamp(panel, "OpenSlot", "#7dcea0", 3 * w, 0, w - 2, "Open slot");
        SlotLamp(panel, "VictorySystem", FinisherColour, 4 * w, 0, w - 2, "Victory sys");
        var showAll = panel.AddChild("Show_Displays").Draw(Shape.Rounded, "#6c5b7b", 5 * w, 0, w - 2, 22, "Light all");
        showAll.AddButton("Light all", "Show_Displays/ShowList.Show_Impact");
        // The list names lamps on the belt and in the finisher panel as well as here, and the
        // finisher panel is added after this one.
        showAll.AddBehaviour<ShowList>().Set("List_Show", AllDisplays());

        string[] row2 = ["Data_Library", "Fight_Library", "LaserRaiseRiser_Fight", "SetLRemove"];
        string[] row2Labels = ["Data library", "Fight library", "Laser Riser fight", "Removal anim"];
        // Index 2 is LaserRaiseRiser_Fight, which takes the fight colour. Reordering row2 means
        // changing this index and row2Labels too.
        for (int i = 0; i < row2.Length; i++)
            SlotLamp(panel, row2[i], i == 2 ? FightColour : GadgetColour, i * 119.5f, 24, 117, row2Labels[i]);

        // Eight steps of 59.75 fill the width of 478 exactly. The two buckle displays start lit,
        // the others dark.
        for (int i = 0; i < PoweredBuilderDisplays.Length; i++)
            SlotLamp(panel, PoweredBuilderDisplays[i], GadgetColour, i * 59.75f, 48, 58, PoweredBuilderLabels[i],
                shown: PoweredBuilderDisplays[i] is "PoweredBuilder_First_Buckle" or "PoweredBuilder_Buckle");

        for (int i = 0; i < GigantWeapons.Length; i++)
            SlotLamp(panel, $"PoweredBuilder_Gigant_{GigantWeapons[i]}", GadgetColour, i * 68.3f, 72, 66, GigantWeapons[i]);
    }

    /// <summary>
    /// Built like SlotLamp, but the switched object also carries the button. The placeholder has
    /// the text and no call, so while the button is hidden its place is only a dim label.
    /// </summary>
    private static void FinisherButton(ObjectDef panel, string name, string text, float x, float w, string binding, bool shown)
    {
        var placeholder = panel.AddChild($"Off_{name}").Draw(Shape.Rounded, Dim, x, 0, w - 2, 22);
        placeholder.AddChild($"Off_{name}_Text").Draw(Shape.Text, "#6c7484", 0, 0, w - 2, 22, text);
        placeholder.AddChild(name, active: shown).Draw(Shape.Rounded, "#b03a2e", 0, 0, w - 2, 22, text).AddButton(text, binding);
    }

    // ---- Finisher objects and fight displays, one column per kind ----

    private static readonly (string Stem, string Label)[] FinisherKinds =
    [
        ("Boost", "BST"), ("BoostMK2", "MK2"), ("Magnum", "MAG"), ("Hammer", "HAM"), ("Arrow", "ARR"), ("Water", "WAT"),
        ("Shied", "SHI"), ("Zombie", "ZOM"), ("Ninja", "NIN"), ("ChainArray", "CHA"), ("Claw", "CLA"), ("Drill", "DRI"),
        ("Propeller", "PRO"), ("Monster", "MON"), ("Beat", "BEA"), ("Jet", "JET"), ("Jyamato", "JYA"), ("Fantasy", "FAN"),
    ];

    /// <summary>
    /// Suffixes are joined to the stems to form object names, as in "Magnum_Fight". The order
    /// counts, because AddFinisherDisplays skips the first two rows for BoostMK2 by their index.
    /// </summary>
    private static readonly (string Suffix, string Label, string Colour)[] FinisherRows =
        [("_GrandVictory", "Grand Vic.", FinisherColour), ("_Victory", "Victory", FinisherColour), ("_Fight", "Fight", FightColour)];

    private static void AddFinisherDisplays(SceneDef scene)
    {
        var panel = scene.AddObject("Finishers").Draw(Shape.Rounded, Panel, 6, 394, 938, 90);
        // The divisor 18 is the number of entries in FinisherKinds, and 84 leaves room for the row
        // labels. Each column is about 47.2 wide and the last ends near 932 of 938, so a new kind
        // needs a new divisor.
        const float first = 84, w = (938 - 88) / 18f;
        for (int r = 0; r < FinisherRows.Length; r++)
            panel.AddChild($"Finishers_Row{r}").Draw(Shape.Text, "#a0a8b8", 2, 22 + r * 22, 80, 22, FinisherRows[r].Label);
        for (int c = 0; c < FinisherKinds.Length; c++)
        {
            var (stem, label) = FinisherKinds[c];
            float x = first + c * w;
            // KindColour knows this kind as "Chain"; without the swap the heading would fall back
            // to grey. The object names keep the "ChainArray" stem.
            panel.AddChild($"Finishers_{stem}").Draw(Shape.Text, KindColour(stem == "ChainArray" ? "Chain" : stem), x, 0, w - 2, 22, label);
            for (int r = 0; r < FinisherRows.Length; r++)
            {
                // The Boost Mark II has a fight display only.
                if (stem == "BoostMK2" && r < 2)
                    continue;
                // For Magnum, column 2, the fight lamp in row 2 is named "Magnum_Fight" and sits
                // at about x = 178, y = 66.
                SlotLamp(panel, stem + FinisherRows[r].Suffix, FinisherRows[r].Colour, x, 22 + r * 22, w - 2, label);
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
        .. GigantWeapons.Select(g => $"PoweredBuilder_Gigant_{g}"),
    ];

    // ---- Action buttons, one per handler ----

    private static void AddActions(SceneDef scene)
    {
        // Calls without a slash start with a controller class, while those with one start with the
        // object that carries the behaviour. Remove_Buckles lists nine calls: SetRemover first,
        // then four for each slot, with the two gadget flags named in both groups.
        var panel = scene.AddObject("Actions").Draw(Shape.Rounded, Panel, 6, 488, 330, 178);
        panel.AddChild("Actions_Title").Draw(Shape.Text, "#d0d8e8", 0, 0, 330, 22, "Actions");

        (string Name, string Text, string[] Calls)[] actions =
        [
            ("Press_Belt", "Press belt", ["DriverSoundController.DesireSoundController", "Press_Belt/ShowAndHideList.ListImpact"]),
            ("Remove_Buckles", "Remove buckles", ["RemoveBuckleSet.SetRemover", .. EmptySlot("L"), .. EmptySlot("R")]),
            ("Victory_Button", "Victory", ["Victory.VictoryData"]),
            ("Victory_Open_Button", "Victory open", ["VictoryControllerOpen.VictoryOpen"]),
            ("Grand_Victory_Button", "Grand Victory", ["GrandVictoryController.GrandVictoryData"]),
            ("Card_Slots_Button", "Card slots", ["Drivercontroller.CardsToSkill"]),
            ("Dual_Set_Button", "Laser + MK2 set", ["SetController.Set_Impact"]),
            ("Laser_Set_Button", "Laser set", ["LaserRaiseRiserOnDesireController.Laser_Set"]),
            ("Laser_Trigger_Button", "Laser trigger", ["LaserRaiseRiserOnDesireController.Laser_Trigger"]),
            ("Boost_Time_Button", "Boost Time", ["LaserRaiseRiserOnDesireController.Boost_Time_With_Laser"]),
            ("Revolve_Button", "MK IX revolve", ["BoostMarkIX_Controller.Revolve_On_Button_Impact"]),
            ("Red_Tail_Button", "Red tail check", ["BoostMarkIX_Controller.Red_Tail_Check"]),
        ];
        // Two columns of six: the last button, i = 11, sits at x = 166, y = 151.5 and ends at
        // 175.5 of 178. A seventh row would need a taller panel or a smaller step.
        for (int i = 0; i < actions.Length; i++)
        {
            var (name, text, calls) = actions[i];
            var button = panel.AddChild(name).Draw(Shape.Rounded, i < 2 ? "#2e7d5b" : ButtonColour, 4 + i % 2 * 162, 24 + i / 2 * 25.5f, 158, 24, text);
            button.AddButton(text, calls);
            // Pressing the belt closes the buckle cover; removal opens it again.
            if (name == "Press_Belt")
                button.AddBehaviour<ShowAndHideList>().Set("List_Show", ["Close_Buckle"]).Set("List_Hide", ["Open_Buckle"]);
        }
    }

    // ---- Modes: every other flag a controller reads, each with an on and an off button ----

    private static readonly (string Flag, string Label, string Colour)[] Modes =
    [
        ("VicObj", "Victory call", FinisherColour),
        ("GVicObj", "Grand V. call", FinisherColour),
        ("Data_L", "Data left", FinisherColour),
        ("Data_R", "Data right", FinisherColour),
        ("L_Main_Hyper", "Main Hyper L", "#c39bd3"),
        ("R_Main_Hyper", "Main Hyper R", "#c39bd3"),
        ("L_Hyper", "Hyper left", "#c39bd3"),
        ("R_Hyper", "Hyper right", "#c39bd3"),
        ("Set_L", "Left filled", "#76d7c4"),
        ("Set_R", "Right filled", "#76d7c4"),
        ("BoostMK2_Buckle", "MK2 on belt", "#f1948a"),
        ("BoostMK2_Set", "MK2 set", "#f1948a"),
        ("Laser_Buckle", "Laser on belt", "#f7dc6f"),
        ("Laser_Set_On_Belt", "Laser set", "#f7dc6f"),
        ("L_Laser_Set", "Laser L set", "#f7dc6f"),
        ("R_Laser_Set", "Laser R set", "#f7dc6f"),
        ("L_BoostMK2_Set", "MK2 L set", "#f1948a"),
        ("R_BoostMK2_Set", "MK2 R set", "#f1948a"),
        ("Boost_MK_IX_L", "MK IX left", "#f5b7b1"),
        ("Set_Boost_MK_IX_L", "MK IX L set", "#f5b7b1"),
        ("Set_Boost_MK_IX_R", "MK IX R set", "#f5b7b1"),
    ];

    /// <summary>
    /// Each entry becomes a holder, the flag object inside it, and an on and an off button.
    /// Controllers, pickers and buttons all refer to the same flag object, so its lamp also follows
    /// a change that was not made from this panel.
    /// </summary>
    private static void AddModes(SceneDef scene)
    {
        var panel = scene.AddObject("Modes").Draw(Shape.Rounded, Panel, 340, 488, 604, 178);
        panel.AddChild("Modes_Title").Draw(Shape.Text, "#d0d8e8", 0, 0, 604, 22, "Modes: flags the controllers read (lit = on)");
        for (int i = 0; i < Modes.Length; i++)
        {
            var (flag, label, colour) = Modes[i];
            // Fills downwards, seven to a column: Set_R, index 9, lands at x = 202, y = 66. The 21
            // entries fill three columns, and a fourth would start at 602 in a panel 604 wide.
            float x = 2 + i / 7 * 200, y = 22 + i % 7 * 22;
            // The holder is the dim "off" lamp; the flag itself is the lit lamp on top of it.
            var holder = panel.AddChild($"Mode_{flag}").Draw(Shape.Rounded, Dim, x, y, 130, 21, label);
            // The off button calls this behaviour through the path "Mode_" plus the flag.
            // EmptySlot uses the same paths for the filled and gadget flags, so a new prefix here
            // must be repeated there.
            holder.AddBehaviour<HideObject>().Set("targetObject", $"Mode_{flag}");
            holder.AddChild(flag, active: false).Draw(Shape.Rounded, colour, 0, 0, 130, 21, label);

            var on = panel.AddChild($"Mode_{flag}_On").Draw(Shape.Rounded, ButtonColour, x + 132, y, 32, 21, "on");
            on.AddButton("on", $"Mode_{flag}_On/ShowList.Show_Impact");
            // Shows this one flag and hides nothing, so flags that seem to exclude each other can
            // be lit together from this panel.
            on.AddBehaviour<ShowList>().Set("List_Show", [flag]);
            panel.AddChild($"Mode_{flag}_Off").Draw(Shape.Rounded, "#555555", x + 166, y, 32, 21, "off")
                .AddButton("off", $"Mode_{flag}/HideObject.Hide_Impact");
        }
    }

    // ---- Small helpers ----

    /// <summary>A display, drawn when shown, on a dim placeholder so that its place shows while it is off.</summary>
    private static void SlotLamp(ObjectDef parent, string name, string colour, float x, float y, float w, string text, bool shown = false)
    {
        // Only the innermost object carries the plain name that lists and controllers refer to.
        // The placeholder and its text are prefixed "Off_", so switching the display leaves them
        // visible, and the lit shape covers them when it is on.
        var placeholder = parent.AddChild($"Off_{name}").Draw(Shape.Rounded, Dim, x, y, w, 22);
        placeholder.AddChild($"Off_{name}_Text").Draw(Shape.Text, "#6c7484", 0, 0, w, 22, text);
        placeholder.AddChild(name, active: shown).Draw(Shape.Rounded, colour, 0, 0, w, 22, text);
    }

    /// <summary>
    /// Only for reading on screen. Object names and calls use the stem itself, so a label can
    /// change without breaking a reference.
    /// </summary>
    private static string KindLabel(string stem) => stem switch
    {
        "BoostMK2" => "Boost MK2",
        "BoostMK_III" => "Boost MK III",
        "BoostMK_IX" => "Boost MK IX",
        "Super_Buckle" => "Super",
        _ => stem,
    };

    /// <summary>
    /// Matches the exact stem, case included. A kind with no entry still draws, in the grey of the
    /// last case, so a new kind needs a line here only to get its own colour.
    /// </summary>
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
