namespace Korvanta.Platform;

/// <summary>A corner of a mesh. A glow of 1 shows its colour as it is, whatever the light.</summary>
public record struct Vertex(Vector3 Position, Vector3 Normal, Colour Colour, float Glow = 0, Vector2 Uv = default);

/// <summary>
/// Triangles that never change once made. A triangle a, b, c faces the way of Cross(b - a, c - a),
/// which in our left-handed space is clockwise seen from outside.
/// </summary>
public sealed class Mesh : Asset
{
    public Mesh(Vertex[] vertices, int[] indices)
    {
        Vertices = vertices;
        Indices = indices;
        foreach (Vertex vertex in vertices) Radius = MathF.Max(Radius, vertex.Position.Length());
    }

    public Vertex[] Vertices { get; }

    public int[] Indices { get; }

    /// <summary>The distance from the origin to the farthest corner.</summary>
    public float Radius { get; }

    /// <summary>Merges meshes, each moved by its matrix, into one.</summary>
    public static Mesh Combine(IEnumerable<(Mesh Mesh, Matrix4x4 Placement)> pieces)
    {
        List<(Mesh Mesh, Matrix4x4 Placement)> all = [.. pieces];
        List<Vertex> vertices = new(all.Sum(piece => piece.Mesh.Vertices.Length));
        List<int> indices = new(all.Sum(piece => piece.Mesh.Indices.Length));
        foreach ((Mesh mesh, Matrix4x4 placement) in all)
        {
            Matrix4x4 normals = NormalMatrix(placement);
            foreach (int index in mesh.Indices) indices.Add(vertices.Count + index);
            foreach (Vertex vertex in mesh.Vertices) vertices.Add(Placed(vertex, placement, normals));
        }

        return new Mesh([.. vertices], [.. indices]);
    }

    /// <summary>What turns normals along with a placement, which may stretch.</summary>
    internal static Matrix4x4 NormalMatrix(Matrix4x4 placement)
    {
        Matrix4x4.Invert(placement, out Matrix4x4 inverse);
        return Matrix4x4.Transpose(inverse);
    }

    internal static Vertex Placed(Vertex vertex, Matrix4x4 placement, Matrix4x4 normals) => vertex with
    {
        Position = Vector3.Transform(vertex.Position, placement),
        Normal = Vector3.TransformNormal(vertex.Normal, normals).Unit(),
    };
}
