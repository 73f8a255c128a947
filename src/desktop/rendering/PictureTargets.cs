/*
 * Keeps one offscreen framebuffer per camera, with a colour texture that can be shown elsewhere
 * and a depth and stencil renderbuffer. Target hands back the stored set while the size matches,
 * and otherwise releases it and makes another. The GL objects belong to this class, so a texture
 * it handed out is valid only until its camera goes, its size changes or Dispose runs.
 */
using Silk.NET.OpenGL;

namespace Korvanta.Desktop;

/// <summary>A framebuffer with a colour texture for each camera that the interface shows, made again when its size changes.</summary>
internal sealed unsafe class PictureTargets(GL gl) : IDisposable
{
    private readonly Dictionary<Camera, Made> targets = [];

    public uint Target(Camera camera, int width, int height, out uint texture)
    {
        // Cameras that no longer exist are cleared on each call. ToList is needed because Release
        // removes from the dictionary being walked.
        foreach (Camera gone in targets.Keys.Where(known => !known.Exists()).ToList()) Release(gone);
        if (targets.TryGetValue(camera, out Made target) && (target.Width, target.Height) == (width, height))
        {
            // Nothing is bound on this path, whereas making a new set leaves its framebuffer
            // bound, so callers should bind the result themselves.
            texture = target.Texture;
            return target.Framebuffer;
        }

        // The old handles must be deleted before the entry is overwritten, or they would be lost.
        if (targets.ContainsKey(camera)) Release(camera);
        texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        // The default minifying filter needs mipmaps, and only level 0 exists here.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        uint depth = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depth);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
        uint framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, texture, 0);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, depth);
        targets[camera] = new Made(framebuffer, texture, depth, width, height);
        return framebuffer;
    }

    public void Dispose()
    {
        foreach (Camera camera in targets.Keys.ToList()) Release(camera);
    }

    private void Release(Camera camera)
    {
        // The camera must be a known key, or the lookup throws.
        Made target = targets[camera];
        gl.DeleteFramebuffer(target.Framebuffer);
        gl.DeleteTexture(target.Texture);
        gl.DeleteRenderbuffer(target.Depth);
        targets.Remove(camera);
    }

    private readonly record struct Made(uint Framebuffer, uint Texture, uint Depth, int Width, int Height);
}
