using BeltSim.Platform;

namespace BeltSim.Simulator.Sound;

/// <summary>The kit's sounds, each made once, on first use, and kept: together they are a few seconds of samples.</summary>
public static class KitClips
{
    private static readonly Lazy<AudioClip>[] Clips =
        Enum.GetValues<KitSound>().Select(s => new Lazy<AudioClip>(() => new AudioClip(KitSynthesizer.Make(s)))).ToArray();

    private static int madeAhead;

    public static AudioClip For(KitSound sound) => Clips[(int)sound].Value;

    /// <summary>Makes them all on a spare thread, once, so that the first press does not wait for its sound to be made.</summary>
    public static void MakeAhead()
    {
        if (Interlocked.Exchange(ref madeAhead, 1) == 0)
            Task.Run(() => Array.ForEach(Clips, clip => _ = clip.Value));
    }
}
