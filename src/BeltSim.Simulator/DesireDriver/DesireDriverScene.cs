using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.Ui;

namespace BeltSim.Simulator.DesireDriver;

/// <summary>
/// "Desire Driver": the belt large in the middle of the stage, its two slots and its core the
/// controls (a buckle from the tray goes into a slot by a click or a drag, a click or a drag off the
/// slot takes it out, the core presses the belt), the Victory calls in the action strip, the
/// buckles in the tray, and in the inspector the displays that removal and the gadgets switch, the
/// finisher lamps, the gadgets' handlers and the modes that the controllers read. It opens with
/// both slots empty and the buckle open. A buckle set in a slot brings that slot's data for Victory
/// open; Victory and Grand Victory turn their calls on as they play. Taking a buckle out, taking
/// both out, or setting a buckle puts the belt back as it opened but for the buckles still in (and
/// what setting them showed), and stops its loops.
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
    private const string LightColour = KitColours.LightOn;
    private const string FinisherColour = KitColours.LightFinisher;
    private const string FightColour = KitColours.LightFight;
    private const string GadgetColour = KitColours.LightGadget;

    public static SceneDef Make()
    {
        var scene = new SceneDef(Name);
        SceneKit.Title(scene, Name);
        ControllerCues.Add(scene, Controllers, wiredElsewhere: [.. SharedReferences.Select(s => s.Field)]);
        AddControllers(scene);
        AddBelt(scene);
        AddTray(scene);
        AddActions(scene);
        ModeDrawer.Add(scene, Modes);
        AddDisplays(scene);
        AddGadgets(scene);
        StageEffects.Add(scene, BeltCentre, EffectColour);
        SceneKit.OpeningState(scene, ["Belt", "Modes", "Displays", "Actions"], ["Slot_L", "Slot_R"]);
        SceneKit.AssignKeys(scene, ("Press_Belt", "Space"), ("Remove_Buckles", "R"), ("Victory_Button", "V"),
            ("Grand_Victory_Button", "G"), ("Victory_Open_Button", "O"));
        SceneKit.Mechanics(scene, KitSound.Charge, ("Press_Belt", KitSound.Lever), ("Victory_Button", KitSound.Turn),
            ("Grand_Victory_Button", KitSound.Turn), ("Victory_Open_Button", KitSound.Snap));
        SceneKit.PauseLights(scene, new LayoutRect(480, 384, 160, 18), KitColours.LightOn);
        AddNotes(scene);
        return scene;
    }

    /// <summary>What the belt needs before these presses do anything, in the words under the belt.</summary>
    private static void AddNotes(SceneDef scene)
    {
        string[] left = ["Slot_L"], right = ["Slot_R"];
        const string both = "Victory open needs a buckle in each slot";
        SceneKit.Notes(scene,
            new Note("Slot_L_Frame", "The left slot is empty: pick a buckle from the tray", left),
            new Note("Slot_R_Frame", "The right slot is empty: pick a buckle from the tray", right),
            new Note("Victory_Open_Button", both, ["Data_L"]),
            new Note("Victory_Open_Button", both, ["Data_R"]),
            new Note("Remove_Buckles", "No buckle to take out", [.. left, .. right]),
            new Note("BoostMK2_GrandVictory_Button", "Grand Victory needs a buckle in a slot", ["GVicObj", .. left, .. right]));
    }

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

    // ---- The belt: a moulded body over its strap, two slots, the core between them ----

    /// <summary>Where the belt stands on the stage: its strap, its body and the floor under it.</summary>
    private static readonly LayoutRect BeltArea = new(110, 60, 900, 440);

    /// <summary>The body inside the belt's area, and the middle of the core on the stage.</summary>
    private static readonly LayoutRect BodyArea = new(80, 0, 740, 400);
    private static readonly System.Numerics.Vector2 BeltCentre = new(560, 210);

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
        var belt = scene.AddObject("Belt");
        belt.Rect = BeltArea;
        ToyPaint.FloorShadow(belt, "Belt_Floor", 40, 384, 820, 56);
        var strap = belt.AddChild("Belt_Strap").Draw(Shape.Rounded, "#23262e", 0, 150, BeltArea.W, 100).Moulded(lift: 6);
        ToyPaint.Seam(strap, "Belt_Strap_Stitch_Top", 14, 12, BeltArea.W - 28);
        ToyPaint.Seam(strap, "Belt_Strap_Stitch_Bottom", 14, 86, BeltArea.W - 28);

        // The driver: a wide buckle, its corners cut.
        var body = belt.AddChild("Belt_Body").Draw(Shape.Polygon, "#59606e", BodyArea).Moulded(lift: 14, bevel: 4)
            .Restyle(l => l with
            {
                Points = [new(0.06f, 0), new(0.94f, 0), new(1, 0.1f), new(1, 0.9f), new(0.94f, 1), new(0.06f, 1), new(0, 0.9f), new(0, 0.1f)],
            })
            .Gloss(BodyArea.W, BodyArea.H, 0.1f).Rim(BodyArea.W, 50);
        ToyPaint.Seam(body, "Belt_Body_Seam", 40, 30, BodyArea.W - 80);
        foreach (var (x, y, i) in new[] { (22f, 50f, 0), (BodyArea.W - 22, 50f, 1), (22f, BodyArea.H - 50, 2), (BodyArea.W - 22, BodyArea.H - 50, 3) })
            ToyPaint.Screw(body, $"Belt_Screw_{i}", x, y);
        body.AddChild("Belt_Print").Draw(Shape.Text, KitColours.Text, 240, 2, 260, 32, "DESIRE DRIVER");
        AddSlot(body, left: true, 36, cues);
        AddSlot(body, left: false, BodyArea.W - 36 - 240, cues);
        AddCore(body, cues);
    }

    /// <summary>
    /// The core: a metal ring round a lit centre, the belt's own button (Space). It lights and turns a
    /// quarter while the belt announces its transformation and its finishers; the lamps under it are
    /// the belt's own lights.
    /// </summary>
    private static void AddCore(ObjectDef body, IReadOnlyList<string> cues)
    {
        var lit = cues.Where(c => (c.EndsWith("_On") && !c.StartsWith("L_") && !c.StartsWith("R_"))
            || c is "VicSound" or "GVicSound" or "GrandStrike_Sound" or "Hyper").ToList();
        const float d = 170;
        var core = body.AddChild("Press_Belt").Draw(Shape.Circle, "#c8ced8", (BodyArea.W - d) / 2, 50, d, d).Metal(d, d)
            .Shows(lit, CueShow.Light)
            .Restyle(l => l with
            {
                Glow = null,
                Motions = [.. lit.Select(c => new Motion(MotionKind.Turn, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(90, 0), 0.35f) { Cue = c })],
            });
        // Pressing the belt closes the buckle cover; removal opens it again.
        core.AddButton("", "DriverSoundController.DesireSoundController", "Press_Belt/ShowAndHideList.ListImpact");
        core.AddBehaviour<ShowAndHideList>().Set("List_Show", ["Close_Buckle"]).Set("List_Hide", ["Open_Buckle"]);
        var centre = core.AddChild("Press_Belt_Centre").Draw(Shape.Circle, "#f0b429", d * 0.16f, d * 0.16f, d * 0.68f, d * 0.68f)
            .Restyle(l => l with
            {
                Colour = ToyPaint.C("#ffe9a0"),
                Gradient = new Gradient(ToyPaint.C("#8a5a08"), GradientDirection.Radial),
                Bevel = new Bevel(3, new Colour(1, 1, 1, 0.5f), new Colour(0, 0, 0, 0.5f)),
            });
        // A cross of four arms: a quarter turn looks the same, so the turn ends where it began.
        centre.AddChild("Press_Belt_Emblem").Draw(Shape.Polygon, "#3a2604", d * 0.17f, d * 0.17f, d * 0.34f, d * 0.34f)
            .Restyle(l => l with { Points = ToyLooks.Emblems[5], Colour = new Colour(0.2f, 0.13f, 0.02f, 0.75f) });
        body.AddChild("Press_Belt_Hint").Draw(Shape.Text, KitColours.Text, (BodyArea.W - 220) / 2, 225, 220, 22, "press the core (Space)");

        var lamps = new Grid((BodyArea.W - 3 * 84 - 8) / 2, 256, 3, 84, 24, 4);
        SceneKit.Light(body, "LED", "Light", lamps.Cell(0), LightColour);
        SceneKit.Light(body, "Super_Buckle", "Super", lamps.Cell(1), "#f5b041");
        SceneKit.Light(body, "Main_Hyper", "Hyper", lamps.Cell(2), "#ff5a5a");
        SceneKit.Light(body, "Hyper_Grand", "Grand", lamps.Cell(3), "#ffd700");
        SceneKit.Light(body, "Red_Tail_Set", "Tail", lamps.Cell(4), "#c0392b", shown: true);
        SceneKit.Light(body, "Boost_MK_IX_Revolve_On_Button", "Revolve", lamps.Cell(5), "#f1948a");
    }

    /// <summary>
    /// A slot: a sunk window that is itself a button (a click, or dragging its buckle off, takes the
    /// buckle out), holding the slot holder, whose children are the buckle pictures (the slot flags,
    /// one per kind that fits, all hidden), the fever marks, and the slot's name printed under it.
    /// </summary>
    private static void AddSlot(ObjectDef body, bool left, float x, IReadOnlyList<string> cues)
    {
        string side = left ? "L" : "R";
        const float w = 240, h = 300;
        // The slot lights while the buckle in it is announced or calls its finisher.
        var frame = body.AddChild($"Slot_{side}_Frame").Draw(Shape.Rounded, "#1b2029", x, 46, w, h).Recessed()
            .Shows(cues.Where(c => c.StartsWith(side + "_") && (c.EndsWith("_On") || c.EndsWith("_V"))), CueShow.Light)
            .Restyle(l => l with { Glow = new Glow(ToyPaint.C("#ffd24a"), 22) });
        frame.AddButton("", [.. EmptySlot(side), SceneKit.Rest]).Kit = KitSound.Remove;
        frame.AddBehaviour<DragOff>();
        frame.AddChild($"Slot_{side}_Empty").Draw(Shape.Text, KitColours.Faint, 10, h / 2 - 30, w - 20, 26, "drop a buckle here");
        frame.AddChild($"Slot_{side}_Empty_Sub").Draw(Shape.Text, KitColours.Faint, 10, h / 2, w - 20, 20, "from the tray below");
        var slot = frame.AddChild($"Slot_{side}");
        slot.Rect = new LayoutRect(0, 0, w, h);
        slot.AddBehaviour<HideObject>().Set("targetObject", $"Slot_{side}");
        // A buckle slides down into the slot when it is set.
        int emblem = 0;
        foreach (var kind in left ? RaiseBuckleRoster.LeftKinds : RaiseBuckleRoster.RightKinds)
            PartLooks.Buckle(slot, left ? kind.LeftFlag : kind.RightFlag, KindColour(kind.Stem), emblem++, new LayoutRect(14, 10, w - 28, h - 20),
                KindLabel(kind.Stem), active: false).SlidesIn(0, -140, 0.25f);

        var fever = frame.AddChild($"Fever_{side}");
        fever.Rect = new LayoutRect(0, 0, w, h);
        foreach (string stem in FeverStems)
            fever.AddChild($"{side}_{stem}_Fever", active: false)
                .Draw(Shape.Rounded, "#ff8c00", 12, 12, w - 24, 28, $"{stem} Fever").Glowing(10);

        body.AddChild($"Slot_{side}_Name").Draw(Shape.Text, KitColours.Text, x, 46 + h + 4, w, 22, left ? "LEFT" : "RIGHT");
    }

    // ---- The tray: the buckles that fit each slot, in two pages a slot ----

    private static void AddTray(SceneDef scene)
    {
        var pages = new List<Tray.Page>();
        foreach (bool left in new[] { true, false })
        {
            string side = left ? "L" : "R";
            var kinds = (left ? RaiseBuckleRoster.LeftKinds : RaiseBuckleRoster.RightKinds).ToList();
            var flags = kinds.Select(k => left ? k.LeftFlag : k.RightFlag).ToList();
            var parts = new List<Tray.Part>();
            for (int i = 0; i < kinds.Count; i++)
            {
                // Setting a kind first puts the belt at rest, then shows its picture and the slot's filled flag, and takes the others out.
                // A Laser or a Boost Mark II goes on the belt beside the other one in the opposite
                // slot, so picking either keeps the other's on-the-belt flag as it is.
                var show = new List<string> { flags[i], $"Set_{side}", $"Data_{side}" };
                var hide = flags.Where(f => f != flags[i]).ToList();
                string? gadget = kinds[i].Stem switch { "BoostMK2" => "BoostMK2_Buckle", "Laser" => "Laser_Buckle", _ => null };
                if (gadget is not null)
                    show.Add(gadget);
                else
                    hide.AddRange(["BoostMK2_Buckle", "Laser_Buckle"]);
                string stem = kinds[i].Stem, label = KindLabel(stem), colour = KindColour(stem);
                int emblem = i;
                parts.Add(new($"Pick_{side}_{stem}", label, colour, flags[i], show, hide, [SceneKit.Rest], $"Slot_{side}_Frame",
                    (parent, name, at) => PartLooks.Buckle(parent, name, colour, emblem, at, label)));
            }
            int half = FirstPageCount(parts.Count);
            string where = left ? "Left" : "Right";
            pages.Add(new($"{side}1", $"{where} slot 1", parts[..half]));
            pages.Add(new($"{side}2", $"{where} slot 2", parts[half..]));
        }
        Tray.Add(scene, pages,
            "Buckles: click one, or drag it onto its slot; click a slot, or drag its buckle off, to take it out", ShowAndHideList.BuckleList);
    }

    /// <summary>How many of a slot's kinds its first tray page holds: the first half, the second page the rest.</summary>
    private static int FirstPageCount(int kinds) => (kinds + 1) / 2;

    /// <summary>The tab of the tray page that holds the buckle of a kind for a slot (side "L" or "R").</summary>
    public static string TrayTab(string side, string stem)
    {
        var kinds = (side == "L" ? RaiseBuckleRoster.LeftKinds : RaiseBuckleRoster.RightKinds).Select(k => k.Stem).ToList();
        return $"Tab_{side}{(kinds.IndexOf(stem) < FirstPageCount(kinds.Count) ? 1 : 2)}";
    }

    /// <summary>Empties one slot: its pictures, its filled and data flags and the gadget flags.</summary>
    private static string[] EmptySlot(string side) =>
    [
        $"Slot_{side}/HideObject.Hide_Impact",
        ModeDrawer.Off($"Set_{side}"),
        ModeDrawer.Off($"Data_{side}"),
        ModeDrawer.Off("BoostMK2_Buckle"),
        ModeDrawer.Off("Laser_Buckle"),
    ];

    // ---- The action strip: the calls the belt has no button for, and the finisher variants the gadgets show ----


    private static void AddActions(SceneDef scene)
    {
        var strip = SceneKit.ActionStrip(scene, "Calls");
        (string Name, string Text, string Colour, string[] Calls)[] actions =
        [
            ("Victory_Button", "Victory", KitColours.StripButton, [ModeDrawer.On("VicObj"), "Victory.VictoryData"]),
            ("Grand_Victory_Button", "Grand Victory", KitColours.StripButton, [ModeDrawer.On("GVicObj"), "GrandVictoryController.GrandVictoryData"]),
            ("Victory_Open_Button", "Victory open", KitColours.StripButton, ["VictoryControllerOpen.VictoryOpen"]),
            ("Remove_Buckles", "Take both out", KitColours.StripRemove, ["RemoveBuckleSet.SetRemover", .. EmptySlot("L"), .. EmptySlot("R"), SceneKit.Rest]),
        ];
        var cells = Grid.Column(14, 36, SceneKit.StripArea.W - 28, 44, 10);
        for (int i = 0; i < actions.Length; i++)
            SceneKit.Button(strip, actions[i].Name, actions[i].Text, actions[i].Colour, cells.Cell(i), actions[i].Calls);

        // The gadgets show and hide these finishers; each stands in the strip only while it can be called.
        strip.AddChild("Actions_Finishers").Draw(Shape.Text, KitColours.Caption, 0, 262, SceneKit.StripArea.W, 22, "Finishers");
        var finishers = Grid.Column(14, 290, SceneKit.StripArea.W - 28, 40, 8);
        FinisherButton(strip, "BoostMK2_GrandVictory_Button", "Boost Mark II Grand Victory", finishers.Cell(0), "GrandVictoryController.GrandVictoryData", shown: true);
        FinisherButton(strip, "BoostMK2_Hiden_Button", "Boost Mark II hidden", finishers.Cell(1), "GrandVictoryController.GrandVictoryData", shown: false);
        FinisherButton(strip, "Laser_Finisher_Button", "Laser finish", finishers.Cell(2), "Victory.VictoryData", shown: false);
    }

    /// <summary>A finisher button that the gadgets show and hide.</summary>
    private static void FinisherButton(ObjectDef strip, string name, string text, LayoutRect at, string binding, bool shown) =>
        strip.AddChild(name, active: shown).Draw(Shape.Rounded, "#8a2f24", at, text).Moulded(lift: 3, bevel: 2).AddButton(text, binding);

    // ---- Displays that removal and the gadget controllers switch: kept on the stage, undrawn; the inspector's lamps follow them ----

    private static readonly string[] PoweredBuilderDisplays =
    [
        "PoweredBuilder_Systems", "PoweredBuilder_Fight", "PoweredBuilder_First_Buckle", "PoweredBuilder_First",
        "PoweredBuilder_Hybrid", "PoweredBuilder_All_Might", "PoweredBuilder_Strike", "PoweredBuilder_Buckle",
    ];

    private static readonly string[] PoweredBuilderLabels =
        ["Builder: Systems", "Builder: Fight", "Builder: first buckle", "Builder: First", "Builder: Hybrid", "Builder: All Mighty", "Builder: Strike", "Builder: buckle"];

    /// <summary>The Gigant weapon displays by the names removal knows them by, and the word on each.</summary>
    private static readonly (string Name, string Label)[] GigantWeapons =
        [("Sword", "Sword"), ("Hammer", "Hammer"), ("Blaster", "Blaster"), ("Shooter", "Shooter"), ("Dualer", "Dueler"), ("Breaker", "Breaker"), ("Arms", "Arms")];

    private static readonly (string Stem, string Label)[] FinisherKinds =
    [
        ("Boost", "Boost"), ("BoostMK2", "Boost Mark II"), ("Magnum", "Magnum"), ("Hammer", "Hammer"), ("Arrow", "Arrow"), ("Water", "Water"),
        ("Shied", "Shield"), ("Zombie", "Zombie"), ("Ninja", "Ninja"), ("ChainArray", "Chain"), ("Claw", "Claw"), ("Drill", "Drill"),
        ("Propeller", "Propeller"), ("Monster", "Monster"), ("Beat", "Beat"), ("Jet", "Jet"), ("Jyamato", "Jyamato"), ("Fantasy", "Fantasy"),
    ];

    private static readonly (string Suffix, string Label, string Colour)[] FinisherRows =
        [("_GrandVictory", "Grand Victory", FinisherColour), ("_Victory", "Victory", FinisherColour), ("_Fight", "Fight", FightColour)];

    /// <summary>The lamps of the inspector's Lights page: each display by its name, its words, its colour and whether it is lit at open.</summary>
    private static IEnumerable<(string Name, string Text, string Colour, bool Shown)> OtherDisplays() =>
    [
        ("Open_Buckle", "Buckle open", "#7dcea0", true), ("Close_Buckle", "Buckle closed", "#e57373", false),
        ("OpenSlot", "Open slot", "#7dcea0", false), ("VictorySystem", "Victory system", FinisherColour, false),
        ("Data_Library", "Data library", GadgetColour, false), ("Fight_Library", "Fight library", GadgetColour, false),
        ("LaserRaiseRiser_Fight", "Laser Riser fight", FightColour, false), ("SetLRemove", "Removal", GadgetColour, false),
        .. LightEffects.Select((n, i) => (n, $"Light: {LightLabels[i]}", LightColour, false)),
        .. PoweredBuilderDisplays.Select((n, i) => (n, PoweredBuilderLabels[i], GadgetColour, n is "PoweredBuilder_First_Buckle" or "PoweredBuilder_Buckle")),
        .. GigantWeapons.Select(g => ($"PoweredBuilder_Gigant_{g.Name}", $"Gigant {g.Label}", GadgetColour, false)),
    ];

    private static void AddDisplays(SceneDef scene)
    {
        var displays = scene.AddObject("Displays");
        var page = DetailsPanel.Page(scene, "Lights", "Lights");

        // The finisher lamps: a row per kind, a column per call.
        page.AddChild("Finishers_Title").Draw(Shape.Text, KitColours.Caption, 0, 0, 330, 22, "Finisher lamps");
        var heads = Grid.Fill(112, 24, 216, FinisherRows.Length, 20, 2);
        for (int r = 0; r < FinisherRows.Length; r++)
            page.AddChild($"Finishers_Row{r}").Draw(Shape.Text, KitColours.Caption, heads.Cell(r), FinisherRows[r].Label);
        var rows = Grid.Column(0, 46, 330, 20, 2);
        for (int k = 0; k < FinisherKinds.Length; k++)
        {
            var (stem, label) = FinisherKinds[k];
            var row = rows.Cell(k);
            page.AddChild($"Finishers_{stem}").Draw(Shape.Text, KitColours.Text, row.X, row.Y, 108, row.H, label);
            for (int r = 0; r < FinisherRows.Length; r++)
            {
                // The Boost Mark II has a fight display only.
                if (stem == "BoostMK2" && r < 2)
                    continue;
                string name = stem + FinisherRows[r].Suffix;
                displays.AddChild(name, active: false);
                var head = heads.Cell(r);
                SceneKit.StateLamp(page, name, new LayoutRect(head.X + head.W / 2 - 8, row.Y + 2, 16, 16), FinisherRows[r].Colour);
            }
        }

        var others = OtherDisplays().ToList();
        page.AddChild("Displays_Title").Draw(Shape.Text, KitColours.Caption, 350, 0, 422, 22, "What the belt and its gadgets show");
        var cells = Grid.Fill(350, 26, 422, 2, 22, 2);
        for (int i = 0; i < others.Count; i++)
        {
            displays.AddChild(others[i].Name, active: others[i].Shown);
            SceneKit.StateLamp(page, others[i].Name, others[i].Text, cells.Cell(i), others[i].Colour);
        }
        var showAll = SceneKit.Button(page, "Show_Displays", "Light all", "#4a3d5c", new LayoutRect(350, 560, 200, 32), "Show_Displays/ShowList.Show_Impact");
        showAll.AddBehaviour<ShowList>().Set("List_Show", AllDisplays());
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

    // ---- The gadgets' handlers: what the Laser Raise Riser, the Boost Mark II and IX and the card slots do on this belt ----

    private static void AddGadgets(SceneDef scene)
    {
        var page = DetailsPanel.Page(scene, "Gadgets", "Gadgets");
        (string Name, string Text, string Call, string Explanation)[] handlers =
        [
            ("Card_Slots_Button", "Card slots", "Drivercontroller.CardsToSkill", "reads the two slots' cards; with both data in, the open slot lights"),
            ("Dual_Set_Button", "Laser + Mark II set", "SetController.Set_Impact", "a Laser and a Boost Mark II on the belt together play their set"),
            ("Laser_Set_Button", "Laser set", "LaserRaiseRiserOnDesireController.Laser_Set", "sets the Laser Raise Riser on the belt (not while a Boost Mark II is set)"),
            ("Laser_Trigger_Button", "Laser trigger", "LaserRaiseRiserOnDesireController.Laser_Trigger", "pulls the set Laser's trigger"),
            ("Boost_Time_Button", "Boost Time", "LaserRaiseRiserOnDesireController.Boost_Time_With_Laser", "Boost Time with the Laser (not once the Laser is set)"),
            ("Revolve_Button", "Mark IX revolve", "BoostMarkIX_Controller.Revolve_On_Button_Impact", "turns a Boost Mark IX pair round (needs one in each slot)"),
            ("Red_Tail_Button", "Red tail check", "BoostMarkIX_Controller.Red_Tail_Check", "checks the Mark IX's red tail and lights Tail"),
        ];
        page.AddChild("Gadgets_Title").Draw(Shape.Text, KitColours.Caption, 0, 0, DetailsPanel.PageArea.W, 22,
            "The gadgets' own presses on this belt");
        var rows = Grid.Column(0, 30, DetailsPanel.PageArea.W, 34, 8);
        for (int i = 0; i < handlers.Length; i++)
        {
            var row = rows.Cell(i);
            SceneKit.Button(page, handlers[i].Name, handlers[i].Text, new LayoutRect(row.X, row.Y, 190, row.H), handlers[i].Call);
            page.AddChild($"{handlers[i].Name}_Explanation").Draw(Shape.Text, KitColours.Caption, 200, row.Y, row.W - 200, row.H, handlers[i].Explanation);
        }
    }

    /// <summary>The colour of a kind on the stage's effects: its buckle's colour, gold for what is no buckle.</summary>
    private static string EffectColour(string kind) => KindColour(kind) is var c && c != "#888888" ? c : "#f5c542";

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
