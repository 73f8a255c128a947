/*
 * Checks when interstitials, rewarded videos and the banner may appear, and where the banner
 * stands. Each test starts a fresh host through Services.Start, makes requests on Services.Ads and
 * reads the result from the house ad views in the scene. The banner tests open small written
 * screens with controls or words at chosen edges and read banner.Edge: 0 is the bottom, 1 the top
 * and null means hidden. Time has to pass between steps where an ad loads or the banner moves.
 */
namespace Korvanta.Game.Tests;

public sealed class AdsTests
{
    // True when the request put an interstitial on the screen. It is closed, and the next one loaded, before returning.
    private static bool Shows(HeadlessHost host, ShowAdsMenu menu)
    {
        Services.Ads.ShowInterstitialAds(menu);
        host.Frames(1);
        List<HouseAdView> shown = Services.Showing(AdKind.Interstitial);
        if (shown.Count == 1) host.Click("Close");
        // Without this second the next request could come before a new ad has loaded, and would
        // lose its turn for that reason instead of the period or level.
        host.Seconds(1);
        return shown.Count == 1;
    }

    /// <summary>
    /// Each letter is one request in a row. With a period of 3 a win at level 3 shows on the third
    /// and sixth, while at level 1 a win shows nothing even with a period of 1. UpLevel passes at
    /// level 1, spin ignores a period of 0, and MainMenu shows just once.
    /// </summary>
    [Theory]
    [InlineData(ShowAdsMenu.Win, 1, 3, "yyyyyy")]
    [InlineData(ShowAdsMenu.Win, 3, 3, "--y--y")]
    [InlineData(ShowAdsMenu.Win, 1, 1, "------")]
    [InlineData(ShowAdsMenu.Lose, 0, 5, "------")]
    [InlineData(ShowAdsMenu.UpLevel, 2, 1, "-y-y-y")]
    [InlineData(ShowAdsMenu.WorldSelect, 1, 5, "------")]
    [InlineData(ShowAdsMenu.spin, 0, 1, "yyyyyy")]
    [InlineData(ShowAdsMenu.MainMenu, 1, 5, "y-----")]
    public void AScreensPeriodAndTheLevelGateDecideWhichRequestsShow(ShowAdsMenu menu, int period, int level, string expected)
    {
        using HeadlessHost host = Services.Start();
        PlayerInfo.SetLevelSelect(level);
        // One period goes into all three counters' limits, so a row need not say which of them its
        // screen uses.
        Services.Ads.m_nMaxCountMenuWin = Services.Ads.m_nMaxCountMenuLose = Services.Ads.m_nMaxCountMenuUpLevel = period;
        string seen = string.Concat(Enumerable.Range(0, 6).Select(_ => Shows(host, menu) ? "y" : "-"));
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void AnInterstitialThatHasNotLoadedLosesItsTurnAndAsksForAnother()
    {
        using HeadlessHost host = Services.Start();
        Services.Ads.ShowInterstitialAds(ShowAdsMenu.spin);
        // No frame runs between the two requests, so the first takes the loaded ad and the second
        // finds none.
        Services.Ads.ShowInterstitialAds(ShowAdsMenu.spin);
        host.Frames(1);
        Assert.Single(Services.Showing(AdKind.Interstitial));
        Assert.Contains("=> Interstitial is not load!", host.Logged);
        host.Click("Close");
        host.Seconds(1);
        // The failed request must not leave the game without ads: one is ready again soon after
        // the first is closed.
        Assert.True(Services.Ads.CheckPrimaryFull_Available());
    }

    [Fact]
    public void TheSettingsFileSwitchesAdsOff()
    {
        using HeadlessHost host = Services.Start("""{ "banner": false, "interstitials": false, "rewardedVideo": false }""");
        bool skipped = false;
        // The skip callback has to run before the call returns, as no frame passes before the
        // assertion. A caller waiting for the reward would otherwise hang.
        Services.Ads.ShowVideoReward(() => Assert.Fail("no video is on"), () => skipped = true);
        Assert.True(skipped);
        // Spin shows at any period in the table above, even at level 1, so a refusal here comes
        // from the settings.
        Assert.False(Shows(host, ShowAdsMenu.spin));
        Assert.Empty(Scene.FindAll<HouseAdView>());
    }

    [Fact]
    public void TheBannerTakesAnEdgeThatNoControlReachesIntoAndHidesWhenBothAreTaken()
    {
        using HeadlessHost host = Services.Start();
        HouseAdView banner = Assert.Single(Services.Showing(AdKind.Banner));
        Assert.Equal(0f, banner.Edge);

        // A screen with a button at each of the given edges, 0 the bottom and 1 the top.
        void OpenButtonsAt(params int[] edges)
        {
            // Anchor and pivot share the edge's value, which keeps the button flush with that edge
            // and inside the screen. With no edges given, the screen is left empty.
            host.OpenWritten("children: { Interface: { base: Screen, children: { " + string.Join(", ", edges.Select(edge =>
                $"Button {edge}: {{ base: Text Button, Rect: {{ anchor: [0.5, {edge}], pivot: [0.5, {edge}], size: [200, 40] }} }}")) + " } } }");
            host.Seconds(0.5f);
        }

        // A button scrolled out of sight below a clipping list leaves the bottom edge free.
        host.OpenWritten("children: { Interface: { base: Screen, children: { List: { Rect: { size: [400, 200] }, Branch: { clips: true }, children: { "
            + "Row: { base: Text Button, position: [0, -300], Rect: { size: [200, 400] } } } } } } }");
        // With centred pivots the list spans -100 to 100 and the row -500 to -100, so no part of
        // the row is visible although its rectangle reaches far down.
        host.Seconds(0.5f);
        Assert.Equal(0f, banner.Edge);

        OpenButtonsAt(0);
        Assert.Equal(1f, banner.Edge);

        OpenButtonsAt(0, 1);
        Assert.Null(banner.Edge);
        Assert.Equal(0, banner.Object.Get<Branch>().Opacity);

        Services.Ads.ShowBanner(false);
        host.Frames(1);
        Assert.Empty(Services.Showing(AdKind.Banner));
        // Both edges are freed first, so that the position set next is what decides where the
        // banner goes.
        OpenButtonsAt();
        // The position is set while the banner is off and takes effect when it is shown again.
        Services.Ads.m_eBannerPosition = AdPosition.Top;
        Services.Ads.ShowBanner(true);
        host.Frames(1);
        Assert.Equal(1f, Assert.Single(Services.Showing(AdKind.Banner)).Edge);
    }

    [Fact]
    public void TheBannerKeepsClearOfWordsFromTheFrameAScreenOpensAndTakesNoClickWhileHidden()
    {
        using HeadlessHost host = Services.Start();
        HouseAdView banner = Assert.Single(Services.Showing(AdKind.Banner));
        Assert.Equal(0f, banner.Edge);

        // A title at the foot, which is no control: the banner stands at the top before the screen is first drawn.
        host.OpenWritten("children: { Interface: { base: Screen, children: { Title: { base: Heading, with: { text: Upgrades }, Rect: { anchor: [0.5, 0], pivot: [0.5, 0] } } } } }");
        // No frame has run since the screen opened, so a banner that moved only on a later update
        // would fail here.
        Assert.Equal(1f, banner.Edge);

        // With both edges taken it hides, and a click where it would stand reaches the switch beneath.
        host.OpenWritten("children: { Interface: { base: Screen, children: { "
            + "Foot: { Rect: { anchor: [0.5, 0], pivot: [0.5, 0], size: [300, 40] }, Image: {}, Toggle: {} }, "
            + "Title: { base: Heading, with: { text: Upgrades }, Rect: { anchor: [0.5, 1], pivot: [0.5, 1] } } } } }");
        Assert.Null(banner.Edge);
        host.Click("Foot");
        // If the hidden banner still caught clicks, the toggle would stay off.
        Assert.True(Scene.Find("Foot")!.Get<Toggle>().IsOn);
    }

    [Fact]
    public void BannerTipsTurnAndKeepToWhatTheBattleHas()
    {
        using HeadlessHost host = Services.Start();
        HouseAdView banner = Assert.Single(Services.Showing(AdKind.Banner));
        HashSet<string> seen = [];
        for (int visit = 0; visit < 3; visit++)
        {
            host.OpenWritten(Services.Holders);
            seen.Add(banner.title!.Value);
        }

        // Three visits must give three different tips, so a tip may not come back within them.
        Assert.Equal(3, seen.Count);

        // Level 1 has no pad that creeps cross, and no perks; level 3 has both kinds of pad.
        foreach ((string level, bool maze) in new[] { ("Level_1", false), ("Level_3", true) })
        {
            List<string> tips = [];
            // One visit shows one tip, so eight visits give the turning tips time to come round to
            // the one about mazes.
            for (int visit = 0; visit < 8; visit++)
            {
                host.Open(level);
                tips.Add(banner.title!.Value);
            }

            // The tip must turn up in level 3 and stay away in level 1; one comparison checks
            // both.
            Assert.Equal(maze, tips.Contains("Mazes win battles"));
            Assert.DoesNotContain("Perks carry you", tips);
        }
    }
}
