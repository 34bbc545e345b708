/*
 * Turns the bytes of a FLAC file into interleaved float samples. Read walks the metadata blocks
 * for the stream info, then calls ReadFrame until the bytes run out or the sample limit is
 * reached. A frame decodes one subframe per channel, undoes the stereo coding and appends its
 * samples. All methods share one FlacBits cursor, so each field must be read or skipped at its
 * exact width and in file order, even when its value is unused; otherwise everything after it is
 * misread.
 */
namespace BeltSim.Simulator.Sound;

/// <summary>
/// Decodes FLAC files: the stream info, then every frame with its constant, verbatim, fixed and
/// linear-prediction subframes, Rice-coded residuals and stereo decorrelation. Checksums are not
/// verified; a frame that does not parse ends the file with the reason.
/// </summary>
public static class FlacReader
{
    /// <summary>
    /// The 16-bit block size field plus one can reach 65,536, which ReadFrame refuses.
    /// </summary>
    private const int MaxBlock = 65_535;

    /// <summary>
    /// Indexed by order, with the newest sample's weight first. Order 2 continues a straight line:
    /// after 10 and 13 it predicts 2 * 13 - 10 = 16.
    /// </summary>
    private static readonly int[][] FixedCoefficients = [[], [1], [2, -1], [3, -3, 1], [4, -6, 4, -1]];

    public static DecodedAudio Read(byte[] file)
    {
        if (file.Length < 4 || file[0] != 'f' || file[1] != 'L' || file[2] != 'a' || file[3] != 'C')
            throw new InvalidDataException("not a FLAC file");
        var bits = new FlacBits(file, 4);
        int rate = 0, channels = 0, sampleBits = 0;
        bool last = false;
        while (!last)
        {
            last = bits.Read(1) == 1;
            uint type = bits.Read(7), length = bits.Read(24);
            if (type == 0)
            {
                // Block and frame size bounds are skipped here, the sample total and MD5 below.
                // With the 28 bits read between, that makes 272 bits, the block's fixed 34 bytes.
                bits.Skip(16 + 16 + 24 + 24);
                rate = (int)bits.Read(20);
                channels = (int)bits.Read(3) + 1;
                sampleBits = (int)bits.Read(5) + 1;
                bits.Skip(36 + 128);
            }
            else
                bits.Skip(8L * length);
        }
        if (rate == 0)
            throw new InvalidDataException("no stream info");
        SoundFileDecoder.CheckFormat(channels, rate);
        long limit = SoundFileDecoder.SampleLimit(rate, channels);
        var samples = new List<float>();
        // The limit is tested between frames, so the last frame can run past it.
        while (!bits.AtEnd && samples.Count < limit)
            ReadFrame(bits, channels, sampleBits, samples);
        return new DecodedAudio([.. samples], channels, rate);
    }

    private static void ReadFrame(FlacBits bits, int channels, int streamBits, List<float> output)
    {
        if (bits.Read(14) != 0x3FFE)
            throw new InvalidDataException("a frame without its sync code");
        bits.Read(2);
        int blockCode = (int)bits.Read(4), rateCode = (int)bits.Read(4);
        int assignment = (int)bits.Read(4), sizeCode = (int)bits.Read(3);
        bits.Read(1);
        SkipCodedNumber(bits);
        // Codes 6 and 7 keep the size in extra bits after the coded number, so this must follow
        // the skip above. Code 12 gives 256 << 4 = 4096.
        int block = blockCode switch
        {
            1 => 192,
            >= 2 and <= 5 => 576 << (blockCode - 2),
            6 => (int)bits.Read(8) + 1,
            7 => (int)bits.Read(16) + 1,
            >= 8 => 256 << (blockCode - 8),
            _ => throw new InvalidDataException("a reserved block size"),
        };
        // Read only to move past it; the rate comes from the stream info.
        if (rateCode == 12)
            bits.Read(8);
        else if (rateCode is 13 or 14)
            bits.Read(16);
        bits.Read(8);
        int sampleBits = sizeCode switch
        {
            0 => streamBits, 1 => 8, 2 => 12, 4 => 16, 5 => 20, 6 => 24, 7 => 32,
            _ => throw new InvalidDataException("a reserved sample size"),
        };
        int frameChannels = assignment < 8 ? assignment + 1 : 2;
        if (assignment > 10 || frameChannels != channels || block > MaxBlock)
            throw new InvalidDataException("a frame that does not match its stream");
        var data = new long[frameChannels][];
        for (int c = 0; c < frameChannels; c++)
        {
            // A difference of two channels needs one more bit: 32767 - (-32768) does not fit in
            // 16. Assignment 9 stores it first, the others second.
            bool side = assignment == 8 && c == 1 || assignment == 9 && c == 0 || assignment == 10 && c == 1;
            data[c] = ReadSubframe(bits, block, sampleBits + (side ? 1 : 0));
        }
        Decorrelate(assignment, data, block);
        bits.AlignToByte();
        bits.Read(16);
        // Scales to -1 up to just under 1: for 16 bits, -32768 becomes -1.
        float scale = 1f / (1L << (sampleBits - 1));
        for (int i = 0; i < block; i++)
            for (int c = 0; c < frameChannels; c++)
                output.Add(data[c][i] * scale);
    }

    private static long[] ReadSubframe(FlacBits bits, int block, int sampleBits)
    {
        bits.Read(1);
        int type = (int)bits.Read(6);
        // Low bits that are zero throughout the block are left out and put back by Shifted. After
        // the flag, 001 means 2 + 1 = 3, so 16-bit samples are stored in 13.
        int wasted = bits.Read(1) == 1 ? bits.ReadUnary() + 1 : 0;
        sampleBits -= wasted;
        if (sampleBits < 1)
            throw new InvalidDataException("a subframe with no bits left");
        var s = new long[block];
        if (type == 0)
        {
            long value = bits.ReadSigned(sampleBits);
            Array.Fill(s, value);
        }
        else if (type == 1)
            for (int i = 0; i < block; i++)
                s[i] = bits.ReadSigned(sampleBits);
        else if (type is >= 8 and <= 12)
            Predict(bits, s, sampleBits, FixedCoefficients[type - 8], 0);
        else if (type >= 32)
        {
            // Types 32 to 63 give orders 1 to 32.
            int order = type - 31;
            var warm = ReadWarmUp(bits, s, order, sampleBits);
            uint precision = bits.Read(4) + 1;
            if (precision == 16)
                throw new InvalidDataException("an invalid coefficient precision");
            int shift = bits.ReadSigned(5);
            var coefficients = new int[order];
            for (int i = 0; i < order; i++)
                coefficients[i] = bits.ReadSigned((int)precision);
            // A negative shift counts as 0. Prediction works on the reduced samples, so the wasted
            // bits return only afterwards.
            Residual(bits, s, block, warm, coefficients, Math.Max(0, shift));
            return Shifted(s, wasted);
        }
        else
            throw new InvalidDataException("a reserved subframe type");
        return Shifted(s, wasted);
    }

    private static void Predict(FlacBits bits, long[] s, int sampleBits, int[] coefficients, int shift)
    {
        int order = ReadWarmUp(bits, s, coefficients.Length, sampleBits);
        Residual(bits, s, s.Length, order, coefficients, shift);
    }

    /// <summary>
    /// Stores the first samples unpredicted, as the history the predictor needs, and returns their
    /// count.
    /// </summary>
    private static int ReadWarmUp(FlacBits bits, long[] s, int order, int sampleBits)
    {
        if (order > s.Length)
            throw new InvalidDataException("a predictor longer than its block");
        for (int i = 0; i < order; i++)
            s[i] = bits.ReadSigned(sampleBits);
        return order;
    }

    /// <summary>Reads the Rice-coded residual and adds the prediction from the samples before each.</summary>
    private static void Residual(FlacBits bits, long[] s, int block, int order, int[] coefficients, int shift)
    {
        uint method = bits.Read(2);
        if (method > 1)
            throw new InvalidDataException("a reserved residual coding");
        int parameterBits = method == 0 ? 4 : 5, escape = (1 << parameterBits) - 1;
        int partitions = 1 << (int)bits.Read(4);
        // The first partition is shorter by the warm-up samples: a block of 4096 in 8 partitions
        // with order 8 holds 504, then seven times 512.
        if (block % partitions != 0 || block / partitions < order)
            throw new InvalidDataException("residual partitions that do not fit the block");
        int at = order;
        for (int p = 0; p < partitions; p++)
        {
            int count = block / partitions - (p == 0 ? order : 0);
            int parameter = (int)bits.Read(parameterBits);
            // The escape parameter means plain signed residuals of this width, where 0 makes them
            // all zero; -1 marks Rice coding.
            int raw = parameter == escape ? (int)bits.Read(5) : -1;
            for (int i = 0; i < count; i++, at++)
            {
                long residual;
                if (raw >= 0)
                    residual = bits.ReadSigned(raw);
                else
                {
                    // Unary high part first, then the low bits. With parameter 2, 00111 gives 2 <<
                    // 2 | 3 = 11; odd values unfold to negatives, so 11 becomes -6 and 10 becomes
                    // 5.
                    long folded = (long)bits.ReadUnary() << parameter | bits.Read(parameter);
                    residual = (folded >> 1) ^ -(folded & 1);
                }
                long prediction = 0;
                for (int k = 0; k < coefficients.Length; k++)
                    prediction += (long)coefficients[k] * s[at - 1 - k];
                // Stored at once, because the next prediction reads it. The shift rounds down,
                // also below zero.
                s[at] = residual + (prediction >> shift);
            }
        }
    }

    private static long[] Shifted(long[] s, int wasted)
    {
        if (wasted > 0)
            for (int i = 0; i < s.Length; i++)
                s[i] <<= wasted;
        return s;
    }

    private static void Decorrelate(int assignment, long[][] d, int block)
    {
        for (int i = 0; i < block; i++)
        {
            // Both values are taken before either is overwritten. The remainder lets mono read
            // channel 0 twice instead of running off the array; assignments below 8 stay
            // unchanged.
            long a = d[0][i], b = d[1 % d.Length][i];
            switch (assignment)
            {
                case 8:
                    d[1][i] = a - b;
                    break;
                case 9:
                    d[0][i] = a + b;
                    break;
                case 10:
                    // The halved sum lost its low bit, which equals the difference's. Left 7 and
                    // right 4 are stored as 5 and 3: mid becomes 11, giving back 14 >> 1 = 7 and 8
                    // >> 1 = 4.
                    long mid = a << 1 | (b & 1);
                    d[0][i] = (mid + b) >> 1;
                    d[1][i] = (mid - b) >> 1;
                    break;
            }
        }
    }

    /// <summary>The frame or sample number, in the variable-length code of UTF-8.</summary>
    private static void SkipCodedNumber(FlacBits bits)
    {
        // The first byte tells how many follow: 0xE2 means 2 more. The number itself is not
        // needed, as frames are decoded in file order.
        uint first = bits.Read(8);
        int more = first < 0x80 ? 0 : first >= 0xFE ? 6 : first >= 0xFC ? 5 : first >= 0xF8 ? 4 : first >= 0xF0 ? 3 : first >= 0xE0 ? 2 : 1;
        bits.Skip(8L * more);
    }
}
