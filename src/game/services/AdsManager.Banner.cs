namespace Korvanta.Game;

public sealed partial class AdsManager
{
    /// <summary>Shows or hides the banner, asking for one first if there is none.</summary>
    public void ShowBanner(bool bShow)
    {
        if (!m_bIsUseBannerAds) return;
        m_bIsShowBannerOnLoad = bShow;
        if (m_pBannerView is null) RequestBanner();
        if (m_pBannerView is null) return;
        Log.Info(bShow ? "Showing the banner" : "Hiding the banner");
        if (bShow) ShowBannerView(m_pBannerView);
        else m_pBannerView.Hide();
    }

    /// <summary>Stops the timed routines of the service and hides the banner, if there is one.</summary>
    public void HideBanner()
    {
        StopRoutines();
        m_pBannerView?.Hide();
    }

    private void RequestBanner()
    {
        Log.Info($"Requesting a banner from {m_sAndroidBannerID}");
        if (primaryNetwork is null) return;
        AdSpot banner = m_pBannerView = primaryNetwork.Load(AdKind.Banner);
        banner.OnLoaded = () =>
        {
            Log.Info("OnAdLoaded event received.");
            if (m_bIsShowBannerOnLoad && m_pBannerView == banner) ShowBannerView(banner);
        };
        banner.OnFailedToLoad = message =>
        {
            Log.Info("Bannerview Failed to load: " + message);
            if (m_pBannerView == banner) m_pBannerView = null;
        };
    }

    private void ShowBannerView(AdSpot banner)
    {
        if (!banner.Show() || banner.View is not { } view) return;
        view.PreferredEdge = (float)m_eBannerPosition;
        Rect rect = view.Object.Get<Rect>();
        rect.Size = new Vector2(BannerWidth, rect.Size.Y);
        view.Place();
    }

    /// <summary>The width of the banner for the size chosen on the object.</summary>
    public float BannerWidth => m_arrayAdSizes[Math.Clamp((int)m_eBannerSize, 0, m_arrayAdSizes.Count - 1)];
}
