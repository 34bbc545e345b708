using System.Diagnostics;
using System.Runtime.InteropServices;

namespace BeltSim.Window.Audio;

/// <summary>
/// A playback stream on the PulseAudio server (or PipeWire's PulseAudio server), written from a
/// thread of its own. Its buffer is long, so that a busy machine (or a pause of the collector)
/// does not run it dry, and a change to the mix is still heard at once: the server lets a client
/// write again over what it holds and has not played yet, and the source renders that part again
/// from where it changed (<see cref="IBlockSource.RenderAgain"/>). How much the server still holds is
/// asked of it fresh before each such write: the latency the library reckons includes what
/// PipeWire's server has already passed on to its graph, which can no longer be written over.
/// The thread wakes when told (<see cref="Wake"/>) or after a block's time, and tops the buffer
/// up a block at a time. It never waits inside the library: it reads how much room the stream
/// has, so a server that hangs leaves it waiting, not stuck; a stream that fails (the server went)
/// ends the thread, and the device then counts as stopped because it asks for no more samples.
/// The library's own thread only talks to the server; no callback runs this app's code there.
/// The thread starts when told (<see cref="Start"/>), once the mixer knows the stream, and has
/// ended when <see cref="Stop"/> returns, before the mixer lets go of it.
/// </summary>
internal sealed unsafe partial class PulseStream : IAudioBackEnd
{
    private const string Library = "libpulse.so.0";
    private const string LibraryThread = "threaded-ml";   // the name libpulse gives its thread
    private const int Float32LittleEndian = 5;   // PA_SAMPLE_FLOAT32LE
    private const int ContextReady = 4, ContextFailed = 5;   // PA_CONTEXT_READY, PA_CONTEXT_FAILED
    private const int StreamReady = 2, StreamFailed = 3;     // PA_STREAM_READY, PA_STREAM_FAILED
    // PA_STREAM_INTERPOLATE_TIMING | PA_STREAM_AUTO_TIMING_UPDATE | PA_STREAM_ADJUST_LATENCY:
    // how much is written but not played is known between the server's reports, and the server
    // keeps the buffer's length as asked, between the stream and the sink.
    private const int StreamFlags = 0x0002 | 0x0008 | 0x2000;
    private const int SeekRelative = 0;          // PA_SEEK_RELATIVE
    private const int OperationRunning = 0, OperationDone = 1;   // PA_OPERATION_RUNNING, PA_OPERATION_DONE
    private const uint ServerDefault = uint.MaxValue;
    private const int SampleRate = BeltSim.Platform.Audio.AudioClip.SampleRate;

    /// <summary>A block: 2 ms, the least the server asks for and how often the thread tops the buffer up.</summary>
    private const int BlockSamples = SampleRate / 500;

    private static readonly TimeSpan ConnectLimit = TimeSpan.FromSeconds(5);

    /// <summary>How long a write again waits for the server to say what it holds.</summary>
    private static readonly long AnswerTicks = Stopwatch.Frequency / 200;

    /// <summary>
    /// How often the stream asks the server where it plays. Between answers the library reckons
    /// it from the clock, and the library's own asking grows rare while the stream only plays on;
    /// the reckoning then drifts by milliseconds, and with it the mix sample each block is given,
    /// so how soon after its frame a cue is heard. (A write again asks afresh in any case.)
    /// </summary>
    private static readonly long TimingTicks = Stopwatch.Frequency / 20;

    private readonly nint loop, context, stream;
    private readonly IBlockSource source;
    private readonly float[] block = new float[BlockSamples];
    private readonly float[] again;
    private readonly AutoResetEvent wake = new(false);
    private readonly Thread writer;
    private volatile bool stopping;
    private long timingAskedAt;

    private PulseStream(nint loop, nint context, nint stream, int bufferSamples, IBlockSource source)
    {
        (this.loop, this.context, this.stream, this.source) = (loop, context, stream, source);
        again = new float[bufferSamples];
        writer = new Thread(Write) { IsBackground = true, Name = "sound" };
    }

    /// <summary>
    /// Opens a stream with a buffer of <paramref name="bufferMilliseconds"/> (unless the user set
    /// PULSE_LATENCY_MSEC, which the library applies itself), to be written once started; null
    /// when there is no PulseAudio library or no server to connect to.
    /// </summary>
    public static PulseStream? TryOpen(int bufferMilliseconds, IBlockSource source)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out _))
            return null;
        nint loop = NewLoop();
        if (loop == 0)
            return null;
        nint context = NewContext(LoopApi(loop), "Belt Simulator");
        nint stream = 0;
        if (context == 0 || StartLoop(loop) < 0)
        {
            FreeAll(loop, context, stream);
            return null;
        }
        // The library's thread carries each question to the server and its answer back, and a
        // change to the mix waits for an answer.
        RaisedPriority.TryForThreadsNamed(LibraryThread);
        bool connected = false;
        int bufferSamples = bufferMilliseconds * SampleRate / 1000;
        Lock(loop);
        try
        {
            if (ConnectContext(context, 0, 0, 0) >= 0 && Await(loop, () => ContextState(context), ContextReady, ContextFailed))
            {
                var format = new SampleFormat { Format = Float32LittleEndian, Rate = SampleRate, Channels = 1 };
                var buffer = new BufferAttributes
                {
                    MaxLength = ServerDefault,
                    TargetLength = (uint)(bufferSamples * sizeof(float)),
                    PreBuffer = ServerDefault,
                    MinimumRequest = BlockSamples * sizeof(float),
                    FragmentSize = ServerDefault,
                };
                stream = NewStream(context, "sound", &format, 0);
                connected = stream != 0 && ConnectPlayback(stream, 0, &buffer, StreamFlags, 0, 0) >= 0
                    && Await(loop, () => StreamState(stream), StreamReady, StreamFailed);
                // What is not played yet lies in the stream and in the sink, which the buffer asked
                // for (or the user's, if longer) is split between.
                if (connected)
                    bufferSamples = 2 * Math.Max(bufferSamples, (int)(BufferAttributesOf(stream)->TargetLength / sizeof(float)));
            }
        }
        finally
        {
            Unlock(loop);
        }
        if (connected)
            return new PulseStream(loop, context, stream, bufferSamples, source);
        FreeAll(loop, context, stream);
        return null;
    }

    /// <summary>How many of the last samples written may be written again at most.</summary>
    public int RewriteSamples => again.Length;

    /// <summary>Makes the thread look at once whether the mix changed in what is written.</summary>
    public void Wake() => wake.Set();

    /// <summary>Starts the thread that writes the stream.</summary>
    public void Start() => writer.Start();

    /// <summary>
    /// Stops the thread: once this returns it renders no more. A server that hangs may hold the
    /// library's thread, and then this too: the caller gives it a time limit.
    /// </summary>
    public void Stop()
    {
        stopping = true;
        wake.Set();
        if (writer.IsAlive)
            writer.Join();
    }

    /// <summary>
    /// Closes the stream once its thread has stopped; this too may hang with the server. The wake
    /// is left to the collector: a frame that played just before the mixer let go may still set it.
    /// </summary>
    public void Free() => FreeAll(loop, context, stream);

    /// <summary>
    /// Waits, with the loop locked, for a state to become <paramref name="ready"/>; false when it
    /// fails or takes too long. The lock is let go between looks, so the library's thread runs.
    /// </summary>
    private static bool Await(nint loop, Func<int> state, int ready, int failed)
    {
        var deadline = DateTime.UtcNow + ConnectLimit;
        for (int now = state(); now != ready; now = state())
        {
            if (now >= failed || DateTime.UtcNow > deadline)
                return false;
            Unlock(loop);
            Thread.Sleep(1);
            Lock(loop);
        }
        return true;
    }

    private void Write()
    {
        bool ranDry = false;
        while (!stopping)
        {
            if (!TopUp(ref ranDry))
                return;
            wake.WaitOne(TimeSpan.FromMilliseconds(BlockSamples * 1000.0 / SampleRate));
        }
    }

    /// <summary>
    /// Writes again what changed, then a block at a time while there is room; false once the
    /// stream has failed. The loop stays locked throughout, so that what is written again lands
    /// as soon after the reading of what plays as rendering it takes: the library's thread,
    /// which may be slow to run on a busy machine, cannot come in between.
    /// </summary>
    private bool TopUp(ref bool ranDry)
    {
        Lock(loop);
        try
        {
            AskTimingNow();
            if (!Room(out long room))
                return false;
            long unplayed = Unplayed() ?? 0;
            if (source.MixChanged)
            {
                // Without an answer nothing is written again, and the change is heard after what is written.
                int count = source.RenderAgain(Held() ?? 0, again);
                if (count > 0 && !Send(again.AsSpan(0, count), -count))
                    return false;
            }
            while (room >= BlockSamples && !stopping)
            {
                source.RenderNext(block, unplayed, ranDry);
                if (!Send(block, 0) || !Room(out room))
                    return false;
                // A server that was not given its blocks in time, or did not ask for them in time,
                // finds its buffer empty: what it plays then is a gap, however soon the block came.
                // Until the server next says where it is, after a write again, it is not known.
                long? now = Unplayed();
                ranDry = now == 0;
                unplayed = now ?? unplayed;
            }
            return true;
        }
        finally
        {
            Unlock(loop);
        }
    }

    /// <summary>Asks the server where it plays, at most every <see cref="TimingTicks"/> (the loop locked).</summary>
    private void AskTimingNow()
    {
        long now = Stopwatch.GetTimestamp();
        if (now - timingAskedAt < TimingTicks)
            return;
        timingAskedAt = now;
        nint asking = UpdateTiming(stream, 0, 0);
        if (asking != 0)
            UnrefOperation(asking);
    }

    /// <summary>
    /// How many of the samples written the server holds and has not played yet, asked of it now
    /// (the loop locked, and let go while the answer comes): the lesser of what it holds and of
    /// what is not played; null without a timely answer.
    /// </summary>
    private long? Held()
    {
        nint asking = UpdateTiming(stream, 0, 0);
        if (asking == 0)
            return null;
        long asked = Stopwatch.GetTimestamp(), deadline = asked + AnswerTicks;
        while (OperationState(asking) == OperationRunning && Stopwatch.GetTimestamp() < deadline)
        {
            Unlock(loop);
            Thread.Yield();
            Lock(loop);
        }
        bool answered = OperationState(asking) == OperationDone;
        UnrefOperation(asking);
        var timing = TimingInfoOf(stream);
        if (!answered || timing == null || timing->WriteIndexCorrupt != 0 || timing->ReadIndexCorrupt != 0)
            return null;
        long held = (timing->WriteIndex - timing->ReadIndex) / sizeof(float);
        return HeldNow(held, Unplayed(), Stopwatch.GetTimestamp() - asked, Stopwatch.Frequency);
    }

    /// <summary>
    /// What the server holds and has not played yet, at least, now that its answer has come:
    /// the lesser of what it <paramref name="held"/> and what is <paramref name="unplayed"/> as the
    /// library reckons it (the server's read index can trail what it plays by a few milliseconds,
    /// which the latency reckoned from the same answer does not), less what it may have taken
    /// since it answered, at some moment in the <paramref name="answerTicks"/> the answer took.
    /// </summary>
    internal static long HeldNow(long held, long? unplayed, long answerTicks, long ticksPerSecond) =>
        Math.Max(0, Math.Min(unplayed ?? held, held) - answerTicks * SampleRate / ticksPerSecond);

    /// <summary>How many samples the stream has room for (the loop locked); false once the stream has failed.</summary>
    private bool Room(out long room)
    {
        nuint bytes = WritableSize(stream);
        room = bytes == nuint.MaxValue ? 0 : (long)(bytes / sizeof(float));
        return bytes != nuint.MaxValue && StreamState(stream) == StreamReady;
    }

    /// <summary>
    /// How many samples are written and not played yet, as the library reckons it (the loop
    /// locked): 0 once the server has run dry; null while it is not known.
    /// </summary>
    private long? Unplayed()
    {
        ulong microseconds;
        int negative;
        if (Latency(stream, &microseconds, &negative) != 0)
            return null;
        return negative != 0 ? 0 : (long)(microseconds * SampleRate / 1_000_000);
    }

    /// <summary>Writes samples <paramref name="back"/> samples before the end of what is written (0: at its end; the loop locked).</summary>
    private bool Send(ReadOnlySpan<float> samples, long back)
    {
        fixed (float* data = samples)
            return WriteSamples(stream, data, (nuint)(samples.Length * sizeof(float)), 0, back * sizeof(float), SeekRelative) >= 0;
    }

    private static void FreeAll(nint loop, nint context, nint stream)
    {
        StopLoop(loop);
        if (stream != 0)
        {
            _ = DisconnectStream(stream);
            UnrefStream(stream);
        }
        if (context != 0)
        {
            DisconnectContext(context);
            UnrefContext(context);
        }
        FreeLoop(loop);
    }



    /// <summary>The part of pa_timing_info read here, at its offsets on a 64-bit system.</summary>
    [StructLayout(LayoutKind.Explicit)]
    private struct TimingInfo
    {
        [FieldOffset(52)] public int WriteIndexCorrupt;
        [FieldOffset(56)] public long WriteIndex;
        [FieldOffset(64)] public int ReadIndexCorrupt;
        [FieldOffset(72)] public long ReadIndex;
    }

    [LibraryImport(Library, EntryPoint = "pa_threaded_mainloop_new")]
    private static partial nint NewLoop();

    [LibraryImport(Library, EntryPoint = "pa_threaded_mainloop_get_api")]
    private static partial nint LoopApi(nint loop);

    [LibraryImport(Library, EntryPoint = "pa_threaded_mainloop_start")]
    private static partial int StartLoop(nint loop);

    [LibraryImport(Library, EntryPoint = "pa_threaded_mainloop_stop")]
    private static partial void StopLoop(nint loop);

    [LibraryImport(Library, EntryPoint = "pa_threaded_mainloop_free")]
    private static partial void FreeLoop(nint loop);

    [LibraryImport(Library, EntryPoint = "pa_threaded_mainloop_lock")]
    private static partial void Lock(nint loop);

    [LibraryImport(Library, EntryPoint = "pa_threaded_mainloop_unlock")]
    private static partial void Unlock(nint loop);

    [LibraryImport(Library, EntryPoint = "pa_context_new", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint NewContext(nint api, string name);

    [LibraryImport(Library, EntryPoint = "pa_context_connect")]
    private static partial int ConnectContext(nint context, nint server, int flags, nint spawnApi);

    [LibraryImport(Library, EntryPoint = "pa_context_get_state")]
    private static partial int ContextState(nint context);

    [LibraryImport(Library, EntryPoint = "pa_context_disconnect")]
    private static partial void DisconnectContext(nint context);

    [LibraryImport(Library, EntryPoint = "pa_context_unref")]
    private static partial void UnrefContext(nint context);

    [LibraryImport(Library, EntryPoint = "pa_stream_new", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint NewStream(nint context, string name, SampleFormat* format, nint channelMap);

    [LibraryImport(Library, EntryPoint = "pa_stream_connect_playback")]
    private static partial int ConnectPlayback(nint stream, nint device, BufferAttributes* buffer, int flags, nint volume, nint syncWith);

    [LibraryImport(Library, EntryPoint = "pa_stream_get_state")]
    private static partial int StreamState(nint stream);

    [LibraryImport(Library, EntryPoint = "pa_stream_get_buffer_attr")]
    private static partial BufferAttributes* BufferAttributesOf(nint stream);

    [LibraryImport(Library, EntryPoint = "pa_stream_writable_size")]
    private static partial nuint WritableSize(nint stream);

    [LibraryImport(Library, EntryPoint = "pa_stream_write")]
    private static partial int WriteSamples(nint stream, float* data, nuint bytes, nint freeData, long offset, int seek);

    [LibraryImport(Library, EntryPoint = "pa_stream_get_latency")]
    private static partial int Latency(nint stream, ulong* microseconds, int* negative);

    [LibraryImport(Library, EntryPoint = "pa_stream_update_timing_info")]
    private static partial nint UpdateTiming(nint stream, nint callback, nint userData);

    [LibraryImport(Library, EntryPoint = "pa_stream_get_timing_info")]
    private static partial TimingInfo* TimingInfoOf(nint stream);

    [LibraryImport(Library, EntryPoint = "pa_operation_get_state")]
    private static partial int OperationState(nint operation);

    [LibraryImport(Library, EntryPoint = "pa_operation_unref")]
    private static partial void UnrefOperation(nint operation);

    [LibraryImport(Library, EntryPoint = "pa_stream_disconnect")]
    private static partial int DisconnectStream(nint stream);

    [LibraryImport(Library, EntryPoint = "pa_stream_unref")]
    private static partial void UnrefStream(nint stream);
}
