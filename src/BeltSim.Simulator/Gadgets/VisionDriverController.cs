using System.Collections;
using BeltSim.Platform;
using CueOf = System.Func<BeltSim.Simulator.Gadgets.VisionDriverController, BeltSim.Platform.Scenes.SoundCue?>;
using FlagOf = System.Func<BeltSim.Simulator.Gadgets.VisionDriverController, BeltSim.Platform.Scenes.SceneObject?>;

namespace BeltSim.Simulator.Gadgets;

/// <summary>
/// The Vision Driver's install and screen buttons, for whichever of its three variants, Gazer,
/// Glare and Glare2, are present.
/// </summary>
public sealed class VisionDriverController : Behaviour
{
    public SceneObject? Gazer_Controller;
    public SceneObject? Glare_Controller;
    public SceneObject? Glare2_Controller;
    public SceneObject? Gazer_Install_UI;
    public SceneObject? Glare_Install_UI;
    public SceneObject? Glare2_Install_UI;
    public SceneObject? Gazer_Hacking_UI;
    public SceneObject? Glare_Hacking_UI;
    public SceneObject? Glare2_Hacking_UI;
    public SceneObject? Gazer_Delete_UI;
    public SceneObject? Glare_Delete_UI;
    public SceneObject? Glare2_Delete_UI;
    public SoundCue? Install;
    public SoundCue? Gazer_Active;
    public SoundCue? Glare_Active;
    public SoundCue? Glare2_Active;

    /// <summary>The wait from the install sound to the variant's active sound.</summary>
    public static Wait ActiveCallWait { get; } = Wait.Seconds(1);

    /// <summary>A variant: its presence flag, its three screens and its active cue.</summary>
    private sealed record VariantRow(FlagOf Variant, FlagOf InstallScreen, FlagOf HackingScreen, FlagOf DeleteScreen, CueOf Active);

    /// <summary>The variant roster in order.</summary>
    private static readonly VariantRow[] Variants =
    [
        new(c => c.Gazer_Controller, c => c.Gazer_Install_UI, c => c.Gazer_Hacking_UI, c => c.Gazer_Delete_UI, c => c.Gazer_Active),
        new(c => c.Glare_Controller, c => c.Glare_Install_UI, c => c.Glare_Hacking_UI, c => c.Glare_Delete_UI, c => c.Glare_Active),
        new(c => c.Glare2_Controller, c => c.Glare2_Install_UI, c => c.Glare2_Hacking_UI, c => c.Glare2_Delete_UI, c => c.Glare2_Active),
    ];

    public void Install_Impact() => StartSequence(RemoveAfterSeconds());

    /// <summary>Shows the delete screen of every present variant that is being hacked, then the install screen of every other present one.</summary>
    public void UI_Impact()
    {
        foreach (var v in Variants)
            if (v.Variant(this)!.ActiveInScene && v.HackingScreen(this)!.ActiveInScene)
                v.DeleteScreen(this)!.Show();
        foreach (var v in Variants)
            if (v.Variant(this)!.ActiveInScene && !v.HackingScreen(this)!.ActiveInScene)
                v.InstallScreen(this)!.Show();
    }

    /// <summary>The install sound and, a second later, the active sound, for each present variant in turn.</summary>
    private IEnumerator RemoveAfterSeconds()
    {
        foreach (var v in Variants)
            if (v.Variant(this)!.ActiveInScene)
            {
                Install!.Play();
                yield return ActiveCallWait;
                v.Active(this)!.Play();
            }
    }
}
