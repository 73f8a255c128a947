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

    // A level where the player's plan cannot be carried out at all: waiting to build first would never end.
    [Theory]
    [InlineData("sensible", "families: [gold]", 300)]
    [InlineData("lazy", "families: [bomb, laser]", 300)]
    [InlineData("sensible", "", 5)]
    [InlineData("lazy", "", 5)]
    public void APlayerWhoCannotBuildStillSendsTheFirstWave(string player, string families, int gold)
    {
        string level = $"gold: {gold}\n{families}\nmap: |2\n  .......\n  .A===X.\n  .#####.\nwaves: ['1 walker']";
        using HeadlessHost host = new(KorvantaGame.Definition, new HeadlessOptions { Content = ContentFiles.BesideProgram().With("levels/99.yaml", level) });
        host.Open("Level_99");
        PlaytestPlayer playing = Playtester.Players[player]();
        playing.Begin(99);
        for (int frame = 0; frame < 600 && !SpawnManager.instance!.IsSpawningStarted(); frame++)
        {
            Playtester.Turn(playing);
            host.Frames(1);
        }

        Assert.True(SpawnManager.instance!.IsSpawningStarted());
        Assert.Equal(0, BuildManager.GetTowerCount());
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
