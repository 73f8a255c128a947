/*
 * Drives the daily gift on the level map in a headless run whose wall clock is the device's
 * LocalTime, so a test passes a day by moving that property. A test opens the map through
 * AppStage, clicks the chest, lets frames run and compares the manager's drawn amount and
 * countdown with the stored preferences and the coin counter. The first test hands one folder and
 * one device to two runs in turn, so the second knows of the claim only through what was saved.
 */
namespace Korvanta.Game.Tests;

public sealed class DailyGiftTests
{
    /// <summary>
    /// Looked up again at each use, because reopening the map can put another manager in Instance.
    /// </summary>
    private static DailyRewardManager Gift => DailyRewardManager.Instance!;

    private static string Countdown => Gift.txtTimeRemain!.Value;

    [Fact]
    public void AClaimPaysOnceAndIsSavedWithItsTimeEvenWhenTheSceneIsLeftAtOnce()
    {
        MemoryFolder folder = new();
        RecordingDevice device = new();
        using (HeadlessHost host = AppStage.Open("3.SeLectLevelScene", folder, device))
        {
            int amount = Gift.iNumber;
            Assert.InRange(amount, 50, 249);
            // An unclaimed amount is stored under IfClick, so leaving and reopening the map must
            // show the same gift, not a new draw. After the claim the key holds -1.
            Assert.Equal(amount, Preferences.GetInt("IfClick"));
            host.Open("3.SeLectLevelScene");
            Assert.Equal(amount, Gift.iNumber);
            Assert.Equal(" " + amount, Gift.txtNumberOfRandomCoin!.Get<Text>().Value);

            host.Click("Gift/Chest");
            // Read straight after the click, before any further time runs, so it proves the claim
            // is saved before the coin has landed.
            string saved = AppStage.Saved(folder);
            Assert.Contains($"\"iCoin\": {amount}", saved);
            Assert.Contains("\"IfClick\": -1", saved);
            Assert.Contains("LastTimeGotDailyReward", saved);

            // Leaving during the flight neither loses the coins nor pays them again.
            host.Open("2.HomeScene");
            host.Seconds(3);
            Assert.Equal(amount, CounterCoin.iCoin);
        }

        device.LocalTime += TimeSpan.FromSeconds(1);
        using HeadlessHost again = AppStage.Open("3.SeLectLevelScene", folder, device);
        // The claim is about four seconds old, three of them spent in the home scene, so the rest
        // reads near 23:59:56. The prefix accepts 50 to 59.
        Assert.StartsWith("23:59:5", Countdown);
        Assert.False(Gift.objDailyGift!.Get<Button>().Interactable);
        Assert.Equal(Preferences.GetInt("iCoin"), CounterCoin.iCoin);
    }

    /// <summary>
    /// A draw lies in 50 to 249, so 250 is the first value past the top. -1 is no case here because
    /// it marks a claimed gift.
    /// </summary>
    [Theory]
    [InlineData(-5)]
    [InlineData(0)]
    [InlineData(250)]
    [InlineData(int.MaxValue)]
    public void AStoredGiftThatNoDrawCouldGiveIsDrawnAgain(int stored)
    {
        using HeadlessHost host = AppStage.Open("3.SeLectLevelScene", SavedPreferences.With(("IfClick", stored)));
        Assert.InRange(Gift.iNumber, 50, 249);
        host.Click("Gift/Chest");
        host.Seconds(3);
        Assert.Equal(Gift.iNumber, CounterCoin.iCoin);
    }

    [Fact]
    public void TheCountdownTurnsReadyByItselfAndASecondClaimInOneVisitHasACoinToFly()
    {
        RecordingDevice device = new();
        using HeadlessHost host = AppStage.Open("3.SeLectLevelScene", device: device);
        int first = Gift.iNumber;
        host.Click("Gift/Chest");
        host.Seconds(1);
        Assert.Equal("23:59:59", Countdown);

        // One second after the claim 86399 s remain. Skipping 86397 leaves 2, and the next second
        // of play brings the display to 1.
        device.LocalTime += TimeSpan.FromSeconds(86400 - 3);
        host.Seconds(1);
        Assert.Equal("00:00:01", Countdown);
        host.Seconds(1);
        Assert.True(Gift.objDailyGift!.Get<Button>().Interactable);
        Assert.Equal(Preferences.GetInt("IfClick"), Gift.iNumber);

        host.Click("Gift/Chest");
        host.Seconds(1.1f);
        // At 1.1 s the coin is still in flight. Two seconds later it must be gone, with both gifts
        // counted.
        Assert.Single(Scene.FindAll<Rect>(), rect => rect.Object.Name == "Flying Coin(Clone)");
        host.Seconds(2);
        Assert.Equal(first + Gift.iNumber, CounterCoin.iCoin);
        Assert.DoesNotContain(Scene.FindAll<Rect>(), rect => rect.Object.Name == "Flying Coin(Clone)");
    }

    [Fact]
    public void AClockSetBackDoesNotMakeTheGiftReady()
    {
        RecordingDevice device = new();
        using HeadlessHost host = AppStage.Open("3.SeLectLevelScene", device: device);
        host.Click("Gift/Chest");
        // Plain subtraction would leave four days to wait. The countdown must instead stay within
        // one day, here between 23.9 and 24 hours.
        device.LocalTime -= TimeSpan.FromDays(3);
        host.Seconds(1.1f);
        Assert.False(Gift.objDailyGift!.Get<Button>().Interactable);
        Assert.InRange(TimeSpan.Parse(Countdown, System.Globalization.CultureInfo.InvariantCulture), TimeSpan.FromHours(23.9), TimeSpan.FromHours(24));
    }
}
