/*
 * Checks how a platform is cut into a grid of path nodes, and how it decides whether building on a
 * tile would close a crossing. Each test writes its own small scene, opens it on the host and asks
 * the platform named P for its graph. The blocking tests call CheckForBlock first and read the
 * detours afterwards, because that call leaves them in the altPath of the crossings.
 */
namespace Korvanta.Game.Tests;

public sealed class PlatformTDTests : IDisposable
{
    private readonly HeadlessHost host = new(KorvantaGame.Definition);

    public void Dispose() => host.Dispose();

    [Fact]
    public void ANodeStandsOnEachTileRowByRowFromTheNearLeftCorner()
    {
        MapScene.Open(host, """
            children:
              P: { layer: 27, position: [0, 2, 0], scale: [4.5, 1, 3], PlatformTD: { walkable: true }, BoxCollider: { size: [1, 0, 1] } }
            """);

        NodeTD[] nodes = MapScene.Named<PlatformTD>("P").GetNodeGraph()!;

        Assert.Equal([0, 1, 2, 3, 4, 5], nodes.Select(node => node.ID));
        // Tiles are 1.5 wide, so 4.5 by 3 gives three columns and two rows. The first centre lies
        // at -2.25 + 0.75 = -1.5 along X and -1.5 + 0.75 = -0.75 along Z, and IDs run along X
        // before Z.
        Assert.Equal([new(-1.5f, 2, -0.75f), new(0, 2, -0.75f), new(1.5f, 2, -0.75f), new(-1.5f, 2, 0.75f)], nodes.Take(4).Select(node => node.pos));
        Assert.Equal([1, 3], nodes[0].neighbourNode.Select(node => node.ID));
        Assert.Equal([1, 3, 5], nodes[4].neighbourNode.Select(node => node.ID).Order());
        Assert.All(nodes[4].neighbourCost, cost => Assert.Equal(1.5f, cost, 4));
    }

    /// <summary>
    /// A corner lies 1.5 times the square root of 2 away, about 2.1213, so the longest link shows
    /// whether diagonals were joined.
    /// </summary>
    [Theory]
    [InlineData(false, 4, 1.5f)]
    [InlineData(true, 8, 2.1213f)]
    public void AnInnerNodeLinksItsSidesAndWithDiagonalsItsCornersToo(bool diagonal, int links, float longest)
    {
        MapScene.Open(host, $$"""
            children:
              Nodes: { NodeGenerator: { connectDiagonalNeighbour: {{diagonal.ToString().ToLowerInvariant()}} } }
              P: { layer: 27, scale: [4.5, 1, 4.5], PlatformTD: { walkable: true }, BoxCollider: { size: [1, 0, 1] } }
            """);

        NodeTD centre = MapScene.Named<PlatformTD>("P").GetNodeGraph()![4];

        Assert.Equal(links, centre.neighbourNode.Length);
        Assert.Equal(longest, centre.neighbourCost.Max(), 3);
    }

    [Fact]
    public void AHoleOrARockMakesAnUnwalkableNodeThatNothingLinksTo()
    {
        // The collider leaves the last column without ground; the rock stands on the first tile.
        MapScene.Open(host, """
            children:
              P: { layer: 27, scale: [4.5, 1, 1.5], PlatformTD: { walkable: true }, BoxCollider: { size: [0.6, 0, 1], centre: [-0.2, 0, 0] } }
              Rock: { position: [-1.5, 0.3, 0], SphereCollider: { radius: 0.3 } }
              Tower: { layer: 29, position: [0, 0.3, 0], SphereCollider: { radius: 0.3 } }
            """);

        NodeTD[] nodes = MapScene.Named<PlatformTD>("P").GetNodeGraph()!;

        // The collider is 2.7 wide around X = -0.9 and ends at 0.45, short of the third tile's
        // centre at 1.5. The tower on layer 29 leaves its tile walkable, unlike the rock.
        Assert.Equal([false, true, false], nodes.Select(node => node.walkable));
        Assert.Equal(5000, nodes[2].pos.Y);
        Assert.Empty(nodes[1].neighbourNode);
    }

    [Fact]
    public void ATileOnTheRouteIsFreeWhileADetourRemainsAndBlocksWhenNoneDoes()
    {
        MapScene.Open(host, MapScene.Crossing);
        PlatformTD pad = MapScene.Named<PlatformTD>("P");
        SubPath crossing = pad.GetSubPath(0);
        Vector3 onRoute = new(-0.75f, 0, 0);

        Assert.False(pad.CheckForBlock(onRoute));
        // The check also records the node it looked at as nextBuildNode.
        Assert.Same(PathFinder.GetNearestNode(onRoute, pad.GetNodeGraph()), pad.nextBuildNode);
        Assert.NotEmpty(crossing.altPath);
        Assert.All(crossing.altPath, point => Assert.True(Vector3.Distance(point, onRoute) > 1));
        Assert.True(pad.CheckForBlock(new Vector3(-2.25f, 0, 0)), "the entry");
        Assert.True(pad.CheckForBlock(new Vector3(2.25f, 0, 1.5f)) is false, "off the route");

        foreach (NodeTD node in pad.GetNodeGraph()!.Where(node => node.pos.X == 0.75f && node.pos.Z != 0)) node.walkable = false;
        // The column at X = 0.75 is now open only at Z = 0, which is entered from the tile asked
        // about.
        Assert.True(pad.CheckForBlock(onRoute), "the last way across");
    }

    [Fact]
    public void TwoCrossingsOfOneTileEachNeedADetour()
    {
        MapScene.Open(host, MapScene.CrossRoads);
        PlatformTD pad = MapScene.Named<PlatformTD>("P");

        // The centre tile is on both routes, but each has a way around it.
        Assert.False(pad.CheckForBlock(Vector3.Zero));
        Assert.All(pad.subPathList, crossing => Assert.NotEmpty(crossing.altPath));

        // With the left column's corners closed, only the road along keeps a way round.
        pad.GetNodeGraph()![0].walkable = pad.GetNodeGraph()![6].walkable = false;
        // Node 3, between the closed nodes 0 and 6, has only the centre left as its way on.
        Assert.True(pad.CheckForBlock(Vector3.Zero));
        // The failed check empties the detour that the earlier one had found.
        Assert.Empty(pad.GetSubPath(0).altPath);
    }
}
