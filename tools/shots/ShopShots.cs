namespace Korvanta.Tools;

/// <summary>The shop, a picture for each of its pages, with a few coins to spend.</summary>
public static class ShopShots
{
    public static readonly Shot[] All =
    [
        Page("shop-gold", shop =>
        {
            // A card bought to its last level shows how a finished upgrade looks.
            Preferences.SetInt("iLevelOtmGold", 4);
            shop.Init();
            shop.ClickGoldTower();
        }),
        Page("shop-gun", shop =>
        {
            shop.ClickGunTower();
            shop.ClickOkNormalGun1();
            shop.ClickToUpgradeNormalGun2();
            shop.ClickToUpgradeNormalGun4();
        }),
        Page("shop-flak", shop => shop.ClickCanonTower()),
        Page("shop-bomb", shop => shop.ClickCircleTower()),
        Page("shop-laser", shop =>
        {
            shop.ClickLazerTower();
            shop.ClickOkLazerGun5();
            shop.ClickToUpgradeLazerGun2();
        }),
        Page("shop-slow", shop => shop.ClickSlowTower()),
        Page("shop-atom", shop => shop.ClickAtomTower()),
    ];

    private static Shot Page(string name, Action<ManageUpgadeBtn> open) => new(name, stage =>
    {
        stage.Open("5.UpGrade");
        CounterCoin.Instance!.AddCoin1(1250);
        open(ManageUpgadeBtn.Instance!);
        stage.Seconds(0.7f);
    });
}
