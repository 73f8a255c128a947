using Silk.NET.OpenGL;

namespace Korvanta.Desktop;

/// <summary>
/// What stands still in the main view, lit, kept as two pictures while the view holds: as it is in the sun, and as it
/// is in the shadow of something that moves. Lighting the island is most of a frame's work, and it comes out the
/// same every frame until the camera, the window or something still changes; a frame then only blends the two by
/// the shadows of what moves. Made once the view has held for a frame, so that a camera on the move pays nothing
/// for it.
/// </summary>
internal sealed unsafe class StillView(GL gl) : IDisposable
{
    private uint litTarget, shadedTarget, lit, shaded, depth;
    private (int Width, int Height) size;
    private Key kept, lastSeen;
    private bool isKept;

    /// <summary>The picture in the sun.</summary>
    public uint Lit => lit;

    /// <summary>The picture in the shadow of what moves.</summary>
    public uint Shaded => shaded;

    /// <summary>
    /// Whether the pictures are kept for this view. Where the view has held, they are drawn now, each by the given
    /// pass, told the share of the sun that what moves lets through: all of it, then none.
    /// </summary>
    public bool Ready(in Key key, Action<float> draw)
    {
        if (isKept && key == kept) return true;
        bool held = key == lastSeen;
        lastSeen = key;
        if (!held) return false;
        if (size != (key.Width, key.Height)) Make(key.Width, key.Height);
        gl.ClearColor(0, 0, 0, 1);
        foreach ((uint target, float moving) in new[] { (litTarget, 1f), (shadedTarget, 0f) })
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
            gl.Viewport(0, 0, (uint)key.Width, (uint)key.Height);
            gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
            draw(moving);
        }

        (kept, isKept) = (key, true);
        return true;
    }

    public void Dispose() => Release();

    private void Make(int width, int height)
    {
        Release();
        size = (width, height);
        depth = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depth);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.DepthComponent24, (uint)width, (uint)height);
        (litTarget, lit) = Picture(width, height);
        (shadedTarget, shaded) = Picture(width, height);
        isKept = false;
    }

    // A picture and the framebuffer that draws into it; the two pictures take turns with one depth buffer.
    private (uint Framebuffer, uint Texture) Picture(int width, int height)
    {
        uint texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);
        uint framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, texture, 0);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, depth);
        return (framebuffer, texture);
    }

    private void Release()
    {
        if (litTarget == 0) return;
        gl.DeleteFramebuffer(litTarget);
        gl.DeleteFramebuffer(shadedTarget);
        gl.DeleteTexture(lit);
        gl.DeleteTexture(shaded);
        gl.DeleteRenderbuffer(depth);
        (litTarget, shadedTarget, size, isKept) = (0, 0, default, false);
    }

    /// <summary>
    /// All that the pictures depend on: the view, the sun's view, its light and its still map, and what stands still.
    /// </summary>
    public readonly record struct Key(Matrix4x4 ViewProjection, Matrix4x4 LightSpace, WorldRenderer.Sunlight Sun, int StillMap, (int Count, int Hash) Still, int Width, int Height);
}
