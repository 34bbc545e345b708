using BeltSim.Platform;

namespace BeltSim.Simulator.Ui;

/// <summary>
/// Puts a toy back as its scene opened: every object of <see cref="returned"/> gets the flag it had
/// at load again, and every loop that plays stops. Bound to the toy's removals, swaps and lock-off,
/// so that nothing a part lit, and no mode the toy's flow set for it, outlives the part. Only what
/// differs is set, so a toy already at rest leaves no line.
/// </summary>
public sealed class OpeningState : Behaviour
{
    public List<SceneObject>? returned;

    private bool[] opening = [];

    protected override void OnCreate() => opening = [.. returned!.Select(o => o.ActiveSelf)];

    public void Restore_Impact()
    {
        for (int i = 0; i < opening.Length; i++)
            if (returned![i].ActiveSelf != opening[i])
                returned[i].SetActive(opening[i]);
        foreach (var cue in Self.Scene.Cues)
            if (cue.Loop && cue.IsPlaying)
                cue.Stop();
    }
}
