using BeltSim.Platform;

namespace BeltSim.Simulator.Ui;

/// <summary>
/// Puts a toy back as its scene opened with the parts it still holds: every object of
/// <see cref="returned"/> gets the flag it had at load again, but for what a part still in shows,
/// and every loop that plays stops. <see cref="partShows"/> lists each part's flag (never
/// returned) followed by what picking that part showed beside it, which stays shown while the
/// part is in. Bound to the toy's removals, swaps and lock-off, so that nothing a part lit, and no
/// mode the toy's flow set for it, outlives the part. Only what differs is set, so a toy already
/// at rest leaves no line.
/// </summary>
public sealed class OpeningState : Behaviour
{
    public List<SceneObject>? returned;
    public List<SceneObject>? partShows;

    private bool[] opening = [];
    private readonly Dictionary<SceneObject, int> places = [];

    protected override void OnCreate()
    {
        opening = [.. returned!.Select(o => o.ActiveSelf)];
        for (int i = 0; i < returned!.Count; i++)
            places[returned[i]] = i;
    }

    /// <summary>Puts back every object of <see cref="returned"/>.</summary>
    public void Restore_Impact() => Restore(null);

    /// <summary>
    /// Puts back only what lies under the object named <paramref name="root"/>: the toy itself,
    /// for a press that leaves its part in and its modes as the person set them.
    /// </summary>
    public void Restore_Under_Impact(string root) => Restore(root);

    private void Restore(string? root)
    {
        bool[] rest = [.. opening];
        bool partIn = false;
        foreach (var obj in partShows!)
        {
            if (!places.TryGetValue(obj, out int place))
                partIn = obj.ActiveSelf;
            else if (partIn)
                rest[place] = true;
        }
        for (int i = 0; i < rest.Length; i++)
            if (returned![i].ActiveSelf != rest[i] && (root is null || Under(returned[i], root)))
                returned[i].SetActive(rest[i]);
        foreach (var cue in Self.Scene.Cues)
            if (cue.Loop && cue.IsPlaying)
                cue.Stop();
    }

    private static bool Under(SceneObject obj, string root)
    {
        for (var at = obj; at is not null; at = at.Parent)
            if (at.Name == root)
                return true;
        return false;
    }
}
