/*
 * Writes a whole level as YAML, opens it as level 99 and checks that each option reaches the
 * managers in the scene. Open joins the given keys and the map into one file, lays it over the
 * shipped content and returns the running host, which the caller must dispose. Faulty options
 * surface as a ContentException from Open. Columns and rows in the level text count from 1, while
 * LevelGrid counts from 0.
 */
namespace Korvanta.Game.Tests;

public sealed class LevelOptionsTests
{
    private static readonly ContentFiles Shipped = ContentFiles.BesideProgram();

    // A road from the gate round the pads to the core, and a straight way back from the core to where the road began.
    private const string LoopMap = """
        .......
        .====..
        .=##=..
        .=#k=..
        .X::==A
        .......
        """;

    /// <summary>Opens level 99 written out whole: its map, its other keys as YAML lines.</summary>
    private static HeadlessHost Open(string map, params string[] keys)
    {
        string level = $"""
            {string.Join("\n", keys)}
            map: |2
            {string.Join("\n", map.Split('\n').Select(row => "  " + row))}
            """;
        HeadlessHost host = new(KorvantaGame.Definition, new HeadlessOptions { Content = Shipped.With("levels/99.yaml", level) });
        try
        {
            host.Open("Level_99");
            return host;
        }
        catch
        {
            // The caller never receives the host when opening fails, so it has to be disposed here
            // before the exception goes on.
            host.Dispose();
            throw;
        }
    }

    [Fact]
    public void TheSpawnersModeSkippingAndAutomaticStartAreTheLevels()
    {
        using (Open(BattleScene.ShortRoad, "mode: continuous", "skip: no", "autoStart: 3", "waveSeconds: 25", "waves: ['1 walker']"))
        {
            SpawnManager spawner = SpawnManager.instance!;
            Assert.Equal(25, spawner.waveList[0].duration);
            Assert.Equal((SpawnManager._SpawnMode.Continous, false, true, 3f), (spawner.spawnMode, spawner.allowSkip, spawner.autoStart, spawner.autoStartDelay));
            Run.Current.Frame(0.1f);
            Assert.False(spawner.IsSpawningStarted());
            // Forty more frames of 0.1 s bring the clock to about 4.1 s, past the automatic start
            // at 3 s; the single frame before stayed well short of it.
            for (int i = 0; i < 40; i++) Run.Current.Frame(0.1f);
            Assert.True(spawner.IsSpawningStarted());
        }

        using (Open(BattleScene.ShortRoad, "mode: rounds", "waves: ['1 walker']"))
        {
            // Neither skip nor autoStart is written in this level, and in round mode both then
            // come out as false.
            Assert.Equal((SpawnManager._SpawnMode.Round, false, false), (SpawnManager.instance!.spawnMode, SpawnManager.instance.allowSkip, SpawnManager.instance.autoStart));
        }
    }

    [Fact]
    public void GeneratedWavesGrowWithinTheirRangesAndKeepEachCreepsSpeedAndShield()
    {
        using HeadlessHost host = Open("A======X", "generated:", "  waves: 6", "  creeps: 4 to 14", "  gold: 25",
            "  kinds: ['walker hp 20 to 70 @0.9', 'shielded from 4 hp 30 to 60']");
        List<Wave> waves = SpawnManager.instance!.waveList;

        Assert.Equal(6, SpawnManager.GetTotalWaveCount());
        Assert.All(waves, wave => Assert.Equal([25], wave.rscGainList));
        Assert.InRange(waves[0].subWaveList.Sum(sub => sub.count), 3, 5);
        // The creeps run from 4 in the first wave to 14 in the sixth, each with a spread of about
        // a fifth: 14 gives 11.2 to 16.8, rounded to 11 and 17.
        Assert.InRange(waves[5].subWaveList.Sum(sub => sub.count), 11, 17);
        // "from 4" counts waves from 1, so the shielded kind may first appear at index 3 and the
        // three waves before it hold walkers alone.
        Assert.All(waves[..3].SelectMany(wave => wave.subWaveList), sub => Assert.Same(Template.Load("Walker"), sub.unit));
        SubWave first = waves[0].subWaveList[0];
        Assert.Equal((2f, 0f, 0.9f), (first.overrideMoveSpd, first.overrideShield, first.interval));
        Assert.InRange(first.overrideHP, 17, 23);
        // One shielded sub-wave is enough, because walkers remain a candidate in the later waves
        // too.
        Assert.Contains(waves[3..].SelectMany(wave => wave.subWaveList), sub => sub.unit == Template.Load("Shielded") && sub.overrideShield == 30);

        // Before the battle starts its waves are only places for the generated ones, which the content check allows.
        Assert.Empty(host.Run.Content.BuildScene("Level_99").FindAllBelow<SpawnManager>().Single().FindFaults());
    }

    [Fact]
    public void ALoopingRoadTurnsBackFromTheCoreToWhereItsWayBackMeetsIt()
    {
        using HeadlessHost host = Open(LoopMap, "loops: A", "pads: { k: { forbid: [gun] } }", "waves: ['1 walker']");
        PathTD path = Scene.Find<PathTD>()!;

        Assert.True(path.loop);
        // Waypoints are named by column and row. The road from A turns up at column 5, row 5,
        // which is also where the straight way back from the core at 2,5 joins it, so the loop
        // resumes there and skips the stretch from the gate.
        Assert.Equal("WP 5,5", path.wpList[path.loopPoint]!.Object.Name);
        Assert.Equal("WP 2,5", path.wpList[^1]!.Object.Name);
    }

    [Fact]
    public void RoadsGoStraightOverACrossingEvenWhereTurningWouldBeShorter()
    {
        using HeadlessHost host = Open("...A...\n...=...\nB==+==X\n...=..=\n...====", "waves: ['1 walker']");
        Dictionary<string, int> waypoints = Scene.FindAll<PathTD>().ToDictionary(path => path.Object.Name, path => path.GetPathWPCount());

        // Road A passes the crossing downwards, then bends at the two lower corners: gate, corner,
        // corner, core. Turning right on the crossing would take 5 steps in place of 9, but would
        // leave 3 waypoints.
        Assert.Equal(4, waypoints["Road A"]);
        Assert.Equal(2, waypoints["Road B"]);
    }

    [Fact]
    public void AnAirLaneGoesStraightToTheCoreAndTakesOnlyFlyers()
    {
        using (Open("A====X\n......\n....E.", "waves: ['2 walker, 3 flyer road 2']"))
        {
            PathTD lane = Scene.FindAll<PathTD>().Single(path => path.Object.Name == "Road E");
            // Gate and core are the lane's two waypoints, although no road tile links them.
            Assert.Equal(2, lane.GetPathWPCount());
            Assert.Same(lane, SpawnManager.instance!.waveList[0].subWaveList[1].path);
        }

        // Should the level be accepted after all, Dispose closes its host before the assertion
        // fails.
        ContentException fault = Assert.Throws<ContentException>(() => Open("A====X\n....E.", "waves: ['2 walker road 2']").Dispose());
        Assert.Contains("road 2 is an air lane, and a walker cannot fly", fault.Message);
    }

    [Fact]
    public void APlacedTowerStandsOnItsTileAndAPadOfItsOwnRefusesWhatItForbids()
    {
        using HeadlessHost host = Open(LoopMap, "pads: { k: { forbid: [bomb, laser] } }", "towers: ['gun 2 at 3 3']", "waves: ['1 walker']");
        host.Frames(1);
        LevelGrid grid = new(LevelSource.Read("Level_99", host.Run.Content), LevelBuilder.TileSize);

        // The samples that the build menu works from are also found in the scene, so they are
        // filtered out to leave the tower the level placed.
        UnitTower placed = Scene.FindAll<UnitTower>().Single(tower => !tower.IsSampleTower());
        Assert.Equal("Gun Tower 2", placed.unitName);
        Assert.Equal(grid.Centre(2, 2).X, placed.Transform.Position.X, 0.01f);
        // "at 3 3" in the level is tile (2, 2) here, and the tower standing on it makes the tile
        // unavailable.
        Assert.Equal(_TileStatus.Unavailable, BuildManager.CheckBuildPoint(HeadlessHost.PointOf(grid.Centre(2, 2))));

        Vector2 forbidding = HeadlessHost.PointOf(grid.Centre(3, 3));
        // CheckBuildPoint takes a prefab ID, so the name is looked up among the towers on offer.
        int ID(string name) => BuildManager.GetTowerList().Find(tower => tower.unitName == name)!.prefabID;
        Assert.Equal(_TileStatus.Unavailable, BuildManager.CheckBuildPoint(forbidding, -1, ID("Bomb Tower 1")));
        // The same free tile of pad k, at column 4 and row 4, takes a gun though it has just
        // refused a bomb tower: the ban follows the tower, not the tile.
        Assert.Equal(_TileStatus.Available, BuildManager.CheckBuildPoint(forbidding, -1, ID("Gun Tower 1")));
    }

    [Fact]
    public void PerksFirstPersonDraggingAndTheTowersOnOfferAreTheLevels()
    {
        using (Open(BattleScene.ShortRoad, "perks: off", "firstPerson: off", "families: [gun, slow]", "waves: ['1 walker']"))
        {
            Assert.Equal((false, false, false), (PerkManager.IsOn(), FPSControl.ActiveInScene(), UI.UseDragNDrop()));
            // A family on offer contributes its first level to the list, so the higher levels do
            // not show up here.
            Assert.Equal(["Gun Tower 1", "Slow Tower 1"], BuildManager.GetTowerList().Select(tower => tower.unitName));
        }

        using (Open(BattleScene.ShortRoad, "perks: on", "firstPerson: on", "build: drag", "waves: ['1 walker']"))
        {
            Assert.Equal((true, true, true), (PerkManager.IsOn(), FPSControl.ActiveInScene(), UI.UseDragNDrop()));
        }
    }

    [Theory]
    [InlineData("loops: B", "there is no gate B to loop")]
    [InlineData("towers: ['gun 1 at 1 1']", "is not on a pad")]
    [InlineData("towers: ['cannon 1 at 3 3']", "there is no tower 'Cannon Tower 1'")]
    [InlineData("towers: ['gun 2 at 4 4']", "levels/99.yaml:1: the Gun Tower 2 at column 4, row 4 stands on pad 'k', which forbids gun")]
    [InlineData("pads: { k: { forbid: [ray] } }", "forbids 'ray', which is no tower")]
    [InlineData("families: [gun, ray]", "offers 'ray', which is no tower")]
    [InlineData("mode: sometimes", "none of the modes")]
    [InlineData("perks: maybe", "neither on nor off")]
    public void AFaultyOptionIsRefusedWithItsCause(string key, string cause)
    {
        // A YAML mapping must not hold the same key twice, so a row that tests pads replaces the
        // default pads line, and an empty line takes the place of the key. In the other rows pad k
        // forbids guns, which the row with a gun at 4 4 relies on.
        string pads = key.StartsWith("pads", StringComparison.Ordinal) ? key : "pads: { k: { forbid: [gun] } }";
        ContentException fault = Assert.Throws<ContentException>(() => Open(LoopMap, key == pads ? "" : key, pads, "waves: ['1 walker']").Dispose());
        Assert.Contains(cause, fault.Message);
    }
}
