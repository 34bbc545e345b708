using System.Runtime.InteropServices;

namespace BeltSim.Window.Audio;

/// <summary>libpulse's sample format of a stream (pa_sample_spec), shared by the playback and record streams.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct SampleFormat
{
    public int Format;
    public uint Rate;
    public byte Channels;
}
