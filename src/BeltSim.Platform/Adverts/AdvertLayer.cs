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

    private readonly List<BannerView> banners = [];

    internal AdvertLayer(Engine engine) => Engine = engine;

    internal Engine Engine { get; }

    public AdvertSettings Settings { get; set; } = AdvertSettings.Default;

    /// <summary>Every banner created, oldest first.</summary>
    public IReadOnlyList<BannerView> Banners => banners;

    /// <summary>The interstitial covering the window, or null.</summary>
    public InterstitialAd? Showing { get; internal set; }

    public BannerView CreateBanner()
    {
        var banner = new BannerView(this, Settings.BannerUnit);
        banners.Add(banner);
        return banner;
    }

    public InterstitialAd CreateInterstitial() => new(this, Settings.InterstitialUnit);

    /// <summary>The banner the window shows: the newest one that has loaded.</summary>
    public BannerView? ShownBanner()
    {
        for (int i = banners.Count - 1; i >= 0; i--)
            if (banners[i].IsLoaded)
                return banners[i];
        return null;
    }

    /// <summary>The close button of the shown interstitial was pressed.</summary>
    public void CloseInterstitial() => Showing = null;
}
