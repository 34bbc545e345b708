using System.Numerics;
using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.SengokuDriver;
using BeltSim.Simulator.Ui;

namespace BeltSim.Simulator.GenesisDriver;

/// <summary>
/// "Genesis Driver": the belt large on the stage, the seed that is set standing in its slot and the
/// liquid it pours rising in the tank beside it; its shackle (lock on) and its press lever
/// (henshin) the controls, Active and the finishers in the action strip, the seeds in the tray (a
/// tab per family) and the three Active modes in the inspector. It opens with nothing set; a seed
/// brings the call of its Active button. Taking the seed out (a click on the slot, or dragging it
/// off), or setting another, drains the liquid, puts the headers out and stops the standby loop;
/// lock-on starts from dark headers. Every reference of <see cref="GenesisDriverController"/> is
/// wired by name.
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

    /// <summary>The headers, with the cues each is the light of: it goes dark when they end.</summary>
    private static readonly (string Name, string Caption, Func<string, bool> LitBy)[] Headers =
    [
        ("Liquid_Header", "Liquid", c => c.EndsWith("_Active", StringComparison.Ordinal)),
        ("Loop_Header", "Standby", c => c is "ELS_Lock_On" or "Loop_Standby"),
        ("Sound_Header", "Henshin", c => c.EndsWith("_Active", StringComparison.Ordinal)),
        ("Squash_Header", "Squash", c => c.EndsWith("_Squash", StringComparison.Ordinal)),
        ("Sparking_Header", "Sparking", c => c.EndsWith("_Sparking", StringComparison.Ordinal)),
    ];

    /// <summary>
    /// The call of the Active button that a seed brings: an energy seed calls Soda, any other
    /// Liquid. The second Soda stays a mode of the inspector.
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
    private const string Seeds = "Genesis_Seeds";
    private const string Tank = "Liquid_Display";

    /// <summary>The presses of the action strip: what the toy has no control of its own for on the drawing.</summary>
    private static readonly (string Caption, string Handler)[] StripPresses =
    [
        ("Active", "Active_Impact"),
        ("Squash", "Squash_Impact"),
        ("Sparking", "Sparking_Impact"),
    ];

    private static readonly (LockSeedFamily Family, string Tab)[] Families =
    [
        (LockSeedFamily.Energy, "Energy"),
        (LockSeedFamily.Numbered, "Numbered"),
        (LockSeedFamily.Named, "Named"),
        (LockSeedFamily.V, "V seeds"),
        (LockSeedFamily.Character, "Characters"),
    ];

    /// <summary>Where the belt stands on the stage, and in it the tank, the seed slot and the press lever.</summary>
    private static readonly LayoutRect BeltArea = new(110, 60, 900, 440);
    private static readonly LayoutRect TankArea = new(254, 46, 130, 256);
    private static readonly LayoutRect SeedSlot = new(404, 46, 240, 256);
    private static readonly LayoutRect Lever = new(682, 70, 64, 270);


    public static SceneDef Make()
    {
        var scene = new SceneDef(Name);
        ControllerCues.Add(scene, [typeof(GenesisDriverController)]);
        SceneKit.Title(scene, Name);
        AddBelt(scene);
        string[] emptyBelt =
        [
            SceneKit.ClearAll(Seeds), SceneKit.ClearAll(Tank), SceneKit.ClearAll(HeaderLights),
            .. Modes.Select(m => ModeDrawer.Off(m.Flag)),
            .. SceneKit.Stops(scene.AddObject("Cue_Stops"), "Stop", ["Loop_Standby"]), SceneKit.Rest,
        ];
        AddControls(scene, emptyBelt);
        AddStrip(scene);
        AddTray(scene, emptyBelt);
        SceneKit.AssignKeys(scene, ("Press_LockOn_Impact", "L"), ("Press_Active_Impact", "A"), ("Press_Henshin_Impact", "Space"),
            ("Press_Squash_Impact", "S"), ("Press_Sparking_Impact", "K"), ("Seed_Slot", "R"));
        SceneKit.Mechanics(scene, KitSound.Bubble, ("Press_LockOn_Impact", KitSound.Snap), ("Press_Henshin_Impact", KitSound.Pour),
            ("Press_Squash_Impact", KitSound.Pour), ("Press_Sparking_Impact", KitSound.Pour));
        ModeDrawer.Add(scene, Modes);
        SceneKit.OpeningState(scene, ["Belt", "Modes"], [Seeds]);
        StageEffects.Add(scene, new Vector2(BeltArea.X + BeltArea.W / 2, BeltArea.Y + 190), kind => SeedLook.ColourOfKind(kind, "#e84393"));
        SceneKit.PauseLights(scene, new LayoutRect(418, 130, 22, 200), "#f7e24a");
        AddNotes(scene);
        return scene;
    }

    /// <summary>The cues of a seed on this belt: its transformation and, when it has them, its finishers.</summary>
    private static IEnumerable<string> CuesOf(LockSeed seed)
    {
        var row = GenesisDriverController.KeyTable.Single(r => r.Seed == seed);
        yield return seed.TransformationCue;
        if (row.Squash is not null)
            yield return seed.FinisherCue(Finisher.Squash);
        if (row.Sparking is not null)
            yield return seed.FinisherCue(Finisher.Sparking);
    }

    /// <summary>The belt, carrying the controller: the white driver over its strap, the tank, the seed slot with its seeds, the headers.</summary>
    private static void AddBelt(SceneDef scene)
    {
        var belt = scene.AddObject("Belt");
        belt.Rect = BeltArea;
        belt.AddBehaviour<GenesisDriverController>();
        ToyPaint.FloorShadow(belt, "Belt_Floor", 40, 390, 820, 50);
        var strap = belt.AddChild("Belt_Strap").Draw(Shape.Rounded, "#25262c", 0, 164, BeltArea.W, 100).Moulded(lift: 6);
        ToyPaint.Seam(strap, "Belt_Strap_Stitch_Top", 14, 12, BeltArea.W - 28);
        ToyPaint.Seam(strap, "Belt_Strap_Stitch_Bottom", 14, 86, BeltArea.W - 28);
        var body = belt.AddChild("Driver_Body").Draw(Shape.Rounded, "#e4e8ee", 220, 6, 460, 404).Moulded(lift: 14, bevel: 4)
            .Gloss(460, 404, 0.1f).Rim(460, 20);
        // While a liquid pours, its colour lights the whole driver.
        foreach (var (name, colour) in Liquids)
            body.Aura($"{name}_Aura", colour, name);
        foreach (var (x, y, i) in new[] { (16f, 16f, 0), (444f, 16f, 1), (16f, 388f, 2), (444f, 388f, 3) })
            ToyPaint.Screw(body, $"Driver_Screw_{i}", x, y);
        body.AddChild("Driver_Print").Draw(Shape.Text, "#22262e", 130, 376, 200, 22, "GENESIS DRIVER");

        // The tank: its glass, and over it the holder of the liquids, which fill it over the wait
        // before the transformation sound of the seed that is set.
        belt.AddChild("Tank_Glass").Draw(Shape.Rounded, "#0b1016", TankArea).Glass(TankArea.W, TankArea.H);
        var tank = SceneKit.Holder(belt, Tank, TankArea);
        foreach (var (name, colour) in Liquids)
        {
            var (usual, ownTimes) = GenesisDriverController.PourSeconds(name);
            var liquid = tank.AddChild(name, active: false).Draw(Shape.Rounded, colour, 10, 16, TankArea.W - 20, TankArea.H - 26, "").Glowing(10)
                .FillsUp((float)usual);
            foreach (var (seed, seconds) in ownTimes)
                liquid.FillsUp((float)seconds, when: seed);
        }

        var slot = belt.AddChild("Seed_Slot").Draw(Shape.Rounded, "#1b2029", SeedSlot).Recessed();
        slot.AddChild("Seed_Slot_Empty").Draw(Shape.Text, KitColours.Faint, 10, SeedSlot.H / 2 - 28, SeedSlot.W - 20, 26, "drop a seed here");
        slot.AddChild("Seed_Slot_Empty_Sub").Draw(Shape.Text, KitColours.Faint, 10, SeedSlot.H / 2 + 2, SeedSlot.W - 20, 22, "from the tray below");
        SeedFlags.Add(belt, Seeds, SeedSlot, GenesisDriverController.KeyTable.Select(row => row.Seed), CuesOf);

        // The headers light on a dark panel across the body's foot.
        belt.AddChild("Header_Panel").Draw(Shape.Rounded, "#1b2029", 238, 314, 424, 40).Recessed();
        var cues = scene.Cues.Select(c => c.Name).ToList();
        SceneKit.Lights(belt, HeaderLights, new LayoutRect(0, 0, BeltArea.W, BeltArea.H), Grid.Fill(246, 322, 408, Headers.Length, 24, 4),
            [.. Headers.Select(h => (h.Name, h.Caption))], "#e0a030", light => cues.Where(Headers.Single(h => h.Name == light).LitBy));
    }

    /// <summary>
    /// The toy's own controls: the shackle over the slot locks on (from dark headers), the press
    /// lever at the body's right is the henshin and goes down while the transformation sounds, and
    /// the slot takes the seed out on a click or when its seed is dragged off.
    /// </summary>
    private static void AddControls(SceneDef scene, string[] emptyBelt)
    {
        var belt = scene.Objects.Single(o => o.Name == "Belt");
        var shackle = belt.AddChild("Press_LockOn_Impact").Draw(Shape.Rounded, "#c8ced8", SeedSlot.X + 40, SeedSlot.Y - 30, SeedSlot.W - 80, 40)
            .Metal(SeedSlot.W - 80, 40);
        shackle.AddChild("Press_LockOn_Impact_Print").Draw(Shape.Text, "#1e2228", 0, 8, SeedSlot.W - 80, 24, "LOCK");
        shackle.AddButton("", SceneKit.ClearAll(HeaderLights), "GenesisDriverController.LockOn_Impact");

        var transformations = GenesisDriverController.KeyTable.Select(row => row.Seed.Key + "_Active").ToList();
        var lever = belt.AddChild("Press_Henshin_Impact").Draw(Shape.Polygon, "#e84393", Lever).Moulded(lift: 8, bevel: 3)
            .Restyle(l => l with
            {
                Points = [new(0, 0.08f), new(0.7f, 0), new(1, 0.1f), new(1, 0.9f), new(0.7f, 1), new(0, 0.92f)],
                Motions = [.. transformations.Select(c => new Motion(MotionKind.Slide, Vector2.Zero, new Vector2(0, 36), 0.2f) { Cue = c })],
            })
            .Gloss(Lever.W, Lever.H, 0.2f);
        lever.AddButton("", "GenesisDriverController.Henshin_Impact");

        var slot = belt.Children.Single(c => c.Name == "Seed_Slot");
        slot.AddButton("", emptyBelt).Kit = KitSound.Remove;
        slot.AddBehaviour<DragOff>();
        belt.AddChild("Controls_Hint").Draw(Shape.Text, "#c8d0e0", 150, 414, 600, 22,
            "press the lock (L), push the lever (Space), click the seed to take it out (R)");
    }

    /// <summary>What the belt needs before these presses do anything, in the words under the belt.</summary>
    private static void AddNotes(SceneDef scene)
    {
        string[] seeds = [.. GenesisDriverController.KeyTable.Select(row => row.Seed.Key)];
        string[] finishing = [.. GenesisDriverController.KeyTable.Where(row => row.Squash is not null).Select(row => row.Seed.Key)];
        SceneKit.Notes(scene,
            new Note("Seed_Slot", "The slot is empty: pick a seed from the tray", seeds),
            new Note("Press_Active_Impact", "Active needs a seed in the slot", [.. Modes.Select(m => m.Flag)]),
            new Note("Press_Henshin_Impact", "Henshin needs a seed in the slot", seeds),
            new Note("Press_Squash_Impact", "The finishers need a seed in the slot", finishing),
            new Note("Press_Sparking_Impact", "The finishers need a seed in the slot", finishing));
    }

    private static void AddStrip(SceneDef scene)
    {
        var strip = SceneKit.ActionStrip(scene, "Presses");
        var cells = Grid.Column(14, 34, SceneKit.StripArea.W - 28, 40, 6);
        for (int i = 0; i < StripPresses.Length; i++)
        {
            var (caption, handler) = StripPresses[i];
            SceneKit.Button(strip, "Press_" + handler, caption, KitColours.StripButton, cells.Cell(i), "GenesisDriverController." + handler);
        }
    }

    // A tab per family; choosing a seed first empties the belt of the one set before.
    private static void AddTray(SceneDef scene, string[] emptyBelt)
    {
        var seeds = GenesisDriverController.KeyTable.Select(row => row.Seed).ToList();
        var emblems = seeds.Select((s, i) => (s.Key, i)).ToDictionary(p => p.Key, p => p.i);
        Tray.Part PartOf(LockSeed seed)
        {
            string colour = SeedLook.ColourOf(seed.Family), text = SeedLook.Caption(seed);
            return new("Pick_" + seed.Key, text, colour, seed.Key, [seed.Key, .. ActiveModeOf(seed)], [], emptyBelt, "Seed_Slot",
                (parent, part, at) => PartLooks.LockSeed(parent, part, colour, emblems[seed.Key], at, text));
        }
        Tray.Add(scene, [.. Families.Select(f => new Tray.Page(f.Family.ToString(), f.Tab, [.. seeds.Where(s => s.Family == f.Family).Select(PartOf)]))],
            "Seeds: click one, or drag it onto its slot", minCellW: 118);
    }
}
