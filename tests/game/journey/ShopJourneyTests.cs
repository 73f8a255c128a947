/*
 * Plays one purchase from end to end: a first run collects the gift and buys a range card for the
 * slow tower, and a second run finds the coins and the card again and builds a tower that carries
 * its effect. The two hosts share nothing but the MemoryFolder, so the first has to be disposed
 * before the second opens and reads what was saved.
 */
namespace Korvanta.Game.Tests;

public sealed class ShopJourneyTests
{
    [Fact]
    public void CoinsFromTheGiftBuyACardThatTheNextRunStillHasAndItsTowersCarry()
    {
        MemoryFolder folder = new();
        int gift;
        using (HeadlessHost host = new(KorvantaGame.Definition, new HeadlessOptions { DataFolder = folder }))
        {
            host.Open("1.LoadingScene");
            host.Until(() => Scene.Name == "2.HomeScene");
            host.Seconds(1.5f);
            host.Click("House Interstitial(Clone)/Close");
            host.Seconds(0.5f);
            host.Click("Play");
            host.Until(() => Scene.Name == "3.SeLectLevelScene");
            host.Frames(2);
            host.Click("Guide/Skip");
            host.Click("Gift/Chest");
            gift = CounterCoin.iCoin;
            // The card costs 90, so even the smallest gift pays for it and leaves 0.
            Assert.InRange(gift, 90, 249);

            host.Click("Top/Shop");
            host.Until(() => Scene.Name == "5.UpGrade");
            host.Frames(1);
            host.Click("SlowGun");
            host.Click("Slow Page/Increases Range/Coins");
            host.Click("Slow Page/Increases Range/BtnOk2 (4)");
            Assert.Equal(gift - 90, CounterCoin.iCoin);
        }

        using (HeadlessHost host = new(KorvantaGame.Definition, new HeadlessOptions { DataFolder = folder }))
        {
            host.Open("5.UpGrade");
            Assert.Equal(gift - 90, CounterCoin.iCoin);
            Assert.Equal("Level 2/4 \n Range +15%", Scene.Find("Slow Page")!.Transform.FindChild("Increases Range/LevelUpGrade")!.Object.Get<Text>().Value);

            host.Open("Level_1");
            UnitTower slow = BuildManager.instance!.towerList.Find(tower => tower.unitName == "Slow Tower 1")!;
            PlatformTD pad = Scene.FindAll<PlatformTD>().First(platform => !platform.walkable);
            // BuildTower is given no position, so this check of the pad's point has to come first:
            // it settles where the tower will stand.
            Assert.Equal(_TileStatus.Available, BuildManager.CheckBuildPoint(HeadlessHost.PointOf(pad.Transform.Position)));
            Assert.Equal("", BuildManager.BuildTower(slow));
            // Sample towers can bear the same name, so they are left out before Single picks the
            // one just built.
            Assert.Equal(4.4f, Scene.FindAll<UnitTower>().Single(tower => tower.unitName == "Slow Tower 1" && !tower.IsSampleTower()).stats[0].range, 4);
        }
    }
}
