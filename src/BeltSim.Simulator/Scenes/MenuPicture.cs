namespace BeltSim.Simulator.Scenes;

/// <summary>The small picture of a toy on its menu card: what it is, its body's colour and its light's.</summary>
public sealed record MenuPicture(MenuPictureKind Kind, string Body, string Accent)
{
    /// <summary>The picture of a scene that no shipped toy makes (a scene of a scene folder).</summary>
    public static readonly MenuPicture Other = new(MenuPictureKind.Gadget, "#5d6d7e", "#aab7b8");
}
