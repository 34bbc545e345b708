using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.Ui;
using static BeltSim.Simulator.Scenes.SceneKit;

namespace BeltSim.Simulator.SengokuDriver;

/// <summary>
/// "Sengoku Driver": the belt large on the stage with the set seed in its slot, its shackle (lock
/// on) and its blade (henshin) the controls, the finishers and the rest of the presses in the
/// action strip, the loop flags in the inspector, and the seeds in the tray (a tab per family,
/// pages of seeds drawn as seeds) with a Jinba switch. Setting a seed also chooses its standby loop and the lock-on that plays
/// it; setting another puts out what the one before lit and stops its loop, and lock-off stops
/// the loop too. Built from the lock seed roster; every controller field is wired by name.
/// </summary>
public static class SengokuDriverScene
{
    public const string Name = "Sengoku Driver";

    // Containers whose HideObject clears every flag below them, so that a pick sets one seed only.
    private const string LockSeeds = "Lock_Seeds";
    private const string JinbaSeeds = "Jinba_Seeds";
    private const string EnergySeeds = "Energy_Seeds";
    private const string KnifeFlags = "Knife_Flags";
    private const string LockState = "Lock_State";

    private const string LitColour = KitColours.LightOn;

    /// <summary>The loop and knife flags that no seed sets of itself, read by lock-on and by Active.</summary>
    private static readonly ModeDrawer.Mode[] Modes =
    [
        new("Loop_1_Control", "Loop 1", "lock-on plays the first standby loop; Active calls Suiya"),
        new("Loop_2_Control", "Loop 2", "lock-on plays the second standby loop; Active calls Come on"),
        new("Loop_3_Control", "Loop 3", "lock-on plays the third standby loop; Active calls Hai"),
        new("Loop_4_Control", "Loop 4", "lock-on plays the fourth standby loop; Active plays the rock guitar"),
        new("Loop_Bank_Control", "Bank knife", "Active plays the bank knife"),
        new("Hie_Control", "Hie knife", "Active plays the Hie knife"),
    ];

    /// <summary>The four standby loop flags, of which a seed sets one.</summary>
    private static readonly string[] LoopFlags = ["Loop_1_Control", "Loop_2_Control", "Loop_3_Control", "Loop_4_Control"];

    /// <summary>
    /// The standby loop a seed chooses when it is set: the first loop but for the seeds that have a
    /// lock-on of their own, and the two riders whose belts call Come on and Hai.
    /// </summary>
    private static string? LoopOf(LockSeed seed) => seed.Key switch
    {
        "LS_Fake_03" or "LS_Messian" => null,
        "LS_Baron" => "Loop_2_Control",
        "LS_Ryugen" => "Loop_3_Control",
        _ => "Loop_1_Control",
    };

    /// <summary>The lock-on button a seed shows when it is set: the plain one, or its own.</summary>
    private static string LockOnOf(LockSeed seed) => seed.Key switch
    {
        "LS_Fake_03" => "Btn_Fake_Loop",
        "LS_Messian" => "Btn_Zakuro_Loop",
        _ => "Btn_LockOn",
    };

    private static readonly string[] LockOnButtons = ["Btn_LockOn", "Btn_Fake_Loop", "Btn_Zakuro_Loop"];

    /// <summary>Every loop that lock-on starts; lock-off and a new seed stop them all.</summary>
    private static readonly string[] StandbyLoops = ["Loop_1", "Loop_2", "Loop_3", "Loop_4", "Fake_Loop", "Zakuro_Loop"];

    private const string HeaderLights = "Sengoku_Headers";
    private const string BladeCut = "Blade_Cut";
    private const string SeedLid = "Seed_Lid";

    /// <summary>Knife flags that follow the seed whose name they carry.</summary>
    private static readonly (string Flag, string Seed, string Text)[] KnifeFlagsBySeed =
    [
        ("V1_Knife_Control", "LS_V1", "V1 knife"), ("W_Knife_Control", "LS_W", "W knife"),
        ("OOO_Knife_Control", "LS_OOO", "OOO knife"), ("Fourze_Knife_Control", "LS_Fourze", "Fourze knife"),
        ("Wizard_Knife_Control", "LS_Wizard", "Wizard knife"),
    ];

    private static readonly (string Name, string Text)[] Headers =
    [
        ("Loop_Header", "Standby"), ("Sound_Header", "Henshin"), ("Squash_Header", "Squash"),
        ("Au_Lait_Header", "Au Lait"), ("Sparking_Header", "Sparking"),
    ];

    /// <summary>The cues a header is the light of: it goes dark when they end.</summary>
    private static IEnumerable<string> HeaderCues(string header) => header switch
    {
        "Loop_Header" => ["Lock_On", "Loop_1", "Loop_2", "Loop_3", "Loop_4", "Fake_Loop", "Zakuro_Loop"],
        "Sound_Header" => LockSeedRoster.Seeds.Select(s => s.TransformationCue),
        "Squash_Header" => FinisherCues(Finisher.Squash),
        "Au_Lait_Header" => FinisherCues(Finisher.AuLait),
        "Sparking_Header" => FinisherCues(Finisher.Sparking),
        _ => [],
    };

    /// <summary>Every seed's cues of one finisher, plain and in Jinba arms.</summary>
    private static IEnumerable<string> FinisherCues(Finisher finisher) =>
        LockSeedRoster.Seeds.SelectMany(s => new[] { s.FinisherCue(finisher), s.JinbaFinisherCue(finisher) });

    /// <summary>
    /// The action buttons, top to bottom: name, text, bound handler. The three lock-ons share the
    /// first place; the seed that is set shows its own.
    /// </summary>
    private static readonly (string Name, string Text, string Handler)[] Actions =
    [
        ("Btn_LockOn", "Lock on", "SengokuDriverController.LockOn_Impact"),
        ("Btn_Fake_Loop", "Lock on", "SengokuDriverController.Fake_Loop_Impact"),
        ("Btn_Zakuro_Loop", "Lock on", "SengokuDriverController.Zakuro_Loop_Impact"),
        ("Btn_Henshin", "Henshin", "SengokuDriverController.Henshin_Impact"),
        ("Btn_Active", "Active (knife)", "SengokuDriverController.Active_Impact"),
        ("Btn_Squash", "Squash", "SengokuDriverController.Squash_Impact"),
        ("Btn_Au_Lait", "Au Lait", "SengokuDriverController.Au_Lait_Impact"),
        ("Btn_Sparking", "Sparking", "SengokuDriverController.Sparking_Impact"),
        ("Btn_Jinba", "Jinba henshin", "SengokuDriverController.Jinba_Impact"),
        ("Btn_Jinba_Squash", "Jinba Squash", "SengokuDriverController.Jinba_Squash_Impact"),
        ("Btn_Jinba_Au_Lait", "Jinba Au Lait", "SengokuDriverController.Jinba_Au_Lait_Impact"),
        ("Btn_Jinba_Sparking", "Jinba Sparking", "SengokuDriverController.Jinba_Sparking_Impact"),
        ("Btn_Open_Seed", "Open seed", "LockseedActive.Lockseed_Impact"),
        ("Btn_Lock_Off", "Lock off", "LockOff.Lock_Off_Impact"),
    ];

    private static readonly (LockSeedFamily Family, string Tab)[] Families =
    [
        (LockSeedFamily.Numbered, "Numbered"),
        (LockSeedFamily.Named, "Named"),
        (LockSeedFamily.V, "V seeds"),
        (LockSeedFamily.Character, "Characters"),
        (LockSeedFamily.Kiwami, "Kiwami"),
        (LockSeedFamily.Energy, "Energy"),
    ];

    public static SceneDef Make()
    {
        var scene = new SceneDef(Name);
        ControllerCues.Add(scene, [typeof(SengokuDriverController), typeof(LockseedActive), typeof(LockOff)]);
        Title(scene, Name);
        AddBelt(scene);
        string[] silence = Stops(scene.AddObject("Cue_Stops"), "Stop", StandbyLoops);
        AddActions(scene, silence);
        AddPicker(scene, silence);
        AssignKeys(scene, ("Btn_LockOn", "L"), ("Btn_Fake_Loop", "L"), ("Btn_Zakuro_Loop", "L"), ("Btn_Henshin", "Space"),
            ("Btn_Squash", "S"), ("Btn_Au_Lait", "A"), ("Btn_Sparking", "K"), ("Btn_Lock_Off", "O"));
        Mechanics(scene, KitSound.Hum, ("Btn_LockOn", KitSound.Snap), ("Btn_Fake_Loop", KitSound.Snap), ("Btn_Zakuro_Loop", KitSound.Snap),
            ("Btn_Henshin", KitSound.Cut), ("Btn_Squash", KitSound.Cut), ("Btn_Au_Lait", KitSound.Cut), ("Btn_Sparking", KitSound.Cut),
            ("Btn_Lock_Off", KitSound.Snap));
        ModeDrawer.Add(scene, Modes);
        OpeningState(scene, ["Sengoku_Driver", "Modes"], [LockSeeds, JinbaSeeds, EnergySeeds, KnifeFlags]);
        StageEffects.Add(scene, new System.Numerics.Vector2(580, 220), EffectColour);
        SceneKit.PauseLights(scene, new LayoutRect(813, 110, 20, 320), KitColours.LightOn);
        AddNotes(scene);
        return scene;
    }

    /// <summary>
    /// What the belt needs before these presses do anything, in the words under the belt. The
    /// transformation and the finishers sound for the lock seeds, each set by its own flag among the
    /// <see cref="LockSeeds"/>; an energy seed has neither on the plain presses: it sounds only in
    /// Jinba arms, beside a lock seed, where the presses sound for the seeds set under the switch.
    /// </summary>
    private static void AddNotes(SceneDef scene)
    {
        string[] energy = [.. LockSeedRoster.OfFamily(LockSeedFamily.Energy).Select(s => s.Key)];
        string[] finishers = ["Btn_Squash", "Btn_Au_Lait", "Btn_Sparking"];
        string[] jinbaFinishers = ["Btn_Jinba_Squash", "Btn_Jinba_Au_Lait", "Btn_Jinba_Sparking"];
        Notes(scene,
            [
                new Note("Seed_Slot", "The slot is empty: pick a lock seed from the tray", [LockSeeds, JinbaSeeds, EnergySeeds]),
                new Note("Energy_Slot", "The energy slot is empty: pick a seed from the Energy page", [LockSeeds, JinbaSeeds, EnergySeeds]),
                new Note("Btn_Active", "Active needs a seed with a standby loop or a knife", [.. LoopFlags, "Loop_Bank_Control", "Hie_Control", KnifeFlags]),
                new Note("Btn_Lock_Off", "Lock off comes after lock on", ["Lock_On"]),
                new Note("Btn_Henshin", "Henshin needs a lock seed in the slot", [LockSeeds]),
                .. finishers.Select(b => new Note(b, "The finishers need a lock seed in the slot", [LockSeeds])),
                new Note("Btn_Jinba", "Jinba henshin needs a seed in the slot", [JinbaSeeds, EnergySeeds]),
                .. jinbaFinishers.Select(b => new Note(b, "The Jinba finishers need a seed in the slot", [JinbaSeeds, EnergySeeds])),
                .. finishers.Prepend("Btn_Henshin").Select(b => new Note(b, "An energy seed sounds only with Jinba arms on, beside a lock seed", [LockSeeds], energy)),
            ]);
    }

    private static IEnumerable<string> CuesOf(LockSeed seed)
    {
        if (seed.HasTransformationCue)
            yield return seed.TransformationCue;
        if (seed.HasJinbaTransformationCue)
            yield return seed.JinbaTransformationCue;
        foreach (var finisher in LockSeedRoster.Finishers)
        {
            if (seed.HasFinisherCues)
                yield return seed.FinisherCue(finisher);
            if (seed.HasJinbaFinisherCues)
                yield return seed.JinbaFinisherCue(finisher);
        }
        if (seed.HasOpeningCue)
            yield return seed.OpeningCue;
    }

    /// <summary>Where the belt stands on the stage: its strap, its body and the floor under it.</summary>
    private static readonly LayoutRect BeltArea = new(110, 60, 900, 440);

    /// <summary>The seed slot and the energy seed's slot under it, on the belt.</summary>
    private static readonly LayoutRect SeedSlot = new(340, 34, 260, 246);
    private static readonly LayoutRect EnergySlot = new(340, 290, 260, 78);

    /// <summary>The blade at the body's right: the belt's henshin, cutting while a transformation sounds.</summary>
    private static readonly LayoutRect Blade = new(684, 16, 58, 392);

    /// <summary>The belt, carrying the three behaviours, and every flag and display they read or switch.</summary>
    private static void AddBelt(SceneDef scene)
    {
        var belt = scene.AddObject("Sengoku_Driver");
        belt.Rect = BeltArea;
        belt.AddBehaviour<SengokuDriverController>();
        belt.AddBehaviour<LockseedActive>();
        belt.AddBehaviour<LockOff>();

        // The toy: the floor under it, the strap, the driver with its seed slot, the rider plate and the blade.
        ToyPaint.FloorShadow(belt, "Belt_Floor", 40, 390, 820, 50);
        var strap = belt.AddChild("Belt_Strap").Draw(Shape.Rounded, "#1f1f22", 0, 164, BeltArea.W, 100).Moulded(lift: 6);
        ToyPaint.Seam(strap, "Belt_Strap_Stitch_Top", 14, 12, BeltArea.W - 28);
        ToyPaint.Seam(strap, "Belt_Strap_Stitch_Bottom", 14, 86, BeltArea.W - 28);
        // The rider plate: a helmet with its crest, in the driver's red.
        var plate = belt.AddChild("Rider_Indicator").Draw(Shape.Polygon, "#922b21", 40, 96, 210, 230).Moulded(lift: 10, bevel: 4)
            .Restyle(l => l with { Points = [new(0.1f, 0.2f), new(0.5f, 0), new(0.9f, 0.2f), new(1, 0.7f), new(0.5f, 1), new(0, 0.7f)] })
            .Gloss(210, 230, 0.12f);
        plate.AddChild("Rider_Indicator_Crest").Draw(Shape.Polygon, "#f0c040", 55, 40, 100, 100)
            .Restyle(l => l with { Points = ToyLooks.Emblems[2], Gradient = new Gradient(ToyPaint.C("#9a6a10")), Bevel = new Bevel(2, new Colour(1, 1, 1, 0.5f), new Colour(0, 0, 0, 0.4f)) });
        var body = belt.AddChild("Driver_Body").Draw(Shape.Rounded, "#30343c", 270, 6, 400, 410).Moulded(lift: 14, bevel: 4)
            .Gloss(400, 410, 0.08f).Rim(400, 24);
        foreach (var (x, y, i) in new[] { (18f, 18f, 0), (382f, 18f, 1), (18f, 392f, 2), (382f, 392f, 3) })
            ToyPaint.Screw(body, $"Driver_Screw_{i}", x, y);
        body.AddChild("Driver_Print").Draw(Shape.Text, KitColours.Caption, 90, 387, 220, 22, "SENGOKU DRIVER");

        var slot = belt.AddChild("Seed_Slot").Draw(Shape.Rounded, "#1b2029", SeedSlot).Recessed();
        slot.AddChild("Seed_Slot_Empty").Draw(Shape.Text, KitColours.Faint, 10, SeedSlot.H / 2 - 28, SeedSlot.W - 20, 26, "drop a lock seed here");
        slot.AddChild("Seed_Slot_Empty_Sub").Draw(Shape.Text, KitColours.Faint, 10, SeedSlot.H / 2 + 2, SeedSlot.W - 20, 20, "from the tray below");
        var energy = belt.AddChild("Energy_Slot").Draw(Shape.Rounded, "#1b2029", EnergySlot).Recessed();
        energy.AddChild("Energy_Slot_Empty").Draw(Shape.Text, KitColours.Faint, 10, 24, EnergySlot.W - 20, 24, "energy seed");

        var cueNames = scene.Cues.Select(c => c.Name).ToHashSet();
        var headers = Lights(belt, HeaderLights, new LayoutRect(0, 0, BeltArea.W, BeltArea.H), Grid.Fill(290, 372, 360, Headers.Length, 24, 4), Headers, LitColour,
            header => HeaderCues(header).Where(cueNames.Contains));

        // Locked on: the seed's rim glows red.
        var lockState = Container(belt, LockState, SeedSlot.X, SeedSlot.Y, SeedSlot.W, SeedSlot.H);
        lockState.AddChild("Lock_On", active: false).Draw(Shape.Rounded, "#00000000", -5, -5, SeedSlot.W + 10, SeedSlot.H + 10)
            .Restyle(l => l with { Outline = new Outline(ToyPaint.C("#ff4a3a"), 3), Glow = new Glow(ToyPaint.C("#ff4a3a"), 16) });

        var seedAt = new LayoutRect(20, 4, SeedSlot.W - 40, SeedSlot.H - 8);
        var energyAt = new LayoutRect(60, 4, EnergySlot.W - 120, EnergySlot.H - 8);
        var lockSeeds = Container(belt, LockSeeds, SeedSlot.X, SeedSlot.Y, SeedSlot.W, SeedSlot.H);
        var jinbaSeeds = Container(belt, JinbaSeeds, SeedSlot.X, SeedSlot.Y, SeedSlot.W, SeedSlot.H);
        var energySeeds = Container(belt, EnergySeeds, EnergySlot.X, EnergySlot.Y, EnergySlot.W, EnergySlot.H);
        // A seed slides down into its slot when it is set and pulses while one of its cues sounds.
        int emblem = 0;
        foreach (var seed in LockSeedRoster.Seeds)
        {
            string colour = SeedLook.ColourOf(seed.Family);
            var cues = CuesOf(seed).ToList();
            bool isEnergy = seed.Family == LockSeedFamily.Energy;
            var at = isEnergy ? energyAt : seedAt;
            SlotSeed(isEnergy ? energySeeds : lockSeeds, seed.Key, colour, emblem, at, SeedLook.Caption(seed), cues);
            if (seed.HasJinbaFlag)
                SlotSeed(jinbaSeeds, seed.JinbaFlag, colour, emblem, seedAt, "Jinba " + SeedLook.Caption(seed), cues);
            emblem++;
        }

        // Opening the seed swings its lid up off the seed's face, until the seed is changed or locked off.
        var lid = Container(belt, SeedLid, SeedSlot.X, SeedSlot.Y, SeedSlot.W, SeedSlot.H);
        lid.AddChild("Seed_Lid_Open", active: false).Draw(Shape.Rounded, "#c8ced8", 40, 40, SeedSlot.W - 80, 30).Metal(SeedSlot.W - 80, 30)
            .TurnsIn(-70, new System.Numerics.Vector2(0, 1), 0.3f);

        headers.AddChild("Kiwami_LS", active: false).Draw(Shape.Polygon, "#d4ac0d", 85, 40, 120, 70)
            .Restyle(l => l with { Points = ToyLooks.Emblems[4], Glow = new Glow(ToyPaint.C("#ffd24a"), 14) });

        var knives = Container(belt, KnifeFlags, 760, 40, 130, 5 * 30);
        var knifeCells = Grid.Column(0, 0, 130, 26, 4);
        for (int i = 0; i < KnifeFlagsBySeed.Length; i++)
            knives.AddChild(KnifeFlagsBySeed[i].Flag, active: false)
                .Draw(Shape.Rounded, "#7f8c8d", knifeCells.Cell(i), KnifeFlagsBySeed[i].Text).Glowing(6);
    }

    private static void SlotSeed(ObjectDef holder, string flag, string colour, int emblem, LayoutRect at, string caption, IReadOnlyList<string> cues)
    {
        PartLooks.LockSeed(holder, flag, colour, emblem, at, caption, active: false).SlidesIn(0, -at.H * 0.6f, 0.25f).Shows(cues);
    }

    /// <summary>An active, undrawn holder of flags, with a HideObject that clears them all.</summary>
    private static ObjectDef Container(ObjectDef parent, string name, float x, float y, float w, float h) =>
        Holder(parent, name, new LayoutRect(x, y, w, h));


    /// <summary>The presses of the strip in its rows; the finishers of the plain and the Jinba sets share rows 1 to 4.</summary>
    private static readonly Dictionary<string, int> StripRows = new()
    {
        ["Btn_Active"] = 0, ["Btn_Squash"] = 1, ["Btn_Au_Lait"] = 2, ["Btn_Sparking"] = 3,
        ["Btn_Jinba"] = 1, ["Btn_Jinba_Squash"] = 2, ["Btn_Jinba_Au_Lait"] = 3, ["Btn_Jinba_Sparking"] = 4,
        ["Btn_Open_Seed"] = 5, ["Btn_Lock_Off"] = 6,
    };

    /// <summary>
    /// One button per handler: the lock-ons are the shackle over the seed, henshin is the blade, the
    /// rest stand in the strip (the Jinba ones only while the Jinba switch is on). The lock-on
    /// buttons first put out the headers of the last round and set the lock-on flag that lock-off
    /// reads; lock-off plays its sound first and then clears that flag, the headers and the standby
    /// loops, and puts the belt back as it opened with the seed still in, its modes as the person set them. The Jinba transformation, which leaves the loops playing, stops them first, as the
    /// plain one does.
    /// </summary>
    private static void AddActions(SceneDef scene, string[] silence)
    {
        var belt = scene.Objects.Single(o => o.Name == "Sengoku_Driver");
        var strip = SceneKit.ActionStrip(scene, "Presses");
        var plain = strip.AddChild("Plain_Presses");
        var jinba = strip.AddChild("Jinba_Presses", active: false);
        var cells = Grid.Column(14, 34, SceneKit.StripArea.W - 28, 40, 6);
        foreach (var (name, text, handler) in Actions)
        {
            bool lockOn = LockOnButtons.Contains(name);
            string[] clicks = name switch
            {
                _ when lockOn => [ClearAll(HeaderLights), $"{name}/ShowList.Show_Impact", handler],
                "Btn_Lock_Off" => [handler, ClearAll(LockState), ClearAll(SeedLid), ClearAll(HeaderLights), .. silence, RestOf("Sengoku_Driver")],
                "Btn_Jinba" => [.. silence, handler],
                "Btn_Open_Seed" => [handler, $"{name}/ShowList.Show_Impact"],
                _ when handler.Contains("Squash") || handler.Contains("Au_Lait") || handler.Contains("Sparking") =>
                    [$"{BladeCut}/DestroyObj.ActivateMe", $"{BladeCut}/DestroyObj.Des_obj_1", handler],
                _ => [handler],
            };
            var button = lockOn ? Shackle(belt, name, name == "Btn_LockOn")
                : name == "Btn_Henshin" ? BladeControl(scene, belt)
                : StripButton(name.StartsWith("Btn_Jinba") ? jinba : name is "Btn_Squash" or "Btn_Au_Lait" or "Btn_Sparking" ? plain : strip,
                    name, text, cells.Cell(StripRows[name]));
            button.AddButton(lockOn || name == "Btn_Henshin" ? "" : text, clicks);
            if (lockOn)
                button.AddBehaviour<ShowList>().Set("List_Show", ["Lock_On"]);
            else if (name == "Btn_Open_Seed")
                button.AddBehaviour<ShowList>().Set("List_Show", ["Seed_Lid_Open"]);
        }
        belt.AddChild("Controls_Hint").Draw(Shape.Text, "#c8d0e0", 220, 420, 500, 22, "press the lock (L), cut with the blade (Space)");

        // A finisher button swings the blade down across the seed for a second.
        var cut = belt.AddChild(BladeCut, active: false).Draw(Shape.Polygon, "#f4f6f6", Blade).Glowing(10)
            .Restyle(l => l with { Points = BladeCorners, Rotation = -40, Pivot = new System.Numerics.Vector2(0.5f, 0) })
            .TurnsIn(40, new System.Numerics.Vector2(0.5f, 0), 0.25f);
        cut.AddBehaviour("DestroyObj");
    }

    private static ObjectDef StripButton(ObjectDef parent, string name, string text, LayoutRect at) =>
        parent.AddChild(name).Draw(Shape.Rounded, name == "Btn_Lock_Off" ? KitColours.StripRemove : KitColours.StripButton, at, text);

    /// <summary>The shackle over the seed slot: the lock-on that the set seed shows (the plain one at open).</summary>
    private static ObjectDef Shackle(ObjectDef belt, string name, bool shown)
    {
        var shackle = belt.AddChild(name, active: shown).Draw(Shape.Rounded, "#c8ced8", SeedSlot.X + 70, SeedSlot.Y - 30, SeedSlot.W - 140, 40)
            .Metal(SeedSlot.W - 140, 40);
        shackle.AddChild($"{name}_Print").Draw(Shape.Text, "#1e2228", 0, 8, SeedSlot.W - 140, 24, "LOCK");
        return shackle;
    }

    private static readonly System.Numerics.Vector2[] BladeCorners = [new(0.1f, 0), new(0.9f, 0.02f), new(1, 0.94f), new(0.5f, 1), new(0, 0.9f)];

    /// <summary>The blade: a metal knife at the body's right that cuts (turns down) while a transformation sounds and lights while a finisher does.</summary>
    private static ObjectDef BladeControl(SceneDef scene, ObjectDef belt)
    {
        var cues = scene.Cues.Select(c => c.Name).ToList();
        var finishers = LockSeedRoster.Seeds.Where(s => s.HasFinisherCues).SelectMany(s => LockSeedRoster.Finishers.Select(s.FinisherCue)).ToList();
        var henshin = LockSeedRoster.Seeds.Where(s => s.HasTransformationCue).Select(s => s.TransformationCue).Where(cues.Contains).ToList();
        return belt.AddChild("Btn_Henshin").Draw(Shape.Polygon, "#d9dee6", Blade).Metal(Blade.W, Blade.H)
            .Restyle(l => l with
            {
                Points = BladeCorners,
                Pivot = new System.Numerics.Vector2(0.5f, 0),
                Motions = [.. henshin.Select(c => new Motion(MotionKind.Turn, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(-28, 0), 0.2f) { Cue = c })],
            })
            .Shows(finishers, CueShow.Light)
            .Restyle(l => l with { Glow = new Glow(ToyPaint.C("#ffd24a"), 18) });
    }

    /// <summary>
    /// The seeds in the tray: a tab per family, pages of seeds drawn as seeds, and the same tray
    /// again for the Jinba switch (its seeds set the Jinba flags). The switch, in the strip, shows
    /// one tray and its own presses, and empties the belt as taking the seeds out would.
    /// </summary>
    private static void AddPicker(SceneDef scene, string[] silence)
    {
        int emblem = 0;
        var emblems = LockSeedRoster.Seeds.ToDictionary(s => s.Key, _ => emblem++);
        List<Tray.Page> PagesOf(Func<LockSeed, Tray.Part> partOf) =>
            [.. Families.Select(f => new Tray.Page(f.Family.ToString(), f.Tab, [.. LockSeedRoster.OfFamily(f.Family).Select(partOf)]))];
        const string hint = "Seeds: click one, or drag it onto its slot";
        Tray.Add(scene, PagesOf(seed => PartOf($"Pick_{seed.Key}", SeedLook.Caption(seed), seed, emblems[seed.Key], PlainPick(seed), silence)),
            hint, minCellW: 118);
        Tray.Add(scene, PagesOf(seed => PartOf($"Pick_Jinba_{seed.Key}",
                seed.HasJinbaFlag ? "Jinba " + SeedLook.Caption(seed) : SeedLook.Caption(seed), seed, emblems[seed.Key], JinbaPick(seed), silence)),
            hint, name: "Tray_Jinba", tabPrefix: "Tab_Jinba_", active: false, minCellW: 118);
        AddLockOnSwitches(scene);
        AddSlotControls(scene, silence);

        // The switch clears every seed, since a plain seed and a Jinba seed are set in different ways.
        string[] clearAll =
        [
            ClearAll(LockSeeds), ClearAll(JinbaSeeds), ClearAll(EnergySeeds), ClearAll(KnifeFlags), ClearAll(LockState),
            .. LoopFlags.Select(ModeDrawer.Off), ClearAll(HeaderLights), .. silence, Rest,
        ];
        var strip = scene.Objects.Single(o => o.Name == "Actions");
        var at = new LayoutRect(14, SceneKit.StripArea.H - 50, SceneKit.StripArea.W - 28, 38);
        var off = strip.AddChild("Jinba_Switch_Off").Draw(Shape.Rounded, "#3a3550", at);
        off.AddBehaviour<ShowAndHideList>()
            .Set("List_Show", ["Jinba_Switch_On", "Tray_Jinba", "Jinba_Presses"]).Set("List_Hide", ["Jinba_Switch_Off", "Tray", "Plain_Presses"]);
        off.AddButton("Jinba arms: off", ["Jinba_Switch_Off/ShowAndHideList.ListImpact", .. clearAll]);
        var on = strip.AddChild("Jinba_Switch_On", active: false).Draw(Shape.Rounded, "#c0392b", at);
        on.AddBehaviour<ShowAndHideList>()
            .Set("List_Show", ["Jinba_Switch_Off", "Tray", "Plain_Presses"]).Set("List_Hide", ["Jinba_Switch_On", "Tray_Jinba", "Jinba_Presses"]);
        on.AddButton("Jinba arms: ON", ["Jinba_Switch_On/ShowAndHideList.ListImpact", .. clearAll]);
    }

    /// <summary>
    /// The slots are buttons: a click, or dragging the seed off, takes the seeds out, as the switch
    /// does; they are also where a seed from the tray is dropped.
    /// </summary>
    private static void AddSlotControls(SceneDef scene, string[] silence)
    {
        string[] takeOut =
        [
            ClearAll(LockSeeds), ClearAll(JinbaSeeds), ClearAll(EnergySeeds), ClearAll(KnifeFlags), ClearAll(LockState), ClearAll(SeedLid),
            .. LoopFlags.Select(ModeDrawer.Off), ClearAll(HeaderLights), .. silence, Rest,
        ];
        foreach (var slot in scene.AllObjects().Where(o => o.Name is "Seed_Slot" or "Energy_Slot"))
        {
            slot.AddButton("", takeOut).Kit = KitSound.Remove;
            slot.AddBehaviour<DragOff>();
        }
    }

    /// <summary>The colour of a kind on the stage's effects: its seed family's, the driver's orange for the rest.</summary>
    private static string EffectColour(string kind) => SeedLook.ColourOfKind(kind, "#e67e22");

    /// <summary>What a pick clears, what it sets, and whether it starts a new lock-on with its loop.</summary>
    private sealed record Pick(string[] Clear, string[] Set, bool NewLockOn);

    /// <summary>
    /// A plain pick sets the seed's presence flag (and its knife and loop) and clears every other
    /// seed; the lock-on it shows is the seed's own.
    /// </summary>
    private static Pick PlainPick(LockSeed seed) =>
        new([LockSeeds, JinbaSeeds, EnergySeeds, KnifeFlags, LockState, SeedLid], [seed.Key, .. KnifeOf(seed), .. LoopFlagOf(seed)], true);

    /// <summary>
    /// Under the Jinba switch a lock seed sets its Jinba flag and an ELS_ seed its presence flag,
    /// each keeping the other kind, so that one of each can be set together; the energy seed keeps
    /// the lock seed's loop. LS_Kiwami, without a Jinba flag, is picked as on the plain pages.
    /// </summary>
    private static Pick JinbaPick(LockSeed seed) => seed switch
    {
        { HasJinbaFlag: true } => new([LockSeeds, JinbaSeeds, KnifeFlags, LockState, SeedLid], [seed.JinbaFlag, .. KnifeOf(seed), .. LoopFlagOf(seed)], true),
        { Family: LockSeedFamily.Energy } => new([LockSeeds, EnergySeeds, LockState, SeedLid], [seed.Key], false),
        _ => PlainPick(seed),
    };

    private static IEnumerable<string> KnifeOf(LockSeed seed) =>
        KnifeFlagsBySeed.Where(k => k.Seed == seed.Key).Select(k => k.Flag);

    private static IEnumerable<string> LoopFlagOf(LockSeed seed) => LoopOf(seed) is { } loop ? [loop] : [];

    /// <summary>
    /// A seed button: clears the seeds before it and, for a new lock-on, their loops, headers and
    /// standby loop, and shows the seed's own lock-on button; then sets its own flags.
    /// </summary>
    private static Tray.Part PartOf(string name, string text, LockSeed seed, int emblem, Pick pick, string[] silence)
    {
        List<string> clear = [.. pick.Clear.Select(ClearAll)];
        if (pick.NewLockOn)
            clear.AddRange([.. LoopFlags.Select(ModeDrawer.Off), ClearAll(HeaderLights), .. silence, Rest, $"Show_{LockOnOf(seed)}/ShowAndHideList.ListImpact"]);
        string colour = SeedLook.ColourOf(seed.Family);
        string slot = seed.Family == LockSeedFamily.Energy ? "Energy_Slot" : "Seed_Slot";
        return new(name, text, colour, pick.Set[0], pick.Set, [], clear, slot,
            (parent, part, at) => PartLooks.LockSeed(parent, part, colour, emblem, at, text));
    }

    /// <summary>One object per lock-on button, whose list shows that button and hides the other two.</summary>
    private static void AddLockOnSwitches(SceneDef scene)
    {
        var switches = scene.AddObject("LockOn_Switches");
        foreach (string button in LockOnButtons)
            switches.AddChild($"Show_{button}").AddBehaviour<ShowAndHideList>()
                .Set("List_Show", [button]).Set("List_Hide", LockOnButtons.Where(b => b != button));
    }
}
