using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.Ui;
using static BeltSim.Simulator.Scenes.SceneKit;

namespace BeltSim.Simulator.SengokuDriver;

/// <summary>
/// "Sengoku Driver": the belt with the set seed in its slot, the action buttons down the left, the
/// loop flags in the mode drawer, and a seed picker (a family tab row over a grid of seed buttons)
/// with a Jinba switch. Setting a seed also chooses its standby loop and the lock-on that plays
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
    private const string PickerNormal = "Picker_Normal";
    private const string PickerJinba = "Picker_Jinba";

    private const string Panel = KitColours.Panel;
    private const string ButtonColour = KitColours.Button;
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
        AddCues(scene);
        Title(scene, Name);
        AddBelt(scene);
        string[] silence = Stops(scene.AddObject("Cue_Stops"), "Stop", StandbyLoops);
        AddActions(scene, silence);
        AddPicker(scene, silence);
        AssignKeys(scene, ("Btn_LockOn", "L"), ("Btn_Fake_Loop", "L"), ("Btn_Zakuro_Loop", "L"), ("Btn_Henshin", "Space"),
            ("Btn_Squash", "S"), ("Btn_Au_Lait", "A"), ("Btn_Sparking", "K"), ("Btn_Lock_Off", "O"));
        Mechanics(scene, KitSound.Hum, ("Btn_LockOn", KitSound.Snap), ("Btn_Henshin", KitSound.Cut), ("Btn_Squash", KitSound.Cut),
            ("Btn_Au_Lait", KitSound.Cut), ("Btn_Sparking", KitSound.Cut), ("Btn_Lock_Off", KitSound.Snap));
        // Last, so that the drawer opens over everything else of the toy.
        ModeDrawer.Add(scene, Modes);
        return scene;
    }

    private static void AddCues(SceneDef scene)
    {
        string[] once =
        [
            "Lock_On", "Suiya", "Come_On", "Hai", "Rock_Guitar", "Bank_Knife", "Hie_Knife", "V1_Knife", "W_Knife",
            "OOO_Knife", "Fourze_Knife", "Wizard_Knife", "Splash", "Zip", "Mix_Sound", "Lock_Off",
        ];
        foreach (string cue in once)
            scene.AddCue(cue);
        foreach (string loop in new[] { "Loop_1", "Loop_2", "Loop_3", "Loop_4", "Fake_Loop", "Zakuro_Loop" })
            scene.AddCue(loop, loop: true);
        foreach (var seed in LockSeedRoster.Seeds)
            foreach (string cue in CuesOf(seed))
                scene.AddCue(cue);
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

    /// <summary>The belt, carrying the three behaviours, and every flag and display they read or switch.</summary>
    private static void AddBelt(SceneDef scene)
    {
        var belt = scene.AddObject("Sengoku_Driver").Draw(Shape.Rounded, Panel, 240, 64, 500, 236);
        belt.AddBehaviour<SengokuDriverController>();
        belt.AddBehaviour<LockseedActive>();
        belt.AddBehaviour<LockOff>();

        // The toy: the strap, the driver with its seed slot, the rider indicator and the cutting blade.
        belt.AddChild("Belt_Strap").Draw(Shape.Rect, "#111111", 0, 100, 500, 50);
        belt.AddChild("Driver_Body").Draw(Shape.Rounded, "#5d6d7e", 136, 32, 228, 136).AsBody();
        // The rider plate: a helmet with its crest, in the driver's red.
        belt.AddChild("Rider_Indicator").Draw(Shape.Rounded, "#922b21", 10, 80, 120, 80, "Sengoku")
            .Shaped(new(0.1f, 0.2f), new(0.5f, 0), new(0.9f, 0.2f), new(1, 0.7f), new(0.5f, 1), new(0, 0.7f)).AsPart(1);
        // The blade lights while a finisher sounds.
        belt.AddChild("Cutting_Blade").Draw(Shape.Rect, "#d5dbdb", 374, 40, 20, 118)
            .Shows(LockSeedRoster.Seeds.Where(s => s.HasFinisherCues).SelectMany(s => LockSeedRoster.Finishers.Select(s.FinisherCue)), CueShow.Light);
        // A finisher button swings the blade down across the seed for a second.
        var cut = belt.AddChild(BladeCut, active: false).Draw(Shape.Rect, "#f4f6f6", 374, 40, 20, 118).Glowing(10)
            .TurnsIn(40, new System.Numerics.Vector2(0.5f, 0), 0.25f).Restyle(l => l with { Rotation = -40 });
        cut.AddBehaviour<DestroyObj>();

        var headers = Lights(belt, HeaderLights, new LayoutRect(0, 0, 500, 236), Grid.Row(10, 8, 480, Headers.Length, 24, 6), Headers, LitColour);

        belt.AddChild("Seed_Slot").Draw(Shape.Rounded, "#34495e", 150, 40, 200, 80, "no seed");
        belt.AddChild("Energy_Slot").Draw(Shape.Rounded, "#34495e", 150, 126, 200, 36, "no energy seed");

        var lockState = Container(belt, LockState, 10, 40, 120, 30);
        lockState.AddChild("Lock_On", active: false).Draw(Shape.Rect, "#c0392b", 0, 0, 120, 30, "Locked on");

        var lockSeeds = Container(belt, LockSeeds, 150, 40, 200, 80);
        var jinbaSeeds = Container(belt, JinbaSeeds, 150, 40, 200, 80);
        var energySeeds = Container(belt, EnergySeeds, 150, 126, 200, 36);
        // A seed slides down into its slot when it is set and pulses while one of its cues sounds.
        int emblem = 0;
        foreach (var seed in LockSeedRoster.Seeds)
        {
            string colour = SeedLook.ColourOf(seed.Family);
            var cues = CuesOf(seed).ToList();
            var holder = seed.Family == LockSeedFamily.Energy ? energySeeds : lockSeeds;
            float height = seed.Family == LockSeedFamily.Energy ? 36 : 80;
            holder.AddChild(seed.Key, active: false).Draw(Shape.Rounded, colour, 0, 0, 200, height, SeedLook.Caption(seed))
                .AsPart(emblem).SlidesIn(0, -height).Shows(cues);
            if (seed.HasJinbaFlag)
                jinbaSeeds.AddChild(seed.JinbaFlag, active: false).Draw(Shape.Rounded, colour, 0, 0, 200, 80, "Jinba " + SeedLook.Caption(seed))
                    .AsPart(emblem).SlidesIn(0, -80).Shows(cues);
            emblem++;
        }

        // Opening the seed swings its lid up, over the seed, until the seed is changed or locked off.
        var lid = Container(belt, SeedLid, 150, 40, 200, 80);
        lid.AddChild("Seed_Lid_Open", active: false).Draw(Shape.Rounded, "#d0d3d4", 0, -6, 200, 22, "open")
            .TurnsIn(-70, new System.Numerics.Vector2(0, 1), 0.3f);

        headers.AddChild("Kiwami_LS", active: false).Draw(Shape.Rounded, "#d4ac0d", 404, 40, 88, 80, "Kiwami");

        var knives = Container(belt, KnifeFlags, 10, 202, 480, 24);
        var knifeCells = Grid.Row(0, 0, 480, KnifeFlagsBySeed.Length, 24);
        for (int i = 0; i < KnifeFlagsBySeed.Length; i++)
            knives.AddChild(KnifeFlagsBySeed[i].Flag, active: false)
                .Draw(Shape.Rounded, "#7f8c8d", knifeCells.Cell(i), KnifeFlagsBySeed[i].Text).Glowing(6);
    }

    /// <summary>An active, undrawn holder of flags, with a HideObject that clears them all.</summary>
    private static ObjectDef Container(ObjectDef parent, string name, float x, float y, float w, float h) =>
        Holder(parent, name, new LayoutRect(x, y, w, h));

    /// <summary>
    /// One button per handler. The lock-on buttons first put out the headers of the last round
    /// and set the lock-on flag that lock-off reads; lock-off plays its sound first and then clears
    /// that flag, the headers and the standby loops. The Jinba transformation, which leaves the
    /// loops playing, stops them first, as the plain one does.
    /// </summary>
    private static void AddActions(SceneDef scene, string[] silence)
    {
        var column = scene.AddObject("Actions").Draw(Shape.Rounded, Panel, 8, 64, 224, 600);
        var cells = Grid.Column(8, 8, 208, 36, 6);
        int place = 0;
        foreach (var (name, text, handler) in Actions)
        {
            bool lockOn = LockOnButtons.Contains(name);
            var button = column.AddChild(name, active: name is not ("Btn_Fake_Loop" or "Btn_Zakuro_Loop"))
                .Draw(Shape.Rounded, lockOn || name == "Btn_Henshin" ? KitColours.MainButton : ButtonColour, cells.Cell(place));
            if (name != "Btn_LockOn" && name != "Btn_Fake_Loop")
                place++;
            string[] clicks = name switch
            {
                _ when lockOn => [ClearAll(HeaderLights), $"{name}/ShowList.Show_Impact", handler],
                "Btn_Lock_Off" => [handler, ClearAll(LockState), ClearAll(SeedLid), ClearAll(HeaderLights), .. silence],
                "Btn_Jinba" => [.. silence, handler],
                "Btn_Open_Seed" => [handler, $"{name}/ShowList.Show_Impact"],
                _ when handler.Contains("Squash") || handler.Contains("Au_Lait") || handler.Contains("Sparking") =>
                    [$"{BladeCut}/DestroyObj.ActivateMe", $"{BladeCut}/DestroyObj.Des_obj_1", handler],
                _ => [handler],
            };
            button.AddButton(text, clicks);
            if (lockOn)
                button.AddBehaviour<ShowList>().Set("List_Show", ["Lock_On"]);
            else if (name == "Btn_Open_Seed")
                button.AddBehaviour<ShowList>().Set("List_Show", ["Seed_Lid_Open"]);
        }
    }

    /// <summary>
    /// The seed picker: a tab per family, the Jinba switch, and two sets of pages (plain and Jinba)
    /// that the tabs keep on the same family while the switch shows one set. The switch empties
    /// the belt as taking the seeds out would.
    /// </summary>
    private static void AddPicker(SceneDef scene, string[] silence)
    {
        var picker = scene.AddObject("Seed_Picker").Draw(Shape.Rounded, Panel, 240, 310, 710, 354);
        var normal = Container(picker, PickerNormal, 0, 40, 710, 314);
        var jinba = Container(picker, PickerJinba, 0, 40, 710, 314);
        jinba.Active = false;

        var pages = Families.Select(f => new SeedPicker.Page(f.Family.ToString(), f.Tab, [.. LockSeedRoster.OfFamily(f.Family)])).ToList();
        string[] prefixes = ["Page_", "Jinba_Page_"];
        var tabs = Grid.Row(4, 4, 536, Families.Length, SeedPicker.TabHeight);
        SeedPicker.AddTabs(picker, tabs, pages, prefixes);
        var allPages = SeedPicker.PageNames(pages, prefixes);
        var at = new LayoutRect(0, 0, 710, 314);
        SeedPicker.AddPageSet(normal, at, tabs with { Y = tabs.Y - 40 }, pages, "Page_", 5,
            seed => PartOf($"Pick_{seed.Key}", SeedLook.Caption(seed), seed, PlainPick(seed), silence), allPages);
        SeedPicker.AddPageSet(jinba, at, tabs with { Y = tabs.Y - 40 }, pages, "Jinba_Page_", 5,
            seed => PartOf($"Pick_Jinba_{seed.Key}", seed.HasJinbaFlag ? "Jinba " + SeedLook.Caption(seed) : SeedLook.Caption(seed),
                seed, JinbaPick(seed), silence), allPages);
        AddLockOnSwitches(scene);

        // The switch clears every seed, since a plain seed and a Jinba seed are set in different ways.
        string[] clearAll =
        [
            HideAll(LockSeeds), HideAll(JinbaSeeds), HideAll(EnergySeeds), HideAll(KnifeFlags), HideAll(LockState),
            .. LoopFlags.Select(ModeDrawer.Off), ClearAll(HeaderLights), .. silence,
        ];
        var off = picker.AddChild("Jinba_Switch_Off").Draw(Shape.Rounded, ButtonColour, 548, 4, 158, 30);
        off.AddBehaviour<ShowAndHideList>()
            .Set("List_Show", ["Jinba_Switch_On", PickerJinba]).Set("List_Hide", ["Jinba_Switch_Off", PickerNormal]);
        off.AddButton("Jinba mode: off", ["Jinba_Switch_Off/ShowAndHideList.ListImpact", .. clearAll]);
        var on = picker.AddChild("Jinba_Switch_On", active: false).Draw(Shape.Rounded, "#c0392b", 548, 4, 158, 30);
        on.AddBehaviour<ShowAndHideList>()
            .Set("List_Show", ["Jinba_Switch_Off", PickerNormal]).Set("List_Hide", ["Jinba_Switch_On", PickerJinba]);
        on.AddButton("Jinba mode: ON", ["Jinba_Switch_On/ShowAndHideList.ListImpact", .. clearAll]);
    }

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
    private static PartPicker.Part PartOf(string name, string text, LockSeed seed, Pick pick, string[] silence)
    {
        List<string> clear = [.. pick.Clear.Select(HideAll)];
        if (pick.NewLockOn)
            clear.AddRange([.. LoopFlags.Select(ModeDrawer.Off), ClearAll(HeaderLights), .. silence, $"Show_{LockOnOf(seed)}/ShowAndHideList.ListImpact"]);
        return new(name, text, SeedLook.ColourOf(seed.Family), pick.Set, [], clear);
    }

    /// <summary>One object per lock-on button, whose list shows that button and hides the other two.</summary>
    private static void AddLockOnSwitches(SceneDef scene)
    {
        var switches = scene.AddObject("LockOn_Switches");
        foreach (string button in LockOnButtons)
            switches.AddChild($"Show_{button}").AddBehaviour<ShowAndHideList>()
                .Set("List_Show", [button]).Set("List_Hide", LockOnButtons.Where(b => b != button));
    }

    private static string HideAll(string container) => $"{container}/HideObject.Hide_Impact";
}
