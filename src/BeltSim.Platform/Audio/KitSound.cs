namespace BeltSim.Platform.Audio;

/// <summary>
/// The sounds of a toy's own mechanics, made by the kit rather than named cues: the short ones
/// answer a press at once, the long quiet ones fill a pause the toy's timing holds before its next
/// cue. Scene files write them in lower case (`insert`).
/// </summary>
public enum KitSound
{
    /// <summary>A button's click.</summary>
    Click,
    /// <summary>A part slid into its slot and latched.</summary>
    Insert,
    /// <summary>A part drawn out of its slot.</summary>
    Remove,
    /// <summary>A lever or handle thrown: a heavy clunk.</summary>
    Lever,
    /// <summary>A dial or cover turned: a ratchet.</summary>
    Turn,
    /// <summary>A blade drawn through the air.</summary>
    Cut,
    /// <summary>Liquid poured into a chamber.</summary>
    Pour,
    /// <summary>A lock or cover snapping shut.</summary>
    Snap,
    /// <summary>A quiet electric hum: the toy waits.</summary>
    Hum,
    /// <summary>A quiet charge rising: the toy gathers for what comes.</summary>
    Charge,
    /// <summary>Liquid moving in a chamber.</summary>
    Bubble,
}
