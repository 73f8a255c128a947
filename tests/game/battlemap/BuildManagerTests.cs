/*
 * Follows the build manager from start-up to a paid tower, mostly on the small field of BuildField
 * with its crossing P and side pad S. CheckBuildPoint turns a screen position into a tile status
 * and, for a tile that can serve, stores the build point; BuildTower then works on that stored
 * point. The checks therefore have an order: test a tile first, build second. Both build calls
 * answer with an empty string or the reason for refusing.
 */
namespace Korvanta.Game.Tests;

public sealed class BuildManagerTests
{
    [Fact]
    public void StartUpMakesPlatformsWholeTilesAndTurnsLeftOutTowersIntoAllowedOnes()
    {
        using HeadlessHost host = BuildField.Open();
        PlatformTD side = BuildField.Pad("S");

        // With tiles of 1.5 the written 4.4 by 3 becomes 4.5 by 3, which is 3 by 2 tiles; the
        // texture repeats once per tile.
        Assert.Equal(new Vector3(4.5f, 1, 3), side.Transform.LocalScale);
        Assert.Equal(new Vector2(3, 2), side.Object.Get<MeshView>().Material.TextureScale);
        // The scene lists the bomb tower as left out. Start-up turns the list round, so from then
        // on it names the towers allowed on the pad, and P, which left out none, gets them all.
        Assert.DoesNotContain(BuildField.Bomb, side.availableTowerIDList);
        Assert.Equal(BuildManager.GetTowerList().Select(tower => tower.prefabID), BuildField.Pad("P").availableTowerIDList);
        Assert.Equal(BuildManager.GetTowerListCount(), Scene.Find("Build")!.Get<BuildManager>().sampleTowerList.Count);
    }

    /// <summary>
    /// The grid of 0.1 is raised to 0.25, on which a pad of 0.5 is already two whole tiles. On a
    /// grid of 1.5 the same pad is less than one tile and grows to 1.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.1f, 0.25f, 0.5f)]
    [InlineData(0.5f, 1.5f, 1.5f, 1.5f)]
    [InlineData(4.4f, 1.5f, 1.5f, 4.5f)]
    public void AGridSizeIsAtLeastAQuarterAndAPadAtLeastOneTile(float padSize, float gridSize, float grid, float formatted)
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        host.OpenWritten($$"""
            children:
              S: { layer: 27, scale: [{{padSize}}, 1, {{padSize}}], PlatformTD: {}, BoxCollider: { size: [1, 0, 1] } }
              Build: { BuildManager: { gridSize: {{gridSize}}, autoSearchForPlatform: true } }
              Battle: { ResourceManager: { rscList: [{ ID: 0 }] }, SpawnManager: { autoStart: false }, GameControl: {} }
            """);

        Assert.Equal(grid, BuildManager.GetGridSize());
        Assert.Equal(formatted, Scene.Find("S")!.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void ATileTestAnswersWhatStandsThereAndKeepsTheLastFreeTileAsTheBuildPoint()
    {
        using HeadlessHost host = BuildField.Open();
        SceneObject marker = Scene.Find("Build")!.Transform.FindChild("TileIndicator_BuildPoint")!.Object;

        Assert.Equal(_TileStatus.Available, BuildManager.CheckBuildPoint(BuildField.Screen(-1, -8.5f)));
        BuildInfo point = BuildManager.GetBuildInfo()!;
        // S is centred on z = -8 with two rows, at -8.75 and -7.25, and three columns, at -1.5, 0
        // and 1.5; the point (-1, -8.5) falls in the first of each.
        Assert.Equal((new Vector3(-1.5f, 0, -8.75f), BuildField.Pad("S")), (point.position, point.platform));
        // The build point holds indexes into the tower list, whereas the platform's list of the
        // same name holds prefab IDs.
        Assert.DoesNotContain(BuildManager.GetTowerList().FindIndex(tower => tower.prefabID == BuildField.Bomb), point.availableTowerIDList);
        Assert.True(marker.Active);

        Assert.Equal(_TileStatus.NoPlatform, BuildManager.CheckBuildPoint(BuildField.Screen(-10, -10)));
        Assert.Equal(_TileStatus.Unavailable, BuildManager.CheckBuildPoint(BuildField.Screen(0, -8.5f), -1, BuildField.Bomb));
        // Neither a miss nor a refused tower replaces the stored point, though the marker is
        // hidden.
        Assert.Same(point, BuildManager.GetBuildInfo());
        Assert.False(marker.Active);
    }

    [Fact]
    public void ATakenTileIsRefusedWhateverTheFootprint()
    {
        using HeadlessHost host = BuildField.Open(extra: "  Rock: { position: [0, 0.2, -7.25], SphereCollider: { radius: 0.2 } }");

        // The rock sits on the tile centre (0, -7.25), to which the tested point snaps.
        foreach (int footprint in new[] { -1, 0 }) Assert.Equal(_TileStatus.Unavailable, BuildManager.CheckBuildPoint(BuildField.Screen(0.2f, -7.2f), footprint));
        Assert.Null(BuildManager.GetBuildInfo());
    }

    [Fact]
    public void ATileThatCutsTheRoadIsBlockedInRedButStillTheBuildPointAndOpenToMines()
    {
        using HeadlessHost host = BuildField.Open();
        View tint = Scene.Find("Build")!.Get<BuildManager>().indicatorBuildPointRen!;

        // The entry tile of the crossing always blocks.
        Assert.Equal(_TileStatus.Available, BuildManager.CheckBuildPoint(BuildField.Screen(-2.25f, 0)));
        // Without a tower named, the tile counts as available as long as something can be built
        // there, and the mine is what remains.
        Assert.Equal([BuildManager.GetTowerList().FindIndex(tower => tower.prefabID == BuildField.Mine)], BuildManager.GetBuildInfo()!.availableTowerIDList);
        // A blocked tile, unlike an unavailable one, still becomes the build point, as its
        // position shows below.
        Assert.Equal(_TileStatus.Blocked, BuildManager.CheckBuildPoint(BuildField.Screen(-2.25f, 0), -1, BuildField.Gun));
        Assert.Equal(new Colour(1, 0, 0, 1), tint.Material.Tint);
        Assert.Equal(new Vector3(-2.25f, 0, 0), BuildManager.GetBuildInfo()!.position);
        Assert.Equal(_TileStatus.Available, BuildManager.CheckBuildPoint(BuildField.Screen(-2.25f, 0), -1, BuildField.Mine));
        Assert.Equal(new Colour(0, 1, 0, 1), tint.Material.Tint);
    }

    [Fact]
    public void BuildingPaysAndStartsTheTowerOnTheBuildPointAndARefusalChangesNothing()
    {
        using HeadlessHost host = BuildField.Open(gold: 29);
        UnitTower gun = BuildField.Template(BuildField.Gun), gold = BuildField.Template(BuildField.GoldMine);

        Assert.Equal("Select a Build Point First", BuildManager.BuildTower(gun));
        BuildManager.CheckBuildPoint(BuildField.Screen(0, -8.5f));
        Assert.Equal("Cant Build Tower before spawn start", BuildManager.BuildTower(gold));
        Assert.Equal("Cant Build Tower before spawn start", BuildManager.BuildTowerDragNDrop(gold));
        Assert.Equal("Insufficient Resource", BuildManager.BuildTower(BuildField.Template(BuildField.Bomb)));
        // The drag and drop call refuses for the same reason, but its message ends in a resource
        // index.
        Assert.Equal("Insufficient Resource   0", BuildManager.BuildTowerDragNDrop(BuildField.Template(BuildField.Bomb)));
        Assert.Equal(29, BuildField.Gold);
        Assert.NotNull(BuildManager.GetBuildInfo());

        Assert.Equal("", BuildManager.BuildTower(gun));

        UnitTower built = Assert.Single(Scene.FindAll<UnitTower>(), tower => !tower.IsSampleTower());
        // The gun costs 22 of the 29 gold, and the refusals before it took nothing.
        Assert.Equal((7, 1, new Vector3(0, 0, -8.75f)), (BuildField.Gold, BuildManager.GetTowerCount(), built.Transform.Position));
        // A successful build uses up the build point, so the next tower needs a new tile test.
        Assert.Null(BuildManager.GetBuildInfo());
        Assert.Null(built.occupiedPlatform);
    }
}
