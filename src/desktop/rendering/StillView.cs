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
    private uint lit, shaded;
    private (int Width, int Height) size;
    private Key kept, lastSeen;
    private bool isKept;

    /// <summary>Counts the makings of the pictures, so that what is found from a view can tell when it is stale.</summary>
    public int Made { get; private set; }

    /// <summary>The picture in the sun.</summary>
    public uint Lit => lit;

    /// <summary>The picture in the shadow of what moves.</summary>
    public uint Shaded => shaded;

    /// <summary>
    /// Whether the pictures are kept for this view. Where the view has held, they are drawn now, each by the given
    /// pass, told the share of the sun that what moves lets through: all of it, then none. They are drawn in the
    /// window itself, cleared for them, and copied out, so that they need no depth buffer of
    /// their own; the window is left cleared.
    /// </summary>
    public bool Ready(in Key key, int x, int y, Action<float> draw)
    {
        if (isKept && key == kept) return true;
        bool held = key == lastSeen;
        lastSeen = key;
        if (!held) return false;
        if (size != (key.Width, key.Height)) Make(key.Width, key.Height);

        // A frame clears only the depth of a view that fills the window, so the last frame's colour goes first.
        gl.Clear(ClearBufferMask.ColorBufferBit);
        foreach ((uint picture, float moving) in new[] { (lit, 1f), (shaded, 0f) })
        {
            draw(moving);
            gl.BindTexture(TextureTarget.Texture2D, picture);
            gl.CopyTexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, x, y, (uint)key.Width, (uint)key.Height);
            gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        }

        (kept, isKept) = (key, true);
        Made++;
        return true;
    }

    public void Dispose() => Release();

    private void Make(int width, int height)
    {
        Release();
        size = (width, height);
        lit = Picture(width, height);
        shaded = Picture(width, height);
    }

    private uint Picture(int width, int height)
    {
        uint texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);
        return texture;
    }

    private void Release()
    {
        if (lit == 0) return;
        gl.DeleteTexture(lit);
        gl.DeleteTexture(shaded);
        (lit, shaded, size, isKept) = (0, 0, default, false);
    }

    /// <summary>
    /// All that the pictures depend on: the view, the sun's view, its light and its still map, and what stands still.
    /// </summary>
    public readonly record struct Key(Matrix4x4 ViewProjection, Matrix4x4 LightSpace, WorldRenderer.Sunlight Sun, int StillMap, (int Count, int Hash) Still, int Width, int Height);
}
