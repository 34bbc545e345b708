using BeltSim.Platform;
using BeltSim.Platform.Adverts;

namespace BeltSim.Simulator.Shell;

/// <summary>Requests a banner at the bottom of the window 5 s after its object starts; the advert layer shows it once loaded.</summary>
public sealed class Ads_Banner : Behaviour
{
    private BannerView? _bannerView;

    protected override void OnStart() => Invoke("RequestBanner", 5);

    private void RequestBanner()
    {
        _bannerView = Engine.Adverts.CreateBanner();
        var request = new AdRequest();
        _bannerView.LoadAd(request);
    }
}
