/*
 * Plays two finger drags in a small battle, one ending on a buildable tile and one on open field.
 * Each drag presses, starts the build with BuildTowerDragNDrop, moves, releases and then lets two
 * frames run before the scene is searched for towers.
 */
namespace Korvanta.Game.Tests;

public sealed class DragTests
{
    [Fact]
    public void ADragReleasedOnAFreeTileBuildsThereAndOneReleasedElsewhereBuildsNothing()
    {
        using HeadlessHost host = BattleScene.Open("A====X\n.####.\n......", ["1 walker | 5"], gold: 100);
        host.UsesFinger = true;
        // The level is read a second time only to turn its letters into world positions for the
        // finger.
        LevelGrid grid = new(LevelSource.Read("Level_99", host.Run.Content), LevelBuilder.TileSize);
        (int column, int row) = grid.Find('#').First();
        Vector3 tile = grid.Centre(column, row), field = grid.Centre(0, 2);
        UnitTower gun = BuildManager.instance!.towerList.Find(tower => tower.unitName == "Gun Tower 1")!;
        // Sample towers also stand in the scene, so they are left out of the count.
        List<UnitTower> Built() => [.. Scene.FindAll<UnitTower>().Where(tower => !tower.IsSampleTower())];

        host.Press(HeadlessHost.PointOf(field));
        Assert.Equal("", BuildManager.BuildTowerDragNDrop(gun));
        host.DragTo(HeadlessHost.PointOf(tile));
        host.Release(HeadlessHost.PointOf(tile));
        host.Frames(2);

        UnitTower built = Assert.Single(Built());
        // Height is zeroed on both sides, so only the place on the ground counts.
        Assert.True(Vector3.Distance(tile with { Y = 0 }, built.thisT.Position with { Y = 0 }) < 0.1f);
        Assert.False(BuildManager.GetSampleTower(gun)!.thisObj.Active);

        // This press lands on the tower just built, yet the drag must neither add a tower nor
        // leave that one selected.
        host.Press(HeadlessHost.PointOf(tile));
        Assert.Equal("", BuildManager.BuildTowerDragNDrop(gun));
        host.DragTo(HeadlessHost.PointOf(field));
        host.Release(HeadlessHost.PointOf(field));
        host.Frames(2);
        Assert.Single(Built());
        Assert.Null(GameControl.GetSelectedTower());
    }
}
