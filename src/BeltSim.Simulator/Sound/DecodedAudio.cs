namespace BeltSim.Simulator.Sound;

/// <summary>Samples as a file holds them: interleaved channels at the file's rate.</summary>
public sealed record DecodedAudio(float[] Interleaved, int Channels, int SampleRate);
