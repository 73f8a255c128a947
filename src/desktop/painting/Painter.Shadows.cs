using SkiaSharp;

namespace Korvanta.Desktop;

// The soft shadows under panels and buttons: blurring one is dear on a software renderer, and the same few sizes
// show frame after frame, so each is blurred once into a picture and drawn from it.
internal sealed partial class Painter
{
    private readonly Dictionary<ShadowShape, (SKImage Picture, long Used)> shadowPictures = [];

    private void PaintShadow(SKCanvas canvas, SKRoundRect shape, float shadow, byte alpha)
    {
        SKMatrix matrix = canvas.TotalMatrix;
        float scale = MathF.Sqrt(matrix.ScaleX * matrix.ScaleX + matrix.SkewY * matrix.SkewY);
        if (scale <= 0) return;
        SKRect rect = shape.Rect;
        ShadowShape key = new(rect.Width * scale, rect.Height * scale, shape.Radii[0].X * scale, shadow / 2.5f * scale);
        if (!shadowPictures.TryGetValue(key, out (SKImage Picture, long Used) made))
        {
            if (Blurred(key) is not { } picture) return;
            made = (picture, paints);
        }

        shadowPictures[key] = (made.Picture, paints);
        using var paint = new SKPaint { Color = new SKColor(0, 0, 0, alpha) };
        float pad = 3 * key.Sigma / scale;
        SKRect into = SKRect.Create(rect.Left - pad, rect.Top - pad + shadow / 4, made.Picture.Width / scale, made.Picture.Height / scale);
        canvas.DrawImage(made.Picture, into, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    /// <summary>Lets go of shadow pictures that have not been drawn for a while.</summary>
    private void ForgetUnusedShadows()
    {
        foreach ((ShadowShape key, (SKImage picture, long used)) in shadowPictures.Where(entry => paints - entry.Value.Used > UnusedFrames).ToList())
        {
            picture.Dispose();
            shadowPictures.Remove(key);
        }
    }

    private void ForgetShadows()
    {
        foreach ((SKImage picture, _) in shadowPictures.Values) picture.Dispose();
        shadowPictures.Clear();
    }

    // The shadow of a rounded rectangle in pixels, black, with room around it for the blur.
    private SKImage? Blurred(ShadowShape shape)
    {
        float pad = 3 * shape.Sigma;
        var info = new SKImageInfo((int)MathF.Ceiling(shape.Width + 2 * pad), (int)MathF.Ceiling(shape.Height + 2 * pad), SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKSurface? surface = SKSurface.Create(context, false, info);
        if (surface is null) return null;
        surface.Canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Black, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shape.Sigma) };
        surface.Canvas.DrawRoundRect(new SKRoundRect(SKRect.Create(pad, pad, shape.Width, shape.Height), shape.Radius), paint);
        return surface.Snapshot();
    }

    private readonly record struct ShadowShape(float Width, float Height, float Radius, float Sigma);
}
