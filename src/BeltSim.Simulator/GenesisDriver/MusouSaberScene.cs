using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.SengokuDriver;
using BeltSim.Simulator.Ui;

namespace BeltSim.Simulator.GenesisDriver;

/// <summary>
/// "Musou Saber": the weapon in the set-up chosen (the saber separated or connected, DJ Ju, the two
/// joined, Sonic Arrow) with its headers and triggers, the seed set in it, a set-up picker, a seed
/// picker and the lock-on, charge, power and lock-off buttons. It opens with nothing set. Lock-off,
/// another set-up, no weapon and taking the seed out stop the standby loop that lock-on started.
/// <see cref="MusouSaber"/> and <see cref="WeaponeLockOff"/> read the same four weapon flags; where
/// their field names differ the scene wires both to one object.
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

    private static readonly string[] OneShotCues =
    [
        "Lock_On", "Charge_Attack_1", "Charge_Attack_2", "DJ_Ju_Lock_On",
        "DJ_Ju_Charge_Shoot_1", "DJ_Ju_Charge_Shoot_2", "DJ_Ju_Charge_Slash_1", "DJ_Ju_Charge_Slash_2",
        "ELS_Lock_On", "Sonic_Arrow_Charge_Attack", "LS_Lock_Off", "KLS_Lock_Off", "ELS_Lock_Off",
    ];

    private static readonly string[] StandbyLoops =
    [
        "Loop_1", "Loop_2", "DJ_JU_Loop_Standby_1", "DJ_JU_Loop_Standby_2",
        "DJ_JU_Musou_Saber_Connect_Loop_Standby_1", "DJ_JU_Musou_Saber_Connect_Loop_Standby_2", "Sonic_Arrow_Loop",
    ];

    public static SceneDef Make()
    {
        var scene = new SceneDef(Name);
        AddCues(scene);
        SceneKit.Title(scene, Name);

        var weapon = scene.AddObject("Weapon").Draw(Shape.Rounded, KitColours.Panel, 10, 64, 510, 340, "");
        weapon.AddChild("Weapon_Stage_Caption").Draw(Shape.Text, KitColours.Caption, 0, 100, 510, 30, "choose a weapon set-up");
        var stage = weapon.AddChild(Weapons);
        stage.Rect = new LayoutRect(0, 0, 510, 240);
        stage.AddBehaviour<HideObject>().Set("targetObject", Weapons);
        AddSaber(stage);
        AddDJJu(stage);
        AddJoined(stage);
        AddSonicArrow(stage);

        weapon.AddChild("Weapon_Seed_Slot_Caption").Draw(Shape.Text, KitColours.Caption, 10, 246, 180, 26, "seed slot");
        var slot = weapon.AddChild("Weapon_Seed_Slot").Draw(Shape.Rounded, KitColours.Slot, 10, 274, 180, 56, "");
        SeedPicker.AddFlags(slot, 180, 56, MusouSaber.KeyTable.Select(row => row.Seed), seed =>
            MusouSaber.KeyTable.Single(r => r.Seed == seed).Power is null ? [seed.Key + "_Charge"] : [seed.Key + "_Charge", seed.Key + "_Power"]);
        var sounds = weapon.AddChild("Sound_Header_Row");
        sounds.Rect = new LayoutRect(200, 250, 300, 80);
        Lights(sounds, 0, [("Finisher_header_Sound", "Finisher"), ("Charge_Header_Sound", "Charge"), ("Power_Header_Sound", "Power")], 96);

        WireControllers(weapon);
        string[] silence = SceneKit.Stops(scene.AddObject("Cue_Stops"), "Stop", StandbyLoops);
        AddActions(scene, silence);
        AddSetUpPicker(scene, silence);
        AddSeedPicker(scene, silence);
        SceneKit.AssignKeys(scene, ("Press_Musou_Saber_Lock_On_Impact", "L"), ("Press_Charge_Impact", "Space"),
            ("Press_Power_Impact", "P"), ("Press_Lock_Off_Impact", "O"), ("Remove_Seed", "R"));
        SceneKit.Mechanics(scene, KitSound.Charge, ("Press_Musou_Saber_Lock_On_Impact", KitSound.Snap), ("Press_Charge_Impact", KitSound.Lever),
            ("Press_Lock_Off_Impact", KitSound.Snap));
        return scene;
    }

    private static void AddCues(SceneDef scene)
    {
        foreach (string cue in OneShotCues)
            scene.AddCue(cue);
        foreach (string cue in StandbyLoops)
            scene.AddCue(cue, loop: true);
        foreach (var row in MusouSaber.KeyTable)
            scene.AddCue(row.Seed.Key + "_Charge");
        foreach (var row in MusouSaber.KeyTable.Where(r => r.Power is not null))
            scene.AddCue(row.Seed.Key + "_Power");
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

    // Each set-up flag covers the stage and carries its drawing and its lights; the saber's two
    // modes are flags of their own beside it, drawn as the second blade.
    private static void AddSaber(ObjectDef stage)
    {
        var saber = SetUp(stage, "Musou_Saber");
        saber.AddChild("Musou_Saber_Blade").Draw(Shape.Rounded, "#9aa4b0", 20, 60, 470, 40, "Musou Saber").AsBlade();
        saber.AddChild("Musou_Saber_Grip").Draw(Shape.Rounded, "#5a3a28", 210, 100, 90, 40, "grip");
        Lights(saber, 200, [("Loop_Header_Sound", "Standby"), ("Finisher_header", "Finisher"), ("Charge_Trigger", "Charge"), ("Power_Trigger", "Power")], 115);
        stage.AddChild("Separate_Weapone", active: false).Draw(Shape.Rounded, "#6a7480", 20, 150, 225, 30, "separated");
        stage.AddChild("Connect_Weapone", active: false).Draw(Shape.Rounded, "#6a7480", 20, 150, 470, 30, "connected");
    }

    private static void AddDJJu(ObjectDef stage)
    {
        var dj = SetUp(stage, "DJ_Ju");
        dj.AddChild("DJ_Ju_Disc").Draw(Shape.Circle, "#3a3a48", 180, 10, 150, 150, "DJ Ju").AsBody()
            .AddChild("DJ_Ju_Disc_Label").Draw(Shape.Circle, "#c0392b", 55, 95, 40, 40).Glowing(6);
        dj.AddChild("DJ_Ju_Barrel").Draw(Shape.Rounded, "#7a2a2a", 330, 65, 160, 40, "barrel");
        Lights(dj, 200, [("DJ_Ju_Loop_Header_Sound", "Standby"), ("DJ_JU_Finisher_Trigger_header", "Finisher"), ("DJ_JU_Charge_Trigger", "Charge"), ("DJ_JU_Power_Trigger", "Power")], 115);
    }

    private static void AddJoined(ObjectDef stage)
    {
        var joined = SetUp(stage, "DJ_Ju_Musou_Saber_Connect");
        joined.AddChild("Joined_Blade").Draw(Shape.Rounded, "#9aa4b0", 20, 60, 470, 40, "Musou Saber").AsBlade();
        joined.AddChild("Joined_Disc").Draw(Shape.Circle, "#3a3a48", 370, 20, 120, 120, "DJ Ju").AsBody();
        Lights(joined, 200, [("DJ_JU_MusouSaber_Connect_Finisher_Trigger_header", "Finisher"), ("DJ_JU_MusouSaber_Connect_Charge_Trigger", "Charge"), ("DJ_JU_MusouSaber_Connect_Power_Trigger", "Power")], 115);
    }

    private static void AddSonicArrow(ObjectDef stage)
    {
        var arrow = SetUp(stage, "Sonic_Arrow");
        arrow.AddChild("Sonic_Arrow_Bow").Draw(Shape.Rounded, "#c0c8d8", 60, 30, 390, 110, "Sonic Arrow")
            .Shaped(new(0, 0.55f), new(0.2f, 0.1f), new(0.5f, 0), new(0.8f, 0.1f), new(1, 0.55f), new(0.8f, 0.35f), new(0.5f, 0.28f), new(0.2f, 0.35f))
            .AsPart(2);
        arrow.AddChild("Sonic_Arrow_Grip").Draw(Shape.Rounded, "#3a5a8a", 220, 140, 70, 40, "grip");
        Lights(arrow, 200, [("Sonic_Arrow_Loop_Header_Sound", "Standby"), ("Sonic_Arrow_Finisher_header", "Finisher"), ("Sonic_Arrow_Charge_Trigger", "Charge")], 115);
    }

    private static ObjectDef SetUp(ObjectDef stage, string flag) =>
        stage.AddChild(flag, active: false).Draw(Shape.Rect, "#232a35", 0, 0, 510, 240, "");

    // A row of lights, each hidden over a dim plate with the same caption, in cells of one width.
    private static void Lights(ObjectDef parent, float y, (string Name, string Caption)[] lights, float step)
    {
        var row = new Grid(20, y, lights.Length, step - 6, 28, 6);
        for (int i = 0; i < lights.Length; i++)
            SceneKit.Light(parent, lights[i].Name, lights[i].Caption, row.Cell(i), "#e0a030");
    }

    private static void AddActions(SceneDef scene, string[] silence)
    {
        var row = scene.AddObject("Actions").Draw(Shape.Rect, KitColours.Slot, 10, 412, 510, 44);
        var cells = Grid.Fill(4, 5, 502, Actions.Length, 34);
        for (int i = 0; i < Actions.Length; i++)
        {
            var (caption, binding) = Actions[i];
            SceneKit.Button(row, "Press_" + binding[(binding.IndexOf('.') + 1)..], caption, KitColours.MainButton, cells.Cell(i),
                binding == "WeaponeLockOff.Lock_Off_Impact" ? [binding, .. silence] : [binding]);
        }
    }

    private static void AddSetUpPicker(SceneDef scene, string[] silence)
    {
        var panel = scene.AddObject("Set_Up_Picker").Draw(Shape.Rounded, KitColours.Panel, 10, 466, 510, 130, "");
        panel.AddChild("Set_Up_Heading").Draw(Shape.Text, KitColours.Caption, 10, 4, 490, 26, "Weapon set-up");
        var cells = Grid.Fill(6, 36, 498, 3, 36, 6);
        PartPicker.AddParts(panel, cells,
            [.. SetUps.Select(s => new PartPicker.Part("Set_Up_" + s.Caption.Replace(" + ", "_").Replace(' ', '_'), s.Caption, KitColours.Button,
                s.Shown, [.. SetUpFlags.Except(s.Shown)], silence))],
            [panel.Name], ShowAndHideList.BuckleList);
        SceneKit.Button(panel, "Set_Up_None", "No weapon", KitColours.RemoveButton, cells.Cell(SetUps.Length),
            [$"{Weapons}/HideObject.Hide_Impact", .. silence, PartPicker.ClearMarks(panel.Name)]);
    }

    // Pages by family; choosing a seed takes out the one set before.
    private static void AddSeedPicker(SceneDef scene, string[] silence)
    {
        string[] clear = ["Remove_Seed/HideObject.Hide_Impact", .. silence];
        var seeds = MusouSaber.KeyTable.Select(row => row.Seed).ToList();
        var panel = scene.AddObject("Seed_Picker").Draw(Shape.Rect, KitColours.Slot, 530, 64, 420, 604);
        SeedPicker.AddPages(panel, 420,
        [
            new("Numbered", "Numbered", seeds.Where(s => s.Family == LockSeedFamily.Numbered).ToList()),
            new("Named", "Named", seeds.Where(s => s.Family == LockSeedFamily.Named).ToList()),
            new("Kiwami_Energy", "Kiwami, energy", seeds.Where(s => s.Family is LockSeedFamily.Kiwami or LockSeedFamily.Energy).ToList()),
        ], columns: 3, clear, "Weapon_Seed_Slot", _ => []);
    }
}
