using System.Globalization;

namespace Korvanta.Game;

/// <summary>What the end-of-battle menus and the pause menu share: showing a panel, the click, the scene reload, the level.</summary>
public static class BattleMenus
{
    /// <summary>The selected level, 1-based, as text for events.</summary>
    public static string Level => PlayerInfo.GetLevelSelect().ToString(CultureInfo.InvariantCulture);

    /// <summary>The 1-based wave reached, as text for events.</summary>
    public static string WaveReached => (SpawnManager.GetCurrentWaveID() + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>Switches a panel's root on or off; a panel whose scene has ended is left alone.</summary>
    public static void Set(Component? panel, SceneObject? root, bool on)
    {
        if (!panel.Exists()) return;
        (root.Exists() ? root : panel.Object).Active = on;
    }

    public static void Click() => SoundsManager.Click();

    /// <summary>Loads the scene now open again, by its name.</summary>
    public static void Reload() => Scene.Load(Scene.Name);

    /// <summary>Each panel's creation: it takes its object as its root and sits where its parent puts it.</summary>
    public static SceneObject Root(Component panel)
    {
        panel.Transform.LocalPosition = Vector3.Zero;
        return panel.Object;
    }

    /// <summary>The ad service, when it runs.</summary>
    public static AdsManager? Ads => AdsManager.m_instance.Exists() ? AdsManager.m_instance : null;

    /// <summary>The ad service's interstitial for a screen; its pacing decides whether one shows.</summary>
    public static void Interstitial(ShowAdsMenu screen) => Ads?.ShowInterstitialAds(screen);

    /// <summary>Another battle finished in this run.</summary>
    public static void CountBattle()
    {
        if (Configure.instance.Exists()) Configure.instance.m_iNumLevelPlayed++;
    }

    /// <summary>A battle reached from the map holds no wallet of its own; the map's, though ended, still stores the balance.</summary>
    public static void AddCoins(int coins) => CounterCoin.Instance?.AddCoin1(coins);
}
