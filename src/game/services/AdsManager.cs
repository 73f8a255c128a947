namespace Korvanta.Game;

/// <summary>The screen that asks for an interstitial.</summary>
public enum ShowAdsMenu
{
    MainMenu = 0,
    Map = 1,
    WorldSelect = 2,
    Gameplay = 3,
    Win = 4,
    Lose = 5,
    UpLevel = 6,
    Pause = 7,
    spin = 8,
}

/// <summary>The edge that the banner stands at, when no control is in its way there.</summary>
public enum AdPosition
{
    Bottom = 0,
    Top = 1,
}

/// <summary>The banner size chosen on the scene object.</summary>
public enum BannerSize
{
    Banner = 0,
    MediumRectangle = 1,
    FullBanner = 2,
    LeaderBoard = 3,
    SmartBanner = 4,
}

/// <summary>
/// The long-lived service of ads, the in-app review, remote settings and analytics. Two house networks serve it: the
/// first for the banner, interstitials and rewarded spots, the second as the fallback for rewarded spots.
/// </summary>
public sealed partial class AdsManager : Component
{
    public static AdsManager? m_instance;

    /// <summary>Every rewarded request replaces both; they belong to the request that is waiting for its outcome.</summary>
    public static Action OnAction_AfterAdsFinish = () => { };
    public static Action OnAction_AfterAdsSkip = () => { };

    public bool m_bIsShowBannerOnLoad = true;
    public bool m_bIsUseBannerAds = true;
    public bool m_bIsUseInterstitialAds = true;
    public bool m_bIsUsePrimaryRewardVideoAds = true;
    public bool bIsOpenFirstInThisSession = true;

    public int m_nMaxCountMenuHome = 1, m_nMaxCountMenuMap = 1, m_nMaxCountMenuGameplay = 1, m_nMaxCountMenuWin = 1;
    public int m_nMaxCountMenuLose = 1, m_nMaxCountMenuUpLevel = 1, m_nMaxCountPause = 1;
    public int m_nCountMenuHome = 1, m_nCountMenuMap = 1, m_nCountMenuGameplay = 1, m_nCountMenuWin = 1;
    public int m_nCountMenuLose = 1, m_nCountMenuUpLevel = 1, m_nCountMenuPause = 1;
    public int m_nMaxCountSpin = 1, m_nCountSpin = 1;

    /// <summary>The first network's application id and unit ids, and the second network's game id.</summary>
    public string m_sAndroidAdsAppID = "house-app", m_sAndroidBannerID = "house-banner", m_sAndroidInterstitialID = "house-interstitial";
    public string m_sAndroidRewardVideoID = "house-rewarded", m_sAndroidLudoraRewardVideoID = "house-fallback";

    public HouseAdNetwork? primaryNetwork, fallbackNetwork;

    public AdPosition m_eBannerPosition = AdPosition.Bottom;
    public BannerSize m_eBannerSize = BannerSize.SmartBanner;

    /// <summary>The widths of the banner sizes, in enum order; a banner is always slim.</summary>
    public List<float> m_arrayAdSizes = [468, 520, 560, 728, 680];
    public bool m_bIsShowRateThisSession;
    public ShowAdsMenu m_CurMenuShow = ShowAdsMenu.MainMenu;

    public AdSpot? m_pBannerView, m_pInterstitialAds, rewardBasedVideoAd, ludoraVideoAd;

    public static AdsManager Instance => m_instance!;

    protected override void OnCreate() => Singleton.Claim(ref m_instance, this, keep: true);

    protected override void OnFirstFrame()
    {
        if (m_instance != this) return;
        ServiceSettings settings = ServiceSettings.Current;
        m_bIsUseBannerAds &= settings.Banner;
        m_bIsUseInterstitialAds &= settings.Interstitials;
        m_bIsUsePrimaryRewardVideoAds &= settings.RewardedVideo;
        InitAds();
        StartRemoteSettings();
        m_nCountMenuHome = m_nCountMenuMap = m_nCountMenuGameplay = m_nCountMenuWin = m_nCountMenuLose = m_nCountMenuUpLevel = m_nCountMenuPause = 1;
    }

    private void InitAds()
    {
        primaryNetwork?.Initialise(m_sAndroidAdsAppID);
        if (m_bIsUseBannerAds) RequestBanner();
        if (m_bIsUseInterstitialAds) RequestInterstitial();
        if (m_bIsUsePrimaryRewardVideoAds) RequestRewardVideo();
        if (ServiceSettings.Current.RewardedVideo && fallbackNetwork.Exists())
        {
            fallbackNetwork.Initialise(m_sAndroidLudoraRewardVideoID);
            RequestLudoraVideo();
        }

        Analytics.StartProgressService();
    }
}
