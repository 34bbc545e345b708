using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.SengokuDriver;
using BeltSim.Simulator.Ui;

namespace BeltSim.Simulator.GenesisDriver;

/// <summary>
/// "Genesis Driver": the belt with the seed that is set and the liquid it pours, the headers, the
/// five action buttons, a seed picker by family and the three Active modes in the drawer. It opens
/// with nothing set; a seed brings the call of its Active button. Taking the seed out, or setting another, drains the liquid, puts the headers
/// out and stops the standby loop; lock-on starts from dark headers. Every reference of
/// <see cref="GenesisDriverController"/> is wired by name.
/// </summary>
public static class GenesisDriverScene
{
    public const string Name = "Genesis Driver";

    /// <summary>The liquid visuals with the colour each pours.</summary>
    private static readonly (string Name, string Colour)[] Liquids =
    [
        ("ELS_Yellow_Liquid", "#e8d020"),
        ("ELS_Magenta_Liquid", "#d02890"),
        ("ELS_Red_Liquid", "#d03028"),
        ("ELS_Pink_Liquid", "#f090b0"),
        ("ELS_Orange_Liquid", "#f08a20"),
        ("ELS_Liquid", "#60b0e0"),
    ];

    private static readonly (string Name, string Caption)[] Headers =
    [
        ("Liquid_Header", "Liquid"),
        ("Loop_Header", "Standby"),
        ("Sound_Header", "Henshin"),
        ("Squash_Header", "Squash"),
        ("Sparking_Header", "Sparking"),
    ];

    /// <summary>
    /// The call of the Active button that a seed brings: an energy seed calls Soda, any other
    /// Liquid. The second Soda stays a mode of the drawer.
    /// </summary>
    private static IEnumerable<string> ActiveModeOf(LockSeed seed) =>
        [seed.Family == LockSeedFamily.Energy ? "Soda_Control" : "Liquid_Control"];

    /// <summary>The three control flags of the Active button.</summary>
    private static readonly ModeDrawer.Mode[] Modes =
    [
        new("Soda_Control", "Soda", "Active calls Soda; setting an energy seed turns it on"),
        new("Soda_2_Control", "Soda 2", "Active calls the second Soda"),
        new("Liquid_Control", "Liquid", "Active calls Liquid; setting any other seed turns it on"),
    ];

    private const string HeaderLights = "Genesis_Headers";

    private static readonly (string Caption, string Handler)[] Actions =
    [
        ("Lock On", "LockOn_Impact"),
        ("Active", "Active_Impact"),
        ("Henshin", "Henshin_Impact"),
        ("Squash", "Squash_Impact"),
        ("Sparking", "Sparking_Impact"),
    ];

    public static SceneDef Make()
    {
        var scene = new SceneDef(Name);
        AddCues(scene);
        SceneKit.Title(scene, Name);

        var belt = scene.AddObject("Belt").Draw(Shape.Rounded, "#3b4250", 10, 64, 410, 300, "").AsBody();
        belt.AddChild("Belt_Caption").Draw(Shape.Text, KitColours.Caption, 180, 240, 200, 26, "Genesis Driver");
        belt.AddBehaviour<GenesisDriverController>();
        belt.AddChild("Belt_Strap").Draw(Shape.Rect, "#1a1d22", -10, 120, 430, 60);
        var tank = belt.AddChild("Liquid_Display").Draw(Shape.Rounded, KitColours.Slot, 30, 20, 120, 220, "").AsDisplay();
        tank.AddBehaviour<HideObject>().Set("targetObject", "Liquid_Display");
        // A liquid fills the tank over the wait before the transformation sound.
        foreach (var (name, colour) in Liquids)
            tank.AddChild(name, active: false).Draw(Shape.Rounded, colour, 8, 60, 104, 152, "").Glowing(8)
                .FillsUp((float)GenesisDriverController.PourSeconds(name));
        // Captions are the belt's, not the tank's or the slot's: clearing those hides all their children.
        belt.AddChild("Liquid_Caption").Draw(Shape.Text, KitColours.Caption, 30, 26, 120, 26, "liquid");
        belt.AddChild("Seed_Slot_Caption").Draw(Shape.Text, KitColours.Caption, 180, 10, 200, 26, "seed slot");
        var slot = belt.AddChild("Seed_Slot").Draw(Shape.Rounded, KitColours.Slot, 180, 40, 200, 180, "");
        SeedPicker.AddFlags(slot, 200, 180, GenesisDriverController.KeyTable.Select(row => row.Seed), CuesOf);

        var headers = Grid.Fill(4, 4, 402, Headers.Length, 26);
        SceneKit.Lights(scene.AddObject("Header_Row").Draw(Shape.Rect, KitColours.Slot, 10, 372, 410, 34), HeaderLights,
            new LayoutRect(0, 0, 410, 34), headers, Headers, "#e0a030");
        string[] emptyBelt = ["Remove_Seed/HideObject.Hide_Impact", "Liquid_Display/HideObject.Hide_Impact", SceneKit.ClearAll(HeaderLights),
            .. Modes.Select(m => ModeDrawer.Off(m.Flag)),
            .. SceneKit.Stops(scene.AddObject("Cue_Stops"), "Stop", ["Loop_Standby"])];
        AddActions(scene);
        AddPicker(scene, emptyBelt);
        SceneKit.AssignKeys(scene, ("Press_LockOn_Impact", "L"), ("Press_Active_Impact", "A"), ("Press_Henshin_Impact", "Space"),
            ("Press_Squash_Impact", "S"), ("Press_Sparking_Impact", "K"), ("Remove_Seed", "R"));
        SceneKit.Mechanics(scene, KitSound.Bubble, ("Press_LockOn_Impact", KitSound.Snap), ("Press_Henshin_Impact", KitSound.Pour),
            ("Press_Squash_Impact", KitSound.Pour), ("Press_Sparking_Impact", KitSound.Pour));
        // Last, so that the drawer opens over everything else of the toy.
        ModeDrawer.Add(scene, Modes);
        return scene;
    }

    /// <summary>The cues of a seed on this belt: its transformation and, when it has them, its finishers.</summary>
    private static IEnumerable<string> CuesOf(LockSeed seed)
    {
        var row = GenesisDriverController.KeyTable.Single(r => r.Seed == seed);
        yield return seed.Key + "_Active";
        if (row.Squash is not null)
            yield return seed.Key + "_Squash";
        if (row.Sparking is not null)
            yield return seed.Key + "_Sparking";
    }

    private static void AddCues(SceneDef scene)
    {
        foreach (string cue in new[] { "ELS_Lock_On", "Soda", "Soda_2", "Liquid", "Zip" })
            scene.AddCue(cue);
        scene.AddCue("Loop_Standby", loop: true);
        foreach (var row in GenesisDriverController.KeyTable)
            scene.AddCue(row.Seed.Key + "_Active");
        foreach (var row in GenesisDriverController.KeyTable.Where(r => r.Squash is not null))
            scene.AddCue(row.Seed.Key + "_Squash");
        foreach (var row in GenesisDriverController.KeyTable.Where(r => r.Sparking is not null))
            scene.AddCue(row.Seed.Key + "_Sparking");
    }

    private static void AddActions(SceneDef scene)
    {
        var row = scene.AddObject("Actions").Draw(Shape.Rect, KitColours.Slot, 10, 414, 410, 84);
        var cells = Grid.Fill(4, 5, 402, 3, 34);
        for (int i = 0; i < Actions.Length; i++)
        {
            var (caption, handler) = Actions[i];
            var button = row.AddChild("Press_" + handler).Draw(Shape.Rounded, KitColours.MainButton, cells.Cell(i), caption);
            // Lock-on starts a new round: the headers of the last one go out first.
            if (handler == "LockOn_Impact")
                button.AddButton(caption, SceneKit.ClearAll(HeaderLights), "GenesisDriverController." + handler);
            else
                button.AddButton(caption, "GenesisDriverController." + handler);
        }
    }

    // Pages by family; choosing a seed first empties the belt of the one set before.
    private static void AddPicker(SceneDef scene, string[] clear)
    {
        var seeds = GenesisDriverController.KeyTable.Select(row => row.Seed).ToList();
        SeedPicker.Page PageOf(string title, LockSeedFamily family) => new(title, title, seeds.Where(s => s.Family == family).ToList());
        var panel = scene.AddObject("Seed_Picker").Draw(Shape.Rect, KitColours.Slot, 430, 64, 520, 604);
        SeedPicker.AddPages(panel, 520,
        [
            PageOf("Energy", LockSeedFamily.Energy),
            PageOf("Numbered", LockSeedFamily.Numbered),
            PageOf("Named", LockSeedFamily.Named),
            PageOf("V", LockSeedFamily.V),
            PageOf("Character", LockSeedFamily.Character),
        ], columns: 3, clear, "Seed_Slot", ActiveModeOf);
    }
}
