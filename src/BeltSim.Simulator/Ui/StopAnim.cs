using BeltSim.Platform;

namespace BeltSim.Simulator.Ui;

/// <summary>Freezes and resumes the animation of its own object.</summary>
public sealed class StopAnim : Behaviour
{
    private Animator? animator;

    protected override void OnStart() => animator = Self.Animator;

    public void StopAnimation() => animator!.Speed = 0;

    public void PlayAnimation() => animator!.Speed = 1;
}
