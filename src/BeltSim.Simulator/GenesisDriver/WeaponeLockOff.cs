using BeltSim.Platform;
using CueOf = System.Func<BeltSim.Simulator.GenesisDriver.WeaponeLockOff, BeltSim.Platform.Scenes.SoundCue?>;
using FlagOf = System.Func<BeltSim.Simulator.GenesisDriver.WeaponeLockOff, BeltSim.Platform.Scenes.SceneObject?>;

namespace BeltSim.Simulator.GenesisDriver;

/// <summary>
/// The weapons' lock-off button: plays the lock-off sound of every weapon set-up that is set, each
/// tested in turn. It acts at once and leaves the standby loops and headers as they are.
/// </summary>
public sealed class WeaponeLockOff : Behaviour
{
    public SceneObject? Musou_saber;
    public SceneObject? DJ_Ju;
    public SceneObject? DJ_Ju_Connect_Musou_Saber;
    public SceneObject? Sonic_Arrow;
    public SoundCue? LS_Lock_Off;
    public SoundCue? KLS_Lock_Off;
    public SoundCue? ELS_Lock_Off;

    /// <summary>A weapon flag and its lock-off sound.</summary>
    private sealed record LockOffRow(FlagOf Flag, CueOf Sound);

    /// <summary>Each weapon flag with its lock-off sound, in test order; both DJ Ju set-ups share one.</summary>
    private static readonly LockOffRow[] LockOffSounds =
    [
        new(c => c.Musou_saber, c => c.LS_Lock_Off),
        new(c => c.DJ_Ju, c => c.KLS_Lock_Off),
        new(c => c.DJ_Ju_Connect_Musou_Saber, c => c.KLS_Lock_Off),
        new(c => c.Sonic_Arrow, c => c.ELS_Lock_Off),
    ];

    public void Lock_Off_Impact()
    {
        foreach (var row in LockOffSounds)
            if (row.Flag(this)!.ActiveInScene)
                row.Sound(this)!.Play();
    }
}
