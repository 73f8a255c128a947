namespace Korvanta.Tools;

/// <summary>A screen to picture: the name of its file, and how to get there from a fresh start.</summary>
public sealed record Shot(string Name, Action<ShotStage> Reach);

/// <summary>Every screen of the game, in the order a player meets them.</summary>
public static class Shots
{
    public static readonly Shot[] All =
    [
        new("start", stage =>
        {
            stage.Open("1.LoadingScene");
            stage.Seconds(0.5f);
        }),
        ShopPage("shop-gold", shop => shop.ClickGoldTower()),
        ShopPage("shop-gun", shop =>
        {
            shop.ClickGunTower();
            shop.ClickOkNormalGun1();
            shop.ClickToUpgradeNormalGun2();
            shop.ClickToUpgradeNormalGun4();
        }),
        ShopPage("shop-flak", shop => shop.ClickCanonTower()),
        ShopPage("shop-bomb", shop => shop.ClickCircleTower()),
        ShopPage("shop-laser", shop => shop.ClickLazerTower()),
        ShopPage("shop-slow", shop => shop.ClickSlowTower()),
        ShopPage("shop-atom", shop => shop.ClickAtomTower()),
    ];

    // The shop with a few coins to spend, on one of its pages.
    private static Shot ShopPage(string name, Action<ManageUpgadeBtn> open) => new(name, stage =>
    {
        stage.Open("5.UpGrade");
        CounterCoin.Instance!.AddCoin1(1250);
        open(ManageUpgadeBtn.Instance!);
        stage.Seconds(1);
    });
}
