using BeltSim.Platform;

namespace BeltSim.Simulator.Ui;

/// <summary>Stops one cue on request; the counterpart of <see cref="SoundAwake"/>.</summary>
public sealed class StopSound : Behaviour
{
    public SoundCue? run;

    public void Stop_Impact() => run!.Stop();
}
