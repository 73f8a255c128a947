using System.Globalization;

namespace Korvanta.Game;

/// <summary>The upgrade shop: seven pages switched by tabs, and 25 cards that sell four levels each for coins.</summary>
public sealed partial class ManageUpgadeBtn : Component
{
    private const string PageKey = "CurrentTower";
    private const string OkTag = "OK";
    private static readonly Colour Shown = Colour.White, Dimmed = Colour.FromBytes(255, 255, 255, 100);

    /// <summary>The shop of the scene that is open.</summary>
    public static ManageUpgadeBtn? Instance;

    public SceneObject? objGoldTower, objGunTower, objCanonTower, objCircleTower, objSlowTower, objLazerTower, objAtomBomb;

    /// <summary>The scrolled content, which each tab sizes for its cards.</summary>
    public SceneObject? objContent;

    /// <summary>Shows the page last opened and brings every card up to date.</summary>
    public void Init()
    {
        foreach (ShopPage page in UpgradeCards.Pages)
        {
            Tint(page, Dimmed);
            PageObject(page)?.Active = false;
        }

        string stored = Preferences.GetString(PageKey);
        ShopPage opened = UpgradeCards.Pages.FirstOrDefault(page => page.TabName == stored) ?? UpgradeCards.Gold;
        PageObject(opened)?.Active = true;
        Tint(opened, Shown);
        objContent?.Find<Rect>()?.Size = opened.ContentSize;
        foreach (UpgradeCard card in UpgradeCards.All) Refresh(card);
        HideAllBtnOk();
    }

    /// <summary>Hides every confirm button and notice that is showing.</summary>
    public static void HideAllBtnOk()
    {
        while (Scene.FindTagged(OkTag) is { } shown) shown.Active = false;
    }

    protected override void OnCreate()
    {
        // Each visit to the shop has its own: one that outlived its scene would have lost its pages.
        if (Instance.Exists() && Instance != this) Object.Destroy();
        else Instance = this;

        if (FirstLaunch.Claim())
        {
            Preferences.SetString(PageKey, objGoldTower?.Name ?? UpgradeCards.Gold.TabName);
            foreach (UpgradeCard card in UpgradeCards.All) Preferences.SetInt(card.Key, 0);
        }
    }

    protected override void OnFirstFrame() => Init();

    private void Open(ShopPage opened)
    {
        HideAllBtnOk();
        foreach (ShopPage page in UpgradeCards.Pages)
        {
            PageObject(page)?.Active = page == opened;
            Tint(page, page == opened ? Shown : Dimmed);
        }

        Preferences.SetString(PageKey, opened.TabName);
        objContent?.Find<Rect>()?.Size = opened.ContentSize;
    }

    private SceneObject? PageObject(ShopPage page) => Array.IndexOf(UpgradeCards.Pages, page) switch
    {
        0 => objGoldTower,
        1 => objGunTower,
        2 => objCanonTower,
        3 => objCircleTower,
        4 => objLazerTower,
        5 => objSlowTower,
        _ => objAtomBomb,
    };

    private void Tint(ShopPage page, Colour colour) => Transform.FindChild(page.TabName)?.Object.Find<Image>()?.Colour = colour;

    private static string Number(int price) => price.ToString(CultureInfo.InvariantCulture);
}
