/*
 * Maps lock seeds that are set to their opening sounds through one static table. Each seed has a
 * presence flag field and a cue field, and a table row ties the two together. A call to the
 * handler walks the table from top to bottom, reads both fields from the instance it runs on, and
 * plays the cue wherever the flag is active in the scene. The class keeps no state of its own
 * between calls, so the result depends only on which flags are active at that moment. The fields
 * have to be assigned before the handler runs.
 */
using BeltSim.Platform;

namespace BeltSim.Simulator.SengokuDriver;

/// <summary>Plays the opening sound of every set V seed and character seed, at once, in roster order.</summary>
public sealed class LockseedActive : Behaviour
{
    // Presence flags of the V seeds and character seeds, in roster order.
    public SceneObject? LS_V1;
    /// <summary>
    /// Every flag is read on each call, set or not, so one left null throws even when its seed is
    /// not in use.
    /// </summary>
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
    /// <summary>
    /// A form such as this has a flag separate from its base seed. Nothing here makes the two
    /// exclusive: with LS_Ryuki and LS_Ryuki_Survive both active, both openings play.
    /// </summary>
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
    /// <summary>
    /// A cue is read only once its flag has proved active, so a null cue goes unnoticed until that
    /// seed is set.
    /// </summary>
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

    /// <summary>
    /// Takes no argument and returns nothing; the active flags are its only input. With no flag
    /// active it plays nothing, and calling it again while a seed stays set calls Play on that
    /// seed's cue again. It changes no flag.
    /// </summary>
    public void Lockseed_Impact()
    {
        // There is no early exit after a match, so several set seeds all sound. For example, with
        // only LS_Kuuga and LS_Drive active, the loop passes all 53 rows and calls Play on
        // LS_Kuuga_On, then on LS_Drive_On, within the same call. An exception on one row ends the
        // loop: cues of earlier rows have already been played, and later rows are not reached.
        foreach (var row in Openings)
            if (row.Flag(this)!.ActiveInScene)
                row.Cue(this)!.Play();
    }

    /// <summary>
    /// Holds two accessors instead of the objects themselves. They take the component as a
    /// parameter, which lets one static table serve every instance and picks up the field values
    /// current at the time of the call.
    /// </summary>
    private readonly record struct OpeningRow(Func<LockseedActive, SceneObject?> Flag, Func<LockseedActive, SoundCue?> Cue);

    /// <summary>
    /// Row order decides the order in which cues are played. A new seed needs a flag, a cue and a
    /// row here; fields without a row compile but are ignored. All flags share one type and so do
    /// all cues, so the compiler cannot catch a row that pairs a flag with another seed's cue.
    /// </summary>
    private static readonly OpeningRow[] Openings =
    [
        new(c => c.LS_V1, c => c.LS_V1_On),
        new(c => c.LS_V2, c => c.LS_V2_On),
        new(c => c.LS_V3, c => c.LS_V3_On),
        new(c => c.LS_V4, c => c.LS_V4_On),
        new(c => c.LS_V5, c => c.LS_V5_On),
        new(c => c.LS_V6, c => c.LS_V6_On),
        new(c => c.LS_V7, c => c.LS_V7_On),
        new(c => c.LS_V8, c => c.LS_V8_On),
        new(c => c.LS_V9, c => c.LS_V9_On),
        new(c => c.LS_V10, c => c.LS_V10_On),
        new(c => c.LS_Black, c => c.LS_Black_On),
        new(c => c.LS_Shadow_Moon, c => c.LS_Shadow_Moon_On),
        new(c => c.LS_Black_RX, c => c.LS_Black_RX_On),
        new(c => c.LS_Shin, c => c.LS_Shin_On),
        new(c => c.LS_Zo, c => c.LS_Zo_On),
        new(c => c.LS_J, c => c.LS_J_On),
        new(c => c.LS_Shocker_Rider, c => c.LS_Shocker_Rider_On),
        new(c => c.LS_Shocker_Leader, c => c.LS_Shocker_Leader_On),
        new(c => c.LS_Shocker, c => c.LS_Shocker_On),
        new(c => c.LS_Kuuga, c => c.LS_Kuuga_On),
        new(c => c.LS_Agito, c => c.LS_Agito_On),
        new(c => c.LS_Ryuki, c => c.LS_Ryuki_On),
        new(c => c.LS_Ryuki_Survive, c => c.LS_Ryuki_Survive_On),
        new(c => c.LS_Faiz, c => c.LS_Faiz_On),
        new(c => c.LS_Faiz_Buster, c => c.LS_Faiz_Buster_On),
        new(c => c.LS_Blade, c => c.LS_Blade_On),
        new(c => c.LS_Hibiki, c => c.LS_Hibiki_On),
        new(c => c.LS_Kabuto, c => c.LS_Kabuto_On),
        new(c => c.LS_Den_O, c => c.LS_Den_O_On),
        new(c => c.LS_Den_O_Climax, c => c.LS_Den_O_Climax_On),
        new(c => c.LS_New_Den_O, c => c.LS_New_Den_O_On),
        new(c => c.LS_Momotaros, c => c.LS_Momotaros_On),
        new(c => c.LS_Kiva, c => c.LS_Kiva_On),
        new(c => c.LS_Decade, c => c.LS_Decade_On),
        new(c => c.LS_W, c => c.LS_W_On),
        new(c => c.LS_W_Extream, c => c.LS_W_Extream_On),
        new(c => c.LS_Joker, c => c.LS_Joker_On),
        new(c => c.LS_Skull, c => c.LS_Skull_On),
        new(c => c.LS_OOO, c => c.LS_OOO_On),
        new(c => c.LS_OOO_Tajador, c => c.LS_OOO_Tajador_On),
        new(c => c.LS_OOO_Putotyra, c => c.LS_OOO_Putotyra_On),
        new(c => c.LS_Ankh, c => c.LS_Ankh_On),
        new(c => c.LS_Fourze, c => c.LS_Fourze_On),
        new(c => c.LS_Fourze_Cosmic, c => c.LS_Fourze_Cosmic_On),
        new(c => c.LS_Meteor, c => c.LS_Meteor_On),
        new(c => c.LS_Wizard, c => c.LS_Wizard_On),
        new(c => c.LS_Wizard_Infinity, c => c.LS_Wizard_Infinity_On),
        new(c => c.LS_Beast, c => c.LS_Beast_On),
        new(c => c.LS_Gaim, c => c.LS_Gaim_On),
        new(c => c.LS_Baron, c => c.LS_Baron_On),
        new(c => c.LS_Ryugen, c => c.LS_Ryugen_On),
        new(c => c.LS_Zangetsu, c => c.LS_Zangetsu_On),
        new(c => c.LS_Drive, c => c.LS_Drive_On),
    ];
}
