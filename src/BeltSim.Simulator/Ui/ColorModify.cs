using BeltSim.Platform;

namespace BeltSim.Simulator.Ui;

/// <summary>Sets the colour, or the opacity, of the wallpaper's picture from sliders running 0..1.</summary>
public sealed class ColorModify : Behaviour
{
    public SceneObject? Wallpaper;
    public Slider? Red;
    public Slider? Green;
    public Slider? Blue;
    public Slider? Alpha;

    /// <summary>Red, green and blue from their sliders; the opacity stays.</summary>
    public void Edit_RGB_Impact()
    {
        var picture = Wallpaper!.Picture!;
        picture.Colour = picture.Colour with { R = Red!.Value, G = Green!.Value, B = Blue!.Value };
    }

    /// <summary>The opacity from its slider; the colour stays.</summary>
    public void Edit_Alpha_Impatc()
    {
        var picture = Wallpaper!.Picture!;
        picture.Colour = picture.Colour with { A = Alpha!.Value };
    }
}
