/*
 * Checks how a road is cut into sections, where a section crossing a build platform takes its
 * points from a searched SubPath and the others are plain waypoints. MapScene.Open initialises the
 * paths before the platforms, and after that the tests read sections, distances and loop points.
 * Others change a platform and watch the crossings get new routes, including an answer that
 * arrives too late. The last test reads the faults that a badly written path reports.
 */
namespace Korvanta.Game.Tests;

public sealed class PathTDTests : IDisposable
{
    private readonly HeadlessHost host = new(KorvantaGame.Definition);

    public void Dispose() => host.Dispose();

    [Fact]
    public void ACrossingIsASearchedSectionBetweenPlainOnesAndIsMarkedButNotLined()
    {
        MapScene.Open(host, MapScene.Crossing);
        PathTD road = MapScene.Named<PathTD>("Road");
        SubPath crossing = MapScene.Named<PlatformTD>("P").GetSubPath(0);

        Assert.Equal([false, true, false], road.wpSectionList.Select(section => section.isPlatform));
        Assert.Equal([new(-6, 0, 0)], road.GetWPSectionPath(0));
        // The pad is 6 long with tiles of 1.5, so the tile centres run from -2.25 to 2.25 in steps
        // of 1.5.
        Assert.Equal([new(-2.25f, 0, 0), new(-0.75f, 0, 0), new(0.75f, 0, 0), new(2.25f, 0, 0)], road.GetWPSectionPath(1));
        // The section hands out the crossing's own list, not a copy, so the two cannot drift
        // apart.
        Assert.Same(crossing.path, road.GetWPSectionPath(1));
        // In a pad of 4 by 3 tiles the middle row starts at 1 * 4 = 4 and ends at 7.
        Assert.Equal((crossing.startN!.ID, crossing.endN!.ID), (4, 7));
        Assert.Equal(12, road.GetPathDistance(1), 4);

        Transform line = road.Transform.FindChild("PathLine")!;
        // The children without a line are the markers; the two lines stop at the pad's outer tile
        // centres and leave the crossing itself open.
        Assert.Equal(4, line.Children.Count(child => child.Object.Find<LineView>() is null));
        Assert.Equal([[new(-6, 0, 0), new(-2.25f, 0, 0)], [new(2.25f, 0, 0), new(6, 0, 0)]],
            line.Children.Select(child => child.Object.Find<LineView>()?.Points).OfType<Vector3[]>());
    }

    /// <summary>
    /// Five waypoints make 4 the highest index, so 9 is cut to 4 on a looping path. A path that
    /// does not loop keeps the 9 as written.
    /// </summary>
    [Theory]
    [InlineData(true, 9, 4)]
    [InlineData(false, 9, 9)]
    [InlineData(true, 2, 2)]
    public void ALoopPointIsKeptWithinTheWaypointsOfALoopingPath(bool loop, int asked, int kept)
    {
        MapScene.Open(host, $$"""
            children:
              W: { position: [0, 0, 0] }
              Road: { PathTD: { wpList: [W, W, W, W, W], loop: {{loop.ToString().ToLowerInvariant()}}, loopPoint: {{asked}}, createPathLine: false } }
            """);

        Assert.Equal(kept, MapScene.Named<PathTD>("Road").GetLoopPoint());
    }

    [Fact]
    public void ThePathDistanceCountsFromTheWaypointBeforeTheOneAsked()
    {
        MapScene.Open(host, """
            children:
              A: { position: [0, 0, 0] }
              B: { position: [10, 0, 0] }
              C: { position: [20, 0, 0] }
              Road: { PathTD: { wpList: [A, B, C] } }
            """);
        PathTD road = MapScene.Named<PathTD>("Road");

        // Asking for 1 counts from waypoint 0, which gives 10 + 10 = 20; asking for 2 counts from
        // waypoint 1 and gives 10.
        Assert.Equal([20, 10], new[] { 1, 2 }.Select(road.GetPathDistance));
    }

    [Fact]
    public void ASaleSearchesEveryCrossingOfItsPlatformAndEachNewRouteIsToldOnce()
    {
        MapScene.Open(host, MapScene.CrossRoads);
        PlatformTD pad = MapScene.Named<PlatformTD>("P");
        List<string> told = [];
        SubPath.onPathChangedE += changed => told.Add(changed.parentPath.Object.Name);

        // Node 0 is a corner tile that neither road crosses, yet both crossings are searched
        // again, and each reports its change once.
        pad.UnbuildTower(pad.GetNodeGraph()![0]);

        Assert.Equal(["Across", "Along"], told);
    }

    [Fact]
    public void AnAnswerOvertakenByADetourIsDropped()
    {
        MapScene.Open(host, MapScene.Crossing);
        PlatformTD pad = MapScene.Named<PlatformTD>("P");
        SubPath crossing = pad.GetSubPath(0);
        // Must come before the search below, which would otherwise be answered at once and could
        // not be overtaken.
        NodeGrid.OccupyPathFinder();

        crossing.SearchNewPath(pad.GetNodeGraph()!);
        // False means that the road can still get round the tile; the check also prepares the
        // detour that the next call switches to.
        Assert.False(pad.CheckForBlock(new Vector3(-0.75f, 0, 0)));
        crossing.SwitchToSubPath();
        List<Vector3> detour = crossing.path;
        // Enough frames for the busy search to end and the queued answer to arrive, which must
        // leave the detour's list in place.
        host.Frames(4);

        Assert.Same(detour, crossing.path);
        Assert.DoesNotContain(new Vector3(-0.75f, 0, 0), detour);
        Assert.False(crossing.IsSearching);
    }

    [Theory]
    [InlineData("[A, B]", "")]
    [InlineData("[A]", "the path has no route: it needs a spawn point and a destination")]
    [InlineData("[A, null, B]", "waypoint 1 is missing")]
    [InlineData("[P, B]", "waypoint 0 lies on a build platform, where a path can neither start nor end")]
    public void TheContentCheckRefusesAPathThatNoCreepCouldWalk(string waypoints, string fault)
    {
        host.OpenWritten($$"""
            children:
              A: { position: [-6, 0, 0] }
              B: { position: [6, 0, 0] }
              P: { layer: 27, PlatformTD: {} }
              Road: { PathTD: { wpList: {{waypoints}}, createPathLine: false } }
            """);

        // The faults are joined into one string, so an unexpected second fault fails the test as
        // well, and a sound path gives the empty string.
        Assert.Equal(fault, string.Join("; ", MapScene.Named<PathTD>("Road").FindFaults()));
    }
}
