namespace BeltSim.Simulator.Sound;

/// <summary>Reads a byte array bit by bit, most significant bit first; reading past its end is a file cut short.</summary>
public sealed class FlacBits(byte[] bytes, int start)
{
    private long bit = 8L * start;

    public bool AtEnd => bit >= 8L * bytes.Length;

    public int BytePosition => (int)(bit / 8);

    public uint Read(int count)
    {
        if (bit + count > 8L * bytes.Length)
            throw new InvalidDataException("the file is cut short");
        uint value = 0;
        for (int i = 0; i < count; i++, bit++)
            value = value << 1 | (uint)(bytes[bit >> 3] >> (7 - (int)(bit & 7)) & 1);
        return value;
    }

    public int ReadSigned(int count) => count == 0 ? 0 : (int)(Read(count) << (32 - count)) >> (32 - count);

    /// <summary>The number of 0 bits before the next 1.</summary>
    public int ReadUnary()
    {
        int zeros = 0;
        while (Read(1) == 0)
            if (++zeros > 1 << 20)
                throw new InvalidDataException("a run of zero bits no encoder writes");
        return zeros;
    }

    public void Skip(long bits) => bit += bits;

    public void AlignToByte() => bit = (bit + 7) & ~7L;
}
