namespace Korvanta.Game.Tests;

public sealed class PromotionPanelTests
{
    private static HeadlessHost Open(string screen)
    {
        HeadlessHost host = Services.Start("""{ "storeHost": "store.example.org" }""");
        Services.Await(host, () => ControllerServer.Instance!.IsPrepared);
        host.OpenWritten("children:\n" + $"  Screen: {{ base: {screen} }}");
        return host;
    }

    // Home as a player sees it, past the first visit's interstitial.
    private static HeadlessHost OpenHome()
    {
        HeadlessHost host = Open("Promoted Game Popup");
        host.Open("2.HomeScene");
        host.Frames(1);
        if (Scene.Find("House Interstitial(Clone)") is not null) host.Click("House Interstitial(Clone)/Close");
        return host;
    }

    [Fact]
    public void HomesQuitButtonOffersAPromotedGameWhoseYesOpensItsPageWhileNoQuits()
    {
        using HeadlessHost host = OpenHome();
        AdsGameController popup = AdsGameController.Instance!;
        Assert.False(popup.objAdsGameComponent!.Active);
        host.Click("Corner/Quit");
        string package = popup.m_strPackName;
        Assert.Contains(package, AGAssetsStorage.Instance!.m_pStructItem.Select(item => item.strPack));
        Assert.Equal(AGAssetsStorage.Instance.m_pStructItem.Single(item => item.strPack == package).strName, popup.m_txName!.Value);

        host.Click("Card/Yes");
        Assert.EndsWith("?id=" + package, Assert.Single(host.Device.OpenedAddresses).AbsoluteUri);
        host.Click("Card/Close");
        Assert.False(host.Device.HasQuit || popup.objAdsGameComponent.Active);
        host.Click("Corner/Quit");
        host.Click("Card/No");
        Assert.True(host.Device.HasQuit);
    }

    [Fact]
    public void AnEmptyStoreShowsTheEmptyStateAndReadsNoRecord()
    {
        using HeadlessHost host = OpenHome();
        AGAssetsStorage.Instance!.CreateArrayStructItems(0);
        host.Click("Corner/Quit");
        Assert.True(AdsGameController.Instance!.objEmpty!.Active);
        host.Click("Card/Yes");
        Assert.Empty(host.Device.OpenedAddresses);
    }

    [Fact]
    public void TheAboutPanelShowsANativeGameChosenAnewEachTimeItOpens()
    {
        using HeadlessHost host = OpenHome();
        HashSet<string> seen = [];
        for (int visit = 0; visit < 12; visit++)
        {
            host.Click("Menu/Info");
            seen.Add(Scene.Find<AdsNativeGameController>()!.m_txName!.Value);
            host.Click("Card/Close");
        }

        Assert.True(seen.Count > 1);
        Assert.Subset(NAVAssetsStorage.Instance!.m_pStructItem.Select(item => item.strName).ToHashSet(), seen);

        host.Click("Menu/Info");
        host.Click("Native Game/Yes");
        Assert.EndsWith("?id=" + Scene.Find<AdsNativeGameController>()!.m_strPackName, Assert.Single(host.Device.OpenedAddresses).AbsoluteUri);
    }

    [Fact]
    public void TheMoreGamesListHasARowForEachGameAndOpeningItTwiceShowsEachOnce()
    {
        using HeadlessHost host = Open("More Games List");
        Assert.False(Scene.Find("Card") is { Active: true });
        MoreGameController.Instance!.EnableMoreGame();
        host.Frames(1);
        MoreGameController.Instance.EnableMoreGame();
        host.Frames(1);
        List<MGItemManager> rows = Scene.FindAll<MGItemManager>();
        Assert.Equal(17, rows.Count);
        Assert.Equal(3000, MoreGameController.Instance.m_pRectContent!.Size.Y);
        Assert.Equal("Version 2.9", MoreGameController.Instance.m_txVersion!.Value);
        Assert.Equal("Lantern Rails", rows[0].m_txName!.Value);

        rows[0].OnClickItem();
        Assert.Equal("https://store.example.org/store/apps/details?id=org.example.lanternrails", Assert.Single(host.Device.OpenedAddresses).AbsoluteUri);
    }

    [Fact]
    public void ARowWhosePictureHasNotArrivedSaysItsNameIsLoading()
    {
        using HeadlessHost host = Open("More Games List");
        MGAssetsStorage.Instance!.CreateArrayStructItems(17);
        MoreGameController.Instance!.EnableMoreGame();
        host.Frames(1);
        Assert.All(Scene.FindAll<MGItemManager>(), row => Assert.Equal("App Name Loading...", row.m_txName!.Value));
    }
}
