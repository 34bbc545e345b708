using BeltSim.Platform;
using CueOf = System.Func<BeltSim.Simulator.SengokuDriver.LockseedActive, BeltSim.Platform.Scenes.SoundCue?>;
using FlagOf = System.Func<BeltSim.Simulator.SengokuDriver.LockseedActive, BeltSim.Platform.Scenes.SceneObject?>;

namespace BeltSim.Simulator.SengokuDriver;

/// <summary>Plays the opening sound of every set V seed and character seed, at once, in roster order.</summary>
public sealed class LockseedActive : Behaviour
{
    // Presence flags of the V seeds and character seeds, in roster order.
    public SceneObject? LS_V1;
    public SceneObject? LS_V2;
    public SceneObject? LS_V3;
    public SceneObject? LS_V4;
    public SceneObject? LS_V5;
    public SceneObject? LS_V6;
    public SceneObject? LS_V7;
    public SceneObject? LS_V8;
    public SceneObject? LS_V9;
    public SceneObject? LS_V10;
    public SceneObject? LS_Black;
    public SceneObject? LS_Shadow_Moon;
    public SceneObject? LS_Black_RX;
    public SceneObject? LS_Shin;
    public SceneObject? LS_Zo;
    public SceneObject? LS_J;
    public SceneObject? LS_Shocker_Rider;
    public SceneObject? LS_Shocker_Leader;
    public SceneObject? LS_Shocker;
    public SceneObject? LS_Kuuga;
    public SceneObject? LS_Agito;
    public SceneObject? LS_Ryuki;
    public SceneObject? LS_Ryuki_Survive;
    public SceneObject? LS_Faiz;
    public SceneObject? LS_Faiz_Buster;
    public SceneObject? LS_Blade;
    public SceneObject? LS_Hibiki;
    public SceneObject? LS_Kabuto;
    public SceneObject? LS_Den_O;
    public SceneObject? LS_Den_O_Climax;
    public SceneObject? LS_New_Den_O;
    public SceneObject? LS_Momotaros;
    public SceneObject? LS_Kiva;
    public SceneObject? LS_Decade;
    public SceneObject? LS_W;
    public SceneObject? LS_W_Extream;
    public SceneObject? LS_Joker;
    public SceneObject? LS_Skull;
    public SceneObject? LS_OOO;
    public SceneObject? LS_OOO_Tajador;
    public SceneObject? LS_OOO_Putotyra;
    public SceneObject? LS_Ankh;
    public SceneObject? LS_Fourze;
    public SceneObject? LS_Fourze_Cosmic;
    public SceneObject? LS_Meteor;
    public SceneObject? LS_Wizard;
    public SceneObject? LS_Wizard_Infinity;
    public SceneObject? LS_Beast;
    public SceneObject? LS_Gaim;
    public SceneObject? LS_Baron;
    public SceneObject? LS_Ryugen;
    public SceneObject? LS_Zangetsu;
    public SceneObject? LS_Drive;

    // Their opening cues, in the same order.
    public SoundCue? LS_V1_On;
    public SoundCue? LS_V2_On;
    public SoundCue? LS_V3_On;
    public SoundCue? LS_V4_On;
    public SoundCue? LS_V5_On;
    public SoundCue? LS_V6_On;
    public SoundCue? LS_V7_On;
    public SoundCue? LS_V8_On;
    public SoundCue? LS_V9_On;
    public SoundCue? LS_V10_On;
    public SoundCue? LS_Black_On;
    public SoundCue? LS_Shadow_Moon_On;
    public SoundCue? LS_Black_RX_On;
    public SoundCue? LS_Shin_On;
    public SoundCue? LS_Zo_On;
    public SoundCue? LS_J_On;
    public SoundCue? LS_Shocker_Rider_On;
    public SoundCue? LS_Shocker_Leader_On;
    public SoundCue? LS_Shocker_On;
    public SoundCue? LS_Kuuga_On;
    public SoundCue? LS_Agito_On;
    public SoundCue? LS_Ryuki_On;
    public SoundCue? LS_Ryuki_Survive_On;
    public SoundCue? LS_Faiz_On;
    public SoundCue? LS_Faiz_Buster_On;
    public SoundCue? LS_Blade_On;
    public SoundCue? LS_Hibiki_On;
    public SoundCue? LS_Kabuto_On;
    public SoundCue? LS_Den_O_On;
    public SoundCue? LS_Den_O_Climax_On;
    public SoundCue? LS_New_Den_O_On;
    public SoundCue? LS_Momotaros_On;
    public SoundCue? LS_Kiva_On;
    public SoundCue? LS_Decade_On;
    public SoundCue? LS_W_On;
    public SoundCue? LS_W_Extream_On;
    public SoundCue? LS_Joker_On;
    public SoundCue? LS_Skull_On;
    public SoundCue? LS_OOO_On;
    public SoundCue? LS_OOO_Tajador_On;
    public SoundCue? LS_OOO_Putotyra_On;
    public SoundCue? LS_Ankh_On;
    public SoundCue? LS_Fourze_On;
    public SoundCue? LS_Fourze_Cosmic_On;
    public SoundCue? LS_Meteor_On;
    public SoundCue? LS_Wizard_On;
    public SoundCue? LS_Wizard_Infinity_On;
    public SoundCue? LS_Beast_On;
    public SoundCue? LS_Gaim_On;
    public SoundCue? LS_Baron_On;
    public SoundCue? LS_Ryugen_On;
    public SoundCue? LS_Zangetsu_On;
    public SoundCue? LS_Drive_On;

    public void Lockseed_Impact()
    {
        foreach (var row in Openings)
            if (row.Flag(this)!.ActiveInScene)
                row.Cue(this)!.Play();
    }

    private sealed record OpeningRow(FlagOf Flag, CueOf Cue);

    /// <summary>The V seeds and character seeds, in roster order.</summary>
    private static readonly OpeningRow[] Openings =
    [
        .. LockSeedRoster.Seeds.Where(seed => seed.HasOpeningCue).Select(seed => new OpeningRow(
            FieldGetter.Of<LockseedActive, SceneObject>(seed.Key), FieldGetter.Of<LockseedActive, SoundCue>(seed.OpeningCue))),
    ];
}
