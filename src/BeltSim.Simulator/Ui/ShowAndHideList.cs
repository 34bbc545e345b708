using BeltSim.Platform;

namespace BeltSim.Simulator.Ui;

/// <summary>Shows the objects of one list and hides those of the other. The buckle pickers know it by their own name.</summary>
[AlsoNamed(BuckleList)]
public sealed class ShowAndHideList : Behaviour
{
    /// <summary>The name the buckle pickers give it.</summary>
    public const string BuckleList = "ShowAndHideBuckleList";

    public List<SceneObject>? List_Show;
    public List<SceneObject>? List_Hide;

    /// <summary>
    /// Visits the lists in pairs: for each object to show, and within it for each object to hide,
    /// shows the one and hides the other. Scenes give both lists at least one object and keep them
    /// apart; with an empty list nothing changes.
    /// </summary>
    public void ListImpact()
    {
        foreach (var shown in List_Show!)
            foreach (var hidden in List_Hide!)
            {
                shown.Show();
                hidden.Hide();
            }
    }
}
