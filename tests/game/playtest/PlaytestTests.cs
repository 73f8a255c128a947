namespace Korvanta.Game.Tests;

public sealed class PlaytestTests
{
    [Fact]
    public void APlaytestPrintsOneLineALevelAndTheSameSeedGivesTheSameLine()
    {
        StringWriter first = new(), second = new();

        Assert.Equal(0, PlaytestCommand.Run("1-2", 5, 30, "idle", first));
        Assert.Equal(0, PlaytestCommand.Run("1-2", 5, 30, "idle", second));

        string[] lines = first.ToString().TrimEnd().Split('\n');
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("""{"level":1,"won":false,"lives":0,"gameSeconds":""", lines[0]);
        Assert.EndsWith(""","towers":0,"errors":0}""", lines[1]);
        Assert.Equal(first.ToString(), second.ToString());
    }

    [Theory]
    [InlineData("3-1", 60, "idle")]
    [InlineData("1-3", 5, "idle")]
    [InlineData("1-3", 60, "clever")]
    public void BadOptionsAreRefused(string levels, int fps, string player)
    {
        StringWriter output = new();
        Assert.Equal(2, PlaytestCommand.Run(levels, 1, fps, player, output));
        Assert.Contains("--levels takes A-B", output.ToString());
    }
}
