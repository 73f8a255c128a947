/*
 * Drives the upgrade shop scene through its buttons and handlers and checks pages, prices, levels
 * and coins. A saved level counts the levels bought, from 0 to 4, while a card's text and price
 * describe the next one to buy, so a fresh card reads "Level 1/4" and one with three bought reads
 * "Level 4/4". Tests seed a folder with saved preferences, open the scene, act, and then read the
 * cards through Page, Tab and Part. The folder, the coin balance and UpgradeCards are shared
 * between the shop and the assertions.
 */
namespace Korvanta.Game.Tests;

public sealed class ManageUpgadeBtnTests
{
    [Fact]
    public void AFreshShopOpensTheGoldPageWithEveryCardAtItsFirstLevel()
    {
        using HeadlessHost host = Open(new MemoryFolder());
        Assert.True(Page("Gold Page").IsActiveInScene);
        // A single result means that the search skips the hidden pages and that no second page is
        // showing.
        Assert.Equal(1, Scene.FindAll<Row>().Count(row => row.Object.Name.EndsWith(" Page", StringComparison.Ordinal)));
        Assert.Equal(1f, Tab("GoldTower"));
        // An unselected tab keeps its picture at an alpha of 100 out of 255, about 0.392.
        Assert.Equal(100 / 255f, Tab("LazerGun"), 3);
        foreach (UpgradeCard card in UpgradeCards.All)
        {
            Assert.Equal(card.Price(1).ToString(System.Globalization.CultureInfo.InvariantCulture), Part(card, "Coins/NumberCoin").Get<Text>().Value);
            Assert.Equal($"Level 1/4 \n {card.Bonuses[0]}", Part(card, "LevelUpGrade").Get<Text>().Value);
        }
    }

    /// <summary>
    /// The stored text must match a tab name exactly: "lazergun" differs in case and "Gold Page"
    /// names a page, not a tab, so both fall back to the gold page.
    /// </summary>
    [Theory]
    [InlineData("LazerGun", "Laser Page")]
    [InlineData("AutoBoom", "Atom Page")]
    [InlineData("lazergun", "Gold Page")]
    [InlineData("Gold Page", "Gold Page")]
    public void TheShopOpensOnThePageLastChosen(string stored, string page)
    {
        MemoryFolder folder = SavedPreferences.With(("Lauched", 1));
        using HeadlessHost host = new(KorvantaGame.Definition, new HeadlessOptions { DataFolder = folder });
        // Stored before the scene opens, because the shop picks its page while opening.
        Preferences.SetString("CurrentTower", stored);
        host.Open("5.UpGrade");
        Assert.True(Page(page).IsActiveInScene);
        Assert.Equal(1f, Tab(UpgradeCards.Pages.FirstOrDefault(p => p.TabName == stored)?.TabName ?? "GoldTower"));
    }

    [Fact]
    public void ConfirmsBuyLevelsOneByOneAndSaveTheCoinsAndTheLevelTogether()
    {
        MemoryFolder folder = SavedPreferences.With(("Lauched", 1), ("iCoin", 10000));
        using HeadlessHost host = Open(folder);
        ManageUpgadeBtn shop = ManageUpgadeBtn.Instance!;
        UpgradeCard card = UpgradeCards.All[0];
        for (int i = 0; i < 3; i++)
        {
            int saves = folder.Saves;
            shop.ClickOkGold1();
            // One save per purchase means that a stop can never leave the coins spent without the
            // level, or the reverse.
            Assert.Equal(saves + 1, folder.Saves);
            Assert.Equal((i + 1, CounterCoin.iCoin), (folder.Stored(card.Key), folder.Stored("iCoin")));
        }

        // The first three levels cost 5900 together, which leaves 4100 of the 10000; the fourth
        // costs 4000.
        Assert.Equal(4100, CounterCoin.iCoin);
        Assert.Equal("4000", Part(card, "Coins/NumberCoin").Get<Text>().Value);
        Assert.Equal("Level 4/4 \n Gold +4", Part(card, "LevelUpGrade").Get<Text>().Value);

        // A balance equal to the price is enough, and the last coin can be spent.
        CounterCoin.Instance!.SpendCoin(100);
        shop.ClickToUpgradeGold1();
        Assert.True(Part(card, "BtnOk").IsActiveInScene);
        shop.ClickOkGold1();
        Assert.Equal((0, 4), (CounterCoin.iCoin, card.Level));
        Assert.False(Part(card, "Coins").IsActiveInScene);
        Assert.False(Part(card, "BtnOk").IsActiveInScene);

        // At the last level nothing more is offered or sold.
        CounterCoin.Instance.AddCoin1(9000);
        // With four levels bought and 9000 coins in hand, neither call may take coins, raise the
        // level or show the notice for too few coins.
        shop.ClickToUpgradeGold1();
        shop.ClickOkGold1();
        Assert.Equal((9000, 4), (CounterCoin.iCoin, card.Level));
        Assert.False(Part(card, "NotEnoughCoin").IsActiveInScene);
    }

    [Fact]
    public void TooFewCoinsShowTheNoticeAndATabHidesItBeforeSwitchingPages()
    {
        using HeadlessHost host = Open(SavedPreferences.With(("Lauched", 1), ("iCoin", 300)));
        host.Click("GoldTower");
        host.Click("Gold Page/Increases Gold/Coins");
        host.Click("Gold Page/ReduceCoolDown/Coins");
        Assert.True(Part(UpgradeCards.All[0], "NotEnoughCoin").IsActiveInScene);

        host.Click("SlowGun");
        host.Click("Slow Page/Increases Range/Coins");
        host.Click("Slow Page/Increases Range/BtnOk2 (4)");
        // The purchase took 90 of the 300 coins.
        Assert.Equal((210, 1), (CounterCoin.iCoin, UpgradeCards.All[19].Level));

        host.Click("Slow Page/SlowTime/Coins");
        host.Click("NomalGun");
        // No object tagged "OK" can be found after the switch, so an offer or notice left open on
        // the slow page does not linger.
        Assert.Null(Scene.FindTagged("OK"));
        Assert.False(Page("Slow Page").IsActiveInScene);
        // The content takes on the size that belongs to the gun page, not that of the page left
        // behind.
        Assert.Equal(new Vector2(1144, 370), Scene.Find("Content")!.Get<Rect>().Size);
        Assert.Equal("NomalGun", Preferences.GetString("CurrentTower"));
    }

    /// <summary>
    /// A stored -5 reads as no level bought, so level 1 is on offer. A stored 99 reads as all four
    /// bought: the text stays at level 4 and the price is hidden.
    /// </summary>
    [Theory]
    [InlineData(-5, 1)]
    [InlineData(99, 4)]
    public void ALevelOutsideTheCardsOwnReadsAsTheNearestOne(int stored, int shown)
    {
        UpgradeCard card = UpgradeCards.All[0];
        using HeadlessHost host = Open(SavedPreferences.With(("Lauched", 1), (card.Key, stored)));
        Assert.Equal(card.Price(shown).ToString(System.Globalization.CultureInfo.InvariantCulture), Part(card, "Coins/NumberCoin").Get<Text>().Value);
        Assert.Equal($"Level {shown}/4 \n {card.Bonuses[shown - 1]}", Part(card, "LevelUpGrade").Get<Text>().Value);
        Assert.Equal(shown == 1, Part(card, "Coins").Active);
    }

    [Fact]
    public void EachCardShowsOneTextForALevelWhicheverOperationWroteIt()
    {
        using HeadlessHost host = Open(SavedPreferences.With(("Lauched", 1)));
        for (int level = 0; level < 4; level++)
        {
            // Grants 5000 for every card in each round, more than the first card's dearest level
            // at 4000; the minimum level checked below shows that no purchase failed.
            CounterCoin.Instance!.AddCoin1(5000 * UpgradeCards.All.Length);
            foreach (UpgradeCard card in UpgradeCards.All) Confirm(card);
            string[] confirmed = [.. UpgradeCards.All.Select(card => Part(card, "LevelUpGrade").Get<Text>().Value)];

            // Reopening rebuilds the texts from the saved levels, so they can be compared with
            // those written by the purchase.
            host.Open("5.UpGrade");
            Assert.Equal(confirmed, UpgradeCards.All.Select(card => Part(card, "LevelUpGrade").Get<Text>().Value));
            Assert.Equal(level + 1, UpgradeCards.All.Min(card => card.Level));
        }

        Assert.All(UpgradeCards.All, card => Assert.Equal($"Level 4/4 \n {card.Bonuses[3]}", Part(card, "LevelUpGrade").Get<Text>().Value));
        Assert.Equal(["Gold +1", "Gold +2", "Gold +3", "Gold +4"], UpgradeCards.All[0].Bonuses);
    }

    // Through the handler that the scene binds to the card's confirm button.
    private static void Confirm(UpgradeCard card)
    {
        SceneObject button = Part(card, card.Confirm);
        // The confirm button normally appears only after the price is pressed; switching it on and
        // invoking its handler skips that step and any pointer hit test.
        button.Active = true;
        button.Get<Button>().OnClick.Invoke();
    }

    [Fact]
    public void ARowWiderThanTheShelfShowsWhichWayItGoesOnAndSteppingBringsTheLastCardIn()
    {
        using HeadlessHost host = Open(new MemoryFolder());
        Screen.Fit(1024, 768);
        host.Frames(1);

        // Two cards fit a 4:3 shelf; the four of the gun page do not.
        Assert.Equal((false, false), Hints());
        host.Click("NomalGun");
        host.Frames(1);
        Assert.Equal((false, true), Hints());

        Rect shelf = Scene.Find("View")!.Get<Rect>(), last = Scene.Find("MiniStun")!.Get<Rect>();
        // Stops when the hint for later cards is gone; the limit of four presses keeps a row that
        // never reaches its end from looping for good.
        for (int press = 0; press < 4 && Hints().After; press++)
        {
            host.Click("Later Cards");
            host.Frames(1);
        }

        Assert.Equal((true, false), Hints());
        // Compares the right edges of the last card and the shelf on screen, with half a pixel
        // allowed for rounding.
        Assert.True(last.ToScreen(Vector2.One).X <= shelf.ToScreen(Vector2.One).X + 0.5f);
        // The row goes on by less than a step, so one step back is the start again.
        host.Click("Earlier Cards");
        host.Frames(1);
        Assert.Equal((false, true), Hints());
    }

    /// <summary>
    /// An arrow can be found only while there are cards beyond that side, so its presence serves as
    /// the answer.
    /// </summary>
    private static (bool Before, bool After) Hints() => (Scene.Find("Earlier Cards") is not null, Scene.Find("Later Cards") is not null);

    private static HeadlessHost Open(MemoryFolder folder)
    {
        HeadlessHost host = new(KorvantaGame.Definition, new HeadlessOptions { DataFolder = folder });
        host.Open("5.UpGrade");
        return host;
    }


    /// <summary>
    /// Goes through the children of Content rather than a scene-wide search, so hidden pages are
    /// reached as well.
    /// </summary>
    private static SceneObject Page(string name) => Scene.Find("Content")!.Transform.FindChild(name)!.Object;

    /// <summary>
    /// The alpha of the tab's picture shows the selection: 1 for the chosen tab.
    /// </summary>
    private static float Tab(string name) => Scene.Find("Tabs")!.Transform.FindChild(name)!.Object.Get<Image>().Colour.A;

    private static SceneObject Part(UpgradeCard card, string path)
    {
        // Translates the tab's name into the name of its page object. A tab not listed here ends
        // up at "Atom Page", so a new page needs its own arm; a card whose page is missing from
        // Pages makes First throw.
        string page = UpgradeCards.Pages.First(p => p == card.Page) switch
        {
            { TabName: "GoldTower" } => "Gold Page",
            { TabName: "NomalGun" } => "Gun Page",
            { TabName: "RocketGun" } => "Flak Page",
            { TabName: "CircleGun" } => "Bomb Page",
            { TabName: "LazerGun" } => "Laser Page",
            { TabName: "SlowGun" } => "Slow Page",
            _ => "Atom Page",
        };
        return Page(page).Transform.FindChild($"{card.Name}/{path}")!.Object;
    }

}
