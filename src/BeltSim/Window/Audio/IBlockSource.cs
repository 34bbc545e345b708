namespace BeltSim.Window.Audio;

/// <summary>What a back end plays, rendered on its thread.</summary>
internal interface IBlockSource
{
    /// <summary>True when the mix has changed since it was last rendered again.</summary>
    bool MixChanged { get; }

    /// <summary>
    /// Fills the block that plays after everything written so far; <paramref name="unplayed"/>
    /// samples are written and not played yet, and <paramref name="ranDry"/> is true when the
    /// server had nothing left to play once the block before was written.
    /// </summary>
    void RenderNext(Span<float> block, long unplayed, bool ranDry);

    /// <summary>
    /// Called when the mix changed: renders again, into the start of <paramref name="room"/>,
    /// the last samples written if the mix changed among them, and returns how many (0: none).
    /// Of the last <paramref name="held"/> samples written, which the server holds and has not
    /// played yet, only those far enough ahead of what plays may be written again.
    /// </summary>
    int RenderAgain(long held, Span<float> room);
}
