using SkiaSharp;

namespace Korvanta.Desktop;

/// <summary>Paints the interface with Skia over the world, into the window's own framebuffer.</summary>
internal sealed partial class Painter : IDisposable
{
    private readonly GRContext context;
    private readonly TextSetter texts = new(new Fonts());
    private SKSurface? surface;
    private (int Width, int Height) surfaceSize;

    // A picture that no frame has drawn for this many, such as the shadow of a button while it swells, is let go.
    private const int UnusedFrames = 120;

    // The frames painted so far.
    private long paints;

    public Painter(Func<string, nint> procAddress)
    {
        using GRGlInterface glInterface = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : procAddress(name))
            ?? throw new StartFailure("Korvanta could not draw its interface with this display's OpenGL.");
        // The interface's letters fit a small atlas of them; the largest would be held all run for nothing.
        context = GRContext.CreateGl(glInterface, new GRContextOptions { GlyphCacheTextureMaximumBytes = 1 << 20 }) ?? throw new StartFailure("Korvanta could not draw its interface with this display's OpenGL.");
    }

    /// <summary>When set, each frame adds every graphic that it paints, back to front.</summary>
    public List<PaintedGraphic>? Survey { get; set; }

    public static SKColor ToSkia(Colour colour, float opacity = 1) =>
        new((byte)MathF.Round(Maths.Clamp01(colour.R) * 255), (byte)MathF.Round(Maths.Clamp01(colour.G) * 255), (byte)MathF.Round(Maths.Clamp01(colour.B) * 255), (byte)MathF.Round(Maths.Clamp01(colour.A * opacity) * 255));

    /// <summary>Paints every canvas that shows, back to front.</summary>
    public void Paint(Letterbox box)
    {
        context.ResetContext();
        ForgetStoppedPictures();
        if (++paints % UnusedFrames == 0)
        {
            ForgetUnusedShadows();
            ForgetUnusedKept();
        }

        SKCanvas canvas = Surface(box).Canvas;
        canvas.ResetMatrix();
        canvas.ClipRect(new SKRect(box.Offset.X, box.Offset.Y, box.PixelWidth - box.Offset.X, box.PixelHeight - box.Offset.Y), SKClipOperation.Intersect);
        int saved = canvas.Save();
        var sheet = new Sheet(canvas, box, default, Keeps: KeepsStill && Survey is null);
        var everything = new Ink(1, Colour.White, ScreenBox.Everything);
        foreach (Canvas screen in Canvas.All)
        {
            if (!screen.IsShown) continue;
            if (sheet.Keeps) Note(sheet, screen.Object, everything);
            PaintTree(sheet, screen.Object, everything);
        }

        canvas.RestoreToCount(saved);
        canvas.Flush();
        context.Flush();
        canvas.RestoreToCount(0);
    }

    public void Dispose()
    {
        ForgetShadows();
        ForgetKept();
        surface?.Dispose();
        context.Dispose();
    }

    private SKSurface Surface(Letterbox box)
    {
        if (surface is not null && surfaceSize == (box.PixelWidth, box.PixelHeight)) return surface;
        surface?.Dispose();
        var target = new GRBackendRenderTarget(box.PixelWidth, box.PixelHeight, 0, 8, new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat()));
        surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
            ?? throw new StartFailure("Korvanta could not draw its interface into its window.");
        surfaceSize = (box.PixelWidth, box.PixelHeight);
        return surface;
    }

    /// <summary>From an object's own space, with y turned down as Skia has it, to the pixels of the sheet.</summary>
    private static SKMatrix PixelMatrix(in Sheet sheet, Transform transform)
    {
        Matrix4x4 m = transform.Matrix;
        Letterbox box = sheet.Box;
        float s = box.Scale;
        Vector2 offset = box.Offset;
        return new SKMatrix(
            s * m.M11, -s * m.M21, offset.X + s * m.M41 - sheet.Corner.X, -s * m.M12, s * m.M22, box.PixelHeight - offset.Y - s * m.M42 - sheet.Corner.Y, 0, 0, 1);
    }

    /// <summary>The rectangle in the object's own space, y down.</summary>
    private static SKRect LocalRect(Rect rect) =>
        SKRect.Create(rect.Corner.X, -(rect.Corner.Y + rect.Extent.Y), rect.Extent.X, rect.Extent.Y);

    /// <summary>What the objects above pass down: a factor on opacity, one on colour, and the part of the screen that their clipping leaves.</summary>
    private readonly record struct Ink(float Opacity, Colour Shade, ScreenBox Clip);

    /// <summary>What an object passes on to its children, what to its own graphics, where it stands and where they do, swollen.</summary>
    private readonly record struct Layer(Ink Children, Ink Own, SKMatrix Matrix, SKMatrix Swollen, bool Clips);

    /// <summary>
    /// Where a walk paints: the window, which draws what has held from kept pictures, or a picture being kept, whose
    /// top-left corner lies at a pixel of the window.
    /// </summary>
    private readonly record struct Sheet(SKCanvas Canvas, Letterbox Box, SKPointI Corner, bool Keeps);
}
