using System.Numerics;
using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.Ui;
using static BeltSim.Simulator.Scenes.SceneKit;

namespace BeltSim.Simulator.Gadgets;

/// <summary>
/// "Laser Raise Riser": the gadget large on the stage, the card standing in its slot along the top
/// beside the laser lens, the LEDs and the finish-mode screen on its face, the grip below. Its card
/// slot (set) and its trigger (laser on) are the controls; the eject latch at the slot's side, or
/// dragging the card off, takes the card out. While the set loop waits, the trigger itself lights
/// up as the finisher's press. The cards wait in the tray, the laser lock in the inspector. Taking a
/// card out, or putting another in, puts out what the card lit, silences its sounds and puts the
/// gadget and its lock back as they opened.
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

    /// <summary>The body: a block with cut corners, the grip under it drawn apart.</summary>
    private static readonly Vector2[] BodyCorners =
    [
        new(0.03f, 0), new(0.97f, 0), new(1, 0.06f), new(1, 0.94f), new(0.97f, 1), new(0.03f, 1), new(0, 0.94f), new(0, 0.06f),
    ];

    /// <summary>What a card lights, all in one holder so that taking the card out puts it all out.</summary>
    private const string CardLights = "Card_Lights";

    /// <summary>Where the gadget stands on the stage; in it the body, the card slot, the lens, the face and the grip with its trigger.</summary>
    private static readonly LayoutRect GadgetArea = new(150, 60, 860, 440);
    private static readonly LayoutRect BodyArea = new(40, 0, 780, 300);
    private static readonly LayoutRect SlotArea = new(50, 20, 390, 150);
    private static readonly LayoutRect LensArea = new(590, 30, 150, 150);
    private static readonly LayoutRect Trigger = new(360, 292, 96, 74);

    public static SceneDef Make()
    {
        var scene = new SceneDef(Name);
        // The set loop runs until laser-on stops it; every other cue plays once.
        ControllerCues.Add(scene, [typeof(LaserRaiseRiserController)]);

        Title(scene, "Laser Raise Riser");
        var gadget = AddGadget(scene);
        string[] silence = Stops(scene.AddObject("Cue_Stops"), "Stop", ["Loop_Set", .. Cards.Select(c => $"{c.Card}_Set")]);
        string[] clear = [ClearAll(CardLights), .. silence, Rest];
        AddControls(gadget, clear);
        AddTray(scene, clear);
        AssignKeys(scene, ("Action_Set", "Space"), ("Action_LaserOn", "L"), ("Card_Slot", "R"));
        Mechanics(scene, KitSound.Charge, ("Action_Set", KitSound.Insert), ("Action_LaserOn", KitSound.Lever));
        ModeDrawer.Add(scene, Modes);
        OpeningState(scene, ["Laser_Raise_Riser", "Modes"], ["Card_Slot"]);
        StageEffects.Add(scene, new Vector2(GadgetArea.X + BodyArea.X + BodyArea.W / 2, GadgetArea.Y + 170), ColourOfKind);
        string[] cards = [.. Cards.Select(c => $"{c.Card}_Card")];
        Notes(scene,
            new Note("Card_Slot", "The slot is empty: pick a card from the tray", cards),
            new Note("Action_Set", "Set needs a card in the slot", cards),
            new Note("Action_LaserOn", "The trigger needs a card in the slot", cards));
        return scene;
    }

    private static string ColourOfKind(string kind) =>
        Cards.FirstOrDefault(c => c.Card == kind || kind.StartsWith(c.Card + "_", StringComparison.Ordinal)).Colour ?? "#e04040";

    /// <summary>A card as it is drawn in the slot and in the tray: a rounded card in its colour with a band and an emblem of its own.</summary>
    private static ObjectDef Card(ObjectDef parent, string name, int index, LayoutRect at, bool active = true)
    {
        var (_, text, colour) = Cards[index];
        return parent.AddChild(name, active).Draw(Shape.Polygon, colour, at, text).AsCard(index);
    }

    /// <summary>
    /// The gadget, carrying the controller: the body with its seams and screws, the card slot with
    /// the cards, the lens, the LEDs and the support light, the finish-mode screen, and the grip.
    /// </summary>
    private static ObjectDef AddGadget(SceneDef scene)
    {
        var gadget = scene.AddObject("Laser_Raise_Riser");
        gadget.Rect = GadgetArea;
        ToyPaint.FloorShadow(gadget, "Gadget_Floor", 60, 390, 740, 50);
        // The grip under the body's lower left, with its ridges; the trigger sits in front of it.
        var grip = gadget.AddChild("Gadget_Grip").Draw(Shape.Polygon, "#1f2a36", 200, 280, 180, 136).Moulded(lift: 6)
            .Restyle(l => l with { Points = [new(0, 0), new(1, 0), new(0.85f, 1), new(0.1f, 1)] });
        GadgetLooks.Ridges(grip, "Grip_Ridges", new LayoutRect(40, 30, 100, 80), 5);

        var body = gadget.AddChild("LaserRaiseRiser_Body").Draw(Shape.Polygon, "#2c3e50", BodyArea).Outlined(BodyCorners)
            .Moulded(lift: 12, bevel: 4).Gloss(BodyArea.W, BodyArea.H, 0.1f)
            .Aura("LaserRaiseRiser_Aura", "#ff5a5a", ["Loop_Set", .. Cards.Select(c => $"{c.Card}_Set")]);
        body.AddBehaviour<LaserRaiseRiserController>();
        foreach (var (x, y, i) in new[] { (20f, 18f, 0), (760f, 18f, 1), (760f, 282f, 2), (20f, 282f, 3) })
            ToyPaint.Screw(body, $"Body_Screw_{i}", x, y);
        ToyPaint.Seam(body, "Body_Seam", 20, 180, BodyArea.W - 40);
        body.AddChild("Body_Print").Draw(Shape.Text, "#8796a8", 400, 250, 340, 22, "LASER RAISE RISER");

        // The lens lights while a card loads: the laser firing.
        GadgetLooks.Lens(body, "Laser_Lens", "#902828", LensArea, Cards.Select(c => $"{c.Card}_Loading"));

        var sockets = Grid.Fill(40, 192, 500, LedCards.Length, 34, 10);
        var plates = body.AddChild("Card_Light_Plates");
        plates.Rect = new LayoutRect(0, 0, BodyArea.W, BodyArea.H);
        for (int i = 0; i < LedCards.Length; i++)
            GadgetLooks.LedSocket(plates, $"{LedCards[i]}_LED_Socket", Cards[i].Text, sockets.Cell(i));
        var support = new LayoutRect(570, 192, 170, 34);
        plates.AddChild("Support_LED_Socket").Draw(Shape.Rounded, KitColours.LightOff, support, "Support");
        var screen = new LayoutRect(40, 238, 330, 50);
        GadgetLooks.DarkScreen(plates, "Finish_Screen", screen, "finish mode off");

        string[] loading = [.. Cards.Select(c => $"{c.Card}_Loading")];
        // The trigger in front of the grip fires the laser and pulls back while a card loads; while
        // the set loop waits it lights up as the finisher's press, found on the gadget itself.
        var trigger = body.AddChild("Action_LaserOn").Draw(Shape.Polygon, "#3a4656", Trigger).Shaped(GadgetLooks.TriggerCorners)
            .Moulded(lift: 4, bevel: 2)
            .Restyle(l => l with { Motions = [.. loading.Select(c => new Motion(MotionKind.Slide, Vector2.Zero, new Vector2(14, 0), 0.15f) { Cue = c })] });
        trigger.AddButton("", "LaserRaiseRiserController.LaserOn_Impact");

        // The LEDs and the support light light up with the loading sound, the finish of the play.
        var lights = Holder(body, CardLights, new LayoutRect(0, 0, BodyArea.W, BodyArea.H));
        for (int i = 0; i < LedCards.Length; i++)
            GadgetLooks.Led(lights, $"{LedCards[i]}_LED", Cards[i].Colour, sockets.Cell(i)).Shows(loading, CueShow.Light);
        lights.AddChild("Support_LED", active: false).Draw(Shape.Rounded, KitColours.Text, support, "Support").Glowing()
            .Shows(loading, CueShow.Light);
        lights.AddChild("LaserOn_button", active: false).Draw(Shape.Polygon, "#e04848", Trigger, "FIRE")
            .Shaped(GadgetLooks.TriggerCorners).Glowing().Shows(["Loop_Set"])
            .AddButton("", "LaserRaiseRiserController.LaserOn_Impact");
        lights.AddChild("Primary_Finish_Mode_Sound_Header", active: false).Draw(Shape.Rounded, "#3070c0", screen, "Primary finish mode")
            .AsScreen();
        lights.AddChild("Premium_Finish_Mode_Sound_Header", active: false).Draw(Shape.Rounded, "#c09030", screen, "Premium finish mode")
            .AsScreen();
        return gadget;
    }

    /// <summary>
    /// The gadget's controls over its card: the slot takes a card dropped from the tray and gives it
    /// back on a click or when the card is dragged off; the set button at the slot's side sets it.
    /// </summary>
    private static void AddControls(ObjectDef gadget, string[] clear)
    {
        var body = gadget.Children.Single(c => c.Name == "LaserRaiseRiser_Body");
        body.AddChild("Card_Slot_Recess").Draw(Shape.Rounded, "#11161d", SlotArea).Recessed()
            .AddChild("Card_Slot_Print").Draw(Shape.Text, KitColours.Faint, 0, SlotArea.H / 2 - 12, SlotArea.W, 24, "card slot: drop a card here");
        // A card slides down into the slot; it pulses while its set and loading sounds play.
        var slot = Holder(body, "Card_Slot", SlotArea);
        slot.AddButton("", [ClearAll("Card_Slot"), .. clear]).Kit = KitSound.Remove;
        slot.AddBehaviour<DragOff>();
        for (int i = 0; i < Cards.Length; i++)
        {
            string card = Cards[i].Card;
            Card(slot, $"{card}_Card", i, new LayoutRect(10, 8, SlotArea.W - 20, SlotArea.H - 16), active: false)
                .SlidesIn(0, -150).Shows([$"{card}_Set", $"{card}_Loading"]);
        }

        var set = body.AddChild("Action_Set").Draw(Shape.Rounded, "#c8ced8", SlotArea.X + SlotArea.W + 24, SlotArea.Y + 30, 64, 90).Metal(64, 90);
        set.AddChild("Action_Set_Print").Draw(Shape.Text, "#2a313c", 0, 32, 64, 24, "SET");
        set.AddButton("", "LaserRaiseRiserController.Set_Impact");

        gadget.AddChild("Controls_Hint").Draw(Shape.Text, "#c8d0e0", 40, 414, 760, 22,
            "press SET (Space), pull the trigger (L); click the card or drag it off to take it out (R)");
    }

    /// <summary>The cards in the tray, the ordinary and the premium on pages of their own; choosing one first puts out what the card before lit and takes it out.</summary>
    private static void AddTray(SceneDef scene, string[] clear)
    {
        var flags = Cards.Select(c => $"{c.Card}_Card").ToArray();
        var parts = Cards.Select((c, i) => new Tray.Part($"Pick_{c.Card}", c.Text, c.Colour, flags[i], [flags[i]],
            [.. flags.Where(f => f != flags[i])], clear, "Card_Slot", (parent, name, at) => Card(parent, name, i, at))).ToList();
        Tray.Add(scene, [new("Cards", "Cards", parts[..LedCards.Length]), new("Premium", "Premium cards", parts[LedCards.Length..])],
            "Cards: click one, or drag it onto the card slot", minCellW: 150);
    }
}
