/*
 * Pins down PathFinder on small graphs drawn as text: which route it finds, in which frame the
 * answer arrives, and how smoothing reshapes it. GetPath answers through a callback, at once for a
 * short search and over later frames for a long one, while ForceSearch returns its route directly.
 * The constructor prepares the shared PathFinder with a grid size of 1 and no smoothing, so routes
 * are plain node positions unless a test switches smoothing on.
 */
namespace Korvanta.Game.Tests;

public sealed class PathFinderTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance per test, so each test has its own host; as a field
    /// initializer it runs before the constructor body that needs it.
    /// </summary>
    private readonly HeadlessHost host = new(KorvantaGame.Definition);

    public PathFinderTests()
    {
        // Matches the spacing of 1 used for the drawn graphs.
        BuildManager._gridSize = 1;
        PathFinder.Init();
        PathFinder.instance!.pathSmoothing = PathFinder._PathSmoothing.None;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The counts include both ends. In the second case the wall forces 2 steps down, 4 across and
    /// 2 up, 8 steps and so 9 points. A closed end, as in the last case, gives no route just like a
    /// full wall.
    /// </summary>
    [Theory]
    [InlineData(new[] { "....." }, 5)]
    [InlineData(new[] { "..#..", "..#..", "....." }, 9)]
    [InlineData(new[] { "..#..", "..#..", "..#.." }, 0)]
    [InlineData(new[] { "....#" }, 0)]
    public void ASearchAnswersAtOnceWithTheShortestWalkableRouteOrNothing(string[] rows, int points)
    {
        NodeTD[] graph = NodeGrid.From(1, rows);
        NodeTD start = graph.At(0, 0), end = graph.At(4, 0);
        // Starts as null so that the check below proves the callback ran before GetPath returned,
        // as no frame is run in between.
        List<Vector3>? route = null;

        PathFinder.GetPath(start, end, graph, found => route = found);

        Assert.NotNull(route);
        Assert.Equal(points, route.Count);
        if (points > 0) Assert.Equal([start.pos, end.pos], [route[0], route[^1]]);
        // A step of exactly 1 rules out diagonals, which would measure 1.41, and skipped nodes. An
        // empty route passes trivially.
        Assert.True(route.Zip(route.Skip(1)).All(step => Vector3.Distance(step.First, step.Second) == 1));
        Assert.Equal(route, PathFinder.ForceSearch(start, end, null, graph));
        Assert.Equal([start.pos], PathFinder.ForceSearch(start, start, null, graph));
    }

    [Fact]
    public void ALongSearchSpreadsOverFramesAndLaterRequestsStartOnePerFrame()
    {
        NodeTD[] open = NodeGrid.From(1, [.. Enumerable.Repeat(new string('.', 40), 40)]);
        NodeTD[] small = NodeGrid.From(1, "...");
        List<string> answers = [];

        // The end is closed, so the search explores all 1600 nodes: 1001 in the first frame.
        open.At(39, 39).walkable = false;
        PathFinder.GetPath(open.At(0, 0), open.At(39, 39), open, route => answers.Add($"long {route.Count} at {Clock.FrameCount}"));
        PathFinder.GetPath(small[0], small[2], small, route =>
        {
            answers.Add($"first {route.Count} at {Clock.FrameCount}");
            // Asked for from inside an answer, this request joins the queue behind the second one,
            // which was already waiting.
            PathFinder.GetPath(small[0], small[1], small, inner => answers.Add($"inner {inner.Count} at {Clock.FrameCount}"));
        });
        PathFinder.GetPath(small[2], small[0], small, route => answers.Add($"second {route.Count} at {Clock.FrameCount}"));
        long now = Clock.FrameCount;
        // Even the tiny searches wait while the long one is unfinished.
        Assert.Empty(answers);

        host.Frames(2);

        // With no search running, a new request goes ahead of those still queued.
        PathFinder.GetPath(small[1], small[2], small, route => answers.Add($"direct {route.Count} at {Clock.FrameCount}"));
        host.Frames(3);

        // The long search ends in frame 1 and the queue then gives one answer per frame. The
        // direct request is made after frame 2 and answered on the spot, so it shares that number
        // with the first.
        Assert.Equal([$"long 0 at {now + 1}", $"first 3 at {now + 2}", $"direct 2 at {now + 2}", $"second 3 at {now + 3}", $"inner 2 at {now + 4}"], answers);
    }

    [Fact]
    public void ABlockTestBesideASuspendedSearchLeavesItAndTheGraphAsTheyWere()
    {
        NodeTD[] graph = NodeGrid.From(1, [.. Enumerable.Repeat(new string('.', 40), 40)]);
        NodeTD start = graph.At(0, 0), end = graph.At(39, 39);
        List<Vector3>? route = null;
        PathFinder.GetPath(start, end, graph, found => route = found);
        NodeTD blocked = graph.At(1, 0);

        // Runs while the long search is half done on the same nodes, so it must not disturb the
        // state that search has left on them.
        List<Vector3> detour = PathFinder.ForceSearch(start, graph.At(2, 0), blocked, graph);
        host.Frames(3);

        // With (1, 0) blocked the way is down one row, two across and back up: 4 steps, 5 points.
        Assert.Equal(5, detour.Count);
        Assert.DoesNotContain(blocked.pos, detour);
        Assert.True(blocked.walkable);
        // 39 steps across and 39 down, plus the starting point.
        Assert.Equal(79, route?.Count);
        Assert.Equal(route, PathFinder.ForceSearch(start, end, null, graph));
    }

    [Fact]
    public void AMissingStartOrEndNodeAnswersAnEmptyRoute()
    {
        NodeTD[] graph = NodeGrid.From(1, "...");
        List<int> counts = [];

        PathFinder.GetPath(null, graph[2], graph, route => counts.Add(route.Count));
        PathFinder.GetPath(graph[0], null, graph, route => counts.Add(route.Count));
        // This start belongs to another graph, so it is no node of the one searched, though it has
        // the same position as one.
        PathFinder.GetPath(NodeGrid.From(1, "...")[0], graph[2], graph, route => counts.Add(route.Count));
        host.Frames(3);

        Assert.Equal([0, 0, 0], counts);
        Assert.Empty(PathFinder.ForceSearch(null, graph[2], null, graph));
    }

    [Fact]
    public void MeanSmoothingMovesTheMiddlePointsAndKeepsTheEnds()
    {
        PathFinder.instance!.pathSmoothing = PathFinder._PathSmoothing.Mean;
        List<Vector3> route = [Vector3.Zero, new(3, 0, 0), new(3, 0, 3)];

        Assert.Same(route, PathFinder.SmoothPath(route));
        // A middle point becomes the mean of itself and its two neighbours: x is (0 + 3 + 3) / 3 =
        // 2 and z is (0 + 0 + 3) / 3 = 1. The list passed in is changed and returned.
        Assert.Equal([Vector3.Zero, new(2, 0, 1), new(3, 0, 3)], route);
    }

    [Fact]
    public void SightSmoothingJoinsWhatItCanSeePastAndRefillsOneTileApart()
    {
        host.OpenWritten("children: { Rock: { position: [2, 0, 2], SphereCollider: { radius: 0.3 } } }");
        PathFinder.instance!.pathSmoothing = PathFinder._PathSmoothing.LOS;
        List<Vector3> straight = [.. Enumerable.Range(0, 5).Select(x => new Vector3(x, 0, 0))];
        // The last point lies 0.5 higher, and the route must come back as it was rather than be
        // joined into one slope.
        List<Vector3> stepped = [new(0, 0, 0), new(1, 0, 0), new(1.5f, 0.5f, 0)];
        List<Vector3> aroundRock = [new(0, 0, 2), new(1, 0, 1), new(2, 0, 0.5f), new(3, 0, 1), new(4, 0, 2)];

        Assert.Equal(straight, PathFinder.SmoothPath([straight[0], .. straight.Skip(1)]));
        Assert.Equal(stepped, PathFinder.SmoothPath([.. stepped]));
        // The rock blocks the straight line between the ends, so the corner at (2, 0.5) stays,
        // while the point before it can be skipped. Copies are passed in because smoothing may
        // edit its argument.
        List<Vector3> passed = PathFinder.SmoothPath([.. aroundRock]);
        Assert.Contains(aroundRock[2], passed);
        Assert.DoesNotContain(aroundRock[1], passed);
        Assert.All(passed, point => Assert.True(Vector3.Distance(point, new Vector3(2, 0, 2)) > 0.7f));
        // The joined line is refilled from its start at 1 and 2, which leaves a shorter last gap
        // of 0.5 before the end.
        Assert.Equal([new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(2.5f, 0, 0)], PathFinder.SmoothPath([new(0, 0, 0), new(1, 0, 0), new(2.5f, 0, 0)]));
    }

    [Fact]
    public void TheNearestNodeIsTheFirstOfTheClosestOfTheKindAskedFor()
    {
        NodeTD[] graph = NodeGrid.From(1, ".#.");

        // The open nodes 0 and 2 are equally far from x 1, so the earlier one wins; the closed
        // node on the spot is not considered.
        Assert.Same(graph[0], PathFinder.GetNearestNode(new Vector3(1, 0, 0), graph));
        Assert.Same(graph[1], PathFinder.GetNearestNode(new Vector3(1, 0, 0), graph, 0));
        // With 2, the open node at distance 0 is passed over for the closed one beside it.
        Assert.Same(graph[1], PathFinder.GetNearestNode(new Vector3(2, 0, 0), graph, 2));
        Assert.Null(PathFinder.GetNearestNode(Vector3.Zero, NodeGrid.From(1, "##")));
    }
}
