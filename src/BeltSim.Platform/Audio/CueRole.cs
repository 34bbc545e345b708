namespace BeltSim.Platform.Audio;

/// <summary>
/// What a cue does in its scene, given by the scene: it sets the clip's character, its length and
/// its loudness. Scene files write it in lower case with hyphens (`lock-on`).
/// </summary>
public enum CueRole
{
    /// <summary>A part is set: short and bright.</summary>
    Set,
    /// <summary>A sequence or a part opens: short, bright, rising.</summary>
    Opening,
    /// <summary>A name called over music that fills the pause after it.</summary>
    Announcement,
    /// <summary>Two kinds together: long and full.</summary>
    Combination,
    /// <summary>A transformation: long and full, above the standby loop.</summary>
    Transformation,
    /// <summary>A standby or set loop: a seamless loop.</summary>
    Loop,
    /// <summary>A finisher: a build-up and a hit.</summary>
    Finisher,
    LockOn,
    LockOff,
    Hyper,
    Zip,
    /// <summary>A splash or a liquid sound.</summary>
    Splash,
    Knife,
    /// <summary>A short shout.</summary>
    Call,
    /// <summary>A kind reacting to another part.</summary>
    Reaction,
    /// <summary>Anything else: a short effect in the kind's motif.</summary>
    Effect,
}
