using BeltSim.Platform;
using CueOf = System.Func<BeltSim.Simulator.Gadgets.LaserRaiseRiserController, BeltSim.Platform.Scenes.SoundCue?>;
using FlagOf = System.Func<BeltSim.Simulator.Gadgets.LaserRaiseRiserController, BeltSim.Platform.Scenes.SceneObject?>;

namespace BeltSim.Simulator.Gadgets;

/// <summary>
/// The Laser Raise Riser's set and laser-on buttons, for whichever of its six cards is set. The four
/// ordinary cards light an LED and start the set loop; the two premium cards have no LED and take
/// the premium finish-mode header.
/// </summary>
public sealed class LaserRaiseRiserController : Behaviour
{
    public SceneObject? Ziin_Card;
    public SceneObject? Beroba_Card;
    public SceneObject? Kekera_Card;
    public SceneObject? Kyuun_Card;
    public SceneObject? Premium_Beroba_Card;
    public SceneObject? Premium_Kekera_Card;
    public SceneObject? Set;
    public SoundCue? Loop_Set;
    public SoundCue? Ziin_Set;
    public SoundCue? Beroba_Set;
    public SoundCue? Kekera_Set;
    public SoundCue? Kyuun_Set;
    public SoundCue? Premium_Beroba_Set;
    public SoundCue? Premium_Kekera_Set;
    public SceneObject? LaserOn_button;
    public SoundCue? Ziin_Loading;
    public SoundCue? Beroba_Loading;
    public SoundCue? Kekera_Loading;
    public SoundCue? Kyuun_Loading;
    public SoundCue? Premium_Beroba_Loading;
    public SoundCue? Premium_Kekera_Loading;
    public SceneObject? Ziin_LED;
    public SceneObject? Beroba_LED;
    public SceneObject? Kekera_LED;
    public SceneObject? Kyuun_LED;
    public SceneObject? Support_LED;
    public SceneObject? Primary_Finish_Mode_Sound_Header;
    public SceneObject? Premium_Finish_Mode_Sound_Header;

    /// <summary>A card: its flag, its set cue, its loading cue, and its LED (none for a premium card).</summary>
    private sealed record CardRow(FlagOf Card, CueOf SetCue, CueOf Loading, FlagOf? Led);

    /// <summary>The card roster in order.</summary>
    private static readonly CardRow[] Cards =
    [
        new(c => c.Ziin_Card, c => c.Ziin_Set, c => c.Ziin_Loading, c => c.Ziin_LED),
        new(c => c.Beroba_Card, c => c.Beroba_Set, c => c.Beroba_Loading, c => c.Beroba_LED),
        new(c => c.Kekera_Card, c => c.Kekera_Set, c => c.Kekera_Loading, c => c.Kekera_LED),
        new(c => c.Kyuun_Card, c => c.Kyuun_Set, c => c.Kyuun_Loading, c => c.Kyuun_LED),
        new(c => c.Premium_Beroba_Card, c => c.Premium_Beroba_Set, c => c.Premium_Beroba_Loading, null),
        new(c => c.Premium_Kekera_Card, c => c.Premium_Kekera_Set, c => c.Premium_Kekera_Loading, null),
    ];

    /// <summary>Sets every card that is in: its set sound, the laser-on button and, for an ordinary card, the loop and the LEDs.</summary>
    public void Set_Impact()
    {
        foreach (var (card, setCue, _, led) in Cards)
        {
            if (!card(this)!.ActiveInScene)
                continue;
            setCue(this)!.Play();
            if (led is null)
            {
                LaserOn_button!.Show();
                continue;
            }
            Loop_Set!.Play();
            LaserOn_button!.Show();
            led(this)!.Show();
            Support_LED!.Show();
        }
    }

    /// <summary>Loads every card that is in, unless the gadget is still set: the loading sound and the finish-mode header of its kind.</summary>
    public void LaserOn_Impact()
    {
        foreach (var (card, setCue, loading, led) in Cards)
        {
            if (!(card(this)!.ActiveInScene && !Set!.ActiveInScene))
                continue;
            if (led is null)
            {
                setCue(this)!.Stop();
                loading(this)!.Play();
                Primary_Finish_Mode_Sound_Header!.Hide();
                Premium_Finish_Mode_Sound_Header!.Show();
            }
            else
            {
                loading(this)!.Play();
                Loop_Set!.Stop();
                Primary_Finish_Mode_Sound_Header!.Show();
                Premium_Finish_Mode_Sound_Header!.Hide();
            }
        }
    }
}
