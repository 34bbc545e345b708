namespace BeltSim.Platform.Adverts;

/// <summary>
/// The two ad unit identifiers. A unit that is null means that kind of advert is off: it is
/// created but never loads. The defaults are test units of our own advert layer.
/// </summary>
public sealed record AdvertSettings(string? BannerUnit, string? InterstitialUnit)
{
    public const string TestBannerUnit = "beltsim-test-banner";
    public const string TestInterstitialUnit = "beltsim-test-interstitial";
    public const string BannerVariable = "BELTSIM_BANNER_AD_UNIT";
    public const string InterstitialVariable = "BELTSIM_INTERSTITIAL_AD_UNIT";

    public static readonly AdvertSettings Default = new(TestBannerUnit, TestInterstitialUnit);

    /// <summary>
    /// A unit from the command line, else from the environment, else the test unit. A variable
    /// that is set but empty, or an empty option, turns that advert off.
    /// </summary>
    public static AdvertSettings From(string? bannerOption, string? interstitialOption, Func<string, string?> environment) =>
        new(Pick(bannerOption, environment(BannerVariable), TestBannerUnit),
            Pick(interstitialOption, environment(InterstitialVariable), TestInterstitialUnit));

    /// <summary>One line for each advert kind that is off, for the log.</summary>
    public IEnumerable<string> OffNotices()
    {
        if (BannerUnit is null)
            yield return $"adverts: banner off (no ad unit; set {BannerVariable} or --banner-unit)";
        if (InterstitialUnit is null)
            yield return $"adverts: interstitial off (no ad unit; set {InterstitialVariable} or --interstitial-unit)";
    }

    private static string? Pick(string? option, string? variable, string fallback)
    {
        string? chosen = option ?? variable ?? fallback;
        return string.IsNullOrWhiteSpace(chosen) ? null : chosen.Trim();
    }
}
