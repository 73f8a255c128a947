/*
 * Reads the window's framebuffer into memory and writes it to disk as a PNG. Read returns the rows
 * as OpenGL orders them, bottom first, and SavePng turns them over before encoding.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Korvanta.Desktop;

/// <summary>Reads back what has been drawn into the window, as a PNG.</summary>
internal static unsafe class FrameGrab
{
    public static void SavePng(GL gl, int width, int height, string path)
    {
        byte[] pixels = Read(gl, width, height);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        Span<byte> target = bitmap.GetPixelSpan();
        int row = width * 4;
        // Row 0 of the bitmap is the top, so with height 3 it takes row 2 of the pixels.
        for (int y = 0; y < height; y++) pixels.AsSpan((height - 1 - y) * row, row).CopyTo(target.Slice(y * row, row));
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // GetFullPath gives even a bare file name a directory to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using FileStream file = File.Create(path);
        png.SaveTo(file);
    }

    /// <summary>The window's pixels as RGBA, from the bottom row up.</summary>
    public static byte[] Read(GL gl, int width, int height)
    {
        byte[] pixels = new byte[width * height * 4];
        // Framebuffer 0 is the window's own, and it stays bound afterwards.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* data = pixels) gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, data);
        return pixels;
    }
}
