using System.Numerics;
using BeltSim.Platform;

namespace BeltSim.Simulator.Ui;

/// <summary>Every frame, scales its own object to the slider's value in x and y, and 0 in z.</summary>
public sealed class ScaleSliderBar : Behaviour
{
    public Slider? ScaleSlider;

    /// <summary>The slider value read in the latest frame.</summary>
    public float ScaleSliderNumer { get; private set; }

    protected override void OnFrame()
    {
        ScaleSliderNumer = ScaleSlider!.Value;
        Self.Scale = new Vector3(ScaleSliderNumer, ScaleSliderNumer, 0);
    }
}
