/*
 * Checks two prompts that halt play: the revive offer when the last life goes, and the rating
 * prompt after a win. The revive tests start from LoseAllLives, which hands over a battle stopped
 * with the offer open, and each then gives one answer. ShownParts turns the menu into one string,
 * so a single comparison covers both the parts that show and those that must not.
 */
namespace Korvanta.Game.Tests;

public sealed class ReviveAndRateTests
{
    /// <summary>
    /// This order is also the order of the names in ShownParts, so expected strings must follow it:
    /// "OK,Watched" and not "Watched,OK".
    /// </summary>
    private static readonly string[] Shown = ["Offer", "No Thanks", "Watch Video", "OK", "Watched", "Not Loaded", "Skipped"];

    /// <summary>
    /// A part counts only when it lies within the revive menu, so a button of the same name in
    /// another menu is not mistaken for it.
    /// </summary>
    private static string ShownParts() => string.Join(",", Shown.Where(part => Scene.FindAll<Rect>().Any(rect => rect.Object.Name == part && rect.Transform.IsWithin(UIGameReviveMenu.instance!.Transform))));

    /// <summary>
    /// The caller owns the host that is returned and must dispose of it.
    /// </summary>
    private static HeadlessHost LoseAllLives()
    {
        HeadlessHost host = MenuField.Open(life: 1, waves: ["1 walker | 5", "1 walker | 5"]);
        host.Seconds(1);
        SpawnManager.Spawn();
        host.Until(() => UIGameReviveMenu.isOn);
        Assert.Equal("Offer,No Thanks,Watch Video", ShownParts());
        Assert.Equal(0f, Clock.Scale);
        return host;
    }

    [Fact]
    public void AWatchedVideoAddsFiveLivesAndOkPlaysOn()
    {
        using HeadlessHost host = LoseAllLives();

        host.Click("Revive Menu/Watch Video");
        // Long enough for the video to end and for the menu to swap the offer for its result.
        host.Seconds(7);
        Assert.Equal("OK,Watched", ShownParts());
        // The log counts waves from one and the wave ID from zero, hence the added 1. "Ware" is
        // the spelling the log uses.
        Assert.Contains($"USED_REVIVE:Level_3:Ware_{SpawnManager.GetCurrentWaveID() + 1}:ReviveCount_1", host.Options.DataFolder.Read(Analytics.FileName));

        host.Click("Revive Menu/OK");
        // No lives were left, so the five from the video are the whole count.
        Assert.Equal((5, 1f, false), (GameControl.GetPlayerLife(), Clock.Scale, GameControl.IsGameOver()));
    }

    [Fact]
    public void WithNoVideoReadyTheSkipShowsAtOnceAndOkLoses()
    {
        using HeadlessHost host = LoseAllLives();
        // Both video sources have to go, so that neither can stand in for the other.
        AdsManager.Instance.rewardBasedVideoAd = AdsManager.Instance.ludoraVideoAd = null;

        host.Click("Revive Menu/Watch Video");
        Assert.Equal("OK,Skipped", ShownParts());
        // The use of the offer is logged even though no video played.
        Assert.Contains("USED_REVIVE:Level_3", host.Options.DataFolder.Read(Analytics.FileName));

        host.Click("Revive Menu/OK");
        Assert.True(GameControl.IsGameOver());
        Assert.False(GameControl.HasPlayerWon());
        Assert.Equal(1f, Clock.Scale);
    }

    [Fact]
    public void DecliningLosesTheBattleAtNormalSpeed()
    {
        using HeadlessHost host = LoseAllLives();
        host.Click("Revive Menu/No Thanks");
        Assert.Equal((true, false, 1f, false), (GameControl.IsGameOver(), GameControl.HasPlayerWon(), Clock.Scale, UIGameReviveMenu.isOn));
    }

    [Theory]
    [InlineData("Rate", "YES")]
    [InlineData("Not Now", "NO")]
    [InlineData("Never", "NEVER")]
    [InlineData("Close", "")]
    public void EveryRatingAnswerIsKeptAndResumesTheGame(string button, string rated)
    {
        MemoryFolder folder = new();
        // The file must be in the folder before the host opens, because the store address opened
        // by Rate takes its host name from it.
        folder.Files[ServiceSettings.FileName] = """{ "storeHost": "store.example.org" }""";
        using HeadlessHost host = MenuField.Open(level: 10, folder: folder);
        BattleScene.End(true);
        Assert.True(UIGameReviewMenu.isOn);

        host.Click("Rate Prompt/" + button);

        Assert.Equal((rated, false, 1f), (Preferences.GetString("RATED"), UIGameReviewMenu.isOn, Clock.Scale));
        // Only Rate may open an address; for the other answers the empty list checks that nothing
        // was opened.
        string[] opened = button == "Rate" ? ["https://store.example.org/store/apps/details?id=org.example.korvanta"] : [];
        Assert.Equal(opened, host.Device.OpenedAddresses.Select(address => address.OriginalString));
    }
}
