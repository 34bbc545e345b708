using BeltSim.Platform;
using NLayer;
using NVorbis;

namespace BeltSim.Simulator.Sound;

/// <summary>
/// Turns a recording into a clip's samples: mono, 48 kHz. WAV is read here, Ogg Vorbis by NVorbis,
/// MP3 by NLayer, FLAC by <see cref="FlacReader"/>. A file that cannot be used gives the reason
/// instead; nothing it holds can do more than that.
/// </summary>
public static class SoundFileDecoder
{
    /// <summary>Files above this size are not read at all.</summary>
    public const int MaxFileBytes = 48 << 20;

    /// <summary>The channels and rates that every format is held to.</summary>
    public const int MaxChannels = 8, MinRate = 4000, MaxRate = 384_000;

    /// <summary>Recordings above this length are refused, which bounds a clip's memory (11 MB).</summary>
    public const double MaxSeconds = 60;

    /// <summary>Decoding stops at this many samples (all channels, 64 MB), whatever the rate.</summary>
    public const long MaxDecodedSamples = 16L << 20;

    /// <summary>How many samples a decoder reads at most: a little past the longest recording allowed.</summary>
    public static long SampleLimit(int rate, int channels) =>
        Math.Min((long)((MaxSeconds + 1) * rate * channels), MaxDecodedSamples);

    public static (float[]? Samples, string? Problem) Decode(string path)
    {
        try
        {
            if (BoundedFile.Read(path, MaxFileBytes, out _, out string? problem) is not { } bytes)
                return (null, problem);
            var audio = Path.GetExtension(path).ToLowerInvariant() switch
            {
                ".wav" => WavReader.Read(bytes),
                ".ogg" => ReadVorbis(bytes),
                ".mp3" => ReadMp3(bytes),
                ".flac" => FlacReader.Read(bytes),
                var other => throw new InvalidDataException($"'{other}' files are not supported"),
            };
            double seconds = (double)audio.Interleaved.Length / audio.Channels / audio.SampleRate;
            if (audio.Interleaved.Length == 0)
                return (null, "the file holds no sound");
            // Reading stops a little past the limit, so a longer recording's length is not known, only that it is longer.
            if (seconds > MaxSeconds)
                return (null, $"the recording lasts more than {MaxSeconds} s (the longest a recording may be)");
            if (audio.Interleaved.Length >= MaxDecodedSamples)
                return (null, $"the recording holds more than {MaxDecodedSamples >> 20} M samples");
            return (Resampler.ToMono48k(audio), null);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return (null, e.Message.ReplaceLineEndings(" "));
        }
    }

    private static DecodedAudio ReadVorbis(byte[] bytes)
    {
        using var reader = new VorbisReader(new MemoryStream(bytes), closeOnDispose: true);
        CheckFormat(reader.Channels, reader.SampleRate);
        if (reader.TotalTime.TotalSeconds > MaxSeconds)
            throw new InvalidDataException($"the recording lasts {Length(reader.TotalTime)}, more than {MaxSeconds} s (the longest a recording may be)");
        return ReadAll(reader.Channels, reader.SampleRate, (buffer, count) => reader.ReadSamples(buffer, 0, count));
    }

    private static DecodedAudio ReadMp3(byte[] bytes)
    {
        using var reader = new MpegFile(new MemoryStream(bytes));
        return ReadAll(reader.Channels, reader.SampleRate, (buffer, count) => reader.ReadSamples(buffer, 0, count));
    }

    private static string Length(TimeSpan time) =>
        time.TotalHours >= 1 ? $"{(int)time.TotalHours} h {time.Minutes} min" : time.TotalMinutes >= 1 ? $"{(int)time.TotalMinutes} min {time.Seconds} s" : $"{time.TotalSeconds:0.#} s";

    /// <summary>Refuses a stream of more channels, or a rate further out, than any format may have.</summary>
    public static void CheckFormat(int channels, int rate)
    {
        if (channels is < 1 or > MaxChannels)
            throw new InvalidDataException($"{channels} channels is not supported (1 to {MaxChannels})");
        if (rate is < MinRate or > MaxRate)
            throw new InvalidDataException($"a rate of {rate} Hz is not supported ({MinRate} to {MaxRate} Hz)");
    }

    /// <summary>Reads a decoder to its end, never past the longest recording allowed.</summary>
    private static DecodedAudio ReadAll(int channels, int rate, Func<float[], int, int> read)
    {
        CheckFormat(channels, rate);
        long limit = SampleLimit(rate, channels);
        var all = new List<float>();
        var buffer = new float[4096 * channels];
        int got;
        while (all.Count < limit && (got = read(buffer, buffer.Length)) > 0)
            all.AddRange(buffer.AsSpan(0, got));
        return new DecodedAudio([.. all], channels, rate);
    }
}
