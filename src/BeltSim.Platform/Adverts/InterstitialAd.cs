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

    /// <summary>The scene that asked for this advert: it is shown there or not at all.</summary>
    internal Scene? AskedIn { get; private set; }

    /// <summary>True from the load until the advert is shown.</summary>
    internal bool Waiting { get; private set; }

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (!load.Start())
            return;
        layer.Engine.Trace("interstitial-load", Unit!, null);
        (AskedIn, Waiting) = (layer.Engine.Scene, true);
        layer.Requested(this);
    }

    public bool IsLoaded() => load.IsLoaded;

    /// <summary>Covers the window with this advert; an advert that has not loaded is not shown.</summary>
    public void Show()
    {
        if (!load.IsLoaded)
            return;
        layer.Engine.Trace("interstitial-show", Unit!, null);
        Waiting = false;
        layer.Showing = this;
    }
}
