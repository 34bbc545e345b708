namespace BeltSim.Simulator.Sound;

/// <summary>What a cue does in its scene, read from its name; it sets the clip's character and length.</summary>
public enum CueRole
{
    /// <summary>A part is set (`Magnum_On`, `Ziin_Set`, `Install`): short and bright.</summary>
    Set,
    /// <summary>A sequence opens (`Dual_On`) or a lock seed opens (`LS_Gaim_On`): short, bright, rising.</summary>
    Opening,
    /// <summary>A melodic phrase that fills the pause after it (`L_Magnum_On`, `Gigant_Sword_Sound`).</summary>
    Announcement,
    /// <summary>Two kinds together (`BoostAndMagnum_On`, `Mix_Sound`): long and full.</summary>
    Combination,
    /// <summary>A transformation (`LS_Gaim_Active`, `Gazer_Active`): long and full.</summary>
    Transformation,
    /// <summary>A standby or set loop: a seamless loop.</summary>
    Loop,
    /// <summary>A finisher (`L_Magnum_V`, `LS_Gaim_Squash`): a build-up and a hit.</summary>
    Finisher,
    LockOn,
    LockOff,
    Hyper,
    Zip,
    /// <summary>Splash and the liquid sounds (`Splash`, `Soda`, `Liquid`).</summary>
    Splash,
    Knife,
    /// <summary>A short shout of the Active action (`Suiya`, `Hai`, `Come_On`).</summary>
    Call,
    /// <summary>A kind reacting beside a Super buckle (the bare stem, `Magnum`).</summary>
    Reaction,
    /// <summary>Anything else: a short effect in the kind's motif.</summary>
    Effect,
}
