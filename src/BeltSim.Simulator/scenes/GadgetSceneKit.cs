using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Ui;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// The pieces the three gadget scenes are made of: the title, action buttons, pickers that set one
/// item of a group, and a labelled panel of mode switches. Every picker and switch button carries
/// its own UI behaviour with its own lists, and its binding names it by the button's object.
/// </summary>
internal static class GadgetSceneKit
{
    public const float RowHeight = 30;
    private const string ButtonColour = "#3a4a66";
    private const string PanelColour = "#20242c";
    private const string LampOffColour = "#404448";
    private const string LampOnColour = "#40c060";

    /// <summary>The scene's title in the top bar, beside the shared back button.</summary>
    public static void Title(SceneDef scene, string text) =>
        scene.AddObject("Title").Draw(Shape.Text, "#f0f0f0", 140, 8, 800, 40, text);

    /// <summary>The toy itself: a body with its name along the top edge, clear of the parts drawn on it.</summary>
    public static ObjectDef Body(SceneDef scene, string name, string caption, float x, float y, float w, float h)
    {
        var body = scene.AddObject(name).Draw(Shape.Rounded, "#2c3440", x, y, w, h);
        body.AddChild($"{name}_Caption").Draw(Shape.Text, "#f0f0f0", 10, 6, w - 20, 28, caption);
        return body;
    }

    /// <summary>A labelled panel that groups controls.</summary>
    public static ObjectDef Panel(SceneDef scene, string name, string caption, float x, float y, float w, float h)
    {
        var panel = scene.AddObject(name).Draw(Shape.Rounded, PanelColour, x, y, w, h);
        panel.AddChild($"{name}_Caption").Draw(Shape.Text, "#c8d0e0", 10, 4, w - 20, 24, caption);
        return panel;
    }

    /// <summary>A button that fires its bindings in order.</summary>
    public static ObjectDef Button(ObjectDef parent, string name, string text, float x, float y, float w, float h, params string[] onClick)
    {
        var button = parent.AddChild(name).Draw(Shape.Rounded, ButtonColour, x, y, w, h, text);
        button.AddButton(text, onClick);
        return button;
    }

    /// <summary>A picker button: its own list behaviour shows one item and hides the others of its group.</summary>
    public static ObjectDef Pick<TList>(ObjectDef parent, string name, string text, float x, float y, float w, float h,
        string shown, IEnumerable<string> group) where TList : Behaviour
    {
        string behaviour = typeof(TList).Name;
        var button = Button(parent, name, text, x, y, w, h, $"{name}/{behaviour}.ListImpact");
        button.AddBehaviour<TList>()
            .Set("List_Show", new[] { shown })
            .Set("List_Hide", group.Where(item => item != shown));
        return button;
    }

    /// <summary>A button that takes every item of a group out: it hides every direct child of the group's holder.</summary>
    public static ObjectDef Clear(ObjectDef parent, string name, string text, float x, float y, float w, float h, string holder)
    {
        var button = Button(parent, name, text, x, y, w, h, $"{name}/HideObject.Hide_Impact");
        button.AddBehaviour<HideObject>().Set("targetObject", holder);
        return button;
    }

    /// <summary>
    /// One row of a mode panel: the label, a lamp whose only child is the mode's presence flag (lit
    /// when the flag is on), and the buttons that switch the flag on and off.
    /// </summary>
    public static void ModeRow(ObjectDef panel, string flag, string label, float y)
    {
        var row = panel.AddChild($"{flag}_Row").Draw(Shape.Rect, PanelColour, 10, y, 440, RowHeight - 4);
        row.AddChild($"{flag}_Label").Draw(Shape.Text, "#e0e0e0", 0, 0, 220, 26, label);
        var lamp = row.AddChild($"{flag}_Lamp").Draw(Shape.Rounded, LampOffColour, 226, 0, 56, 26);
        lamp.AddChild(flag, active: false).Draw(Shape.Rounded, LampOnColour, 0, 0, 56, 26, "ON");
        var on = Button(row, $"{flag}_On", "on", 290, 0, 70, 26, $"{flag}_On/ShowList.Show_Impact");
        on.AddBehaviour<ShowList>().Set("List_Show", new[] { flag });
        Clear(row, $"{flag}_Off", "off", 368, 0, 70, 26, lamp.Name);
    }
}
