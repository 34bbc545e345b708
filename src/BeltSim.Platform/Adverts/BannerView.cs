namespace BeltSim.Platform.Adverts;

/// <summary>A banner advert of the standard size at the bottom of the window; the window draws it once it has loaded.</summary>
public sealed class BannerView
{
    private readonly AdvertLayer layer;
    private readonly AdLoad load;

    internal BannerView(AdvertLayer layer, string? unit)
    {
        this.layer = layer;
        load = new AdLoad(layer, unit);
    }

    public string? Unit => load.Unit;
    public bool IsLoaded => load.IsLoaded;
    internal bool HasFailed => load.HasFailed;

    /// <summary>Requests the advert; nobody waits for it: the window shows it once it has loaded.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (load.Start())
        {
            layer.Engine.Trace("banner", Unit!, null);
            layer.Requested(this);
        }
    }
}
