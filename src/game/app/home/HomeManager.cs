namespace Korvanta.Game;

/// <summary>The home scene: the main-menu interstitial, asked for at most once per run, and the screen's report.</summary>
public sealed class HomeManager : Component
{
    private static bool askedThisRun;

    protected override void OnFirstFrame()
    {
        if (AdsManager.m_instance is not { } ads) return;
        if (ads.bIsOpenFirstInThisSession && !askedThisRun)
        {
            askedThisRun = true;
            ads.ShowInterstitialAds(ShowAdsMenu.MainMenu);
        }

        ads.SetCurrentScreen();
    }
}
