using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Korvanta.Desktop;

/// <summary>
/// The faces of what stands still that show in a held view, found once from a picture of which face each pixel shows.
/// The others face away, lie off screen or behind other still faces, and stay hidden while the view holds, since what
/// moves only ever covers more; yet a software renderer sets up every face it is given, one at a time, so a frame
/// draws the still things from their kept pictures with the faces that show alone.
/// </summary>
internal sealed unsafe class SeenFaces(GL gl, ShaderProgram naming) : IDisposable
{
    // A face is named in a pixel's three 8-bit channels, 0 for none.
    private const int MostNamed = (1 << 24) - 1;

    // Rows read back at a time, so that finding them needs little memory.
    private const int RowsRead = 64;

    private readonly Dictionary<Mesh, List<(uint Buffer, int Corners)>> seen = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Names every face of every instance in a pixel of the window, as the kept pass would draw it, reads them back
    /// and keeps the faces that won a pixel; the window is left cleared. Finds nothing where the window's pixels are
    /// too coarse to name a face, or there are too many faces, and the still things are then drawn whole.
    /// </summary>
    public void Find(MeshBuffers meshes, Dictionary<Mesh, List<MeshInstance>> still, int x, int y, int width, int height)
    {
        Forget();
        int total = 0;
        foreach ((Mesh mesh, List<MeshInstance> instances) in still) total += mesh.Indices.Length / 3 * instances.Count;
        if (total == 0 || total > MostNamed || !NamesFit()) return;

        // A name must reach its pixel as it is written.
        gl.Disable(EnableCap.Dither);
        naming.Use();
        int first = 0;
        Span<MeshInstance> one = stackalloc MeshInstance[1];
        foreach ((Mesh mesh, List<MeshInstance> instances) in still)
        {
            foreach (MeshInstance instance in instances)
            {
                naming.Set("uFirst", first);
                one[0] = instance;
                meshes.Draw(mesh, one);
                first += mesh.Indices.Length / 3;
            }
        }

        bool[] shown = Shown(total, x, y, width, height);
        gl.Enable(EnableCap.Dither);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        (Named, Shows) = (total, shown.Count(face => face));
        first = 0;
        foreach ((Mesh mesh, List<MeshInstance> instances) in still)
        {
            List<(uint, int)> lists = [];
            int faces = mesh.Indices.Length / 3;
            for (int i = 0; i < instances.Count; i++, first += faces) lists.Add(Upload(mesh.Indices, shown.AsSpan(first, faces)));
            seen[mesh] = lists;
        }
    }

    /// <summary>Draws each instance of the still things with the faces that show, or whole where none were found for it.</summary>
    public void Draw(MeshBuffers meshes, Dictionary<Mesh, List<MeshInstance>> still)
    {
        foreach ((Mesh mesh, List<MeshInstance> instances) in still)
        {
            Span<MeshInstance> all = CollectionsMarshal.AsSpan(instances);
            if (!seen.TryGetValue(mesh, out List<(uint Buffer, int Corners)>? lists) || lists.Count != all.Length)
            {
                meshes.Draw(mesh, all);
                continue;
            }

            for (int i = 0; i < all.Length; i++)
            {
                if (lists[i].Corners > 0) meshes.DrawFaces(mesh, all.Slice(i, 1), lists[i].Buffer, lists[i].Corners);
            }
        }
    }

    /// <summary>The faces named when they were last found, and of those the ones that show; 0 when none were found.</summary>
    public int Named { get; private set; }

    public int Shows { get; private set; }

    public void Dispose() => Forget();

    private void Forget()
    {
        (Named, Shows) = (0, 0);
        foreach (List<(uint Buffer, int Corners)> lists in seen.Values)
        {
            foreach ((uint buffer, _) in lists) gl.DeleteBuffer(buffer);
        }

        seen.Clear();
    }

    private bool NamesFit()
    {
        foreach (GLEnum channel in new[] { GLEnum.FramebufferAttachmentRedSize, GLEnum.FramebufferAttachmentGreenSize, GLEnum.FramebufferAttachmentBlueSize })
        {
            gl.GetFramebufferAttachmentParameter(GLEnum.Framebuffer, GLEnum.BackLeft, channel, out int bits);
            if (bits != 8) return false;
        }

        return true;
    }

    // Which of the named faces won a pixel of the window's part at x, y.
    private bool[] Shown(int total, int x, int y, int width, int height)
    {
        bool[] shown = new bool[total];
        byte[] rows = new byte[width * RowsRead * 4];
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        for (int row = 0; row < height; row += RowsRead)
        {
            int count = Math.Min(RowsRead, height - row);
            fixed (byte* into = rows) gl.ReadPixels(x, y + row, (uint)width, (uint)count, PixelFormat.Rgba, PixelType.UnsignedByte, into);
            for (int i = 0; i < width * count * 4; i += 4)
            {
                int name = rows[i] | rows[i + 1] << 8 | rows[i + 2] << 16;
                if (name > 0 && name <= total) shown[name - 1] = true;
            }
        }

        gl.PixelStore(PixelStoreParameter.PackAlignment, 4);
        return shown;
    }

    // The mesh's faces that show, in their first order, as corners in a buffer of their own.
    private (uint Buffer, int Corners) Upload(int[] indices, ReadOnlySpan<bool> shown)
    {
        List<int> corners = [];
        for (int face = 0; face < shown.Length; face++)
        {
            if (shown[face]) corners.AddRange(indices.AsSpan(face * 3, 3));
        }

        if (corners.Count == 0) return (0, 0);
        // Filled through the array binding, which no vertex array holds: a buffer serves either way once filled.
        uint buffer = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData<int>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(corners), BufferUsageARB.StaticDraw);
        return (buffer, corners.Count);
    }
}
