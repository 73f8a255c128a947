/*
 * Checks the three places that offer other games: the popup behind Home's quit button, the panel
 * beside the About card and the More Games list. Open starts the host, waits for the game's own
 * preparation, swaps in the Games list and has it loaded again before it opens the screen;
 * OpenHome goes on to the Home scene. The tests then click as a player would and read the device's
 * record of opened addresses and of quitting.
 */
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

    private const string WithStoreAndServer = """{ "storeHost": "store.example.org", "gameServer": "https://games.example.org" }""";

    private static HeadlessHost Open(string screen, string settings = WithStoreAndServer)
    {
        HeadlessHost host = Services.Start(settings);
        // The swap has to wait for the game's own preparation, which could otherwise still put its
        // list in place of this one.
        Services.Await(host, () => ControllerServer.Instance!.IsPrepared);
        ControllerServer.Instance!.m_JsonDataAppList = DataManager.ParseList(Games);
        ControllerServer.Instance.PrepareLoadInfoListApp();
        // Entries are filled in over several frames, so a screen opened sooner could show slots
        // without a game.
        Services.Await(host, () => MGAssetsStorage.Instance!.m_pStructItem.All(item => item.strPack.Length > 0));
        host.OpenWritten("children:\n" + $"  Screen: {{ base: {screen} }}");
        // The host is handed over running, and the caller must dispose it.
        return host;
    }

    // Home as a player sees it, past the first visit's interstitial.
    private static HeadlessHost OpenHome(string settings = WithStoreAndServer)
    {
        HeadlessHost host = Open("Promoted Game Popup", settings);
        host.Open("2.HomeScene");
        host.Frames(1);
        // The interstitial is looked for by name and closed only if it is there, since it would
        // cover the buttons the tests click.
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
        // Either promoted game may be chosen, so the test takes the package from the popup and
        // checks the rest against it.
        string package = popup.m_strPackName;
        Assert.Contains(package, AGAssetsStorage.Instance!.m_pStructItem.Select(item => item.strPack));
        Assert.Equal(AGAssetsStorage.Instance.m_pStructItem.Single(item => item.strPack == package).strName, popup.m_txName!.Value);

        host.Click("Card/Yes");
        Assert.EndsWith("?id=" + package, Assert.Single(host.Device.OpenedAddresses).AbsoluteUri);
        host.Click("Card/Close");
        // Yes and Close must both leave the game running; only the No of a second visit quits.
        Assert.False(host.Device.HasQuit || popup.objAdsGameComponent.Active);
        host.Click("Corner/Quit");
        host.Click("Card/No");
        Assert.True(host.Device.HasQuit);
    }

    // Nothing to offer: no promoted game, or no store to open one in. The popup then only asks whether to leave.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithNothingToOfferTheQuitButtonOnlyAsksWhetherToLeave(bool store)
    {
        using HeadlessHost host = OpenHome(store ? WithStoreAndServer : "{}");
        // With a store the promoted games are emptied out; without one the two games stay loaded
        // but have no page to open. Both must lead to the same plain question.
        if (store) AGAssetsStorage.Instance!.CreateArrayStructItems(0);
        AdsGameController popup = AdsGameController.Instance!;
        host.Click("Corner/Quit");
        Assert.True(popup.objEmpty!.Active);
        Assert.False(popup.objOffer!.Active);
        host.Click("Leave/Stay");
        Assert.False(host.Device.HasQuit || popup.objAdsGameComponent!.Active);
        host.Click("Corner/Quit");
        host.Click("Leave/Quit");
        Assert.True(host.Device.HasQuit);
        Assert.Empty(host.Device.OpenedAddresses);
    }

    [Fact]
    public void TheAboutPanelShowsANativeGameChosenAnewEachTimeItOpens()
    {
        using HeadlessHost host = OpenHome();
        HashSet<string> seen = [];
        // The choice may repeat, so one reopening proves little. With two native games and an even
        // choice, twelve visits would all agree about once in 2048 runs.
        for (int visit = 0; visit < 12; visit++)
        {
            host.Click("Menu/Info");
            seen.Add(Scene.Find<AdsNativeGameController>()!.m_txName!.Value);
            host.Click("Card/Close");
        }

        Assert.True(seen.Count > 1);
        // The first argument is the allowed set: every name seen must belong to a native game.
        Assert.Subset(NAVAssetsStorage.Instance!.m_pStructItem.Select(item => item.strName).ToHashSet(), seen);

        host.Click("Menu/Info");
        host.Click("Native Game/Yes");
        // The package is read after the last opening, as the panel may have changed its game since
        // the loop.
        Assert.EndsWith("?id=" + Scene.Find<AdsNativeGameController>()!.m_strPackName, Assert.Single(host.Device.OpenedAddresses).AbsoluteUri);
    }

    [Fact]
    public void WithoutAGameServerTheAboutCardStandsAlone()
    {
        using HeadlessHost host = OpenHome("""{ "storeHost": "store.example.org" }""");
        // Open loads the Games list whatever the settings say, so it is the missing server and not
        // a lack of games that keeps the panel away.
        host.Click("Menu/Info");
        Assert.DoesNotContain(Scene.FindAll<AdsNativeGameController>(), panel => panel.Object.IsActiveInScene);
        // With no panel beside it the card moves to the middle, so its close button sits at half
        // the screen's width, give or take one.
        Assert.Equal(Screen.Width / 2, HeadlessHost.PointOf("Card/Close").X, 1);
    }

    [Fact]
    public void TheMoreGamesListHasARowForEachGameAndOpeningItTwiceShowsEachOnce()
    {
        using HeadlessHost host = Open("More Games List");
        Assert.False(Scene.Find("Card") is { Active: true });
        MoreGameController.Instance!.EnableMoreGame();
        host.Frames(1);
        // The second opening must replace or reuse the rows: adding to them would give eight.
        MoreGameController.Instance.EnableMoreGame();
        host.Frames(1);
        List<MGItemManager> rows = Scene.FindAll<MGItemManager>();
        Assert.Equal(4, rows.Count);
        // Four rows of 170 and a fixed 110 make 790, so the content height must follow the number
        // of games for the list to scroll to its end.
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
        // Makes 17 blank slots and starts no loading, so the rows stay in the state they have
        // before their data arrives.
        MGAssetsStorage.Instance!.CreateArrayStructItems(17);
        MoreGameController.Instance!.EnableMoreGame();
        host.Frames(1);
        Assert.All(Scene.FindAll<MGItemManager>(), row => Assert.Equal("App Name Loading...", row.m_txName!.Value));
    }
}
