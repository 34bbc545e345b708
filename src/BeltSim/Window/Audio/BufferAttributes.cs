using System.Runtime.InteropServices;

namespace BeltSim.Window.Audio;

/// <summary>libpulse's buffer sizes of a stream, in bytes (pa_buffer_attr); uint.MaxValue leaves one to the server.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct BufferAttributes
{
    public uint MaxLength, TargetLength, PreBuffer, MinimumRequest, FragmentSize;
}
