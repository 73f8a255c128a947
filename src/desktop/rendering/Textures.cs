using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Korvanta.Desktop;

/// <summary>GL textures for sprites in the world, with a plain white one and a soft dot for what has none.</summary>
internal sealed unsafe class Textures : IDisposable
{
    private const int SpriteSize = 128;

    private readonly GL gl;
    private readonly ConditionalWeakTable<Sprite, Holder> made = [];
    private readonly List<uint> all = [];

    public Textures(GL gl)
    {
        this.gl = gl;
        White = Make(1, 1, [255, 255, 255, 255]);
        SoftDot = Make(64, 64, SoftDotPixels(64));
    }

    public uint White { get; }

    /// <summary>A round spot that fades to its edge: a particle or a glow.</summary>
    public uint SoftDot { get; }

    public int Count => all.Count;

    public uint For(Sprite? sprite, uint fallback)
    {
        if (sprite is null) return fallback;
        if (made.TryGetValue(sprite, out Holder? holder)) return holder.Texture;
        using SKBitmap bitmap = Pictures.Rasterise(sprite, SpriteSize);
        uint texture = Make(bitmap.Width, bitmap.Height, bitmap.GetPixelSpan());
        made.Add(sprite, new Holder(texture));
        return texture;
    }

    public void Dispose()
    {
        foreach (uint texture in all) gl.DeleteTexture(texture);
        all.Clear();
    }

    private static byte[] SoftDotPixels(int size)
    {
        byte[] pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
                float alpha = MathF.Pow(Maths.Clamp01(1 - distance), 1.6f);
                byte value = (byte)MathF.Round(alpha * 255);
                pixels.AsSpan((y * size + x) * 4, 4).Fill(value);
            }
        }

        return pixels;
    }

    // The smaller sizes are made here rather than by the GPU: without one, the first texture to ask for them waits
    // for a drawing program to be compiled just for that, a tenth of a second before the first frame.
    private uint Make(int width, int height, ReadOnlySpan<byte> premultiplied)
    {
        uint texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        byte[]? smaller = null;
        for (int level = 0; ; level++)
        {
            fixed (byte* pixels = premultiplied)
            {
                gl.TexImage2D(TextureTarget.Texture2D, level, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
            }

            if (width == 1 && height == 1) break;
            (smaller, width, height) = Halve(premultiplied, width, height);
            premultiplied = smaller;
        }

        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.LinearMipmapLinear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.Repeat);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        all.Add(texture);
        return texture;
    }

    /// <summary>
    /// Half the size, at least a pixel, each pixel the mean of the two by two under it: an odd last row or column is left
    /// out, and a side of one pixel is kept and counted twice.
    /// </summary>
    internal static (byte[] Pixels, int Width, int Height) Halve(ReadOnlySpan<byte> pixels, int width, int height)
    {
        int halfWidth = Math.Max(1, width / 2), halfHeight = Math.Max(1, height / 2);
        byte[] half = new byte[halfWidth * halfHeight * 4];
        for (int y = 0; y < halfHeight; y++)
        {
            int y0 = Math.Min(2 * y, height - 1), y1 = Math.Min(2 * y + 1, height - 1);
            for (int x = 0; x < halfWidth; x++)
            {
                int x0 = Math.Min(2 * x, width - 1), x1 = Math.Min(2 * x + 1, width - 1);
                for (int channel = 0; channel < 4; channel++)
                {
                    int sum = pixels[((y0 * width) + x0) * 4 + channel] + pixels[((y0 * width) + x1) * 4 + channel]
                        + pixels[((y1 * width) + x0) * 4 + channel] + pixels[((y1 * width) + x1) * 4 + channel];
                    half[((y * halfWidth) + x) * 4 + channel] = (byte)((sum + 2) / 4);
                }
            }
        }

        return (half, halfWidth, halfHeight);
    }

    // Keyed weakly by the sprite, so a texture's number outlives nothing but the sprite itself.
    private sealed record Holder(uint Texture);
}
