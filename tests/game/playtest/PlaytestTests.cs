/*
 * Checks the playtest command from its options to its printed report, and the behaviour of players
 * in levels made for the purpose. The report tests call PlaytestCommand.Run with a StringWriter
 * and read the exit code and text; the others set up a headless host and either build a tower or
 * alternate Playtester.Turn with a frame.
 */
using System.Text.Json.Nodes;

namespace Korvanta.Game.Tests;

public sealed class PlaytestTests
{
    [Fact]
    public void APlaytestPrintsOneLineALevelThenASummaryByWorldAndTheSameSeedGivesTheSameLines()
    {
        StringWriter first = new(), second = new();

        Assert.Equal(0, PlaytestCommand.Run(new PlaytestOptions("1-2", "5-6", 30, "idle"), first));
        Assert.Equal(0, PlaytestCommand.Run(new PlaytestOptions("1-2", "5-6", 30, "idle"), second));

        string[] lines = first.ToString().TrimEnd().Split('\n');
        // Levels 1-2 with seeds 5-6 make 2 * 2 = 4 runs. The summary lines do not begin with a
        // brace, so they are not counted.
        Assert.Equal(4, lines.Count(line => line.StartsWith('{')));
        Assert.StartsWith("""{"level":1,"won":false,"lives":0,"gameSeconds":""", lines[0]);
        Assert.Contains(""","towers":0,"livesLost":[""", lines[3]);
        Assert.EndsWith(""","errors":0}""", lines[3]);
        // Nothing stands in the way, so the first wave's creeps take lives, and every wave of the level has its count.
        JsonArray lost = JsonNode.Parse(lines[0])!["livesLost"]!.AsArray();
        Assert.True(lost[0]!.GetValue<int>() > 0);
        Assert.True(lost.Count > 1);
        // A cell begins with games won over games played: each seed's column covers two levels,
        // and the last column all four runs.
        Assert.Equal(["world    seed 5   seed 6   all", "Verdant  0/2 0.0  0/2 0.0  0/4 0.0", "all      0/2 0.0  0/2 0.0  0/4 0.0"], lines[^3..]);
        Assert.Equal(first.ToString(), second.ToString());
    }

    [Fact]
    public void APlayerWhoOwnsEveryCardBuildsStrongerTowers()
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        // The cards are bought before the level opens and the tower is built, and the built tower
        // is then compared with its bare template.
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
        // Two rows have gold but a narrow choice of families; the other two leave the families
        // line blank and have just 5 gold.
        string level = $"gold: {gold}\n{families}\nmap: |2\n  .......\n  .A===X.\n  .#####.\nwaves: ['1 walker']";
        using HeadlessHost host = new(KorvantaGame.Definition, new HeadlessOptions { Content = ContentFiles.BesideProgram().With("levels/99.yaml", level) });
        host.Open("Level_99");
        PlaytestPlayer playing = Playtester.Players[player]();
        playing.Begin(99);
        // The limit of 600 frames turns a player who waits for ever into a failed assertion
        // instead of a hung test.
        for (int frame = 0; frame < 600 && !SpawnManager.instance!.IsSpawningStarted(); frame++)
        {
            Playtester.Turn(playing);
            host.Frames(1);
        }

        Assert.True(SpawnManager.instance!.IsSpawningStarted());
        // Without this the test could pass for a player who did manage to build, and would prove
        // nothing about one who cannot.
        Assert.Equal(0, BuildManager.GetTowerCount());
    }

    /// <summary>
    /// Each row spoils one option and keeps the others usable: a reversed level range, a reversed
    /// seed range, too low a frame rate, then an unknown player, upgrade choice and exclusion.
    /// </summary>
    [Theory]
    [InlineData("3-1", "1", 60, "idle", "none", null)]
    [InlineData("1-3", "2-1", 60, "idle", "none", null)]
    [InlineData("1-3", "1", 5, "idle", "none", null)]
    [InlineData("1-3", "1", 60, "clever", "none", null)]
    [InlineData("1-3", "1", 60, "idle", "some", null)]
    [InlineData("1-3", "1", 60, "sensible", "none", "wall")]
    public void BadOptionsAreRefused(string levels, string seeds, int fps, string player, string upgrades, string? without)
    {
        StringWriter output = new();
        // A refusal returns 2, unlike the 0 of a finished playtest, and prints the usage text.
        Assert.Equal(2, PlaytestCommand.Run(new PlaytestOptions(levels, seeds, fps, player, upgrades, Without: without), output));
        Assert.Contains("--levels takes A-B", output.ToString());
    }
}
