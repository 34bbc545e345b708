namespace BeltSim.Platform.Adverts;

/// <summary>
/// One advert's load on the engine clock: it finishes <see cref="AdvertLayer.LoadSeconds"/> after
/// the request and succeeds only if the network is reachable at the request and when it finishes.
/// Nothing goes over the network. The outcome is settled the first time it is asked for after
/// the delay (the window asks every frame, a behaviour when it needs to know).
/// </summary>
public sealed class AdLoad
{
    private enum State { NotRequested, Loading, Loaded, Failed }

    private readonly AdvertLayer layer;
    private State state;
    private double readyAt;

    internal AdLoad(AdvertLayer layer, string? unit)
    {
        this.layer = layer;
        Unit = unit;
    }

    /// <summary>The ad unit identifier; null when this kind of advert is off.</summary>
    public string? Unit { get; }

    /// <summary>Starts loading; false when the advert is off (nothing happens then).</summary>
    internal bool Start()
    {
        if (Unit is null)
            return false;
        var engine = layer.Engine;
        state = engine.Network.Reachable ? State.Loading : State.Failed;
        readyAt = engine.Time + AdvertLayer.LoadSeconds;
        return true;
    }

    public bool IsLoaded
    {
        get
        {
            var engine = layer.Engine;
            if (state == State.Loading && engine.Time >= readyAt - 1e-6)
                state = engine.Network.Reachable ? State.Loaded : State.Failed;
            return state == State.Loaded;
        }
    }

    /// <summary>True once the load has failed, as last settled (asking does not settle it).</summary>
    internal bool HasFailed => state == State.Failed;
}
