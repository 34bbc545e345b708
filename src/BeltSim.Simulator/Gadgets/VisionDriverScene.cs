using System.Numerics;
using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.Ui;
using static BeltSim.Simulator.Scenes.SceneKit;

namespace BeltSim.Simulator.Gadgets;

/// <summary>
/// "Vision Driver": the driver large on the stage, the variant standing in its slot across the top,
/// the eye in the middle and, per variant, a screen that shows its install, hacking and delete
/// pictures. The eye is the press (install); the screens, the hacking switch of the variant set and
/// clearing the screens are in the action strip; the variants wait in the tray. Setting a variant,
/// or taking it out (a click on it, or dragging it off), clears every screen and puts the driver
/// back as it opened, and only the variant that is set can be hacked.
/// </summary>
public static class VisionDriverScene
{
    public const string Name = "Vision Driver";

    /// <summary>The variants in roster order, with the name a person reads and the colour they are drawn with.</summary>
    private static readonly (string Variant, string Text, string Colour)[] Variants =
    [
        ("Gazer", "Gazer", "#8040c0"), ("Glare", "Glare", "#c04080"), ("Glare2", "Glare 2", "#40a0c0"),
    ];

    /// <summary>The screens of a variant, in drawing order (a later one is drawn over an earlier one), with their colours.</summary>
    private static readonly (string Screen, string Colour)[] Screens =
    [
        ("Install", "#3070c0"), ("Hacking", "#c08020"), ("Delete", "#c03030"),
    ];

    private const string AllScreens = "Vision_Screens";

    /// <summary>Where the driver stands on the stage; in it the body, the variant slot, the eye and the screens.</summary>
    private static readonly LayoutRect DriverArea = new(120, 60, 880, 440);
    private static readonly LayoutRect BodyArea = new(40, 0, 800, 384);
    private static readonly LayoutRect SlotArea = new(170, 26, 460, 76);
    private static readonly LayoutRect EyeArea = new(320, 112, 160, 160);


    public static SceneDef Make()
    {
        var scene = new SceneDef(Name);
        ControllerCues.Add(scene, [typeof(VisionDriverController)]);

        Title(scene, "Vision Driver");
        var body = AddDriver(scene);
        string[] clear = [ClearAll(AllScreens), ClearAll("Hack_Buttons"), Rest];
        AddControls(body, clear);
        AddStrip(scene);
        AddTray(scene);
        OpeningState(scene, ["Vision_Driver", "Hack_Buttons"], ["Variant_Slot"]);
        AssignKeys(scene, ("Action_Install", "Space"), ("Action_UI", "U"), ("Variant_Slot", "R"));
        Mechanics(scene, KitSound.Hum, ("Action_Install", KitSound.Insert));
        StageEffects.Add(scene, new Vector2(DriverArea.X + BodyArea.X + EyeArea.X + EyeArea.W / 2, DriverArea.Y + EyeArea.Y + EyeArea.H / 2), ColourOfKind);
        string[] variants = [.. Variants.Select(v => $"{v.Variant}_Controller")];
        Notes(scene,
            new Note("Variant_Slot", "The slot is empty: pick a variant from the tray", variants),
            new Note("Action_Install", "The eye needs a variant in the slot", variants),
            new Note("Action_UI", "The screens need a variant in the slot", variants),
            new Note("Clear_Screens", "No screen is lit", [AllScreens]));
        return scene;
    }

    private static string ColourOfKind(string kind) =>
        Variants.FirstOrDefault(v => v.Variant == kind || kind.StartsWith(v.Variant + "_", StringComparison.Ordinal)).Colour ?? "#2a8aa0";

    /// <summary>A variant as it is drawn in the slot and in the tray: a plate in its colour with a band and an emblem of its own.</summary>
    private static ObjectDef Variant(ObjectDef parent, string name, int index, LayoutRect at, bool active = true)
    {
        var (_, text, colour) = Variants[index];
        return parent.AddChild(name, active).Draw(Shape.Polygon, colour, at, text).AsVariant(index);
    }

    /// <summary>
    /// The driver, carrying the controller: the visor-shaped body over its strap, the variant slot,
    /// the screens, one per variant, each dark while off; a screen that comes on glows and fades in.
    /// </summary>
    private static ObjectDef AddDriver(SceneDef scene)
    {
        var driver = scene.AddObject("Vision_Driver");
        driver.Rect = DriverArea;
        ToyPaint.FloorShadow(driver, "Driver_Floor", 60, 392, 760, 46);
        var strap = driver.AddChild("Driver_Strap").Draw(Shape.Rounded, "#25262c", 0, 150, DriverArea.W, 96).Moulded(lift: 6);
        ToyPaint.Seam(strap, "Driver_Strap_Stitch_Top", 14, 12, DriverArea.W - 28);
        ToyPaint.Seam(strap, "Driver_Strap_Stitch_Bottom", 14, 82, DriverArea.W - 28);

        var body = driver.AddChild("VisionDriver_Body").Draw(Shape.Polygon, "#2a2e3a", BodyArea).Outlined(GadgetLooks.VisionOutline)
            .Moulded(lift: 12, bevel: 4).Gloss(BodyArea.W, BodyArea.H, 0.1f)
            .Aura("VisionDriver_Aura", KitColours.LightGadget, scene.Cues.Select(c => c.Name));
        body.AddBehaviour<VisionDriverController>();
        foreach (var (x, y, i) in new[] { (110f, 22f, 0), (690f, 22f, 1), (150f, 360f, 2), (650f, 360f, 3) })
            ToyPaint.Screw(body, $"Body_Screw_{i}", x, y);
        body.AddChild("Body_Print").Draw(Shape.Text, KitColours.Caption, 250, 352, 300, 22, "VISION DRIVER");

        var columns = new[] { new LayoutRect(40, 120, 250, 150), new LayoutRect(510, 120, 250, 150), new LayoutRect(250, 284, 300, 60) };
        var bezels = body.AddChild("Vision_Screens_Back");
        bezels.Rect = new LayoutRect(0, 0, BodyArea.W, BodyArea.H);
        for (int v = 0; v < Variants.Length; v++)
            GadgetLooks.DarkScreen(bezels, $"{Variants[v].Variant}_Screen_Off", columns[v], $"{Variants[v].Text} screen");
        var screens = Holder(body, AllScreens, new LayoutRect(0, 0, BodyArea.W, BodyArea.H));
        for (int v = 0; v < Variants.Length; v++)
            foreach (var (screen, colour) in Screens)
                screens.AddChild($"{Variants[v].Variant}_{screen}_UI", active: false)
                    .Draw(Shape.Rounded, colour, columns[v], $"{Variants[v].Text} {screen.ToLowerInvariant()}").AsScreen()
                    .SoundsWhenShown(KitSound.Snap);
        return body;
    }

    /// <summary>
    /// The driver's own controls: the ring round the eye is the press (install), the eye lighting
    /// while it installs; the variant slot takes a variant dropped from the tray and gives it back
    /// on a click or when the variant is dragged off, a variant sliding in from the side and
    /// pulsing while it calls its name.
    /// </summary>
    private static void AddControls(ObjectDef body, string[] clear)
    {
        body.AddChild("Variant_Slot_Recess").Draw(Shape.Rounded, "#11161d", SlotArea).Recessed()
            .AddChild("Variant_Slot_Print").Draw(Shape.Text, KitColours.Faint, 0, SlotArea.H / 2 - 12, SlotArea.W, 24, "variant slot: drop a variant here");
        var slot = Holder(body, "Variant_Slot", SlotArea);
        slot.AddButton("", [ClearAll("Variant_Slot"), .. clear]).Kit = KitSound.Remove;
        slot.AddBehaviour<DragOff>();
        for (int i = 0; i < Variants.Length; i++)
        {
            string variant = Variants[i].Variant;
            Variant(slot, $"{variant}_Controller", i, new LayoutRect(6, 6, SlotArea.W - 12, SlotArea.H - 12), active: false)
                .SlidesIn(-300, 0).Shows([$"{variant}_Active"]);
        }

        var ring = body.AddChild("Action_Install").Draw(Shape.Circle, "#c8ced8", EyeArea.X - 16, EyeArea.Y - 16, EyeArea.W + 32, EyeArea.H + 32)
            .Metal(EyeArea.W + 32, EyeArea.H + 32, bands: false)
            .Restyle(l => l with { Motions = [new Motion(MotionKind.Slide, Vector2.Zero, new Vector2(0, 4), 0.15f) { Cue = "Install" }] });
        ring.AddButton("", "VisionDriverController.Install_Impact");
        GadgetLooks.Lens(body, "Vision_Eye", "#2a8aa0", EyeArea, ["Install"]).Glowing(24);
        body.AddChild("Controls_Hint").Draw(Shape.Text, "#c8d0e0", 20, 398, 760, 22,
            "press the eye (Space); click the variant or drag it off to take it out (R)");
    }

    /// <summary>What the driver has no control of its own for: the screens, the hacking switch of the variant set, and clearing the screens.</summary>
    private static void AddStrip(SceneDef scene)
    {
        var strip = SceneKit.ActionStrip(scene, "Presses");
        var cells = Grid.Column(14, 34, SceneKit.StripArea.W - 28, 40, 6);
        Button(strip, "Action_UI", "Screen", KitColours.StripButton, cells.Cell(0), "VisionDriverController.UI_Impact");
        strip.AddChild("Hacking_Hint").Draw(Shape.Text, KitColours.Faint, cells.Cell(1), "set a variant to hack it");
        var buttons = Holder(strip, "Hack_Buttons", new LayoutRect(0, 0, SceneKit.StripArea.W, SceneKit.StripArea.H));
        foreach (var (variant, text, _) in Variants)
        {
            string name = HackButton(variant);
            var hack = Button(buttons, name, $"Hack {text}", KitColours.StripButton, cells.Cell(1), $"{name}/ShowList.Show_Impact");
            hack.Active = false;
            hack.AddBehaviour<ShowList>().Set("List_Show", new[] { $"{variant}_Hacking_UI" });
        }
        Clear(strip, "Clear_Screens", "Clear screens", cells.Cell(2), AllScreens).Restyle(l => l with { Colour = ToyPaint.C(KitColours.StripRemove) });
    }

    private static string HackButton(string variant) => $"Hack_{variant}";

    /// <summary>The variants in the tray; setting one clears every screen first and brings its own hacking switch.</summary>
    private static void AddTray(SceneDef scene)
    {
        var flags = Variants.Select(v => $"{v.Variant}_Controller").ToArray();
        var hacks = Variants.Select(v => HackButton(v.Variant)).ToArray();
        var parts = Variants.Select((v, i) => new Tray.Part($"Pick_{v.Variant}", v.Text, v.Colour, flags[i], [flags[i], hacks[i]],
            [.. flags.Where(f => f != flags[i]), .. hacks.Where(h => h != hacks[i])], [ClearAll(AllScreens), Rest], "Variant_Slot",
            (parent, name, at) => Variant(parent, name, i, at))).ToList();
        Tray.Add(scene, [new("Variants", "Variants", parts)], "Variants: click one, or drag it onto the variant slot", minCellW: 180);
    }
}
