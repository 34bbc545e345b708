namespace BeltSim.Window.Audio;

/// <summary>
/// A way to the sound card: it asks its source for blocks on a thread of its own between
/// <see cref="Start"/> and <see cref="Stop"/>, and only then.
/// </summary>
internal interface IAudioBackEnd
{
    /// <summary>How many of the last samples written it may write again (0: it writes nothing again).</summary>
    int RewriteSamples { get; }

    /// <summary>Makes it look at once whether the mix changed in what is written (if it writes again).</summary>
    void Wake();

    /// <summary>Begins asking for blocks.</summary>
    void Start();

    /// <summary>Stops asking: once this returns, no block is being rendered. It may hang with a dead server.</summary>
    void Stop();

    /// <summary>Closes the device after <see cref="Stop"/>; it may hang inside the audio layer.</summary>
    void Free();
}
