using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Gadgets;
using BeltSim.Simulator.Ui;
using static BeltSim.Simulator.Scenes.GadgetSceneKit;

namespace BeltSim.Simulator.Scenes;

/// <summary>"Laser Raise Riser": the gadget with its card slot, the LEDs, the laser-on trigger and the finish-mode headers.</summary>
public static class LaserRaiseRiserScene
{
    public const string Name = "Laser Raise Riser";

    /// <summary>The six cards in roster order, with the text and colour they are drawn with.</summary>
    private static readonly (string Card, string Text, string Colour)[] Cards =
    [
        ("Ziin", "ZIIN", "#40a0e0"), ("Beroba", "BEROBA", "#c04060"), ("Kekera", "KEKERA", "#40b060"),
        ("Kyuun", "KYUUN", "#e0a030"), ("Premium_Beroba", "PREMIUM BEROBA", "#8a2040"),
        ("Premium_Kekera", "PREMIUM KEKERA", "#206a38"),
    ];

    /// <summary>The ordinary cards, the ones with an LED.</summary>
    private static readonly string[] LedCards = ["Ziin", "Beroba", "Kekera", "Kyuun"];

    public static SceneDef Make()
    {
        var scene = new SceneDef(Name);
        // The set loop runs until laser-on stops it; every other cue plays once.
        scene.AddCue("Loop_Set", loop: true);
        foreach (var (card, _, _) in Cards)
            scene.AddCue($"{card}_Set");
        foreach (var (card, _, _) in Cards)
            scene.AddCue($"{card}_Loading");

        Title(scene, "Laser Raise Riser");
        AddGadget(scene);
        AddCardPicker(scene);
        var modes = Panel(scene, "Modes", "Modes", 470, 66, 470, 36 + RowHeight);
        ModeRow(modes, "Set", "Set (laser-on locked)", 32);
        var actions = Panel(scene, "Actions", "Actions", 470, 146, 470, 90);
        Button(actions, "Action_Set", "Set", 10, 36, 220, 46, "LaserRaiseRiserController.Set_Impact");
        Button(actions, "Action_LaserOn", "Laser On", 238, 36, 220, 46, "LaserRaiseRiserController.LaserOn_Impact");
        return scene;
    }

    /// <summary>The gadget: the card slot, the LEDs in their sockets, the laser-on trigger and the two headers.</summary>
    private static void AddGadget(SceneDef scene)
    {
        var body = Body(scene, "LaserRaiseRiser_Body", "LASER RAISE RISER", 20, 66, 430, 380);
        body.AddBehaviour<LaserRaiseRiserController>();

        var slot = body.AddChild("Card_Slot").Draw(Shape.Rounded, "#181c22", 95, 42, 240, 100, "no card");
        foreach (var (card, text, colour) in Cards)
            slot.AddChild($"{card}_Card", active: false).Draw(Shape.Rounded, colour, 0, 0, 240, 100, text);

        for (int i = 0; i < LedCards.Length; i++)
        {
            var socket = body.AddChild($"{LedCards[i]}_LED_Socket").Draw(Shape.Rounded, "#404448", 20 + i * 100, 154, 90, 26);
            socket.AddChild($"{LedCards[i]}_LED", active: false).Draw(Shape.Rounded, Cards[i].Colour, 0, 0, 90, 26, Cards[i].Text);
        }
        var support = body.AddChild("Support_LED_Socket").Draw(Shape.Rounded, "#404448", 95, 188, 240, 26);
        support.AddChild("Support_LED", active: false).Draw(Shape.Rounded, "#f0f0f0", 0, 0, 240, 26, "SUPPORT");

        var trigger = body.AddChild("LaserOn_button", active: false).Draw(Shape.Rounded, "#d04040", 95, 224, 240, 50, "LASER ON");
        trigger.AddButton("LASER ON", "LaserRaiseRiserController.LaserOn_Impact");
        body.AddChild("Primary_Finish_Mode_Sound_Header", active: false).Draw(Shape.Rounded, "#3070c0", 60, 290, 310, 70, "PRIMARY FINISH MODE");
        body.AddChild("Premium_Finish_Mode_Sound_Header", active: false).Draw(Shape.Rounded, "#c09030", 60, 290, 310, 70, "PREMIUM FINISH MODE");
    }

    /// <summary>One button per card to set it in the slot, and one to take it out.</summary>
    private static void AddCardPicker(SceneDef scene)
    {
        var picker = Panel(scene, "Card_Picker", "Cards", 20, 452, 430, 212);
        var flags = Cards.Select(c => $"{c.Card}_Card").ToArray();
        for (int i = 0; i < Cards.Length; i++)
            Pick<ShowAndHideList>(picker, $"Pick_{Cards[i].Card}", Cards[i].Text,
                10 + i % 2 * 208, 36 + i / 2 * 44, 200, 38, flags[i], flags);
        Clear(picker, "Remove_Card", "Remove card", 10, 36 + 3 * 44, 408, 38, "Card_Slot");
    }
}
