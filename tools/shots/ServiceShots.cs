namespace Korvanta.Tools;

/// <summary>The ads, the promotion panels, the update notice and the rating popup, over the start scene.</summary>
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
            WithServices(stage);
            Template.Copy(Template.Load("Promoted Game Popup")).Get<AdsGameController>().OpenAdsGame();
            stage.Seconds(0.5f);
        }),
        new("promotion-native", stage =>
        {
            WithServices(stage);
            SceneObject screen = Template.Copy(Template.Load("Screen"));
            Template.Copy(Template.Load("Native Game Panel"), screen.Transform);
            stage.Seconds(0.5f);
        }),
        new("promotion-more-games", stage =>
        {
            WithServices(stage);
            Template.Copy(Template.Load("More Games List")).Get<MoreGameController>().EnableMoreGame();
            stage.Seconds(0.5f);
        }),
        new("update-notice", stage =>
        {
            WithServices(stage);
            Configure.instance!.strAppVersion_AND = "1.2.0-12";
            (ControllerServer.Instance!.m_strServerVersion_AND, ControllerServer.Instance.m_iServerVersionCode_AND) = ("1.3.0", 14);
            Template.Copy(Template.Load("Update Notice"));
            stage.Seconds(0.5f);
        }),
        .. RatingLanguages.Select(language => new Shot($"rating-{language}", stage =>
        {
            WithServices(stage);
            LanguageHelp.ApplyTexts(LanguageHelp.ConvertToLangugeFileName(LanguageHelp.FromTag(language)), Configure.instance!);
            Template.Copy(Template.Load("Rate Popup"));
            stage.Seconds(0.5f);
        })),
    ];

    // The start scene, with the long-lived objects, once the first ads have loaded.
    private static void WithServices(ShotStage stage)
    {
        stage.Open("1.LoadingScene");
        Template.Copy(Template.Load("Long-lived"));
        stage.Seconds(1.2f);
    }
}
