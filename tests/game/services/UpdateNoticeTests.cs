/*
 * Takes the game from its loading scene to home against a scripted game server and checks when the
 * update notice appears, what it shows and where its button leads. StartToHome writes the settings
 * and clears the first interstitial, and Answering supplies the two server replies or none. The
 * notice needs both a higher version code from the server and a store host in the settings.
 * VersionCode, which takes the code out of a version text, is tested alone.
 */
namespace Korvanta.Game.Tests;

public sealed class UpdateNoticeTests
{
    private const string Server = "https://games.example.org";

    // The game from its start-up scene to home, with a game server that answers as scripted.
    private static HeadlessHost StartToHome(ScriptedWeb web, bool store = true)
    {
        MemoryFolder folder = new();
        // The store entry is inserted with its own leading comma, so leaving it out still gives
        // valid JSON.
        folder.Files[ServiceSettings.FileName] = $$"""{ "gameServer": "{{Server}}"{{(store ? ", \"storeHost\": \"store.example.org\"" : "")}} }""";
        HeadlessHost host = new(KorvantaGame.Definition, new HeadlessOptions { DataFolder = folder, Web = web });
        host.Open("1.LoadingScene");
        host.Until(() => Scene.Name == "2.HomeScene");
        host.Frames(1);

        // The first visit's interstitial lies over everything until it is closed.
        if (Scene.Find("House Interstitial(Clone)") is not null) host.Click("House Interstitial(Clone)/Close");
        return host;
    }

    /// <summary>
    /// The code is pasted in as raw JSON, so a caller chooses between a number such as 1 and a
    /// quoted text such as "14". With null, no address has an answer at all.
    /// </summary>
    private static ScriptedWeb Answering(string? ownCode)
    {
        ScriptedWeb web = new();
        if (ownCode is null) return web;
        web.Answer(Server + "/GetVersion.php", """{ "version": { "ver": 3.0 } }""");
        web.Answer(Server + "/GetListApp.php", $$"""{ "data": [ { "package": "org.example.korvanta", "name": "Korvanta", "version": "1.3.0", "version_code": {{ownCode}} } ] }""");
        return web;
    }

    [Fact]
    public void HomeOffersTheNewerVersionThatTheServerKnowsAndBothButtonsLeadToTheStore()
    {
        using HeadlessHost host = StartToHome(Answering("\"14\""));
        UpdateGameController notice = Scene.Find<UpdateGameController>()!;
        Assert.True(notice.objBtnUpdateGame!.Active && notice.objPopupUpdate!.Active);
        // The number shown is the difference between the codes: 14 on the server less 1 in this
        // game gives 13.
        Assert.Equal(("1.0.0-1", "1.3.0 - 14", "13"), (notice.txCurVersion!.Value, notice.txLastVersion!.Value, notice.txNumberUpdate!.Value));
        Assert.Equal(("1.0.0 - 1", "1.3.0 - 14"), (notice.txPUCurVersion!.Value, notice.txPULastVersion!.Value));
        // Showing the popup leaves a mark under a key made of the server's version and code,
        // joined by an underscore.
        Assert.Equal(1, Preferences.GetInt("1.3.0_14"));

        host.Click("No Thanks");
        Assert.False(notice.objPopupUpdate.Active);

        // The panels that the player opens lie over the button.
        Vector2 button = notice.objBtnUpdateGame.Get<Rect>().ScreenCentre;
        host.Click("Corner/Quit");
        Assert.True(Pointers.InterfaceAt(button)!.Transform.IsWithin(AdsGameController.Instance!.Transform));
        host.Click("Card/Close");
        host.Click("Update Button");
        Assert.Equal("https://store.example.org/store/apps/details?id=org.example.korvanta", Assert.Single(host.Device.OpenedAddresses).AbsoluteUri);
    }

    /// <summary>
    /// The game's own code is 1, so the first two rows test equal and lower. The last row has the
    /// newer code 14 and fails only for lack of a store.
    /// </summary>
    [Theory]
    [InlineData("the server's code is this game's", "1", true)]
    [InlineData("the server's code is lower", "0", true)]
    [InlineData("the server's code is empty", "\"\"", true)]
    [InlineData("no server answers", null, true)]
    [InlineData("there is no store to update from", "\"14\"", false)]
    public void HomeShowsNoNoticeUnlessTheServersCodeIsHigher(string name, string? ownCode, bool store)
    {
        using HeadlessHost host = StartToHome(Answering(ownCode), store);
        UpdateGameController notice = Scene.Find<UpdateGameController>()!;
        Assert.False(notice.objBtnUpdateGame!.Active || notice.objPopupUpdate!.Active, name);
        // The click also proves that nothing invisible lies over the home buttons.
        host.Click("Play");
        Assert.Equal("3.SeLectLevelScene", Scene.Name);
    }

    /// <summary>
    /// Spaces around the number and a second dash with more text are tolerated; a missing dash or a
    /// word in place of the number gives null.
    /// </summary>
    [Theory]
    [InlineData("1.2.0 - 12", 12)]
    [InlineData("1.2.0-12-beta", 12)]
    [InlineData("1.2.0", null)]
    [InlineData("1.2.0-twelve", null)]
    public void TheCodeIsTheNumberAfterTheDash(string version, int? code) => Assert.Equal(code, UpdateGameController.VersionCode(version));
}
