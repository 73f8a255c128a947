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
            Home(stage);
            stage.Click("Corner/Quit");
            stage.Seconds(0.5f);
        }),
        new("promotion-native", stage =>
        {
            Home(stage);
            stage.Click("Menu/Info");
            stage.Seconds(0.5f);
        }),
        new("promotion-more-games", stage =>
        {
            Home(stage);
            stage.Click("Menu/More");
            stage.Seconds(0.5f);
        }),
        new("update-notice", stage =>
        {
            WithServices(stage);
            Configure.instance!.strAppVersion_AND = "1.2.0-12";

            // As the game server's list leaves them for this game's own entry.
            (ControllerServer.Instance!.m_strServerVersion_AND, ControllerServer.Instance.m_iServerVersionCode_AND) = ("1.3.0", 14);
            Home(stage);
        }),
        .. RatingLanguages.Select(language => new Shot($"rating-{language}", stage =>
        {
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

    // The start scene, with the long-lived objects, once the first ads have loaded.
    private static void WithServices(ShotStage stage)
    {
        stage.Open("1.LoadingScene");
        Template.Copy(Template.Load("Long-lived"));
        stage.Seconds(1.2f);
    }
}
