/*
 * Checks what a tower does to the road that crosses the walkable pad P. Approving a tile on the
 * route leaves a detour ready in the sub-path, and building there switches to it at once if it
 * still holds; otherwise a new search must run over the following frames. Mines leave road and
 * nodes as they are, and towers written into the scene close their node at start-up.
 */
namespace Korvanta.Game.Tests;

public sealed class BuildOnRouteTests
{
    private static readonly Vector3 OnRoute = new(-0.75f, 0, 0);

    /// <summary>
    /// Looked up afresh on each use, so the tests see the current state; the path list itself may
    /// have been replaced.
    /// </summary>
    private static SubPath Crossing => BuildField.Pad("P").GetSubPath(0);

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("a sale", false)]
    [InlineData("a lost detour", false)]
    public void ATowerOnTheApprovedTileTakesItsDetourAtOnceUnlessThePadChangedSince(string between, bool switched)
    {
        using HeadlessHost host = BuildField.Open();
        List<Vector3> before = Crossing.path;
        Assert.Equal(_TileStatus.Available, BuildManager.CheckBuildPoint(BuildField.Screen(OnRoute.X, OnRoute.Z)));
        // Freeing a node alters the pad after the approval, so the prepared detour no longer
        // counts.
        if (between == "a sale") BuildField.Pad("P").UnbuildTower(BuildField.Pad("P").GetNodeGraph()![0]);
        if (between == "a lost detour") Crossing.altPath = [];
        // With the path finder kept busy, a new search cannot finish within the build call, which
        // leaves the prepared detour as the way to switch at once.
        NodeGrid.OccupyPathFinder();

        Assert.Equal("", BuildManager.BuildTower(BuildField.Template(BuildField.Gun)));

        Assert.Equal(switched, !Crossing.IsSearching);
        Assert.Equal(switched, !Crossing.path.Contains(OnRoute));
        // Whichever way the build went, a few frames are enough for the road to lead round the
        // tower.
        host.Frames(3);
        Assert.DoesNotContain(OnRoute, Crossing.path);
        Assert.NotEqual(before, Crossing.path);
        Assert.False(PathFinder.GetNearestNode(OnRoute, BuildField.Pad("P").GetNodeGraph(), 0)!.walkable);
    }

    [Fact]
    public void AMineOnTheRouteChangesNothing()
    {
        using HeadlessHost host = BuildField.Open();
        List<Vector3> before = Crossing.path;
        BuildManager.CheckBuildPoint(BuildField.Screen(OnRoute.X, OnRoute.Z));

        Assert.Equal("", BuildManager.BuildTower(BuildField.Template(BuildField.Mine)));

        // The very same list object shows that no new path was even put in place.
        Assert.Same(before, Crossing.path);
        Assert.All(BuildField.Pad("P").GetNodeGraph()!, node => Assert.True(node.walkable));
    }

    [Fact]
    public void ATowerPlacedInTheLevelSnapsToItsTileAndClosesItsNode()
    {
        using HeadlessHost host = BuildField.Open(extra: """
              Placed: { base: Wall, position: [0.5, 0, 1.2] }
              Astray: { base: Wall, position: [20, 0, 20] }
            """);

        UnitTower placed = Scene.Find("Placed")!.Get<UnitTower>();
        Assert.Equal(new Vector3(0.75f, 0, 1.5f), placed.Transform.Position);
        Assert.Same(BuildField.Pad("P"), placed.occupiedPlatform);
        Assert.False(placed.occupiedNode!.walkable);
        // The tower at (20, 20) stands on no platform, yet it is counted along with the other and
        // merely logged.
        Assert.Equal(2, BuildManager.GetTowerCount());
        Assert.Contains("no platform found for pre-placed tower", host.Logged);
    }
}
