/*
 * Exercises ShowVideoReward, which takes one action for a reward and one for a skip, through
 * watching, skipping, pausing, overlapping requests and a scene change. Outcomes are appended to a
 * shared list, so the assertions catch a wrong action, a repeated one and a wrong order alike. The
 * timing rests on a spot that pays out between 4.5 and 5.5 seconds after it opens.
 */
namespace Korvanta.Game.Tests;

public sealed class RewardedTests
{
    private readonly List<string> ran = [];

    /// <summary>
    /// The name in front tells which request an outcome belongs to when several are open.
    /// </summary>
    private void Ask(string name) => Services.Ads.ShowVideoReward(() => ran.Add(name + " ok"), () => ran.Add(name + " skip"));

    [Fact]
    public void WatchingToTheEndRewardsAndSkippingDoesNot()
    {
        using HeadlessHost host = Services.Start();
        Ask("a");
        HouseAdView spot = Assert.Single(Services.Showing(AdKind.Rewarded));
        host.Seconds(4.5f);
        Assert.Empty(ran);
        host.Seconds(1);
        Assert.Equal(["a ok"], ran);
        Assert.Empty(Services.Showing(AdKind.Rewarded));

        host.Seconds(1);
        Ask("b");
        host.Seconds(1);
        host.Click("Skip");
        // Six seconds would pass the end of the skipped spot, so a late reward would show up here
        // as an extra entry.
        host.Seconds(6);
        Assert.Equal(["a ok", "b skip"], ran);
        Assert.False(spot.Exists());
    }

    [Fact]
    public void TheSecondNetworkStandsInAndWithNeitherReadyTheSkipRunsAtOnce()
    {
        using HeadlessHost host = Services.Start();
        Ask("first");
        Services.Showing(AdKind.Rewarded)[0].Skip();

        // The first network's next spot is still loading: the second network's is ready.
        Ask("second");
        Assert.Equal("fallback ads", Assert.Single(Services.Showing(AdKind.Rewarded)).Spot!.Network.networkName);
        Services.Showing(AdKind.Rewarded)[0].Skip();

        // Both networks have just used their loaded spot and no frame has run since, so neither is
        // ready and the skip action runs inside the call itself.
        Ask("third");
        Assert.Equal(["first skip", "second skip", "third skip"], ran);
        Assert.Empty(Services.Showing(AdKind.Rewarded));
    }

    [Fact]
    public void LeavingTheGameDuringASpotSkipsIt()
    {
        using HeadlessHost host = Services.Start();
        Ask("a");
        host.Run.NoticePause(true);
        host.Frames(1);
        Assert.Equal(["a skip"], ran);
    }

    [Fact]
    public void ARequestRunsAtMostOneActionOnceAndAnOutcomeAfterItsBattleDoesNothing()
    {
        using HeadlessHost host = Services.Start();
        Ask("a");
        HouseAdView first = Services.Showing(AdKind.Rewarded)[0];
        Ask("b");
        HouseAdView second = Assert.Single(Services.Showing(AdKind.Rewarded), view => view != first);

        // The first spot's reward arrives after the second request: it belongs to a superseded request.
        host.Seconds(5.5f);
        Assert.Equal(["b ok"], ran);
        Assert.False(first.Exists() || second.Exists());

        host.Seconds(1);
        Ask("c");
        // Replacing the scene while the spot is up makes its request stale: the outcome is logged
        // and neither action runs.
        host.OpenWritten(Services.Holders);
        host.Seconds(6);
        Assert.Equal(["b ok"], ran);
        Assert.Contains(host.Logged, line => line.Contains("after its battle"));
    }
}
