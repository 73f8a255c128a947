namespace Korvanta.Game.Tests;

public sealed class PlaytestTests
{
    [Fact]
    public void APlaytestPrintsOneLineALevelAndTheSameSeedGivesTheSameLine()
    {
        StringWriter first = new(), second = new();

        Assert.Equal(0, PlaytestCommand.Run(new PlaytestOptions("1-2", 5, 30, "idle"), first));
        Assert.Equal(0, PlaytestCommand.Run(new PlaytestOptions("1-2", 5, 30, "idle"), second));

        string[] lines = first.ToString().TrimEnd().Split('\n');
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("""{"level":1,"won":false,"lives":0,"gameSeconds":""", lines[0]);
        Assert.EndsWith(""","towers":0,"errors":0}""", lines[1]);
        Assert.Equal(first.ToString(), second.ToString());
    }

    [Fact]
    public void APlayerWhoOwnsEveryCardBuildsStrongerTowers()
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        Playtester.BuyEveryCard();
        host.Open("Level_1");

        UnitTower built = BattleScene.Build("Gun Tower 1", 3, 2);
        Assert.True(built.stats[0].range > Template.Load("Gun Tower 1").Get<UnitTower>().stats[0].range);
    }

    [Theory]
    [InlineData("3-1", 60, "idle", "none")]
    [InlineData("1-3", 5, "idle", "none")]
    [InlineData("1-3", 60, "clever", "none")]
    [InlineData("1-3", 60, "idle", "some")]
    public void BadOptionsAreRefused(string levels, int fps, string player, string upgrades)
    {
        StringWriter output = new();
        Assert.Equal(2, PlaytestCommand.Run(new PlaytestOptions(levels, 1, fps, player, upgrades), output));
        Assert.Contains("--levels takes A-B", output.ToString());
    }
}
