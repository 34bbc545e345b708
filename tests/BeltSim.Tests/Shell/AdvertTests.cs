/*
 * Checks when the menu and a framed belt request, show and drop their adverts, by stepping an
 * engine through simulated time and comparing its trace with expected lines. Most tests start from
 * Menu(), change the network or settings if they need to, run some seconds, then read the trace
 * through Adverts and the state in Engine.Adverts. Delays count from the opening of a scene, so
 * expected times are the opening time plus 3 s or 5 s. The last tests cover where the unit names
 * come from and the same trace made through the scenario runner.
 */
using BeltSim.Platform.Adverts;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Shell;

public class AdvertTests
{
    /// <summary>
    /// Trace lines without their leading time, which the tests put in front where the moment
    /// matters.
    /// </summary>
    private const string Banner = "banner beltsim-test-banner";
    private const string Load = "interstitial-load beltsim-test-interstitial";
    private const string Show = "interstitial-show beltsim-test-interstitial";

    /// <summary>
    /// Opens the menu but runs no time, so a test can still change the network or the settings
    /// before the request at 0.000 is made.
    /// </summary>
    private static EngineHarness Menu()
    {
        var h = new EngineHarness(60, 0, ShellScenes.FramedBelt(), ShellScenes.Menu(), ShellScenes.Loader());
        h.Engine.Open("Main Menu");
        return h;
    }

    private static List<string> Adverts(EngineHarness h) => h.Lines("banner", "interstitial-load", "interstitial-show");

    [Fact]
    public void The_menu_loads_its_interstitial_at_start_shows_it_at_3_s_and_requests_its_banner_at_5_s()
    {
        var h = Menu().Seconds(8);
        Assert.Equal([$"0.000 {Load}", $"3.000 {Show}", $"5.000 {Banner}"], Adverts(h));
        Assert.NotNull(h.Engine.Adverts.Showing);
        Assert.NotNull(h.Engine.Adverts.ShownBanner());
    }

    [Fact]
    public void Offline_nothing_loads_so_the_interstitial_is_skipped_and_the_banner_never_shows()
    {
        var h = Menu();
        h.Engine.Network.Reachable = false;
        h.Seconds(8);
        // The load is traced even though it fails, because the trace records the request; only the
        // show at 3.000 is missing.
        Assert.Equal([$"0.000 {Load}", $"5.000 {Banner}"], Adverts(h));
        Assert.Null(h.Engine.Adverts.Showing);
        Assert.Null(h.Engine.Adverts.ShownBanner());
    }

    [Fact]
    public void A_scene_left_before_its_delays_makes_no_late_request_and_each_opening_makes_its_own()
    {
        var h = Menu();
        // The menu is left at 2 s, before its show (3 s) and its banner (5 s). It opens again at 3
        // s and counts afresh: show at 3 + 3 = 6 s, banner at 3 + 5 = 8 s.
        h.Seconds(2).Input(() => h.Engine.Open("Loader")).Seconds(1)
         .Input(() => h.Engine.Open("Main Menu")).Seconds(6);
        Assert.Equal([$"0.000 {Load}", $"3.000 {Load}", $"6.000 {Show}", $"8.000 {Banner}"], Adverts(h));
    }

    /// <summary>An interstitial is coming from its load until it shows, and only in the scene that asked for it.</summary>
    [Theory]
    [InlineData(0.5, false, false)]   // still loading
    [InlineData(2.0, false, true)]
    [InlineData(3.5, false, false)]   // shown
    [InlineData(2.0, true, false)]    // the menu left for another scene: it will never show
    public void An_interstitial_is_coming_while_loaded_and_not_yet_shown_in_its_scene(double seconds, bool leave, bool coming)
    {
        // Stops 0.2 s short so that leaving the menu happens before the moment checked: for 2.0
        // the scene changes at 1.8 s, when the interstitial is loaded but not yet shown.
        var h = Menu().Seconds(seconds - 0.2);
        if (leave)
            h.Input(() => h.Engine.Open("Loader"));
        h.Seconds(0.2);
        Assert.Equal(coming, h.Engine.Adverts.InterstitialComing);
    }

    [Fact]
    public void The_belt_frame_requests_its_banner_5_s_after_the_scene_opens()
    {
        var h = new EngineHarness(60, 0, ShellScenes.FramedBelt()).Open(ShellScenes.Belt).Seconds(4.9);
        Assert.Empty(Adverts(h));
        h.Seconds(0.2);
        Assert.Equal([$"5.000 {Banner}"], Adverts(h));
        Assert.Null(h.Engine.Adverts.ShownBanner());   // loading: it shows one second later
        h.Seconds(1);
        Assert.Equal("beltsim-test-banner", h.Engine.Adverts.ShownBanner()!.Unit);
    }

    [Theory]
    [InlineData(true, 1)]    // online: the newest loaded banner
    [InlineData(false, 0)]   // offline: every load fails
    public void Opening_scene_after_scene_keeps_only_the_banners_that_may_still_show(bool online, int kept)
    {
        var h = Menu();
        h.Engine.Network.Reachable = online;
        for (int opening = 0; opening < 30; opening++)
            h.Seconds(6.5).Input(() => h.Engine.Open("Main Menu"));
        h.Seconds(5.5);   // the last opening's banner has been requested and is loading

        // The extra one is the banner still loading: requested 5 s after the last opening, it
        // needs one more second and only 0.5 s has run. The 31 requests below are the first
        // opening and the 30 in the loop.
        Assert.Equal(kept + 1, h.Engine.Adverts.KeptBanners);
        Assert.Equal(online, h.Engine.Adverts.ShownBanner() is not null);
        Assert.Equal(31, Adverts(h).Count(line => line.EndsWith(Banner, StringComparison.Ordinal)));
    }

    [Theory]
    // option, environment, expected unit (null: off)
    [InlineData(null, null, "beltsim-test-banner")]
    [InlineData(null, "env-unit", "env-unit")]
    [InlineData("option-unit", "env-unit", "option-unit")]
    [InlineData(null, "", null)]
    [InlineData("  ", "env-unit", null)]
    public void The_banner_unit_comes_from_the_option_then_the_environment_then_the_test_unit(string? option, string? variable, string? expected)
    {
        // The lookup answers for the banner's variable alone, so the interstitial keeps its test
        // unit. Null means not given and falls through to the next source; a blank value counts as
        // given and turns the banner off, with one notice.
        var settings = AdvertSettings.From(option, null, name => name == "BELTSIM_BANNER_AD_UNIT" ? variable : null);
        Assert.Equal(expected, settings.BannerUnit);
        Assert.Equal("beltsim-test-interstitial", settings.InterstitialUnit);
        Assert.Equal(expected is null ? 1 : 0, settings.OffNotices().Count());
    }

    [Fact]
    public void With_a_unit_off_nothing_is_requested_or_shown()
    {
        var h = Menu();
        h.Engine.Adverts.Settings = new AdvertSettings(null, null);
        h.Seconds(8);
        Assert.Empty(Adverts(h));
        Assert.Null(h.Engine.Adverts.Showing);
    }

    [Fact]
    public void The_scenario_runner_traces_the_menu_adverts_with_the_test_units()
    {
        var (exit, output, _) = ScenarioHarness.Run("wait 6\n");
        Assert.Equal(0, exit);
        var adverts = output.Lines().Where(l => l.Contains(" banner ") || l.Contains(" interstitial-")).ToList();
        Assert.Equal([$"0.000 {Load}", $"3.000 {Show}", $"5.000 {Banner}"], adverts);
    }
}
