using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Korvanta.Desktop;

[StructLayout(LayoutKind.Sequential)]
internal readonly record struct QuadCorner(Vector3 Position, Vector2 Uv, Vector4 Colour);

/// <summary>
/// Camera-facing quads and bands, made on the CPU each frame, then drawn in runs that share a texture and a blend.
/// </summary>
internal sealed unsafe class QuadBatch : IDisposable
{
    private readonly GL gl;
    private readonly uint array, buffer;
    private readonly List<QuadCorner> corners = [];
    private readonly List<(uint Texture, bool Additive, int First, int Count)> runs = [];

    public QuadBatch(GL gl)
    {
        this.gl = gl;
        array = gl.GenVertexArray();
        buffer = gl.GenBuffer();
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        (int Size, int Offset)[] layout = [(3, 0), (2, 12), (4, 20)];
        for (uint i = 0; i < layout.Length; i++)
        {
            gl.EnableVertexAttribArray(i);
            gl.VertexAttribPointer(i, layout[i].Size, VertexAttribPointerType.Float, false, (uint)sizeof(QuadCorner), (void*)layout[i].Offset);
        }

        gl.BindVertexArray(0);
    }

    public bool IsEmpty => corners.Count == 0;

    public void Clear()
    {
        corners.Clear();
        runs.Clear();
    }

    /// <summary>A quad of two triangles; corners go a, b, c, d around it.</summary>
    public void Quad(uint texture, bool additive, in QuadCorner a, in QuadCorner b, in QuadCorner c, in QuadCorner d)
    {
        Begin(texture, additive);
        corners.Add(a);
        corners.Add(b);
        corners.Add(c);
        corners.Add(a);
        corners.Add(c);
        corners.Add(d);
        runs[^1] = runs[^1] with { Count = runs[^1].Count + 6 };
    }

    /// <summary>A flat picture facing the camera, turned by an angle in radians.</summary>
    public void Billboard(uint texture, bool additive, Vector3 centre, Vector2 size, float angle, Vector4 colour, in CameraBasis basis)
    {
        (float sin, float cos) = MathF.SinCos(angle);
        Vector3 right = (basis.Right * cos + basis.Up * sin) * (size.X / 2), up = (basis.Up * cos - basis.Right * sin) * (size.Y / 2);
        Quad(
            texture,
            additive,
            new(centre - right - up, new(0, 1), colour),
            new(centre - right + up, new(0, 0), colour),
            new(centre + right + up, new(1, 0), colour),
            new(centre + right - up, new(1, 1), colour));
    }

    /// <summary>Draws everything gathered, in the order it came, with the quad program in use.</summary>
    public void Draw()
    {
        if (corners.Count == 0) return;
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        ReadOnlySpan<QuadCorner> data = CollectionsMarshal.AsSpan(corners);
        fixed (QuadCorner* first = data) gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(data.Length * sizeof(QuadCorner)), first, BufferUsageARB.StreamDraw);
        foreach ((uint texture, bool additive, int start, int count) in runs)
        {
            gl.BindTexture(TextureTarget.Texture2D, texture);
            gl.BlendFunc(BlendingFactor.One, additive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha);
            gl.DrawArrays(PrimitiveType.Triangles, start, (uint)count);
        }

        gl.BindVertexArray(0);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(array);
        gl.DeleteBuffer(buffer);
    }

    private void Begin(uint texture, bool additive)
    {
        if (runs.Count > 0 && runs[^1].Texture == texture && runs[^1].Additive == additive) return;
        runs.Add((texture, additive, corners.Count, 0));
    }
}

/// <summary>The camera's axes in the world, for turning things to face it.</summary>
internal readonly record struct CameraBasis(Vector3 Position, Vector3 Right, Vector3 Up, Vector3 Forward);
