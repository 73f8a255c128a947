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

    private uint Make(int width, int height, ReadOnlySpan<byte> premultiplied)
    {
        uint texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        fixed (byte* pixels = premultiplied)
        {
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        }

        gl.GenerateMipmap(TextureTarget.Texture2D);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.LinearMipmapLinear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.Repeat);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        all.Add(texture);
        return texture;
    }

    // Keyed weakly by the sprite, so a texture's number outlives nothing but the sprite itself.
    private sealed record Holder(uint Texture);
}
