using System.Collections;
using BeltSim.Platform;
using CueOf = System.Func<BeltSim.Simulator.PoweredBuilder.PoweredBuilderController, BeltSim.Platform.Scenes.SoundCue?>;
using FlagOf = System.Func<BeltSim.Simulator.PoweredBuilder.PoweredBuilderController, BeltSim.Platform.Scenes.SceneObject?>;

namespace BeltSim.Simulator.PoweredBuilder;

/// <summary>
/// The Powered Builder's five action buttons. It reads the gadget's presence flags, plays cues and
/// switches the levers and the buckle selection; it never switches a presence flag and never stops a cue.
/// </summary>
public sealed class PoweredBuilderController : Behaviour
{
    public SceneObject? Buckle;
    public SceneObject? Buckle_Select;
    public SceneObject? Buckle_Creation;
    public SceneObject? Creation_Lever;
    public SceneObject? Warning_Lever;
    public SceneObject? Hybrid_Buckle;
    public SceneObject? PoweredBuilder_First;
    public SceneObject? PoweredBuilder_Fight;
    public SceneObject? PoweredBuilder_FirstBuckle;
    public SceneObject? PoweredBuilder_Hybrid;
    public SceneObject? PoweredBuilder_AllMighty;
    public SceneObject? PoweredBuilder_Strike;
    public SceneObject? Gigant_Sword_Buckle;
    public SceneObject? Gigant_Hammer_Buckle;
    public SceneObject? Gigant_Blaster_Buckle;
    public SceneObject? Gigant_Shooter_Buckle;
    public SceneObject? Gigant_Dueler_Buckle;
    public SceneObject? Gigant_Breaker_Buckle;
    public SceneObject? Gigant_Arms_Buckle;
    public SoundCue? Set_Creation_Sound;
    public SoundCue? Set_Warning_Sound;
    public SoundCue? WouldYourLikeACustonSelection_Sound;
    public SoundCue? Hybrid_Sound;
    public SoundCue? AllMighty_Sound;
    public SoundCue? Gigant_AllMighty_Sound;
    public SoundCue? Gigant_Strike_Sound;
    public SoundCue? Gigant_Victory_Sound;
    public SoundCue? Gigant_Finisher_Sound;
    public SoundCue? Warning_Loop_Shot_Sound;
    public SoundCue? Warning_Loop_Sound;
    public SoundCue? Creation_Loop_Sound;
    public SoundCue? Set_Buckle_Sound;
    public SoundCue? Gigant_Sword_Sound;
    public SoundCue? Gigant_Hammer_Sound;
    public SoundCue? Gigant_Blaster_Sound;
    public SoundCue? Gigant_Shooter_Sound;
    public SoundCue? Gigant_Dueler_Sound;
    public SoundCue? Gigant_Breaker_Sound;
    public SoundCue? Gigant_Arms_Sound;
    public SoundCue? Active_Gigant_Sword_Sound;
    public SoundCue? Active_Gigant_Hammer_Sound;
    public SoundCue? Active_Gigant_Blaster_Sound;
    public SoundCue? Active_Gigant_Shooter_Sound;
    public SoundCue? Active_Gigant_Dueler_Sound;
    public SoundCue? Active_Gigant_Breaker_Sound;
    public SoundCue? Active_Gigant_Arms_Sound;
    public SoundCue? Deploy_Power_Systems_Gigant_Sword_Sound;
    public SoundCue? Deploy_Power_Systems_Gigant_Hammer_Sound;
    public SoundCue? Deploy_Power_Systems_Gigant_Blaster_Sound;
    public SoundCue? Deploy_Power_Systems_Gigant_Shooter_Sound;
    public SoundCue? Deploy_Power_Systems_Gigant_Dueler_Sound;
    public SoundCue? Deploy_Power_Systems_Gigant_Breaker_Sound;
    public SoundCue? Deploy_Power_Systems_Gigant_Arms_Sound;

    /// <summary>The wait from the set sound or a group's lead to a Gigant buckle's name.</summary>
    public static Wait NameCallWait { get; } = Wait.Seconds(1.4);
    /// <summary>The wait from the Hybrid or All Mighty call to the Gigant buckle's name.</summary>
    public static Wait ModeCallWait { get; } = Wait.Seconds(1.1);
    private static readonly Wait AnnouncementWait = Wait.Seconds(2);

    /// <summary>A Gigant buckle: the flag that says it is set and its three cues.</summary>
    private sealed record GigantRow(FlagOf Buckle, CueOf Name, CueOf Active, CueOf Deploy);

    /// <summary>A group of the buckle sequence: its flag, its lead cue and its mode call.</summary>
    private sealed record BuckleGroupRow(FlagOf Group, CueOf? Lead, CueOf? ModeCall);

    /// <summary>A block of the finisher sequence: its first flag and its cue.</summary>
    private sealed record FinisherRow(FlagOf First, CueOf Strike);

    /// <summary>The seven Gigant buckles in Gigant order.</summary>
    private static readonly GigantRow[] Gigants =
    [
        new(c => c.Gigant_Sword_Buckle, c => c.Gigant_Sword_Sound, c => c.Active_Gigant_Sword_Sound, c => c.Deploy_Power_Systems_Gigant_Sword_Sound),
        new(c => c.Gigant_Hammer_Buckle, c => c.Gigant_Hammer_Sound, c => c.Active_Gigant_Hammer_Sound, c => c.Deploy_Power_Systems_Gigant_Hammer_Sound),
        new(c => c.Gigant_Blaster_Buckle, c => c.Gigant_Blaster_Sound, c => c.Active_Gigant_Blaster_Sound, c => c.Deploy_Power_Systems_Gigant_Blaster_Sound),
        new(c => c.Gigant_Shooter_Buckle, c => c.Gigant_Shooter_Sound, c => c.Active_Gigant_Shooter_Sound, c => c.Deploy_Power_Systems_Gigant_Shooter_Sound),
        new(c => c.Gigant_Dueler_Buckle, c => c.Gigant_Dueler_Sound, c => c.Active_Gigant_Dueler_Sound, c => c.Deploy_Power_Systems_Gigant_Dueler_Sound),
        new(c => c.Gigant_Breaker_Buckle, c => c.Gigant_Breaker_Sound, c => c.Active_Gigant_Breaker_Sound, c => c.Deploy_Power_Systems_Gigant_Breaker_Sound),
        new(c => c.Gigant_Arms_Buckle, c => c.Gigant_Arms_Sound, c => c.Active_Gigant_Arms_Sound, c => c.Deploy_Power_Systems_Gigant_Arms_Sound),
    ];

    /// <summary>
    /// The buckle sequence's groups A to E: the group flag, the cue played before the 1.4 s wait
    /// (group A has none) and the mode call played 1.1 s before the name (groups C and D only).
    /// </summary>
    private static readonly BuckleGroupRow[] BuckleGroups =
    [
        new(c => c.PoweredBuilder_FirstBuckle, null, null),
        new(c => c.Hybrid_Buckle, c => c.Warning_Loop_Shot_Sound, null),
        new(c => c.PoweredBuilder_Hybrid, c => c.Warning_Loop_Sound, c => c.Hybrid_Sound),
        new(c => c.PoweredBuilder_AllMighty, c => c.Warning_Loop_Sound, c => c.AllMighty_Sound),
        new(c => c.Buckle_Creation, c => c.Creation_Loop_Sound, null),
    ];

    /// <summary>The mode flags of the warning sequence's Gigant blocks: 2 to 8, then 9 to 15.</summary>
    private static readonly FlagOf[] WarningGigantModes =
    [
        c => c.PoweredBuilder_First,
        c => c.PoweredBuilder_Hybrid,
    ];

    /// <summary>The finisher sequence's five blocks.</summary>
    private static readonly FinisherRow[] Finishers =
    [
        new(c => c.Buckle_Creation, c => c.Gigant_Strike_Sound),
        new(c => c.PoweredBuilder_FirstBuckle, c => c.Gigant_Strike_Sound),
        new(c => c.PoweredBuilder_First, c => c.Gigant_Strike_Sound),
        new(c => c.PoweredBuilder_Hybrid, c => c.Gigant_Victory_Sound),
        new(c => c.PoweredBuilder_AllMighty, c => c.Gigant_Finisher_Sound),
    ];

    /// <summary>Sets the gadget: the warning lever without the buckle, the creation lever with it.</summary>
    public void Set_Impact()
    {
        if (!Buckle!.ActiveInScene)
        {
            Set_Warning_Sound!.Play();
            Warning_Lever!.Show();
        }
        // Read again: the first branch does not switch the buckle, so exactly one branch runs.
        if (Buckle!.ActiveInScene)
        {
            Set_Creation_Sound!.Play();
            Warning_Lever!.Hide();
            Creation_Lever!.Show();
        }
    }

    public void Buckle_Impact() => StartSequence(RemoveAfterSeconds(BuckleSequence()));

    public void Warning_Impact() => StartSequence(RemoveAfterSeconds(WarningSequence()));

    public void Creation_Impact() => StartSequence(RemoveAfterSeconds(CreationSequence()));

    public void Finisher_Impact() => StartSequence(RemoveAfterSeconds(FinisherSequence()));

    /// <summary>
    /// The timed sequence every press starts: it steps through the blocks of its handler, so that a
    /// run of any of the four goes by the one name (a fault line names it).
    /// </summary>
    private static IEnumerator RemoveAfterSeconds(IEnumerator blocks)
    {
        while (blocks.MoveNext())
            yield return blocks.Current;
    }

    /// <summary>Announces every Gigant buckle that is set, once per group whose flag is on, groups in order A to E.</summary>
    private IEnumerator BuckleSequence()
    {
        Set_Buckle_Sound!.Play();
        foreach (var (group, lead, modeCall) in BuckleGroups)
            foreach (var gigant in Gigants)
            {
                if (!(gigant.Buckle(this)!.ActiveInScene && group(this)!.ActiveInScene))
                    continue;
                if (lead is not null)
                    lead(this)!.Play();
                yield return NameCallWait;
                if (modeCall is not null)
                {
                    modeCall(this)!.Play();
                    yield return ModeCallWait;
                }
                gigant.Name(this)!.Play();
            }
    }

    /// <summary>The fight-mode announcements: the custom selection, the Gigant buckles per mode, then All Mighty.</summary>
    private IEnumerator WarningSequence()
    {
        if (!Buckle!.ActiveInScene && PoweredBuilder_FirstBuckle!.ActiveInScene && PoweredBuilder_Fight!.ActiveInScene)
        {
            Buckle_Select!.Show();
            yield return AnnouncementWait;
            WouldYourLikeACustonSelection_Sound!.Play();
        }
        foreach (var mode in WarningGigantModes)
            foreach (var gigant in Gigants)
                if (gigant.Buckle(this)!.ActiveInScene && mode(this)!.ActiveInScene && PoweredBuilder_Fight!.ActiveInScene)
                {
                    yield return AnnouncementWait;
                    gigant.Active(this)!.Play();
                }
        if (PoweredBuilder_AllMighty!.ActiveInScene && PoweredBuilder_Fight!.ActiveInScene)
        {
            yield return AnnouncementWait;
            Gigant_AllMighty_Sound!.Play();
        }
    }

    /// <summary>Deploys every Gigant buckle that is set, in fight mode.</summary>
    private IEnumerator CreationSequence()
    {
        foreach (var gigant in Gigants)
            if (gigant.Buckle(this)!.ActiveInScene && PoweredBuilder_Fight!.ActiveInScene)
            {
                yield return AnnouncementWait;
                gigant.Deploy(this)!.Play();
            }
    }

    /// <summary>The strike finisher: one cue for every mode flag that is on while striking.</summary>
    private IEnumerator FinisherSequence()
    {
        foreach (var (first, strike) in Finishers)
            if (first(this)!.ActiveInScene && PoweredBuilder_Strike!.ActiveInScene)
            {
                yield return AnnouncementWait;
                strike(this)!.Play();
            }
    }
}
