namespace BeltSim.Platform.Audio;

/// <summary>
/// A voice as one block of the mix renders it: its stop as read under the mixer's lock when the
/// block began (a stop that comes meanwhile is the next block's, or the rewrite's), and the
/// clip's samples the block adds.
/// </summary>
internal readonly record struct VoiceBlock(Voice Voice, long Stop, float[]? Samples);
