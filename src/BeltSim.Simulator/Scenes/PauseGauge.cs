using BeltSim.Platform;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// The toy's charge gauge, seen while its fill sounds in a pause the toy holds before its next cue:
/// the gauge's row reads <see cref="words"/> over a bar that fills once a second, again and again,
/// so the picture moves with the hum. The row is the kit's, like the fill: nothing here is traced,
/// and nothing waits for it.
/// </summary>
public sealed class PauseGauge : Behaviour
{
    /// <summary>How long the bar takes to fill.</summary>
    private const double Round = 1;

    /// <summary>The object whose row list is the gauge.</summary>
    public SceneObject? gauge;

    /// <summary>What the gauge reads while it charges ("Charging").</summary>
    public string? words;

    /// <summary>The inspector's panel, the shared frame's, wired by its name: the gauge stands under it and keeps clear while it is open.</summary>
    public SceneObject? Frame_Inspector;

    private double? since;

    protected override void OnFrame()
    {
        var row = gauge!.RowList!;
        if (!Engine.Kit.Filling)
        {
            since = null;
            row.Clear();
            return;
        }
        since ??= Engine.Time;
        double elapsed = Engine.Time - since.Value;
        row.Clear();
        if (Frame_Inspector?.ActiveInScene != true)
            row.Add(new ListRow(words!, elapsed % Round / Round));
    }
}
