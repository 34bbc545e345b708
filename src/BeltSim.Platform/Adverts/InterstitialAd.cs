namespace BeltSim.Platform.Adverts;

/// <summary>A full-window advert: it loads on request and, when shown, covers the window until its close button is pressed.</summary>
public sealed class InterstitialAd
{
    private readonly AdvertLayer layer;
    private readonly AdLoad load;

    internal InterstitialAd(AdvertLayer layer, string? unit)
    {
        this.layer = layer;
        load = new AdLoad(layer, unit);
    }

    public string? Unit => load.Unit;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (load.Start())
            layer.Engine.Trace("interstitial-load", Unit!, null);
    }

    public bool IsLoaded() => load.IsLoaded;

    /// <summary>Covers the window with this advert; an advert that has not loaded is not shown.</summary>
    public void Show()
    {
        if (!load.IsLoaded)
            return;
        layer.Engine.Trace("interstitial-show", Unit!, null);
        layer.Showing = this;
    }
}
