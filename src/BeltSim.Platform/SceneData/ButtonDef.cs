namespace BeltSim.Platform.SceneData;

public sealed class ButtonDef
{
    public string Text { get; set; } = "";
    public bool Interactable { get; set; } = true;

    /// <summary>The key that presses the button, one of <see cref="ButtonKeys.Names"/>; null for none.</summary>
    public string? Key { get; set; }

    /// <summary>The kit sound its press makes the moment it goes down; null for none.</summary>
    public KitSound? Kit { get; set; }

    /// <summary>Bindings, `[OBJECT/]Class.Method[ ARG]`, fired in order on a click.</summary>
    public List<string> OnClick { get; } = [];
    public int Line { get; set; }
}
