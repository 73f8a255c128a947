/*
 * Owns a square depth texture and the framebuffer that fills it, for later shadow tests in
 * shaders. Aim builds the matrix that takes world points into the sun's box; casters are drawn
 * with it between Begin and End, and shaders sampling Texture need the same matrix.
 */
using Silk.NET.OpenGL;

namespace Korvanta.Desktop;

/// <summary>The depth of the world as the sun sees it, around a point of focus.</summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    private readonly GL gl;
    private readonly uint framebuffer;
    private readonly int size;

    public ShadowMap(GL gl, int size)
    {
        this.gl = gl;
        this.size = size;
        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent24, (uint)size, (uint)size, 0, PixelFormat.DepthComponent, PixelType.UnsignedInt, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        // Sampling gives the result of a comparison rather than a depth: 1 where the point is no
        // farther than the stored depth, so lit.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)TextureCompareMode.CompareRefToTexture);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareFunc, (int)DepthFunction.Lequal);
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, Texture, 0);
        // With no colour attachment, the colour buffers must be off for the framebuffer to be
        // complete.
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    public uint Texture { get; }

    /// <summary>
    /// The sun's view and box around a point. Moved in whole texels of a map of the given size, so that shadows do
    /// not crawl as the point moves; not moved for a size of 0.
    /// </summary>
    public static Matrix4x4 Aim(Quaternion sun, float radius, Vector3 focus, int snapTo)
    {
        Matrix4x4 view = Projection.View(Vector3.Zero, sun);
        Vector3 seen = Vector3.Transform(focus, view);
        if (snapTo > 0)
        {
            // The box is 2 * radius wide: radius 32 over 1024 texels gives 0.0625, so an X of
            // 10.04 becomes 161 texels, 10.0625. Z is left alone, as depth shifts nothing
            // sideways.
            float texel = 2 * radius / snapTo;
            seen = new Vector3(MathF.Round(seen.X / texel) * texel, MathF.Round(seen.Y / texel) * texel, seen.Z);
        }

        // Puts the focus at a depth of radius * 3, midway through the range of 0 to radius * 6.
        Matrix4x4 centred = view * Matrix4x4.CreateTranslation(-seen.X, -seen.Y, -seen.Z + radius * 3);
        return centred * Projection.Orthographic(radius, 0, radius * 6);
    }

    public void Begin()
    {
        // The viewport stays at the map's size after End, so the next pass must set its own.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)size, (uint)size);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.Enable(EnableCap.PolygonOffsetFill);
        // Pushes stored depths back, more on steep faces, so that surfaces do not shadow
        // themselves.
        gl.PolygonOffset(1.5f, 3);
    }

    /// <summary>Goes back to drawing into a framebuffer.</summary>
    public void End(uint framebuffer)
    {
        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(Texture);
    }
}
