/*
 * Checks how a procedural variable scales with the wave number, and how the generator turns such
 * variables into a wave. Fixed switches growth and deviation off, so that creep and resource
 * totals can be compared exactly. The second test uses one generator throughout and changes its
 * settings after the loop, so its later assertions depend on that order.
 */
namespace Korvanta.Game.Tests;

public sealed class WaveGeneratorTests
{
    private static ProceduralVariable Fixed(float value) => new(value, 100) { incMultiplier = 0, devMultiplier = 0, minValue = 0 };

    [Fact]
    public void AVariableGrowsWithTheWaveAndIsClamped()
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        // Starting from 5 the value rises by 1 a wave: wave 3 gives 8, and wave 60 would give 65
        // but stops at the limit of 50. With the default deviation, the 6 of wave 1 spreads by a
        // fifth, from 4.8 to 7.2.
        ProceduralVariable variable = new(5, 50) { devMultiplier = 0 };

        Assert.Equal(8, variable.GetValueAtWave(3));
        Assert.Equal(50, variable.GetValueAtWave(60));
        Assert.All(Enumerable.Range(0, 50), _ => Assert.InRange(new ProceduralVariable(5, 50).GetValueAtWave(1), 4.8f, 7.2f));
    }

    [Fact]
    public void AGeneratedWaveSharesOutItsCreepsAndPaysItsResources()
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        PathTD path = BattleScene.Path(new Vector3(0, 0, 0), new Vector3(0, 0, 12));
        SceneObject early = SceneObject.Draft("Early"), late = SceneObject.Draft("Late");
        WaveGenerator generator = new()
        {
            pathList = [path],
            subWaveCount = Fixed(2),
            unitCount = Fixed(7),
            rscSettingList = [Fixed(10)],
            unitSettingList = [new() { unit = early, speed = Fixed(2) }, new() { unit = late, minWave = 5 }],
        };

        for (int waveID = 0; waveID < 20; waveID++)
        {
            Wave wave = generator.Generate(waveID)!;
            Assert.Equal(2, wave.subWaveList.Count);
            // The unit count comes on top of the number of sub-waves, so 9 creeps arrive in all.
            Assert.Equal(2 + 7, wave.subWaveList.Sum(sub => sub.count));
            Assert.Equal(0, wave.subWaveList[0].delay);
            Assert.InRange(wave.subWaveList[1].delay, 2, 3);
            Assert.All(wave.subWaveList, sub => Assert.Same(path, sub.path));
            if (waveID < 3) Assert.All(wave.subWaveList, sub => Assert.Same(early, sub.unit));
            Assert.Equal([10], wave.rscGainList);

            // The travel time of 12 units at speed 2 adds 3 to 4.8 s to the spawning, at most whichever sub-wave is slower.
            Assert.InRange(wave.duration, wave.CalculateSpawnDuration(), wave.CalculateSpawnDuration() + 12 * 0.8f);
        }

        // With no candidate yet, the enabled setting that comes earliest stands in.
        generator.unitSettingList[0].minWave = 9;
        Assert.All(generator.Generate(1)!.subWaveList, sub => Assert.Same(late, sub.unit));

        generator.pathList = [];
        Assert.Null(generator.Generate(0));
        Assert.Contains("no path at all", host.Errors);
    }
}
