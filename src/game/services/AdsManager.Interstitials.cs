/*
 * Decides when a screen's request turns into an interstitial, and keeps a spot requested for the
 * next one. ShowInterstitialAds picks the counter for the screen, Paced or ShowOnHome advances it,
 * and ShowInterstitial runs when the count has reached its period. DisplayData can replace the
 * home, win, lose and pause periods while the game runs.
 */
namespace Korvanta.Game;

public sealed partial class AdsManager
{
    /// <summary>Whether an interstitial has loaded.</summary>
    public bool CheckPrimaryFull_Available() => m_pInterstitialAds?.IsLoaded == true;

    /// <summary>A screen's request for an interstitial: its counter and period decide whether one really shows.</summary>
    public void ShowInterstitialAds(ShowAdsMenu eAdsMenu)
    {
        m_CurMenuShow = eAdsMenu;
        if (!m_bIsUseInterstitialAds) return;
        switch (eAdsMenu)
        {
            case ShowAdsMenu.spin:
                ShowInterstitial();
                break;
            case ShowAdsMenu.MainMenu:
                ShowOnHome();
                break;
            case ShowAdsMenu.Map:
                Paced(ref m_nCountMenuMap, m_nMaxCountMenuMap);
                break;
            case ShowAdsMenu.Gameplay:
                Paced(ref m_nCountMenuGameplay, m_nMaxCountMenuGameplay);
                break;
            case ShowAdsMenu.UpLevel:
                Paced(ref m_nCountMenuUpLevel, m_nMaxCountMenuUpLevel);
                break;
            // Below the minimum level no case matches, so the request is not even counted.
            case ShowAdsMenu.Win when LevelGatePassed():
                Paced(ref m_nCountMenuWin, m_nMaxCountMenuWin);
                break;
            case ShowAdsMenu.Lose when LevelGatePassed():
                Paced(ref m_nCountMenuLose, m_nMaxCountMenuLose);
                break;
            case ShowAdsMenu.Pause when LevelGatePassed():
                Paced(ref m_nCountMenuPause, m_nMaxCountPause);
                break;
        }
    }

    private static bool LevelGatePassed() => !Configure.instance.Exists() || PlayerInfo.GetLevelSelect() >= Configure.instance.m_iMinLevelShowAdsFull;

    private void ShowOnHome()
    {
        if (m_nMaxCountMenuHome == 0) return;
        // Once an ad has come due here, later visits only count while the flag stays false,
        // whatever the period.
        if (!bIsOpenFirstInThisSession || m_nCountMenuHome < m_nMaxCountMenuHome)
        {
            m_nCountMenuHome++;
            return;
        }

        bIsOpenFirstInThisSession = false;
        m_nCountMenuHome = 1;
        ShowInterstitial();
    }

    // With a period of n the n-th request shows, and every n-th after it; 0 never shows.
    private void Paced(ref int count, int period)
    {
        if (period == 0) return;
        // With period 3 and count 1, two requests raise the count to 3 and the third shows. The
        // reset is to 1 because a reset to 0 would make the gap four. A period lowered below the
        // count still triggers, thanks to >=.
        if (count >= period)
        {
            count = 1;
            ShowInterstitial();
        }
        else count++;
    }

    /// <summary>
    /// The caller has already reset its counter, so a turn that finds no loaded ad is spent.
    /// </summary>
    private void ShowInterstitial()
    {
        if (m_pInterstitialAds is null) RequestInterstitial();
        if (m_pInterstitialAds?.IsLoaded == true)
        {
            m_pInterstitialAds.Show();
            // An interstitial shows only once, so a new spot takes its place at once.
            RequestInterstitial();
        }
        else
        {
            RequestInterstitial();
            Log.Info("=> Interstitial is not load!");
        }
    }

    private void RequestInterstitial()
    {
        Log.Info($"Requesting an interstitial from {m_sAndroidInterstitialID}");
        // Without a network this leaves null, which callers treat as not loaded.
        m_pInterstitialAds = primaryNetwork?.Load(AdKind.Interstitial);
    }
}
