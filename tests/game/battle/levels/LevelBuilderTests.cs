/*
 * Opens levels through the headless host and compares what was built with what the level text
 * says. The first test covers named levels from the content, the others write a small map and wave
 * row of their own. Together they fix the notation for waves, its defaults, and the message a
 * faulty level must give.
 */
namespace Korvanta.Game.Tests;

public sealed class LevelBuilderTests
{
    [Fact]
    public void EveryLevelBuildsWithARoadFromEachGateToTheCoreAndItsWaves()
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        foreach ((string scene, int roads, int crossings) in new[] { ("Level_1", 1, 0), ("Level_2", 2, 0), ("Level_3", 1, 1) })
        {
            host.Open(scene);
            List<PathTD> paths = Scene.FindAll<PathTD>();
            Assert.Equal(roads, paths.Count);
            Assert.Equal(crossings, BuildManager.instance!.buildPlatforms.Count(platform => platform.IsWalkable()));
            Assert.All(paths, path => Assert.True(path.GetPathDistance(1) > 10, $"{scene}: {path.Object.Name} is too short"));
            // The expected count is read from the level's own source, so adding a wave to a level
            // needs no change here.
            Assert.Equal(LevelSource.Read(scene, host.Run.Content).Waves.Count, SpawnManager.GetTotalWaveCount());
            Assert.NotNull(Camera.Main);
        }
    }

    [Fact]
    public void AWaveRowReadsItsSubWavesAndReward()
    {
        using HeadlessHost host = BattleScene.Open("A====X\nB====.", ["6 walker @1.5 +2, 3 runner road 2 hp 40 | 25"]);
        Wave wave = SpawnManager.instance!.waveList[0];

        Assert.Equal([25], wave.rscGainList);
        SubWave walkers = wave.subWaveList[0], runners = wave.subWaveList[1];
        // The walkers name no hp, which leaves the override at -1; the runners name neither @ nor
        // +, which gives an interval of 1 and a delay of 0.
        Assert.Equal((6, 1.5f, 2f, -1f), (walkers.count, walkers.interval, walkers.delay, walkers.overrideHP));
        Assert.Equal((3, 1f, 0f, 40f), (runners.count, runners.interval, runners.delay, runners.overrideHP));
        Assert.Same(Template.Load("Runner"), runners.unit);
        Assert.Equal("Road B", runners.path!.Object.Name);
    }

    /// <summary>
    /// In the last row both map lines are 6 long; it is the three W tiles, an elbow, that fail to
    /// fill a rectangle.
    /// </summary>
    [Theory]
    [InlineData("A==?=X", "1 walker", "'?' is not on the map's legend")]
    [InlineData("A====.", "1 walker", "a map needs a core 'X'")]
    [InlineData("A..==X", "1 walker", "no road leads from gate A to the core")]
    [InlineData("A====X", "0 walker", "spawns no creep")]
    [InlineData("A====X", "2 ghost", "there is no creep 'ghost'")]
    [InlineData("A====X", "2 walker @fast", "'fast' is not a number")]
    [InlineData("A====X", "2 walker road 3", "there is no road 3")]
    [InlineData("A=WW=X\n..W...", "1 walker", "is not a rectangle")]
    public void AFaultyLevelIsRefusedWithItsCause(string map, string wave, string cause)
    {
        // An exception of another type is thrown on, so the test run shows that failure itself.
        ContentException fault = Assert.ThrowsAny<Exception>(() => BattleScene.Open(map, [wave])) switch
        {
            ContentException content => content,
            var other => throw other,
        };

        Assert.Contains(cause, fault.Message);
    }
}
