using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.Ui;
using static BeltSim.Simulator.Scenes.SceneKit;

namespace BeltSim.Simulator.Gadgets;

/// <summary>
/// "Laser Raise Riser": the gadget with its card slot, the LEDs, the laser-on trigger and the
/// finish-mode headers. Taking a card out, or putting another in, puts out what the card lit and
/// silences its sounds.
/// </summary>
public static class LaserRaiseRiserScene
{
    public const string Name = "Laser Raise Riser";

    /// <summary>The six cards in roster order, with the name a person reads and the colour they are drawn with.</summary>
    private static readonly (string Card, string Text, string Colour)[] Cards =
    [
        ("Ziin", "Ziin", "#40a0e0"), ("Beroba", "Beroba", "#c04060"), ("Kekera", "Kekera", "#40b060"),
        ("Kyuun", "Kyuun", "#e0a030"), ("Premium_Beroba", "Premium Beroba", "#8a2040"),
        ("Premium_Kekera", "Premium Kekera", "#206a38"),
    ];

    /// <summary>The ordinary cards, the ones with an LED.</summary>
    private static readonly string[] LedCards = ["Ziin", "Beroba", "Kekera", "Kyuun"];

    private static readonly ModeDrawer.Mode[] Modes =
    [
        new("Set", "Laser lock", "while on, Laser On does nothing: the card stays in its set state"),
    ];

    /// <summary>What a card lights, all in one holder so that taking the card out puts it all out.</summary>
    private const string CardLights = "Card_Lights";

    public static SceneDef Make()
    {
        var scene = new SceneDef(Name);
        // The set loop runs until laser-on stops it; every other cue plays once.
        ControllerCues.Add(scene, [typeof(LaserRaiseRiserController)]);

        Title(scene, "Laser Raise Riser");
        AddGadget(scene);
        string[] silence = Stops(scene.AddObject("Cue_Stops"), "Stop", ["Loop_Set", .. Cards.Select(c => $"{c.Card}_Set")]);
        AddCardPicker(scene, [ClearAll(CardLights), .. silence]);
        var actions = Panel(scene, "Actions", "Actions", 470, 134, 480, 90);
        var row = Grid.Fill(10, 36, 460, 2, 46, 8);
        Button(actions, "Action_Set", "Set", KitColours.MainButton, row.Cell(0), "LaserRaiseRiserController.Set_Impact");
        Button(actions, "Action_LaserOn", "Laser On", KitColours.MainButton, row.Cell(1), "LaserRaiseRiserController.LaserOn_Impact");
        AssignKeys(scene, ("Action_Set", "Space"), ("Action_LaserOn", "L"), ("Remove_Card", "R"));
        Mechanics(scene, KitSound.Charge, ("Action_Set", KitSound.Insert));
        // Last, so that the drawer opens over everything else of the toy.
        ModeDrawer.Add(scene, Modes);
        return scene;
    }

    /// <summary>
    /// The gadget: the card slot and the laser lens along the top, the LEDs in their sockets, the
    /// support light, the finish-mode screen, and the laser-on trigger in front of the grip.
    /// </summary>
    private static void AddGadget(SceneDef scene)
    {
        var body = Body(scene, "LaserRaiseRiser_Body", "LASER RAISE RISER", 20, 66, 430, 380).Outlined(GadgetLooks.RiserOutline);
        body.AddBehaviour<LaserRaiseRiserController>();

        // A card slides down into the slot; it pulses while its set and loading sounds play.
        var slot = Holder(body, "Card_Slot", default).Draw(Shape.Rounded, KitColours.Slot, 30, 42, 250, 100, "insert a card");
        for (int i = 0; i < Cards.Length; i++)
        {
            var (card, text, colour) = Cards[i];
            slot.AddChild($"{card}_Card", active: false).Draw(Shape.Polygon, colour, 5, 5, 240, 90, text)
                .AsCard(i).SlidesIn(0, -130).Shows([$"{card}_Set", $"{card}_Loading"]);
        }
        // The lens lights while a card loads: the laser firing.
        GadgetLooks.Lens(body, "Laser_Lens", "#902828", new LayoutRect(304, 46, 92, 92), Cards.Select(c => $"{c.Card}_Loading"));

        var sockets = Grid.Fill(30, 152, 370, LedCards.Length, 30, 10);
        var plates = body.AddChild("Card_Light_Plates");
        plates.Rect = new LayoutRect(0, 0, 430, 380);
        for (int i = 0; i < LedCards.Length; i++)
            GadgetLooks.LedSocket(plates, $"{LedCards[i]}_LED_Socket", Cards[i].Text, sockets.Cell(i));
        var support = new LayoutRect(30, 190, 370, 26);
        plates.AddChild("Support_LED_Socket").Draw(Shape.Rounded, KitColours.LightOff, support, "Support");
        var screen = new LayoutRect(30, 226, 370, 70);
        GadgetLooks.DarkScreen(plates, "Finish_Screen", screen, "finish mode off");
        GadgetLooks.Ridges(plates, "Grip_Ridges", new LayoutRect(52, 318, 90, 48), 4);
        var trigger = new LayoutRect(176, 304, 138, 52);
        plates.AddChild("LaserOn_Place").Draw(Shape.Polygon, KitColours.LightOff, trigger).Shaped(GadgetLooks.TriggerCorners);

        // The LEDs and the support light light up with the loading sound, the finish of the play.
        string[] loading = [.. Cards.Select(c => $"{c.Card}_Loading")];
        var lights = Holder(body, CardLights, new LayoutRect(0, 0, 430, 380));
        for (int i = 0; i < LedCards.Length; i++)
            GadgetLooks.Led(lights, $"{LedCards[i]}_LED", Cards[i].Colour, sockets.Cell(i)).Shows(loading, CueShow.Light);
        lights.AddChild("Support_LED", active: false).Draw(Shape.Rounded, KitColours.Text, support, "Support").Glowing()
            .Shows(loading, CueShow.Light);
        // The trigger pulses while the set loop waits for it.
        lights.AddChild("LaserOn_button", active: false).Draw(Shape.Polygon, "#d04040", trigger, "Laser On")
            .Shaped(GadgetLooks.TriggerCorners).Glowing().Shows(["Loop_Set"])
            .AddButton("Laser On", "LaserRaiseRiserController.LaserOn_Impact");
        lights.AddChild("Primary_Finish_Mode_Sound_Header", active: false).Draw(Shape.Rounded, "#3070c0", screen, "Primary finish mode")
            .AsScreen();
        lights.AddChild("Premium_Finish_Mode_Sound_Header", active: false).Draw(Shape.Rounded, "#c09030", screen, "Premium finish mode")
            .AsScreen();
    }

    /// <summary>One button per card to set it in the slot, and one to take it out; both first put out what the card before lit.</summary>
    private static void AddCardPicker(SceneDef scene, string[] clear)
    {
        var picker = Panel(scene, "Card_Picker", "Cards", 20, 452, 430, 212);
        var flags = Cards.Select(c => $"{c.Card}_Card").ToArray();
        var cells = Grid.Fill(10, 36, 410, 2, 38, 8);
        PartPicker.AddParts(picker, cells,
            [.. Cards.Select((c, i) => new PartPicker.Part($"Pick_{c.Card}", c.Text, KitColours.Button, [flags[i]], [.. flags.Where(f => f != flags[i])], clear))],
            [picker.Name]);
        Clear(picker, "Remove_Card", "Remove card", cells.Span(Cards.Length, 2), "Card_Slot", [.. clear, PartPicker.ClearMarks(picker.Name)]);
    }
}
