using System.Globalization;

namespace BeltSim.Window.Audio;

/// <summary>
/// PULSE_LATENCY_MSEC, the buffer a PulseAudio client asks for when it asks for none itself, set
/// where libpulse reads it (<see cref="NativeEnvironment"/>).
/// </summary>
internal static class PulseLatencyVariable
{
    private const string Name = "PULSE_LATENCY_MSEC";

    /// <summary>True when the user set it: a buffer the user chose is kept, and never changed.</summary>
    public static bool SetByUser() => Environment.GetEnvironmentVariable(Name) is not null;

    /// <summary>
    /// Asks for a buffer of <paramref name="milliseconds"/>: PulseAudio (and PipeWire's PulseAudio
    /// server) buffers what Raylib's audio layer asks for unless this says otherwise, and the audio
    /// layer asks for more than a press should wait.
    /// </summary>
    public static void Set(int milliseconds) => NativeEnvironment.Set(Name, milliseconds.ToString(CultureInfo.InvariantCulture));

    /// <summary>Takes back a buffer that this app set before, which would stand in for a stream's own.</summary>
    public static void Unset() => NativeEnvironment.Unset(Name);
}
