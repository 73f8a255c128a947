namespace Korvanta.Platform;

/// <summary>Collects flat-shaded faces, shapes and placed meshes into one mesh.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vertex> vertices;
    private readonly List<int> indices;

    // The corners so far, by their numbers, in a table of open places found by what a corner is. It holds only
    // numbers, a fifth of what a map from corners to numbers would, so that building the island leaves less behind.
    private int[] known;
    private int knownCount;

    /// <param name="corners">Room made at once for about so many corners, so that a large mesh is not copied as it grows.</param>
    public MeshBuilder(int corners = 0) => (vertices, indices, known) = (new(corners), new(corners * 3 / 2), EmptyTable(corners));

    /// <summary>The colours that shapes may name.</summary>
    public IReadOnlyDictionary<string, Colour> Palette { get; init; } = new Dictionary<string, Colour>();

    public int TriangleCount => indices.Count / 3;

    /// <summary>Adds a face whose corners run clockwise seen from outside. One without area is left out.</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Colour colour, float glow = 0)
    {
        Vector3 normal = Vector3.Cross(b - a, c - a).Unit();
        if (normal == Vector3.Zero) return;

        // Textures lie flat, seen from above, once across the unit square about the origin.
        foreach (Vector3 corner in (ReadOnlySpan<Vector3>)[a, b, c])
        {
            AddCorner(new Vertex(corner, normal, colour, glow, new Vector2(corner.X + 0.5f, corner.Z + 0.5f)));
        }
    }

    /// <summary>Adds a shape, in the given colour (or white) wherever it names none itself.</summary>
    public void Add(Shape shape, Colour? colour = null) => Add(shape, Matrix4x4.Identity, colour ?? Colour.White, 0);

    /// <summary>Adds a mesh moved by a matrix that does not mirror, its colours multiplied by a tint.</summary>
    public void Add(Mesh mesh, Matrix4x4 placement, Colour? tint = null)
    {
        int first = vertices.Count;
        indices.EnsureCapacity(indices.Count + mesh.Indices.Length);
        foreach (int index in mesh.Indices) indices.Add(first + index);
        vertices.EnsureCapacity(first + mesh.Vertices.Length);
        (Colour shade, Matrix4x4 normals) = (tint ?? Colour.White, Mesh.NormalMatrix(placement));
        foreach (Vertex vertex in mesh.Vertices) vertices.Add(Mesh.Placed(vertex, placement, normals) with { Colour = vertex.Colour * shade });
    }

    /// <summary>Starts a new mesh, keeping the room that the last one made.</summary>
    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
        Array.Fill(known, -1);
        knownCount = 0;
    }

    /// <summary>The mesh so far, each corner passed through <paramref name="finish"/> when there is one.</summary>
    public Mesh Build(Func<Vertex, Vertex>? finish = null) => new([.. finish is null ? vertices : vertices.Select(finish)], [.. indices]);

    private void Add(Shape shape, Matrix4x4 parent, Colour colour, float glow)
    {
        shape.Validate();
        if (shape.Colour is { } name) colour = Find(name);
        glow = MathF.Max(glow, shape.Glow);
        foreach (Matrix4x4 own in shape.Placements())
        {
            Matrix4x4 placement = own * parent;
            foreach (Shape member in shape.Group ?? shape.Use?.Shapes ?? []) Add(member, placement, colour, glow);

            bool mirrored = placement.GetDeterminant() < 0;
            foreach ((Vector3 a, Vector3 b, Vector3 c) in ShapeSurface.Triangles(shape))
            {
                AddTriangle(Place(a), Place(mirrored ? c : b), Place(mirrored ? b : c), colour, glow);
            }

            Vector3 Place(Vector3 corner) => Vector3.Transform(corner + Stray(corner, shape.Seed) * shape.Jitter, placement);
        }
    }

    private Colour Find(string name)
    {
        if (name.StartsWith('#')) return Colour.Parse(name);
        return Palette.TryGetValue(name, out Colour colour) ? colour : throw new FormatException($"the palette has no colour '{name}'");
    }

    private void AddCorner(Vertex vertex)
    {
        if (2 * (knownCount + 1) > known.Length) Grow();
        int place = Place(vertex);
        if (known[place] < 0)
        {
            known[place] = vertices.Count;
            knownCount++;
            vertices.Add(vertex);
        }

        indices.Add(known[place]);
    }

    // Where a corner stands in the table, or the open place where it would. The place is taken from the high bits
    // of the hash spread by a multiplication, since corners on a grid have hashes whose low bits are all alike.
    private int Place(in Vertex vertex)
    {
        int mask = known.Length - 1;
        int place = (int)(((uint)vertex.GetHashCode() * 0x9E3779B9u) >> (32 - BitOperations.Log2((uint)known.Length)));
        while (known[place] >= 0 && !vertices[known[place]].Equals(vertex)) place = (place + 1) & mask;
        return place;
    }

    // The table is kept at most half full, so that a corner is found after a step or two.
    private void Grow()
    {
        int[] before = known;
        known = EmptyTable(before.Length);
        foreach (int number in before)
        {
            if (number >= 0) known[Place(vertices[number])] = number;
        }
    }

    private static int[] EmptyTable(int corners)
    {
        int[] table = new int[(int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(8, 2 * corners))];
        Array.Fill(table, -1);
        return table;
    }

    // Made from the corner's place, so that all faces which share a corner move it alike.
    private static Vector3 Stray(Vector3 corner, int seed)
    {
        Vector3 cell = Vector3.Round(corner * 997);
        uint bits = (uint)((int)cell.X * 73856093 ^ (int)cell.Y * 19349663 ^ (int)cell.Z * 83492791 ^ seed * 668265263);
        bits = (bits ^ bits >> 15) * 2246822519;
        bits = (bits ^ bits >> 13) * 3266489917;
        return new Vector3(bits >> 24, bits >> 16 & 255, bits >> 8 & 255) / 127.5f - Vector3.One;
    }
}
