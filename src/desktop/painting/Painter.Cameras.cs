using SkiaSharp;

namespace Korvanta.Desktop;

// Live pictures of a second camera: drawn by the world renderer into a texture before the interface is painted.
internal sealed partial class Painter
{
    private readonly Dictionary<CameraPicture, (uint Texture, SKImage Image)> cameraImages = [];

    /// <summary>Asks for a camera's view of a size in pixels; the answer is a GL texture, or 0.</summary>
    public Func<Camera, int, int, bool, uint>? DrawCamera { get; set; }

    /// <summary>Lets go of the images of pictures that have stopped.</summary>
    private void ForgetStoppedPictures()
    {
        foreach (CameraPicture gone in cameraImages.Keys.Where(picture => !picture.IsRunning).ToList())
        {
            cameraImages[gone].Image.Dispose();
            cameraImages.Remove(gone);
        }
    }

    private void PaintCameraPicture(SKCanvas canvas, CameraPicture picture, SKRect into, float opacity)
    {
        if (picture.Camera is not { } camera || !camera.Exists() || DrawCamera is null) return;
        SKRect pixels = canvas.TotalMatrix.MapRect(into);
        int width = Math.Clamp((int)pixels.Width, 1, 2048), height = Math.Clamp((int)pixels.Height, 1, 2048);

        // The world renderer leaves its own GL state behind, which Skia must be told of.
        canvas.Flush();
        context.Flush();
        uint texture = DrawCamera(camera, width, height, picture.ShowsSky);
        context.ResetContext();
        if (texture == 0) return;

        if (!cameraImages.TryGetValue(picture, out (uint Texture, SKImage Image) made) || made.Texture != texture || made.Image.Width != width || made.Image.Height != height)
        {
            made.Image?.Dispose();
            var backend = new GRBackendTexture(width, height, false, new GRGlTextureInfo(0x0DE1, texture, SKColorType.Rgba8888.ToGlSizedFormat()));
            SKImage? image = SKImage.FromTexture(context, backend, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888, SKAlphaType.Premul);
            if (image is null) return;
            cameraImages[picture] = made = (texture, image);
        }

        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, (byte)(255 * Maths.Clamp01(opacity))) };
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(into, picture.Radius), antialias: true);
        canvas.DrawImage(made.Image, into, new SKSamplingOptions(SKFilterMode.Linear), paint);
        canvas.Restore();
    }
}
