using BeltSim.Platform;

namespace BeltSim.Simulator.SengokuDriver;

/// <summary>The lock-off sound, played only while the lock-on flag is active; the flag is switched elsewhere.</summary>
public sealed class LockOff : Behaviour
{
    public SceneObject? Lock_On;
    public SoundCue? Lock_Off;

    public void Lock_Off_Impact()
    {
        if (Lock_On!.ActiveInScene)
            Lock_Off!.Play();
    }
}
