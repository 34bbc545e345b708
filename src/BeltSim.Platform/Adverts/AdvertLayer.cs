namespace BeltSim.Platform.Adverts;

/// <summary>
/// The app's own advertising layer: banners and interstitials for the configured ad units,
/// loaded on the engine clock without any network traffic. Adverts outlive scenes, as an
/// advertising SDK's views do; the window draws the newest loaded banner and the shown interstitial.
/// </summary>
public sealed class AdvertLayer
{
    /// <summary>How long a load takes, in engine seconds: short enough for an interstitial shown 3 s after its request.</summary>
    public const double LoadSeconds = 1.0;

    // Only the banners the window may still show are kept: the newest that has loaded, and the
    // requested ones after it that are still loading (oldest first). A banner that failed, or that
    // is older than the one shown, can never be shown again and is let go, so opening scene after
    // scene does not pile up banners.
    private readonly List<BannerView> loading = [];
    private BannerView? shown;

    internal AdvertLayer(Engine engine) => Engine = engine;

    internal Engine Engine { get; }

    public AdvertSettings Settings { get; set; } = AdvertSettings.Default;

    /// <summary>How many banners the layer holds on to: the shown one and those still loading.</summary>
    internal int KeptBanners => loading.Count + (shown is null ? 0 : 1);

    /// <summary>The interstitial covering the window, or null.</summary>
    public InterstitialAd? Showing { get; internal set; }

    public BannerView CreateBanner() => new(this, Settings.BannerUnit);

    public InterstitialAd CreateInterstitial() => new(this, Settings.InterstitialUnit);

    /// <summary>The banner the window shows: the newest requested one that has loaded.</summary>
    public BannerView? ShownBanner()
    {
        Settle();
        return shown is { IsLoaded: true } ? shown : null;
    }

    /// <summary>A banner's load has started (again, if it is asked twice: then it counts as the newest).</summary>
    internal void Requested(BannerView banner)
    {
        Settle();
        loading.Remove(banner);
        loading.Add(banner);
    }

    private void Settle()
    {
        for (int i = loading.Count - 1; i >= 0; i--)
        {
            if (loading[i].IsLoaded)
            {
                shown = loading[i];
                loading.RemoveRange(0, i + 1);
                break;
            }
        }
        loading.RemoveAll(banner => banner.HasFailed);
    }

    // The interstitials asked for and not yet shown; kept only while their scene is current.
    private readonly List<InterstitialAd> waiting = [];

    /// <summary>
    /// True while an interstitial has loaded in the current scene and has not been shown yet: it may
    /// cover the window at any moment, so a key meant for the scene may turn out to have been meant for it.
    /// </summary>
    public bool InterstitialComing
    {
        get
        {
            waiting.RemoveAll(ad => !ad.Waiting || ad.AskedIn != Engine.Scene);
            foreach (var ad in waiting)
                if (ad.IsLoaded())
                    return true;
            return false;
        }
    }

    internal void Requested(InterstitialAd ad)
    {
        if (!waiting.Contains(ad))
            waiting.Add(ad);
    }

    /// <summary>The close button of the shown interstitial was pressed.</summary>
    public void CloseInterstitial() => Showing = null;
}
