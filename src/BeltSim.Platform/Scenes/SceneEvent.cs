namespace BeltSim.Platform.Scenes;

/// <summary>An event with listeners bound in the scene; firing it calls them in order.</summary>
public sealed class SceneEvent
{
    private readonly List<BoundCall> calls;

    public SceneEvent(IEnumerable<BoundCall> calls) => this.calls = calls.ToList();

    public IReadOnlyList<BoundCall> Calls => calls;

    public void Invoke()
    {
        foreach (var call in calls)
            call.Invoke();
    }
}
