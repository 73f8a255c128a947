using Silk.NET.OpenGL;

namespace Korvanta.Desktop;

/// <summary>
/// Smooths the world's edges where a GPU can afford it: the world is drawn into a multisampled framebuffer and
/// resolved into the window's before the interface is painted. A software renderer draws straight into the window.
/// </summary>
internal sealed class Multisampling(GL gl) : IDisposable
{
    private const int Samples = 4;

    private uint framebuffer, colour, depth;
    private (int Width, int Height) size;

    public bool IsOn { get; } = !IsSoftware(gl.GetStringS(StringName.Renderer) ?? "");

    /// <summary>The framebuffer that the world should draw into for a window of this size.</summary>
    public uint Target(int width, int height)
    {
        if (!IsOn) return 0;
        if (size != (width, height)) Make(width, height);
        return framebuffer;
    }

    /// <summary>Copies the smoothed picture into the window's framebuffer.</summary>
    public void Resolve()
    {
        if (!IsOn) return;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        gl.BlitFramebuffer(0, 0, size.Width, size.Height, 0, 0, size.Width, size.Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    public void Dispose() => Release();

    private static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("software", StringComparison.OrdinalIgnoreCase);

    private void Make(int width, int height)
    {
        Release();
        size = (width, height);
        colour = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, colour);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, Samples, InternalFormat.Rgba8, (uint)width, (uint)height);
        depth = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depth);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, Samples, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, colour);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, depth);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    private void Release()
    {
        if (framebuffer == 0) return;
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteRenderbuffer(colour);
        gl.DeleteRenderbuffer(depth);
        framebuffer = 0;
    }
}
