/*
 * Taps through the menus in one run, once with the mouse and once with a finger: home, guide,
 * gift, shop, spin and on into the first battle. The order matters, since the guide must be
 * skipped before the map can be used and each scene must have opened before its controls are
 * tapped. The taps are much of the test themselves, and the assertions between them confirm that
 * they took effect.
 */
namespace Korvanta.Game.Tests;

/// <summary>Every menu screen answers the mouse and a finger alike, with the banner and the other long-lived objects about.</summary>
public sealed class MenuTourTests
{
    /// <summary>
    /// Each name is both the control to tap and the value the shop stores in CurrentTower, so it
    /// must match both to the letter.
    /// </summary>
    private static readonly string[] Tabs = ["GoldTower", "NomalGun", "RocketGun", "CircleGun", "LazerGun", "SlowGun", "AutoBoom"];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HomeMapGuideGiftEveryShopPageAndTheSpinTakeEachTap(bool finger)
    {
        using HeadlessHost host = new(KorvantaGame.Definition, new HeadlessOptions { DataFolder = new MemoryFolder() });
        // Set before the first click, so that the whole tour uses the same kind of pointer.
        host.UsesFinger = finger;
        host.Open("1.LoadingScene");
        host.Until(() => Scene.Name == "2.HomeScene");
        host.Seconds(1);
        if (Scene.Find("House Interstitial(Clone)") is not null) host.Click("House Interstitial(Clone)/Close");

        // Each tap below finds its control uncovered, or the tap itself throws.
        host.Click("Play");
        host.Until(() => Scene.Name == "3.SeLectLevelScene");
        host.Frames(2);
        host.Click("Guide/Skip");
        Assert.False(GUIManager.Instance!.Object.Active);
        host.Click("Gift/Chest");
        host.Seconds(3);
        Assert.True(CounterCoin.iCoin > 0);

        host.Click("Actions/Shop");
        host.Until(() => Scene.Name == "5.UpGrade");
        host.Frames(2);
        foreach (string tab in Tabs)
        {
            host.Click(tab);
            Assert.Equal(tab, Preferences.GetString("CurrentTower"));
        }

        host.Click("Back");
        host.Until(() => Scene.Name == "3.SeLectLevelScene");
        host.Frames(2);
        host.Click("Actions/Spin");
        host.Until(() => Scene.Name == "4.FreeSpin");
        host.Frames(2);
        // Taken after the gift has been paid, so any rise comes from the spin.
        int coins = CounterCoin.iCoin;
        host.Click("Spin");
        // Long enough for the wheel to stop and the prize to be counted.
        host.Seconds(6);
        Assert.True(CounterCoin.iCoin > coins);

        host.Click("Back");
        host.Until(() => Scene.Name == "3.SeLectLevelScene");
        host.Frames(2);
        host.Click("Level 1");
        host.Click("Choice/Play");
        host.Until(() => Scene.Name == "Level_1");
    }
}
