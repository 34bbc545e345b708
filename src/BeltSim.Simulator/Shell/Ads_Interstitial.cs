using BeltSim.Platform;
using BeltSim.Platform.Adverts;

namespace BeltSim.Simulator.Shell;

/// <summary>Loads a full-window advert when its object starts and shows it 3 s later if it has loaded by then.</summary>
public sealed class Ads_Interstitial : Behaviour
{
    private InterstitialAd? _interstitial;

    protected override void OnStart()
    {
        RequestInterstitial();
        Invoke("_ShowFullScreen", 3);
    }

    public void RequestInterstitial()
    {
        _interstitial = Engine.Adverts.CreateInterstitial();
        var request = new AdRequest();
        _interstitial.LoadAd(request);
    }

    private void _ShowFullScreen()
    {
        // One attempt only: an advert still loading now is not shown.
        if (_interstitial!.IsLoaded())
            _interstitial.Show();
    }
}
