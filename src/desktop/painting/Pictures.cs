using System.Runtime.CompilerServices;
using SkiaSharp;
using Svg.Skia;

namespace Korvanta.Desktop;

/// <summary>Decodes sprites for Skia, once each: an SVG as a picture that stays sharp at any size, the rest as images.</summary>
internal static class Pictures
{
    private const int RenderedLimit = 512;

    private static readonly ConditionalWeakTable<Sprite, Decoded> Cache = [];
    private static readonly Dictionary<(Sprite, int, int), SKImage> RenderedImages = [];

    /// <summary>Draws a sprite to fill a rectangle, keeping its shape unless asked to fill it.</summary>
    public static void Draw(SKCanvas canvas, Sprite sprite, SKRect into, SKPaint paint, bool fills = false)
    {
        Decoded decoded = Decode(sprite);
        if (decoded == Decoded.Nothing && sprite.Fallback is { } fallback)
        {
            Draw(canvas, fallback, into, paint, fills);
            return;
        }

        if (decoded.Size.Width <= 0 || decoded.Size.Height <= 0) return;
        SKRect placed = fills ? into : Fit(decoded.Size, into);
        if (decoded.Picture is { } picture)
        {
            // An SVG is drawn as pixels made once for the size it shows at: played back as vectors every frame, a
            // screen of icons costs more than the rest of the interface together.
            SKRect device = canvas.TotalMatrix.MapRect(placed);
            SKImage pixels = Rendered(sprite, picture, decoded, Bucket(device.Width), Bucket(device.Height));
            canvas.DrawImage(pixels, placed, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
        }
        else if (decoded.Image is { } image)
        {
            canvas.DrawImage(image, placed, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        }
    }

    /// <summary>The sprite as pixels of a size, premultiplied, top row first.</summary>
    public static SKBitmap Rasterise(Sprite sprite, int size)
    {
        Decoded decoded = Decode(sprite);
        int width = decoded.Image?.Width ?? size, height = decoded.Image?.Height ?? size;
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true };
        Draw(canvas, sprite, new SKRect(0, 0, width, height), paint, fills: decoded.Image is not null);
        return bitmap;
    }

    private static SKImage Rendered(Sprite sprite, SKPicture picture, Decoded decoded, int width, int height)
    {
        var key = (sprite, width, height);
        if (RenderedImages.TryGetValue(key, out SKImage? made)) return made;
        if (RenderedImages.Count >= RenderedLimit)
        {
            foreach (SKImage old in RenderedImages.Values) old.Dispose();
            RenderedImages.Clear();
        }

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var matrix = SKMatrix.CreateScaleTranslation(
                width / decoded.Size.Width, height / decoded.Size.Height, -decoded.Bounds.Left * width / decoded.Size.Width, -decoded.Bounds.Top * height / decoded.Size.Height);
            using var paint = new SKPaint { IsAntialias = true };
            canvas.DrawPicture(picture, in matrix, paint);
        }

        bitmap.SetImmutable();
        return RenderedImages[key] = SKImage.FromBitmap(bitmap);
    }

    // Sizes in whole steps of 4 pixels, so that a button that swells under the pointer does not make a new image
    // for every frame of it.
    private static int Bucket(float pixels) => Math.Clamp((int)MathF.Ceiling(pixels / 4) * 4, 4, 1024);

    private static SKRect Fit(SKSize size, SKRect into)
    {
        float scale = MathF.Min(into.Width / size.Width, into.Height / size.Height);
        float width = size.Width * scale, height = size.Height * scale;
        return SKRect.Create(into.MidX - width / 2, into.MidY - height / 2, width, height);
    }

    private static Decoded Decode(Sprite sprite) => Cache.GetValue(sprite, static sprite =>
    {
        try
        {
            switch (sprite.Format)
            {
                case SpriteFormat.Svg:
                    var svg = new SKSvg();
                    using (var stream = new MemoryStream(sprite.Data)) svg.Load(stream);
                    SKPicture? picture = svg.Picture;
                    return picture is null ? Decoded.Nothing : new Decoded(picture, null, picture.CullRect.Size, picture.CullRect);
                default:
                    // Decoded whole now: an image made from the file alone would fail only when drawn, and show nothing.
                    using (SKBitmap? pixels = SKBitmap.Decode(sprite.Data))
                    {
                        if (pixels is null) return Decoded.Nothing;
                        SKImage image = SKImage.FromBitmap(pixels);
                        return new Decoded(null, image, new SKSize(image.Width, image.Height), SKRect.Empty);
                    }
            }
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            Log.Warning($"A picture could not be decoded: {failure.Message}");
            return Decoded.Nothing;
        }
    });

    private sealed record Decoded(SKPicture? Picture, SKImage? Image, SKSize Size, SKRect Bounds)
    {
        public static readonly Decoded Nothing = new(null, null, SKSize.Empty, SKRect.Empty);
    }
}
