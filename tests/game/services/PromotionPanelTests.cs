namespace Korvanta.Game.Tests;

public sealed class PromotionPanelTests
{
    // Four games as a game server might list them, the last two promoted; no pictures are named, so each shows the default.
    private const string Games = """
        { "data": [
          { "package": "org.example.one", "name": "One", "description": "The first." },
          { "package": "org.example.two", "name": "Two", "description": "The second." },
          { "package": "org.example.three", "name": "Three", "ads_power": "1", "ads_native": "1" },
          { "package": "org.example.four", "name": "Four", "ads_power": "1", "ads_native": "1" }
        ] }
        """;

    private static HeadlessHost Open(string screen)
    {
        HeadlessHost host = Services.Start("""{ "storeHost": "store.example.org" }""");
        Services.Await(host, () => ControllerServer.Instance!.IsPrepared);
        ControllerServer.Instance!.m_JsonDataAppList = DataManager.ParseList(Games);
        ControllerServer.Instance.PrepareLoadInfoListApp();
        Services.Await(host, () => MGAssetsStorage.Instance!.m_pStructItem.All(item => item.strPack.Length > 0));
        host.OpenWritten("children:\n" + $"  Screen: {{ base: {screen} }}");
        return host;
    }

    [Fact]
    public void ThePromotedGamePopupShowsAPromotedGameAndYesOpensItsPageWhileNoQuits()
    {
        using HeadlessHost host = Open("Promoted Game Popup");
        AdsGameController.Instance!.OpenAdsGame();
        host.Frames(1);
        string package = AdsGameController.Instance.m_strPackName;
        Assert.Contains(package, AGAssetsStorage.Instance!.m_pStructItem.Select(item => item.strPack));
        Assert.Equal("No, quit the game", Scene.Find("No")!.FindAllBelow<Text>()[0].Value);

        host.Click("Yes");
        Assert.EndsWith("?id=" + package, Assert.Single(host.Device.OpenedAddresses).AbsoluteUri);
        host.Click("No");
        Assert.True(host.Device.HasQuit);
    }

    [Fact]
    public void AnEmptyStoreShowsTheEmptyStateAndReadsNoRecord()
    {
        using HeadlessHost host = Open("Promoted Game Popup");
        AGAssetsStorage.Instance!.CreateArrayStructItems(0);
        AdsGameController.Instance!.OpenAdsGame();
        host.Frames(1);
        Assert.True(Scene.Find("Empty")!.Active);
        host.Click("Yes");
        Assert.Empty(host.Device.OpenedAddresses);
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
        Assert.Equal(4, rows.Count);
        Assert.Equal(4 * 170 + 110, MoreGameController.Instance.m_pRectContent!.Size.Y);
        Assert.Equal("Version 2.9", MoreGameController.Instance.m_txVersion!.Value);
        Assert.Equal("One", rows[0].m_txName!.Value);

        rows[0].OnClickItem();
        Assert.Equal("https://store.example.org/store/apps/details?id=org.example.one", Assert.Single(host.Device.OpenedAddresses).AbsoluteUri);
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
