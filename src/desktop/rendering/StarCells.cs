using Silk.NET.OpenGL;

namespace Korvanta.Desktop;

/// <summary>
/// How bright the star in each cell of the sky is this frame, worked out once a cell: picking and twinkling a star
/// is dear, and done for every pixel of the sky it cost more than the rest of the sky together.
/// </summary>
internal sealed unsafe class StarCells : IDisposable
{
    /// <summary>The side of a cell in pixels; each holds a star, or none.</summary>
    public const int CellSize = 6;

    private readonly GL gl;
    private readonly ShaderProgram program;
    private readonly uint framebuffer;
    private (int Columns, int Rows) made;

    public StarCells(GL gl, ShaderProgram program)
    {
        (this.gl, this.program) = (gl, program);
        Texture = gl.GenTexture();
        framebuffer = gl.GenFramebuffer();
    }

    public uint Texture { get; }

    /// <summary>Works the cells out for a view of this size, and leaves their framebuffer bound.</summary>
    public void Draw(Vector2 size, float stars, float time, uint emptyArray)
    {
        (int columns, int rows) = ((int)(size.X / CellSize) + 1, (int)(size.Y / CellSize) + 1);
        if (columns > made.Columns || rows > made.Rows) Make(Math.Max(columns, made.Columns), Math.Max(rows, made.Rows));
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)columns, (uint)rows);
        program.Use();
        program.Set("uStars", stars);
        program.Set("uTime", time);
        gl.Disable(EnableCap.DepthTest);
        gl.BindVertexArray(emptyArray);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.Enable(EnableCap.DepthTest);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(Texture);
    }

    private void Make(int columns, int rows)
    {
        made = (columns, rows);
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.R16f, (uint)columns, (uint)rows, 0, PixelFormat.Red, PixelType.Float, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
    }
}
