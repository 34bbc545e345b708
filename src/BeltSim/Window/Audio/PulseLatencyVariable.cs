using System.Globalization;
using System.Runtime.InteropServices;

namespace BeltSim.Window.Audio;

/// <summary>
/// PULSE_LATENCY_MSEC, the buffer a PulseAudio client asks for when it asks for none itself.
/// libpulse reads the process's C environment, which Environment.SetEnvironmentVariable leaves
/// alone, so it is set there.
/// </summary>
internal static partial class PulseLatencyVariable
{
    private const string Name = "PULSE_LATENCY_MSEC";

    /// <summary>True when the user set it: a buffer the user chose is kept, and never changed.</summary>
    public static bool SetByUser() => Environment.GetEnvironmentVariable(Name) is not null;

    /// <summary>
    /// Asks for a buffer of <paramref name="milliseconds"/>: PulseAudio (and PipeWire's PulseAudio
    /// server) buffers what Raylib's audio layer asks for unless this says otherwise, and the audio
    /// layer asks for more than a press should wait.
    /// </summary>
    public static void Set(int milliseconds)
    {
        if (OperatingSystem.IsLinux())
            _ = SetEnvironment(Name, milliseconds.ToString(CultureInfo.InvariantCulture), 1);
    }

    /// <summary>Takes back a buffer that this app set before, which would stand in for a stream's own.</summary>
    public static void Unset()
    {
        if (OperatingSystem.IsLinux())
            _ = UnsetEnvironment(Name);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnvironment(string name);
}
