using System.Globalization;

namespace BeltSim.Window;

/// <summary>
/// How many threads Mesa's software renderer (llvmpipe, where no graphics card's driver draws)
/// draws with: one a core unless told. Most of this window's frames redraw a small part of it, and
/// waking a thread for every core costs more than that drawing; a playing toy took about 30 % less
/// of a core with four. A user's own LP_NUM_THREADS is kept, and a graphics card's driver reads none of it.
/// </summary>
internal static class SoftwareRendererThreads
{
    private const string Name = "LP_NUM_THREADS";

    public const int Most = 4;

    /// <summary>Call before the window opens: the renderer reads it when it starts.</summary>
    public static void Limit()
    {
        if (Environment.GetEnvironmentVariable(Name) is null)
            NativeEnvironment.Set(Name, Math.Min(Most, Environment.ProcessorCount).ToString(CultureInfo.InvariantCulture));
    }
}
