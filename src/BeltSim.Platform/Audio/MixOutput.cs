namespace BeltSim.Platform.Audio;

/// <summary>
/// What an output that renders the mix tells the mixer when it attaches. The mixer takes the whole
/// description in one call under its lock and reads it once per block, so the audio thread never
/// renders with half of a change.
/// </summary>
/// <param name="CanWait">
/// True for a file, which waits for a clip to be made and never skips a sample; a device cannot
/// wait (its buffer would run dry), so it starts a voice late, or in its place, instead.
/// </param>
/// <param name="OffsetSamples">The constant distance between a frame's time and the sample where its cues start.</param>
/// <param name="RewriteSamples">
/// How far back from what it has rendered the output may render the mix again: a device whose
/// sound server lets it rewrite what it has not played yet (0: none). With it, the mixer keeps the
/// earliest sample where the voices changed (<see cref="Mixer.TakeChangedFrom"/>).
/// </param>
/// <param name="Changed">Told on the engine's thread after the voices change, when the output rewrites: it can then do so at once.</param>
public sealed record MixOutput(bool CanWait, long OffsetSamples = 0, long RewriteSamples = 0, Action? Changed = null)
{
    /// <summary>A file: it waits for every clip, starts every cue at its frame's sample and writes nothing again.</summary>
    public static readonly MixOutput File = new(CanWait: true);
}
