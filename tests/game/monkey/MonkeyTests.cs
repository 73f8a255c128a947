namespace Korvanta.Game.Tests;

public sealed class MonkeyTests
{
    [Fact]
    public void AShortRunComesThroughAndTheSameSeedRunsTheSameWay()
    {
        StringWriter first = new(), second = new();

        Assert.Equal(0, MonkeyCommand.Run(4, 2, 30, first));
        Assert.Equal(0, MonkeyCommand.Run(4, 2, 30, second));

        Assert.Contains("\"2.HomeScene\":", first.ToString());
        Assert.EndsWith("\"failure\":null}", first.ToString().Trim());
        Assert.Equal(first.ToString(), second.ToString());
    }

    [Theory]
    [InlineData(0, 30)]
    [InlineData(5, 5)]
    public void BadOptionsAreRefused(double minutes, int fps) => Assert.Equal(2, MonkeyCommand.Run(1, minutes, fps, new StringWriter()));

    [Fact]
    public void ABattleWithNoCreepAndNoWaveToComeIsStuckUnlessItIsPausedOrOver()
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        host.Open("Level_1");
        host.Frames(2);
        BattleWatch watch = new();

        // A battle that has not started waits for the player, which is not being stuck.
        host.Seconds(BattleWatch.Patience + 1);
        Assert.Null(watch.Check());

        // Every wave counted as started and none in the field: nothing can come to end it.
        SpawnManager.instance!.currentWaveID = SpawnManager.instance.waveList.Count - 1;
        Assert.Null(watch.Check());
        Clock.Scale = 0;
        host.Seconds(BattleWatch.Patience + 1);
        Assert.Null(watch.Check());
        Clock.Scale = 1;
        host.Seconds(BattleWatch.Patience + 1);
        Assert.Contains("can no longer end", watch.Check());

        GameControl.GameWon();
        host.Frames(1);
        Assert.Null(watch.Check());
    }
}
