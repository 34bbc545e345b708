using BeltSim.Platform;

namespace BeltSim.Simulator.Ui;

/// <summary>
/// Puts a toy back as its scene opened with the parts it still holds: every object of
/// <see cref="returned"/> gets the flag it had at load again, but for what a part still in shows
/// (<see cref="partShows"/>, each shown while the part flag beside it in <see cref="partFlags"/>
/// is on, as picking that part showed it; the part's own flag among them, which is never returned),
/// and every loop that plays stops. Bound to the toy's
/// removals, swaps and lock-off, so that nothing a part lit, and no mode the toy's flow set for
/// it, outlives the part. Only what differs is set, so a toy already at rest leaves no line.
/// </summary>
public sealed class OpeningState : Behaviour
{
    public List<SceneObject>? returned;
    public List<SceneObject>? partFlags;
    public List<SceneObject>? partShows;

    private bool[] opening = [];
    private readonly Dictionary<SceneObject, int> places = [];

    protected override void OnCreate()
    {
        opening = [.. returned!.Select(o => o.ActiveSelf)];
        for (int i = 0; i < returned!.Count; i++)
            places[returned[i]] = i;
    }

    public void Restore_Impact()
    {
        bool[] rest = [.. opening];
        for (int i = 0; i < partFlags!.Count; i++)
            if (partFlags[i].ActiveSelf && places.TryGetValue(partShows![i], out int place))
                rest[place] = true;
        for (int i = 0; i < rest.Length; i++)
            if (returned![i].ActiveSelf != rest[i])
                returned[i].SetActive(rest[i]);
        foreach (var cue in Self.Scene.Cues)
            if (cue.Loop && cue.IsPlaying)
                cue.Stop();
    }
}
