using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Korvanta.Desktop;

/// <summary>What one instance of a mesh needs: its placement and its tint.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct MeshInstance(Matrix4x4 placement, Vector4 tint)
{
    public Matrix4x4 Placement = placement;
    public Vector4 Tint = tint;
}

/// <summary>The GPU's copy of every mesh drawn so far, each with a buffer for its instances.</summary>
internal sealed unsafe class MeshBuffers(GL gl) : IDisposable
{
    // A mesh that no frame has drawn for this long, such as one of a level left behind, is let go.
    private const int FramesKept = 600;

    private readonly Dictionary<Mesh, Uploaded> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Mesh, long> lastDrawn = new(ReferenceEqualityComparer.Instance);
    private long frame;

    /// <summary>How many meshes live on the GPU now.</summary>
    public int Count => uploaded.Count;

    /// <summary>Draws one mesh as many times as there are instances, with the program in use.</summary>
    public void Draw(Mesh mesh, ReadOnlySpan<MeshInstance> instances) => Draw(mesh, instances, depthOnly: false);

    /// <summary>
    /// Draws only the depth of a mesh, for a shadow map: its corners that share a place are one corner there, so a
    /// software renderer places each of them once, not once for each face that meets at it.
    /// </summary>
    public void DrawDepth(Mesh mesh, ReadOnlySpan<MeshInstance> instances) => Draw(mesh, instances, depthOnly: true);

    /// <summary>Draws some of a mesh's faces, whose corners are listed in a buffer of their own, with the program in use.</summary>
    public void DrawFaces(Mesh mesh, ReadOnlySpan<MeshInstance> instances, uint faces, int corners)
    {
        if (instances.IsEmpty) return;
        Uploaded buffers = Upload(mesh);
        lastDrawn[mesh] = frame;
        gl.BindVertexArray(buffers.Array);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, faces);
        Instances(buffers, instances);
        gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)corners, DrawElementsType.UnsignedInt, null, (uint)instances.Length);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, buffers.Indices);
    }

    private void Draw(Mesh mesh, ReadOnlySpan<MeshInstance> instances, bool depthOnly)
    {
        if (instances.IsEmpty || mesh.Indices.Length == 0) return;
        Uploaded buffers = Upload(mesh);
        lastDrawn[mesh] = frame;
        gl.BindVertexArray(depthOnly ? buffers.DepthArray : buffers.Array);
        Instances(buffers, instances);
        gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)mesh.Indices.Length, DrawElementsType.UnsignedInt, (void*)(depthOnly ? buffers.DepthFirst : 0), (uint)instances.Length);
    }

    private void Instances(Uploaded buffers, ReadOnlySpan<MeshInstance> instances)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffers.Instances);
        fixed (MeshInstance* data = instances)
        {
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(instances.Length * sizeof(MeshInstance)), data, BufferUsageARB.StreamDraw);
        }
    }

    /// <summary>Counts frames, and now and then lets go of meshes that have not been drawn for a while.</summary>
    public void EndFrame()
    {
        if (++frame % FramesKept != 0) return;
        foreach ((Mesh mesh, long drawn) in lastDrawn.Where(entry => frame - entry.Value > FramesKept).ToList())
        {
            Release(uploaded[mesh]);
            uploaded.Remove(mesh);
            lastDrawn.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (Uploaded buffers in uploaded.Values) Release(buffers);
        uploaded.Clear();
        lastDrawn.Clear();
    }

    private void Release(Uploaded buffers)
    {
        gl.DeleteVertexArray(buffers.Array);
        gl.DeleteVertexArray(buffers.DepthArray);
        gl.DeleteBuffer(buffers.Vertices);
        gl.DeleteBuffer(buffers.Indices);
        gl.DeleteBuffer(buffers.Instances);
    }

    private Uploaded Upload(Mesh mesh)
    {
        if (uploaded.TryGetValue(mesh, out Uploaded buffers)) return buffers;

        // The corners go up as the mesh holds them, with no copy made on the way: a corner's fields lie one after
        // the other as the programs read them (place, normal, colour, glow, texture place). The depth-only copy
        // follows in the same buffers: each place once after the corners, and the faces again over those places
        // after the indices.
        (int[] depthIndices, List<Vector3> places) = SharedPlaces(mesh);
        int placesFirst = mesh.Vertices.Length * sizeof(Vertex);
        buffers = new Uploaded(gl.GenVertexArray(), gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer(), gl.GenBuffer(), mesh.Indices.Length * sizeof(int));
        gl.BindVertexArray(buffers.Array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffers.Vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(placesFirst + places.Count * sizeof(Vector3)), null, BufferUsageARB.StaticDraw);
        gl.BufferSubData<Vertex>(BufferTargetARB.ArrayBuffer, 0, mesh.Vertices);
        gl.BufferSubData<Vector3>(BufferTargetARB.ArrayBuffer, placesFirst, CollectionsMarshal.AsSpan(places));
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, buffers.Indices);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(buffers.DepthFirst * 2), null, BufferUsageARB.StaticDraw);
        gl.BufferSubData<int>(BufferTargetARB.ElementArrayBuffer, 0, mesh.Indices);
        gl.BufferSubData<int>(BufferTargetARB.ElementArrayBuffer, buffers.DepthFirst, depthIndices);
        (int Size, int Offset)[] corner = [(3, 0), (3, 3), (4, 6), (1, 10), (2, 11)];
        for (uint i = 0; i < corner.Length; i++)
        {
            gl.EnableVertexAttribArray(i);
            gl.VertexAttribPointer(i, corner[i].Size, VertexAttribPointerType.Float, false, (uint)sizeof(Vertex), (void*)(corner[i].Offset * sizeof(float)));
        }

        InstanceInputs(buffers.Instances);
        gl.BindVertexArray(buffers.DepthArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffers.Vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, buffers.Indices);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, (uint)sizeof(Vector3), (void*)placesFirst);
        InstanceInputs(buffers.Instances);
        gl.BindVertexArray(0);
        return uploaded[mesh] = buffers;
    }

    private void InstanceInputs(uint instances)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instances);
        for (uint i = 0; i < 5; i++)
        {
            gl.EnableVertexAttribArray(5 + i);
            gl.VertexAttribPointer(5 + i, 4, VertexAttribPointerType.Float, false, (uint)sizeof(MeshInstance), (void*)(i * 16));
            gl.VertexAttribDivisor(5 + i, 1);
        }
    }

    /// <summary>The mesh's faces over its places, each place once.</summary>
    internal static (int[] Indices, List<Vector3> Places) SharedPlaces(Mesh mesh)
    {
        Dictionary<Vector3, int> numbers = [];
        List<Vector3> places = [];
        int[] corners = new int[mesh.Vertices.Length];
        for (int i = 0; i < corners.Length; i++)
        {
            Vector3 place = mesh.Vertices[i].Position;
            if (!numbers.TryGetValue(place, out int number))
            {
                numbers[place] = number = places.Count;
                places.Add(place);
            }

            corners[i] = number;
        }

        return ([.. mesh.Indices.Select(index => corners[index])], places);
    }

    private readonly record struct Uploaded(uint Array, uint DepthArray, uint Vertices, uint Indices, uint Instances, int DepthFirst);
}
