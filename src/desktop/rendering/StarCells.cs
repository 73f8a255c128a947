using Silk.NET.OpenGL;

namespace Korvanta.Desktop;

/// <summary>
/// The stars of the sky. The sky is cut into cells, and few of them hold a star; which ones is worked out once for the
/// largest view yet, and each frame draws a small square over each star's cell, twinkled once a star, instead of
/// looking for a star at every pixel of the sky.
/// </summary>
internal sealed unsafe class StarCells : IDisposable
{
    /// <summary>The side of a cell in pixels; each holds a star, or none.</summary>
    public const int CellSize = 6;

    private readonly GL gl;
    private readonly ShaderProgram picking, drawing;
    private readonly uint array, buffer;
    private (int Columns, int Rows) made;
    private int count;

    public StarCells(GL gl, ShaderProgram picking, ShaderProgram drawing)
    {
        (this.gl, this.picking, this.drawing) = (gl, picking, drawing);
        array = gl.GenVertexArray();
        buffer = gl.GenBuffer();
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, 3 * sizeof(float), null);
        gl.VertexAttribDivisor(0, 1);
        gl.BindVertexArray(0);
    }

    /// <summary>Picks the stars of a view of this size, if need be; then it leaves a framebuffer of its own bound.</summary>
    public bool Pick(Vector2 size, uint emptyArray)
    {
        (int columns, int rows) = ((int)(size.X / CellSize) + 1, (int)(size.Y / CellSize) + 1);
        if (columns <= made.Columns && rows <= made.Rows) return false;
        Pick(Math.Max(columns, made.Columns), Math.Max(rows, made.Rows), emptyArray);
        return true;
    }

    /// <summary>Adds the stars of a view of this size, at this place of its framebuffer, over the sky drawn there.</summary>
    public void Draw(Vector2 size, Vector2 origin, float stars, float time)
    {
        if (stars <= 0 || count == 0) return;
        drawing.Use();
        drawing.Set("uStars", stars);
        drawing.Set("uChance", Shaders.StarChance);
        drawing.Set("uTime", time);
        drawing.Set("uScreen", size);
        drawing.Set("uOrigin", origin);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.One);
        gl.BindVertexArray(array);
        gl.DrawArraysInstanced(PrimitiveType.TriangleStrip, 0, 4, (uint)count);
        gl.BindVertexArray(0);
        gl.Disable(EnableCap.Blend);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(array);
        gl.DeleteBuffer(buffer);
    }

    // Each cell's chance is worked out on the GPU, as the stars have always been picked, and read back once.
    private void Pick(int columns, int rows, uint emptyArray)
    {
        made = (columns, rows);
        uint texture = gl.GenTexture(), framebuffer = gl.GenFramebuffer();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.R32f, (uint)columns, (uint)rows, 0, PixelFormat.Red, PixelType.Float, null);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, texture, 0);
        gl.Viewport(0, 0, (uint)columns, (uint)rows);
        gl.Disable(EnableCap.DepthTest);
        picking.Use();
        gl.BindVertexArray(emptyArray);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.Enable(EnableCap.DepthTest);
        float[] chances = new float[columns * rows];
        gl.PixelStore(PixelStoreParameter.PackAlignment, 4);
        fixed (float* into = chances) gl.ReadPixels(0, 0, (uint)columns, (uint)rows, PixelFormat.Red, PixelType.Float, into);
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(texture);

        List<float> found = [];
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                float chance = chances[row * columns + column];
                if (chance > Shaders.StarChance) found.AddRange([column, row, chance]);
            }
        }

        count = found.Count / 3;
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        fixed (float* stars = found.ToArray()) gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(found.Count * sizeof(float)), stars, BufferUsageARB.StaticDraw);
    }
}
