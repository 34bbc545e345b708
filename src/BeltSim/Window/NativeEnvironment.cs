using System.Runtime.InteropServices;

namespace BeltSim.Window;

/// <summary>
/// The process's C environment, which the native libraries read (libpulse, Mesa) and which
/// Environment.SetEnvironmentVariable leaves alone on Linux. Elsewhere nothing is changed.
/// </summary>
internal static partial class NativeEnvironment
{
    public static void Set(string name, string value)
    {
        if (OperatingSystem.IsLinux())
            _ = SetEnvironment(name, value, 1);
    }

    public static void Unset(string name)
    {
        if (OperatingSystem.IsLinux())
            _ = UnsetEnvironment(name);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnvironment(string name);
}
