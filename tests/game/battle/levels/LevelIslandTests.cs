/*
 * Examines the generated island mesh by geometry, since a level's water and gates end up as
 * triangles in one mesh. Island fetches that mesh from the open scene, and Wet looks straight down
 * on a point and reads the glow of the topmost face there. Points are given in tiles from the
 * middle of the map and scaled by Tile before they are compared with vertices.
 */
namespace Korvanta.Game.Tests;

public sealed class LevelIslandTests
{
    private const float Tile = LevelBuilder.TileSize;

    [Fact]
    public void WaterTilesJoinIntoOnePoolWithRoundedOuterCorners()
    {
        using HeadlessHost host = BattleScene.Open("A====X\n......\n.~~...\n.~~~..\n......", ["1 walker"], number: 1);
        Mesh island = Island();
        // Tile (1, 2) lies 1.5 tiles left of the middle of the map; rows run towards -z.
        Vector2 first = new(-1.5f, 0);

        Assert.True(Wet(island, first), "the middle of a water tile");
        Assert.True(Wet(island, first + new Vector2(0.5f, 0)), "between two water tiles");
        Assert.True(Wet(island, first + new Vector2(0.45f, -0.45f)), "inside the square that four tiles close");
        Assert.False(Wet(island, first + new Vector2(-0.46f, 0.46f)), "the outer corner of the pool");
        // The point lies just within water tile (2, 3), at the corner it shares with (2, 2), (3,
        // 3) and the dry tile (3, 2). With one of the four missing, that corner stays dry.
        Assert.False(Wet(island, first + new Vector2(1.45f, -0.55f)), "the inside of an elbow of three tiles");
    }

    [Fact]
    public void AnAirGateStandsOnItsTileAboveTheGround()
    {
        using HeadlessHost host = BattleScene.Open("E.....\nA====X", ["1 walker"]);
        // Column 0 of 6 has its middle at 0.5 - 3 = -2.5, and row 0 of 2 lies half a tile towards
        // +z.
        Vector2 gate = new Vector2(-2.5f, 0.5f) * Tile;

        float height = Island().Vertices
            .Where(vertex => MathF.Abs(vertex.Position.X - gate.X) < Tile / 2 && MathF.Abs(vertex.Position.Z - gate.Y) < Tile / 2)
            .Max(vertex => vertex.Position.Y);

        Assert.True(height > 1.5f, $"the air gate's masts top out at {height}");
    }

    private static Mesh Island() => Scene.Find("Island")!.Get<MeshView>()!.Mesh!;

    // Water is the only thing on the ground that shines: the highest face that looks up over a point, given in
    // tiles from the middle of the map, tells whether it is wet.
    private static bool Wet(Mesh mesh, Vector2 tiles)
    {
        Vector2 p = tiles * Tile;
        (float Height, float Glow) top = (float.MinValue, 0);
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            Vertex a = mesh.Vertices[mesh.Indices[i]], b = mesh.Vertices[mesh.Indices[i + 1]], c = mesh.Vertices[mesh.Indices[i + 2]];
            float height = MathF.Max(a.Position.Y, MathF.Max(b.Position.Y, c.Position.Y));
            // Steep faces are skipped by their first vertex's normal. If no face covers the point,
            // the glow stays 0 and the point counts as dry.
            if (a.Normal.Y > 0.9f && height > top.Height && Covers(p, Flat(a), Flat(b), Flat(c))) { top = (height, a.Glow); }
        }

        return top.Glow > 0;
    }

    private static Vector2 Flat(Vertex vertex) => new(vertex.Position.X, vertex.Position.Z);

    private static bool Covers(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float Side(Vector2 from, Vector2 to) => (to.X - from.X) * (p.Y - from.Y) - (to.Y - from.Y) * (p.X - from.X);
        (float ab, float bc, float ca) = (Side(a, b), Side(b, c), Side(c, a));
        // Accepting both signs makes the test independent of the winding, and a point on an edge
        // counts as covered.
        return (ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0);
    }
}
