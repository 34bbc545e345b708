using BeltSim.Platform;

namespace BeltSim.Simulator.Ui;

/// <summary>Plays one cue from its start on request.</summary>
public sealed class SoundAwake : Behaviour
{
    public SoundCue? run;

    public void Sounder() => run!.Play();
}
