using BeltSim.Platform;

namespace BeltSim.Simulator.Ui;

/// <summary>Shows every object of a list, in list order.</summary>
public sealed class ShowList : Behaviour
{
    public List<SceneObject>? List_Show;

    public void Show_Impact()
    {
        foreach (var obj in List_Show!)
            obj.Show();
    }
}
