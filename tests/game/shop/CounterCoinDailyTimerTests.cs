/*
 * Checks the daily gift's countdown text and its readiness by moving the device's local clock
 * instead of waiting. The test claims the gift, shifts the clock, and asks the wallet for the
 * seconds left, which run from 86400 down to zero.
 */
namespace Korvanta.Game.Tests;

public sealed class CounterCoinDailyTimerTests
{
    [Theory]
    [InlineData(0, "")]
    [InlineData(-3, "")]
    [InlineData(7, "00:00:07")]
    [InlineData(3599, "00:59:59")]
    [InlineData(86399, "23:59:59")]
    [InlineData(86400, "24:00:00")]
    public void TheCountdownReadsAsHoursMinutesAndSeconds(int seconds, string text)
    {
        using HeadlessHost host = Start();
        Assert.Equal(text, CounterCoin.Instance!.ConvertTimeLeftToString(seconds));
    }

    [Fact]
    public void TheGiftIsReadyADayAfterTheLastClaimAndASetBackClockWaitsNoMoreThanADay()
    {
        using HeadlessHost host = Start();
        CounterCoin wallet = CounterCoin.Instance!;
        // Evaluated afresh at each call, because the clock moves between the assertions.
        int Left() => wallet.GetTimeLeft(wallet.GetTimeCountedDaily());
        Assert.True(wallet.IsReadyDailyReward());

        wallet.SaveCurrentTimeGotDailyReward();
        host.Device.LocalTime += TimeSpan.FromSeconds(1);
        Assert.Equal((86399, "23:59:59"), (Left(), wallet.ConvertTimeLeftToString(Left())));
        // The clock is now 86399.5 seconds past the claim, and half a second short still counts as
        // not ready.
        host.Device.LocalTime += TimeSpan.FromSeconds(86398.5);
        Assert.False(wallet.IsReadyDailyReward());
        host.Device.LocalTime += TimeSpan.FromSeconds(0.5);
        Assert.True(wallet.IsReadyDailyReward());

        wallet.SaveCurrentTimeGotDailyReward();
        // The claim now lies three days ahead, yet the wait is held to 86400 seconds. One day
        // later the gift is ready, although the clock is still two days behind the claim.
        host.Device.LocalTime -= TimeSpan.FromDays(3);
        Assert.Equal(86400, Left());
        host.Device.LocalTime += TimeSpan.FromDays(1);
        Assert.True(wallet.IsReadyDailyReward());

        // A stored time that cannot be parsed counts as no claim, so the gift is not locked away.
        Preferences.SetString("LastTimeGotDailyReward", "soon");
        Assert.True(wallet.IsReadyDailyReward());
    }

    private static HeadlessHost Start()
    {
        HeadlessHost host = new(KorvantaGame.Definition);
        host.OpenWritten("children: { Purse: { base: Screen, Text: {}, CounterCoin: {} } }");
        return host;
    }
}
