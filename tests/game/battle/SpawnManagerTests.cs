/*
 * Covers how waves start, follow one another and end, in rounds, on timers and in an endless list,
 * and how their content is checked. The tests write waves as short text lines or build them in
 * code, call SpawnManager.Spawn to begin, and wait on its cleared count or its events. Wave events
 * count from 1 while wave IDs count from 0. One test needs no battle and asks FindFaults about a
 * draft.
 */
namespace Korvanta.Game.Tests;

public sealed class SpawnManagerTests
{
    [Fact]
    public void InRoundsTheNextWaveWaitsUntilTheLastIsCleared()
    {
        using HeadlessHost host = BattleScene.Open(BattleScene.ShortRoad, ["1 walker | 5", "1 walker | 5", "1 walker | 5"], mode: "Round");
        List<string> seen = [];
        SpawnManager.onNewWaveE += wave => seen.Add($"wave {wave}");
        SpawnManager.onEnableSpawnE += () => seen.Add("enable");

        SpawnManager.Spawn();
        host.Frames(2);
        // The first wave's creep is still in play, so this call starts nothing.
        SpawnManager.Spawn();
        Assert.Equal(["wave 1"], seen);

        host.Until(() => SpawnManager.instance!.waveClearedCount == 1);
        SpawnManager.Spawn();
        Assert.Equal(["wave 1", "enable", "wave 2"], seen);
        // Clearing the first wave paid its 5 on top of the starting 100.
        Assert.Equal(105, ResourceManager.GetResourceList()[0].value);

        // Between the last clear and the win, the spawn button finds no wave left and asks nothing of the list.
        host.Until(() => SpawnManager.instance!.waveClearedCount == 2);
        SpawnManager.Spawn();
        host.Until(() => SpawnManager.IsAllWaveCleared());
        SpawnManager.Spawn();
        SpawnManager.Spawn();
        // Three waves have IDs 0 to 2, so 3 means that the list is used up, and further calls do
        // not push it higher.
        Assert.Equal(3, SpawnManager.GetCurrentWaveID());
    }

    [Fact]
    public void TimedWavesFollowTheirDurationsAndNeverStall()
    {
        using HeadlessHost host = BattleScene.Open(BattleScene.ShortRoad, ["1 walker", "3 walker @2 +1", "1 walker"], mode: "Continous");
        List<(int Wave, float At)> starts = [];
        List<float> timers = [];
        SpawnManager.onNewWaveE += wave => starts.Add((wave, Clock.Now));
        SpawnManager.onSpawnTimerE += timers.Add;
        List<Wave> waves = SpawnManager.instance!.waveList;
        (waves[0].duration, waves[1].duration) = (10, 0);
        host.Frames(1);
        float start = Clock.Now;

        SpawnManager.Spawn();
        host.Until(() => starts.Count == 3, 40);

        // The last wave has nothing to follow it, so it raises no timer.
        Assert.Equal([10f, 0f], timers);
        Assert.Equal(10, starts[1].At - start, 0.1f);

        // The second wave spawns at 1, 3 and 5 s, and the third starts on the frame after it has finished.
        Assert.Equal(15, starts[2].At - start, 0.1f);
    }

    [Fact]
    public void APooledCreepStartsEachLifeFromItsTemplateUnlessItsSubWaveOverrides()
    {
        using HeadlessHost host = BattleScene.Open(BattleScene.ShortRoad, ["1 walker hp 50", "1 walker", "1 walker hp 0"]);
        float templateHP = Template.Load("Walker").Get<UnitCreep>().defaultHP;
        List<float> hitPoints = [];

        SpawnManager.Spawn();
        for (int wave = 1; wave <= 3; wave++)
        {
            // Parked creeps stay in the scene and may keep an old wave's ID, so both the ID and
            // being active are tested.
            host.Until(() => BattleScene.Creeps().Any(creep => creep.Object.Active && creep.waveID == wave - 1));
            hitPoints.Add(BattleScene.Creeps().First(creep => creep.Object.Active && creep.waveID == wave - 1).defaultHP);
            // Waiting for the clear puts the creep back in the pool, so that the next wave can
            // reuse it with the earlier 50 still on it.
            host.Until(() => SpawnManager.instance!.waveClearedCount == wave);
        }

        Assert.Equal([50, templateHP, templateHP], hitPoints);
        Assert.Single(ObjectPoolManager.instance!.poolList);
    }

    [Fact]
    public void AnEndlessListMakesEachWaveWhenItStartsAndDropsItWhenCleared()
    {
        using HeadlessHost host = BattleScene.Open(BattleScene.ShortRoad, ["1 walker"]);
        SpawnManager spawner = SpawnManager.instance!;
        spawner.spawnLimit = SpawnManager._SpawnLimit.Infinite;
        spawner.waveList = [];
        // One creep and a pay of 10 with no growth make every generated wave alike, so the amounts
        // below can be worked out.
        spawner.waveGenerator = new WaveGenerator
        {
            pathList = [spawner.defaultPath],
            unitCount = new ProceduralVariable(1, 1) { incMultiplier = 0 },
            rscSettingList = [new ProceduralVariable(10, 10) { incMultiplier = 0, devMultiplier = 0 }],
            unitSettingList = [new() { unit = Template.Load("Walker") }],
        };
        // An endless list has no total, which is reported as -1.
        Assert.Equal(-1, SpawnManager.GetTotalWaveCount());

        SpawnManager.Spawn();
        Assert.Equal(0, Assert.Single(spawner.waveList).waveID);
        host.Until(() => spawner.waveClearedCount == 1);

        // The cleared wave is gone, and with no creep left the next one is made and started at once.
        Assert.Equal(1, Assert.Single(spawner.waveList).waveID);
        Assert.False(SpawnManager.IsAllWaveCleared());
        Assert.False(GameControl.IsGameOver());
        // One cleared wave has paid 10 on top of the starting 100; the second is still running.
        Assert.Equal(110, ResourceManager.GetResourceList()[0].value);
    }

    [Fact]
    public void TheContentCheckRefusesWavesThatCouldNeverEnd()
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        SceneObject walker = Template.Load("Walker");
        SpawnManager spawner = SceneObject.Draft("Spawner").Add(new SpawnManager
        {
            waveList =
            [
                new() { subWaveList = [new() { unit = walker }], rscGainList = [5] },
                new() { rscGainList = [5] },
                new() { subWaveList = [new() { unit = walker, count = 0 }], rscGainList = [5, 5] },
            ],
        });

        // Waves are numbered from 1 and the first is sound. The third has two faults, and both are
        // reported, not just the first found.
        Assert.Equal(["wave 2 has no creeps", "wave 3 has a sub-wave without creeps", "wave 3 pays 2 resources where there are 1"], spawner.FindFaults());

        // Waves that the generator fills when the battle starts are empty until then, but it needs a creep to send.
        spawner.procedurallyGenerateWave = true;
        Assert.Equal(["generated waves have no kind of creep"], spawner.FindFaults());
        spawner.waveGenerator.unitSettingList = [new() { unit = walker, enabled = false }];
        Assert.Equal(["generated waves have no kind of creep"], spawner.FindFaults());
        // The disabled entry stays in the list; one enabled kind beside it is enough.
        spawner.waveGenerator.unitSettingList.Add(new() { unit = walker });
        Assert.Empty(spawner.FindFaults());
    }
}
