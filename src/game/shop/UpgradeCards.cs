namespace Korvanta.Game;

/// <summary>A page of the shop: its tab, and the size of the scrolled content that its cards fill.</summary>
public sealed record ShopPage(string TabName, Vector2 ContentSize);

/// <summary>One card of the shop: four levels of one permanent upgrade, bought one after the other.</summary>
public sealed record UpgradeCard(int Number, string Key, ShopPage Page, string Name, string Confirm, string Notice, int[] Prices, string[] Bonuses)
{
    /// <summary>The bought level, 0 to 4.</summary>
    public int Level => LevelOf(Key);

    /// <summary>The level stored under a card's key, held to 0 to 4 whatever the file says.</summary>
    public static int LevelOf(string key) => Math.Clamp(Preferences.GetInt(key), 0, 4);

    /// <summary>The price of a level from 1 to 4.</summary>
    public int Price(int level) => Prices[level - 1];

    /// <summary>The two lines that a card shows for a level from 1 to 4.</summary>
    public string Text(int level) => $"Level {level}/4 \n {Bonuses[level - 1]}";
}

/// <summary>The seven pages and the 25 cards of the upgrade shop.</summary>
public static class UpgradeCards
{
    // A row of cards scrolls exactly as far as its cards and their padding: any wider, and on a wide screen the cards
    // sit off to one side, while a screen that shows them all still offers to scroll on to an empty space.
    private static readonly Vector2 FourCards = new(1144, 370);

    public static readonly ShopPage Gold = new("GoldTower", new(842, 370));
    public static readonly ShopPage Gun = new("NomalGun", FourCards);
    public static readonly ShopPage Flak = new("RocketGun", FourCards);
    public static readonly ShopPage Bomb = new("CircleGun", FourCards);
    public static readonly ShopPage Laser = new("LazerGun", new(1424, 370));
    public static readonly ShopPage Slow = new("SlowGun", FourCards);
    public static readonly ShopPage Atom = new("AutoBoom", new(755, 370));

    /// <summary>In the order of their tabs.</summary>
    public static readonly ShopPage[] Pages = [Gold, Gun, Flak, Bomb, Laser, Slow, Atom];

    private static readonly string[] Range10 = ["Range +10%", "Range +15%", "Range +20%", "Range +25%"];
    private static readonly string[] Power10 = ["Power +10%", "Power +15%", "Power +20%", "Power +25%"];
    private static readonly string[] Critical9 = ["Critical Chance +2%", "Critical Chance +4%", "Critical Chance +6%", "Critical Chance +9%"];
    private static readonly string[] Cooldown12 = ["Cooldown -3%", "Cooldown -6%", "Cooldown -9%", "Cooldown -12%"];

    /// <summary>Card n is at index n - 1.</summary>
    public static readonly UpgradeCard[] All =
    [
        new(1, "iLevelInCrGold", Gold, "Increases Gold", "BtnOk", "NotEnoughCoin", [900, 2000, 3000, 4000], ["Gold +1", "Gold +2", "Gold +3", "Gold +4"]),
        new(2, "iLevelOtmGold", Gold, "ReduceCoolDown", "BtnOk 1", "NotEnoughCoin (1)", [650, 1400, 2300, 3200], ["CoolTime -5%", "CoolTime -10%", "CoolTime -15%", "CoolTime -20%"]),
        new(3, "iLevelShootingRangeNormalGun", Gun, "Increases Range", "BtnOk2", "NotEnoughCoin", [200, 400, 700, 1000], ["Range +7%", "Range +14%", "Range +20%", "Range +27%"]),
        new(4, "iLevelIncrPowerNormalGun", Gun, "Increases Power", "BtnOk2 (1)", "NotEnoughCoin (1)", [500, 1000, 1500, 2000], ["Power +15%", "Power +20%", "Power +25%", "Power +30%"]),
        new(5, "iLevelCritNormalGun", Gun, "*4 Critical", "BtnOk2 (2)", "NotEnoughCoin (2)", [500, 1000, 1500, 2000], ["Chance +3%", "Chance +6%", "Chance +10%", "Chance +15%"]),
        new(6, "iLevelStunNormalGun", Gun, "MiniStun", "BtnOk2 (3)", "NotEnoughCoin (3)", [460, 1050, 2600, 4200], ["Stun Chance +3%", "Stun Chance +6%", "Stun Chance +11%", "Stun Chance +15%"]),
        new(7, "iLevelShootingRangeCanon", Flak, "Increases Range", "BtnOk2 (4)", "NotEnoughCoin (4)", [260, 700, 1900, 3000], Range10),
        new(8, "iLevelIncrPowerCanon", Flak, "Increases Power", "BtnOk2 (5)", "NotEnoughCoin (5)", [550, 1200, 2300, 4000], Power10),
        new(9, "iLevelCritCanon", Flak, "*4 Critical", "BtnOk2 (6)", "NotEnoughCoin (6)", [400, 900, 2000, 3200], Critical9),
        new(10, "iLevelReduceCooldow", Flak, "ReduceCoolDown", "BtnOk2 (7)", "NotEnoughCoin (7)", [450, 950, 2010, 3300], Cooldown12),
        new(11, "iLevelShootingRangeCircle", Bomb, "Increases Range", "BtnOk2 (8)", "NotEnoughCoin (8)", [100, 250, 600, 1300], Range10),
        new(12, "iLevelIncrPowerCircle", Bomb, "Increases Power", "BtnOk2 (9)", "NotEnoughCoin (9)", [500, 1100, 2200, 3300], Power10),
        new(13, "iLevelCritCircle", Bomb, "Critical", "BtnOk2 (9)", "NotEnoughCoin (9)", [450, 1000, 2300, 3400], ["Critical Chance +2%", "Critical Chance +4%", "Critical Chance +7%", "Critical Chance +9%"]),
        new(14, "iLevelStunChanceCircle", Bomb, "StunChanceAoE", "BtnOk2 (9)", "NotEnoughCoin (9)", [430, 900, 2100, 3300], ["Stun Chance +2%", "Stun Chance +4%", "Stun Chance +6%", "Stun Chance +8%"]),
        new(15, "iLevelShootingRangeLazer", Laser, "Increases Range", "BtnOk2 (4)", "NotEnoughCoin (4)", [150, 500, 1100, 2200], Range10),
        new(16, "iLevelIncrPowerLazer", Laser, "Increases Power", "BtnOk2 (5)", "NotEnoughCoin (5)", [550, 1200, 2300, 4000], Power10),
        new(17, "iLevelCritLazer", Laser, "*4 Critical", "BtnOk2 (6)", "NotEnoughCoin (6)", [660, 1200, 2300, 3400], Critical9),
        new(18, "iLevelReduceCooldowLazer", Laser, "ReduceCoolDown", "BtnOk2 (7)", "NotEnoughCoin (7)", [660, 1100, 2250, 3400], Cooldown12),
        new(19, "iLevelOneHitLaser", Laser, "Increases Range (1)", "BtnOk2 (4)", "NotEnoughCoin (4)", [800, 1700, 2600, 4000], ["Chance +1.5%", "Chance +3%", "Chance +4.5%", "Chance +6%"]),
        new(20, "iLevelShootingRangeSlow", Slow, "Increases Range", "BtnOk2 (4)", "NotEnoughCoin (4)", [90, 300, 800, 1500], Range10),
        new(21, "iLevelSlowEffectSlow", Slow, "SlowEffcet", "BtnOk2 (4)", "NotEnoughCoin (4)", [750, 1500, 2500, 4000], ["Slow Effect +5%", "Slow Effect +10%", "Slow Effect +15%", "Slow Effect +20%"]),
        new(22, "iLevelSlowtimeSlowtime", Slow, "SlowTime", "BtnOk2 (4)", "NotEnoughCoin (4)", [200, 420, 800, 1500], ["Slow Time +15%", "Slow Time +30%", "Slow Time +45%", "Slow Time +60%"]),
        new(23, "iLevelOptimalSlow", Slow, "ReduceCoolDown", "BtnOk2 (7)", "NotEnoughCoin (7)", [450, 950, 2010, 3300], Cooldown12),
        new(24, "iLevelIncrPowerAtom", Atom, "Increases Power", "BtnOk2 (5)", "NotEnoughCoin (5)", [1000, 2200, 3300, 4500], ["Power +15%", "Power +30%", "Power +50%", "Power +70%"]),
        new(25, "iLevelOptimalAtom", Atom, "ReduceCoolDown", "BtnOk2 (7)", "NotEnoughCoin (7)", [1050, 2000, 3200, 4600], ["Cooldown -10%", "Cooldown -15%", "Cooldown -20%", "Cooldown -25%"]),
    ];
}
