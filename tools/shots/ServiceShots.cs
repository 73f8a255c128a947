namespace Korvanta.Tools;

/// <summary>The ads over the start scene; the promotion panels and the update notice on home, and the rating popup on the map.</summary>
public static class ServiceShots
{
    private static readonly string[] RatingLanguages = ["en", "ar", "th", "ja"];

    public static IEnumerable<Shot> All =>
    [
        new("ad-banner", stage => WithServices(stage)),
        new("ad-interstitial", stage =>
        {
            WithServices(stage);
            AdsManager.Instance.ShowInterstitialAds(ShowAdsMenu.spin);
            stage.Seconds(0.5f);
        }),
        new("ad-rewarded", stage =>
        {
            WithServices(stage);
            AdsManager.Instance.ShowVideoReward(() => { }, () => { });
            stage.Seconds(1.2f);
        }),
        new("promotion-popup", stage =>
        {
            WithGames(stage);
            Home(stage);
            stage.Click("Corner/Quit");
            stage.Seconds(0.5f);
        }),
        new("promotion-native", stage =>
        {
            WithGames(stage);
            Home(stage);
            stage.Click("Menu/Info");
            stage.Seconds(0.5f);
        }),
        new("promotion-more-games", stage =>
        {
            WithGames(stage);
            Home(stage);
            stage.Click("Menu/More");
            stage.Seconds(0.5f);
        }),
        new("update-notice", stage =>
        {
            WithGames(stage);
            Configure.instance!.strAppVersion_AND = "1.2.0-12";

            // As the game server's list leaves them for this game's own entry.
            (ControllerServer.Instance!.m_strServerVersion_AND, ControllerServer.Instance.m_iServerVersionCode_AND) = ("1.3.0", 14);
            Home(stage);
        }),
        .. RatingLanguages.Select(language => new Shot($"rating-{language}", stage =>
        {
            // The map offers the rating only where there is a store to rate the game in.
            Run.Current.Setup.DataFolder.Replace(ServiceSettings.FileName, """{ "storeHost": "store.example.org" }""");
            WithServices(stage);
            LanguageHelp.ApplyTexts(LanguageHelp.ConvertToLangugeFileName(LanguageHelp.FromTag(language)), Configure.instance!);
            Preferences.SetInt("showed_guide", 1);
            stage.Open("3.SeLectLevelScene");
            stage.Click("Top/Rate");
            stage.Seconds(0.5f);
        })),
    ];

    // Home as the player finds it, past the first visit's interstitial.
    private static void Home(ShotStage stage)
    {
        if (!Configure.instance.Exists()) WithServices(stage);
        stage.Open("2.HomeScene");
        stage.Seconds(1.2f);
        if (Scene.Find("House Interstitial(Clone)") is not null) stage.Click("House Interstitial(Clone)/Close");
        stage.Seconds(0.5f);
    }

    // A store and a game server whose list names a few games, two of them promoted; their pictures show the default.
    private static void WithGames(ShotStage stage)
    {
        Run.Current.Setup.DataFolder.Replace(ServiceSettings.FileName, """{ "storeHost": "store.example.org", "gameServer": "https://games.example.org" }""");
        WithServices(stage);
        ControllerServer.Instance!.m_JsonDataAppList = DataManager.ParseList("""
            { "data": [
              { "package": "org.example.lanternrails", "name": "Lantern Rails", "description": "Lay track by lamplight and keep the night trains running." },
              { "package": "org.example.tidewright", "name": "Tidewright", "description": "Build sea walls before the tide turns, one stone at a time." },
              { "package": "org.example.cinderkeep", "name": "Cinder Keep", "description": "Hold a keep of embers against waves of frost golems.", "ads_power": 1, "ads_native": 1 },
              { "package": "org.example.starlingforge", "name": "Starling Forge", "description": "Forge wings for a flock of clockwork starlings.", "ads_power": 1, "ads_native": 1 }
            ] }
            """);
        ControllerServer.Instance.PrepareLoadInfoListApp();
        stage.Seconds(0.2f);
    }

    // The start scene, with the long-lived objects, once the first ads have loaded.
    private static void WithServices(ShotStage stage)
    {
        stage.Open("1.LoadingScene");
        Template.Copy(Template.Load("Long-lived"));
        stage.Seconds(1.2f);
    }
}
