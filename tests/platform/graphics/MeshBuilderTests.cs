namespace Korvanta.Platform.Tests;

public class MeshBuilderTests
{
    private static readonly Dictionary<string, (Shape Shape, float Volume)> Solids = new()
    {
        ["box"] = (new() { Box = new(1, 2, 3), At = new(4, 0, 0), Turn = new(10, 20, 30) }, 6),
        ["bevelled box"] = (new() { Box = new(2, 2, 2), Bevel = 0.1f }, 7.96f),
        ["cylinder"] = (new() { Cylinder = new(2, 1), Sides = 64 }, MathF.PI),
        ["cone"] = (new() { Cone = new(2, 3), Sides = 64 }, MathF.PI),
        ["rock"] = (new() { Sphere = new(2, 2, 2), Sides = 32, Jitter = 0.02f }, 4.15f),
        ["ring"] = (new() { Ring = new(4, 1), Sides = 64 }, 4.19f),
        ["lathe"] = (new() { Lathe = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)], Sides = 4 }, 2),
        ["prism drawn anticlockwise"] = (new() { Prism = [new(0, 0), new(2, 0), new(0, 2)], Thickness = 1 }, 2),
        ["wedge"] = (new() { Wedge = [new(0, 0), new(0, 2), new(2, 0)], Thickness = 1 }, 2),
        ["bent rod"] = (new() { Rod = [new(0, 0, 0), new(0, 4, 0), new(0.4f, 8, 0)], Thickness = 1 }, 4),
        ["mirrored and repeated"] = (new() { Group = [new() { Box = Vector3.One }], At = new(2, 0, 9), Mirror = true, Repeat = 3 }, 6),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void SolidsAreClosedAndFaceOutwards(string name)
    {
        var builder = new MeshBuilder();
        builder.Add(Solids[name].Shape);
        Mesh mesh = builder.Build();
        Vector3[][] faces = [.. mesh.Indices.Select(index => mesh.Vertices[index].Position).Chunk(3)];

        var edges = faces.SelectMany(face => face.Select((corner, i) => (From: corner, To: face[(i + 1) % 3]))).ToHashSet();
        Assert.All(edges, edge => Assert.Contains((edge.To, edge.From), edges));

        // The signed volume is negative for a solid that is inside out.
        float volume = faces.Sum(face => Vector3.Dot(face[0], Vector3.Cross(face[1], face[2]))) / 6;
        Assert.InRange(volume / Solids[name].Volume, 0.98f, 1.02f);
    }

    [Fact]
    public void AShapeOfTwoKindsOrOfAnUnknownColourIsRefused()
    {
        Assert.Throws<FormatException>(() => new MeshBuilder().Add(new Shape { Box = Vector3.One, Cone = Vector2.One }));
        Assert.Throws<FormatException>(() => new MeshBuilder().Add(new Shape { Box = Vector3.One, Colour = "mauve" }));
    }

    [Fact]
    public void CornersAreSharedOnlyWhereFacesMeetWithTheSameLook()
    {
        // A strip of squares on a grid, more than the room first made: each square is two faces over four corners,
        // and neighbours share their edge's corners. A red square beside them shares none.
        var builder = new MeshBuilder(corners: 4);
        const int squares = 50;
        for (int i = 0; i < squares; i++) Square(builder, i, Colour.White);
        Square(builder, squares, new Colour(1, 0, 0));
        Mesh strip = builder.Build();
        Assert.Equal(2 * (squares + 1) + 4, strip.Vertices.Length);
        Assert.Equal(strip.Vertices.Length, strip.Vertices.Distinct().Count());

        // An added mesh keeps its own corners, even where a face drawn after it has the same.
        builder.Clear();
        builder.Add(strip, Matrix4x4.Identity);
        Square(builder, 0, Colour.White);
        Assert.Equal(strip.Vertices.Length + 4, builder.Build().Vertices.Length);

        // After a clear nothing of the last mesh is found again.
        builder.Clear();
        Square(builder, 7, Colour.White);
        Mesh alone = builder.Build();
        Assert.Equal([0, 1, 2, 0, 2, 3], alone.Indices);
        Assert.All(alone.Vertices, corner => Assert.InRange(corner.Position.X, 7, 8));
    }

    private static void Square(MeshBuilder builder, int at, Colour colour)
    {
        Vector3 a = new(at, 0, 0), b = new(at, 0, 1), c = new(at + 1, 0, 1), d = new(at + 1, 0, 0);
        builder.AddTriangle(a, b, c, colour);
        builder.AddTriangle(a, c, d, colour);
    }
}
