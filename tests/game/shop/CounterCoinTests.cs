/*
 * Tests the coin wallet: how it loads and saves the balance, how it clamps it, and how its text
 * counts towards a new amount. Start opens a written scene with one wallet over a given folder, so
 * two hosts over the same folder act as a game that is closed and started again. The balance is
 * stored at once, while the text beside the wallet catches up over the following frames. The
 * object's name matters, since a wallet on NumberCoin shows the loaded balance when its scene
 * opens.
 */
namespace Korvanta.Game.Tests;

public sealed class CounterCoinTests
{
    /// <summary>
    /// The markers {0} and {1} take the object's name and its first text.
    /// </summary>
    private const string Wallet = "children: { Screen: { base: Screen, children: { {0}: { Text: { value: \"{1}\" }, CounterCoin: {} } } } }";

    [Fact]
    public void TheFirstWalletOfAFreshSaveResetsItAndLaterWalletsLoadTheBalance()
    {
        MemoryFolder folder = new();
        using (HeadlessHost host = Start(folder))
        {
            Assert.Equal(0, CounterCoin.iCoin);
            Assert.Equal(1, folder.Stored("Lauched"));
            Assert.Equal(0, folder.Stored("iCoin"));

            Preferences.SetInt("iCoin", 120);
            // Counted after SetInt, so the comparison below covers only the new wallet, which must
            // load the balance without saving.
            int saves = folder.Saves;
            host.OpenWritten(Written("Other", "0"));
            Assert.Equal(120, CounterCoin.iCoin);
            Assert.Equal(saves, folder.Saves);
        }

        // A stored negative balance reads as nothing: no debt shows, and none is paid off by the next coins.
        using (HeadlessHost host = Start(folder))
        {
            Preferences.SetInt("iCoin", -5);
            host.OpenWritten(Written("NumberCoin", "x"));
            Text text = Scene.Find("NumberCoin")!.Get<Text>();
            Assert.Equal(("0", 34f), (text.Value, text.Size));
            // Adding 3 to a stored -5 gives 3 and not -2, because the sum starts from the balance
            // as read.
            CounterCoin.Instance!.AddCoin1(3);
            Assert.Equal(3, Preferences.GetInt("iCoin"));
        }
    }

    /// <summary>
    /// The first two rows would overflow an int and must stop at its largest value; the third
    /// spends 25 from a balance of 10 and stops at 0.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 8, int.MaxValue)]
    [InlineData(int.MaxValue - 5, 200, int.MaxValue)]
    [InlineData(10, -25, 0)]
    public void TheBalanceNeitherWrapsPastTheLargestNumberNorFallsBelowNothing(int balance, int change, int expected)
    {
        MemoryFolder folder = SavedPreferences.With(("Lauched", 1), ("iCoin", balance));
        using HeadlessHost host = Start(folder, Written("NumberCoin", "0"));
        CounterCoin wallet = CounterCoin.Instance!;
        if (change >= 0) wallet.AddCoin1(change);
        else wallet.SpendCoin(-change);
        Assert.Equal(expected, folder.Stored("iCoin"));

        // Coins that arrive after a wait, as the spin's and the gift's do.
        wallet.AddCoin2(Math.Abs(change), 1);
        host.Seconds(2);
        Assert.Equal((change >= 0 ? int.MaxValue : Math.Abs(change)).ToString(System.Globalization.CultureInfo.InvariantCulture), Scene.Find("NumberCoin")!.Get<Text>().Value);
    }

    [Fact]
    public void ACountUpRunsFromTheShownNumberToTheTargetInItsDuration()
    {
        using HeadlessHost host = Start(new MemoryFolder(), Written("Purse", "100"));
        CounterCoin wallet = CounterCoin.Instance!;
        Text text = wallet.Object.Get<Text>();
        List<string> shown = [];
        wallet.Start(wallet.CountTo(200));
        // The first sample precedes any frame, so the last of the 31 is taken after 30 frames. A
        // rise of 100 over 30 frames is 3.33 a frame, cut down to whole numbers: 103, 106, 110.
        for (int i = 0; i < 31; i++)
        {
            shown.Add(text.Value);
            host.Frames(1);
        }

        Assert.Equal(["100", "103", "106", "110"], shown[..4]);
        Assert.Equal("200", shown[^1]);
        Assert.Equal(30, text.Size);

        // A text that is not a number is left as it is, at the size of a running count.
        text.Value = "many";
        // The count gives up on the text "many" but has already set size 40, where a finished
        // count on this object returns to 30.
        wallet.Start(wallet.CountTo(10));
        host.Seconds(1);
        Assert.Equal(("many", 40f), (text.Value, text.Size));
    }

    [Fact]
    public void ASecondSpendRestartsTheCountFromWhatTheTextShows()
    {
        using HeadlessHost host = Start(new MemoryFolder(), Written("Purse", "1000"));
        CounterCoin.Instance!.AddCoin1(1000);
        // The target is 600, so after a quarter of a second, half the count, the text should stand
        // near 800.
        CounterCoin.Instance.SpendCoin(400);
        host.Seconds(0.25f);
        Text text = CounterCoin.Instance.Object.Get<Text>();
        int halfway = int.Parse(text.Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(halfway, 750, 850);

        CounterCoin.Instance.SpendCoin(100);
        host.Frames(1);
        // The new count covers about 800 to 500, roughly 10 in its first frame. Starting from the
        // old target of 600 instead would jump out of this range.
        Assert.InRange(int.Parse(text.Value, System.Globalization.CultureInfo.InvariantCulture), halfway - 20, halfway);
        host.Seconds(0.6f);
        Assert.Equal("500", text.Value);
        Assert.Equal(500, Preferences.GetInt("iCoin"));
    }

    [Fact]
    public void DelayedCoinsAreSavedAtOnceAndShowOnlyWhenTheyArrive()
    {
        MemoryFolder folder = new();
        using (HeadlessHost host = Start(folder, Written("NumberCoin", "0")))
        {
            CounterCoin.Instance!.AddCoin1(10);
            // The stored balance is 60 straight away, but the text stays at 10 until the 2.5
            // seconds are over.
            CounterCoin.Instance.AddCoin2(50, 2.5f);
            Assert.Equal(60, folder.Stored("iCoin"));
            host.Seconds(1);
            Assert.Equal("10", Scene.Find("NumberCoin")!.Get<Text>().Value);

            // Leaving during the wait loses nothing, and nothing arrives twice.
            host.OpenWritten(Written("NumberCoin", "0"));
            host.Seconds(3);
            Assert.Equal("60", Scene.Find("NumberCoin")!.Get<Text>().Value);
        }

        // A new host over the same folder proves the coins were in the saved data and not just in
        // memory.
        using (Start(folder)) Assert.Equal(60, CounterCoin.iCoin);
    }

    private static HeadlessHost Start(MemoryFolder folder, string? scene = null)
    {
        HeadlessHost host = new(KorvantaGame.Definition, new HeadlessOptions { DataFolder = folder });
        host.OpenWritten(scene ?? Written("Purse", "0"));
        return host;
    }

    /// <summary>
    /// Plain replacement is used because string.Format would trip over the other braces in the
    /// scene text.
    /// </summary>
    private static string Written(string name, string text) => Wallet.Replace("{0}", name).Replace("{1}", text);

}
