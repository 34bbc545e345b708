using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.SengokuDriver;
using BeltSim.Simulator.Ui;

namespace BeltSim.Simulator.GenesisDriver;

/// <summary>
/// "Musou Saber": the weapon large on the stage in the set-up chosen (the saber separated or
/// connected, DJ Ju, the two joined, Sonic Arrow) with its lights, the seed set in its hilt; the
/// lock over the seed (lock on) and the trigger (charge) the controls, power and lock-off in the
/// action strip, the set-ups and the seeds in the tray. It opens with nothing set. Lock-off,
/// another set-up, putting the weapon away and taking the seed out stop the standby loop that
/// lock-on started. <see cref="MusouSaber"/> and <see cref="WeaponeLockOff"/> read the same four
/// weapon flags; where their field names differ the scene wires both to one object.
/// </summary>
public static class MusouSaberScene
{
    public const string Name = "Musou Saber";

    private const string Weapons = "Weapon_Stage";

    /// <summary>The weapon set-ups and the two saber modes: every flag a set-up button switches.</summary>
    private static readonly string[] SetUpFlags =
        ["Musou_Saber", "Separate_Weapone", "Connect_Weapone", "DJ_Ju", "DJ_Ju_Musou_Saber_Connect", "Sonic_Arrow"];

    /// <summary>The set-up buttons, with the flags each one shows; it hides the other set-up flags.</summary>
    private static readonly (string Caption, string[] Shown)[] SetUps =
    [
        ("Saber separated", ["Musou_Saber", "Separate_Weapone"]),
        ("Saber connected", ["Musou_Saber", "Connect_Weapone"]),
        ("DJ Ju", ["DJ_Ju"]),
        ("DJ Ju + Saber", ["DJ_Ju_Musou_Saber_Connect"]),
        ("Sonic Arrow", ["Sonic_Arrow"]),
    ];

    private static readonly (string Caption, string Binding)[] Actions =
    [
        ("Lock On", "MusouSaber.Musou_Saber_Lock_On_Impact"),
        ("Charge", "MusouSaber.Charge_Impact"),
        ("Power", "MusouSaber.Power_Impact"),
        ("Lock Off", "WeaponeLockOff.Lock_Off_Impact"),
    ];

    private static readonly string[] StandbyLoops =
    [
        "Loop_1", "Loop_2", "DJ_JU_Loop_Standby_1", "DJ_JU_Loop_Standby_2",
        "DJ_JU_Musou_Saber_Connect_Loop_Standby_1", "DJ_JU_Musou_Saber_Connect_Loop_Standby_2", "Sonic_Arrow_Loop",
    ];

    /// <summary>Where the weapon lies on the stage; in it the hilt's seed slot, the trigger under the grip, and the lights' row.</summary>
    private static readonly LayoutRect WeaponArea = new(60, 64, 940, 440);
    private static readonly LayoutRect SeedSlot = new(395, 96, 130, 150);
    private static readonly LayoutRect Trigger = new(440, 240, 44, 58);
    private const float LightsY = 14;


    private const string SeedHolder = "Weapon_Seeds";

    public static SceneDef Make()
    {
        var scene = new SceneDef(Name);
        ControllerCues.Add(scene, [typeof(MusouSaber), typeof(WeaponeLockOff)]);
        SceneKit.Title(scene, Name);

        var weapon = scene.AddObject("Weapon");
        weapon.Rect = WeaponArea;
        ToyPaint.FloorShadow(weapon, "Weapon_Floor", 60, 380, 820, 50, 0.5f);
        // The stand the weapon lies on: a weapon is dropped on it, and a click on it, or dragging the weapon off, puts the weapon away.
        var dock = weapon.AddChild("Weapon_Dock").Draw(Shape.Rounded, "#161a22", 0, 0, WeaponArea.W, 380).Recessed();
        dock.AddChild("Weapon_Dock_Print").Draw(Shape.Text, KitColours.Faint, 0, 352, WeaponArea.W, 24, "the weapon's stand: drop a weapon here from the tray");
        var stage = weapon.AddChild(Weapons);
        stage.Rect = new LayoutRect(0, 0, WeaponArea.W, 380);
        stage.AddBehaviour<HideObject>().Set("targetObject", Weapons);
        AddSaber(stage);
        AddDJJu(stage);
        AddJoined(stage);
        AddSonicArrow(stage);

        var slot = weapon.AddChild("Weapon_Seed_Slot").Draw(Shape.Rounded, "#1b2029", SeedSlot).Recessed();
        slot.AddChild("Weapon_Seed_Slot_Empty").Draw(Shape.Text, KitColours.Faint, 4, SeedSlot.H / 2 - 12, SeedSlot.W - 8, 24, "seed");
        SeedFlags.Add(weapon, SeedHolder, SeedSlot, MusouSaber.KeyTable.Select(row => row.Seed), seed =>
            MusouSaber.KeyTable.Single(r => r.Seed == seed).Power is null ? [seed.Key + "_Charge"] : [seed.Key + "_Charge", seed.Key + "_Power"]);
        var sounds = weapon.AddChild("Sound_Header_Row");
        sounds.Rect = new LayoutRect(560, LightsY, 380, 30);
        Lights(sounds, 0, [("Finisher_header_Sound", "Finisher"), ("Charge_Header_Sound", "Charge"), ("Power_Header_Sound", "Power")], 120,
            HeaderCues(scene));

        WireControllers(weapon);
        string[] silence = [.. SceneKit.Stops(scene.AddObject("Cue_Stops"), "Stop", StandbyLoops), SceneKit.Rest];
        AddControls(scene, weapon, silence);
        AddStrip(scene, silence);
        AddTray(scene, silence);
        SceneKit.AssignKeys(scene, ("Press_Musou_Saber_Lock_On_Impact", "L"), ("Press_Charge_Impact", "Space"),
            ("Press_Power_Impact", "P"), ("Press_Lock_Off_Impact", "O"), ("Weapon_Seed_Slot", "R"));
        SceneKit.Mechanics(scene, KitSound.Charge, ("Press_Musou_Saber_Lock_On_Impact", KitSound.Snap), ("Press_Charge_Impact", KitSound.Lever),
            ("Press_Lock_Off_Impact", KitSound.Snap));
        SceneKit.OpeningState(scene, ["Weapon"], [SeedHolder, Weapons]);
        StageEffects.Add(scene, new System.Numerics.Vector2(WeaponArea.X + WeaponArea.W / 2, WeaponArea.Y + 190), kind => SeedLook.ColourOfKind(kind, "#c0392b"));
        SceneKit.PauseLights(scene, new LayoutRect(420, 396, 240, 16), KitColours.LightOn);
        AddNotes(scene);
        return scene;
    }

    /// <summary>What the weapon needs before these presses do anything, in the words under it: lock on, charge and lock off sound for the weapon on the stand, power for the seed in its slot.</summary>
    private static void AddNotes(SceneDef scene)
    {
        string[] weapons = ["Musou_Saber", "DJ_Ju", "DJ_Ju_Musou_Saber_Connect", "Sonic_Arrow"];
        SceneKit.Notes(scene,
            new Note("Weapon_Dock", "The stand is empty: pick a weapon from the tray", [Weapons]),
            new Note("Weapon_Seed_Slot", "The seed slot is empty: pick a seed from the tray", [SeedHolder]),
            new Note("Press_Musou_Saber_Lock_On_Impact", "Lock on needs a weapon on the stand", weapons),
            new Note("Press_Charge_Impact", "The trigger needs a weapon on the stand", weapons),
            new Note("Press_Lock_Off_Impact", "Lock off needs a weapon on the stand", weapons),
            new Note("Press_Power_Impact", "Power needs a seed in the slot", [SeedHolder]));
    }

    // Both controllers sit on the weapon; the four weapon flags are set explicitly on both, since
    // the lock-off names two of them differently.
    private static void WireControllers(ObjectDef weapon)
    {
        weapon.AddBehaviour<MusouSaber>()
            .Set("Musou_Saber", "Musou_Saber")
            .Set("DJ_Ju", "DJ_Ju")
            .Set("DJ_Ju_Musou_Saber_Connect", "DJ_Ju_Musou_Saber_Connect")
            .Set("Sonic_Arrow", "Sonic_Arrow");
        weapon.AddBehaviour<WeaponeLockOff>()
            .Set("Musou_saber", "Musou_Saber")
            .Set("DJ_Ju", "DJ_Ju")
            .Set("DJ_Ju_Connect_Musou_Saber", "DJ_Ju_Musou_Saber_Connect")
            .Set("Sonic_Arrow", "Sonic_Arrow");
    }

    // Each set-up flag covers the stage and carries its drawing and its lights; every weapon holds
    // the seed in its hilt at the middle, the trigger under it. The saber's two modes are flags of
    // their own beside it: a second saber beside the first, or a second blade out of the pommel.
    private static void AddSaber(ObjectDef stage)
    {
        var saber = SetUp(stage, "Musou_Saber");
        Blade(saber, "Musou_Saber_Blade", 630, 930, 165, 70);
        Guard(saber, "Musou_Saber_Guard", 590);
        Grip(saber, "Musou_Saber_Grip", "#2b2f36");
        Lights(saber, LightsY, [("Loop_Header_Sound", "Standby"), ("Finisher_header", "Finisher"), ("Charge_Trigger", "Charge"), ("Power_Trigger", "Power")], 132);
        var separate = stage.AddChild("Separate_Weapone", active: false);
        separate.Rect = new LayoutRect(0, 0, WeaponArea.W, 380);
        Blade(separate, "Separate_Blade", 330, 880, 316, 34);
        separate.AddChild("Separate_Grip").Draw(Shape.Rounded, "#2b2f36", 180, 314, 150, 38).Moulded(lift: 4);
        var connect = stage.AddChild("Connect_Weapone", active: false);
        connect.Rect = new LayoutRect(0, 0, WeaponArea.W, 380);
        Guard(connect, "Connect_Guard", 290);
        Blade(connect, "Connect_Blade", 290, 10, 165, 70);
    }

    private static void AddDJJu(ObjectDef stage)
    {
        var dj = SetUp(stage, "DJ_Ju");
        DJJuBody(dj, "DJ_Ju");
        dj.AddChild("DJ_Ju_Barrel").Draw(Shape.Rounded, "#7a2a2a", 760, 160, 170, 60).Moulded(lift: 5).Gloss(170, 60);
        Lights(dj, LightsY, [("DJ_Ju_Loop_Header_Sound", "Standby"), ("DJ_JU_Finisher_Trigger_header", "Finisher"), ("DJ_JU_Charge_Trigger", "Charge"), ("DJ_JU_Power_Trigger", "Power")], 132);
    }

    private static void AddJoined(ObjectDef stage)
    {
        var joined = SetUp(stage, "DJ_Ju_Musou_Saber_Connect");
        DJJuBody(joined, "Joined");
        Blade(joined, "Joined_Blade", 760, 935, 165, 70);
        Lights(joined, LightsY, [("DJ_JU_MusouSaber_Connect_Finisher_Trigger_header", "Finisher"), ("DJ_JU_MusouSaber_Connect_Charge_Trigger", "Charge"), ("DJ_JU_MusouSaber_Connect_Power_Trigger", "Power")], 132);
    }

    private static void AddSonicArrow(ObjectDef stage)
    {
        var arrow = SetUp(stage, "Sonic_Arrow");
        // The bow's limbs curve away from the grip, its string drawn tight behind it.
        arrow.AddChild("Sonic_Arrow_String").Draw(Shape.Rect, "#d0d8e8", 640, 20, 3, 340);
        arrow.AddChild("Sonic_Arrow_Bow").Draw(Shape.Polygon, "#c0c8d8", 600, 10, 200, 360).Metal(200, 360, bands: false)
            .Restyle(l => l with { Points = [new(0.2f, 0), new(0.5f, 0.05f), new(1, 0.42f), new(1, 0.58f), new(0.5f, 0.95f), new(0.2f, 1), new(0.7f, 0.56f), new(0.7f, 0.44f)] });
        Grip(arrow, "Sonic_Arrow_Grip", "#3a5a8a");
        Lights(arrow, LightsY, [("Sonic_Arrow_Loop_Header_Sound", "Standby"), ("Sonic_Arrow_Finisher_header", "Finisher"), ("Sonic_Arrow_Charge_Trigger", "Charge")], 132);
    }

    private static ObjectDef SetUp(ObjectDef stage, string flag)
    {
        var setUp = stage.AddChild(flag, active: false);
        setUp.Rect = new LayoutRect(0, 0, WeaponArea.W, 380);
        return setUp;
    }

    /// <summary>A metal blade from its root at <paramref name="root"/> to its tip at <paramref name="tip"/>, either way.</summary>
    private static void Blade(ObjectDef parent, string name, float root, float tip, float y, float h)
    {
        bool right = tip > root;
        float x = Math.Min(root, tip), w = Math.Abs(tip - root);
        parent.AddChild(name).Draw(Shape.Polygon, "#d9dee6", x, y, w, h).Metal(w, h)
            .Restyle(l => l with
            {
                Points = right
                    ? [new(0, 0.1f), new(0.88f, 0), new(1, 0.5f), new(0.88f, 1), new(0, 0.9f)]
                    : [new(1, 0.1f), new(0.12f, 0), new(0, 0.5f), new(0.12f, 1), new(1, 0.9f)],
            });
    }

    private static void Guard(ObjectDef parent, string name, float x) =>
        parent.AddChild(name).Draw(Shape.Rounded, "#c0392b", x, 110, 40, 180).Moulded(lift: 6, bevel: 3).Gloss(40, 180);

    /// <summary>The grip under the hilt's seed slot.</summary>
    private static void Grip(ObjectDef parent, string name, string colour) =>
        parent.AddChild(name).Draw(Shape.Rounded, colour, 330, 160, 260, 80).Moulded(lift: 6, bevel: 3).Gloss(260, 80);

    /// <summary>DJ Ju's body round the hilt, its turntable beside the seed.</summary>
    private static void DJJuBody(ObjectDef parent, string name)
    {
        parent.AddChild($"{name}_Body").Draw(Shape.Rounded, "#3a3a48", 300, 120, 460, 150).Moulded(lift: 8, bevel: 3).Gloss(460, 150);
        parent.AddChild($"{name}_Disc").Draw(Shape.Circle, "#22222c", 560, 95, 190, 190).Moulded(lift: 6)
            .AddChild($"{name}_Disc_Label").Draw(Shape.Circle, "#c0392b", 70, 70, 50, 50).Glowing(6);
    }

    // A row of lights, each hidden over a dim plate with the same caption, in cells of one width;
    // a light that litBy gives cues goes dark when they end.
    private static void Lights(ObjectDef parent, float y, (string Name, string Caption)[] lights, float step,
        Func<string, IEnumerable<string>>? litBy = null)
    {
        var row = new Grid(20, y, lights.Length, step - 6, 28, 6);
        for (int i = 0; i < lights.Length; i++)
            SceneKit.Light(parent, lights[i].Name, lights[i].Caption, row.Cell(i), "#e0a030")
                .Shows(litBy?.Invoke(lights[i].Name) ?? [], CueShow.Lit);
    }

    /// <summary>
    /// The cues each header of the sound row is the light of: Charge of the seeds' charges and the
    /// set-ups' attacks, Power of the seeds' powers (a seed without one charges instead), Finisher of them all.
    /// </summary>
    private static Func<string, IEnumerable<string>> HeaderCues(SceneDef scene)
    {
        var cues = scene.Cues.Select(c => c.Name).ToList();
        var charges = cues.Where(c => c.EndsWith("_Charge", StringComparison.Ordinal) || c.EndsWith("_Attack", StringComparison.Ordinal)).ToList();
        var powers = cues.Where(c => c.EndsWith("_Power", StringComparison.Ordinal) || c.EndsWith("_Charge", StringComparison.Ordinal)).ToList();
        return header => header switch
        {
            "Charge_Header_Sound" => charges,
            "Power_Header_Sound" => powers,
            _ => charges.Union(powers),
        };
    }

    /// <summary>
    /// The weapon's own controls: the lock over the hilt's seed locks on, the trigger under the grip
    /// charges (and goes back while a charge sounds), the seed slot takes the seed out on a click or
    /// when its seed is dragged off, and the stand puts the weapon away.
    /// </summary>
    private static void AddControls(SceneDef scene, ObjectDef weapon, string[] silence)
    {
        var shackle = weapon.AddChild("Press_Musou_Saber_Lock_On_Impact").Draw(Shape.Rounded, "#c8ced8", SeedSlot.X + 15, SeedSlot.Y - 30, SeedSlot.W - 30, 40)
            .Metal(SeedSlot.W - 30, 40);
        shackle.AddChild("Press_Musou_Saber_Lock_On_Impact_Print").Draw(Shape.Text, "#1e2228", 0, 8, SeedSlot.W - 30, 24, "LOCK");
        shackle.AddButton("", "MusouSaber.Musou_Saber_Lock_On_Impact");

        var charges = scene.Cues.Where(c => c.Name.EndsWith("_Charge", StringComparison.Ordinal)).Select(c => c.Name).ToList();
        var trigger = weapon.AddChild("Press_Charge_Impact").Draw(Shape.Rounded, "#c0392b", Trigger).Moulded(lift: 4, bevel: 2)
            .Restyle(l => l with { Motions = [.. charges.Select(c => new Motion(MotionKind.Slide, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(-14, 0), 0.15f) { Cue = c })] });
        trigger.AddButton("", "MusouSaber.Charge_Impact");

        var slot = weapon.Children.Single(c => c.Name == "Weapon_Seed_Slot");
        slot.AddButton("", [SceneKit.ClearAll(SeedHolder), .. silence]).Kit = KitSound.Remove;
        slot.AddBehaviour<DragOff>();
        var dock = weapon.Children.Single(c => c.Name == "Weapon_Dock");
        dock.AddButton("", [$"{Weapons}/HideObject.Hide_Impact", .. silence]).Kit = KitSound.Remove;
        dock.AddBehaviour<DragOff>();
        weapon.AddChild("Controls_Hint").Draw(Shape.Text, "#c8d0e0", 120, 414, 700, 22,
            "press the lock (L), pull the trigger (Space); click the seed (R) or the stand to take it away");
    }

    private static void AddStrip(SceneDef scene, string[] silence)
    {
        var strip = SceneKit.ActionStrip(scene, "Presses");
        var cells = Grid.Column(14, 34, SceneKit.StripArea.W - 28, 40, 6);
        SceneKit.Button(strip, "Press_Power_Impact", "Power", KitColours.StripButton, cells.Cell(0), "MusouSaber.Power_Impact");
        SceneKit.Button(strip, "Press_Lock_Off_Impact", "Lock off", KitColours.StripRemove, cells.Cell(1), ["WeaponeLockOff.Lock_Off_Impact", .. silence]);
    }

    /// <summary>
    /// The tray: the weapon set-ups on the first page (a set-up shows its flags and hides the other
    /// set-ups'), then the seeds by family; choosing a seed takes out the one set before.
    /// </summary>
    private static void AddTray(SceneDef scene, string[] silence)
    {
        var setUps = SetUps.Select((s, i) => new Tray.Part("Set_Up_" + s.Caption.Replace(" + ", "_").Replace(' ', '_'), s.Caption, "#5a6372",
            s.Shown[^1], s.Shown, [.. SetUpFlags.Except(s.Shown)], silence, "Weapon_Dock",
            (parent, part, at) => WeaponCard(parent, part, at, s.Caption, i))).ToList();
        var seeds = MusouSaber.KeyTable.Select(row => row.Seed).ToList();
        var emblems = seeds.Select((s, i) => (s.Key, i)).ToDictionary(p => p.Key, p => p.i);
        string[] clear = [SceneKit.ClearAll(SeedHolder), .. silence];
        Tray.Part SeedPart(LockSeed seed)
        {
            string colour = SeedLook.ColourOf(seed.Family), text = SeedLook.Caption(seed);
            return new("Pick_" + seed.Key, text, colour, seed.Key, [seed.Key], [], clear, "Weapon_Seed_Slot",
                (parent, part, at) => PartLooks.LockSeed(parent, part, colour, emblems[seed.Key], at, text));
        }
        Tray.Add(scene,
        [
            new("Weapons", "Weapons", setUps),
            new("Numbered", "Numbered", [.. seeds.Where(s => s.Family == LockSeedFamily.Numbered).Select(SeedPart)]),
            new("Named", "Named", [.. seeds.Where(s => s.Family == LockSeedFamily.Named).Select(SeedPart)]),
            new("Kiwami_Energy", "Kiwami, energy", [.. seeds.Where(s => s.Family is LockSeedFamily.Kiwami or LockSeedFamily.Energy).Select(SeedPart)]),
        ], "Weapons and seeds: click one, or drag it onto the weapon", ShowAndHideList.BuckleList, minCellW: 118);
    }

    /// <summary>A weapon in the tray: a plate with a blade across it and the weapon's name.</summary>
    private static ObjectDef WeaponCard(ObjectDef parent, string name, LayoutRect at, string caption, int index)
    {
        var card = parent.AddChild(name).Draw(Shape.Rounded, "#3a4252", at).Moulded(lift: 3, bevel: 2).Gloss(at.W, at.H);
        card.AddChild($"{name}_Blade").Draw(Shape.Polygon, "#d9dee6", at.W * 0.1f, at.H * 0.2f, at.W * 0.8f, at.H * 0.22f).Metal(at.W * 0.8f, at.H * 0.22f)
            .Restyle(l => l with { Points = [new(0, 0.2f), new(0.85f, 0), new(1, 0.5f), new(0.85f, 1), new(0, 0.8f)] });
        card.AddChild($"{name}_Emblem").Draw(Shape.Polygon, "#c0392b", at.W * 0.36f, at.H * 0.44f, at.W * 0.28f, at.W * 0.28f)
            .Restyle(l => l with { Points = ToyLooks.Emblems[index % ToyLooks.Emblems.Length] });
        card.AddChild($"{name}_Label").Draw(Shape.Text, "#f4f6fa", at.W * 0.04f, at.H * 0.76f, at.W * 0.92f, at.H * 0.2f, caption);
        return card;
    }
}
